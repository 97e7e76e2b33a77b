using Game.Modes.Dating;
using static Kuv.LayerUtility.LayerBase;

namespace Game.Scenes;

// The dating variant's advertising settings, one row per screen.
public static partial class DatingVariantScene
{
    /// <summary>
    /// The banner under the title, the list and the question screen; the interim and result screens count towards
    /// interstitials. The splash and the feedback screen (after every answer) count nothing.
    /// </summary>
    public static IReadOnlyList<(string Screen, BottomAdvertisement Bottom, TrapAdvertisment Trap)> AdSettings { get; } =
    [
        (nameof(DateOTopLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(DateOStageSelectLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(DateOPlayLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(DateOCushionLayer), BottomAdvertisement.NONE, TrapAdvertisment.NONE),
        (nameof(DateOClearLayer), BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
        (nameof(DateOResultLayer), BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
    ];
}
