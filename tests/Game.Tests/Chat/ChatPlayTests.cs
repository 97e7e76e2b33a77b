using System.Text.Json.Nodes;
using Engine.Platform.Ads;
using Game.Harness;
using Game.Kits.Dialogs;
using Game.Modes.Story;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Chat;

/// <summary>
/// The chat play screen's branching on the headless host: the rewinds (a question with and without its message, a
/// second wrong answer, a riddle), the replay after the answer video (also at row 0), one riddle judgement per
/// opening, the judge wait's back, a page break called off by back, and content past the format's limits.
/// </summary>
public class ChatPlayTests
{
    private const string Play = nameof(LinePlayLayer);

    private static GameHarness Game(Action<JsonObject>? edit = null)
    {
        var g = ModeScreens.Chat(SampleContent.Of(ChatScene.Name, edit));
        g.Scene.Services.Platform.Ads.Settings.Autoplay = AdAutoplay.WatchToEnd;
        return g;
    }

    private static JsonObject Rows(JsonObject doc, int stage, int row) => SampleContent.Sections(doc, stage)[row]!.AsObject();

    internal static void Enter(GameHarness g, int stage, int row)
    {
        g.Mode.EnterPlayAt(stage, row);
        g.Mode.WaitForPlayInput();
    }

    internal static void Advance(GameHarness g)
    {
        g.Mode.WaitForPlayInput();
        g.Host.TapCanvas(LinePlayLayer.ProgressStrip);
        g.Host.Step();
    }

    internal static void Choose(GameHarness g, int n)
    {
        g.Mode.WaitForPlayInput();
        g.Host.Tap(g.Mode.PlayChild(LinePlayLayer.Names.Choice(n)));
    }

    // The advance at a riddle row: the riddle popup with its question, which is read and closed.
    internal static void OpenRiddle(GameHarness g)
    {
        Advance(g);
        g.ReachDialog(QuestionDialog.DialogName);
        g.Host.Tap(DialogPath(QuestionDialog.DialogName, QuestionDialog.Names.BtnClose));
        g.Mode.WaitForPlayInput();
    }

    private static int LogCount(GameHarness g) => g.ChatPlayScreen().Log.Count;

    // From the wrong answer to the miss screen: taps until the branch's "end" row hands over.
    internal static void RunToMiss(GameHarness g)
    {
        while (g.Layers.LayerNanme == g.Mode.PlayScreen && !g.ChatPlayScreen().AwaitsOutcome)
        {
            Advance(g);
        }
        g.WaitForScreen(g.Mode.Settings.Road.Screens.Miss);
    }

    [Theory]
    // Stage 1's question (row 5) with its message: the rewind takes the message, the answer and the branch.
    [InlineData(false, 2)]
    // The same question without its message: only the answer joins the log, and nothing before the question goes.
    [InlineData(true, 1)]
    public void A_wrong_answer_rewinds_the_log_to_just_before_the_question(bool withoutMessage, int added)
    {
        using var g = Game(withoutMessage ? doc => Rows(doc, 0, 5)["CharaName"] = "" : null);
        Enter(g, 0, 4);
        var before = LogCount(g);
        Advance(g);
        Choose(g, 2);
        Assert.Equal(before + added, LogCount(g));
        RunToMiss(g);

        Assert.Equal(before, LogCount(g));
        Assert.Equal(4, g.Game.CurrentSection);
        Assert.False(g.ChatPlayScreen().IsMiss);
    }

    [Fact]
    public void A_second_wrong_answer_in_the_branch_goes_back_to_the_first()
    {
        // The branch of stage 1's question runs into a second question before its "end".
        using var g = Game(doc =>
        {
            var second = Rows(doc, 0, 6);
            second["Event"] = "問題";
            second["Correct"] = "1";
            second["LineChoice"] = new JsonArray(
                new JsonObject { ["Text"] = "x", ["JunpTalkId"] = 8 }, new JsonObject { ["Text"] = "y", ["JunpTalkId"] = 8 },
                new JsonObject { ["Text"] = "z", ["JunpTalkId"] = 8 });
        });
        Enter(g, 0, 4);
        Advance(g);
        Choose(g, 2);
        Advance(g);
        Choose(g, 3);
        RunToMiss(g);

        Assert.Equal(1, LogCount(g));
        Assert.Equal(4, g.ChatPlayScreen().MistakeId);
        Assert.Equal(4, g.Game.CurrentSection);
    }

