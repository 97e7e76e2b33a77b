using Game.Modes.Tool;
using static Kuv.LayerUtility.LayerBase;

namespace Game.Scenes;

// The tool scene's advertising settings, one row per screen (the README lists the same table).
public static partial class ToolScene
{
    /// <summary>
    /// The banner under the title screen, the list and the play screen; the outcome screens count towards
    /// interstitials, the answer, result and retry screens towards the trap overlay. The splash, the prologue and the
    /// cushion count nothing.
    /// </summary>
    public static IReadOnlyList<(string Screen, BottomAdvertisement Bottom, TrapAdvertisment Trap)> AdSettings { get; } =
    [
        (nameof(ToolTopLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(ToolStageSelectLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(ToolPlayLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(ToolClearLayer), BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
        (nameof(ToolMissLayer), BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
        (nameof(ToolNextLayer), BottomAdvertisement.NONE, TrapAdvertisment.RECTANGLE),
        (nameof(ToolResultLayer), BottomAdvertisement.NONE, TrapAdvertisment.RECTANGLE),
        (nameof(ToolRetryLayer), BottomAdvertisement.NONE, TrapAdvertisment.RECTANGLE),
    ];
}
