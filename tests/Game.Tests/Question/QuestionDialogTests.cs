/*
 * Drives the question dialog and its picture dialog through a QuestionView and checks which
 * section they show, how they scroll, and when play input, the timer and the dimmer come back
 * after a close. A test builds a document with Doc or QuestionContent, selects a stage and section
 * by zero-based index, opens a dialog by name, then steps the host's clock. The selection has to
 * be set before the opening, since opening is what reads it. Delays are checked by stepping to
 * just before and just after the half second.
 */
using Engine.Diagnostics;
using Engine.Platform;
using Game.Kits.Dialogs;
using Game.Tests.Support;

namespace Game.Tests.Question;

public class QuestionDialogTests
{
    /// <summary>
    /// The sections of the second stage in the main list. Only index 2 names a picture, so the
    /// picture tests select (1, 2), and (1, 0) serves as the section without one.
    /// </summary>
    private static readonly Line[] MainLines = [new("main 0"), new("main 1"), new("main 2", "q1.png")];

    /// <summary>
    /// The lists carry different texts, so the text shown tells which list was read. The second
    /// stage has three sections in every list built here, which keeps (1, 1) valid whichever is
    /// chosen. With withExam false, the sample document's own Data_Exam entry is left untouched.
    /// </summary>
    private static string Doc(int isReview, bool withExam) => QuestionContent.Url(
        [QuestionContent.Stage(1, "A", new Line("a")), QuestionContent.Stage(2, "B", MainLines)],
        data2nd: [QuestionContent.Stage(1, "A2", new Line("a2")), QuestionContent.Stage(2, "B2", new Line("second 0"), new Line("second 1"), new Line("second 2"))],
        exam: withExam ? [QuestionContent.Stage(1, "E", new Line("e")), QuestionContent.Stage(2, "E2", new Line("exam 0"), new Line("exam 1"), new Line("exam 2"))] : null,
        isReview: isReview);

    /// <summary>
    /// A non-zero review flag picks the exam list in any of these languages, provided the document
    /// was given one. Otherwise the language decides: flag 1 without an exam list in
    /// ChineseSimplified falls back to the secondary list, so (1, 1) reads "second 1".
    /// </summary>
    [Theory]
    [InlineData(0, true, DeviceLanguage.Japanese, "main 1")]
    [InlineData(1, true, DeviceLanguage.Japanese, "exam 1")]
    [InlineData(2, true, DeviceLanguage.English, "exam 1")]
    [InlineData(1, false, DeviceLanguage.Japanese, "main 1")]
    [InlineData(0, true, DeviceLanguage.ChineseSimplified, "second 1")]
    [InlineData(1, true, DeviceLanguage.ChineseSimplified, "exam 1")]
    [InlineData(1, false, DeviceLanguage.ChineseSimplified, "second 1")]
    public void The_question_comes_from_the_selected_section_of_the_list_the_review_rules_choose(
        int isReview, bool withExam, DeviceLanguage language, string expected)
    {
        using var q = new QuestionView(Doc(isReview, withExam), language);
        q.Select(1, 1);
        q.Open(QuestionDialog.DialogName);

        Assert.Equal(expected, q.Question.QuestionText!.Content);
        Assert.Equal(expected, q.Question.section!.Question);
    }

    [Fact]
    public void Each_opening_reads_the_selection_again_and_scrolls_the_text_to_the_top()
    {
        // Forty lines make the text taller than the scroll area; a text that fits would leave
        // nothing to scroll.
        var longText = string.Join("\n", Enumerable.Range(0, 40).Select(i => "line " + i));
        using var g2 = new QuestionView(QuestionContent.Url([QuestionContent.Stage(1, "A", new Line(longText), new Line("short"))]));
        var scroll = g2.G.Obj(DialogsPath + nameof(QuestionDialog) + "/" + QuestionDialog.Names.Explanation).GetComponent<Engine.UI.ScrollRect>()!;

        g2.Select(0, 0);
        g2.Open(QuestionDialog.DialogName);
        Assert.True(g2.Question.QuestionText!.Transform.Size.Y > scroll.Transform.Size.Y); // a long question can be scrolled
        // Position 0 is the bottom and 1 the top. Moving to the bottom first means the final 1 has
        // to come from the second opening.
        scroll.VerticalNormalizedPosition = 0f;
        g2.Select(0, 1);
        g2.Open(QuestionDialog.DialogName);

        Assert.Equal("short", g2.Question.QuestionText.Content);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
    }

