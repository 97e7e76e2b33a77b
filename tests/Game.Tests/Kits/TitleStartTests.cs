using Game.Kits.Screens;
using Game.Modes.Case;
using Game.Modes.Riddle;
using Game.Tests.Road;
using Game.Tests.Support;

namespace Game.Tests.KitRules;

/// <summary>Where a title screen's start begins: the title-start rule and the resume-or-stage-start setting.</summary>
public class TitleStartTests
{
    private static int Pref(GameHarness g, string key) => g.Scene.Services.Preferences.GetInt(key);

    // Three stages of three sections.
    public static TheoryData<int, int, int, int> Positions => new()
    {
        // resume (stage, section) → start (stage, section)
        { 0, 0, 0, 0 },
        { 1, 2, 1, 2 },  // the stage's last section: as it stands
        { 1, 3, 2, 0 },  // one past the stage's last section: the next stage's first
        { 0, 7, 1, 0 },  // further past: the same
        { 2, 3, 0, 0 },  // past the list's last stage's end: the first stage
        { 3, 0, 3, 0 },  // a stage outside the list is the start's to refuse
        { -1, 5, -1, 5 },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void A_resume_section_past_its_stage_starts_the_next_stage(int stage, int section, int startStage, int startSection)
    {
        using var g = GameHarness.Hub(RoadFixture.Content(3));
        g.RunUntilLoaded();
        Assert.Equal((startStage, startSection), TopLayerBase.TitleStartOf(HubRoad.Road.Selection.Stages, stage, section));
    }

    [Fact]
    public void A_stage_without_sections_keeps_the_position_for_the_start_to_refuse()
    {
        using var g = GameHarness.Hub(RoadFixture.Content(3, sections: 0));
        g.RunUntilLoaded();
        Assert.Equal((1, 4), TopLayerBase.TitleStartOf(HubRoad.Road.Selection.Stages, 1, 4));
    }

    [Theory]
    [InlineData(1, 3, 2, 0)]
    [InlineData(2, 3, 0, 0)]
    [InlineData(1, 1, 1, 1)]
    public void The_hubs_start_plays_from_the_rules_position_and_stores_it(int stage, int section, int startStage, int startSection)
    {
        using var g = GameHarness.Hub(RoadFixture.Content(3)).WithoutTutorial();
        g.Mode.EnterTop();
        (g.Game.LastCompletedStage, g.Game.LastCompletedSection) = (stage, section);
        g.Mode.EnterPlayFromTop();
        Assert.Equal((startStage, startSection), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.Equal((startStage, startSection), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
        if ((stage, section) != (startStage, startSection))
        {
            // A position the rule moved is stored as moved: the same place, named so that a pass finds it.
            Assert.Equal((startStage, startSection), (Pref(g, "LAST_PLAYED_STAGE"), Pref(g, "LAST_PLAYED_SECTION")));
        }
    }

    [Theory]
    [InlineData(TopLayerBase.TitleStart.Resume, 1, 2, 1, 2)]
    [InlineData(TopLayerBase.TitleStart.StageStart, 1, 2, 1, 0)]
    [InlineData(TopLayerBase.TitleStart.StageStart, 1, 3, 2, 0)] // the rule first, then the stage's first section
    public void The_start_setting_begins_at_the_resume_section_or_at_the_stages_first(TopLayerBase.TitleStart startAt, int stage, int section,
        int startStage, int startSection)
    {
        using var g = ModeScreens.Case(RoadFixture.Content(3));
        g.Mode.EnterTop();
        g.Screen<TopLayer>()._startAt = startAt;
        (g.Game.LastCompletedStage, g.Game.LastCompletedSection) = (stage, section);
        g.Mode.EnterPlayFromTop();
        Assert.Equal((startStage, startSection), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        // The stage's first section is where this start begins; the resume position keeps its section.
        Assert.Equal(startAt == TopLayerBase.TitleStart.Resume || section < 3 ? (stage, section) : (startStage, 0),
            (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
    }
}
