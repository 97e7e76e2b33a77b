using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Modes.Tall;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Harness.GamePaths;

namespace Game.Tests.Tall;

/// <summary>
/// The tall set's road as tables: how each entry of the play screen begins (intro or question), what the answer
/// screen saves and where it moves the selection, the list's resume scan and restart dialog; and the judge wait.
/// Sample content: stages of 2, 2 and 3 sections; stage 2 (index 1) has the frontispiece.
/// </summary>
public class TallRoadTests
{
    private static GameHarness Game(string? dataDir = null) => TallFlowTests.Game(dataDir);

    private static int Pref(GameHarness g, string key) => g.Scene.Services.Preferences.GetInt(key);

    private static void AtTitle(GameHarness g)
    {
        g.Mode.EnterTop();
        g.Host.StepSeconds(0.1);
    }

    // The question (or the review prompt in its place) has been opened, whether or not it has slid in yet.
    private static bool AskedNow(GameHarness g) =>
        g.Ui.OpenDialogs.Contains(QuestionDialog.DialogName) || g.Ui.OpenDialogs.Contains(ReviewDialog.DialogName);

    private static void EnterList(GameHarness g)
    {
        g.Layers.SetLayer(nameof(Qm2_StageSelectLayer));
        g.Host.Step(2); // the rows are laid out
    }

    [Theory]
    // came from, retry, next, section -> title cards at entry, question at once
    [InlineData(nameof(Qm2_StageSelectLayer), false, false, 0, 1, false)] // from the list: the intro
    [InlineData(nameof(Qm2_TopLayer), false, false, 1, 1, false)]         // from the title: the intro, at any section
    [InlineData(nameof(Qm2_NextLayer), false, true, 0, 1, false)]          // a new stage: the intro
    [InlineData(nameof(Qm2_NextLayer), false, true, 1, 0, true)]           // a later section: the question
    [InlineData(nameof(Qm2_RetryLayer), true, false, 0, 0, true)]          // a retry: the question, also at a first section
    [InlineData(nameof(Qm2_RetryLayer), true, false, 1, 0, true)]
    [InlineData(nameof(Qm2_StageSelectLayer), false, true, 0, 1, false)]   // from the list with next still set: one intro
    public void An_entry_begins_with_the_intro_or_the_question_by_where_it_came_from_and_its_flags(
        string from, bool retry, bool next, int section, int cards, bool asked)
    {
        using var g = Game();
        AtTitle(g);
        g.Layers.SetLayer(from);
        g.Host.Step();
        g.Game.IsRetry = retry;
        g.Game.IsNext = next;
        TallRoad.Road.Selection.Select(0, section);
        g.Layers.SetLayer(nameof(Qm2_PlayLayer));
        g.Host.Step();
        Assert.Equal(cards, g.Mode.TitleCards());
        Assert.Equal(asked, AskedNow(g));
        Assert.False(g.Game.IsRetry || g.Game.IsNext); // the play screen clears both
        // One intro, one question: after the card the question comes once, and no second card follows.
        g.Host.RunUntil(g.Asked, 900, "the question");
        g.Mode.AnswerQuestion();
        g.Host.StepSeconds(3);
        Assert.Equal(0, g.Mode.TitleCards());
        Assert.False(g.Asked());
        Assert.Equal(section, g.Game.CurrentSection);
    }

