namespace Game;

/// <summary>The advertising start-up once the content is there; the consent and start-up manager serves it.</summary>
public interface IAdvertisingStartup
{
    /// <summary>Starts the social platform, attribution and ad networks (no tracking-consent request).</summary>
    void DoInitAdvertising();
}
