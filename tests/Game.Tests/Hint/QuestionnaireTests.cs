/*
 * Walks the questionnaire dialog by taps and checks its labels, its buttons and the order of the
 * ad calls it makes. Open builds the game, installs the ad recorder and taps through the hint
 * dialog until the questionnaire is up; the last test shows the dialog directly instead. Answer
 * and Next then move it on, while Shown and Label read its children. The recorder gathers calls
 * from the opening on, so a test that compares only a later part clears the list first. The caller
 * of Open owns the returned harness and has to dispose it.
 */
using Game.Kits.Dialogs;
using Game.Modes.Riddle;
using Game.Tests.Support;
using static Game.Tests.Hint.HintFixture;

namespace Game.Tests.Hint;

/// <summary>
/// The questionnaire reached from the hint ladder (no free hints left, no video switch, questions set): its
/// questions, answers and thanks, and the ads it asks for, recorded in the dialogs' ad role.
/// </summary>
public class QuestionnaireTests
{
    private const string Rect = nameof(AdCalls.ShowRectangle);
    private const string Trap = nameof(AdCalls.ShowTrapRectangle);

    private static (GameHarness G, AdCalls Ads) Open(int questionNum, int qaTrapCount = 2, int trapOn = 1, bool ownText = false, string? text = null)
    {
        // With HintReview at 0 and the badge at 0 below, one tap on the hint button leads to the
        // questionnaire. The question count also has to be above 0 for that road.
        var g = Hub(Sample(new Switches(HintReview: 0, QuestionNum: questionNum, QaTrapCount: qaTrapCount, TrapOn: trapOn)));
        g.RunUntilLoaded();
        // Installed before the hint dialog opens, so that the calls made while both dialogs open
        // are in the list.
        var ads = AdCalls.Install(g);
        // A separate flag is needed because a null text is itself a case under test and cannot
        // also mean "keep the sample's questions".
        if (ownText)
        {
            g.Game.QandAData = text;
        }
        g.OpenHint(0, 0, badge: 0);
        g.TapHint();
        g.ReachDialog(QandADialog.DialogName);
        return (g, ads);
    }

    private static bool Shown(GameHarness g, string child) => g.Obj(Questionnaire(child)).ActiveSelf;

    private static string Label(GameHarness g, string child) => g.TextAt(Questionnaire(child)).Content;

    private static void Answer(GameHarness g, bool yes) => g.Host.Tap(Questionnaire(yes ? QandADialog.Names.BtnYes : QandADialog.Names.BtnNo));

    private static void Next(GameHarness g) => g.Host.Tap(Questionnaire(QandADialog.Names.BtnNext));

