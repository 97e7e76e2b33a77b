/*
 * Checks the result dialog that answers a judged play in place of the clear and miss screens.
 * SetResultEvent sets the verdict and, for a right answer, saves the progress; ShowDialog then
 * brings the dialog up, and its Next or Close button decides where play goes on. Some tests reach
 * this by tapping the picture and waiting for the judge, others enter a section and call the two
 * steps themselves. Positions are compared as (stage, section) pairs counted from 0: the
 * selection, the resume position in the game state, and its stored copy in the preferences.
 */
using Engine.UI;
using Game.Modes.Riddle;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.HubVariants;

/// <summary>The review-flag hub: a judged play answered in "ResultDialog", its progress save, and its next and close roads.</summary>
public class ResultDialogTests
{
    private const string Scene = "hub-result";

    /// <summary>
    /// The dialog can be fetched before it is shown, which lets a test set the result first and
    /// show it afterwards.
    /// </summary>
    private static ResultDialog Dialog(GameHarness g) => g.Ui.GetDialog<ResultDialog>(ResultDialog.DialogName)!;

    private static string Verdict(GameHarness g) => g.Obj(DialogPath(ResultDialog.DialogName, ResultDialog.Names.Text)).GetComponent<Text>()!.Content;

    private static (int, int) Selection(GameHarness g) => (g.Game.SelectStageNumber, g.Game.CurrentSection);

    private static (int, int) Resume(GameHarness g) => (g.Game.LastCompletedStage, g.Game.LastCompletedSection);

    /// <summary>
    /// These are the stored keys, read apart from the game state so that a test notices when one
    /// moves without the other.
    /// </summary>
    private static (int, int) StoredResume(GameHarness g) =>
        (g.Scene.Services.Preferences.GetInt("LAST_PLAYED_STAGE"), g.Scene.Services.Preferences.GetInt("LAST_PLAYED_SECTION"));

    private static void Tap(GameHarness g, string button) => g.Host.Tap(DialogPath(ResultDialog.DialogName, button));

    [Fact]
    public void A_right_tap_then_a_wrong_one_are_answered_in_the_result_dialog_and_its_next_button_leads_on_and_retries()
    {
        using var g = HubVariantPlay.Variant(Scene);
        g.StartFromTop();
        Assert.Equal((0, 0), Selection(g));

        g.Mode.TapAnswer();
        // Half of the judge's 1.2 seconds: late enough for the save, too early for the dialog.
        g.Host.StepSeconds(0.6);
        Assert.False(g.Up(ResultDialog.DialogName), "the dialog waits the judge's 1.2 seconds");
        Assert.Equal((0, 1), Selection(g)); // saved at the judge, before the dialog is seen
        g.WaitForDialog(ResultDialog.DialogName);
        Assert.Equal(ResultDialog.ClearText, Verdict(g));
        Assert.Equal(nameof(VovezPlayLayer), g.Layers.LayerNanme); // no clear screen
        Tap(g, ResultDialog.Names.BtnNext);
        // Waiting for the question alone is not enough; the screen switch must have ended too
        // before the next taps are made.
        g.Host.RunUntil(() => g.QuestionUp() && !g.Switching, 300, "the next section's question");
        Assert.Equal((0, 1), Selection(g));

        g.Mode.AnswerQuestion();
        g.Mode.TapWrong();
        g.WaitForDialog(ResultDialog.DialogName);
        Assert.Equal(ResultDialog.MissText, Verdict(g));
        Assert.Equal((0, 1), Selection(g));
        // After a wrong answer the same button retries: the selection stays at (0, 1) and
        // AnswerChecked is cleared, so the section can be judged again.
        Tap(g, ResultDialog.Names.BtnNext);
        g.Host.RunUntil(() => g.QuestionUp() && !g.Switching, 300, "the same section's question again");
        Assert.Equal((0, 1), Selection(g));
        Assert.False(g.Play().AnswerChecked);
        // The log is searched because a clear or miss screen shown only in passing would not be
        // seen by the layer checks.
        Assert.DoesNotContain(g.Scene.Log.Entries, e => e.Message == "### screen " + nameof(VovezClearLayer) || e.Message == "### screen " + nameof(VovezMissLayer));
    }

