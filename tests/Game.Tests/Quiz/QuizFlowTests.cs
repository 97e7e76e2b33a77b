/*
 * Plays the quiz through real taps in one long test and compares the order of the screens waited
 * for with a fixed path. WaitScreen steps the host until a screen is reached and adds its name to
 * a list; Tap and Answer prepare a press, and Answer also waits for the screen the press should
 * lead to. Along the way the test checks the game's counters, preferences and save file, so each
 * check depends on all the taps before it. A second harness then opens the same data folder, which
 * works only because the first has been disposed by then.
 */
using System.Text.Json.Nodes;
using Engine.Platform.Ads;
using Game.Kits.Dialogs;
using Game.Modes.Quiz;
using Game.Tests.Road;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Quiz;

/// <summary>The quiz scene played by taps alone from its title through the first stage to its score and into the second, then resumed after a restart.</summary>
public class QuizFlowTests
{
    /// <summary>
    /// The dialog backdrop blocks only when no dialog is open. A backdrop behind an open dialog
    /// counts as done, so a screen that brings up a dialog on entry, as the first question does
    /// with its how-to, can still be reported as reached.
    /// </summary>
    private static bool FadeDone(GameHarness g) => !g.Obj("Canvas/FadeLayer/bg").GetComponent<Engine.UI.Image>()!.Enabled
        && !(g.Ui.OpenDialogs.Count == 0 && g.Obj("Canvas/DialogFade").ActiveSelf);

    /// <summary>
    /// Only screens that a caller waits for enter the list; one passed through without a wait
    /// leaves no trace. The frame limit bounds the wait, so a screen that does not come cannot hang
    /// the test.
    /// </summary>
    private static void WaitScreen(GameHarness g, string name, List<string> seen, int maxFrames = 900)
    {
        g.Host.RunUntil(() =>
        {
            // The covers are closed inside the polled condition, so one that opens in the middle
            // of the wait is dealt with as well, not only one already there at its start.
            g.ClosePhoneCovers();
            return g.Layers.LayerNanme == name && FadeDone(g) && !g.Switching;
        }, maxFrames, name);
        // Waiting twice in a row on one screen adds one entry, while coming back to it later adds
        // another: play, clear, next, play keeps both plays.
        if (seen.Count == 0 || seen[^1] != name)
        {
            seen.Add(name);
        }
    }

    // A tap as a player gives it: an interstitial the entry brought up is closed first.
    private static void Tap(GameHarness g, string screen, string child)
    {
        // The pause comes before the covers are closed, so that a cover appearing within 0.3
        // seconds of the screen's entry is gone when the tap lands.
        g.Host.StepSeconds(0.3);
        g.ClosePhoneCovers();
        g.Host.Tap(ScreenPath(screen, child));
    }

    /// <summary>
    /// The choice is the button's number from 1. The caller names the outcome it expects, so an
    /// answer judged the other way never meets the wait.
    /// </summary>
    private static void Answer(GameHarness g, int choice, string outcome, List<string> seen)
    {
        // A choice tapped before the buttons have popped in is ignored, so this wait has to come
        // first.
        g.WaitForChoices();
        g.TapChoice(choice);
        WaitScreen(g, outcome, seen);
    }

