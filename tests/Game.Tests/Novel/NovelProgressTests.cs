using System.Text.Json.Nodes;
using Game.Kits.Screens;
using Game.Modes.Novel;
using Game.Tests.Road;
using Game.Tests.Support;
using static Game.Harness.GamePaths;

namespace Game.Tests.Novel;

/// <summary>What the novel's after-screens save and where their roads lead: the next screen's steps, the list's last stage, the series' key.</summary>
public class NovelProgressTests
{
    // A riddle answered right from a direct entry, up to its next screen.
    private static void PassRiddle(GameHarness g, int stage, int section, (int, int) resume)
    {
        if (g.CurrentScreen is null or "SplashLayer")
        {
            g.Mode.EnterTop();
        }
        else
        {
            g.Layers.SetLayer(nameof(NovelTopLayer));
        }
        g.EnterAt(g.Mode.PlayScreenAt(stage, section), stage, section, resume);
        if (g.Mode.CurrentSection?.TopScript is { Length: > 0 })
        {
            g.CloseScript(nameof(NovelTopDialog));
        }
        g.Mode.AnswerQuestion();
        g.Mode.TapAnswer();
        g.WaitScreen(nameof(NovelClearLayer));
        g.TapOn(nameof(NovelClearLayer), AfterScreen.BtnNextName);
        g.WaitScreen(nameof(NovelNextLayer));
    }

