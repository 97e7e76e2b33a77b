using System.Text.Json.Nodes;
using Engine.Platform.Ads;
using Game.Kits.Dialogs;
using Game.Modes.Letters;
using Game.Tests.Road;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Flow;

/// <summary>The letters scene played by taps alone from its top screen through the first stage into the second, and resumed after a restart.</summary>
public class LettersFlowTests
{
    // The cross-fade panel and the dialogs' dimmer are both gone (a dialog closed just before the switch fades out over the new screen).
    private static bool FadeDone(GameHarness g) => !g.Obj("Canvas/FadeLayer/bg").GetComponent<Engine.UI.Image>()!.Enabled
        && !(g.Ui.OpenDialogs.Count == 0 && g.Obj("Canvas/DialogFade").ActiveSelf);

    private static void WaitScreen(GameHarness g, string name, List<string> seen, int maxFrames = 900)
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

    private static void Tap(GameHarness g, string screen, string child) => g.Host.Tap(ScreenPath(screen, child));

    // Through the hint button: the dialog, its unlock, its close; the badge shows what is left.
    private static void BuyHint(GameHarness g)
    {
        g.Host.Tap(g.Mode.PlayChild(MojiireLayer.Names.BtnHint));
        g.ReachDialog(MojiHintDialog.DialogName);
        g.Host.Tap(DialogPath(MojiHintDialog.DialogName, HintDialog.Names.CoverHint));
        g.Host.Step();
        Assert.False(g.Obj(DialogPath(MojiHintDialog.DialogName, HintDialog.Names.Cover)).ActiveSelf);
        g.Host.Tap(DialogPath(MojiHintDialog.DialogName, HintDialog.Names.BtnClose));
        g.Host.RunUntil(() => !g.LettersPlayScreen().ShowHintDialog && g.Game.isPlaying, 300, "hint dialog closed");
    }

    private static int Badge(GameHarness g) => int.Parse(g.TextAt(g.Mode.PlayChild(MojiireLayer.Names.BadgeText)).Content);

