using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Tall;

/// <summary>
/// The tall-picture retry screen: try the same section again (header hidden), see the answer after a rewarded video
/// (it counts as a clear), or go back to the list; one road at a time while the answer video is pending.
/// </summary>
public sealed partial class Qm2_RetryLayer : RetryScreen
{
    protected override ModeRoad Road => TallRoad.Road;

    protected override bool PrepareRetry => false;

    protected override bool RetryShowsHeader => false;

    protected override bool HasShareButton => false;
}