    /// <summary>
    /// Three stages of three sections each. A clear moves the selection one section on, or to
    /// section 0 of the next stage, so (0, 2) gives (1, 0). After the last stage the selection is
    /// (3, 0), one past the list, while the resume position starts over at (0, 0). In the replayed
    /// rows the resume position lies ahead of the played section and stays as it was.
    /// </summary>
    public static TheoryData<string, (int, int), (int, int), (int, int), (int, int)> Clears => new()
    {
        // case, played, resume before, selection after, resume after
        { "a middle section at the resume position", (0, 1), (0, 1), (0, 2), (0, 2) },
        { "a stage's last section", (0, 2), (0, 2), (1, 0), (1, 0) },
        { "the list's last stage", (2, 2), (2, 2), (3, 0), (0, 0) },
        { "a replayed earlier section", (0, 1), (2, 0), (0, 2), (2, 0) },
        { "a replayed earlier stage's end", (0, 2), (2, 1), (1, 0), (2, 1) },
    };

    /// <summary>
    /// The result is set without showing the dialog, so whatever has changed by then was saved by
    /// SetResultEvent and not by a button.
    /// </summary>
    [Theory]
    [MemberData(nameof(Clears))]
    public void A_right_answer_saves_the_progress_at_the_judge_and_the_resume_position_never_moves_back(
        string name, (int Stage, int Section) played, (int, int) resume, (int, int) selection, (int, int) resumeAfter)
    {
        using var g = HubVariantPlay.Variant(Scene);
        g.EnterAt(nameof(VovezPlayLayer), played.Stage, played.Section, resume);
        Dialog(g).SetResultEvent(true);

        Assert.True(Dialog(g).IsCleared, name);
        Assert.Equal(ResultDialog.ClearText, Verdict(g));
        Assert.Equal(selection, Selection(g));
        Assert.Equal(resumeAfter, Resume(g));
        Assert.Equal(resumeAfter, StoredResume(g));
        // The clear level counts sections from 1: passing section 1 needs a level of at least 2.
        Assert.True(g.Game.LevelSaveDataList[played.Stage].clearLevel >= played.Section + 1);
        // Looks for an opened stage only when the selection has moved on to one that exists. (0,
        // 2) leads to stage 1, which must be open; (2, 2) leads to 3, which is past the list and
        // is skipped.
        if (selection.Item1 is var next && next > played.Stage && next < 3)
        {
            Assert.True(Game.GameManager.IsOpendedStage(next, 0));
        }
    }

    /// <summary>
    /// A middle section, a stage's end and the list's end, the three places where a right answer
    /// would save differently.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(2, 2)]
    public void A_wrong_answer_saves_nothing(int stage, int section)
    {
        using var g = HubVariantPlay.Variant(Scene);
        g.EnterAt(nameof(VovezPlayLayer), stage, section, (stage, section));
        // The stored position is read before the result is set, so the comparison holds whatever
        // entering the section has stored.
        var stored = StoredResume(g);
        Dialog(g).SetResultEvent(false);

        Assert.False(Dialog(g).IsCleared);
        Assert.Equal(ResultDialog.MissText, Verdict(g));
        Assert.Equal((stage, section), Selection(g));
        Assert.Equal((stage, section), Resume(g));
        Assert.Equal(stored, StoredResume(g));
        Assert.Equal(0, g.Game.LevelSaveDataList[stage].clearLevel);
    }

    [Fact]
    public void Next_after_the_list_s_last_stage_returns_to_the_stage_list_on_the_first_stage()
    {
        using var g = HubVariantPlay.Variant(Scene);
        g.EnterAt(nameof(VovezPlayLayer), 2, 2, (2, 2));
        // This right answer puts the selection at (3, 0), past the list. Next must bring it back
        // to (0, 0) when it leads to the stage list.
        Dialog(g).SetResultEvent(true);
        g.Ui.ShowDialog(ResultDialog.DialogName);
        g.WaitForDialog(ResultDialog.DialogName);
        Tap(g, ResultDialog.Names.BtnNext);
        g.Reach(nameof(VovezStageSelectLayer));

        Assert.Equal((0, 0), Selection(g));
        Assert.Equal((0, 0), StoredResume(g));
        // A flag left set here would be picked up by the next play screen.
        Assert.False(g.Game.IsNext); // no play screen takes it now
        Assert.False(g.Up(ResultDialog.DialogName));
    }