    [Fact]
    public void The_first_stage_is_played_into_the_second_by_taps_and_a_restart_resumes_there()
    {
        var dir = Path.Combine(Path.GetTempPath(), "riddle-letters-flow-" + Guid.NewGuid().ToString("N"));
        var seen = new List<string>();
        var play = nameof(MojiireLayer);
        using (var g = ModeScreens.Letters(dataDir: dir))
        {
            g.Scene.Services.Platform.Ads.Settings.Autoplay = AdAutoplay.WatchToEnd;
            g.RunUntilLoaded();
            WaitScreen(g, "SplashLayer", seen);
            WaitScreen(g, nameof(MojiTopLayer), seen);
            // A double tap on start starts one play.
            g.Host.Tap(LayersPath + nameof(MojiTopLayer) + "/" + MojiTopLayer.Names.BtnStart);
            g.Host.Tap(LayersPath + nameof(MojiTopLayer) + "/" + MojiTopLayer.Names.BtnStart);
            WaitScreen(g, play, seen);
            Assert.Equal(1, g.Entries(play));
            // The question is asked at entry, over the title sequence.
            Assert.True(g.LettersPlayScreen().Intro.EffectRunning);
            g.ReachDialog(QuestionDialog.DialogName);
            g.Mode.AnswerQuestion();
            Assert.False(g.Obj(g.Mode.PlayChild(MojiireLayer.Names.TouchBlock)).ActiveSelf);
            Assert.Equal("2", g.TextAt(g.Mode.PlayChild(MojiireLayer.Names.BadgeText)).Content);

            // Section 1 spelt right.
            g.Mode.Spell("りんご");
            g.Mode.ConfirmWord();
            WaitScreen(g, nameof(MojiClearLayer), seen);
            Tap(g, nameof(MojiClearLayer), "btn_next");
            WaitScreen(g, nameof(MojiNextLayer), seen);
            Assert.Equal((0, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            Assert.Equal((0, 1), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
            Assert.Equal(1, g.Pref("LAST_PLAYED_SECTION"));
            Assert.Equal(1, g.Game.GetLevelSaveData(0).clearLevel);
            Tap(g, nameof(MojiNextLayer), "btn_next");
            WaitScreen(g, play, seen);

            // Section 2 spelt wrong (the katakana twin of と), the retry screen, a rewarded answer.
            g.Mode.AnswerQuestion();
            g.Mode.Spell("トけい");
            g.Mode.ConfirmWord();
            WaitScreen(g, nameof(MojiMissLayer), seen);
            Assert.Equal(1, g.Game.StageMissCount);
            Tap(g, nameof(MojiMissLayer), "btn_next");
            WaitScreen(g, nameof(MojiRetryLayer), seen);
            Tap(g, nameof(MojiRetryLayer), "btn_answer");
            Assert.True(g.Scene.Services.Platform.NativeDialogs.Answer(true));
            WaitScreen(g, nameof(MojiClearLayer), seen);
            Assert.False(g.Game.FirstCheck["0_1"]);
            Tap(g, nameof(MojiClearLayer), "btn_next");
            WaitScreen(g, nameof(MojiNextLayer), seen);
            // The campaign section (stage 1, section 2) passed: its event goes out once, bare.
            Assert.Equal(["102"], g.Attribution());
            Tap(g, nameof(MojiNextLayer), "btn_next");
            WaitScreen(g, play, seen);

            // Section 3: a hint from the badge, then spelt right; the stage ends at the score screen.
            g.Mode.AnswerQuestion();
            BuyHint(g);
            Assert.Equal(1, Badge(g));
            Assert.Equal("0,0,1,0,0,0,0,0,0,0", g.Game.GetLevelSaveData(0).hints);
            g.Mode.Spell("バナナ");
            g.Mode.ConfirmWord();
            WaitScreen(g, nameof(MojiClearLayer), seen);
            Tap(g, nameof(MojiClearLayer), "btn_next");
            WaitScreen(g, nameof(MojiNextLayer), seen);
            Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            Assert.Equal((1, 0), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
            Assert.Equal(StageStatus.Clear, g.Game.GetLevelSaveData(0).Status);
            Assert.Equal(StageStatus.Open, g.Game.GetLevelSaveData(1).Status);
            Tap(g, nameof(MojiNextLayer), "btn_next");
            WaitScreen(g, nameof(MojiScoreLayer), seen);
            // One miss: four icons lit.
            g.Host.StepSeconds(1);
            Assert.Equal(4, g.Layer<MojiScoreLayer>(nameof(MojiScoreLayer)).LitStars);
            Tap(g, nameof(MojiScoreLayer), "btn_next");
            WaitScreen(g, play, seen);

            // The second stage's first section, with its title sequence; the last free hint, then the review step.
            Assert.True(g.LettersPlayScreen().Intro.EffectRunning);
            Assert.Equal("1/3", g.TextAt(g.Mode.PlayChild(MojiireLayer.Names.ClearText)).Content);
            g.Mode.AnswerQuestion();
            BuyHint(g);
            Assert.Equal(0, Badge(g));
            // The question button shows this section's question, from the main list.
            g.Host.Tap(g.Mode.PlayChild(MojiireLayer.Names.BtnQuestion));
            g.ReachDialog(QuestionDialog.DialogName);
            Assert.Contains("空", g.TextAt(DialogPath(QuestionDialog.DialogName, QuestionDialog.Names.QuestionText)).Content);
            g.Host.Tap(DialogPath(QuestionDialog.DialogName, QuestionDialog.Names.BtnClose));
            g.Host.RunUntil(() => g.Game.isPlaying && g.Ui.OpenDialogs.Count == 0, 300, "question closed");
            g.Mode.Spell("たいよう");
            g.Mode.ConfirmWord();
            WaitScreen(g, nameof(MojiClearLayer), seen);
            Tap(g, nameof(MojiClearLayer), "btn_next");
            WaitScreen(g, nameof(MojiNextLayer), seen);
            Tap(g, nameof(MojiNextLayer), "btn_next");
            WaitScreen(g, play, seen);
            g.Mode.AnswerQuestion();
            // No free hint left and no review yet: the cover asks for one; its unlock opens the store page and refills the badge.
            g.Host.Tap(g.Mode.PlayChild(MojiireLayer.Names.BtnHint));
            g.ReachDialog(MojiHintDialog.DialogName);
            Assert.Equal("レビューをして\nヒントを見ますか?", g.TextAt(DialogPath(MojiHintDialog.DialogName, HintDialog.Names.CoverText)).Content);
            g.Host.Tap(DialogPath(MojiHintDialog.DialogName, HintDialog.Names.CoverHint));
            Assert.Equal("https://example.com/letters/review", g.Scene.Services.Platform.Links.Opened[^1].ToString());
            Assert.Equal(1, g.Pref("is_review_done"));
            Assert.Equal(2, g.Pref("badge_count"));
            Assert.Equal(3, g.Pref("hint_count"));
            g.Host.Tap(DialogPath(MojiHintDialog.DialogName, HintDialog.Names.BtnClose));
            g.Host.RunUntil(() => !g.LettersPlayScreen().ShowHintDialog && g.Game.isPlaying, 300, "hint dialog closed");
            Assert.Equal(2, Badge(g));

            g.Scene.Pause(true);
            var save = JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "save.json")))!["game_manager"]!;
            Assert.Equal(1, save["last_level_completed"]!.GetValue<int>());
            Assert.Equal(1, save["last_section_completed"]!.GetValue<int>());
            Assert.Equal(3, save["level_save_data"]![0]!["clearLevel"]!.GetValue<int>());
            Assert.Equal((int)StageStatus.Clear, save["level_save_data"]![0]!["status"]!.GetValue<int>());
            Assert.Equal((int)StageStatus.Open, save["level_save_data"]![1]!["status"]!.GetValue<int>());
            Assert.Equal("1,1,0,0,0,0,0,0,0,0", save["level_save_data"]![1]!["hint"]!.GetValue<string>());
        }

        string[] expected =
        [
            "SplashLayer", nameof(MojiTopLayer), play, nameof(MojiClearLayer), nameof(MojiNextLayer), play,
            nameof(MojiMissLayer), nameof(MojiRetryLayer), nameof(MojiClearLayer), nameof(MojiNextLayer), play,
            nameof(MojiClearLayer), nameof(MojiNextLayer), nameof(MojiScoreLayer), play,
            nameof(MojiClearLayer), nameof(MojiNextLayer), play,
        ];
        Assert.Equal(expected, seen);

        // A restart from the same folder: the records are back and start resumes at the second stage.
        using var again = ModeScreens.Letters(dataDir: dir);
        var seen2 = new List<string>();
        again.RunUntilLoaded();
        WaitScreen(again, nameof(MojiTopLayer), seen2);
        Assert.Equal(StageStatus.Clear, again.Game.LevelSaveDataList[0].Status);
        Assert.Equal(StageStatus.Open, again.Game.LevelSaveDataList[1].Status);
        Assert.Equal(StageStatus.Lock, again.Game.LevelSaveDataList[2].Status);
        again.Host.Tap(LayersPath + nameof(MojiTopLayer) + "/" + MojiTopLayer.Names.BtnStart);
        WaitScreen(again, play, seen2);
        Assert.Equal((1, 1), (again.Game.SelectStageNumber, again.Game.CurrentSection));
        Assert.True(again.Game.LevelSaveDataList[1].IsHintOpened(1));
        Directory.Delete(dir, true);
    }
}
