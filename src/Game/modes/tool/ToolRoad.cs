using Game.Kits.Road;

namespace Game.Modes.Tool;

/// <summary>
/// The tool mode's road: its selection indexes the content's main list whatever the language; its screens, with
/// the result screen and the cushion; its progress is the cleared keys (the list's rows and counter read them).
/// </summary>
public static class ToolRoad
{
    /// <summary>The screen the play screen's unused confirm step and the cushion's unbound yes name; this game has none.</summary>
    public const string ConfirmScreen = "ToolConfirmLayer";

    public static ModeRoad Road { get; } = new(StageListSource.Main, new RoadScreens(
        nameof(ToolTopLayer), nameof(ToolStageSelectLayer), nameof(ToolPlayLayer),
        nameof(ToolClearLayer), nameof(ToolMissLayer), nameof(ToolNextLayer), nameof(ToolRetryLayer))
    {
        Result = nameof(ToolResultLayer),
        Cushion = nameof(ToolCushionLayer),
        // The paged list of other set-ups; this game keeps the paged-list switch off.
        PagedList = "ToolStageSelectPageLayer",
    })
    {
        // The cleared and opened keys carry the progress; the resume position moves only forward at a stage's end;
        // the records keep their status (the class points are guarded by it).
        Pass = new PassSteps { Keys = PassKeys.ClearedAndOpened, AtStageEnd = ResumeAtStageEnd.NeverBack, CompletesStage = false },
    };
}
