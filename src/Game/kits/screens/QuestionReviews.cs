using Engine.Core;
using Game.Framework;
using Game.Kits.Dialogs;

namespace Game.Kits.Screens;

/// <summary>
/// The review request of the screens whose every question counts (the item screens): each question shown counts,
/// and once more than the plain status record's ReviewCount were shown while the player has not opened the store
/// page from a review, "ReviewDialog" comes over the question with the settings' default review text and the count
/// starts again. The count lives as long as the screen that holds it.
/// </summary>
public sealed class QuestionReviews
{
    private int _count;

    /// <summary>Questions shown since the last review request.</summary>
    public int Count => _count;

    /// <summary>One question shown (after its dialog opened); true when the review request came over it.</summary>
    public bool Shown(Scene scene)
    {
        _count += 1;
        var ui = UIManager.Instance;
        var period = RemoteDataManager.Instance.Data?.Status?.ReviewCount ?? 0;
        if (!QuestionCadence.AsksQuestion(period, _count, GameManager.IsReviewDone()) && ui.GetDialog(ReviewDialog.DialogName) is ReviewDialog review)
        {
            review.SetDefaultEvent(Settings.Editor(scene)?.REVIEW_DEFAULT_TEXT, false);
            // Over the question it comes with (the dialogs draw in their list's order, the question above the review).
            review.GameObject.SetAsLastSibling();
            ui.ShowDialog(ReviewDialog.DialogName);
            _count = 0;
            return true;
        }
        return false;
    }
}
