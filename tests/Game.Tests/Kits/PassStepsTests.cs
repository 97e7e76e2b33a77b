/*
 * Checks what a passed section saves under different PassSteps settings. Each test loads a hub
 * with five stages, sets the selection and resume position through Pass, and lets the road's
 * PassSection carry out the steps. The results are then read from the game state, the stages' save
 * records and the stored preference keys. The page tests use a full set of their own, while the
 * others start from PassSteps.Records and change at most one setting.
 */
using Game.Kits.Road;
using Game.Modes.Riddle;
using Game.Tests.Road;
using Game.Tests.Support;

namespace Game.Tests.KitRules;

/// <summary>The save steps of a passed section as settings: the steps of a stage played as pages, and single switches.</summary>
public class PassStepsTests
{
    // A stage played as one log whose pages hand over: the resume position at the page passed, the keys the key-based
    // lists read, no clear level, the selection staying on the page, the stage before completed once more, and the
    // resume position only ever moving forward at a stage's end.
    private static readonly PassSteps Pages = new()
    {
        InStage = ResumeInStage.AtPassed,
        AtStageEnd = ResumeAtStageEnd.NeverBack,
        Keys = PassKeys.ClearedAndOpened,
        RaisesClearLevel = false,
        MovesOnInStage = false,
        CompletesStageBefore = true,
    };

    /// <summary>
    /// The tests take 0 as a key that has not been set and 1 as one that has.
    /// </summary>
    private static int Pref(GameHarness g, string key) => g.Scene.Services.Preferences.GetInt(key);

    /// <summary>
    /// With five stages the valid numbers are 0 to 4, so a selection of stage 5 means past the end
    /// of the list.
    /// </summary>
    private static GameHarness Loaded(int stages = 5)
    {
        var g = GameHarness.Hub(RoadFixture.Content(stages));
        g.RunUntilLoaded();
        g.Host.Step();
        return g;
    }

    private static bool Pass(GameHarness g, int stage, int section, (int, int) resume, PassSteps steps)
    {
        var game = g.Game;
        // The selection is set first because PassSection is given the stage it points to, so the
        // stage must exist in the list. The resume position goes into the game state only; the
        // stored keys change through the steps alone.
        game.SelectStageNumber = stage;
        game.SelectStageName = stage.ToString(System.Globalization.CultureInfo.InvariantCulture);
        game.CurrentSection = section;
        (game.LastCompletedStage, game.LastCompletedSection) = resume;
        return HubRoad.Road.PassSection(HubRoad.Road.Selection.Stage!, steps);
    }

    /// <summary>
    /// With the resume position at (1, 2), passing page (2, 1) completes stage 1 and moves it to
    /// (2, 0), the start of the stage being played, not to the page itself. If it is already in
    /// stage 2, it goes to the passed page, (2, 1). A position in a later stage stays, as with (1,
    /// 1) passed and (3, 2) kept.
    /// </summary>
    public static TheoryData<string, int, int, int, int, int, int, int, int> PageCases => new()
    {
        // case, passed (stage, section), resume before → selection after, resume after
        { "a page in the first stage: nothing before it is completed", 0, 1, 0, 0, 0, 1, 0, 1 },
        { "a page in a later stage at the resume stage", 2, 1, 2, 0, 2, 1, 2, 1 },
        { "a page in a stage the resume position has not reached: the stage before completes it", 2, 1, 1, 2, 2, 1, 2, 0 },
        { "a replayed earlier stage's page", 1, 1, 3, 2, 1, 1, 3, 2 },
        { "a stage's last page at the resume stage: on to the next", 0, 2, 0, 1, 1, 0, 1, 0 },
        { "a replayed earlier stage's last page: the resume position stays", 0, 2, 3, 1, 1, 0, 3, 1 },
        { "the list's last stage from the resume position: the first stage", 4, 2, 4, 1, 5, 0, 0, 0 },
        { "the list's last stage replayed: the resume position stays", 4, 2, 2, 1, 5, 0, 2, 1 },
    };