    /// <summary>
    /// A stage past the two in the list, a section past the stage's three, and a negative stage.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(1, 7)]
    [InlineData(-1, 0)]
    public void A_selection_outside_the_list_logs_and_shows_no_stale_question(int stage, int section)
    {
        using var q = new QuestionView(Doc(0, false));
        // A valid opening first fills the dialog with "main 1"; without it, the empty text below
        // would not show that old content is cleared.
        q.Select(1, 1);
        q.Open(QuestionDialog.DialogName);
        q.Select(stage, section);
        q.Open(QuestionDialog.DialogName);

        Assert.Equal("", q.Question.QuestionText!.Content);
        Assert.Null(q.Question.section);
        Assert.Contains(q.Scene.Log.Messages(LogLevel.Error), m => m.StartsWith("### QuestionDialog:", StringComparison.Ordinal));
    }

    [Fact]
    public void Closing_gives_play_input_back_half_a_second_later_and_hides_the_dialog()
    {
        using var q = new QuestionView(Doc(0, false));
        q.Select(1, 0);
        q.Open(QuestionDialog.DialogName);
        q.G.Host.StepSeconds(0.6);
        var calls = 0;
        q.Question.Callback = () => calls++;

        q.Tap(QuestionDialog.DialogName, "btn_close");
        // The two steps bracket the half second: input is still closed at 0.4 s and open at 0.6 s.
        q.G.Host.StepSeconds(0.4);
        Assert.False(q.Game.isPlaying);
        q.G.Host.StepSeconds(0.2);

        Assert.True(q.Game.isPlaying);
        Assert.Equal(1, calls);
        Assert.Equal(-2000f, q.G.Obj(DialogsPath + nameof(QuestionDialog)).Transform.LocalPosition.Y, 1);
        Assert.False(q.Picture.IsShown);
    }

    /// <summary>
    /// The timer resumes once in both cases; the switch affects the fade alone.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Closing_lets_the_play_screens_timer_count_and_fades_its_picture_when_it_asks(bool fadeSwitch, int fades)
    {
        using var q = new QuestionView(Doc(0, false), withPlayLayer: true);
        q.PlayLayer!.FadeSwitch = fadeSwitch;
        q.Select(1, 0);
        q.Open(QuestionDialog.DialogName);
        // Called directly instead of tapped, and no time is stepped afterwards, so both counts
        // must change within the call itself.
        q.Question.OnClickClose();

        Assert.Equal(1, q.PlayLayer.TimerResumes);
        Assert.Equal(fades, q.PlayLayer.Fades);
    }

    [Fact]
    public void With_the_picture_dialog_play_input_waits_for_the_picture_dialogs_own_close()
    {
        using var q = new QuestionView(Doc(0, false));
        q.Question._showImageDialog = true;
        q.Select(1, 2);
        q.Open(QuestionDialog.DialogName);
        q.G.Host.StepSeconds(0.6);

        q.Tap(QuestionDialog.DialogName, "btn_close");
        Assert.True(q.Picture.IsShown);
        // Two seconds is well past the question's half-second delay, so a hand-back that ignored
        // the open picture dialog would show up here.
        q.G.Host.StepSeconds(2);
        Assert.False(q.Game.isPlaying); // the question's own delayed hand-back does not open input under the picture

        q.Tap(QuestionImageDialog.DialogName, "btn_close");
        q.G.Host.StepSeconds(0.4);
        Assert.False(q.Game.isPlaying);
        q.G.Host.StepSeconds(0.2);
        Assert.True(q.Game.isPlaying);
    }

