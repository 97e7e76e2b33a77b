namespace Engine.Platform;

/// <summary>How the player left the review sheet: the stars tapped (1 to 5), or 0 when it was closed without a rating.</summary>
public sealed record ReviewSheetAnswer(int Stars);

/// <summary>The open review sheet: what the window draws while a launched flow waits for the player.</summary>
public sealed class ReviewSheet
{
    internal ReviewSheet(ReviewInfo info, StoreReviewOperation<ReviewSheetAnswer> operation)
    {
        Info = info;
        Operation = operation;
    }

    public ReviewInfo Info { get; }

    internal StoreReviewOperation<ReviewSheetAnswer> Operation { get; }
}