    [Fact]
    public void A_wrong_riddle_tap_closes_the_popup_and_its_branch_rewinds_the_riddle_row_too()
    {
        using var g = Game();
        Enter(g, 0, 13);
        var before = LogCount(g);
        Advance(g);
        OpenRiddle(g);
        g.Mode.TapWrong();
        // One judgement per opening: a second tap in the wait judges nothing.
        g.Mode.TapAnswer();
        Assert.False(g.ChatPlayScreen().AwaitsOutcome);
        g.Host.StepSeconds(1.5);
        Assert.False(g.Obj(ScreenPath(Play, LinePlayLayer.Names.RiddlePopup)).ActiveSelf);
        Assert.Equal(9, g.Game.CurrentSection);
        RunToMiss(g);

        Assert.Equal(before, LogCount(g));
        Assert.Equal(13, g.Game.CurrentSection);
    }

    [Fact]
    public void A_rewarded_answer_at_a_rewind_to_row_0_starts_the_stage_anew_and_replays_it()
    {
        // The question stands at row 1 (its rewind position is row 0); its right choice leads to row 4.
        using var g = Game(doc =>
        {
            var q = Rows(doc, 0, 1);
            q["Event"] = "問題";
            q["Correct"] = "2";
            q["LineChoice"] = new JsonArray(
                new JsonObject { ["Text"] = "はずれ", ["JunpTalkId"] = 8 }, new JsonObject { ["Text"] = "あたり", ["JunpTalkId"] = 4 },
                new JsonObject { ["Text"] = "はずれ", ["JunpTalkId"] = 8 });
        });
        Enter(g, 0, 0);
        Advance(g);
        Choose(g, 1);
        RunToMiss(g);
        Assert.Equal(0, g.Game.CurrentSection);
        g.TapAndWait(ScreenPath(nameof(LineMissLayer), LineMissLayer.Names.BtnNext), nameof(LineRetryLayer), 600);
        g.Host.Tap(ScreenPath(nameof(LineRetryLayer), LineRetryLayer.Names.BtnAnswer));
        Assert.True(g.Scene.Services.Platform.NativeDialogs.Answer(true));
        g.WaitForScreen(nameof(LineClearLayer), 900);
        g.TapAndWait(ScreenPath(nameof(LineClearLayer), LineClearLayer.Names.BtnNext), nameof(LineNextLayer), 600);
        g.TapAndWait(ScreenPath(nameof(LineNextLayer), LineNextLayer.Names.BtnNext), Play, 600);
        g.Mode.WaitForPlayInput();

        var texts = g.ChatPlayScreen().Log.Rows.Select(r => r.Find(LinePlayLayer.Names.RowText)!.GetComponent<Engine.UI.Text>()!.Content).ToArray();
        Assert.Equal(2, texts.Length);
        Assert.Equal("あたり", texts[1]);
        Assert.Equal(2, g.Game.CurrentSection);
        Assert.False(g.ChatPlayScreen().IsAnswerRequested);
    }

    [Fact]
    public void Back_while_a_clear_is_pending_takes_no_tap_and_the_clear_screen_follows()
    {
        using var g = Game();
        Enter(g, 0, 17);
        Advance(g);
        Assert.True(g.ChatPlayScreen().AwaitsOutcome);
        g.Host.Tap(ScreenPath(Play, LinePlayLayer.Names.BtnBack));
        g.Host.PressBack();
        g.WaitForScreen(nameof(LineClearLayer));
        Assert.Equal(0, g.Entries(nameof(LineStageSelectLayer)));
    }

    [Fact]
    public void Back_during_a_page_break_calls_its_next_screen_off()
    {
        using var g = Game();
        Enter(g, 0, 15);
        Advance(g);
        g.Host.Tap(ScreenPath(Play, LinePlayLayer.Names.BtnBack));
        g.WaitForScreen(nameof(LineStageSelectLayer));
        g.Host.StepSeconds(2);
        Assert.Equal(nameof(LineStageSelectLayer), g.Layers.LayerNanme);
        Assert.Equal(0, g.Entries(nameof(LineNextLayer)));
    }

    [Theory]
    [InlineData("Status", "goto", "an unknown Status 'goto'")]
    [InlineData("CharaID", "mina", "a CharaID 'mina' that is no whole number")]
    public void A_row_past_the_limits_is_logged_and_play_goes_on_with_input_open(string column, string value, string fault)
    {
        using var g = Game(doc => Rows(doc, 0, 1)[column] = value);
        Enter(g, 0, 0);
        Advance(g);

        Assert.True(g.Scene.Log.Contains($"### {Play}: stage 0 row 1 has {fault}; play goes on", Engine.Diagnostics.LogLevel.Error));
        Assert.True(g.Game.isPlaying);
        Advance(g);
        Assert.Equal(2, g.Game.CurrentSection);
    }

