using Engine.Platform;
using Engine.Platform.Ads;
using Game.Ads;
using Game.Modes.Case;
using Game.Tests.Road;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Case;

/// <summary>The base mode's screens after the play: outcomes, progress, the road on, the retry's answer video.</summary>
public class CaseAfterScreensTests
{
    private static string Next => ScreenPath(nameof(NextLayer), NextLayer.Names.BtnNext);

    // The class points move while a stage is played for the first time (its record Open), never below 0, and the
    // clear screen sets no cap; the first answer of a section in this run is the one that stays.
    [Theory]
    [InlineData(StageStatus.Open, "miss clear", 60, 60, 1, false)]
    [InlineData(StageStatus.Open, "clear", 60, 61, 0, true)]
    [InlineData(StageStatus.Open, "clear", 180, 181, 0, true)]
    [InlineData(StageStatus.Open, "miss", 0, 0, 1, false)]
    [InlineData(StageStatus.Open, "miss miss", 5, 3, 2, false)]
    [InlineData(StageStatus.Clear, "miss", 60, 60, 1, false)]
    [InlineData(StageStatus.Lock, "clear", 60, 60, 0, true)]
    public void The_outcome_screens_record_the_first_answer_count_misses_and_move_class_points(
        StageStatus status, string outcomes, int pointsBefore, int pointsAfter, int misses, bool firstRight)
    {
        using var g = CaseFixture.Game();
        g.Mode.EnterTop();
        g.Game.GetLevelSaveData(2).status = (int)status;
        g.Game.StageMissCount = 0;
        VovezManager.Instance.ClassPoint = pointsBefore;
        foreach (var outcome in outcomes.Split(' '))
        {
            g.EnterAt(outcome == "miss" ? nameof(MissLayer) : nameof(ClearLayer), 2, 0);
            Assert.True(g.IsPlaying(outcome == "miss" ? "stage_failure" : "stage_clear"));
        }
        Assert.Equal(pointsAfter, VovezManager.Instance.ClassPoint);
        Assert.Equal(misses, g.Game.StageMissCount);
        Assert.Equal(firstRight, g.Game.FirstCheck["2_0"]);
    }

