namespace Engine.Platform.Ads;

/// <summary>
/// The ADG plugin's settings, made before <see cref="AdgPlugin.Init"/>, which takes a copy: a change afterwards
/// applies at the next init (the alignment also through <see cref="AdgPlugin.ChangeLocation"/>).
/// </summary>
public sealed class AdgConfig
{
    public string LocationIdIos { get; set; } = "";

    /// <summary>The location id this build loads with (the desktop build acts as the Android app).</summary>
    public string LocationIdAndroid { get; set; } = "";

    public AdgAdType AdType { get; set; } = AdgAdType.Rect;

    /// <summary>Size factor of the ad (1.0 by default; tablets take larger ones).</summary>
    public float Scale { get; set; } = 1f;

    public AdgMargins Margins { get; set; }

    public AdgHorizontal Horizontal { get; set; } = AdgHorizontal.Center;

    public AdgVertical Vertical { get; set; } = AdgVertical.Bottom;

    /// <summary>The name the plugin's reports are addressed to.</summary>
    public string ReceiverName { get; set; } = "";

    /// <summary>The view starts hidden at init.</summary>
    public bool IsHidden { get; set; }

    /// <summary>Asks for test ads (recorded).</summary>
    public bool IsTest { get; set; }

    public AdgConfig Clone() => (AdgConfig)MemberwiseClone();
}