    [Theory]
    [MemberData(nameof(PageCases))]
    public void Pages_of_a_stage_save_their_steps(string name, int stage, int section, int resumeStage, int resumeSection,
        int selStage, int selSection, int lastStage, int lastSection)
    {
        using var g = Loaded();
        // Read before the pass, since the page steps must leave the clear level as it was.
        var level = g.Game.GetLevelSaveData(stage).clearLevel;
        var finished = Pass(g, stage, section, (resumeStage, resumeSection), Pages);
        var game = g.Game;
        // Compared through Assert.True so that a failure names the case.
        Assert.True((selStage, selSection) == (game.SelectStageNumber, game.CurrentSection), name);
        Assert.Equal(selStage.ToString(System.Globalization.CultureInfo.InvariantCulture), game.SelectStageName);
        Assert.True((lastStage, lastSection) == (game.LastCompletedStage, game.LastCompletedSection), name);
        Assert.Equal((lastStage, lastSection), (Pref(g, "LAST_PLAYED_STAGE"), Pref(g, "LAST_PLAYED_SECTION")));
        Assert.Equal(1, Pref(g, $"cleared_stage{stage}_{section}"));
        Assert.Equal(level, game.GetLevelSaveData(stage).clearLevel);
        // Section 2 is the last of each stage, and PassSection returns true only when that one is
        // passed.
        Assert.Equal(section == 2, finished);
        if (finished)
        {
            Assert.Equal(StageStatus.Clear, game.GetLevelSaveData(stage).Status);
            // After stage 4 the selection is 5, which is no stage, so no opened key may be set for
            // it.
            Assert.Equal(selStage < 5 ? 1 : 0, Pref(g, $"opened_stage_{selStage}_0"));
        }
        else if (stage > 0)
        {
            // The second completion step: the stage before this one is completed and this one opened.
            Assert.Equal(StageStatus.Clear, game.GetLevelSaveData(stage - 1).Status);
            Assert.NotEqual(StageStatus.Lock, game.GetLevelSaveData(stage).Status);
        }
        else
        {
            // Stage 0 has none before it, so the extra completion step must do nothing, and a page
            // in its middle must not complete stage 0 itself.
            Assert.NotEqual(StageStatus.Clear, game.GetLevelSaveData(0).Status);
        }
    }

    /// <summary>
    /// The counterpart to the page steps: passing (1, 0) moves both the selection and the resume
    /// position to (1, 1) and raises the clear level to 1, but sets no cleared key.
    /// </summary>
    [Fact]
    public void The_records_steps_set_no_keys_and_raise_the_clear_level()
    {
        using var g = Loaded();
        Pass(g, 1, 0, (1, 0), PassSteps.Records);
        Assert.Equal((1, 1, 1, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection, g.Game.LastCompletedStage, g.Game.LastCompletedSection));
        Assert.Equal(0, Pref(g, "cleared_stage1_0"));
        Assert.Equal(1, g.Game.GetLevelSaveData(1).clearLevel);
    }

    /// <summary>
    /// A stage's last section is passed here, because only then is there a next stage whose opened
    /// key could be set.
    /// </summary>
    [Theory]
    [InlineData(PassKeys.None, 0, 0, 0)]
    [InlineData(PassKeys.Cleared, 1, 0, 0)]
    [InlineData(PassKeys.Played, 0, 0, 1)]
    [InlineData(PassKeys.ClearedAndOpened, 1, 1, 0)]
    public void Each_key_is_set_only_when_the_steps_name_it(PassKeys keys, int cleared, int opened, int played)
    {
        using var g = Loaded();
        Pass(g, 0, 2, (0, 2), PassSteps.Records with { Keys = keys });
        Assert.Equal((cleared, opened, played), (Pref(g, "cleared_stage0_2"), Pref(g, "opened_stage_1_0"), Pref(g, "play_0_2")));
    }

    [Fact]
    public void Without_saving_the_resume_keys_only_the_game_state_moves()
    {
        using var g = Loaded();
        Pass(g, 0, 0, (0, 0), PassSteps.Records with { SavesResumeKeys = false });
        // The game state has moved on to section 1 while the stored key still reads 0.
        Assert.Equal(1, g.Game.LastCompletedSection);
        Assert.Equal(0, Pref(g, "LAST_PLAYED_SECTION"));
    }
}
