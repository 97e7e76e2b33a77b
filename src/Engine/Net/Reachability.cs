namespace Engine.Net;

/// <summary>
/// Whether the network counts as reachable: the device's one switch, read by the game before it shows its network
/// notice. There is no probe; the results of HTTP requests drive it, on the main thread when each completes: a
/// request that fails for lack of a connection (refused, unresolved, timed out) sets it false, and any answer from
/// a server (an error status too) sets it true again; of two requests, the one sent later decides. Local file
/// reads, aborted requests and unsupported addresses leave it as it is. Requests are always attempted, whatever it
/// says, so a network that comes back is seen at the next request. Tests may set it directly.
/// </summary>
public sealed class Reachability
{
    /// <summary>True until a request finds no connection.</summary>
    public bool IsReachable { get; set; } = true;
}