    [Theory]
    // answered (stage, section), resume before -> selection after, resume after
    [InlineData(0, 0, 0, 0, 0, 1, 0, 1)] // at the resume position: it moves on
    [InlineData(0, 1, 0, 1, 1, 0, 1, 0)] // a stage's last section: the next stage's first
    [InlineData(0, 0, 2, 1, 0, 1, 2, 1)] // a replay behind the resume position leaves it
    [InlineData(1, 1, 2, 0, 2, 0, 2, 0)] // a stage finished behind the resume position: the position reached stays
    [InlineData(2, 2, 2, 2, 3, 0, 0, 0)] // the last stage finished: the resume position is the first stage again
    public void The_answer_screen_saves_the_section_and_moves_the_selection_and_the_resume_position(
        int stage, int section, int resumeStage, int resumeSection, int selStage, int selSection, int lastStage, int lastSection)
    {
        using var g = Game();
        g.EnterAt(nameof(Qm2_NextLayer), stage, section, (resumeStage, resumeSection));
        Assert.Equal(1, Pref(g, $"cleared_stage{stage}_{section}"));
        Assert.Equal((selStage, selSection), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.Equal((lastStage, lastSection), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
        Assert.Equal((lastStage, lastSection), (Pref(g, "LAST_PLAYED_STAGE"), Pref(g, "LAST_PLAYED_SECTION")));
    }

    [Fact]
    public void Next_after_the_last_stage_returns_to_the_list_with_the_first_stage_selected_and_its_entry_runs_one_intro()
    {
        using var g = Game();
        g.EnterAt(nameof(Qm2_NextLayer), 2, 2, (2, 2));
        g.PassTrap();
        g.Host.StepSeconds(0.6);
        if (g.Up(nameof(ClassDialog)))
        {
            g.Host.Tap(DialogPath(nameof(ClassDialog), ClassDialog.Names.BtnClose));
            g.Host.StepSeconds(0.6);
        }
        g.Host.Tap(ScreenPath(nameof(Qm2_NextLayer), AfterScreen.BtnNextName));
        g.WaitForScreen(nameof(Qm2_StageSelectLayer));
        Assert.Equal((0, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.Equal("0", g.Game.SelectStageName);
        Assert.False(g.Game.IsNext); // cleared on the way to the list
        g.Host.StepSeconds(0.5);
        g.Host.Tap(g.Mode.RowButton(0));
        g.WaitForScreen(nameof(Qm2_PlayLayer));
        Assert.Equal(1, g.Mode.TitleCards());
        g.Host.RunUntil(g.Asked, 900, "the question");
        g.Mode.AnswerQuestion();
        g.Host.StepSeconds(3);
        Assert.Equal(0, g.Mode.TitleCards());
    }

    [Theory]
    // continue setting, sections of stage 3 marked played -> the section the row starts at
    [InlineData(true, new int[0], 0)]
    [InlineData(true, new[] { 0 }, 1)]
    [InlineData(true, new[] { 1 }, 0)]
    [InlineData(true, new[] { 0, 1 }, 0)]    // the last section is never picked: back to the first
    [InlineData(false, new[] { 0 }, 0)]      // without the continue setting: always the first
    public void A_row_starts_its_stage_at_the_first_unplayed_section_before_the_last(bool startContinue, int[] played, int expected)
    {
        using var g = Game();
        AtTitle(g);
        g.Game.GetLevelSaveData(2).status = (int)StageStatus.Open;
        foreach (var s in played)
        {
            GameManager.SetPlayStageIdAndSectionId(2, s);
        }
        EnterList(g);
        g.Screen<Qm2_StageSelectLayer>()._startContinue = startContinue;
        g.Host.Tap(g.Mode.RowButton(2));
        g.WaitForScreen(nameof(Qm2_PlayLayer));
        Assert.Equal((2, expected), (g.Game.SelectStageNumber, g.Game.CurrentSection));
    }

    [Fact]
    public void With_the_restart_dialog_a_row_tap_after_the_tutorial_asks_and_the_list_stays_usable()
    {
        using var g = Game();
        AtTitle(g);
        g.Game.GetLevelSaveData(2).status = (int)StageStatus.Open;
        GameManager.SetPlayStageIdAndSectionId(2, 0);
        GameManager.SetTutorialPlayed();
        EnterList(g);
        var list = g.Screen<Qm2_StageSelectLayer>();
        list._useRestartDialog = true;
        Assert.Null(g.Scene.FindPath(ScreenPath(nameof(Qm2_StageSelectLayer), "btn_help"))); // no help dialog exists: no button

        g.Host.Tap(g.Mode.RowButton(2));
        g.Host.StepSeconds(0.6);
        Assert.True(g.Up(RestartDialog.DialogName));
        Assert.Equal(nameof(Qm2_StageSelectLayer), g.CurrentScreen);

        // Closed without a choice: the list takes taps again; this time the player starts over.
        g.Host.Tap(DialogPath(RestartDialog.DialogName, RestartDialog.Names.BtnClose));
        g.Host.StepSeconds(1);
        Assert.False(g.Up(RestartDialog.DialogName));
        g.Host.Tap(g.Mode.RowButton(2));
        g.Host.StepSeconds(0.6);
        g.Host.Tap(DialogPath(RestartDialog.DialogName, RestartDialog.Names.BtnRedo));
        g.WaitForScreen(nameof(Qm2_PlayLayer));
        Assert.Equal((2, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.False(GameManager.GetPlayStageIdAndSectionId(2, 0));
        Assert.False(GameManager.IsTutorialPlayed());

        // Back on the list with the tutorial seen again: continue resumes at the first unplayed section.
        g.Mode.AnswerQuestion();
        GameManager.SetPlayStageIdAndSectionId(2, 0);
        GameManager.SetTutorialPlayed();
        g.Host.Tap(g.Mode.PlayChild(Qm2_PlayLayer.Names.BtnBack));
        g.WaitForScreen(nameof(Qm2_StageSelectLayer));
        g.Host.StepSeconds(0.5);
        g.Host.Tap(g.Mode.RowButton(2));
        g.Host.StepSeconds(0.6);
        g.Host.Tap(DialogPath(RestartDialog.DialogName, RestartDialog.Names.BtnContinue));
        g.WaitForScreen(nameof(Qm2_PlayLayer));
        Assert.Equal((2, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
    }

    [Theory]
    [InlineData(true)]  // the band's back button
    [InlineData(false)] // the device's back
    public void During_the_judge_wait_back_takes_no_tap_and_the_judged_screen_follows(bool button)
    {
        using var g = Game();
        g.Mode.StartPlay(0, 0);
        g.Mode.TapAnswer();
        g.Host.StepSeconds(0.3);
        Assert.True(g.Screen<Qm2_PlayLayer>().AwaitsOutcome);
        if (button)
        {
            g.Host.Tap(g.Mode.PlayChild(Qm2_PlayLayer.Names.BtnBack));
        }
        else
        {
            g.Host.PressBack();
        }
        g.Host.StepSeconds(0.3);
        Assert.Equal(nameof(Qm2_PlayLayer), g.CurrentScreen);
        g.WaitForScreen(nameof(Qm2_ClearLayer));
        g.Host.StepSeconds(1);
        Assert.Equal(nameof(Qm2_ClearLayer), g.CurrentScreen);
        Assert.True(g.Scene.Log.Contains("back is ignored while the outcome is pending"));
    }

    [Theory]
    [InlineData(Qm2_RetryLayer.Names.BtnRetry)]
    [InlineData(AfterScreen.BtnListName)]
    [InlineData(Qm2_RetryLayer.Names.BtnAnswer)]
    public void While_the_answer_video_is_on_its_way_the_retry_screen_takes_no_other_road(string button)
    {
        using var g = Game();
        AtTitle(g);
        g.Host.StepSeconds(1); // the mediation service has its first video by now
        var ads = g.Scene.Services.Platform.Ads;
        ads.Settings.Autoplay = Engine.Platform.Ads.AdAutoplay.Manual;
        g.Game.FirstCheck["0_1"] = false;
        g.EnterAt(nameof(Qm2_RetryLayer), 0, 1);
        g.PassTrap();
        g.Host.Tap(ScreenPath(nameof(Qm2_RetryLayer), Qm2_RetryLayer.Names.BtnAnswer));
        Assert.True(g.Scene.Services.Platform.NativeDialogs.Answer(true));
        g.Host.Step();
        Assert.True(g.Screen<Qm2_RetryLayer>().AnswerVideoPending);

        g.Host.Tap(ScreenPath(nameof(Qm2_RetryLayer), button));
        g.Host.StepSeconds(global::Game.Ads.AdvertisingManager.RewardDelay);
        Assert.Equal(nameof(Qm2_RetryLayer), g.CurrentScreen);
        Assert.False(g.Game.IsRetry);
        g.Host.StepSeconds(ads.Settings.WatchSeconds + 0.1);
        ads.CloseFullScreen();
        g.WaitForScreen(nameof(Qm2_ClearLayer));
        g.Host.StepSeconds(1.5);
        Assert.Equal(nameof(Qm2_ClearLayer), g.CurrentScreen);
    }
}