    [Fact]
    public void A_stage_is_played_to_its_score_band_and_into_the_next_and_a_restart_resumes_there()
    {
        // The new GUID gives each run an empty folder, which the checks for 0 cleared questions
        // and for the first-play tutorial need. Both harnesses use it, so it is deleted only at
        // the end.
        var dir = Path.Combine(Path.GetTempPath(), "riddle-quiz-flow-" + Guid.NewGuid().ToString("N"));
        var seen = new List<string>();
        const string play = nameof(QuizPlayLayer);
        using (var g = ModeScreens.Scene(global::Game.Scenes.QuizScene.Name, dataDir: dir))
        {
            // With videos playing to their end by themselves, the answer video of question 2 needs
            // no tap of its own further down.
            g.Scene.Services.Platform.Ads.Settings.Autoplay = AdAutoplay.WatchToEnd;
            g.RunUntilLoaded();
            WaitScreen(g, "SplashLayer", seen);
            WaitScreen(g, nameof(QuizTopLayer), seen);
            // A double tap on start opens the list once.
            g.Host.Tap(ScreenPath(nameof(QuizTopLayer), QuizTopLayer.Names.BtnStart));
            g.Host.Tap(ScreenPath(nameof(QuizTopLayer), QuizTopLayer.Names.BtnStart));
            WaitScreen(g, nameof(QuizStageSelectLayer), seen);
            Assert.Equal(1, g.Entries(nameof(QuizStageSelectLayer)));
            Assert.Equal("0/12", g.TextAt(ScreenPath(nameof(QuizStageSelectLayer), QuizStageSelectLayer.Names.StageText)).Content);
            g.Host.Tap(g.Mode.RowButton(0));
            WaitScreen(g, play, seen);

            // The first question of the first stage ever: the how-to first, its close starts the typing.
            g.ReachDialog(TutorialDialog.DialogName);
            // An empty text while the dialog is open shows that the typing waits for the dialog to
            // close.
            Assert.Equal("", g.TextAt(g.Mode.PlayChild(QuizPlayBase.Names.QuestionText)).Content);
            g.Host.Tap(DialogPath(TutorialDialog.DialogName, TutorialDialog.Names.BtnClose));
            g.WaitForChoices();
            Assert.Equal("ねこは何色？", g.TextAt(g.Mode.PlayChild(QuizPlayBase.Names.QuestionText)).Content);
            Assert.Equal("第1問 / 全3問", g.TextAt(g.Mode.PlayChild(QuizPlayBase.Names.ClearText)).Content);
            Assert.Equal(1, g.Pref("is_tutorial_played"));

            // Question 1 right.
            Answer(g, 1, nameof(QuizClearLayer), seen);
            Tap(g, nameof(QuizClearLayer), "btn_next");
            WaitScreen(g, nameof(QuizNextLayer), seen);
            Assert.Equal("ステージ1", g.TextAt(ScreenPath(nameof(QuizNextLayer), QuizNextLayer.Names.Title)).Content);
            // Keys count stage and section from 0, so the first question of the first stage is
            // 0_0.
            Assert.Equal(1, g.Pref("play_0_0"));
            // The section stored is the one to play next, not the one just cleared: clearing
            // section 0 gives 1. The restart below relies on this.
            Assert.Equal((0, 1), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
            Tap(g, nameof(QuizNextLayer), "btn_next");
            WaitScreen(g, play, seen);

            // Question 2 missed twice: a retry, then the answer after the video; its first answer stays wrong.
            Answer(g, 3, nameof(QuizMissLayer), seen);
            Tap(g, nameof(QuizMissLayer), "btn_next");
            WaitScreen(g, nameof(QuizRetryLayer), seen);
            Tap(g, nameof(QuizRetryLayer), QuizRetryLayer.Names.BtnRetry);
            WaitScreen(g, play, seen);
            Answer(g, 1, nameof(QuizMissLayer), seen);
            // Both misses are of the same question, so the count runs over tries and not over
            // questions.
            Assert.Equal(2, g.Game.StageMissCount);
            Tap(g, nameof(QuizMissLayer), "btn_next");
            WaitScreen(g, nameof(QuizRetryLayer), seen);
            Tap(g, nameof(QuizRetryLayer), QuizRetryLayer.Names.BtnAnswer);
            // The answer button asks in a native dialog first. Accepting it is the last input
            // needed; the video then leads to the clear screen without going back to the question.
            Assert.True(g.Scene.Services.Platform.NativeDialogs.Answer(true));
            WaitScreen(g, nameof(QuizClearLayer), seen);
            // The key is stage and section from 0. Passing the question by video does not turn
            // this entry to true, which is why it is missing from the score.
            Assert.False(g.Game.FirstCheck["0_1"]);
            Tap(g, nameof(QuizClearLayer), "btn_next");
            WaitScreen(g, nameof(QuizNextLayer), seen);
            Tap(g, nameof(QuizNextLayer), "btn_next");
            WaitScreen(g, play, seen);

            // Question 3 right: the stage ends; the explanation leads to the score: two right first answers, 20
            // points, and the last band in document order that 20 reaches.
            Answer(g, 1, nameof(QuizClearLayer), seen);
            Tap(g, nameof(QuizClearLayer), "btn_next");
            WaitScreen(g, nameof(QuizNextLayer), seen);
            // The selection has moved to the second stage before the score is shown, so the score
            // screen has to work on the stage before the selected one.
            Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            Assert.Equal(StageStatus.Clear, g.Game.GetLevelSaveData(0).Status);
            Assert.Equal(StageStatus.Open, g.Game.GetLevelSaveData(1).Status);
            Assert.Equal((1, 0), (g.Pref("LAST_PLAYED_STAGE"), g.Pref("LAST_PLAYED_SECTION")));
            Tap(g, nameof(QuizNextLayer), "btn_next");
            WaitScreen(g, nameof(QuizScoreLayer), seen);
            // Ten points for each right first answer: 0_0 and 0_2 are right and 0_1 is wrong, so
            // 20 of a possible 30.
            Assert.Equal("20", g.TextAt(ScreenPath(nameof(QuizScoreLayer), QuizScoreLayer.Names.Score)).Content);
            Assert.Equal("よくできました！観察力はなかなかのもの。", g.TextAt(ScreenPath(nameof(QuizScoreLayer), QuizScoreLayer.Names.BandText)).Content);
            // The two misses of the first stage are cleared by now, so they do not count towards
            // the second.
            Assert.Equal(0, g.Game.StageMissCount);
            Tap(g, nameof(QuizScoreLayer), "btn_next");
            WaitScreen(g, play, seen);

            // The second stage's first question; its right answer moves the resume position on.
            g.WaitForChoices();
            Assert.Equal("カップは何色？", g.TextAt(g.Mode.PlayChild(QuizPlayBase.Names.QuestionText)).Content);
            Answer(g, 2, nameof(QuizClearLayer), seen);
            Tap(g, nameof(QuizClearLayer), "btn_next");
            WaitScreen(g, nameof(QuizNextLayer), seen);
            // The campaign section (stage 2, question 1) passed: its event goes out once, bare.
            Assert.Equal(["402"], g.Attribution());

            // The pause comes before the file is read, as the checks below look at what is on disk
            // and not at the game in memory.
            g.Scene.Pause(true);
            var save = JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "save.json")))!["game_manager"]!;
            Assert.Equal(1, save["last_level_completed"]!.GetValue<int>());
            Assert.Equal(1, save["last_section_completed"]!.GetValue<int>());
            // clearLevel counts the questions passed in a stage: 3 in the first and 1 in the
            // second. Together they are the 4 of the "4/12" shown after the restart.
            Assert.Equal(3, save["level_save_data"]![0]!["clearLevel"]!.GetValue<int>());
            Assert.Equal((int)StageStatus.Clear, save["level_save_data"]![0]!["status"]!.GetValue<int>());
            Assert.Equal(1, save["level_save_data"]![1]!["clearLevel"]!.GetValue<int>());
        }

        // The order matters as much as the names. After the second miss the path goes from retry
        // straight to clear, with no play entry between them, because the video gave the answer.
        string[] expected =
        [
            "SplashLayer", nameof(QuizTopLayer), nameof(QuizStageSelectLayer), play, nameof(QuizClearLayer), nameof(QuizNextLayer), play,
            nameof(QuizMissLayer), nameof(QuizRetryLayer), play, nameof(QuizMissLayer), nameof(QuizRetryLayer), nameof(QuizClearLayer),
            nameof(QuizNextLayer), play, nameof(QuizClearLayer), nameof(QuizNextLayer), nameof(QuizScoreLayer), play,
            nameof(QuizClearLayer), nameof(QuizNextLayer),
        ];
        Assert.Equal(expected, seen);

        // A restart from the same folder: the records are back; the second stage's row asks to continue or restart,
        // and continuing plays its first unplayed question.
        using var again = ModeScreens.Scene(global::Game.Scenes.QuizScene.Name, dataDir: dir);
        var seen2 = new List<string>();
        again.RunUntilLoaded();
        WaitScreen(again, nameof(QuizTopLayer), seen2);
        Assert.Equal(StageStatus.Clear, again.Game.LevelSaveDataList[0].Status);
        Assert.Equal((1, 1), (again.Game.LastCompletedStage, again.Game.LastCompletedSection));
        Tap(again, nameof(QuizTopLayer), QuizTopLayer.Names.BtnStart);
        WaitScreen(again, nameof(QuizStageSelectLayer), seen2);
        Assert.Equal("4/12", again.TextAt(ScreenPath(nameof(QuizStageSelectLayer), QuizStageSelectLayer.Names.StageText)).Content);
        // Row 1 is the second stage, with one question passed and others left.
        again.Host.Tap(again.Mode.RowButton(1));
        again.ReachDialog(RestartDialog.DialogName);
        again.Host.Tap(DialogPath(RestartDialog.DialogName, RestartDialog.Names.BtnContinue));
        WaitScreen(again, play, seen2);
        // The position equals the stored pair, stage 1 and section 1, so the question already
        // passed is not asked again.
        Assert.Equal((1, 1), (again.Game.SelectStageNumber, again.Game.CurrentSection));
        again.WaitForChoices();
        Assert.Equal("テーブルの上にない果物は？", again.TextAt(again.Mode.PlayChild(QuizPlayBase.Names.QuestionText)).Content);
        Directory.Delete(dir, true);
    }
}
