namespace Engine.Platform.Ads;

/// <summary>The formats the mediation service serves.</summary>
public enum AdFormat
{
    Banner,
    MediumRectangle,
    Interstitial,
    Rewarded,
}

/// <summary>What an <see cref="AdEvent"/> reports.</summary>
public enum AdEventKind
{
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Hidden,
    Clicked,
    RewardReceived,
}

/// <summary>Where a banner or medium rectangle stands on the canvas.</summary>
public enum AdPosition
{
    BottomCenter,
    Centered,
}

/// <summary>How the stand-in plays a full-screen advertisement without a person in front of it.</summary>
public enum AdAutoplay
{
    /// <summary>A person watches: the ad stays until its close button; a rewarded video grants its reward only once its watch timer has run out.</summary>
    Manual,

    /// <summary>The ad is watched to its end and closed at once (a rewarded video grants its reward).</summary>
    WatchToEnd,

    /// <summary>The ad is closed at once, before its end (a rewarded video grants nothing).</summary>
    CloseEarly,
}

/// <summary>One report of the mediation service: the unit, what happened and, for failures, the error code (0 otherwise).</summary>
public sealed record AdEvent(AdFormat Format, string UnitId, AdEventKind Kind, int ErrorCode = 0);
