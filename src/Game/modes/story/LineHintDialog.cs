using Game.Kits.Dialogs;
using Game.Kits.Road;

namespace Game.Modes.Story;

/// <summary>
/// The chat-story hint dialog "LineHintDialog": the current row's hint under a cover, lifted by the shared hint
/// ladder with the review-first zero row (<see cref="ReviewFirstHintDialog"/>). The row's <c>EventID</c> is its hint
/// slot in the stage's record, so the rows of one part of the story share one opened hint. It reads the main list
/// and the main status record (the video switch too), and the plain status record for the store link.
/// </summary>
public sealed partial class LineHintDialog : ReviewFirstHintDialog
{
    public const string DialogName = nameof(LineHintDialog);

    protected override PlaySelection Selection => ChatRoad.Road.Selection;

    /// <summary>The row's <c>EventID</c>.</summary>
    protected override int SlotOf(PlaySelection selection, Section? section) => section?.EventID ?? -1;

    /// <summary>The main status record's HintReview.</summary>
    protected override int HintReviewSwitch => RemoteDataManager.Instance.GetStatus()?.HintReview ?? 0;
}
