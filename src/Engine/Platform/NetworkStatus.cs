namespace Engine.Platform;

/// <summary>Whether the network can be reached; a plain setting on the desktop (tests turn it off), true until set.</summary>
public sealed class NetworkStatus
{
    public bool IsReachable { get; set; } = true;
}