    [Fact]
    public void Questions_are_asked_up_to_the_count_and_each_answer_is_shown_as_its_result()
    {
        var (g, ads) = Open(questionNum: 2);
        // A deconstructed tuple cannot be a using declaration, so the harness is bound a second
        // time to be disposed when the test ends, also after a failed assertion.
        using var _ = g;
        var questions = g.Game.QandAData!;
        Assert.Equal(["AllHide", Rect, "HideBanner", "HideBanner"], ads.Calls); // the hint dialog hides the banner too
        Assert.Equal("アンケート", Label(g, QandADialog.Names.Title));
        Assert.Equal("1/2", Label(g, QandADialog.Names.CountText));
        // QandAData is the whole text, so this is a substring check: it accepts whichever question
        // was picked.
        Assert.Contains(Label(g, QandADialog.Names.Question), questions);
        Assert.True(Shown(g, QandADialog.Names.BtnYes) && Shown(g, QandADialog.Names.BtnNo) && Shown(g, QandADialog.Names.CountBackground));
        Assert.False(Shown(g, QandADialog.Names.BtnNext) || Shown(g, QandADialog.Names.BtnClose) || Shown(g, QandADialog.Names.Option));
        // Read before the tap, because the result view hides the button and shows this caption in
        // the question label.
        var yes = Label(g, QandADialog.Names.BtnYes + "/" + QandADialog.Names.Caption);

        Answer(g, yes: true);
        Assert.Equal("回答結果", Label(g, QandADialog.Names.Title));
        Assert.Equal(yes, Label(g, QandADialog.Names.Question));
        Assert.Equal(QandADialog.NextText, Label(g, QandADialog.Names.Option));
        Assert.True(Shown(g, QandADialog.Names.BtnNext));
        Assert.False(Shown(g, QandADialog.Names.BtnClose) || Shown(g, QandADialog.Names.BtnYes) || Shown(g, QandADialog.Names.CountBackground));

        // The second of two questions is the last, so its answer brings the thanks and the close
        // button where the first brought the next button.
        Next(g);
        Assert.Equal("2/2", Label(g, QandADialog.Names.CountText));
        var no = Label(g, QandADialog.Names.BtnNo + "/" + QandADialog.Names.Caption);
        Answer(g, yes: false);
        Assert.Equal(no, Label(g, QandADialog.Names.Question));
        Assert.Equal(QandADialog.ThanksText, Label(g, QandADialog.Names.Option));
        Assert.True(Shown(g, QandADialog.Names.BtnClose));
        Assert.False(Shown(g, QandADialog.Names.BtnNext));

        // Revealed under the questionnaire 0.5 s after it opened; the close leaves the hint dialog with its dimmers.
        g.Host.StepSeconds(0.5);
        Assert.False(g.Covered());
        // Drops the calls of the opening and the answers, so that the exact comparison below sees
        // the close alone.
        ads.Calls.Clear();
        g.Host.Tap(Questionnaire(QandADialog.Names.BtnClose));
        Assert.Equal(["HideRectangle", "ShowBanner"], ads.Calls);
        Assert.True(g.Scene.Log.Contains(QandADialog.CloseLog));
        g.Host.StepSeconds(0.6);
        Assert.False(g.Up(QandADialog.DialogName));
        Assert.True(g.Up(HintDialog.DialogName));
        Assert.True(g.Ui.OverFade!.Enabled);
        g.TapClose();
        g.Mode.WaitForPlayInput();
    }

    [Fact]
    public void The_trap_comes_every_trap_count_th_answer_and_the_count_carries_over_to_the_next_opening()
    {
        var (g, ads) = Open(questionNum: 3, qaTrapCount: 2);
        using var _ = g;
        Answer(g, true); // 1: a rectangle
        Next(g);
        Answer(g, true); // 2: the counter resets, the trap
        Next(g);
        Answer(g, false); // 3: a rectangle
        // In order: opening, answer 1, next, answer 2 (the trap), next, answer 3. Each question
        // shown brings a rectangle of its own, besides what the answers bring. The counter runs 1,
        // then 2 and back to 0, then 1.
        Assert.Equal([Rect, Rect, Rect, Trap, Rect, Rect], ads.Rectangles);
        Assert.Equal(1, ads.QATrapCount);
        g.Host.Tap(Questionnaire(QandADialog.Names.BtnClose));
        g.Host.StepSeconds(0.6);

        // Only the list is cleared; the trap counter keeps its 1, so the next answer makes it 2
        // and reaches the trap count.
        ads.Calls.Clear();
        g.ShowDialogAndSettle(QandADialog.DialogName);
        Answer(g, true); // the next opening's first answer: the trap
        Assert.Equal([Rect, Trap], ads.Rectangles);
        Assert.Equal(0, ads.QATrapCount);
    }

    /// <summary>
    /// The first Rect in each row comes from the question shown on opening. What the single answer
    /// does is the second entry, or its absence, and the counter left behind.
    /// </summary>
    [Theory]
    [InlineData(1, 1, new[] { Rect, Trap }, 0)] // the counter reaches the trap count at once
    [InlineData(0, 1, new[] { Rect }, 0)] // traps off: the counter resets all the same, nothing shows on that answer
    [InlineData(1, 0, new[] { Rect, Trap }, 0)] // a trap count of 0: every answer is a trap answer
    [InlineData(1, 3, new[] { Rect, Rect }, 1)] // below the trap count: a rectangle
    public void One_answer_by_the_trap_switches(int trapOn, int qaTrapCount, string[] calls, int counter)
    {
        var (g, ads) = Open(questionNum: 1, qaTrapCount: qaTrapCount, trapOn: trapOn);
        using var _ = g;
        Answer(g, true);
        Assert.Equal(calls, ads.Rectangles);
        Assert.Equal(counter, ads.QATrapCount);
    }

