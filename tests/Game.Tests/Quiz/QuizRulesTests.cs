using System.Text.Json.Nodes;
using Engine.Platform;
using Game.Content;
using Game.Kits.Dialogs;
using Game.Modes.Quiz;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Quiz;

/// <summary>The quiz's rules: its counter's placeholders, the score bands, the stars, the choices, the typing and the dialogs' section.</summary>
public class QuizRulesTests
{
    private const string Play = nameof(QuizPlayLayer);

    // {0} cleared, {1} all, {2} this question from 1, {3} the stage's questions, {4} questions left (n - SectionID + 1).
    [Theory]
    [InlineData("{0}/{1}", 3, 12, 0, 4, 1, "3/12")]
    [InlineData("第{2}問 / 全{3}問", 0, 12, 1, 4, 2, "第2問 / 全4問")]
    [InlineData("のこり{4}問", 0, 12, 3, 4, 4, "のこり1問")]
    [InlineData("のこり{4}問", 0, 12, 0, 4, 1, "のこり4問")]
    [InlineData("{5}", 0, 12, 0, 4, 1, "{5}")]   // a placeholder the counter has no value for: shown as it stands
    [InlineData("{2", 0, 12, 0, 4, 1, "{2")]     // a stray brace
    public void The_header_counter_fills_its_five_placeholders(string format, int cleared, int all, int section, int count, int sectionId, string shown)
    {
        var faults = new List<string>();
        Assert.Equal(shown, QuizPlayBase.HeaderText(format, cleared, all, section, count, sectionId, faults.Add));
        Assert.Equal(shown == format && format.Contains('{'), faults.Count == 1);
    }

    private static List<QuizResult> Bands(params (int Threshold, string Text)[] bands) =>
        bands.Select(b => (QuizResult)Activator.CreateInstance(typeof(QuizResult), nonPublic: true)!).Select((r, i) =>
        {
            typeof(QuizResult).GetProperty(nameof(QuizResult.Threshold))!.SetValue(r, bands[i].Threshold);
            typeof(QuizResult).GetProperty(nameof(QuizResult.Text))!.SetValue(r, bands[i].Text);
            return r;
        }).ToList();

    // The last band in document order that the score reaches, whatever the order of the thresholds.
    [Theory]
    [InlineData(60, "C")]   // 0, 50 and 30 all reached: the last listed wins, not the highest
    [InlineData(50, "C")]   // an equal threshold qualifies
    [InlineData(40, "C")]
    [InlineData(20, "A")]
    public void The_band_is_the_last_one_in_document_order_the_score_reaches(int score, string band) =>
        Assert.Equal(band, QuizScoreLayer.Band(Bands((0, "A"), (50, "B"), (30, "C")), score));

    [Fact]
    public void No_band_is_reached_by_a_score_below_every_threshold_or_by_an_empty_list()
    {
        Assert.Null(QuizScoreLayer.Band(Bands((30, "A"), (50, "B")), 20));
        Assert.Null(QuizScoreLayer.Band([], 20));
        Assert.Null(QuizScoreLayer.Band(null, 20));
    }

    private static GameHarness AtScore(int playedStage, Action<GameHarness> before, Action<JsonObject>? edit = null, bool useScore = true)
    {
        var g = QuizPlay.Game(edit);
        g.Mode.EnterTop();
        g.Screen<QuizScoreLayer>()._useScore = useScore;
        before(g);
        g.EnterAt(nameof(QuizScoreLayer), playedStage + 1, 0);
        g.WaitForScreen(nameof(QuizScoreLayer));
        return g;
    }

    // A stage resumed part-way: its first section has no first answer of this run, which counts as not right; the
    // score counts the sections answered now.
    [Theory]
    [InlineData(new[] { 1, 2 }, new bool[] { true, true }, "20")]
    [InlineData(new[] { 1, 2 }, new bool[] { true, false }, "10")]
    [InlineData(new[] { 0, 1, 2 }, new bool[] { true, true, true }, "30")]
    [InlineData(new int[0], new bool[0], "0")]
    public void A_stage_scores_ten_points_for_each_right_first_answer_of_this_run(int[] sections, bool[] right, string score)
    {
        using var g = AtScore(0, g =>
        {
            for (var i = 0; i < sections.Length; i++)
            {
                g.Game.FirstCheck[ "0_" + sections[i]] = right[i];
            }
        });
        Assert.Equal(score, g.TextAt(ScreenPath(nameof(QuizScoreLayer), QuizScoreLayer.Names.Score)).Content);
    }

