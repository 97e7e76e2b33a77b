/*
 * Checks the geometry of the result and score screens as the player meets them, in a hub game with
 * three stages of content. Each test enters the top and then the screen at a stage before
 * measuring, because the positions are read from the live objects. Canvas coordinates have their
 * origin in the middle, and hit tests need them converted to screen coordinates first.
 */
using System.Numerics;
using Engine.UI;
using Game.Modes.Riddle;
using Game.Tests.Support;

namespace Game.Tests.Result;

public class ResultLayoutTests
{
    [Theory]
    [InlineData(nameof(VovezScoreLayer), VovezScoreLayer.Names.BtnNext, "次へ")]
    [InlineData(nameof(VovezResultLayer), VovezResultLayer.Names.BtnList, "一覧へ")]
    [InlineData(nameof(VovezResultLayer), VovezResultLayer.Names.BtnShare, "シェア")]
    [InlineData(nameof(VovezResultLayer), VovezResultLayer.Names.BtnNext, "次へ")]
    public void Every_button_is_labelled_and_reachable_in_all_its_corners_with_the_header_shown(string screen, string button, string caption)
    {
        using var g = GameHarness.Hub(ResultFixture.Content(3));
        g.Mode.EnterTop();
        g.EnterAt(screen, 1, 0);
        // The header is switched on because it could cover a button; the half second after it lets
        // the screen settle before the hit tests.
        g.Ui.IsHeader = true;
        g.Host.StepSeconds(0.5);
        var target = g.Obj($"Canvas/Layers/{screen}/{button}");
        Assert.Equal(caption, target.Find("text")!.GetComponent<Text>()!.Content);
        var (bl, tl, tr, br) = UiUtility.CanvasCorners(target.Transform);
        // The midpoint of two opposite corners is the middle of the button.
        var centre = (bl + tr) / 2;
        foreach (var corner in new[] { bl, tl, tr, br })
        {
            // Moves 6 canvas units from the corner towards the middle, so the point lies inside
            // and not on the edge. A corner at (40, 30) around a middle of (0, 0) gives (35.2,
            // 26.4).
            var inside = corner + Vector2.Normalize(centre - corner) * 6;
            var hit = g.Host.HitTest(g.Scene.Services.Screen.CanvasToScreen(inside));
            // A child such as the caption may take the hit; anything else there means the corner
            // is covered.
            Assert.True(hit is not null && (hit == target || hit.IsDescendantOf(target)), $"{button} corner {inside} hits {hit?.Path ?? "nothing"}");
        }
    }

    [Fact]
    public void The_five_stars_lie_side_by_side_inside_the_canvas_and_show_a_picture()
    {
        using var g = GameHarness.Hub(ResultFixture.Content(3));
        g.Mode.EnterTop();
        g.EnterAt("VovezScoreLayer", 1, 0);
        // Null for the first star, which has no left neighbour to compare with.
        float? lastRight = null;
        for (var i = 1; i <= 5; i++)
        {
            var star = g.Obj($"Canvas/Layers/VovezScoreLayer/stars/star_{i}");
            Assert.NotNull(star.GetComponent<Engine.UI.Image>()!.Sprite);
            var (bl, _, tr, _) = UiUtility.CanvasCorners(star.Transform);
            Assert.InRange(bl.X, -ScreenInfo.ReferenceWidth / 2f, ScreenInfo.ReferenceWidth / 2f);
            Assert.InRange(tr.X, -ScreenInfo.ReferenceWidth / 2f, ScreenInfo.ReferenceWidth / 2f);
            Assert.InRange(tr.Y, -ScreenInfo.ReferenceHeight / 2f, ScreenInfo.ReferenceHeight / 2f);
            if (lastRight is { } r)
            {
                // Touching edges are allowed, only a real overlap fails.
                Assert.True(bl.X >= r, $"star {i} overlaps star {i - 1}");
            }
            lastRight = tr.X;
        }
    }
}