    [Fact]
    public void The_sixth_answer_never_shows_the_trap_though_the_counter_resets_there()
    {
        // With a trap count of 1 the counter is reset by each answer, so a missing trap can only
        // come from the position of the answer.
        var (g, ads) = Open(questionNum: 7, qaTrapCount: 1);
        using var _ = g;
        for (var q = 1; q <= 7; q++)
        {
            Answer(g, q % 2 == 0);
            if (q < 7)
            {
                Next(g);
            }
        }
        // Turns the flat call list into question numbers: a question shown adds one Rect, so a
        // trap belongs to the number of Rects before it. After the trap of question 5 come two
        // Rects in a row, for questions 6 and 7, and then a trap, which gives 7 and leaves 6 out.
        var traps = new List<int>();
        var question = 0;
        foreach (var call in ads.Rectangles)
        {
            if (call == Rect)
            {
                question++;
            }
            else
            {
                traps.Add(question);
            }
        }
        Assert.Equal([1, 2, 3, 4, 5, 7], traps);
        Assert.Equal(0, ads.QATrapCount);
    }

    [Fact]
    public void The_same_question_may_be_asked_again_and_missing_labels_read_empty()
    {
        // One question for a count of two, and without a "no" label: the count comes from the
        // switch and not from the length of the list, so the same question has to serve twice.
        var (g, _) = Open(questionNum: 2, ownText: true, text: """{"data":[{"mes":"ひとつだけ","yes":"はい"}]}""");
        using var __ = g;
        Assert.Equal("ひとつだけ", Label(g, QandADialog.Names.Question));
        Assert.Equal("", Label(g, QandADialog.Names.BtnNo + "/" + QandADialog.Names.Caption));
        Answer(g, false);
        // The result view repeats the caption of the tapped button, so a missing label leaves the
        // question label empty too.
        Assert.Equal("", Label(g, QandADialog.Names.Question));
        Next(g);
        Assert.Equal("ひとつだけ", Label(g, QandADialog.Names.Question));
        Assert.Equal("2/2", Label(g, QandADialog.Names.CountText));
    }

    /// <summary>
    /// An empty list, a missing list, text that does not parse and no text at all have to end in
    /// the same way.
    /// </summary>
    [Theory]
    [InlineData("""{"data":[]}""")]
    [InlineData("""{"other":1}""")]
    [InlineData("not json")]
    [InlineData(null)]
    public void A_questionnaire_with_nothing_to_ask_closes_itself_as_its_close_does_and_the_hint_is_revealed(string? text)
    {
        var (g, ads) = Open(questionNum: 3, ownText: true, text: text);
        using var _ = g;
        g.Host.StepSeconds(0.6);
        Assert.False(g.Up(QandADialog.DialogName));
        // Looked up one by one, since the list still holds the calls of the opening and is not
        // cleared here.
        Assert.Contains("HideRectangle", ads.Calls);
        Assert.Contains("ShowBanner", ads.Calls);
        Assert.DoesNotContain(Rect, ads.Calls);
        Assert.Contains(g.Scene.Log.Entries, e => e.Level == Engine.Diagnostics.LogLevel.Error
            && e.Message.StartsWith("### QandADialog: the questionnaire text", StringComparison.Ordinal));
        Assert.False(g.Covered());
        // The hint is granted although no question was answered, so broken questionnaire text does
        // not cost the player the hint.
        Assert.Equal(1, GameManager.GetHintCount());
        Assert.True(g.Up(HintDialog.DialogName));
    }

    /// <summary>
    /// The hint ladder does not lead here with a question count of 0, so the dialog is shown
    /// straight from the top screen. It still puts one question, labelled 1/0, and that first
    /// answer already meets the count.
    /// </summary>
    [Fact]
    public void Opened_with_no_questions_to_ask_the_first_answer_already_thanks_and_closes()
    {
        using var g = Hub(Sample(new Switches(QuestionNum: 0)));
        g.RunUntilLoaded();
        AdCalls.Install(g);
        g.EnterAt(nameof(VovezTopLayer), 0, 0);
        g.ShowDialogAndSettle(QandADialog.DialogName);
        Assert.Equal("1/0", Label(g, QandADialog.Names.CountText));
        Answer(g, true);
        Assert.Equal(QandADialog.ThanksText, Label(g, QandADialog.Names.Option));
        Assert.True(Shown(g, QandADialog.Names.BtnClose));
    }
}
