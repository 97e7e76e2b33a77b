namespace Engine.Net;

// Transfers that never leave the machine (files, the loopback address): a test host can wait for them, so a local
// server or file answers within the same game step whatever the machine's load.
public sealed partial class HttpService
{
    private int _localPending;

    /// <summary>Transfers to a file or a loopback address whose result has not reached the completion queue yet.</summary>
    public int PendingLocalTransfers => Volatile.Read(ref _localPending);

    /// <summary>
    /// Blocks until every transfer to a file or a loopback address has a result waiting for the next step's
    /// completions, or <paramref name="bound"/> has passed; true when none is left. Transfers to other hosts are not
    /// waited for, so their time-outs keep real time.
    /// </summary>
    public bool WaitForLocalTransfers(TimeSpan bound)
    {
        if (PendingLocalTransfers == 0)
        {
            return true;
        }
        var until = DateTime.UtcNow + bound;
        while (PendingLocalTransfers > 0)
        {
            if (DateTime.UtcNow >= until)
            {
                _log.Warning($"### {PendingLocalTransfers} local transfer(s) still running after {bound.TotalSeconds:0.###} s; the step goes on without them");
                return false;
            }
            Thread.Sleep(1);
        }
        return true;
    }

    private void CountLocal(HttpRequest request, Target target)
    {
        if (target.Kind == TargetKind.File || target.Uri is { IsLoopback: true })
        {
            request.IsLocalTransfer = true;
            Interlocked.Increment(ref _localPending);
        }
    }

    // After the result is queued, so a waiter that sees the count drop finds the result there.
    private void LocalEnded(HttpRequest request)
    {
        if (request.IsLocalTransfer)
        {
            Interlocked.Decrement(ref _localPending);
        }
    }
}
