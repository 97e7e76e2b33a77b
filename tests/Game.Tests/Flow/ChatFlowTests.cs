using System.Text.Json.Nodes;
using Engine.Platform.Ads;
using Game.Kits.Dialogs;
using Game.Modes.Story;
using Game.Tests.Road;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Flow;

/// <summary>
/// The chat scene played by taps alone from the splash through the first stage into the second (photo, movie, a
/// wrong answer with its retry, a rewarded replay, the riddle with a hint and a back in its wait, page breaks), and
/// its list after a restart.
/// </summary>
public class ChatFlowTests
{
    private const string Play = nameof(LinePlayLayer);

    internal static bool FadeDone(GameHarness g) => !g.Obj("Canvas/FadeLayer/bg").GetComponent<Engine.UI.Image>()!.Enabled
        && !(g.Ui.OpenDialogs.Count == 0 && g.Obj("Canvas/DialogFade").ActiveSelf);

    internal static void WaitScreen(GameHarness g, string name, List<string> seen, int maxFrames = 900)
    {
        g.Host.RunUntil(() =>
        {
            g.ClosePhoneCovers();
            return g.Layers.LayerNanme == name && FadeDone(g) && !g.Switching;
        }, maxFrames, name);
        if (seen.Count == 0 || seen[^1] != name)
        {
            seen.Add(name);
        }
    }

    // A button of a screen, once the phone's own covers (the store review the clear screens may ask for) are closed.
    internal static void Tap(GameHarness g, string screen, string child)
    {
        g.Host.Step();
        g.ClosePhoneCovers();
        g.Host.Tap(ScreenPath(screen, child));
    }

    private static string PlayChild(string child) => ScreenPath(Play, child);

    private static string LogRow(GameHarness g, int i, string child) => g.ChatPlayScreen().Log.Rows[i].Path + "/" + child;

    // One advance: the tap on the log, then the steps until input is open again.
    internal static void Advance(GameHarness g)
    {
        g.Mode.WaitForPlayInput();
        g.Host.TapCanvas(LinePlayLayer.ProgressStrip);
        g.Host.Step();
    }

    internal static void AdvanceTo(GameHarness g, int row)
    {
        while (g.Game.CurrentSection < row)
        {
            Advance(g);
        }
        Assert.Equal(row, g.Game.CurrentSection);
    }

    internal static void Choose(GameHarness g, int n)
    {
        g.Mode.WaitForPlayInput();
        g.Host.Tap(g.Mode.PlayChild(LinePlayLayer.Names.Choice(n)));
    }

    internal static string[] Texts(GameHarness g) => g.ChatPlayScreen().Log.Rows
        .Select(r => r.Find(LinePlayLayer.Names.RowText)?.GetComponent<Engine.UI.Text>()?.Content ?? "[" + r.Name + "]").ToArray();

    // The riddle opened by the advance, its question read and closed.
    private static void OpenRiddle(GameHarness g)
    {
        Advance(g);
        g.ReachDialog(QuestionDialog.DialogName);
        Assert.Contains("タップ", g.TextAt(DialogPath(QuestionDialog.DialogName, QuestionDialog.Names.QuestionText)).Content);
        g.Host.Tap(DialogPath(QuestionDialog.DialogName, QuestionDialog.Names.BtnClose));
        g.Mode.WaitForPlayInput();
    }

