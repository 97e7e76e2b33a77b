using Game.Kits.Road;

namespace Game.Modes.Aha;

/// <summary>
/// The change-spotting mode's road: its selection indexes the content's exam list. A right answer passes the cushion
/// and the clear screen on to the next section, a wrong one the miss screen back to the same section. The mode has no
/// stage list or answer screen of its own: those places of the road name its title and its clear screen. Its play
/// screen comes with the change-spotting play.
/// </summary>
public static class AhaRoad
{
    /// <summary>The change-spotting play screen.</summary>
    public const string PlayScreen = "AhaPlayLayer";

    public static ModeRoad Road { get; } = new(StageListSource.Exam, new RoadScreens(
        nameof(AhaTopLayer), nameof(AhaTopLayer), PlayScreen,
        nameof(AhaCushionLayer), nameof(AhaMissLayer), nameof(AhaClearLayer), PlayScreen)
    {
        Cushion = nameof(AhaCushionLayer),
    });

    /// <summary>The folder of the mode's answer pictures.</summary>
    public const string AnswerFolder = "Examination/answer/aha/";
}
