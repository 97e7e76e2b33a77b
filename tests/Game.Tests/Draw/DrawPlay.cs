using System.Numerics;
using Game.Kits.Dialogs;
using Game.Modes.Draw;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Draw;

/// <summary>The drawing scene as its tests play it: the game, strokes with the mouse, the how-to.</summary>
public static class DrawPlay
{
    public static string Play => nameof(DrawPlayLayer);

    /// <summary>A fresh drawing game on the built-in content (or <paramref name="content"/>).</summary>
    public static GameHarness Game(string? content = null, string? dataDir = null) => ModeScreens.Scene(DrawScene.Name, content, dataDir);

    public static DrawPlayLayer Screen(this GameHarness g) => g.Screen<DrawPlayLayer>();

    /// <summary>A stroke with the mouse across the drawing area, from one canvas point to another, in <paramref name="steps"/> moves.</summary>
    public static void Stroke(this GameHarness g, Vector2 from, Vector2 to, int steps = 8)
    {
        var screen = g.Scene.Services.Screen;
        g.Host.Drag(screen.CanvasToScreen(from), screen.CanvasToScreen(to), steps);
    }

    /// <summary>The n-th of a few short strokes over the picture, each in its own place.</summary>
    public static void StrokeNo(this GameHarness g, int n) =>
        g.Stroke(new Vector2(-250 + 50 * (n % 10), 250 - 50 * (n / 10 % 10)), new Vector2(-220 + 50 * (n % 10), 230 - 50 * (n / 10 % 10)), 3);

    /// <summary>Closes the how-to dialog and waits until drawing takes presses again.</summary>
    public static void CloseHowTo(this GameHarness g)
    {
        g.ReachDialog(TutorialDialog.DialogName);
        g.Host.Tap(DialogPath(TutorialDialog.DialogName, TutorialDialog.Names.BtnClose));
        g.WaitForDrawing();
    }

    /// <summary>Steps until a press on the drawing area starts a stroke: input open, no dialog, no dimmer.</summary>
    public static void WaitForDrawing(this GameHarness g) =>
        g.Host.RunUntil(() => g.Game.isPlaying && g.Ui.OpenDialogs.Count == 0 && !g.Ui.OverFade!.Enabled
            && !g.Ui._dialogFade!.GameObject.ActiveSelf, 600, "drawing input");

    /// <summary>The number of pencils showing a line.</summary>
    public static int Lines(this GameHarness g)
    {
        var pool = g.Screen().Pencils.PencilObjectPool!;
        var n = 0;
        for (var i = 0; i < pool.Count; i++)
        {
            if (pool[i].ActiveSelf && pool.TrailOf(i)!.PositionCount > 1)
            {
                n++;
            }
        }
        return n;
    }
}