    /// <summary>
    /// Same start as the test above, but Close stays in play, so the selection past the list has to
    /// be put right without passing through the stage list.
    /// </summary>
    [Fact]
    public void Closing_after_the_list_s_last_stage_leaves_no_selection_or_stored_position_past_the_list()
    {
        using var g = HubVariantPlay.Variant(Scene);
        g.EnterAt(nameof(VovezPlayLayer), 2, 2, (2, 2));
        Dialog(g).SetResultEvent(true);
        g.Ui.ShowDialog(ResultDialog.DialogName);
        g.WaitForDialog(ResultDialog.DialogName);
        Tap(g, ResultDialog.Names.BtnClose);
        g.Host.StepSeconds(0.8);

        Assert.False(g.Up(ResultDialog.DialogName));
        Assert.True(g.Game.isPlaying);
        Assert.Equal((0, 0), Selection(g));
        Assert.Equal((0, 0), StoredResume(g));
        Assert.False(g.Play().Selection.IsPastLastStage);
    }

    [Fact]
    public void After_the_dialog_is_closed_the_play_screen_s_back_button_leads_to_the_list()
    {
        using var g = HubVariantPlay.Variant(Scene);
        g.StartFromTop();
        g.Mode.TapWrong(); // a right answer's close leads on to the next play (below)
        g.WaitForDialog(ResultDialog.DialogName);
        Tap(g, ResultDialog.Names.BtnClose);
        // The back button is tapped only once the play screen takes input again after the dialog
        // has closed.
        g.Mode.WaitForPlayInput();
        g.Host.Tap(g.Mode.PlayChild(VovezPlayLayer.Names.BtnBack));
        g.Reach(nameof(VovezStageSelectLayer));
    }

    [Fact]
    public void Closing_after_a_wrong_answer_plays_the_same_section_again_with_its_countdown_running_and_its_buttons_working()
    {
        using var g = HubVariantPlay.Variant(Scene);
        var play = g.StartFromTop();
        g.Mode.TapWrong();
        g.WaitForDialog(ResultDialog.DialogName);
        // The judge has stopped the countdown, so the checks after Close show that it was started
        // again and not merely left running.
        Assert.True(play.IsTimerStopped);
        Tap(g, ResultDialog.Names.BtnClose);
        g.Mode.WaitForPlayInput();

        Assert.Equal((0, 0), Selection(g));
        Assert.False(play.AnswerChecked);
        // The time left is taken before stepping a second, as only a falling value proves that the
        // countdown runs.
        var left = play.CountDown;
        g.Host.StepSeconds(1);
        Assert.False(play.IsTimerStopped);
        Assert.True(play.CountDown < left, "the countdown runs again");

        // The question and hint buttons are tried in turn, and each dialog is closed before the
        // next tap so that it does not cover the play screen.
        g.Host.Tap(g.Mode.PlayChild(VovezPlayLayer.Names.BtnQuestion));
        g.ReachDialog(Game.Kits.Dialogs.QuestionDialog.DialogName);
        g.Mode.AnswerQuestion();
        g.Host.Tap(g.Mode.PlayChild(VovezPlayLayer.Names.BtnHint));
        g.WaitForDialog(Game.Kits.Dialogs.HintDialog.DialogName);
        g.Host.Tap(DialogPath(Game.Kits.Dialogs.HintDialog.DialogName, Game.Kits.Dialogs.HintDialog.Names.BtnClose));
        g.Mode.WaitForPlayInput();

        // The picture is judged again, and this time right.
        g.Mode.TapAnswer();
        Assert.True(play.AnswerChecked);
        g.WaitForDialog(ResultDialog.DialogName);
        Assert.Equal(ResultDialog.ClearText, Verdict(g));
        Assert.Equal((0, 1), Selection(g));
        // One entry in all: Close after a wrong answer restarts the section on the same play
        // screen without entering it again.
        Assert.Equal(1, g.Entries(nameof(VovezPlayLayer)));
    }

