namespace Engine.Net;

/// <summary>
/// Whether the network counts as reachable. There is no probe: the program and tests set <see cref="IsReachable"/>.
/// While it is false, HTTP requests fail at once with a network error (delivered at the next step like any other
/// completion) without contacting anything; local file reads still work.
/// </summary>
public sealed class Reachability
{
    /// <summary>True by default. Read when a request is made.</summary>
    public bool IsReachable { get; set; } = true;
}
