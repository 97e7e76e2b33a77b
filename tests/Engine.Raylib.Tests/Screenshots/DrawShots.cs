using System.Numerics;
using Engine.Raylib.Tests.Drawing;
using Game.Modes.Draw;
using Game.Scenes;
using static Game.Harness.GamePaths;

namespace Engine.Raylib.Tests.Screenshots;

/// <summary>The drawing scene's screenshots: a mouth drawn on the face, and the result with the drawing over it.</summary>
[Collection(WindowCollection.Name)]
[Trait(Shots.Trait, DrawScene.Name)]
public class DrawShots(WindowFixture window)
{
    // The title's start, the how-to closed, a smile drawn with the mouse in three strokes.
    private static GameInWindow Drawn(WindowFixture window)
    {
        var game = Shots.Watched(window, DrawScene.Name);
        game.Mode.EnterTop();
        game.Mode.EnterPlayFromTop();
        game.ReachDialog(Game.Kits.Dialogs.TutorialDialog.DialogName);
        game.Host.Tap(DialogPath(Game.Kits.Dialogs.TutorialDialog.DialogName, Game.Kits.Dialogs.TutorialDialog.Names.BtnClose));
        game.Host.RunUntil(() => game.Game.isPlaying && game.Ui.OpenDialogs.Count == 0 && !game.Ui.OverFade!.Enabled, 600, "drawing input");
        var screen = game.Scene.Services.Screen;
        // The picture lies at (0, 40), 700 across for 750 source pixels: the mouth goes below the nose (source y 410).
        Vector2 At(float x, float y) => screen.CanvasToScreen(new Vector2((x - 375) * 700 / 750f, 40 + (375 - y) * 700 / 750f));
        var smile = Enumerable.Range(0, 13).Select(i => At(290 + i * 14, 480 + 40 * MathF.Sin(i / 12f * MathF.PI))).ToArray();
        game.Host.Press(smile[0]);
        foreach (var p in smile.Skip(1))
        {
            game.Host.MovePointer(p);
        }
        game.Host.Release();
        game.Host.Drag(At(240, 450), At(270, 470), 4);
        game.Host.Drag(At(510, 450), At(480, 470), 4);
        game.Host.StepSeconds(0.3);
        return game;
    }

    [WindowFact]
    public void Play()
    {
        using var game = Drawn(window);
        Assert.True(game.Screen<DrawPlayLayer>().IsDraw);
        game.Keep("draw-play");
    }

    // The answer button, the cushion, then the result: the answer over the picture with the drawing still on it.
    [WindowFact]
    public void Result()
    {
        using var game = Drawn(window);
        game.Host.Tap(game.Mode.PlayChild(DrawPlayLayer.Names.BtnAnswer));
        game.WaitForScreen(nameof(DrawCushionLayer));
        game.Host.StepSeconds(1);
        game.Host.Tap(ScreenPath(nameof(DrawCushionLayer), "btn_next"));
        game.WaitForScreen(nameof(DrawResultLayer));
        game.Host.StepSeconds(1);
        game.Keep("draw-result");
    }
}