    [Fact]
    public void The_first_stage_is_played_into_the_second_by_taps_and_a_restart_shows_the_list_as_saved()
    {
        var dir = Path.Combine(Path.GetTempPath(), "riddle-chat-flow-" + Guid.NewGuid().ToString("N"));
        var seen = new List<string>();
        using (var g = ModeScreens.Chat(dataDir: dir))
        {
            g.Scene.Services.Platform.Ads.Settings.Autoplay = AdAutoplay.WatchToEnd;
            g.RunUntilLoaded();
            WaitScreen(g, "SplashLayer", seen);
            WaitScreen(g, nameof(LineTopLayer), seen);
            // A double tap on start starts one play, at the first row.
            Tap(g, nameof(LineTopLayer), LineTopLayer.Names.BtnStart);
            Tap(g, nameof(LineTopLayer), LineTopLayer.Names.BtnStart);
            WaitScreen(g, Play, seen);
            Assert.Equal(1, g.Entries(Play));
            Assert.Equal("case 1: 消えた部室の鍵", g.TextAt(PlayChild(LinePlayLayer.Names.Header)).Content);
            Assert.Single(g.ChatPlayScreen().Log.Rows);

            // The photo, enlarged and closed.
            AdvanceTo(g, 4);
            g.Mode.WaitForPlayInput();
            g.Host.Tap(LogRow(g, 4, LinePlayLayer.Names.RowPicture));
            Assert.True(g.Obj(PlayChild(LinePlayLayer.Names.IllustPopup)).ActiveSelf);
            Assert.False(g.Game.isPlaying);
            g.Host.Tap(PlayChild(LinePlayLayer.Names.IllustClose));

            // The question, answered wrongly: its branch ends in the miss screen and the log is rewound.
            Advance(g);
            Assert.True(g.Obj(PlayChild(LinePlayLayer.Names.ChoicePopup)).ActiveSelf);
            var beforeQuestion = Texts(g)[..5];
            Choose(g, 2);
            Assert.Equal("青", Texts(g)[^1]);
            Advance(g);
            Advance(g);
            WaitScreen(g, nameof(LineMissLayer), seen);
            Assert.Equal(beforeQuestion, Texts(g));
            Assert.Equal(4, g.Game.CurrentSection);
            Tap(g, nameof(LineMissLayer), LineMissLayer.Names.BtnNext);
            WaitScreen(g, nameof(LineRetryLayer), seen);

            // The retry: the log as it was, and the next tap shows the question once.
            Tap(g, nameof(LineRetryLayer), LineRetryLayer.Names.BtnRetry);
            WaitScreen(g, Play, seen);
            Assert.Equal(beforeQuestion, Texts(g));
            Advance(g);
            Assert.Equal(1, Texts(g).Count(t => t.StartsWith("写真をよく見て", StringComparison.Ordinal)));
            Choose(g, 3);
            Advance(g);
            Advance(g);
            WaitScreen(g, nameof(LineMissLayer), seen);
            Tap(g, nameof(LineMissLayer), LineMissLayer.Names.BtnNext);
            WaitScreen(g, nameof(LineRetryLayer), seen);

            // The answer video: the clear and next screens save the row, and the play replays the right answer.
            Tap(g, nameof(LineRetryLayer), LineRetryLayer.Names.BtnAnswer);
            Assert.True(g.Scene.Services.Platform.NativeDialogs.Answer(true));
            WaitScreen(g, nameof(LineClearLayer), seen);
            Tap(g, nameof(LineClearLayer), LineClearLayer.Names.BtnNext);
            WaitScreen(g, nameof(LineNextLayer), seen);
            Assert.Equal(1, g.Pref("cleared_stage0_4"));
            Assert.Equal((0, 4), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
            Tap(g, nameof(LineNextLayer), LineNextLayer.Names.BtnNext);
            WaitScreen(g, Play, seen);
            Assert.Equal([.. beforeQuestion, "赤"], Texts(g));
            Advance(g);
            Assert.StartsWith("そう、赤い本", Texts(g)[^1], StringComparison.Ordinal);

            // The jump over the wrong branch to the movie, which plays and gives input back at its end.
            Advance(g);
            Advance(g);
            Assert.Equal(12, g.Game.CurrentSection);
            g.Mode.WaitForPlayInput();
            g.Host.Tap(LogRow(g, g.ChatPlayScreen().Log.Count - 1, LinePlayLayer.Names.RowPicture));
            Assert.True(g.Obj(PlayChild(LinePlayLayer.Names.MoviePopup)).ActiveSelf);
            g.Host.RunUntil(() => !g.Obj(PlayChild(LinePlayLayer.Names.MoviePopup)).ActiveSelf && g.Game.isPlaying, 300, "movie over");

            // The riddle: its question, a hint from the badge, the right tap; back in the wait takes no tap.
            AdvanceTo(g, 14);
            OpenRiddle(g);
            Assert.Equal("2", g.TextAt(PlayChild(LinePlayLayer.Names.RiddleBadgeText)).Content);
            g.Host.Tap(PlayChild(LinePlayLayer.Names.RiddleHint));
            g.ReachDialog(LineHintDialog.DialogName);
            Assert.Contains("金色", g.TextAt(DialogPath(LineHintDialog.DialogName, HintDialog.Names.HintText)).Content);
            g.Host.Tap(DialogPath(LineHintDialog.DialogName, HintDialog.Names.CoverHint));
            g.Host.Tap(DialogPath(LineHintDialog.DialogName, HintDialog.Names.BtnClose));
            g.Mode.WaitForPlayInput();
            Assert.Equal("1", g.TextAt(PlayChild(LinePlayLayer.Names.RiddleBadgeText)).Content);
            Assert.Equal("0,1,0,0,0,0,0,0,0,0", g.Game.GetLevelSaveData(0).hints);
            g.Mode.TapAnswer();
            Assert.True(g.ChatPlayScreen().AwaitsOutcome);
            // The riddle popup lies over the band: the back key is the way back.
            g.Host.PressBack();
            g.Host.Step();
            Assert.False(g.Switching);
            WaitScreen(g, nameof(LineClearLayer), seen);
            Tap(g, nameof(LineClearLayer), LineClearLayer.Names.BtnNext);
            WaitScreen(g, nameof(LineNextLayer), seen);
            Assert.Equal(1, g.Pref("cleared_stage0_14"));
            Tap(g, nameof(LineNextLayer), LineNextLayer.Names.BtnNext);
            WaitScreen(g, Play, seen);

            // The page break: the next screen saves its row; the stage's last row, "clear", completes the stage.
            AdvanceTo(g, 16);
            WaitScreen(g, nameof(LineNextLayer), seen);
            Assert.Equal(1, g.Pref("cleared_stage0_16"));
            Assert.Empty(g.Attribution());
            Tap(g, nameof(LineNextLayer), LineNextLayer.Names.BtnNext);
            WaitScreen(g, Play, seen);
            AdvanceTo(g, 18);
            WaitScreen(g, nameof(LineClearLayer), seen);
            Tap(g, nameof(LineClearLayer), LineClearLayer.Names.BtnNext);
            WaitScreen(g, nameof(LineNextLayer), seen);
            Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            Assert.Equal((1, 0), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
            Assert.Equal(1, g.Pref("opened_stage_1_0"));
            Assert.Equal(StageStatus.Clear, g.Game.GetLevelSaveData(0).Status);
            Assert.Equal(StageStatus.Open, g.Game.GetLevelSaveData(1).Status);
            Tap(g, nameof(LineNextLayer), LineNextLayer.Names.BtnNext);
            WaitScreen(g, Play, seen);

            // The second stage starts afresh and is played by its right answers to its campaign page.
            Assert.Equal("case 2: 迷子のねこ", g.TextAt(PlayChild(LinePlayLayer.Names.Header)).Content);
            Assert.Single(g.ChatPlayScreen().Log.Rows);
            AdvanceTo(g, 5);
            Choose(g, 2);
            WaitScreen(g, nameof(LineClearLayer), seen);
            Tap(g, nameof(LineClearLayer), LineClearLayer.Names.BtnNext);
            WaitScreen(g, nameof(LineNextLayer), seen);
            Tap(g, nameof(LineNextLayer), LineNextLayer.Names.BtnNext);
            WaitScreen(g, Play, seen);
            AdvanceTo(g, 14);
            OpenRiddle(g);
            g.Mode.TapAnswer();
            WaitScreen(g, nameof(LineClearLayer), seen);
            Tap(g, nameof(LineClearLayer), LineClearLayer.Names.BtnNext);
            WaitScreen(g, nameof(LineNextLayer), seen);
            Tap(g, nameof(LineNextLayer), LineNextLayer.Names.BtnNext);
            WaitScreen(g, Play, seen);
            AdvanceTo(g, 16);
            WaitScreen(g, nameof(LineNextLayer), seen);
            Assert.Equal(["102"], g.Attribution());
            Assert.Equal(1, g.Pref("CPE_CLEAR_102"));
            Assert.Equal((1, 16), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));

            g.Scene.Pause(true);
            var save = JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "save.json")))!["game_manager"]!;
            Assert.Equal(1, save["last_level_completed"]!.GetValue<int>());
            Assert.Equal(16, save["last_section_completed"]!.GetValue<int>());
            Assert.Equal((int)StageStatus.Clear, save["level_save_data"]![0]!["status"]!.GetValue<int>());
            Assert.Equal((int)StageStatus.Open, save["level_save_data"]![1]!["status"]!.GetValue<int>());
            Assert.Equal("0,1,0,0,0,0,0,0,0,0", save["level_save_data"]![0]!["hint"]!.GetValue<string>());
        }

        string[] page = [nameof(LineNextLayer), Play];
        string[] clear = [nameof(LineClearLayer), nameof(LineNextLayer), Play];
        string[] miss = [nameof(LineMissLayer), nameof(LineRetryLayer)];
        string[] expected =
        [
            "SplashLayer", nameof(LineTopLayer), Play, .. miss, Play, .. miss, .. clear, .. clear, .. page, .. clear,
            .. clear, .. clear, nameof(LineNextLayer),
        ];
        Assert.Equal(expected, seen);

        // A restart from the same folder: the list shows the first stage cleared, the second open, the third locked.
        using var again = ModeScreens.Chat(dataDir: dir);
        again.RunUntilLoaded();
        WaitScreen(again, nameof(LineTopLayer), []);
        again.Layers.ChangeLayer(nameof(LineStageSelectLayer), true);
        WaitScreen(again, nameof(LineStageSelectLayer), []);
        var rows = again.Screen<LineStageSelectLayer>().Rows!;
        Assert.Equal([StageStatus.Clear, StageStatus.Open, StageStatus.Lock], Enumerable.Range(0, 3).Select(i => rows.Row(i)!.ShownState).ToArray());
        Assert.Equal("1/3", again.TextAt(ScreenPath(nameof(LineStageSelectLayer), LineStageSelectLayer.Names.StageText)).Content);
        Directory.Delete(dir, true);
    }
}
