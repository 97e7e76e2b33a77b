/*
 * Plays one long session by taps and checks screens, scripts, stored keys and the save file along
 * the way. The steps build on one another: a key written by one next screen decides which section
 * a later continue opens, and the points taken at the title are the baseline for the answers.
 * WaitScreen gathers the visited screens in one list, which is compared with the whole expected
 * road at the end. A second game on the same data folder then shows that the title resumes from
 * what the first one saved.
 */
using System.Text.Json.Nodes;
using Engine.Platform.Ads;
using Game.Kits.Dialogs;
using Game.Kits.List;
using Game.Modes.Novel;
using Game.Tests.Road;
using Game.Tests.Support;
using static Game.Harness.GamePaths;

namespace Game.Tests.Novel;

/// <summary>The novel scene played by taps alone from the splash through a series' first stage into its second, and resumed after a restart.</summary>
public class NovelFlowTests
{
    private const string Riddle = nameof(NovelVovezLayer);
    private const string Quiz = nameof(NovelQuizLayer);
    private const string Top = nameof(NovelTopDialog);
    private const string End = nameof(NovelEndDialog);

    /// <summary>
    /// Loads the built-in content afresh on each call, so the expected texts come from the content
    /// and not from the running game.
    /// </summary>
    private static JsonArray Sections(int stage) => Game.Harness.SampleContent.Sections(Game.Harness.SampleContent.Load(Game.Scenes.NovelScene.Name), stage);

    private static string Script(int stage, int section, string field) => Sections(stage)[section]![field]!.GetValue<string>();

