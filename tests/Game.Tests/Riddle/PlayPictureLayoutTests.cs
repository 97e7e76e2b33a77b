using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Modes.Riddle;
using Game.Tests.Support;

namespace Game.Tests.Riddle;

/// <summary>The hub's play picture lies in the open: nothing drawn over it while taps count, and every answer on it.</summary>
public class PlayPictureLayoutTests
{
    private static (Vector2 Min, Vector2 Max) CanvasRect(RectTransform t)
    {
        var (bl, tl, tr, br) = UiUtility.CanvasCorners(t);
        return (Vector2.Min(Vector2.Min(bl, tl), Vector2.Min(tr, br)), Vector2.Max(Vector2.Max(bl, tl), Vector2.Max(tr, br)));
    }

    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    // Every graphic drawn after the picture (the tree in draw order) that shows anything.
    private static IEnumerable<Graphic> DrawnAfter(GameObject root, GameObject picture)
    {
        var after = false;
        var list = new List<Graphic>();
        void Walk(GameObject o)
        {
            if (!o.ActiveSelf)
            {
                return;
            }
            if (o == picture)
            {
                after = true;
                return; // its own children belong to the picture
            }
            if (after && o.GetComponent<Graphic>() is { Enabled: true } graphic && graphic.DrawColor.A > 0.01f)
            {
                list.Add(graphic);
            }
            foreach (var child in o.Children)
            {
                Walk(child);
            }
        }
        Walk(root);
        return list;
    }

    [Fact]
    public void While_taps_count_nothing_is_drawn_over_the_play_picture_and_every_answer_lies_on_it()
    {
        using var g = GameHarness.Hub();
        g.Mode.StartPlay(2, 2); // the orange star at the top of the picture
        var play = g.Play();
        g.Host.StepSeconds(0.5);
        var picture = play.StageImage!;
        var area = CanvasRect(picture.Transform);

        var over = DrawnAfter(g.Obj("Canvas"), picture.GameObject).Where(o => Overlap(area, CanvasRect(o.Transform))).Select(o => o.GameObject.Path);
        Assert.Empty(over);

        foreach (var section in Game.GameManager.GetStageDatas()!.SelectMany(s => s.Section!))
        {
            var topLeft = play.CanvasPointOf(new Vector2(section.AnswerX - section.AnswerW / 2, section.AnswerY - section.AnswerH / 2));
            var bottomRight = play.CanvasPointOf(new Vector2(section.AnswerX + section.AnswerW / 2, section.AnswerY + section.AnswerH / 2));
            Assert.InRange(topLeft.X, area.Min.X, area.Max.X);
            Assert.InRange(bottomRight.X, area.Min.X, area.Max.X);
            Assert.InRange(topLeft.Y, area.Min.Y, area.Max.Y);
            Assert.InRange(bottomRight.Y, area.Min.Y, area.Max.Y);
        }

        // The star's top edge is tapped where it is drawn, and judged right.
        var s = play.CurrentSectionData!;
        g.Mode.TapSource(s.AnswerX, s.AnswerY - s.AnswerH / 2 + 2);
        g.Reach(nameof(VovezClearLayer));
    }
}
