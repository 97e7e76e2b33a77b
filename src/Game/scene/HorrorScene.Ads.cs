using Game.Modes.Horror;
using static Kuv.LayerUtility.LayerBase;

namespace Game.Scenes;

// The horror scene's advertising settings, one row per screen (the README lists the same table).
public static partial class HorrorScene
{
    /// <summary>
    /// The banner under the title and the play screen; the answer and retry screens count towards the trap overlay;
    /// the answer screen keeps the interstitial cadence itself, so no screen's entry counts interstitials.
    /// </summary>
    public static IReadOnlyList<(string Screen, BottomAdvertisement Bottom, TrapAdvertisment Trap)> AdSettings { get; } =
    [
        (nameof(HorrorTopLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(HorrorPlayLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(HorrorClearLayer), BottomAdvertisement.NONE, TrapAdvertisment.NONE),
        (nameof(HorrorMissLayer), BottomAdvertisement.NONE, TrapAdvertisment.NONE),
        (nameof(HorrorNextLayer), BottomAdvertisement.NONE, TrapAdvertisment.RECTANGLE),
        (nameof(HorrorRetryLayer), BottomAdvertisement.NONE, TrapAdvertisment.RECTANGLE),
    ];
}
