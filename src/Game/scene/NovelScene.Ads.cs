using Game.Modes.Novel;
using static Kuv.LayerUtility.LayerBase;

namespace Game.Scenes;

// The novel scene's advertising settings, one row per screen (the README lists the same table).
public static partial class NovelScene
{
    /// <summary>
    /// The banner under the title, the series screen, the list and both scenes; the outcome screens count towards
    /// interstitials, the next and retry screens towards the trap overlay. The splash counts nothing.
    /// </summary>
    public static IReadOnlyList<(string Screen, BottomAdvertisement Bottom, TrapAdvertisment Trap)> AdSettings { get; } =
    [
        (nameof(NovelTopLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(NovelSeriesLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(NovelStageSelectLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(NovelVovezLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(NovelQuizLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(NovelClearLayer), BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
        (nameof(NovelMissLayer), BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
        (nameof(NovelNextLayer), BottomAdvertisement.NONE, TrapAdvertisment.RECTANGLE),
        (nameof(NovelRetryLayer), BottomAdvertisement.NONE, TrapAdvertisment.RECTANGLE),
    ];
}
