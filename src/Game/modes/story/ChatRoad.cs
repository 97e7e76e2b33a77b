using Game.Kits.Road;

namespace Game.Modes.Story;

/// <summary>
/// The chat-story mode's road: its selection indexes the content's main list whatever the language, and the
/// selection's section is the chat's current row; its screens; its progress is the cleared keys of the rows the play
/// handed over at.
/// </summary>
public static class ChatRoad
{
    /// <summary>
    /// The next screen's save of the row the play handed over at: the resume row follows it in the resume stage; its
    /// cleared key and, at a stage's end, the next stage's opened key; no clear level; inside a stage the selection
    /// stays on that row (the log goes on from it) and the stage before is completed once more (none before the
    /// first); at a stage's end the resume position moves only forward; the resume keys saved.
    /// </summary>
    public static PassSteps Steps { get; } = new()
    {
        InStage = ResumeInStage.AtPassed,
        AtStageEnd = ResumeAtStageEnd.NeverBack,
        Keys = PassKeys.ClearedAndOpened,
        RaisesClearLevel = false,
        MovesOnInStage = false,
        CompletesStageBefore = true,
        SavesResumeKeys = true,
    };

    public static ModeRoad Road { get; } = new(StageListSource.Main, new RoadScreens(
        nameof(LineTopLayer), nameof(LineStageSelectLayer), nameof(LinePlayLayer),
        nameof(LineClearLayer), nameof(LineMissLayer), nameof(LineNextLayer), nameof(LineRetryLayer)))
    {
        Pass = Steps,
    };
}
