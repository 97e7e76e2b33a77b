using Game.Kits.Screens;
using System.Numerics;
using Game.Modes.Tall;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Tall;

/// <summary>The tall play screen's rules: the tap conversion with scale and scroll, the question cadence, an empty frontispiece list.</summary>
public class TallRulesTests
{
    // A view of 660 × 880 at the canvas centre; a picture of 660 × 2200 at native size hanging from the content's top.
    private static TallTap.Geometry View(float scroll, float scale = 1f, float viewY = 0f, float magnification = 1f) =>
        new(new Vector2(scale, scale), viewY, 880, new Vector2(660 * magnification, 2200 * magnification),
            new Vector2(0, -1100 * magnification), magnification, 2200, scroll);

    public static TheoryData<float, float, float, float, float, float, float, float> Taps() => new()
    {
        // canvas x, canvas y, scroll, scale, view y, magnification -> source x, source y
        { 0, 440, 0, 1, 0, 1, 330, 0 },        // the view's top centre, unscrolled: the picture's top
        { 0, -440, 0, 1, 0, 1, 330, 880 },     // the view's bottom: as deep as the view
        { -330, 0, 1320, 1, 0, 1, 0, 1760 },   // scrolled to the end: the middle of the view is 1760 down
        { 0, 0, 0, 0.5f, 0, 1, 330, 440 },     // the view shown at half its size: canvas units count double
        { 0, 140, 0, 1, 100, 1, 330, 400 },    // the view 100 up the canvas
        { 165, 220, 0, 1, 0, 0.5f, 660, 440 }, // a picture shown at half size: source pixels count double
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_is_converted_to_source_pixels_with_scale_view_and_scroll(float qx, float qy, float scroll, float scale, float viewY, float m, float x, float y)
    {
        var g = View(scroll, scale, viewY, m);
        var source = TallTap.ToSourcePixels(new Vector2(qx, qy), g);
        Assert.Equal(x, source.X, 3);
        Assert.Equal(y, source.Y, 3);
        // and back: the harness taps source points through the inverse
        var back = TallTap.CanvasPointOf(source, g);
        Assert.Equal(qx, back.X, 3);
        Assert.Equal(qy, back.Y, 3);
    }

    [Fact]
    public void A_view_of_no_scale_gives_no_point_and_judges_outside()
    {
        var source = TallTap.ToSourcePixels(Vector2.Zero, View(0, scale: 0));
        Assert.True(float.IsNaN(source.X) && float.IsNaN(source.Y));
    }

    [Theory]
    [InlineData(0, new[] { false, false, false, false })]     // ReviewCount 0: the prompt before every question
    [InlineData(1, new[] { true, false, true, false })]       // every second question
    [InlineData(3, new[] { true, true, true, false, true })]  // the fourth
    public void The_review_prompt_comes_in_the_question_s_place_by_the_plain_review_count(long reviewCount, bool[] asks)
    {
        var asked = 0;
        var seen = new List<bool>();
        foreach (var _ in asks)
        {
            asked += 1;
            var question = QuestionCadence.AsksQuestion(reviewCount, asked, reviewDone: false);
            seen.Add(question);
            if (!question)
            {
                asked = 0;
            }
        }
        Assert.Equal(asks, seen);
        Assert.True(QuestionCadence.AsksQuestion(0, 5, reviewDone: true));
    }

    [Fact]
    public void An_empty_frontispiece_list_is_logged_and_means_no_tall_part_and_no_frontispiece()
    {
        using var g = new GameHarness(ContentFixtures.ToFileUrl(SampleContent.Of(TallScene.Name)), scene: TallScene.Name);
        g.RunUntilLoaded();
        var play = g.Screen<Qm2_PlayLayer>();
        play._frontispieceNum = [];
        g.Mode.EnterPlay(1, 0);
        g.Host.StepSeconds(0.5);
        Assert.Contains("no frontispiece stages", string.Join("\n", g.Scene.Log.Messages(Engine.Diagnostics.LogLevel.Error)));
        Assert.Equal(int.MaxValue, play.TallFrom);
        Assert.False(play.ScrollPromptShown);
        Assert.True(g.Obj(g.Mode.PlayChild(Qm2_PlayLayer.Names.Dots)).ActiveSelf);
        Assert.Equal(0, g.Obj("Canvas/" + Game.Kits.Ui.GameCanvas.Names.OverUI).Children.Count(c => c.GetComponent<Game.Kits.Screens.FrontispieceLayer>() is not null));
    }
}