    [Fact]
    public void A_document_without_score_bands_shows_the_score_with_no_band_and_logs_it()
    {
        using var g = AtScore(0, g => g.Game.FirstCheck["0_0"] = true, doc => doc.Remove("QuizResult"));
        Assert.Equal("10", g.TextAt(ScreenPath(nameof(QuizScoreLayer), QuizScoreLayer.Names.Score)).Content);
        Assert.Equal("", g.TextAt(ScreenPath(nameof(QuizScoreLayer), QuizScoreLayer.Names.BandText)).Content);
        Assert.Contains(g.Scene.Log.Entries, e => e.Message.Contains("has no QuizResult", StringComparison.Ordinal));
    }

    // Without the score switch the misses light the stars: one more icon than the star count.
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 4)]
    [InlineData(2, 4)]
    [InlineData(3, 3)]
    [InlineData(5, 2)]
    [InlineData(7, 1)]
    public void The_misses_light_the_stars(int misses, int lit)
    {
        using var g = AtScore(0, g => g.Game.StageMissCount = misses, useScore: false);
        g.Host.StepSeconds(1.5);
        Assert.Equal(lit, g.Screen<QuizScoreLayer>().LitStars);
        Assert.Equal(0, g.Game.StageMissCount);
    }

    private static void WithChoices(JsonObject doc, int count, int correct)
    {
        var section = doc["Data"]![0]!["Section"]![0]!.AsObject();
        section["QuizChoice"] = new JsonArray(Enumerable.Range(1, count)
            .Select(k => (JsonNode)new JsonObject { ["ChoiceID"] = k, ["ChoiceName"] = "C" + k }).ToArray());
        section["CorrectId"] = correct;
    }

    // The buttons shown for 0 to 5 choices (only four are shown), and the right one judged by its position.
    [Theory]
    [InlineData(0, 1, new bool[] { false, false, false, false })]
    [InlineData(1, 1, new bool[] { true, false, false, false })]
    [InlineData(2, 2, new bool[] { true, true, false, false })]
    [InlineData(3, 3, new bool[] { true, true, true, false })]
    [InlineData(4, 4, new bool[] { true, true, true, true })]
    [InlineData(5, 4, new bool[] { true, true, true, true })]
    public void Each_choice_of_the_section_has_a_button_up_to_four(int count, int correct, bool[] shown)
    {
        using var g = QuizPlay.Game(doc => WithChoices(doc, count, correct));
        g.Mode.EnterPlayAt(0, 0);
        g.WaitForChoices();
        var screen = g.QuizScreen();
        Assert.Equal(shown, screen.Choices.Select(c => c!.ActiveSelf).ToArray());
        for (var k = 0; k < count && k < 4; k++)
        {
            Assert.Equal("C" + (k + 1), g.TextAt(g.Mode.PlayChild(QuizPlayBase.Names.ChoiceText(k + 1))).Content);
        }
        if (count > 0)
        {
            g.TapChoice(correct);
            g.WaitForScreen(nameof(QuizClearLayer));
        }
    }

    [Fact]
    public void A_second_choice_is_judged_right_only_on_the_second_button()
    {
        using var g = QuizPlay.Game(doc => WithChoices(doc, 2, 2));
        g.Mode.EnterPlayAt(0, 0);
        g.WaitForChoices();
        g.TapChoice(1);
        g.WaitForScreen(nameof(QuizMissLayer));
        Assert.False(g.Game.FirstCheck["0_0"]);
    }

    // Before the choices have popped in a tap on one does nothing.
    [Fact]
    public void A_choice_takes_no_tap_while_the_question_is_typed()
    {
        using var g = QuizPlay.Game();
        g.Mode.EnterPlayAt(0, 0);
        g.Host.Step();
        var screen = g.QuizScreen();
        Assert.True(screen.Typing.IsTyping);
        screen.OnPointerBtnChoice(screen.CurrentSectionData!.CorrectId);
        g.Host.StepSeconds(2);
        Assert.Equal(Play, g.CurrentScreen);
        Assert.False(screen.Round.IsJudged);
    }

    // Leaving the screen while the question is typed stops the typing and the pop-in; the next entry types its own
    // question from the start.
    [Fact]
    public void The_typing_stops_when_the_screen_is_left_or_shown_again()
    {
        using var g = QuizPlay.Game();
        g.Mode.EnterPlayAt(0, 0);
        g.Host.StepSeconds(0.1);
        var screen = g.QuizScreen();
        var text = g.TextAt(g.Mode.PlayChild(QuizPlayBase.Names.QuestionText));
        Assert.True(screen.Typing.IsTyping);
        g.Host.Tap(g.Mode.PlayChild(QuizPlayBase.Names.BtnBack));
        g.WaitForScreen(nameof(QuizStageSelectLayer));
        Assert.False(screen.Typing.IsTyping);
        var left = text.Content;
        g.Host.StepSeconds(2);
        Assert.Equal(left, text.Content);
        Assert.False(screen.PopIn.Started);

        // Shown again at another question while typing: the first question's typing ends there.
        g.Mode.Settings.Road.Selection.Select(0, 1);
        g.Layers.SetLayer(Play);
        g.Host.StepSeconds(0.1);
        g.Mode.Settings.Road.Selection.Select(0, 2);
        g.Layers.SetLayer(Play);
        g.WaitForChoices();
        Assert.Equal("空で光っているものは？", text.Content);
        g.Host.StepSeconds(1);
        Assert.Equal("空で光っているものは？", text.Content);
    }

    // In a language that reads the second lists, the question and hint dialogs still show the section the quiz
    // plays, from the main list.
    [Theory]
    [InlineData(QuestionDialog.DialogName)]
    [InlineData(HintDialog.DialogName)]
    public void The_question_and_hint_dialogs_show_the_main_lists_section_in_every_language(string dialog)
    {
        var doc = SampleContent.Load(global::Game.Scenes.QuizScene.Name);
        var second = JsonNode.Parse(doc["Data"]!.ToJsonString())!.AsArray();
        second[0]!["Section"]![0]!["Question"] = "OTHER";
        second[0]!["Section"]![0]!["Hint"] = "OTHER";
        doc["Data_2nd"] = second;
        using var g = new GameHarness(ContentFixtures.ToFileUrl(doc.ToJsonString()), scene: global::Game.Scenes.QuizScene.Name,
            language: DeviceLanguage.ChineseSimplified).Seen();
        g.Mode.EnterPlayAt(0, 0);
        g.WaitForChoices();
        g.Host.Tap(g.Mode.PlayChild(dialog == QuestionDialog.DialogName ? QuizPlayBase.Names.BtnQuestion : QuizPlayBase.Names.BtnHint));
        g.ReachDialog(dialog);
        var shown = dialog == QuestionDialog.DialogName
            ? g.TextAt(DialogPath(dialog, QuestionDialog.Names.QuestionText)).Content
            : g.TextAt(DialogPath(dialog, HintDialog.Names.HintText)).Content;
        Assert.DoesNotContain("OTHER", shown);
        Assert.Contains(dialog == QuestionDialog.DialogName ? "ねこは何色？" : "草の上", shown);
    }

    [Fact]
    public void A_document_without_its_main_list_leaves_a_usable_empty_list()
    {
        using var g = QuizPlay.Game(doc => doc.Remove("Data"));
        g.Mode.EnterTop();
        g.TapAndWait(g.Mode.TopChild(QuizTopLayer.Names.BtnStart), nameof(QuizStageSelectLayer), 600);
        Assert.Equal("0/0", g.TextAt(ScreenPath(nameof(QuizStageSelectLayer), QuizStageSelectLayer.Names.StageText)).Content);
        g.TapAndWait(ScreenPath(nameof(QuizStageSelectLayer), QuizStageSelectLayer.Names.BtnBack), nameof(QuizTopLayer), 600);
    }
}

