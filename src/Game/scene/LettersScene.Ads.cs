using static Kuv.LayerUtility.LayerBase;

namespace Game.Scenes;

// The letters scene's advertising settings, one row per screen (the README lists the same table).
public static partial class LettersScene
{
    /// <summary>
    /// The banner under the top screen, the list and the play screen; the outcome screens count towards
    /// interstitials, the answer and retry screens towards the trap overlay. The splash and the score screen count
    /// nothing.
    /// </summary>
    public static IReadOnlyList<(string Screen, BottomAdvertisement Bottom, TrapAdvertisment Trap)> AdSettings { get; } =
    [
        ("MojiTopLayer", BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        ("MojiStageSelectLayer", BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        ("MojiireLayer", BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        ("MojiClearLayer", BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
        ("MojiMissLayer", BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
        ("MojiNextLayer", BottomAdvertisement.NONE, TrapAdvertisment.RECTANGLE),
        ("MojiRetryLayer", BottomAdvertisement.NONE, TrapAdvertisment.RECTANGLE),
    ];
}