    [Theory]
    // In a stage, at the resume position: it moves one section on.
    [InlineData(2, 1, 2, 1, 2, 2, 2, 2)]
    // In a stage, before the resume position: it stays.
    [InlineData(2, 1, 3, 0, 2, 2, 3, 0)]
    // The last section of a middle stage, at the resume position: the next stage's first section, opened.
    [InlineData(2, 2, 2, 2, 3, 0, 3, 0)]
    // The last section of the list's last stage, at the resume position: stage 0, section 0 at once.
    [InlineData(5, 0, 5, 0, 5, 1, 5, 1)]
    public void The_next_screen_saves_the_played_key_the_resume_position_and_the_records(int stage, int section, int resumeStage, int resumeSection,
        int selStage, int selSection, int savedStage, int savedSection)
    {
        using var g = NovelPlay.Game();
        g.RunUntilLoaded();
        PassRiddle(g, stage, section, (resumeStage, resumeSection));
        Assert.Equal(1, g.Pref($"play_{stage}_{section}"));
        Assert.Equal((selStage, selSection), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.Equal((savedStage, savedSection), (g.Pref("LAST_PLAYED_STAGE"), g.Pref("LAST_PLAYED_SECTION")));
        Assert.Equal(section + 1, g.Game.GetLevelSaveData(stage).clearLevel);
        if (selStage != stage)
        {
            Assert.Equal(StageStatus.Clear, g.Game.GetLevelSaveData(stage).Status);
            Assert.Equal(StageStatus.Open, g.Game.GetLevelSaveData(selStage).Status);
        }
    }

    [Fact]
    public void After_the_lists_last_stage_the_resume_position_is_the_first_at_once_and_the_lists_next_play_runs_one_title()
    {
        using var g = NovelPlay.Game();
        g.RunUntilLoaded();
        g.Mode.EnterTop();
        // The last stage's last section, a quiz, at the resume position.
        g.EnterAt(nameof(NovelQuizLayer), 5, 2, (5, 2));
        g.WaitForChoices();
        g.Choose(g.Quiz().CurrentSectionData!.CorrectId);
        g.WaitScreen(nameof(NovelClearLayer));
        g.TapOn(nameof(NovelClearLayer), AfterScreen.BtnNextName);
        g.WaitScreen(nameof(NovelNextLayer));
        Assert.Equal((0, 0), (g.Pref("LAST_PLAYED_STAGE"), g.Pref("LAST_PLAYED_SECTION")));
        // Stage 5 of that series was never cleared here: no series key.
        Assert.Equal(0, g.Pref("cleared_3"));
        g.TapOn(nameof(NovelNextLayer), AfterScreen.BtnNextName);
        g.WaitScreen(nameof(NovelStageSelectLayer));
        Assert.DoesNotContain(nameof(NovelEndDialog), g.Ui.OpenDialogs);
        Assert.False(g.Game.IsNext);
        Assert.Equal((0, 0), (g.Game.SelectStageNumber, g.Game.LastCompletedStage));

        // The list's next play: one title effect, then one question.
        g.Game.SelectGroupNumber = 3;
        g.Layers.SetLayer(nameof(NovelStageSelectLayer));
        g.Host.Step(2); // the rows' column is laid out
        g.Game.GetLevelSaveData(4).status = (int)StageStatus.Open;
        g.Layers.SetLayer(nameof(NovelStageSelectLayer));
        g.Host.Step(2); // the rows' column is laid out
        g.Host.Tap(g.Mode.RowButton(0));
        g.WaitScreen(nameof(NovelVovezLayer));
        g.CloseScript(nameof(NovelTopDialog));
        g.Mode.AnswerQuestion();
        g.Host.StepSeconds(5);
        Assert.Equal((1, 0), (g.Riddle().QuestionsAsked, g.Riddle().TitlesShown));
    }

    [Fact]
    public void A_series_whose_stages_are_all_cleared_writes_its_key_and_the_series_screen_shows_its_icon_on_its_own_row()
    {
        using var g = NovelPlay.Game();
        g.RunUntilLoaded();
        // Series 2 is stages 3 and 4: the first is cleared already; the last section of the second is passed now.
        g.Game.GetLevelSaveData(2).status = (int)StageStatus.Clear;
        PassRiddle(g, 3, 2, (3, 2));
        Assert.Equal(1, g.Pref("cleared_2"));
        Assert.Equal(0, g.Pref("cleared_1") + g.Pref("cleared_3"));

        g.Layers.SetLayer(nameof(NovelSeriesLayer));
        var icons = Enumerable.Range(1, 3).Select(i => g.Obj(ScreenPath(nameof(NovelSeriesLayer), NovelSeriesLayer.RowButton(i) + "/" + NovelSeriesLayer.Names.ClearIcon)).ActiveSelf);
        Assert.Equal([false, true, false], icons);
    }

    [Fact]
    public void The_campaign_section_sends_its_event_once()
    {
        using var g = NovelPlay.Game();
        g.RunUntilLoaded();
        PassRiddle(g, 2, 2, (2, 2));
        Assert.Equal(["310"], g.Attribution());
        Assert.Equal(1, g.Pref("CPE_CLEAR_310"));
        PassRiddle(g, 2, 2, (2, 2));
        Assert.Equal(["310"], g.Attribution());
    }

    [Fact]
    public void A_series_list_shows_that_series_stages_each_row_starts_its_own_and_rows_cover_the_largest_series()
    {
        // Series 3 takes stage 4 too: three stages; series 2 keeps one.
        using var g = NovelPlay.Game(doc => doc["Data"]![3]!["Group"] = 3);
        g.RunUntilLoaded();
        g.Mode.EnterTop();
        for (var i = 0; i < 6; i++)
        {
            g.Game.GetLevelSaveData(i).status = (int)StageStatus.Open;
        }
        g.Game.SelectGroupNumber = 2;
        g.Layers.SetLayer(nameof(NovelStageSelectLayer));
        g.Host.Step(2); // the rows' column is laid out
        var list = g.Screen<NovelStageSelectLayer>();
        Assert.Equal(3, list.Rows!.Count);
        Assert.Equal([2], list.GroupStages);
        Assert.Equal([true, false, false], list.Rows.Rows.Select(r => r.Root.ActiveSelf));
        Assert.Equal("STORY 03", g.TextAt(g.Mode.RowsPath + "/0/Button/stage_text").Content);

        g.Game.SelectGroupNumber = 3;
        g.Layers.SetLayer(nameof(NovelStageSelectLayer));
        g.Host.Step(2); // the rows' column is laid out
        Assert.Equal([3, 4, 5], list.GroupStages);
        Assert.Equal(["STORY 04", "STORY 05", "STORY 06"], Enumerable.Range(0, 3).Select(j => g.TextAt(g.Mode.RowsPath + $"/{j}/Button/stage_text").Content));
        g.Host.Tap(g.Mode.RowButton(2));
        g.WaitScreen(nameof(NovelVovezLayer));
        Assert.Equal((5, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
    }

    [Fact]
    public void A_quiz_of_three_choices_hides_the_fourth_and_the_next_screen_without_answer_pictures_shows_the_right_choice()
    {
        using var g = NovelPlay.Game();
        g.RunUntilLoaded();
        g.Mode.EnterTop();
        g.Switches().useIllustImage = false;
        // Stage 4's second section is a quiz of three choices.
        g.EnterAt(nameof(NovelQuizLayer), 3, 1);
        g.WaitForChoices();
        Assert.Equal(3, g.Quiz().ShownChoices);
        Assert.False(g.Obj(ScreenPath(nameof(NovelQuizLayer), NovelQuizLayer.Names.Choice(4))).ActiveSelf);
        g.Choose(1);
        g.WaitScreen(nameof(NovelClearLayer));
        g.TapOn(nameof(NovelClearLayer), AfterScreen.BtnNextName);
        g.WaitScreen(nameof(NovelNextLayer));
        Assert.Equal("月", g.TextAt(ScreenPath(nameof(NovelNextLayer), NovelNextLayer.Names.QuizTitle)).Content);
        Assert.Equal("空には月が出ていました。", g.TextAt(ScreenPath(nameof(NovelNextLayer), NovelNextLayer.Names.ExplanationText)).Content);
    }
}
