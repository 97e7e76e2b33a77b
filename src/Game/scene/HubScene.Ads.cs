using Game.Modes.Riddle;
using static Kuv.LayerUtility.LayerBase;

namespace Game.Scenes;

// The hub's advertising settings, one row per screen (the README lists the same table).
public static partial class HubScene
{
    /// <summary>
    /// What stands under each hub screen and what its entry counts towards. The banner is asked for where the
    /// player arrives from elsewhere (top screen, stage list, play screen), so it comes back after a trap overlay
    /// took its place; the screens between keep whatever is there. The outcome screens count towards interstitials
    /// (the content's InterstitialCount: every third clear or miss by the sample), and the next and retry screens
    /// towards the trap overlay (its TrapCount), which also lets the clear screen's store-review prompt open.
    /// Screens not listed (splash, profile, score, result) count nothing and keep what is there.
    /// </summary>
    public static IReadOnlyList<(string Screen, BottomAdvertisement Bottom, TrapAdvertisment Trap)> AdSettings { get; } =
    [
        (nameof(VovezTopLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(VovezStageSelectLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(VovezPlayLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(VovezClearLayer), BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
        (nameof(VovezMissLayer), BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
        (nameof(VovezNextLayer), BottomAdvertisement.NONE, TrapAdvertisment.RECTANGLE),
        (nameof(VovezRetryLayer), BottomAdvertisement.NONE, TrapAdvertisment.RECTANGLE),
    ];
}