/// <summary>The quiz's retry screen takes one road at a time while the answer video is pending.</summary>
public class QuizRetryTests
{
    [Fact]
    public void While_the_answer_video_is_pending_the_retry_and_list_buttons_take_no_tap()
    {
        using var g = QuizPlay.Game();
        g.Scene.Services.Platform.Ads.Settings.Autoplay = Engine.Platform.Ads.AdAutoplay.Manual;
        g.Mode.EnterTop();
        g.EnterAt(nameof(QuizRetryLayer), 0, 1);
        g.WaitForScreen(nameof(QuizRetryLayer));
        g.Host.StepSeconds(0.3);
        g.ClosePhoneCovers();
        g.Host.Tap(ScreenPath(nameof(QuizRetryLayer), QuizRetryLayer.Names.BtnAnswer));
        Assert.True(g.Scene.Services.Platform.NativeDialogs.Answer(true));
        g.Host.RunUntil(() => g.Screen<QuizRetryLayer>().AnswerVideoPending, 120, "the video asked for");
        g.Host.Tap(ScreenPath(nameof(QuizRetryLayer), QuizRetryLayer.Names.BtnRetry));
        g.Host.Tap(ScreenPath(nameof(QuizRetryLayer), QuizRetryLayer.Names.BtnList));
        g.Host.StepSeconds(1);
        Assert.Equal(nameof(QuizRetryLayer), g.CurrentScreen);
        Assert.False(g.Game.IsRetry);
    }
}
