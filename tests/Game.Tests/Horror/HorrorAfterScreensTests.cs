using Game.Modes.Horror;
using Game.Tests.Road;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Horror;

/// <summary>The horror after-screens: first answers, class points, the advances, the end of the list, the campaign event, the trap.</summary>
public class HorrorAfterScreensTests
{
    private static GameHarness AtTitle()
    {
        var g = HorrorPlay.Game();
        g.Mode.EnterTop();
        return g;
    }

    // A section answered wrong and then right keeps its first answer; the class points move only while the stage's
    // record is Open, and a miss at 0 keeps 0.
    [Theory]
    [InlineData(StageStatus.Open, 5, 4, 5)]
    [InlineData(StageStatus.Open, 0, 0, 1)]
    [InlineData(StageStatus.Clear, 5, 5, 5)]
    [InlineData(StageStatus.Lock, 5, 5, 5)]
    public void Misses_and_clears_move_the_class_points_only_while_the_stage_is_open(StageStatus record, int before, int afterMiss, int afterClear)
    {
        using var g = AtTitle();
        g.Game.GetLevelSaveData(0).status = (int)record;
        VovezManager.Instance.ClassPoint = before;
        g.EnterAt(nameof(HorrorMissLayer), 0, 2);
        Assert.Equal(afterMiss, VovezManager.Instance.ClassPoint);
        Assert.Equal(1, g.Game.StageMissCount);
        g.EnterAt(nameof(HorrorClearLayer), 0, 2);
        Assert.Equal(afterClear, VovezManager.Instance.ClassPoint);
        Assert.False(g.Game.FirstCheck["0_2"]);
    }

