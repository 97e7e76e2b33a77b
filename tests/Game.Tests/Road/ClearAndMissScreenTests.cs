using Game.Ads;
using Game.Modes.Riddle;
using Game.Tests.Support;

namespace Game.Tests.Road;

public class ClearAndMissScreenTests
{
    [Fact]
    public void The_clear_screen_plays_its_sound_at_entry_and_the_clear_particle_a_tenth_of_a_second_later()
    {
        using var g = GameHarness.Hub();
        g.EnterAt("VovezClearLayer", 1, 0);
        Assert.True(g.IsPlaying("stage_clear"));
        Assert.Empty(ParticleManager.Instance.Running);
        g.Host.Step(3);
        Assert.Empty(ParticleManager.Instance.Running);
        g.Host.StepSeconds(0.1);
        var particle = Assert.Single(ParticleManager.Instance.Running);
        Assert.Equal("clear", particle.GameObject.Name.Replace("(Clone)", "", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_the_particle_setting_the_clear_screen_only_plays_its_sound()
    {
        using var g = GameHarness.Hub();
        g.RunUntilLoaded();
        g.Host.Step(); // the loading cover leaves in the step after loading
        g.Layer<VovezClearLayer>("VovezClearLayer").useParticle = false;
        g.EnterAt("VovezClearLayer", 0, 0);
        g.Host.StepSeconds(0.5);
        Assert.Empty(ParticleManager.Instance.Running);
        Assert.True(g.IsPlaying("stage_clear"));
    }

    [Fact]
    public void The_miss_screen_plays_its_sound_and_counts_every_miss()
    {
        using var g = GameHarness.Hub();
        g.EnterAt("VovezMissLayer", 2, 1);
        Assert.True(g.IsPlaying("stage_failure"));
        Assert.Equal(1, g.Game.StageMissCount);
        g.EnterAt("VovezMissLayer", 2, 1);
        Assert.Equal(2, g.Game.StageMissCount);
    }

    public static TheoryData<string, bool?, bool, int, bool, int> Outcomes => new()
    {
        // screen, earlier entry of the run, section cleared before, class points before → entry after, points after
        { "VovezClearLayer", null, false, 60, true, 61 },
        { "VovezClearLayer", false, false, 60, false, 61 }, // a miss first: the map keeps it, the clear still earns
        { "VovezClearLayer", null, true, 60, true, 60 },    // a replay earns nothing
        { "VovezClearLayer", null, false, 180, true, 180 }, // at the top
        { "VovezMissLayer", null, false, 60, false, 59 },
        { "VovezMissLayer", true, false, 60, true, 59 },
        { "VovezMissLayer", null, true, 60, false, 60 },
        { "VovezMissLayer", null, false, 0, false, 0 },     // not below 0
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Outcome_screens_write_the_first_answer_only_once_and_move_the_class_points(
        string screen, bool? earlier, bool clearedBefore, int pointsBefore, bool entryAfter, int pointsAfter)
    {
        using var g = GameHarness.Hub();
        g.RunUntilLoaded();
        g.Host.Step(); // the loading cover leaves in the step after loading
        if (earlier is { } e)
        {
            g.Game.FirstCheck["3_0"] = e;
        }
        if (clearedBefore)
        {
            GameManager.SetClearedStage(3, 0);
        }
        VovezManager.Instance.ClassPoint = pointsBefore;
        g.EnterAt(screen, 3, 0);
        Assert.Equal(entryAfter, g.Game.FirstCheck["3_0"]);
        Assert.Single(g.Game.FirstCheck);
        Assert.Equal(pointsAfter, VovezManager.Instance.ClassPoint);
    }

    [Fact]
    public void A_section_index_outside_the_stage_still_keys_the_first_answer()
    {
        using var g = GameHarness.Hub();
        g.EnterAt("VovezClearLayer", 3, -1);
        Assert.True(g.Game.FirstCheck["3_-1"]);
        Assert.True(g.Scene.Log.Contains("3_-1"));
    }

    // The count goes up first; the review is asked once it is above ReviewCount while the trap counter is not 0.
    [Theory]
    [InlineData(3, 3, 2, true, 0)]  // the fourth counted clear
    [InlineData(3, 2, 2, false, 3)] // the third: not yet
    [InlineData(0, 0, 1, true, 0)]
    [InlineData(5, 10, 1, true, 0)]
    public void The_clear_screen_counts_towards_the_store_review(long reviewCount, int countBefore, int trapCount, bool asked, int countAfter)
    {
        using var g = GameHarness.Hub(RoadFixture.Content(4, reviewCount: reviewCount));
        g.RunUntilLoaded();
        g.Host.Step(); // the loading cover leaves in the step after loading
        GameManager.SetReviewCount(countBefore);
        AdvertisingManager.Instance.TrapCount = trapCount;
        g.EnterAt("VovezClearLayer", 0, 0);
        Assert.Equal(asked, RoadFixture.ReviewAsked(g));
        Assert.Equal(countAfter, GameManager.GetReviewCount());
    }

    [Fact]
    public void With_the_trap_counter_at_0_the_review_waits_for_a_later_clear_and_the_count_keeps_growing()
    {
        using var g = GameHarness.Hub(RoadFixture.Content(4, reviewCount: 3));
        g.RunUntilLoaded();
        g.Host.Step(); // the loading cover leaves in the step after loading
        GameManager.SetReviewCount(3);
        AdvertisingManager.Instance.TrapCount = 0;
        g.EnterAt("VovezClearLayer", 0, 0);
        Assert.False(RoadFixture.ReviewAsked(g));
        Assert.Equal(4, GameManager.GetReviewCount());
        AdvertisingManager.Instance.TrapCount = 1;
        g.EnterAt("VovezClearLayer", 0, 1);
        Assert.True(RoadFixture.ReviewAsked(g));
        Assert.Equal(0, GameManager.GetReviewCount());
    }

    [Fact]
    public void With_review_off_the_clear_screen_neither_counts_nor_asks()
    {
        using var g = GameHarness.Hub(RoadFixture.Content(4, reviewOn: 0, reviewCount: 0));
        g.RunUntilLoaded();
        g.Host.Step(); // the loading cover leaves in the step after loading
        AdvertisingManager.Instance.TrapCount = 1;
        GameManager.SetReviewCount(7);
        g.EnterAt("VovezClearLayer", 0, 0);
        Assert.Equal(7, GameManager.GetReviewCount());
        Assert.False(RoadFixture.ReviewAsked(g));
    }

    [Theory]
    [InlineData("VovezClearLayer", false, "VovezNextLayer")]
    [InlineData("VovezClearLayer", true, "VovezNextLayer")] // no cushion screen in the scene: on to the next screen
    [InlineData("VovezMissLayer", false, "VovezRetryLayer")]
    [InlineData("VovezMissLayer", true, "VovezNextLayer")]
    public void The_next_button_of_an_outcome_screen_cross_fades_onward(string screen, bool setting, string target)
    {
        using var g = GameHarness.Hub();
        g.RunUntilLoaded();
        g.Host.Step(); // the loading cover leaves in the step after loading
        if (screen == "VovezClearLayer")
        {
            g.Layer<VovezClearLayer>(screen).useCushionLayer = setting;
        }
        else
        {
            g.Layer<VovezMissLayer>(screen)._nextNextLayer = setting;
        }
        g.EnterAt(screen, 0, 0);
        g.TapAndWait($"Canvas/Layers/{screen}/btn_next", target);
    }
}
