namespace Engine.Platform.Ads;

/// <summary>The behaviour of one ADG plugin instance: the load outcomes, the error limit and the ad rotation.</summary>
public sealed class AdgSettings : AdNetworkSettings
{
    /// <summary>Failed loads in a row after which the failure is reported as the error limit (0, the default: no limit). A success starts the count again.</summary>
    public int ErrorLimit { get; set; }

    /// <summary>Seconds after which a received ad is replaced by a new load while the plugin is not paused (0, the default: no rotation).</summary>
    public double RotationSeconds { get; set; }
}