    [Fact]
    public void The_picture_dialog_closed_quickly_still_leaves_input_open()
    {
        using var q = new QuestionView(Doc(0, false));
        q.Question._showImageDialog = true;
        q.Select(1, 2);
        q.Open(QuestionDialog.DialogName);
        q.Question.OnClickClose();
        // The two delays overlap: the question's ends 0.5 s after its close, the picture's 0.7 s
        // after it. The 1 s step below passes both, and input must end up open whichever finishes
        // last.
        q.G.Host.StepSeconds(0.2);
        q.Picture.OnClickClose();
        q.G.Host.StepSeconds(1);

        Assert.True(q.Game.isPlaying);
    }

    [Fact]
    public void The_dimmer_stays_behind_the_picture_dialog_opened_by_the_close()
    {
        using var q = new QuestionView(Doc(0, false));
        q.Question._showImageDialog = true;
        q.Select(1, 2);
        q.Open(QuestionDialog.DialogName);
        q.G.Host.StepSeconds(0.6);
        q.Question.OnClickClose();
        // Long enough for the question's closing to finish, so a dimmer switched off by that
        // closing would be caught by the checks below.
        q.G.Host.StepSeconds(1);

        Assert.True(q.Ui.OverFade!.Enabled);
        Assert.True(q.Ui._dialogFade!.GameObject.ActiveSelf);
        Assert.Equal(0.95f, q.Ui._dialogFade.Alpha, 2);

        q.Picture.OnClickClose();
        q.G.Host.StepSeconds(0.6);
        Assert.False(q.Ui.OverFade.Enabled);
        Assert.False(q.Ui._dialogFade.GameObject.ActiveSelf);
    }

    [Fact]
    public void Pictures_come_from_the_question_folder_and_an_absent_one_leaves_the_image_empty()
    {
        // Declared before the view, so it is disposed after it and the folder outlives the scene
        // that reads from it.
        using var assets = new TempAssets();
        assets.WritePicture("illust/question/q1", 8, 4);
        using var q = new QuestionView(Doc(0, false), assetsDir: assets.Root);

        q.Select(1, 2);
        q.Open(QuestionDialog.DialogName);
        Assert.Equal("q1", q.Question.QuestionImage!.Sprite?.Name);
        Assert.True(q.Question.QuestionImage.Enabled);

        // Opened directly, without closing the question, so this covers the picture dialog's own
        // lookup and its hold on play input.
        q.Open(QuestionImageDialog.DialogName);
        Assert.Equal("q1", q.Picture.SummaryImage!.Sprite?.Name);
        Assert.False(q.Game.isPlaying);
        Assert.Equal(0.5f, q.Ui.DialogDispTime);

        // Both dialogs already hold q1, so reopening them on a section without a picture shows
        // that the old sprite is removed.
        q.Select(1, 0);
        q.Open(QuestionDialog.DialogName);
        q.Open(QuestionImageDialog.DialogName);
        Assert.Null(q.Question.QuestionImage.Sprite);
        Assert.False(q.Question.QuestionImage.Enabled);
        Assert.Null(q.Picture.SummaryImage.Sprite);
    }

    /// <summary>
    /// With review flag 0 and this language the question dialog reads the secondary list; the
    /// picture dialog does not follow that choice.
    /// </summary>
    [Fact]
    public void The_picture_dialog_reads_the_primary_list_whatever_the_language()
    {
        using var assets = new TempAssets();
        assets.WritePicture("illust/question/q1", 4, 4);
        using var q = new QuestionView(Doc(0, false), DeviceLanguage.ChineseSimplified, assetsDir: assets.Root);
        q.Select(1, 2);
        q.Open(QuestionImageDialog.DialogName);

        Assert.Equal("q1", q.Picture.SummaryImage!.Sprite?.Name); // the secondary list has no picture at this section
    }
}
