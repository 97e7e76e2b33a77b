/*
 * Checks that the buttons of the clear, miss, next and retry screens carry their captions and can
 * be pressed near every corner. Each row starts its own game and compares the button's canvas
 * geometry with the host's hit test, so a button that leaves the reference canvas fails, and so
 * does one covered by another object.
 */
using System.Numerics;
using Engine.UI;
using Game.Modes.Riddle;
using Game.Tests.Support;

namespace Game.Tests.Road;

public class RoadLayoutTests
{
    [Theory]
    [InlineData(nameof(VovezClearLayer), VovezClearLayer.Names.BtnNext, "次へ")]
    [InlineData(nameof(VovezMissLayer), VovezMissLayer.Names.BtnNext, "次へ")]
    [InlineData(nameof(VovezNextLayer), VovezNextLayer.Names.BtnList, "一覧へ")]
    [InlineData(nameof(VovezNextLayer), VovezNextLayer.Names.BtnShare, "シェア")]
    [InlineData(nameof(VovezNextLayer), VovezNextLayer.Names.BtnNext, "次へ")]
    [InlineData(nameof(VovezRetryLayer), VovezRetryLayer.Names.BtnRetry, "もう一度挑戦")]
    [InlineData(nameof(VovezRetryLayer), VovezRetryLayer.Names.BtnAnswer, "動画で答えを見る")]
    [InlineData(nameof(VovezRetryLayer), VovezRetryLayer.Names.BtnShare, "シェア")]
    [InlineData(nameof(VovezRetryLayer), VovezRetryLayer.Names.BtnList, "一覧へ")]
    public void Every_road_button_is_labelled_and_reachable_in_all_its_corners_with_the_header_shown(string screen, string button, string caption)
    {
        using var g = GameHarness.Hub(RoadFixture.Content(3));
        g.EnterAt(screen, 0, 1);
        g.Ui.IsHeader = true;
        g.Host.StepSeconds(0.5);
        var target = g.Obj($"Canvas/Layers/{screen}/{button}");
        Assert.Equal(caption, target.Find("text")!.GetComponent<Text>()!.Content);
        var (bl, tl, tr, br) = UiUtility.CanvasCorners(target.Transform);
        foreach (var corner in new[] { bl, tl, tr, br })
        {
            // A point just inside the corner, towards the centre.
            var centre = (bl + tr) / 2;
            // Normalizing keeps the inset at 6 units whatever the button's size: for a 200 x 100
            // button centred on 0,0 the corner (-100, -50) becomes about (-94.6, -47.3).
            var inside = corner + Vector2.Normalize(centre - corner) * 6;
            // Canvas coordinates have their origin in the middle, hence plus and minus half the
            // reference size.
            Assert.InRange(inside.X, -ScreenInfo.ReferenceWidth / 2f, ScreenInfo.ReferenceWidth / 2f);
            Assert.InRange(inside.Y, -ScreenInfo.ReferenceHeight / 2f, ScreenInfo.ReferenceHeight / 2f);
            var hit = g.Host.HitTest(g.Scene.Services.Screen.CanvasToScreen(inside));
            // The topmost object may be a child such as the caption, which counts as the button.
            Assert.True(hit is not null && (hit == target || hit.IsDescendantOf(target)), $"{button} corner {inside} hits {hit?.Path ?? "nothing"}");
        }
    }
}
