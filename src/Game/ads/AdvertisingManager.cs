using Kuv.LayerUtility;

namespace Game;

/// <summary>The single entry for all advertising used by screens. (The cadence and networks come with the advertising work.)</summary>
public sealed class AdvertisingManager : SingletonComponent<AdvertisingManager>
{
    public int InterstitialCount { get; set; }

    public int TrapCount { get; set; }

    public void Initialize()
    {
        InterstitialCount = 0;
        TrapCount = 0;
    }

    public void CheckTrap(LayerBase layer)
    {
    }

    public void SetBottomAdvertisment(LayerBase layer)
    {
    }

    public void HideRectangle()
    {
    }

    public void ShowInterstitial()
    {
    }
}
