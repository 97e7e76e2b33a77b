using System.Text.Json.Nodes;
using Game.Modes.Diagnosis;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Diagnosis;

/// <summary>The diagnosis' rules: the result bands, the question total's cap, the profile's percentage, one answer and one confirmation per entry, and content outside its limits.</summary>
public class DiagnosisRulesTests
{
    private static readonly string Scene = global::Game.Scenes.DiagnosisScene.Name;
    private const string Play = nameof(ShindanPlayLayer);
    private const string Cushion = nameof(ShindanCushionLayer);

    private static GameHarness Game(Action<JsonObject>? edit = null) =>
        ModeScreens.Scene(Scene, edit is null ? null : SampleContent.Of(Scene, edit));

    private static string Text(GameHarness g, string screen, string child) => g.TextAt(ScreenPath(screen, child)).Content;

    [Theory]
    [InlineData(9, 9, 5, 1)]    // equal to Result1Score
    [InlineData(12, 9, 5, 1)]
    [InlineData(8, 9, 5, 2)]
    [InlineData(5, 9, 5, 2)]    // equal to Result2Score
    [InlineData(4, 9, 5, 3)]    // one below Result2Score, whatever Result3Score says
    [InlineData(-3, 9, 5, 3)]   // a negative sum
    [InlineData(6, 5, 8, 1)]    // Result2Score above Result1Score: band 2 cannot be reached
    [InlineData(4, 5, 8, 3)]
    public void The_sum_picks_its_band_at_the_thresholds(int sum, int result1, int result2, int band) =>
        Assert.Equal(band, ShindanRoad.Band(sum, result1, result2));

    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(1, 3, 33)]
    [InlineData(3, 3, 100)]
    [InlineData(3, 7, 42)]
    [InlineData(0, 0, 0)]
    public void The_profile_shows_the_completed_share_in_whole_percent(int cleared, int all, int percent) =>
        Assert.Equal(percent, ShindanProfileLayer.Percent(cleared, all));

    private static GameHarness AtQuestion(int stage, int section, int? stageCount, Action<JsonObject>? edit = null)
    {
        var g = Game(doc =>
        {
            if (stageCount is { } n)
            {
                doc["StatusAndroid"]!["StageCount"] = n;
            }
            else
            {
                doc["StatusAndroid"]!.AsObject().Remove("StageCount");
            }
            edit?.Invoke(doc);
        });
        g.EnterAt(Play, stage, section, (stage, section));
        g.WaitForScreen(Play);
        return g;
    }

    // The second diagnosis has five questions. StageCount absent or 0 sets no cap (a missing field no longer ends
    // every diagnosis after its first answer with a counter of 1/0); below the count it caps; above it, all are asked.
    [Theory]
    [InlineData(null, 2, "3/5", nameof(ShindanPlayLayer))]
    [InlineData(0, 0, "1/5", nameof(ShindanPlayLayer))]
    [InlineData(0, 4, "5/5", nameof(ShindanConfirmLayer))]
    [InlineData(3, 1, "2/3", nameof(ShindanPlayLayer))]
    [InlineData(3, 2, "3/3", nameof(ShindanConfirmLayer))]
    [InlineData(9, 3, "4/5", nameof(ShindanPlayLayer))]
    public void The_question_total_is_capped_by_the_stage_count_and_0_sets_no_cap(int? stageCount, int section, string counter, string after)
    {
        using var g = AtQuestion(1, section, stageCount);
        Assert.Equal(counter, Text(g, Play, ShindanQuestionBase.Names.ClearText));
        g.Host.Tap(ScreenPath(Play, ShindanQuestionBase.Names.Answer(0)));
        g.WaitForScreen(Cushion);
        g.Host.Tap(ScreenPath(Cushion, ShindanCushionLayer.BtnYes));
        g.WaitForScreen(after);
        Assert.Equal(after == nameof(ShindanConfirmLayer), g.Game.GetLevelSaveData(1).Status == StageStatus.Clear);
    }

    // A second answer before the switch changes nothing: one confirmation, with the first answer.
    [Fact]
    public void The_question_takes_one_answer_and_back_waits_for_its_confirmation()
    {
        using var g = AtQuestion(0, 0, 0);
        g.Host.Tap(ScreenPath(Play, ShindanQuestionBase.Names.Answer(0)));
        g.Host.Tap(ScreenPath(Play, ShindanQuestionBase.Names.Answer(1)));
        g.Host.Tap(ScreenPath(Play, ShindanQuestionBase.Names.BtnBack));
        g.WaitForScreen(Cushion);
        g.Host.StepSeconds(1);
        Assert.Equal(Cushion, g.CurrentScreen);
        Assert.Equal(1, g.Entries(Cushion));
        Assert.Equal(0, g.Entries(nameof(ShindanStageSelectLayer)));
        Assert.Equal(1, g.Game.SelectedShindanNum);
        Assert.Equal("窓を開けて外を見る", Text(g, Cushion, ShindanCushionLayer.AnswerTextName));
    }

    // One yes or no per entry: a second yes would add the score twice and schedule a second switch.
    [Theory]
    [InlineData(ShindanCushionLayer.BtnYes)]
    [InlineData(ShindanCushionLayer.BtnNo)]
    public void The_confirmation_takes_one_yes_or_no(string second)
    {
        using var g = AtQuestion(0, 0, 0);
        g.Host.Tap(ScreenPath(Play, ShindanQuestionBase.Names.Answer(0)));
        g.WaitForScreen(Cushion);
        g.Host.Tap(ScreenPath(Cushion, ShindanCushionLayer.BtnYes));
        g.Host.Tap(ScreenPath(Cushion, second));
        g.WaitForScreen(Play);
        g.Host.StepSeconds(1);
        Assert.Equal(3, g.Game.ShindanScore);
        Assert.Equal((0, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.Equal(2, g.Entries(Play));
    }

    [Fact]
    public void A_diagnosis_without_a_section_entry_at_the_question_skips_its_campaign_check()
    {
        using var g = AtQuestion(1, 0, 0, doc => doc["Data"]![1]!.AsObject().Remove("Section"));
        g.Host.Tap(ScreenPath(Play, ShindanQuestionBase.Names.Answer(0)));
        g.WaitForScreen(Cushion);
        Assert.Contains(g.Scene.Log.Entries, e => e.Message.Contains("its campaign check is skipped", StringComparison.Ordinal));
        Assert.Equal(0, g.Pref("CPE_CLEAR_702"));
    }

    [Fact]
    public void The_campaign_question_sends_its_event_once_at_the_confirmation()
    {
        using var g = AtQuestion(1, 0, 0);
        g.Host.Tap(ScreenPath(Play, ShindanQuestionBase.Names.Answer(0)));
        g.WaitForScreen(Cushion);
        Assert.Equal(1, g.Pref("CPE_CLEAR_702"));
    }

    // A question with three answers: logged, its fourth button hidden, the other three still answer.
    [Fact]
    public void A_question_with_three_answers_hides_the_fourth_button()
    {
        using var g = AtQuestion(0, 0, 0, doc => doc["Data"]![0]!["ShindanSection"]![0]!["ShindanChoiceAnswer"]!.AsArray().RemoveAt(3));
        Assert.False(g.Obj(ScreenPath(Play, ShindanQuestionBase.Names.Answer(3))).ActiveSelf);
        Assert.Contains(g.Scene.Log.Entries, e => e.Message.Contains("has 3 answers, not four", StringComparison.Ordinal));
        g.Host.Tap(ScreenPath(Play, ShindanQuestionBase.Names.Answer(2)));
        g.WaitForScreen(Cushion);
    }

    // A diagnosis without questions: the list still shows it; entering it asks nothing and back leads out.
    [Fact]
    public void A_diagnosis_without_questions_asks_nothing_and_back_leads_out()
    {
        using var g = Game(doc => doc["Data"]![2]!.AsObject().Remove("ShindanSection"));
        g.EnterAt(Play, 2, 0);
        g.WaitForScreen(Play);
        Assert.Equal("", Text(g, Play, ShindanQuestionBase.Names.QuestionText));
        Assert.Contains(g.Scene.Log.Entries, e => e.Message.Contains("nothing to play", StringComparison.Ordinal));
        g.Host.Tap(ScreenPath(Play, ShindanQuestionBase.Names.Answer(0)));
        g.Host.StepSeconds(1);
        Assert.Equal(Play, g.CurrentScreen);
        g.TapAndWait(ScreenPath(Play, ShindanQuestionBase.Names.BtnBack), nameof(ShindanStageSelectLayer), 600);
        Assert.Equal("03", g.TextAt(g.Mode.RowsPath + "/2/Button/stage_text").Content);
    }
}

/// <summary>The case road's diagnosis question screen over the stage's Section list.</summary>
public class ShindanSummaryPlayLayerTests
{
    // At section 2 of a stage of four with StageCount 3: Q.3 and 3/3; with no cap (0): 3/4. The section's question is
    // shown, and its answers' buttons stay as the layout has them when the section has none.
    [Theory]
    [InlineData(3, "3/3")]
    [InlineData(0, "3/4")]
    public void It_shows_the_sections_question_with_its_number_and_the_capped_counter(int stageCount, string counter)
    {
        using var g = Cushion.CushionScene.Game(Cushion.CushionScene.Content(stageCount));
        g.EnterAt(nameof(ShindanSummaryPlayLayer), 1, 2, (1, 2));
        g.WaitForScreen(nameof(ShindanSummaryPlayLayer));
        Assert.Equal("Q.3", g.TextAt(ScreenPath(nameof(ShindanSummaryPlayLayer), ShindanQuestionBase.Names.StageLabel)).Content);
        Assert.Equal(counter, g.TextAt(ScreenPath(nameof(ShindanSummaryPlayLayer), ShindanQuestionBase.Names.ClearText)).Content);
        var question = g.Mode.Settings.Road.Selection.SectionData!.Question;
        Assert.False(string.IsNullOrEmpty(question));
        Assert.Equal(question, g.TextAt(ScreenPath(nameof(ShindanSummaryPlayLayer), ShindanQuestionBase.Names.QuestionText)).Content);
        Assert.True(g.Obj(ScreenPath(nameof(ShindanSummaryPlayLayer), ShindanSummaryPlayLayer.AnswerButton(4))).ActiveSelf);
        Assert.Equal(-1, g.Game.SelectedShindanNum);
    }
}
