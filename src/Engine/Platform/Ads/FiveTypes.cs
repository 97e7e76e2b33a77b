namespace Engine.Platform.Ads;

/// <summary>The formats a FIVE app asks for at initialisation.</summary>
[Flags]
public enum FiveFormats
{
    None = 0,
    CustomLayout = 1,
    VideoReward = 2,
}

/// <summary>The FIVE initialisation settings: the application id, the formats used and the test flag.</summary>
public sealed record FiveConfig(string AppId, FiveFormats Formats = FiveFormats.CustomLayout, bool IsTest = false);

/// <summary>Where a FIVE view's ad stands.</summary>
public enum FiveState
{
    NotLoaded,
    Loading,
    Loaded,
    Error,

    /// <summary>Removed: the view is gone and answers nothing more.</summary>
    Closed,
}

/// <summary>Why a FIVE load failed.</summary>
public enum FiveErrorCode
{
    /// <summary>No connection.</summary>
    NetworkError = 1,

    /// <summary>No ad for the slot.</summary>
    NoAd = 2,

    /// <summary>The SDK was not initialised (or with an empty application id).</summary>
    NotInitialized = 3,

    /// <summary>An empty slot id or a width below one pixel.</summary>
    BadRequest = 4,
}
