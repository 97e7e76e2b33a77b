using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// The store's in-app review client, standing in for the phone's: two asynchronous steps, each an
/// <see cref="StoreReviewOperation{T}"/>. <see cref="RequestReviewFlow"/> asks for a <see cref="ReviewInfo"/>;
/// <see cref="LaunchReviewFlow"/> shows the review sheet with it and completes when the player leaves the sheet.
/// The window draws <see cref="Sheet"/> and answers it with <see cref="Rate"/> or <see cref="Close"/>; tests call
/// them directly. Used from the thread that steps the scene.
/// <para>A request completes at the start of the next step (as a reply from the store arrives), failing with
/// <see cref="RequestError"/> when that is set. An answer leaves the sheet at once; the launch completes at the
/// start of the next step. Before a scene is attached both complete at once.</para>
/// </summary>
public sealed class StoreReviewService
{
    private readonly MainThreadQueue _mainThread;
    private readonly Log _log;
    private readonly List<ReviewSheetAnswer> _answers = new();

    internal StoreReviewService(MainThreadQueue mainThread, Log log)
    {
        _mainThread = mainThread;
        _log = log;
    }

    /// <summary>
    /// Null (the default): requests succeed. A text: every request from now on fails with it (no store account,
    /// no network, quota used up).
    /// </summary>
    public string? RequestError { get; set; }

    /// <summary>Review requests made so far.</summary>
    public int RequestCount { get; private set; }

    /// <summary>Flows launched so far, with a valid ticket or not.</summary>
    public int LaunchCount { get; private set; }

    /// <summary>The sheet shown now, or null.</summary>
    public ReviewSheet? Sheet { get; private set; }

    public bool IsSheetOpen => Sheet is not null;

    /// <summary>How each sheet was left, oldest first.</summary>
    public IReadOnlyList<ReviewSheetAnswer> Answers => _answers;

    /// <summary>Asks the store for a review ticket; the operation completes at the next step.</summary>
    public StoreReviewOperation<ReviewInfo> RequestReviewFlow()
    {
        RequestCount++;
        var operation = new StoreReviewOperation<ReviewInfo>();
        var error = RequestError;
        var info = error is null ? new ReviewInfo(RequestCount) : null;
        _mainThread.Post(() => operation.Complete(info, error));
        return operation;
    }

    /// <summary>
    /// Shows the review sheet for a ticket from <see cref="RequestReviewFlow"/>; the operation completes (at the
    /// next step) once the sheet is answered, its <see cref="StoreReviewOperation{T}.Result"/> saying how.
    /// A null or already spent ticket fails at the next step with nothing shown. While a sheet is open a second
    /// one is not stacked: the launch spends its ticket and completes at the next step with no result.
    /// </summary>
    public StoreReviewOperation<ReviewSheetAnswer> LaunchReviewFlow(ReviewInfo? info)
    {
        LaunchCount++;
        var operation = new StoreReviewOperation<ReviewSheetAnswer>();
        if (info is null || info.Spent)
        {
            var why = info is null ? "no review info" : $"{info} was already used";
            _log.Warning($"### review flow not launched: {why}");
            _mainThread.Post(() => operation.Complete(null, why));
            return operation;
        }
        info.Spent = true;
        if (Sheet is not null)
        {
            _mainThread.Post(() => operation.Complete(null, null));
            return operation;
        }
        Sheet = new ReviewSheet(info, operation);
        _log.Info("### review sheet shown");
        return operation;
    }

    /// <summary>Taps a star (1 to 5) on the open sheet: the sheet closes with that rating. False when no sheet is open or the stars are out of range.</summary>
    public bool Rate(int stars)
    {
        if (stars is < 1 or > 5)
        {
            _log.Warning($"### review sheet: {stars} stars is no rating");
            return false;
        }
        return Answer(stars);
    }

    /// <summary>Closes the open sheet without a rating. False when none is open.</summary>
    public bool Close() => Answer(0);

    private bool Answer(int stars)
    {
        if (Sheet is not { } sheet)
        {
            return false;
        }
        Sheet = null;
        var answer = new ReviewSheetAnswer(stars);
        _answers.Add(answer);
        _log.Info(stars > 0 ? $"### review sheet rated {stars}" : "### review sheet closed");
        _mainThread.Post(() => sheet.Operation.Complete(answer, null));
        return true;
    }
}
