using Engine.Platform.Ads;
using Game.Framework;
using Game.Modes.Case;
using Game.Modes.Diagnosis;
using Game.Tests.Road;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Cushion;

/// <summary>The cushion's four buttons with their delayed steps and saves, its campaign event, and the confirm screen's two ways to the result.</summary>
public class CushionTests
{
    private static string Button(string name) => ScreenPath(nameof(CushionLayer), name);

    private static string Confirm(string name) => ScreenPath(nameof(ConfirmLayer), name);

    /// <summary>The cushion test scene on the cushion at (stage, section), the player at the resume position there.</summary>
    private static GameHarness AtCushion(int stage, int section, int? stageCount = null, Action<Engine.Core.Scene>? beforeBuild = null)
    {
        var g = CushionScene.Game(CushionScene.Content(stageCount), beforeBuild);
        g.EnterAt(nameof(CushionLayer), stage, section, (stage, section));
        g.WaitForScreen(nameof(CushionLayer));
        return g;
    }

    // Yes on stage 1 (4 sections) at a section, by the main status record's StageCount (absent = no cap; below,
    // equal to and above the section count): the screen it leads to, the selection and the resume position after it,
    // saved in the resume keys.
    [Theory]
    [InlineData(null, 0, nameof(ShindanSummaryPlayLayer), 1, 1, 1, 1)] // no StageCount: no cap, the next question
    [InlineData(null, 2, nameof(ShindanSummaryPlayLayer), 1, 3, 1, 3)]
    [InlineData(null, 3, nameof(ConfirmLayer), 2, 0, 2, 0)]
    [InlineData(0, 1, nameof(ShindanSummaryPlayLayer), 1, 2, 1, 2)]
    [InlineData(2, 0, nameof(ShindanSummaryPlayLayer), 1, 1, 1, 1)]
    [InlineData(2, 1, nameof(ConfirmLayer), 2, 0, 2, 0)]                // the cap ends the stage at its second question
    [InlineData(4, 2, nameof(ShindanSummaryPlayLayer), 1, 3, 1, 3)]
    [InlineData(4, 3, nameof(ConfirmLayer), 2, 0, 2, 0)]
    [InlineData(6, 3, nameof(ConfirmLayer), 2, 0, 2, 0)]
    public void Yes_goes_to_the_next_question_or_ends_the_stage_and_saves_the_resume_position(
        int? stageCount, int section, string target, int stage, int current, int resumeStage, int resumeSection)
    {
        using var g = AtCushion(1, section, stageCount);
        g.Host.Tap(Button(CushionLayer.Names.BtnYes));
        Assert.True(g.IsPlaying("btn_click"));
        g.Host.StepSeconds(0.1);
        Assert.Equal(nameof(CushionLayer), g.Layers.LayerNanme); // the switch waits 0.3 or 0.2 seconds
        g.WaitForScreen(target);
        Assert.Equal((stage, current), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.Equal((resumeStage, resumeSection), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
        Assert.Equal((resumeStage, resumeSection), (g.Pref("LAST_PLAYED_STAGE"), g.Pref("LAST_PLAYED_SECTION")));
        Assert.True(g.Game.GetLevelSaveData(1).clearLevel >= section + 1);
        Assert.Equal(target == nameof(ConfirmLayer), g.Game.GetLevelSaveData(1).Status == StageStatus.Clear);
        g.Host.RunUntil(() => g.HeaderY() == UIManager.HeaderShownY, 60, "header shown");
    }

    [Fact]
    public void The_question_total_follows_the_same_cap()
    {
        using var g = CushionScene.Game(CushionScene.Content(stageCount: null));
        g.EnterAt(nameof(ShindanSummaryPlayLayer), 1, 0);
        g.WaitForScreen(nameof(ShindanSummaryPlayLayer));
        Assert.Equal("Q.1 / 4", g.TextAt(ScreenPath(nameof(ShindanSummaryPlayLayer), ShindanSummaryPlayLayer.CounterName)).Content);
        using var capped = CushionScene.Game(CushionScene.Content(stageCount: 3));
        capped.EnterAt(nameof(ShindanSummaryPlayLayer), 1, 0);
        capped.WaitForScreen(nameof(ShindanSummaryPlayLayer));
        Assert.Equal("Q.1 / 3", capped.TextAt(ScreenPath(nameof(ShindanSummaryPlayLayer), ShindanSummaryPlayLayer.CounterName)).Content);
    }

    // Once one button is taken no other takes a tap until its switch: a second yes would advance twice.
    [Theory]
    [InlineData(CushionLayer.Names.BtnYes)]
    [InlineData(CushionLayer.Names.BtnNo)]
    [InlineData(CushionLayer.Names.BtnNext)]
    public void After_one_button_no_cushion_button_takes_a_tap_until_its_switch(string second)
    {
        using var g = AtCushion(1, 0);
        g.Host.Tap(Button(CushionLayer.Names.BtnYes));
        g.Host.Tap(Button(second));
        g.WaitForScreen(nameof(ShindanSummaryPlayLayer));
        g.Host.StepSeconds(1);
        Assert.Equal(nameof(ShindanSummaryPlayLayer), g.Layers.LayerNanme);
        Assert.Equal(1, g.Entries(nameof(ShindanSummaryPlayLayer)));
        Assert.Equal((1, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));

        // Back on the cushion after the next answer, its buttons take taps again.
        g.Host.Tap(ScreenPath(nameof(ShindanSummaryPlayLayer), ShindanSummaryPlayLayer.AnswerButton(2)));
        g.WaitForScreen(nameof(CushionLayer));
        Assert.Equal(2, g.Game.SelectedShindanNum);
        g.Host.Tap(Button(CushionLayer.Names.BtnYes));
        g.WaitForScreen(nameof(ShindanSummaryPlayLayer));
        Assert.Equal((1, 2), (g.Game.SelectStageNumber, g.Game.CurrentSection));
    }

    [Fact]
    public void No_asks_the_same_question_again_without_the_header_and_saves_nothing()
    {
        using var g = AtCushion(1, 2);
        var level = g.Game.GetLevelSaveData(1).clearLevel;
        g.Host.Tap(Button(CushionLayer.Names.BtnNo));
        g.WaitForScreen(nameof(ShindanSummaryPlayLayer));
        Assert.Equal((1, 2), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.Equal((1, 2), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
        Assert.Equal(level, g.Game.GetLevelSaveData(1).clearLevel);
        Assert.Equal((0, 0), (g.Pref("LAST_PLAYED_STAGE"), g.Pref("LAST_PLAYED_SECTION")));
        g.Host.RunUntil(() => g.HeaderY() == UIManager.HeaderHiddenY, 60, "header hidden");
        Assert.Equal("Q.3 / 4", g.TextAt(ScreenPath(nameof(ShindanSummaryPlayLayer), ShindanSummaryPlayLayer.CounterName)).Content);
    }

    // Next by the section's SectionID against the stage's section count: below it the next section in the item play
    // screen (resume keys saved, the next-step flag set); equal to it the answer screen with the selection unchanged.
    [Theory]
    [InlineData(1, 1, nameof(ItemPlayLayer), 2)] // SectionID 2 of 4
    [InlineData(1, 3, nameof(NextLayer), -1)]    // SectionID 4 of 4: the answer screen passes it
    [InlineData(0, 2, nameof(NextLayer), -1)]    // SectionID 3 of 3
    public void Next_leads_to_the_item_play_screen_below_the_last_section_and_to_the_answer_screen_at_it(int stage, int section, string target, int selected)
    {
        using var g = AtCushion(stage, section);
        g.Host.Tap(Button(CushionLayer.Names.BtnNext));
        g.WaitForScreen(target);
        if (target == nameof(ItemPlayLayer))
        {
            Assert.Equal((stage, selected), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            Assert.True(g.Game.IsNext);
            Assert.Equal((stage, section), (g.Pref("LAST_PLAYED_STAGE"), g.Pref("LAST_PLAYED_SECTION")));
            Assert.Equal(CaseRoad.Road.Selection.SectionData!.Question, g.TextAt(ScreenPath(nameof(ItemPlayLayer), ItemPlayLayer.QuestionName)).Content);
        }
        else
        {
            // The answer screen's own entry passed the section the cushion left selected.
            Assert.Equal(CaseRoad.Road.Selection.StageAt(stage)!.Section![section].Answer, g.TextAt(ScreenPath(nameof(NextLayer), "explane/Text")).Content);
        }
    }

    [Fact]
    public void List_leads_to_the_stage_list_with_the_selection_unchanged()
    {
        using var g = AtCushion(2, 1);
        g.TapAndWait(Button(CushionLayer.Names.BtnList), nameof(StageSelectLayer), 600);
        Assert.Equal((2, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
    }

    [Fact]
    public void The_campaign_section_sends_both_events_once()
    {
        using var g = AtCushion(0, 1); // CpeID 102, the status record's TenjinStageId
        Assert.Equal(["102", "level_start_102"], g.Attribution());
        Assert.Equal(1, g.Pref("CPE_CLEAR_102"));
        g.Layers.SetLayer(nameof(StageSelectLayer));
        g.Layers.SetLayer(nameof(CushionLayer));
        g.Host.Step();
        Assert.Equal(["102", "level_start_102"], g.Attribution());
    }

    public enum Video
    {
        Result,
        NotReady,
        Watched,
        ClosedEarly,
    }

    // The confirm screen: its result button and the video button (no video ready: the result at once; watched: the
    // result after the reward; closed early: the player stays).
    [Theory]
    [InlineData(Video.Result, nameof(ResultLayer))]
    [InlineData(Video.NotReady, nameof(ResultLayer))]
    [InlineData(Video.Watched, nameof(ResultLayer))]
    [InlineData(Video.ClosedEarly, nameof(ConfirmLayer))]
    public void The_confirm_screen_leads_to_the_result_at_once_or_after_a_rewarded_video(Video video, string expected)
    {
        using var g = CushionScene.Game(beforeBuild: scene =>
        {
            if (video == Video.NotReady)
            {
                scene.Services.Platform.Ads.Settings.FillRate[AdFormat.Rewarded] = 0;
            }
            scene.Services.Platform.Ads.Settings.Autoplay = video == Video.ClosedEarly ? AdAutoplay.CloseEarly : AdAutoplay.WatchToEnd;
        });
        g.EnterAt(nameof(ConfirmLayer), 1, 0);
        g.WaitForScreen(nameof(ConfirmLayer));
        g.Host.StepSeconds(0.5); // the video loads
        var shown = 0;
        g.Scene.Services.Platform.Ads.Displayed += e => shown += e.Format == AdFormat.Rewarded ? 1 : 0;
        g.Host.Tap(Confirm(video == Video.Result ? ConfirmLayer.Names.BtnResult : ConfirmLayer.Names.BtnMovie));
        if (video == Video.NotReady)
        {
            Assert.True(g.Switching); // at once, no video asked for
        }
        g.Host.StepSeconds(2);
        g.WaitForScreen(expected);
        Assert.Equal(video is Video.Watched or Video.ClosedEarly ? 1 : 0, shown);
        Assert.Equal(video == Video.Watched, g.Scene.Log.Entries.Any(e => e.Message == ConfirmLayer.RewardLog));
        Assert.Equal("", g.TextAt(Confirm(ConfirmLayer.Names.StageName)).Content); // looked up, not filled
    }

    // Yes at a stage's end, then the confirm screen's result: the result shows the stage just played, and nothing is
    // recorded for the stage that follows it.
    [Fact]
    public void The_result_after_the_last_answer_shows_the_stage_just_played_and_records_nothing_for_the_next()
    {
        using var g = AtCushion(1, 3);
        g.Host.Tap(Button(CushionLayer.Names.BtnYes));
        g.WaitForScreen(nameof(ConfirmLayer));
        g.TapAndWait(Confirm(ConfirmLayer.Names.BtnResult), nameof(ResultLayer), 600);
        var result = g.Layer<ResultLayer>(nameof(ResultLayer));
        Assert.Same(CaseRoad.Road.Selection.StageAt(1), result.FinishedStage);
        Assert.Equal(0, g.Game.GetLevelSaveData(2).clearLevel);
        Assert.Equal(StageStatus.Open, g.Game.GetLevelSaveData(2).Status);
        Assert.Equal((2, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
    }
}
