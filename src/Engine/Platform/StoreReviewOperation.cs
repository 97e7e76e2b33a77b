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
