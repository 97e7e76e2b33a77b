using System.Globalization;
using Game.Kits.Road;

namespace Game.Modes.Story;

/// <summary>
/// The chat-story mode's road: its selection indexes the content's main list whatever the language, and the
/// selection's section is the chat's current row; its screens; its progress is the cleared keys of the rows the play
/// handed over at.
/// </summary>
public static class ChatRoad
{
    public static ModeRoad Road { get; } = new(StageListSource.Main, new RoadScreens(
        nameof(LineTopLayer), nameof(LineStageSelectLayer), nameof(LinePlayLayer),
        nameof(LineClearLayer), nameof(LineMissLayer), nameof(LineNextLayer), nameof(LineRetryLayer)));

    /// <summary>The list's counter: stages whose record is Clear "/" all stages of the main list.</summary>
    public static string CounterText() =>
        GameManager.Instance.GetAllStageClearCount().ToString(CultureInfo.InvariantCulture) + "/" +
        Road.Selection.Stages.Count.ToString(CultureInfo.InvariantCulture);
}
