namespace Game;

/// <summary>The ad networks' start-up as the start-up sequencer calls it, last; the advertising manager serves it.</summary>
public interface IAdvertisingSetUp
{
    /// <summary>House advertisement gate, test mode, mediation service, rectangle networks; runs once.</summary>
    void SetUpAdvertising();

    /// <summary>Starts the mediation service; with <paramref name="initAdvertising"/> its start hands on to the advertising start-up.</summary>
    void MaxSetup(bool initAdvertising);
}
