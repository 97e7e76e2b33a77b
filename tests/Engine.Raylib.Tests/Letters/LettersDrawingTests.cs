/*
 * Plays the letters scene up to its first input and compares two captured frames around a single
 * tap. The path is start button, question dialog, close button, then a wait until play accepts
 * input; only then is the first frame taken. The Changed helper turns the two frames into a share
 * of altered sample points, which is checked at the tapped tile, the first slot and the second
 * slot.
 */
using System.Numerics;
using Engine.Core;
using Engine.Raylib.Tests.Drawing;
using Game;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Modes.Letters;
using Game.Scenes;

namespace Engine.Raylib.Tests.Letters;

/// <summary>The letters scene's play screen in the real window: a tapped tile leaves its row and its letter is drawn in the first slot.</summary>
[Collection(WindowCollection.Name)]
public class LettersDrawingTests(WindowFixture window)
{
    // Share of a 6-unit grid over a square of the given half size round a point whose colour changed.
    private static double Changed(Shot before, Shot after, Vector2 centre, float half)
    {
        // A half size of 22 gives 8 samples per axis, 64 in all; a half size of 40 gives 14 per
        // axis, 196 in all.
        var total = 0;
        var changed = 0;
        for (var y = centre.Y - half; y <= centre.Y + half; y += 6)
        {
            for (var x = centre.X - half; x <= centre.X + half; x += 6)
            {
                total++;
                var (r0, g0, b0) = before.At(x, y);
                var (r1, g1, b1) = after.At(x, y);
                // The three channel differences are summed, so small colour shifts of up to 60 in
                // total do not count as a change.
                if (Math.Abs(r0 - r1) + Math.Abs(g0 - g1) + Math.Abs(b0 - b1) > 60)
                {
                    changed++;
                }
            }
        }
        return changed / (double)total;
    }

    [WindowFact]
    public void A_tapped_tile_leaves_the_tiles_and_its_letter_is_drawn_in_the_first_slot()
    {
        using var game = new GameInWindow(window, LettersScene.Name);
        var scene = game.Scene;
        game.RunUntilLoaded(900);
        game.WaitForScreen(nameof(MojiTopLayer));
        game.Host.TapCanvas(game.Centre("Canvas/Layers/" + nameof(MojiTopLayer) + "/" + MojiTopLayer.Names.BtnStart));
        game.Host.RunUntil(() => game.Up(QuestionDialog.DialogName), 900, "the question");
        // Frames pass before the close button's centre is read, so that the tap goes to where the
        // dialog has settled.
        game.Host.Step(40);
        game.Host.TapCanvas(game.Centre("Canvas/Dialogs/QuestionDialog/" + QuestionDialog.Names.BtnClose));
        var play = scene.FindPath("Canvas/Layers/" + nameof(MojiireLayer))!.GetComponent<MojiireLayer>()!;
        // All three must hold: play is on, the intro effect has ended and the fade cover is off. A
        // tap sent earlier might not reach the tile.
        game.Host.RunUntil(() => GameManager.Instance.isPlaying && !play.Intro.EffectRunning && !UIManager.Instance.OverFade!.Enabled, 900, "play input");
        game.Host.Step(40);
        var before = game.Draw();

        var tile = "Canvas/Layers/" + nameof(MojiireLayer) + "/" + MojiireLayer.Names.SelectWord + "/Word_2";
        var slot = "Canvas/Layers/" + nameof(MojiireLayer) + "/" + MojiireLayer.Names.AnswerWord + "/Word_1";
        // Both centres are read before the tap, because the tile leaves its row and the same
        // points are needed for both frames.
        var tileAt = game.Centre(tile);
        var slotAt = game.Centre(slot);
        game.Host.TapCanvas(tileAt);
        game.Host.Step(20);
        var after = game.Draw();

        Assert.Equal("り", play.Letters.Word);
        // More than 0.05 of 64 samples means at least 4 changed points; the limit of 0.02 for the
        // second slot lets through one at most.
        Assert.True(Changed(before, after, slotAt, 22) > 0.05, "the letter drawn in the first slot");
        var gone = Changed(before, after, tileAt, 40);
        Assert.True(gone > 0.1, $"the tile gone from its row: {gone:P0} changed");
        // The second slot stays empty.
        var second = game.Centre("Canvas/Layers/" + nameof(MojiireLayer) + "/" + MojiireLayer.Names.AnswerWord + "/Word_2");
        Assert.True(Changed(before, after, second, 22) < 0.02, "the second slot unchanged");
    }
}
