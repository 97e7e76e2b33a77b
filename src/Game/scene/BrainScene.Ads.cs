using Game.Modes.IQ;
using static Kuv.LayerUtility.LayerBase;

namespace Game.Scenes;

// The brain scene's advertising: the hub's rows for the hub's road, the banner under the brain list and the games.
public static partial class BrainScene
{
    public static IReadOnlyList<(string Screen, BottomAdvertisement Bottom, TrapAdvertisment Trap)> AdSettings { get; } =
    [
        .. HubScene.AdSettings,
        (nameof(IQStageSelectLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(IQClearLayer), BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
        (nameof(IQMissLayer), BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
    ];
}
