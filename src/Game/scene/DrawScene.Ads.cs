using Game.Modes.Draw;
using static Kuv.LayerUtility.LayerBase;

namespace Game.Scenes;

// The draw scene's advertising settings, one row per screen (the README lists the same table).
public static partial class DrawScene
{
    /// <summary>The banner under the list; the cushion counts towards interstitials, the result towards the trap overlay.</summary>
    public static IReadOnlyList<(string Screen, BottomAdvertisement Bottom, TrapAdvertisment Trap)> AdSettings { get; } =
    [
        (nameof(DrawStageSelectLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(DrawCushionLayer), BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
        (nameof(DrawResultLayer), BottomAdvertisement.NONE, TrapAdvertisment.RECTANGLE),
    ];
}
