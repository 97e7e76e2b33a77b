using Game.Kits.Road;

namespace Game.Modes.Aha;

/// <summary>
/// The change-spotting mode's road: its selection indexes the content's exam list. A right answer passes the cushion
/// and the clear screen on to the next section, a wrong one the miss screen back to the same section. The mode has no
/// stage list or answer screen of its own: the play screen's back leads into the picture-riddle hub's list (the hub's
/// screen, named here as a string, once), and the answer screen's place names the clear screen.
/// </summary>
public static class AhaRoad
{
    /// <summary>The change-spotting play screen.</summary>
    public const string PlayScreen = nameof(AhaPlayLayer);

    /// <summary>The hub's stage list, where the play screen's back leads.</summary>
    public const string HubList = "VovezStageSelectLayer";

    public static ModeRoad Road { get; } = new(StageListSource.Exam, new RoadScreens(
        nameof(AhaTopLayer), HubList, PlayScreen,
        nameof(AhaCushionLayer), nameof(AhaMissLayer), nameof(AhaClearLayer), PlayScreen)
    {
        Cushion = nameof(AhaCushionLayer),
    });

    /// <summary>The folder of the mode's answer pictures.</summary>
    public const string AnswerFolder = "Examination/answer/aha/";
}
