using Game.Modes.Letters;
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
        (nameof(MojiTopLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(MojiStageSelectLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(MojiireLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(MojiClearLayer), BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
        (nameof(MojiMissLayer), BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
        (nameof(MojiNextLayer), BottomAdvertisement.NONE, TrapAdvertisment.RECTANGLE),
        (nameof(MojiRetryLayer), BottomAdvertisement.NONE, TrapAdvertisment.RECTANGLE),
    ];
}