    // The answer screen's save, from (stage, section) with the resume position at (rs, rc) before: the selection
    // after it, the resume position after it, and the finished stage's record.
    [Theory]
    [InlineData(0, 1, 0, 1, 0, 2, 0, 2, StageStatus.Open)]
    [InlineData(0, 0, 0, 2, 0, 1, 0, 2, StageStatus.Open)]     // a replay: the resume position stays
    [InlineData(0, 2, 0, 2, 1, 0, 1, 0, StageStatus.Clear)]    // the stage's last section, played at the resume position
    [InlineData(0, 2, 2, 1, 1, 0, 2, 1, StageStatus.Clear)]    // the same, replayed: the resume position stays ahead
    [InlineData(3, 2, 3, 2, 4, 0, 0, 0, StageStatus.Clear)]    // the list's last stage: back to the first stage's first section
    public void The_answer_screen_saves_and_moves_on_by_the_records(int stage, int section, int rs, int rc,
        int selStage, int selSection, int rsAfter, int rcAfter, StageStatus record)
    {
        using var g = CaseFixture.Game();
        g.Mode.EnterTop();
        g.EnterAt(nameof(NextLayer), stage, section, (rs, rc));
        Assert.Equal((selStage, selSection), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.Equal((rsAfter, rcAfter), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
        Assert.Equal((rsAfter, rcAfter), (g.Pref("LAST_PLAYED_STAGE"), g.Pref("LAST_PLAYED_SECTION")));
        Assert.True(g.Game.GetLevelSaveData(stage).clearLevel >= section + 1);
        Assert.Equal(record, g.Game.GetLevelSaveData(stage).Status);
        // The mode keeps its progress in the records: no cleared or opened keys.
        Assert.Equal(0, g.Pref("cleared_stage" + stage + "_" + section));
        if (selStage > 0)
        {
            Assert.Equal(0, g.Pref("opened_stage_" + selStage + "_0"));
        }
    }

    public enum Road
    {
        None,
        Score,
        Result,
    }

    // Where the answer screen's next button leads, by the road the scene switches on, from (stage, section).
    [Theory]
    [InlineData(Road.None, 0, 0, nameof(PlayLayer))]
    [InlineData(Road.None, 0, 2, nameof(PlayLayer))]
    [InlineData(Road.Score, 0, 2, nameof(ScoreLayer))]
    [InlineData(Road.Score, 0, 1, nameof(PlayLayer))]
    [InlineData(Road.Result, 0, 2, nameof(ResultLayer))]
    [InlineData(Road.Result, 3, 2, nameof(ResultLayer))]
    [InlineData(Road.None, 3, 2, nameof(StageSelectLayer))]
    public void The_answer_screens_next_button_takes_the_road_on(Road road, int stage, int section, string target)
    {
        using var g = CaseFixture.Game();
        g.Mode.EnterTop();
        var next = g.Layer<NextLayer>(nameof(NextLayer));
        next._isScoreLayer = road == Road.Score;
        next._isResultLayer = road == Road.Result;
        g.EnterAt(nameof(NextLayer), stage, section, (stage, section));
        g.TapAndWait(Next, target, 600);
        // The score and result screens keep the next-step flag for the play after them; the play screen took it.
        Assert.Equal(target is nameof(ScoreLayer) or nameof(ResultLayer), g.Game.IsNext);
        if (target == nameof(StageSelectLayer))
        {
            // After the list's last stage: back at the first stage, and no next-step flag left for the list's next play.
            Assert.Equal((0, "0"), (g.Game.SelectStageNumber, g.Game.SelectStageName));
            Assert.False(g.Game.IsNext);
        }
    }

    [Fact]
    public void A_stage_whose_last_answer_was_a_word_skips_the_score_screen()
    {
        using var g = CaseFixture.Game(CaseFixture.Content(doc => SampleContent.Sections(doc, 1)[3]!["Correct"] = "かばん"));
        g.Mode.EnterTop();
        var next = g.Layer<NextLayer>(nameof(NextLayer));
        next._isScoreLayer = true;
        next._isResultLayer = false;
        g.EnterAt(nameof(NextLayer), 1, 3, (1, 3));
        g.TapAndWait(Next, nameof(PlayLayer), 600);
        Assert.Equal((2, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
    }

    [Fact]
    public void With_its_picture_switched_off_the_answer_screen_shows_the_explanation()
    {
        using var g = CaseFixture.Game();
        g.Obj(ScreenPath(nameof(NextLayer))).GetComponent<NextLayer>()!._useIllust = false;
        g.Mode.EnterTop();
        g.EnterAt(nameof(NextLayer), 0, 0);
        Assert.Equal("鍵は右のほうにあった！", g.TextAt(ScreenPath(nameof(NextLayer), NextLayer.Names.ExplanationText)).Content);
        Assert.Equal((0, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
    }

    // The score screen: the icons 0 to the level of the stage's misses lit, with the scene's Flash easing.
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 4)]
    [InlineData(2, 4)]
    [InlineData(3, 3)]
    [InlineData(4, 3)]
    [InlineData(5, 2)]
    [InlineData(6, 2)]
    [InlineData(7, 1)]
    public void The_score_icons_follow_the_misses(int misses, int lit)
    {
        using var g = CaseFixture.Game();
        g.Mode.EnterTop();
        var score = g.Layer<ScoreLayer>(nameof(ScoreLayer));
        Assert.Equal(Engine.Tweening.Ease.Flash, score.EaseType);
        g.Game.StageMissCount = misses;
        g.EnterAt(nameof(ScoreLayer), 1, 0);
        Assert.Equal(0, g.Game.StageMissCount);
        g.Host.StepSeconds(score._motionTime + 0.1);
        Assert.Equal(lit, score.LitStars);
        Assert.True(g.IsPlaying("stage_clear"));
    }

    [Fact]
    public void With_the_first_clear_count_the_score_screen_counts_the_finished_stages_right_first_answers()
    {
        using var g = CaseFixture.Game();
        g.Obj(ScreenPath(nameof(ScoreLayer))).GetComponent<ScoreLayer>()!._useScore = true;
        g.Mode.EnterTop();
        g.Game.FirstCheck["0_0"] = true;
        g.Game.FirstCheck["0_1"] = false;
        g.Game.FirstCheck["0_2"] = true;
        g.EnterAt(nameof(ScoreLayer), 1, 0);
        Assert.True(g.Scene.Log.Contains("setScore(2)"));
        Assert.Equal("2 / 3", g.TextAt(ScreenPath(nameof(ScoreLayer), ScoreLayer.Names.Score)).Content);
    }

    [Fact]
    public void After_the_lists_last_stage_the_score_screen_leads_to_the_list_with_the_selection_back_at_the_start()
    {
        using var g = CaseFixture.Game();
        g.Mode.EnterTop();
        g.EnterAt(nameof(ScoreLayer), 4, 0);
        g.TapAndWait(ScreenPath(nameof(ScoreLayer), ScoreLayer.Names.BtnNext), nameof(StageSelectLayer));
        Assert.Equal(0, g.Game.SelectStageNumber);
        Assert.False(g.Game.IsNext);
    }

    // The result screen after the answer screen moved on: the stage just played, not the following one.
    [Theory]
    [InlineData(0, "黒いねこの首輪に、消えた宝石が光っていた。事件解決！", "case_1", "消えた宝石")]
    [InlineData(3, "赤い風船に結ばれた手紙で、事件の黒幕がわかった！", "case_4", "港の見張り")]
    public void The_result_screen_shows_the_stage_just_played(int stage, string text, string picture, string subject)
    {
        using var g = CaseFixture.Game();
        g.Mode.EnterTop();
        g.Layer<NextLayer>(nameof(NextLayer))._isResultLayer = true;
        g.EnterAt(nameof(NextLayer), stage, 2, (stage, 2));
        var (selection, resume) = ((g.Game.SelectStageNumber, g.Game.CurrentSection), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
        var level = g.Game.GetLevelSaveData(stage).clearLevel;
        g.TapAndWait(Next, nameof(ResultLayer));
        Assert.Equal(text, g.TextAt(ScreenPath(nameof(ResultLayer), ResultLayer.Names.ExplanationText)).Content);
        Assert.Equal(picture, g.Obj(ScreenPath(nameof(ResultLayer), ResultLayer.Names.AnswerImage)).GetComponent<Engine.UI.Image>()!.Sprite!.Name);
        Assert.Equal(subject, g.TextAt(ScreenPath(nameof(ResultLayer), ResultLayer.Names.Subject)).Content);
        Assert.Contains(subject, g.Layer<ResultLayer>(nameof(ResultLayer)).ShareText);
        // Its progress steps were the answer screen's: nothing moves a second time.
        Assert.Equal(selection, (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.Equal(resume, (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
        Assert.Equal(level, g.Game.GetLevelSaveData(stage).clearLevel);

        var expected = stage == 3 ? nameof(StageSelectLayer) : nameof(PlayLayer);
        g.TapAndWait(ScreenPath(nameof(ResultLayer), ResultLayer.Names.BtnNext), expected, 600);
        Assert.Equal(stage == 3 ? 0 : stage + 1, g.Game.SelectStageNumber);
    }

    [Fact]
    public void A_campaign_section_sends_its_bare_id_once_when_passed()
    {
        using var g = CaseFixture.Game();
        g.Mode.EnterTop();
        g.Host.StepSeconds(1);
        // The status record's campaign id 102 is stage 1's second section.
        g.EnterAt(nameof(NextLayer), 0, 1);
        g.EnterAt(nameof(NextLayer), 0, 1);
        Assert.Equal(["102"], g.Attribution());
        Assert.Equal(1, g.Pref("CPE_CLEAR_102"));
    }

    private static GameHarness AtRetry(DeviceLanguage language = DeviceLanguage.Japanese)
    {
        var g = CaseFixture.Game();
        g.Mode.EnterTop();
        g.Host.StepSeconds(1);
        g.Scene.Services.Platform.Device.Language = language;
        g.Game.FirstCheck["0_1"] = false;
        g.EnterAt(nameof(RetryLayer), 0, 1);
        return g;
    }

    [Fact]
    public void Retry_asks_the_same_section_again_at_once_without_the_intro_and_with_the_header_hidden()
    {
        using var g = AtRetry();
        g.TapAndWait(ScreenPath(nameof(RetryLayer), RetryLayer.Names.BtnRetry), nameof(PlayLayer));
        Assert.Equal((0, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.Contains(Kits.Dialogs.QuestionDialog.DialogName, g.Ui.OpenDialogs);
        Assert.False(g.CasePlayScreen().Intro.EffectRunning);
        Assert.False(g.Ui.HeaderShown);
    }

    [Theory]
    [InlineData(DeviceLanguage.Japanese)]
    [InlineData(DeviceLanguage.English)]
    public void The_answer_offer_is_in_japanese_and_its_reward_leads_to_the_clear_screen_which_passes_the_section(DeviceLanguage language)
    {
        using var g = AtRetry(language);
        g.Scene.Services.Platform.Ads.Settings.Autoplay = AdAutoplay.WatchToEnd;
        g.Host.Tap(ScreenPath(nameof(RetryLayer), RetryLayer.Names.BtnAnswer));
        var offer = g.Scene.Services.Platform.NativeDialogs.Current!;
        Assert.Equal(("はい", "動画を再生すると答えを見ることができます。動画をみますか?"), (offer.DecideLabel, offer.Message));
        g.Scene.Services.Platform.NativeDialogs.Answer(true);
        g.Host.RunUntil(() => g.Layers.LayerNanme == nameof(ClearLayer), 300, "the clear screen after the reward");
        Assert.False(g.Game.FirstCheck["0_1"]); // the miss stays the first answer
        g.WaitForScreen(nameof(ClearLayer));
        g.Host.StepSeconds(0.3);
        g.TapAndWait(ScreenPath(nameof(ClearLayer), ClearLayer.Names.BtnNext), nameof(NextLayer));
        Assert.Equal((0, 2), (g.Game.SelectStageNumber, g.Game.CurrentSection));
    }

    [Fact]
    public void While_the_answer_video_is_on_its_way_retry_and_list_take_no_tap()
    {
        using var g = AtRetry();
        g.Scene.Services.Platform.Ads.Settings.Autoplay = AdAutoplay.Manual;
        var service = g.Scene.Services.Platform.Ads;
        g.Host.Tap(ScreenPath(nameof(RetryLayer), RetryLayer.Names.BtnAnswer));
        Assert.True(g.Scene.Services.Platform.NativeDialogs.Answer(true));
        g.Host.Step();
        g.Host.Tap(ScreenPath(nameof(RetryLayer), RetryLayer.Names.BtnRetry));
        g.Host.Tap(ScreenPath(nameof(RetryLayer), RetryLayer.Names.BtnList));
        g.Host.StepSeconds(AdvertisingManager.RewardDelay);
        Assert.Equal(AdFormat.Rewarded, service.FullScreen?.Format);
        Assert.Equal(nameof(RetryLayer), g.Layers.LayerNanme);
        Assert.False(g.Game.IsRetry);
        g.Host.StepSeconds(service.Settings.WatchSeconds + 0.1);
        service.CloseFullScreen();
        g.Host.RunUntil(() => g.Layers.LayerNanme == nameof(ClearLayer), 180, "the clear screen after the reward");
    }
}
