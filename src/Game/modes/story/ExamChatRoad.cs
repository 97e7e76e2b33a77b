using Game.Kits.Road;

namespace Game.Modes.Story;

/// <summary>
/// The exam chat stories' road: the chat's screens in another configuration over the content's exam list
/// (<c>Data_Exam</c>), under names of their own. Its next screen saves as the chat's does, but sets no progress keys
/// and stores no resume keys: its progress is the level records (its list reads them).
/// </summary>
public static class ExamChatRoad
{
    public static PassSteps Steps { get; } = ChatRoad.Steps with { Keys = PassKeys.None, SavesResumeKeys = false };

    public static ModeRoad Road { get; } = new(StageListSource.Exam, new RoadScreens(
        nameof(Exam_LineTopLayer), nameof(Exam_LineStageSelectLayer), nameof(Exam_LinePlayLayer),
        nameof(Exam_LineClearLayer), nameof(Exam_LineMissLayer), nameof(Exam_LineNextLayer), nameof(Exam_LineRetryLayer)))
    {
        Pass = Steps,
    };
}
