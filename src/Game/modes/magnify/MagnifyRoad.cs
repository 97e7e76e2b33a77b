using Game.Kits.Road;

namespace Game.Modes.Magnify;

/// <summary>
/// The magnifier mode's road: its selection indexes the content's exam list and never leaves its stage (after the
/// stage's last section it plays the first again). A clear leads through the answer screen to the next section, a
/// miss back to the same section. The mode has no stage list or retry screen: those places of the road name its
/// title and its play screen, which comes with the magnifier play.
/// </summary>
public static class MagnifyRoad
{
    /// <summary>The magnifier play screen.</summary>
    public const string PlayScreen = "MagnifyPlayLayer";

    public static ModeRoad Road { get; } = new(StageListSource.Exam, new RoadScreens(
        nameof(MagnifyTopLayer), nameof(MagnifyTopLayer), PlayScreen,
        nameof(MagnifyClearLayer), nameof(MagnifyMissLayer), nameof(MagnifyNextLayer), PlayScreen));

    /// <summary>The square capture of the lens that the play screen writes and the answer screen shows, in the data folder.</summary>
    public const string ScreenShotFile = "ScreenShot.png";
}
