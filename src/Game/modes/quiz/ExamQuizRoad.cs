using Game.Kits.Road;

namespace Game.Modes.Quiz;

/// <summary>
/// The four-choice exam quiz's road: its selection indexes the content's exam list, played from its first stage to
/// its last without a stage list (the title is where back and the list buttons lead); the main list is read beside it
/// for the case-file cards and for the end of the run.
/// </summary>
public static class ExamQuizRoad
{
    public static ModeRoad Road { get; } = new(StageListSource.Exam, new RoadScreens(
        nameof(FourQuizTopLayer), nameof(FourQuizTopLayer), nameof(FourQuizPlayLayer),
        nameof(FourQuizClearLayer), nameof(FourQuizMissLayer), nameof(FourQuizNextLayer), nameof(FourQuizRetryLayer))
    {
        Result = nameof(FourQuizResultLayer),
    });

    /// <summary>The main list, read for the cards and the end of the run.</summary>
    public static PlaySelection Cards => new(GameManager.Instance, StageListSource.Main);
}
