using Game.Kits.Road;

namespace Game.Modes.Magnify;

/// <summary>
/// The magnifier mode's road: its selection indexes the content's exam list and never leaves its stage (after the
/// stage's last section it plays the first again). A clear leads through the answer screen to the next section, a
/// miss back to the same section. The mode has no stage list or retry screen of its own: the play screen's back leads
/// to the tool mode's stage list (the scene holds the tool mode's road), and the retry place names the play screen.
/// </summary>
public static class MagnifyRoad
{
    /// <summary>The magnifier play screen.</summary>
    public const string PlayScreen = nameof(MagnifyPlayLayer);

    /// <summary>The tool mode's stage list, where the play screen's back leads.</summary>
    public const string BackScreen = "ToolStageSelectLayer";

    public static ModeRoad Road { get; } = new(StageListSource.Exam, new RoadScreens(
        nameof(MagnifyTopLayer), BackScreen, PlayScreen,
        nameof(MagnifyClearLayer), nameof(MagnifyMissLayer), nameof(MagnifyNextLayer), PlayScreen));
}
