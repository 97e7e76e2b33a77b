using Engine.Core;
using Game.Framework;
using Game.Kits.Dialogs;

namespace Game.Kits.Screens;

/// <summary>
/// A play screen's question at entry, or the store review prompt in its place: input closes and the dimmer comes up;
/// the question is asked while the content's plain status record's ReviewCount is at least the questions asked since
/// the last prompt (this one counted), or once the player has reviewed; otherwise "ReviewDialog" asks in its place
/// (and when the scene has none, the question is asked after all). The question is "QuestionDialog", or, without it,
/// play starts at once with the dimmer down. The count lives as long as the screen.
/// </summary>
public sealed class QuestionCadence
{
    /// <summary>Questions asked since the last review prompt (the one being asked counted).</summary>
    public int SinceReview { get; private set; }

    /// <summary>The question is asked (true) or the review prompt comes in its place. ReviewCount 0 puts the prompt before every question.</summary>
    public static bool AsksQuestion(long reviewCount, int asked, bool reviewDone) => reviewDone || reviewCount >= asked;

    /// <param name="scene">The screen's scene (for its log and editor texts).</param>
    /// <param name="screen">The screen's name, for the log.</param>
    /// <param name="questionDialog">The question is asked in "QuestionDialog"; otherwise play starts at once.</param>
    /// <param name="reviewLeadsToQuestion">What the review prompt's close does: ask the question, or resume play.</param>
    public void Ask(Scene scene, string screen, bool questionDialog, bool reviewLeadsToQuestion)
    {
        var ui = UIManager.Instance;
        GameManager.Instance.isPlaying = false;
        ui.DialogDispTime = 0.5f;
        if (ui.OverFade is not null)
        {
            ui.OverFade.Enabled = true;
        }
        SinceReview += 1;
        var reviewCount = RemoteDataManager.Instance.Data?.Status?.ReviewCount ?? 0;
        if (AsksQuestion(reviewCount, SinceReview, GameManager.IsReviewDone()) || !AskForReview(scene, screen, reviewLeadsToQuestion))
        {
            AskQuestion(questionDialog);
        }
    }

    private static void AskQuestion(bool questionDialog)
    {
        var ui = UIManager.Instance;
        if (questionDialog)
        {
            ui.ShowDialog(QuestionDialog.DialogName);
            return;
        }
        // Play starts without a dialog: the dimmer must not stay over the picture.
        GameManager.Instance.isPlaying = true;
        if (ui.OverFade is not null)
        {
            ui.OverFade.Enabled = false;
        }
    }

    // The review request in the question's place; false (the question is asked instead) when the scene has none.
    private bool AskForReview(Scene scene, string screen, bool leadsToQuestion)
    {
        var ui = UIManager.Instance;
        if (!ui.HasDialog(ReviewDialog.DialogName) || ui.GetDialog(ReviewDialog.DialogName) is not ReviewDialog review)
        {
            scene.Log.Warning("### " + screen + ": no review dialog is registered; the question is asked instead");
            return false;
        }
        review.SetDefaultEvent(Settings.Editor(scene)?.REVIEW_DEFAULT_TEXT, leadsToQuestion);
        ui.ShowDialog(ReviewDialog.DialogName);
        SinceReview = 0;
        return true;
    }
}
