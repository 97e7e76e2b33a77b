using System.Text.Json.Nodes;
using Engine.Platform.Ads;
using Game.Harness;
using Game.Kits.Dialogs;
using Game.Modes.Story;
using Game.Scenes;
using Game.Tests.Road;
using Game.Tests.Support;
using static Game.Tests.Flow.ChatFlowTests;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Flow;

/// <summary>
/// The exam chat scene played by taps alone from the splash through its first story into the second: a photo from
/// illust/line/, a wrong answer with its retry, a second wrong answer and the rewarded replay, the jump and the
/// movie, the riddle hit, the page turn, the stage's end and the second story's question with two right choices; no
/// progress keys, resume keys or campaign events; the list after a host restart reads the level records.
/// </summary>
public class ExamChatFlowTests
{
    private const string Top = nameof(Exam_LineTopLayer);
    private const string List = nameof(Exam_LineStageSelectLayer);
    private const string Play = nameof(Exam_LinePlayLayer);
    private const string Clear = nameof(Exam_LineClearLayer);
    private const string Miss = nameof(Exam_LineMissLayer);
    private const string Next = nameof(Exam_LineNextLayer);
    private const string Retry = nameof(Exam_LineRetryLayer);

    private static string PlayChild(string child) => ScreenPath(Play, child);

    // From the miss screen through the retry screen, then the retry itself or the rewarded answer.
    private static void ThroughMiss(GameHarness g, List<string> seen, bool answer)
    {
        WaitScreen(g, Miss, seen);
        Tap(g, Miss, LineMissLayer.Names.BtnNext);
        WaitScreen(g, Retry, seen);
        if (!answer)
        {
            Tap(g, Retry, LineRetryLayer.Names.BtnRetry);
            WaitScreen(g, Play, seen);
            return;
        }
        Tap(g, Retry, LineRetryLayer.Names.BtnAnswer);
        Assert.True(g.Scene.Services.Platform.NativeDialogs.Answer(true));
        ThroughClear(g, seen);
    }

    private static void ThroughClear(GameHarness g, List<string> seen)
    {
        WaitScreen(g, Clear, seen);
        Tap(g, Clear, LineClearLayer.Names.BtnNext);
        WaitScreen(g, Next, seen);
        Tap(g, Next, LineNextLayer.Names.BtnNext);
        WaitScreen(g, Play, seen);
    }

