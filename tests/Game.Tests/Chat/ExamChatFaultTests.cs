/*
 * Plays sample content on the headless host, spoiled where a case needs it, and checks the chat
 * log, the row index, the diagnostic log and the screen reached. A test passes its edit to Game,
 * which applies it to the JSON before the scene is built. The play tests then use the helpers of
 * ChatPlayTests: Enter stands at a row, Advance taps on to the next one, and Choose or the riddle
 * taps give the answer. The retry and short-list tests skip play and enter their screens directly.
 */
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Platform.Ads;
using Game.Ads;
using Game.Harness;
using Game.Modes.Story;
using Game.Scenes;
using Game.Tests.Road;
using Game.Tests.Support;
using static Game.Tests.Chat.ChatPlayTests;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Chat;

/// <summary>
/// The chat screen's mends held on the exam copy, over the exam list: one riddle judgement per opening, back while an
/// outcome is pending, a page turn called off by back, content past the format's limits (logged, play going on with
/// input open), a last row that ends nothing, the retry screen's one road at a time while its video comes, and a main
/// list (the level records) shorter than the exam list.
/// </summary>
public class ExamChatFaultTests
{
    private const string Play = nameof(Exam_LinePlayLayer);
    private const string LogMark = "### " + Play;

    /// <summary>
    /// The default plays ads through by itself. A test that must act while a video is on its way
    /// passes Manual and closes the ad by hand.
    /// </summary>
    private static GameHarness Game(Action<JsonObject>? edit = null, AdAutoplay autoplay = AdAutoplay.WatchToEnd)
    {
        var g = ModeScreens.Scene(ExamChatScene.Name, SampleContent.Of(ExamChatScene.Name, edit));
        g.Scene.Services.Platform.Ads.Settings.Autoplay = autoplay;
        return g;
    }

    /// <summary>
    /// Stage and row count from 0. The path goes through Data_Exam, the list played here; Data is
    /// the main list, which supplies the level records.
    /// </summary>
    private static JsonObject ExamRow(JsonObject doc, int stage, int row) => doc["Data_Exam"]![stage]!["Section"]![row]!.AsObject();

    [Fact]
    public void A_wrong_riddle_tap_is_the_openings_one_judgement_the_popup_closes_and_its_branch_rewinds_the_riddle_row()
    {
        using var g = Game();
        Enter(g, 0, 13);
        // Taken at row 13, before the riddle row 14 joins the log, so the rewind must bring the
        // count back to exactly this.
        var before = g.ChatPlayScreen().Log.Count;
        Advance(g);
        OpenRiddle(g);
        g.Mode.TapWrong();
        // This tap falls in the wait after the wrong one. Were it judged, the right answer would
        // leave an outcome pending, which the next line rules out.
        g.Mode.TapAnswer();
        Assert.False(g.ChatPlayScreen().AwaitsOutcome);
        // The popup closes and the branch jump takes effect only after the judge wait, so both are
        // checked once it has passed.
        g.Host.StepSeconds(1.5);
        Assert.False(g.Obj(ScreenPath(Play, LinePlayLayer.Names.RiddlePopup)).ActiveSelf);
        // The wrong branch: JunpTalkId 11 leaves the index at 9, the next tap shows row 10.
        Assert.Equal(9, g.Game.CurrentSection);
        RunToMiss(g);
        Assert.Equal(before, g.ChatPlayScreen().Log.Count);
        Assert.Equal(13, g.Game.CurrentSection);
    }

    public static TheoryData<string, int, int, int?, string> Pending => new()
    {
        // case, entered at (stage, row), a wrong choice first (or none), the screen that follows
        { "the first story's clear row", 0, 17, null, nameof(Exam_LineClearLayer) },
        { "the wrong branch's end row", 0, 4, 2, nameof(Exam_LineMissLayer) },
    };

    [Theory]
    [MemberData(nameof(Pending))]
    public void Back_while_an_outcome_is_pending_takes_no_tap_and_the_outcome_follows(string name, int stage, int row, int? wrong, string outcome)
    {
        using var g = Game();
        Enter(g, stage, row);
        Advance(g);
        if (wrong is { } choice)
        {
            Choose(g, choice);
            // Taps through the wrong branch only until its "end" row leaves the outcome pending.
            // RunToMiss would go on to the miss screen, too late to press back.
            while (!g.ChatPlayScreen().AwaitsOutcome)
            {
                Advance(g);
            }
        }
        Assert.True(g.ChatPlayScreen().AwaitsOutcome, name);
        // Both ways back are tried, the screen's button and the device's. The entry count below
        // then shows that the stage list was not opened even in passing.
        g.Host.Tap(ScreenPath(Play, LinePlayLayer.Names.BtnBack));
        g.Host.PressBack();
        g.WaitForScreen(outcome);
        Assert.Equal(0, g.Entries(nameof(Exam_LineStageSelectLayer)));
    }

