using Engine.Timing;

namespace Engine.Platform;

/// <summary>
/// One asynchronous step of the store's in-app review (requesting the review information, or launching the
/// flow). A routine may yield it: the routine goes on in the first step in which <see cref="IsDone"/> holds.
/// Once done it never changes: either <see cref="Error"/> is null and <see cref="Result"/> holds what the step
/// gave, or <see cref="Error"/> says why it failed.
/// </summary>
public sealed class StoreReviewOperation<T> : IAsyncOperation where T : class
{
    internal StoreReviewOperation()
    {
    }

    public bool IsDone { get; private set; }

    /// <summary>Why the step failed; null while running and when it succeeded.</summary>
    public string? Error { get; private set; }

    /// <summary>True once done without an error.</summary>
    public bool IsSuccessful => IsDone && Error is null;

    /// <summary>What the step gave; null while running, after an error, and for a launch that showed no sheet.</summary>
    public T? Result { get; private set; }

    internal void Complete(T? result, string? error)
    {
        if (IsDone)
        {
            return;
        }
        Result = error is null ? result : null;
        Error = error;
        IsDone = true;
    }
}

/// <summary>The ticket a successful review request gives; it launches one flow and is spent by it.</summary>
public sealed class ReviewInfo
{
    internal ReviewInfo(int number)
    {
        Number = number;
    }

    /// <summary>1 for the first request's ticket, 2 for the next, and so on.</summary>
    public int Number { get; }

    internal bool Spent { get; set; }

    public override string ToString() => $"review info #{Number}";
}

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
