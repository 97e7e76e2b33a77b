using Game.Modes.Story;
using static Kuv.LayerUtility.LayerBase;

namespace Game.Scenes;

// The chat scene's advertising settings, one row per screen (the README lists the same table).
public static partial class ChatScene
{
    /// <summary>
    /// The banner under the title screen, the list and the chat; the outcome screens count towards interstitials, the
    /// next and retry screens towards the trap overlay. The splash counts nothing.
    /// </summary>
    public static IReadOnlyList<(string Screen, BottomAdvertisement Bottom, TrapAdvertisment Trap)> AdSettings { get; } =
    [
        (nameof(LineTopLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(LineStageSelectLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(LinePlayLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(LineClearLayer), BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
        (nameof(LineMissLayer), BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
        (nameof(LineNextLayer), BottomAdvertisement.NONE, TrapAdvertisment.RECTANGLE),
        (nameof(LineRetryLayer), BottomAdvertisement.NONE, TrapAdvertisment.RECTANGLE),
    ];
}