    [Fact]
    public void Closing_after_a_right_answer_leads_on_to_the_next_section_s_play_as_next_does()
    {
        using var g = HubVariantPlay.Variant(Scene);
        var play = g.StartFromTop();
        // The picture is kept from before the answer, because the same play object later shows the
        // next section's picture.
        var solved = play.StageImage!.Sprite;
        g.Mode.TapAnswer();
        g.WaitForDialog(ResultDialog.DialogName);
        Tap(g, ResultDialog.Names.BtnClose);
        g.Host.RunUntil(() => g.QuestionUp() && !g.Switching, 300, "the next section's question");

        // Unlike Close after a wrong answer, this enters the play screen a second time.
        Assert.Equal(2, g.Entries(nameof(VovezPlayLayer)));
        Assert.Equal((0, 1), Selection(g));
        // The play screen must hold the very section the road has selected; a stale one would
        // judge the new picture by the old answer.
        Assert.Same(HubRoad.Road.Selection.SectionData, play.CurrentSectionData);
        Assert.NotSame(solved, play.StageImage.Sprite);
        g.Mode.AnswerQuestion();
        var left = play.CountDown;
        g.Host.StepSeconds(1);
        Assert.True(play.CountDown < left, "the countdown runs");
        g.Mode.TapAnswer();
        g.WaitForDialog(ResultDialog.DialogName);
        // The second clear moves the selection from (0, 1) to (0, 2), so the section entered
        // through Close saves its progress like any other.
        Assert.Equal((0, 2), Selection(g));
    }

    /// <summary>
    /// The first row meets all three conditions: review flag 1, section -1 and a chat screen in the
    /// scene. Each later row breaks just one of them and falls back to the normal play screen.
    /// </summary>
    public static TheoryData<int, int, bool, string> NextTargets => new()
    {
        // review flag, section, chat riddle in the scene, the screen next leads to after a wrong answer
        { 1, -1, true, nameof(ChatPlayLayer) },
        { 1, 0, true, nameof(VovezPlayLayer) },
        { 1, -1, false, nameof(VovezPlayLayer) },
        { 2, -1, true, nameof(VovezPlayLayer) },
        { 0, -1, true, nameof(VovezPlayLayer) },
    };

    [Theory]
    [MemberData(nameof(NextTargets))]
    public void Next_leads_to_the_chat_riddle_only_at_section_minus_one_under_the_review_flag(int review, int section, bool chatRiddle, string target)
    {
        using var g = HubVariantPlay.Variant(Scene, SampleContent.Load(Scene).WithReview(review).ToJsonString());
        // The chat screen is added only for the rows that want it, and stays null otherwise so
        // that the count below can be skipped.
        var chat = chatRiddle ? g.AddScreen<ChatPlayLayer>(layers => ChatPlayLayer.Build(layers, Game.Kits.Ui.Theme.Standard)) : null;
        g.EnterAt(nameof(VovezPlayLayer), 1, 0);
        // Set after entering, which starts at section 0. The wrong answer below does not move the
        // selection, so Next still finds this value.
        g.Game.CurrentSection = section;
        Dialog(g).SetResultEvent(false);
        g.Ui.ShowDialog(ResultDialog.DialogName);
        g.WaitForDialog(ResultDialog.DialogName);
        Tap(g, ResultDialog.Names.BtnNext);
        g.Host.RunUntil(() => g.Layers.LayerNanme == target && !g.Switching, 240, target);

        // The chat screen must be entered once when it is the target and not at all otherwise;
        // without one in the scene the count is taken as 0.
        Assert.Equal(target == nameof(ChatPlayLayer) ? 1 : 0, chat is null ? 0 : g.Entries(nameof(ChatPlayLayer)));
        Assert.Equal(1, g.Game.SelectStageNumber);
    }

    [Fact]
    public void With_the_question_setting_close_and_next_end_by_asking_the_question()
    {
        using var g = HubVariantPlay.Variant(Scene);
        g.EnterAt(nameof(VovezPlayLayer), 0, 0, (0, 0));
        // Switches the setting on for this dialog only; both buttons are then tried on the same
        // play screen, Close after a wrong answer and Next after a right one.
        Dialog(g)._showQuestion = true;
        Dialog(g).SetResultEvent(false);
        g.Ui.ShowDialog(ResultDialog.DialogName);
        g.WaitForDialog(ResultDialog.DialogName);
        Tap(g, ResultDialog.Names.BtnClose);
        g.Host.RunUntil(() => g.QuestionUp() && !g.Up(ResultDialog.DialogName), 120, "question after close");

        // The question from the first half has to go, or the second wait would be met by it as
        // soon as the result dialog closes.
        g.Ui.HideDialog(Game.Kits.Dialogs.QuestionDialog.DialogName, false);
        Dialog(g).SetResultEvent(true);
        g.Ui.ShowDialog(ResultDialog.DialogName);
        g.WaitForDialog(ResultDialog.DialogName);
        Tap(g, ResultDialog.Names.BtnNext);
        g.Host.RunUntil(() => g.QuestionUp() && !g.Up(ResultDialog.DialogName), 120, "question after next");
    }
}
