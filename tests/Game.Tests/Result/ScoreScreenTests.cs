/*
 * Checks how the score screen turns a stage's misses into one to five stars, lights them over
 * time, and where its next button leads. Tests set the miss count or the selection first and then
 * enter the screen, since entry computes the score and sets the count back to zero. The star
 * pictures are compared with the layer's own lit sprite, so the checks see what is displayed and
 * not just the Score value. The later tests follow the button to the play screen or, past the last
 * stage, to the stage list, with the resume position checked in the preferences.
 */
using Game.Modes.Riddle;
using Game.Tests.Road;
using Game.Tests.Support;

namespace Game.Tests.Result;

public class ScoreScreenTests
{
    private const string Screen = LayersPath + nameof(VovezScoreLayer);

    /// <summary>
    /// Gives the five stars in order, star_1 first. A star is "on" only when its image holds the
    /// very sprite object in _scoreIconOn; a different or missing sprite reads as "off".
    /// </summary>
    private static string[] StarStates(GameHarness g)
    {
        var on = g.Layer<VovezScoreLayer>("VovezScoreLayer")._scoreIconOn;
        return Enumerable.Range(1, 5)
            .Select(i => ReferenceEquals(g.Obj($"{Screen}/stars/star_{i}").GetComponent<Engine.UI.Image>()!.Sprite, on) ? "on" : "off")
            .ToArray();
    }

    /// <summary>
    /// The rows pin the edges of the bands: 1 and 2 misses both give 4 stars, 5 and 6 both give 2,
    /// and 7 drops to 1. The row with 30 shows that the score does not fall below one star.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 4)]
    [InlineData(2, 4)]
    [InlineData(3, 3)]
    [InlineData(5, 2)]
    [InlineData(6, 2)]
    [InlineData(7, 1)]
    [InlineData(30, 1)]
    public void The_stars_follow_the_stages_misses_and_the_miss_count_starts_again(int misses, int stars)
    {
        using var g = GameHarness.Hub(ResultFixture.Content(3));
        g.Mode.EnterTop();
        // Must come before the entry, which uses the count up and leaves it at 0.
        g.Game.StageMissCount = misses;
        g.EnterAt("VovezScoreLayer", 1, 0);
        var layer = g.Layer<VovezScoreLayer>("VovezScoreLayer");
        Assert.Equal(stars, layer.Score);
        Assert.Equal(0, g.Game.StageMissCount);
        Assert.True(g.IsPlaying("stage_clear"));

        g.Host.StepSeconds(1); // the 0.5-second star animation
        // Stars fill from the left: a score of 3 expects on, on, on, off, off.
        var expected = Enumerable.Range(0, 5).Select(i => i < stars ? "on" : "off").ToArray();
        Assert.Equal(expected, StarStates(g));
    }

    [Fact]
    public void The_stars_light_in_turn_and_all_at_once_without_a_motion_time()
    {
        using var g = GameHarness.Hub(ResultFixture.Content(3));
        g.Mode.EnterTop();
        g.EnterAt("VovezScoreLayer", 1, 0);
        g.Host.StepSeconds(0.2); // partway through the half second: some stars, not all
        var partway = StarStates(g).Count(s => s == "on");
        Assert.InRange(partway, 1, 4);
        // Brings the total to 0.7 s, past the half second, so all five are lit.
        g.Host.StepSeconds(0.5);
        Assert.All(StarStates(g), s => Assert.Equal("on", s));

        // Back through the next button (it unlights every star), then the same entry with no motion time.
        g.Host.Tap(Screen + "/btn_next");
        Assert.All(StarStates(g), s => Assert.Equal("off", s));
        // With a zero motion time a single step has to show the final state. Three misses give
        // three stars, which also tells this entry apart from the five of the first.
        g.Layer<VovezScoreLayer>("VovezScoreLayer")._motionTime = 0;
        g.Game.StageMissCount = 3;
        g.EnterAt("VovezScoreLayer", 1, 0);
        g.Host.Step();
        Assert.Equal(["on", "on", "on", "off", "off"], StarStates(g));
    }

