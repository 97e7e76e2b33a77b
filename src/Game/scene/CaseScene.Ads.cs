using Game.Modes.Case;
using static Kuv.LayerUtility.LayerBase;

namespace Game.Scenes;

// The case scene's advertising settings, one row per screen (the README lists the same table).
public static partial class CaseScene
{
    /// <summary>
    /// What stands under each screen and what its entry counts towards, as in the hub: the banner where the player
    /// arrives from elsewhere (top screen, stage list, play screen); the outcome screens count towards interstitials
    /// (the content's InterstitialCount), the answer and retry screens towards the trap overlay (its TrapCount).
    /// Screens not listed (splash, score, result) count nothing and keep what is there.
    /// </summary>
    public static IReadOnlyList<(string Screen, BottomAdvertisement Bottom, TrapAdvertisment Trap)> AdSettings { get; } =
    [
        (nameof(TopLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(StageSelectLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(PlayLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(ClearLayer), BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
        (nameof(MissLayer), BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
        (nameof(NextLayer), BottomAdvertisement.NONE, TrapAdvertisment.RECTANGLE),
        (nameof(RetryLayer), BottomAdvertisement.NONE, TrapAdvertisment.RECTANGLE),
    ];
}
