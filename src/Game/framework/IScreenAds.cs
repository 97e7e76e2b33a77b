using Kuv.LayerUtility;

namespace Game.Framework;

/// <summary>The advertising steps of a screen entry, in the order the entry runs them; the advertising manager serves it.</summary>
public interface IScreenAds
{
    /// <summary>The ad cadence of the entered screen (its trap setting).</summary>
    void CheckTrap(LayerBase layer);

    /// <summary>The bottom-ad switch between the previous screen's setting and the entered one's.</summary>
    void SetBottomAdvertisment(LayerBase layer);
}
