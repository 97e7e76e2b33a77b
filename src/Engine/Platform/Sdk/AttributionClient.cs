namespace Engine.Platform.Sdk;

/// <summary>
/// The attribution SDK's client for one API key (see <see cref="AttributionSdk"/>). Its text names its number
/// only, never the key. Events sent before <see cref="Connect"/> are still recorded (the SDK queues them).
/// </summary>
public sealed class AttributionClient
{
    /// <summary>The highest conversion value the platform takes.</summary>
    public const int MaxConversionValue = 63;

    private readonly AttributionSdk _sdk;

    internal AttributionClient(AttributionSdk sdk, int number, bool hasKey)
    {
        _sdk = sdk;
        Number = number;
        HasKey = hasKey;
    }

    /// <summary>The n-th client made (from 1).</summary>
    public int Number { get; }

    /// <summary>A non-empty key was given.</summary>
    public bool HasKey { get; }

    public bool IsConnected { get; private set; }

    public int ConnectCount { get; private set; }

    /// <summary>The last conversion value taken, or null.</summary>
    public int? ConversionValue { get; private set; }

    /// <summary>Starts (or, on a resume, renews) the session.</summary>
    public void Connect()
    {
        IsConnected = true;
        ConnectCount++;
        _sdk.Write(this, "connect", ("count", ConnectCount));
    }

    public void SendEvent(string eventName)
    {
        if (Valid(eventName))
        {
            _sdk.Write(this, "event", ("name", eventName), ("connected", IsConnected));
        }
    }

    public void SendEvent(string eventName, string eventValue)
    {
        if (Valid(eventName))
        {
            _sdk.Write(this, "event", ("name", eventName), ("value", eventValue ?? ""), ("connected", IsConnected));
        }
    }

    /// <summary>Takes a conversion value from 0 to <see cref="MaxConversionValue"/>; anything else is refused (false) and logged.</summary>
    public bool UpdateConversionValue(int value)
    {
        if (value is < 0 or > MaxConversionValue)
        {
            _sdk.Log.Warning($"### attribution stand-in: conversion value {value} is outside 0 to {MaxConversionValue}; refused");
            return false;
        }
        ConversionValue = value;
        _sdk.Write(this, "conversion_value", ("value", value));
        return true;
    }

    private bool Valid(string eventName)
    {
        if (string.IsNullOrEmpty(eventName))
        {
            _sdk.Log.Warning($"### attribution stand-in: {this} was sent an event without a name; dropped");
            return false;
        }
        return true;
    }

    public override string ToString() => $"attribution client {Number}";
}
