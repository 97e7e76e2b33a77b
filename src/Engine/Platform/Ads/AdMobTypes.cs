namespace Engine.Platform.Ads;

/// <summary>The size of an AdMob banner view in density-independent points.</summary>
public readonly record struct AdMobSize(int Width, int Height)
{
    /// <summary>The standard medium rectangle, 300 x 250.</summary>
    public static readonly AdMobSize MediumRectangle = new(300, 250);

    /// <summary>The standard banner strip, 320 x 50.</summary>
    public static readonly AdMobSize Banner = new(320, 50);

    public bool IsRectangle => Height * 2 > Width;

    public override string ToString() => $"{Width}x{Height}";
}

/// <summary>Where an AdMob banner view stands on the screen.</summary>
public enum AdMobPosition
{
    Top,
    Bottom,
    Center,
}

/// <summary>Why an AdMob load failed: the network's error code and a message.</summary>
public sealed record AdMobError(int Code, string Message)
{
    /// <summary>The request was invalid (an empty unit id).</summary>
    public const int InvalidRequest = 1;

    /// <summary>No connection.</summary>
    public const int NetworkError = 2;

    /// <summary>The request went through but no ad was served.</summary>
    public const int NoFill = 3;

    public override string ToString() => $"{Code}: {Message}";
}
