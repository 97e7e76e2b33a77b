namespace Engine.Platform.Ads;

/// <summary>The FIVE stand-in's behaviour: load outcomes, and the shape and length of the video ads it serves.</summary>
public sealed class FiveSettings : AdNetworkSettings
{
    /// <summary>The widest ad in pixels (0, the default: the width the view asks for).</summary>
    public int MaxViewWidth { get; set; }

    /// <summary>Width over height of the served ads; default 16:9.</summary>
    public double AspectRatio { get; set; } = 16.0 / 9.0;

    /// <summary>Seconds an added ad plays before its view-through event; default 15.</summary>
    public double VideoSeconds { get; set; } = 15;
}