    [Fact]
    public void A_series_is_played_by_taps_from_the_splash_into_its_second_stage_and_the_title_resumes_it_after_a_restart()
    {
        var dir = Path.Combine(Path.GetTempPath(), "riddle-novel-flow-" + Guid.NewGuid().ToString("N"));
        // WaitScreen adds a name only when it differs from the last one, so waiting twice on one
        // screen leaves a single entry.
        var seen = new List<string>();
        using (var g = NovelPlay.Game(dataDir: dir))
        {
            // Ads run to their end by themselves, so an ad on the road cannot hold up a test that
            // only taps the game.
            g.Scene.Services.Platform.Ads.Settings.Autoplay = AdAutoplay.WatchToEnd;
            g.RunUntilLoaded();
            g.WaitScreen("SplashLayer", seen);
            g.WaitScreen(nameof(NovelTopLayer), seen);
            // Taken before the first answer and compared later as a difference, so the checks do
            // not depend on the starting value.
            var points = VovezManager.Instance.ClassPoint;

            // The title's series button, the first series, its two stages.
            g.TapOn(nameof(NovelTopLayer), NovelTopLayer.Names.BtnSeries);
            g.WaitScreen(nameof(NovelSeriesLayer), seen);
            g.Host.Tap(ScreenPath(nameof(NovelSeriesLayer), NovelSeriesLayer.RowButton(1)));
            g.WaitScreen(nameof(NovelStageSelectLayer), seen);
            Assert.Equal(1, g.Game.SelectGroupNumber);
            var rows = g.Screen<NovelStageSelectLayer>().Rows!;
            Assert.Equal([true, true], rows.Rows.Take(2).Select(r => r.Root.ActiveSelf));
            // The list has enough rows for the largest series; rows beyond this series' two stages
            // must stay hidden.
            Assert.All(rows.Rows.Skip(2), r => Assert.False(r.Root.ActiveSelf));

            // Stage 1: its top script, then the question once, then the key tapped.
            g.Host.Tap(g.Mode.RowButton(0));
            g.WaitScreen(Riddle, seen);
            Assert.Equal(Script(0, 0, "TopScript"), g.ReadScript(Top));
            g.CloseScript(Top);
            g.Mode.AnswerQuestion();
            Assert.Equal((1, 0), (g.Riddle().QuestionsAsked, g.Riddle().TitlesShown));
            Assert.Equal(1, g.Pref("is_tutorial_played"));
            g.Mode.TapAnswer();
            g.WaitScreen(nameof(NovelClearLayer), seen);
            Assert.Equal(points + 1, VovezManager.Instance.ClassPoint);
            g.TapOn(nameof(NovelClearLayer), "btn_next");
            g.WaitScreen(nameof(NovelNextLayer), seen);
            Assert.Equal(1, g.Pref("play_0_0"));
            // The position has moved on as soon as the next screen is up, before its button is
            // tapped, so quitting here would not lose the step.
            Assert.Equal((0, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            Assert.Equal((0, 1), (g.Pref("LAST_PLAYED_STAGE"), g.Pref("LAST_PLAYED_SECTION")));

            // The end script of the key, then the quiz: missed, retried, answered.
            g.TapOn(nameof(NovelNextLayer), "btn_next");
            Assert.Equal(Script(0, 0, "EndScript"), g.ReadScript(End));
            g.CloseScript(End);
            g.WaitScreen(Quiz, seen);
            g.WaitForChoices();
            Assert.Equal(Sections(0)[1]!["Question"]!.GetValue<string>(), g.Quiz().text!.Content);
            // Choice 1 is wrong and is judged first. The tap on 2, the right one, falls in the
            // judge wait and must be ignored, or the quiz would be cleared.
            g.Choose(1);
            g.Choose(2);
            g.WaitScreen(nameof(NovelMissLayer), seen);
            // The key is the stage and section indexes joined by an underscore; a miss leaves
            // false there.
            Assert.False(g.Game.FirstCheck["0_1"]);
            // The riddle gave one point and the miss took one away, which brings the total back to
            // the baseline.
            Assert.Equal(points, VovezManager.Instance.ClassPoint);
            g.TapOn(nameof(NovelMissLayer), "btn_next");
            g.WaitScreen(nameof(NovelRetryLayer), seen);
            g.TapOn(nameof(NovelRetryLayer), RetryScreenNames.BtnRetry);
            g.WaitScreen(Quiz, seen);
            g.WaitForChoices();
            // The count is 1 although the quiz has now been entered twice, so the retry did not
            // pile a second typing on the first.
            Assert.Equal(1, g.Quiz().QuestionsTyped);
            g.Choose(2);
            g.WaitScreen(nameof(NovelClearLayer), seen);
            g.TapOn(nameof(NovelClearLayer), "btn_next");
            g.WaitScreen(nameof(NovelNextLayer), seen);
            // A quiz without an answer picture names its right choice.
            Assert.Equal("鍵", g.TextAt(ScreenPath(nameof(NovelNextLayer), NovelNextLayer.Names.QuizTitle)).Content);
            Assert.False(g.Obj(ScreenPath(nameof(NovelNextLayer), NovelNextLayer.Names.AnswerImage)).ActiveSelf);
            g.TapOn(nameof(NovelNextLayer), "btn_next");
            g.CloseScript(End);

            // The letter section: the word spelt from the tiles, confirmed; the stage ends and the next one opens.
            g.WaitScreen(Riddle, seen);
            g.Mode.AnswerQuestion();
            // A letter section swaps the picture for the tile panel, so exactly one of the two may
            // be active.
            Assert.True(g.Obj(g.Mode.PlayChild(NovelVovezLayer.Names.Mojiire)).ActiveSelf);
            Assert.False(g.Obj(g.Mode.PlayChild(NovelVovezLayer.Names.StageImage)).ActiveSelf);
            g.Mode.Spell("とけい");
            g.Mode.ConfirmWord();
            g.WaitScreen(nameof(NovelClearLayer), seen);
            g.TapOn(nameof(NovelClearLayer), "btn_next");
            g.WaitScreen(nameof(NovelNextLayer), seen);
            // Stage 0 has three sections, so passing index 2 rolls over to the first section of
            // stage 1.
            Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            Assert.Equal((1, 0), (g.Pref("LAST_PLAYED_STAGE"), g.Pref("LAST_PLAYED_SECTION")));
            Assert.Equal(StageStatus.Clear, g.Game.GetLevelSaveData(0).Status);
            Assert.Equal(StageStatus.Open, g.Game.GetLevelSaveData(1).Status);
            Assert.Equal([1, 1, 1], new[] { g.Pref("play_0_0"), g.Pref("play_0_1"), g.Pref("play_0_2") });
            // The series has two stages and only the first is cleared, so its key must not be
            // written yet.
            Assert.Equal(0, g.Pref("cleared_1"));

            // The stage's end script leads into the next stage, whose top script comes before its one question.
            g.TapOn(nameof(NovelNextLayer), "btn_next");
            // The position is already (1, 0), yet the script shown must still be that of the
            // section just played, (0, 2).
            Assert.Equal(Script(0, 2, "EndScript"), g.ReadScript(End));
            g.CloseScript(End);
            g.WaitScreen(Riddle, seen);
            Assert.Equal(Script(1, 0, "TopScript"), g.ReadScript(Top));
            g.CloseScript(Top);
            g.Mode.AnswerQuestion();
            // Four seconds is just longer than the full title effect, so a title wrongly run after
            // the top script would be counted.
            g.Host.StepSeconds(4);
            Assert.Equal((1, 0), (g.Riddle().QuestionsAsked, g.Riddle().TitlesShown));
            g.Mode.TapAnswer();
            g.WaitScreen(nameof(NovelClearLayer), seen);
            g.TapOn(nameof(NovelClearLayer), "btn_next");
            g.WaitScreen(nameof(NovelNextLayer), seen);

            // Back on the list: the stage asks to continue or restart; continue plays its first unplayed section.
            g.TapOn(nameof(NovelNextLayer), "btn_list");
            g.WaitScreen(nameof(NovelStageSelectLayer), seen);
            g.Host.Tap(g.Mode.RowButton(1));
            g.ReachDialog(RestartDialog.DialogName);
            g.Host.Tap(DialogPath(RestartDialog.DialogName, RestartDialog.Names.BtnContinue));
            g.WaitScreen(Riddle, seen);
            // Section 0 got its played mark on the last next screen, so the first section without
            // one is index 1.
            Assert.Equal((1, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            // The question dialog has to be gone before the back button behind it can take the
            // tap.
            g.Mode.AnswerQuestion();
            g.Host.Tap(g.Mode.PlayChild(NovelVovezLayer.Names.BtnBack));
            g.WaitScreen(nameof(NovelStageSelectLayer), seen);
            // Restart: the stage's played marks go and it starts at its first section.
            g.Host.Tap(g.Mode.RowButton(1));
            g.ReachDialog(RestartDialog.DialogName);
            g.Host.Tap(DialogPath(RestartDialog.DialogName, RestartDialog.Names.BtnRedo));
            g.WaitScreen(Riddle, seen);
            Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            // Section 0 was marked played before; a restart that kept the mark would make the next
            // continue skip it.
            Assert.Equal(0, g.Pref("play_1_0"));

            // Pausing writes save.json, so the file is read only after this.
            g.Scene.Pause(true);
            var save = JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "save.json")))!["game_manager"]!;
            // The saved position stays at (1, 1): restarting the stage moved the play to (1, 0)
            // but not the place to resume from.
            Assert.Equal(1, save["last_level_completed"]!.GetValue<int>());
            Assert.Equal(1, save["last_section_completed"]!.GetValue<int>());
            Assert.Equal((int)StageStatus.Clear, save["level_save_data"]![0]!["status"]!.GetValue<int>());
            // One level for each of the three sections passed in stage 0.
            Assert.Equal(3, save["level_save_data"]![0]!["clearLevel"]!.GetValue<int>());
        }

        // The quiz stands twice because of the miss and retry. The final four are the list, the
        // continued play, the list again by the back button and the restarted play.
        string[] expected =
        [
            "SplashLayer", nameof(NovelTopLayer), nameof(NovelSeriesLayer), nameof(NovelStageSelectLayer),
            Riddle, nameof(NovelClearLayer), nameof(NovelNextLayer),
            Quiz, nameof(NovelMissLayer), nameof(NovelRetryLayer), Quiz, nameof(NovelClearLayer), nameof(NovelNextLayer),
            Riddle, nameof(NovelClearLayer), nameof(NovelNextLayer),
            Riddle, nameof(NovelClearLayer), nameof(NovelNextLayer),
            nameof(NovelStageSelectLayer), Riddle, nameof(NovelStageSelectLayer), Riddle,
        ];
        Assert.Equal(expected, seen);

        // A restart from the same folder: the title's start resumes at the saved position.
        using var again = NovelPlay.Game(dataDir: dir);
        again.RunUntilLoaded();
        again.WaitScreen(nameof(NovelTopLayer));
        Assert.Equal(StageStatus.Clear, again.Game.LevelSaveDataList[0].Status);
        again.TapOn(nameof(NovelTopLayer), NovelTopLayer.Names.BtnStart);
        again.WaitScreen(Riddle);
        // This is the saved resume position, not the section that was open when the first game
        // ended.
        Assert.Equal((1, 1), (again.Game.SelectStageNumber, again.Game.CurrentSection));
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// Gives the retry button's name a short form by its full path, as the file does not import the
    /// screens' namespace.
    /// </summary>
    private static class RetryScreenNames
    {
        public const string BtnRetry = Game.Kits.Screens.RetryScreen.BtnRetryName;
    }
}