    [Fact]
    public void The_next_button_starts_the_selected_stage_with_its_intro()
    {
        using var g = GameHarness.Hub(ResultFixture.Content(3));
        g.Mode.EnterTop();
        g.EnterAt("VovezScoreLayer", 1, 0, (1, 0));
        // Set to true so that the button is seen to clear it; a retry would skip the intro that
        // this road must show.
        g.Game.IsRetry = true;
        g.Host.Tap(Screen + "/btn_next");
        Assert.All(StarStates(g), s => Assert.Equal("off", s));
        Assert.True(g.Game.IsNext);
        Assert.False(g.Game.IsRetry);
        g.WaitForScreen("VovezPlayLayer");
        Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
    }

    [Fact]
    public void After_the_lists_last_stage_the_next_button_resets_the_selection_keeps_the_resume_position_and_shows_the_stage_list()
    {
        using var g = GameHarness.Hub(ResultFixture.Content(3));
        g.Mode.EnterTop();
        // The next screen has moved the selection one past the list's end.
        g.EnterAt("VovezScoreLayer", 3, 0, (0, 0));
        // Makes the resume position (0, 2), different from the selection's reset value (0, 0), so
        // a reset that touched both would be noticed.
        g.Game.LastCompletedSection = 2;
        g.Game.SelectStageName = "3";
        g.Host.Tap(Screen + "/btn_next");
        g.WaitForScreen("VovezStageSelectLayer");
        var game = g.Game;
        Assert.Equal((0, 0, "0"), (game.SelectStageNumber, game.CurrentSection, game.SelectStageName));
        // The answer screen has set the resume position already; a replay of the last stage never moves it back.
        Assert.Equal((0, 2), (game.LastCompletedStage, game.LastCompletedSection));
        Assert.Equal(0, g.Pref("LAST_PLAYED_STAGE"));
        Assert.Equal(2, g.Pref("LAST_PLAYED_SECTION"));
        Assert.False(game.IsNext); // no play screen took it: the list comes next
    }

    [Fact]
    public void A_scene_with_too_few_stars_logs_and_keeps_going()
    {
        using var g = GameHarness.Hub(ResultFixture.Content(3));
        g.Mode.EnterTop();
        var layer = g.Layer<VovezScoreLayer>("VovezScoreLayer");
        // Leaves two star images while the score still asks for five. The screen has to light
        // those two, log the lack and keep its next button working.
        layer._scoreIconList = layer._scoreIconList[..2];
        g.EnterAt("VovezScoreLayer", 1, 0);
        g.Host.StepSeconds(1);
        Assert.Equal(2, layer.LitStars);
        Assert.True(g.Scene.Log.Contains("### VovezScoreLayer: no star 4"));
        g.Host.Tap(Screen + "/btn_next");
        g.WaitForScreen("VovezPlayLayer");
    }

    [Fact]
    public void Finishing_the_lists_last_stage_through_the_score_screen_makes_the_next_start_begin_at_the_first_stage()
    {
        using var g = GameHarness.Hub(ResultFixture.Content(3));
        g.Mode.EnterTop();
        g.Layer<VovezNextLayer>("VovezNextLayer")._isScoreLayer = true;
        // Two misses, hence the 4 stars expected on the score screen.
        g.Game.StageMissCount = 2;
        // Indices count from 0, so with three stages (2, 2) is the last section of the last stage.
        g.EnterAt("VovezNextLayer", 2, 2, (2, 2));
        g.TapAndWait(LayersPath + nameof(VovezNextLayer) + "/" + VovezNextLayer.Names.BtnNext, "VovezScoreLayer");
        Assert.Equal(4, g.Layer<VovezScoreLayer>("VovezScoreLayer").Score);

        g.TapAndWait(Screen + "/btn_next", "VovezStageSelectLayer");
        Assert.Equal(0, g.Pref("LAST_PLAYED_STAGE"));
        Assert.Equal(0, g.Pref("LAST_PLAYED_SECTION"));

        // Goes on through the top screen's start button, because that is where the stored resume
        // position decides which stage opens.
        g.TapAndWait(LayersPath + nameof(VovezStageSelectLayer) + "/" + VovezStageSelectLayer.Names.BtnBack, "VovezTopLayer");
        g.TapAndWait(LayersPath + nameof(VovezTopLayer) + "/" + VovezTopLayer.Names.BtnStart, "VovezPlayLayer");
        Assert.Equal((0, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
    }
}
