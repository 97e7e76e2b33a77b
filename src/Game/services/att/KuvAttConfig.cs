namespace Kuv.Att;

/// <summary>The consent flow's settings record "KuvAttConfig" (assets/settings/KuvAttConfig.json).</summary>
public sealed class KuvAttConfig
{
    public const string ResourceName = "KuvAttConfig";

    /// <summary>Why the app asks to track, as the platform's request shows it.</summary>
    public string UserTrackingUsageDescription { get; set; } = "";
}