    [Fact]
    public void A_jump_outside_the_stage_is_logged_and_the_next_tap_shows_the_following_row()
    {
        using var g = Game(doc => Rows(doc, 0, 9)["LineChoice"]![0]!["JunpTalkId"] = 99);
        Enter(g, 0, 8);
        Advance(g);
        Assert.True(g.Game.isPlaying);
        Advance(g);
        Assert.Equal(10, g.Game.CurrentSection);
        Assert.True(g.Scene.Log.Contains("JunpTalkId 99 outside the stage's 19 rows", Engine.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void The_riddles_question_comes_from_the_chats_list_in_every_language()
    {
        using var g = Game(doc => doc["Data_2nd"] = new JsonArray());
        g.Scene.Services.Platform.Device.Language = Engine.Platform.DeviceLanguage.Other;
        Enter(g, 0, 14);
        Advance(g);
        g.ReachDialog(QuestionDialog.DialogName);
        Assert.Contains("金色の鍵", g.TextAt(DialogPath(QuestionDialog.DialogName, QuestionDialog.Names.QuestionText)).Content);
    }

    [Theory]
    // The sample: only its riddle rows are picture riddles, and theirs have a size; the message rows say nothing.
    [InlineData(null, null)]
    // A riddle row without a width is a real fault and is told.
    [InlineData(14, "### content: section 14 of stage 0 (StageId 1) of the main stage list has an answer of size 0 x 104")]
    // A message row without an answer rectangle is no riddle: nothing to tell.
    [InlineData(3, null)]
    public void The_content_check_takes_only_riddle_rows_for_picture_riddles(int? row, string? told)
    {
        using var g = Game(row is { } r ? doc => Rows(doc, 0, r)["AnswerW"] = 0 : null);
        g.RunUntilLoaded();

        var lines = g.Scene.Log.Messages(Engine.Diagnostics.LogLevel.Warning)
            .Where(m => m.Contains("has an answer of size", StringComparison.Ordinal)).Select(m => m.Split(';')[0]).ToArray();
        Assert.Equal(told is null ? [] : [told], lines);
    }

    private static JsonArray Choices(params (string Text, int Jump)[] choices) =>
        new(choices.Select(c => (JsonNode)new JsonObject { ["Text"] = c.Text, ["JunpTalkId"] = c.Jump }).ToArray());

    [Theory]
    // A question as the stage's first row: its wrong choice leads into the branch of rows 6 and 7 ("end").
    [InlineData("問題")]
    // A riddle as the stage's first row, its wrong tap into the same branch.
    [InlineData("絵解き")]
    public void A_question_or_riddle_at_row_0_is_logged_and_its_rewind_goes_back_to_itself(string @event)
    {
        using var g = Game(doc =>
        {
            var first = Rows(doc, 0, 0);
            var riddle = Rows(doc, 0, 14);
            first["Event"] = @event;
            if (@event == "問題")
            {
                first["Correct"] = "1";
                first["LineChoice"] = Choices(("あたり", 2), ("はずれ", 7), ("はずれ", 7));
            }
            else
            {
                foreach (var key in new[] { "Illust", "Question", "AnswerX", "AnswerY", "AnswerW", "AnswerH" })
                {
                    first[key] = riddle[key]!.DeepClone();
                }
                first["LineChoice"] = Choices(("正解", 2), ("不正解", 7));
            }
        });
        Enter(g, 0, 0);
        Assert.True(g.Scene.Log.Contains($"### {Play}: stage 0 row 0 has a question or riddle as the stage's first row; play goes on", Engine.Diagnostics.LogLevel.Error));
        Assert.Equal(1, LogCount(g));
        if (@event == "問題")
        {
            Choose(g, 2);
        }
        else
        {
            OpenRiddle(g);
            g.Mode.TapWrong();
            g.Host.StepSeconds(1.5);
        }
        RunToMiss(g);
        Assert.Equal(0, g.Game.CurrentSection);
        Assert.Equal(0, g.ChatPlayScreen().MistakeId);
        Assert.Equal(0, LogCount(g));

        // The retry starts the stage anew at the missed row, shown once and waiting as before.
        g.TapAndWait(ScreenPath(nameof(LineMissLayer), LineMissLayer.Names.BtnNext), nameof(LineRetryLayer), 600);
        g.TapAndWait(ScreenPath(nameof(LineRetryLayer), LineRetryLayer.Names.BtnRetry), Play, 600);
        g.Mode.WaitForPlayInput();
        Assert.Equal(0, g.Game.CurrentSection);
        Assert.Equal(1, LogCount(g));
        if (@event == "問題")
        {
            Assert.True(g.Obj(ScreenPath(Play, LinePlayLayer.Names.ChoicePopup)).ActiveSelf);
            Choose(g, 1);
        }
        else
        {
            OpenRiddle(g);
            g.Mode.TapAnswer();
        }
        g.WaitForScreen(nameof(LineClearLayer), 900);
    }
}
