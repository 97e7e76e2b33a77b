using Game.Modes.Dating;
using static Kuv.LayerUtility.LayerBase;

namespace Game.Scenes;

// The dating scene's advertising settings, one row per screen.
public static partial class DatingScene
{
    /// <summary>
    /// The banner under the title, the list and the question screen; the clear and result screens count towards
    /// interstitials. The splash, the title card and the feedback screen (shown after every answer) count nothing.
    /// </summary>
    public static IReadOnlyList<(string Screen, BottomAdvertisement Bottom, TrapAdvertisment Trap)> AdSettings { get; } =
    [
        (nameof(DateTopLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(DateStageSelectLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(DatePlayLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(DateCushionLayer), BottomAdvertisement.NONE, TrapAdvertisment.NONE),
        (nameof(DateClearLayer), BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
        (nameof(DateResultLayer), BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
    ];
}