    [Fact]
    public void The_first_story_is_played_into_the_second_by_taps_and_a_restart_shows_the_list_from_the_level_records()
    {
        var dir = Path.Combine(Path.GetTempPath(), "riddle-exam-chat-flow-" + Guid.NewGuid().ToString("N"));
        var seen = new List<string>();
        using (var g = ModeScreens.Scene(ExamChatScene.Name, dataDir: dir))
        {
            g.Scene.Services.Platform.Ads.Settings.Autoplay = AdAutoplay.WatchToEnd;
            g.RunUntilLoaded();
            // Under the review flag of its document the exam screen list starts at once at its title.
            WaitScreen(g, Top, seen);
            Assert.Equal(0, g.Entries("SplashLayer"));
            Tap(g, Top, LineTopLayer.Names.BtnStart);
            WaitScreen(g, Play, seen);
            Assert.Equal("case 1: 消えた部室の鍵", g.TextAt(PlayChild(LinePlayLayer.Names.Header)).Content);
            // No hint here: neither the band's button nor the riddle popup's.
            Assert.False(g.Obj(PlayChild(LinePlayLayer.Names.BtnHint)).ActiveSelf);
            Assert.False(g.Obj(PlayChild(LinePlayLayer.Names.RiddleHint)).ActiveSelf);

            // The photo comes from illust/line/, like the speakers' icons.
            AdvanceTo(g, 4);
            var photoRow = g.ChatPlayScreen().Log.Rows[^1];
            Assert.NotNull(photoRow.Find(LinePlayLayer.Names.RowPicture)!.GetComponent<Engine.UI.Image>()!.Sprite);
            Assert.NotNull(photoRow.Find(LinePlayLayer.Names.RowIcon)!.GetComponent<Engine.UI.Image>()!.Sprite);

            // A wrong answer: its branch ends in the miss screen, the log is rewound and the retry asks again.
            Advance(g);
            var beforeQuestion = Texts(g)[..5];
            Choose(g, 2);
            Advance(g);
            Advance(g);
            ThroughMiss(g, seen, answer: false);
            Assert.Equal(beforeQuestion, Texts(g));
            Advance(g);
            Choose(g, 3);
            Advance(g);
            Advance(g);

            // The second wrong answer, then the answer video: the clear and next screens, and the replay of "赤".
            ThroughMiss(g, seen, answer: true);
            Assert.Equal([.. beforeQuestion, "赤"], Texts(g));
            Assert.Equal((0, 4), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));

            // The jump over the wrong branch to the movie, then the riddle hit.
            Advance(g);
            Advance(g);
            Advance(g);
            Assert.Equal(12, g.Game.CurrentSection);
            AdvanceTo(g, 14);
            Advance(g);
            g.ReachDialog(QuestionDialog.DialogName);
            Assert.Contains("金色の鍵", g.TextAt(DialogPath(QuestionDialog.DialogName, QuestionDialog.Names.QuestionText)).Content);
            g.Host.Tap(DialogPath(QuestionDialog.DialogName, QuestionDialog.Names.BtnClose));
            g.Mode.WaitForPlayInput();
            g.Mode.TapAnswer();
            ThroughClear(g, seen);

            // The page turn, then the stage's last row: the stage is complete in its record and the next one open.
            AdvanceTo(g, 16);
            WaitScreen(g, Next, seen);
            Tap(g, Next, LineNextLayer.Names.BtnNext);
            WaitScreen(g, Play, seen);
            AdvanceTo(g, 18);
            WaitScreen(g, Clear, seen);
            Tap(g, Clear, LineClearLayer.Names.BtnNext);
            WaitScreen(g, Next, seen);
            Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            Assert.Equal(StageStatus.Clear, g.Game.GetLevelSaveData(0).Status);
            Assert.Equal(StageStatus.Open, g.Game.GetLevelSaveData(1).Status);
            Tap(g, Next, LineNextLayer.Names.BtnNext);
            WaitScreen(g, Play, seen);

            // The second story: its question has two right choices; the third is one of them.
            Assert.Equal("case 2: なぞの手紙", g.TextAt(PlayChild(LinePlayLayer.Names.Header)).Content);
            Assert.Single(g.ChatPlayScreen().Log.Rows);
            AdvanceTo(g, 4);
            Choose(g, 3);
            ThroughClear(g, seen);
            Assert.Equal("かばん", Texts(g)[^1]);
            Advance(g);
            Assert.StartsWith("そう！星の下", Texts(g)[^1], StringComparison.Ordinal);

            // Nothing but the level records: no progress keys, no resume keys, no campaign event.
            Assert.Equal(0, g.Pref("cleared_stage0_4"));
            Assert.Equal(0, g.Pref("opened_stage_1_0"));
            Assert.Equal(0, g.Pref("LAST_PLAYED_SECTION"));
            Assert.Empty(g.Attribution());
            g.Scene.Pause(true);
            var save = JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "save.json")))!["game_manager"]!;
            Assert.Equal((int)StageStatus.Clear, save["level_save_data"]![0]!["status"]!.GetValue<int>());
            Assert.Equal((int)StageStatus.Open, save["level_save_data"]![1]!["status"]!.GetValue<int>());
        }

        string[] clear = [Clear, Next, Play];
        string[] miss = [Miss, Retry];
        string[] expected = [Top, Play, .. miss, Play, .. miss, .. clear, .. clear, Next, Play, .. clear, .. clear];
        Assert.Equal(expected, seen);

        // A restart from the same folder: the list reads the level records: the first story cleared, the second open.
        using var again = ModeScreens.Scene(ExamChatScene.Name, dataDir: dir);
        again.RunUntilLoaded();
        WaitScreen(again, Top, []);
        again.Layers.ChangeLayer(List, true);
        WaitScreen(again, List, []);
        var rows = again.Layer<LineStageSelectLayer>(List).Rows!;
        Assert.Equal([StageStatus.Clear, StageStatus.Open], Enumerable.Range(0, 2).Select(i => rows.Row(i)!.ShownState).ToArray());
        Assert.Equal("1/2", again.TextAt(ScreenPath(List, LineStageSelectLayer.Names.StageText)).Content);
        Directory.Delete(dir, true);
    }

    [Fact]
    public void Without_the_review_flag_the_splash_leads_to_the_exam_chats_title()
    {
        using var g = ModeScreens.Scene(ExamChatScene.Name, SampleContent.Of(ExamChatScene.Name, doc => doc["StatusAndroid"]!["IsReview"] = 0));
        var seen = new List<string>();
        g.RunUntilLoaded();
        WaitScreen(g, "SplashLayer", seen);
        WaitScreen(g, Top, seen);
        Tap(g, Top, LineTopLayer.Names.BtnStart);
        WaitScreen(g, Play, seen);
        Assert.Equal(["SplashLayer", Top, Play], seen);
    }
}
