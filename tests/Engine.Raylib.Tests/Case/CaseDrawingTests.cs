using System.Numerics;
using Engine.Core;
using Engine.Raylib.Tests.Drawing;
using Game;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Modes.Case;
using Game.Scenes;

namespace Engine.Raylib.Tests.Case;

/// <summary>The case scene's play screen in the real window: its picture in the frame, then a picture hint revealed over it.</summary>
[Collection(WindowCollection.Name)]
public class CaseDrawingTests(WindowFixture window)
{
    // Canvas points on a 20-unit grid over a box.
    private static IEnumerable<Vector2> Grid(Rect box)
    {
        for (var y = box.Y + 10; y < box.YMax; y += 20)
        {
            for (var x = box.X + 10; x < box.XMax; x += 20)
            {
                yield return new Vector2(x, y);
            }
        }
    }

    private static double Changed(Shot before, Shot after, Rect box)
    {
        var points = Grid(box).ToArray();
        var changed = points.Count(p =>
        {
            var (r0, g0, b0) = before.At(p.X, p.Y);
            var (r1, g1, b1) = after.At(p.X, p.Y);
            return Math.Abs(r0 - r1) + Math.Abs(g0 - g1) + Math.Abs(b0 - b1) > 40;
        });
        return changed / (double)points.Length;
    }

    // A point inside the first hint's round window, and one on the wall far from it (canvas units).
    private static readonly Vector2 Spot = new(144, -208);
    private static readonly Vector2 Wall = new(-227, 296);

    [WindowFact]
    public void A_revealed_picture_hint_is_drawn_over_the_play_picture_and_the_bands_stay()
    {
        using var game = new GameInWindow(window, CaseScene.Name);
        var scene = game.Scene;
        game.RunUntilLoaded(900);
        game.Host.Step(5); // the loading cover leaves
        foreach (var splash in scene.FindObjectsOfType<Game.Kits.Screens.SplashLayer>(includeInactive: true))
        {
            splash.CancelInvoke(nameof(Game.Kits.Screens.SplashLayer.ChangeTopLayer));
        }
        // Straight to the question: no title effect, frontispiece or card.
        var play = scene.FindPath("Canvas/Layers/" + nameof(PlayLayer))!.GetComponent<PlayLayer>()!;
        play._isEffect = false;
        play._isTitle = false;
        play._isFrontispiece = false;
        play.IsTitle = false;
        LayerManager.Instance.SetLayer(nameof(StageSelectLayer)); // the list's road into play starts the intro
        LayerManager.Instance.SetLayer(nameof(PlayLayer));
        game.Host.RunUntil(() => game.Up(QuestionDialog.DialogName), 900, "the question");
        game.Host.TapCanvas(game.Centre("Canvas/Dialogs/QuestionDialog/" + QuestionDialog.Names.BtnClose));
        game.Host.RunUntil(() => GameManager.Instance.isPlaying && !UIManager.Instance.OverFade!.Enabled, 900, "play input");
        game.Host.Step(30);
        var before = game.Draw();

        game.Host.TapCanvas(game.Centre("Canvas/Layers/PlayLayer/" + PlayLayer.Names.BtnHint));
        game.Host.RunUntil(() => game.Up(HintDialog.DialogName), 900, "the hint dialog opens");
        game.Host.Step(40);
        game.Host.TapCanvas(game.Centre("Canvas/Dialogs/HintDialog/" + HintDialog.Names.CoverHint));
        game.Host.Step(60); // the dimmers fade away
        var after = game.Draw();

        var (size, position) = PlayLayer.PictureRect;
        var picture = new Rect(position.X - size.X / 2, position.Y - size.Y / 2, size.X, size.Y);
        var onPicture = Changed(before, after, picture);
        // The sample's first hint dims the scene but for a round window on the spot to look at (lower right): most of
        // the picture changes, the spot is drawn as the play picture shows it, and the rest darker.
        Assert.True(onPicture > 0.5, $"the hint picture over the play picture: {onPicture:P0} of it changed");
        Assert.True(Shot.Near(after.At(Spot.X, Spot.Y), before.At(Spot.X, Spot.Y)), "the spot the hint points at");
        static int Sum((byte R, byte G, byte B) c) => c.R + c.G + c.B;
        Assert.True(Sum(after.At(Wall.X, Wall.Y)) < Sum(before.At(Wall.X, Wall.Y)) / 2, "the rest of the picture dimmed");
        // The bottom band's buttons and the top strip are drawn as they were: the hint lies on the picture only.
        var bands = Changed(before, after, new Rect(-375, -567, 750, 90)) + Changed(before, after, new Rect(-375, 500, 750, 60));
        Assert.True(bands < 0.02, $"the bands changed by {bands:P0}");
    }
}