    // The answer screen from (stage, section) with the resume position (rs, rc): the selection and the resume
    // position after it (the resume keys are never written), the clear level.
    [Theory]
    [InlineData(0, 1, 0, 1, 0, 2, 0, 2)]
    [InlineData(0, 1, 0, 3, 0, 2, 0, 3)] // a replay behind the resume position: it stays
    [InlineData(0, 4, 0, 4, 1, 0, 0, 5)] // the stage's end at the resume position: one past its end, for the run
    [InlineData(1, 2, 1, 2, 2, 0, 1, 3)] // the list's last stage: the selection lies past the list
    public void The_answer_screen_advances_the_resume_position_and_the_selection(int stage, int section, int rs, int rc,
        int selStage, int selSection, int rsAfter, int rcAfter)
    {
        using var g = AtTitle();
        g.EnterAt(nameof(HorrorNextLayer), stage, section, (rs, rc));
        Assert.Equal((selStage, selSection), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.Equal((rsAfter, rcAfter), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
        Assert.Equal((0, 0), (g.Pref("LAST_PLAYED_STAGE"), g.Pref("LAST_PLAYED_SECTION")));
        Assert.Equal(section + 1, g.Game.GetLevelSaveData(stage).clearLevel);
    }

    [Fact]
    public void The_campaign_section_sends_its_prefixed_event_once_per_install()
    {
        using var g = AtTitle();
        g.EnterAt(nameof(HorrorNextLayer), 0, 2, (0, 2));
        g.EnterAt(nameof(HorrorNextLayer), 0, 2, (0, 2));
        g.EnterAt(nameof(HorrorNextLayer), 0, 3, (0, 3));
        Assert.Equal(["level_start_301"], g.Attribution());
    }

    // After the exam list's last section, next resets the resume position and returns to the title; its start then
    // opens the first stage with one door card (the road cleared the next-step flag on its way).
    [Fact]
    public void The_end_of_the_list_returns_to_the_title_whose_start_opens_one_door()
    {
        using var g = AtTitle();
        g.EnterAt(nameof(HorrorNextLayer), 1, 2, (1, 2));
        g.Host.Step();
        g.WaitScreen(nameof(HorrorNextLayer));
        g.TapOn(nameof(HorrorNextLayer), "btn_next");
        g.WaitScreen(nameof(HorrorTopLayer));
        Assert.Equal((0, 0, 0, 0), (g.Game.LastCompletedStage, g.Game.LastCompletedSection, g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.False(g.Game.IsNext);
        g.TapOn(nameof(HorrorTopLayer), HorrorTopLayer.Names.BtnStart);
        g.WaitScreen(HorrorPlay.Play);
        g.Host.StepSeconds(0.5);
        Assert.IsType<HorrorTitleLayer>(Assert.Single(g.Cards()));
    }

    // A stage finished at the resume position leaves the resume section one past its end; the title starts the next
    // stage's first section (the kit's title-start rule), never a section the stage does not have.
    [Fact]
    public void A_title_start_past_a_stages_end_begins_the_next_stage()
    {
        using var g = AtTitle();
        g.EnterAt(nameof(HorrorNextLayer), 0, 4, (0, 4));
        g.Host.Step();
        g.WaitScreen(nameof(HorrorNextLayer));
        g.TapOn(nameof(HorrorNextLayer), "btn_list");
        g.WaitScreen(nameof(HorrorTopLayer));
        g.TapOn(nameof(HorrorTopLayer), HorrorTopLayer.Names.BtnStart);
        g.WaitScreen(HorrorPlay.Play);
        Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.NotNull(g.Screen().CurrentSectionData);
    }

    // The interstitial cadence counts from the run's counter: every third pass by the sample's InterstitialCount.
    [Fact]
    public void The_answer_screen_shows_an_interstitial_every_third_pass()
    {
        using var g = AtTitle();
        var ads = Game.Ads.AdvertisingManager.Instance;
        ads.InterstitialCount = 1;
        g.EnterAt(nameof(HorrorNextLayer), 0, 0, (0, 0));
        Assert.Equal(2, ads.InterstitialCount);
        g.EnterAt(nameof(HorrorNextLayer), 0, 1, (0, 1));
        Assert.Equal(0, ads.InterstitialCount);
    }

    // With the trap switch on, the trap panel lies over the screen; its close (on the clear screen from 0.5 s after
    // the entry) takes it away and the next button leads on.
    [Theory]
    [InlineData(nameof(HorrorClearLayer), nameof(HorrorNextLayer))]
    [InlineData(nameof(HorrorMissLayer), nameof(HorrorRetryLayer))]
    public void With_the_trap_switch_next_waits_until_the_trap_is_closed(string screen, string after)
    {
        using var g = AtTitle();
        if (screen == nameof(HorrorClearLayer))
        {
            g.Screen<HorrorClearLayer>()._isTrap = true;
        }
        else
        {
            g.Screen<HorrorMissLayer>()._isTrap = true;
        }
        g.EnterAt(screen, 0, 0);
        g.Host.Step();
        Assert.True(g.Obj(ScreenPath(screen, HorrorTrap.Panel)).ActiveSelf);
        g.Host.StepSeconds(0.6);
        g.TapOn(screen, HorrorTrap.BtnClose);
        g.Host.Step();
        Assert.False(g.Obj(ScreenPath(screen, HorrorTrap.Panel)).ActiveSelf);
        g.TapOn(screen, "btn_next");
        g.WaitScreen(after);
    }

    [Fact]
    public void The_clear_screens_trap_close_does_nothing_before_it_is_ready()
    {
        using var g = AtTitle();
        var clear = g.Screen<HorrorClearLayer>();
        clear._isTrap = true;
        g.EnterAt(nameof(HorrorClearLayer), 0, 0);
        g.Host.Step();
        clear.OnPointerClickTrapClose();
        Assert.True(clear._isTrap);
        g.Host.StepSeconds(0.6);
        Assert.True(clear.ReadyTrap);
        clear.OnPointerClickTrapClose();
        Assert.False(clear._isTrap);
    }
}
