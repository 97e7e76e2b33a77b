namespace Engine.Platform.Sdk;

/// <summary>The tracking-permission states of the platform.</summary>
public enum TrackingStatus
{
    Unsupported = -1,
    NotDetermined = 0,
    Restricted = 1,
    Denied = 2,
    Authorized = 3,
}
