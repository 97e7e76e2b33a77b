using Engine.Core;
using Engine.Platform.Sdk;

namespace Kuv.Att;

/// <summary>
/// The platform's tracking permission as the consent flow sees it. On a platform without the request the status
/// answers "authorized" and a request asks nothing; the platform's stand-in can be set to ask.
/// </summary>
public static class KuvAtt
{
    public enum kStatus
    {
        Unsupported = -1,
        NotDetermined = 0,
        Restricted = 1,
        Denied = 2,
        Authorized = 3,
    }

    private static TrackingPermission Tracking =>
        (Scene.Current ?? throw new InvalidOperationException("No game is running.")).Services.Platform.Tracking;

    public static kStatus GetStatus() => CastStatus((int)Tracking.Status);

    /// <summary>The native request; <paramref name="callback"/> gets the status the player left (on the main thread, a step later).</summary>
    public static void Request(Action<kStatus>? callback) => Tracking.Request(status => callback?.Invoke(CastStatus((int)status)));

    /// <summary>Whether the platform's version has the tracking request and needs the mediation service first; never on this platform.</summary>
    public static bool IsIOSVersionMoreThan_14_5() => false;

    /// <summary>An integer as a status; a number outside the list is <see cref="kStatus.Unsupported"/>.</summary>
    public static kStatus CastStatus(int status) => Enum.IsDefined((kStatus)status) ? (kStatus)status : kStatus.Unsupported;
}