    [Fact]
    public void Back_during_a_page_turn_calls_its_next_screen_off()
    {
        using var g = Game();
        Enter(g, 0, 15);
        Advance(g);
        g.Host.Tap(ScreenPath(Play, LinePlayLayer.Names.BtnBack));
        g.WaitForScreen(nameof(Exam_LineStageSelectLayer));
        // Gives the called-off switch time to fire if it were still pending; checking at once
        // would prove nothing.
        g.Host.StepSeconds(2);
        Assert.Equal(nameof(Exam_LineStageSelectLayer), g.Layers.LayerNanme);
        Assert.Equal(0, g.Entries(nameof(Exam_LineNextLayer)));
    }

    /// <summary>
    /// Each edit spoils the row named beside it, and the expected text must match the fault wording
    /// exactly. The jump case sets target 99 in a stage of 19 rows.
    /// </summary>
    public static TheoryData<string, int, Action<JsonObject>, string> Limits => new()
    {
        // case, the row the tap shows, the change, what the log says of it
        { "a CharaID that is no number", 1, doc => ExamRow(doc, 0, 1)["CharaID"] = "mina", "a CharaID 'mina' that is no whole number" },
        { "an unknown status", 1, doc => ExamRow(doc, 0, 1)["Status"] = "goto", "an unknown Status 'goto'" },
        { "a question with one choice", 5, doc => ExamRow(doc, 0, 5)["LineChoice"] = new JsonArray(new JsonObject { ["Text"] = "赤", ["JunpTalkId"] = 9 }), "1 LineChoice entries where 3 are needed" },
        { "a jump outside the rows", 9, doc => ExamRow(doc, 0, 9)["LineChoice"]![0]!["JunpTalkId"] = 99, "a JunpTalkId 99 outside the stage's 19 rows" },
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void A_row_past_the_limits_is_logged_and_play_goes_on_with_input_open(string name, int row, Action<JsonObject> edit, string fault)
    {
        using var g = Game(edit);
        // Starts one row early, so that the tap is what shows the spoiled row: for row 5, play
        // enters at 4.
        Enter(g, 0, row - 1);
        Advance(g);
        Assert.True(g.Scene.Log.Contains($"{LogMark}: stage 0 row {row} has {fault}; play goes on", LogLevel.Error), name);
        Assert.True(g.Game.isPlaying, name);
    }

    [Fact]
    public void A_question_as_the_first_row_is_logged_and_its_rewind_goes_back_to_itself()
    {
        using var g = Game(doc =>
        {
            var first = ExamRow(doc, 0, 0);
            var question = ExamRow(doc, 0, 5);
            foreach (var key in new[] { "Event", "Correct", "LineChoice" })
            {
                // A JsonNode can have only one parent, so the values must be cloned; assigning row
                // 5's own nodes to row 0 would throw.
                first[key] = question[key]!.DeepClone();
            }
        });
        // Entering already shows row 0, so the choice follows without an advance. A rewind
        // normally stops one row before the question; here that would be -1, so it stays at 0 with
        // an empty log.
        Enter(g, 0, 0);
        Assert.True(g.Scene.Log.Contains($"{LogMark}: stage 0 row 0 has a question or riddle as the stage's first row; play goes on", LogLevel.Error));
        // Its wrong branch ends in the miss screen, the rewind going back to the question itself.
        Choose(g, 2);
        RunToMiss(g);
        Assert.Equal(0, g.Game.CurrentSection);
        Assert.Equal(0, g.ChatPlayScreen().Log.Count);
    }

    [Fact]
    public void A_tap_on_a_last_row_without_a_status_does_nothing_and_is_logged()
    {
        using var g = Game(doc => ExamRow(doc, 0, 18).Remove("Status"));
        // Row 18 is the last of 19. The first advance shows it, and the second finds no row to
        // show, so the log count and index must stay as they were.
        Enter(g, 0, 17);
        Advance(g);
        var rows = g.ChatPlayScreen().Log.Count;
        Advance(g);
        Assert.True(g.Scene.Log.Contains($"{LogMark}: stage 0 has no row after row 18; its last row ends nothing", LogLevel.Error));
        Assert.Equal(rows, g.ChatPlayScreen().Log.Count);
        Assert.Equal(18, g.Game.CurrentSection);
        Assert.True(g.Game.isPlaying);
        Assert.Equal(Play, g.Layers.LayerNanme);
    }

    [Theory]
    [InlineData(LineRetryLayer.Names.BtnRetry)]
    [InlineData(LineRetryLayer.Names.BtnList)]
    [InlineData(LineRetryLayer.Names.BtnAnswer)]
    public void While_the_retrys_answer_video_is_on_its_way_the_other_roads_are_shut_and_the_reward_leads_to_the_clear_screen(string button)
    {
        using var g = Game(autoplay: AdAutoplay.Manual);
        g.Settle(nameof(Exam_LineTopLayer));
        g.Host.StepSeconds(1);
        // The rewarded ad must be loaded before the retry screen is entered, or the answer button
        // would have no video to lead to.
        Assert.True(AdvertisingManager.Instance.IsRewardedMovieReady());
        g.EnterAt(nameof(Exam_LineRetryLayer), 0, 5);
        g.Host.StepSeconds(0.5);
        var service = g.Scene.Services.Platform.Ads;
        var retry = ScreenPath(nameof(Exam_LineRetryLayer));
        g.Host.Tap(retry + "/" + LineRetryLayer.Names.BtnAnswer);
        // Accepts the dialog that the answer button opened, which starts the delay before the
        // video. The second tap has to land within that delay.
        Assert.True(g.Scene.Services.Platform.NativeDialogs.Answer(true));
        g.Host.Step();

        g.Host.Tap(retry + "/" + button); // inside the wait before the video
        g.Host.StepSeconds(AdvertisingManager.RewardDelay);
        Assert.Equal(AdFormat.Rewarded, service.FullScreen?.Format);
        Assert.Equal(nameof(Exam_LineRetryLayer), g.Layers.LayerNanme);
        // Covers the case where the second tap is on the answer button itself: it must not ask
        // again.
        Assert.False(g.Scene.Services.Platform.NativeDialogs.IsOpen);

        // Watches slightly past the required time before closing, so that the reward is earned.
        g.Host.StepSeconds(service.Settings.WatchSeconds + 0.1);
        service.CloseFullScreen();
        g.Host.RunUntil(() => g.Layers.LayerNanme == nameof(Exam_LineClearLayer), 180, "the clear screen after the reward");
        // Leaves time for a road taken by the blocked tap to show up late and replace the clear
        // screen.
        g.Host.StepSeconds(2);
        Assert.Equal(nameof(Exam_LineClearLayer), g.Layers.LayerNanme);
        Assert.Equal(0, g.Entries(nameof(Exam_LineStageSelectLayer)));
    }

    [Fact]
    public void A_main_list_shorter_than_the_exam_list_shows_the_rows_past_its_records_locked_and_a_storys_end_makes_no_record_past_it()
    {
        // Cuts the main list to its first stage while the exam list keeps two, so the second story
        // has no level record. The clone is needed because the stage still belongs to the old
        // array.
        using var g = Game(doc => doc["Data"] = new JsonArray(doc["Data"]![0]!.DeepClone()));
        g.Settle(nameof(Exam_LineTopLayer));
        g.Layers.ChangeLayer(nameof(Exam_LineStageSelectLayer), true);
        g.WaitForScreen(nameof(Exam_LineStageSelectLayer));
        var rows = g.Layer<LineStageSelectLayer>(nameof(Exam_LineStageSelectLayer)).Rows!;
        Assert.Equal(2, rows.Count);
        Assert.Equal([StageStatus.Open, StageStatus.Lock], Enumerable.Range(0, 2).Select(i => rows.Row(i)!.ShownState));

        // The first story's end: its record is completed; the second story has none to open.
        g.EnterAt(nameof(Exam_LineNextLayer), 0, 18, (0, 16));
        // The next screen moves the progress on within this step: the selection goes to story 1,
        // row 0, although only story 0 has a record to complete.
        g.Host.Step();
        Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.Equal(StageStatus.Clear, g.Game.GetLevelSaveData(0).Status);
        Assert.Single(g.Game.LevelSaveDataList);
    }
}
