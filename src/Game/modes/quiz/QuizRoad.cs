using Game.Kits.Road;

namespace Game.Modes.Quiz;

/// <summary>
/// The quiz mode's road: its selection indexes the content's main list whatever the language; its screens; its
/// counters count the progress records (the quiz keeps no cleared keys, so counting those would stay at 0).
/// </summary>
public static class QuizRoad
{
    public static ModeRoad Road { get; } = new(StageListSource.Main, new RoadScreens(
        nameof(QuizTopLayer), nameof(QuizStageSelectLayer), nameof(QuizPlayLayer),
        nameof(QuizClearLayer), nameof(QuizMissLayer), nameof(QuizNextLayer), nameof(QuizRetryLayer))
    {
        Score = nameof(QuizScoreLayer),
        // A result screen of other set-ups of the mode, which this game does not build (its switch stays off).
        Result = "QuizResultLayer",
    })
    {
        ClearedSections = ClearedSectionSource.ProgressRecords,
        // The records' road, and the section's played key, which the list's resume scan reads.
        Pass = PassSteps.Records with { Keys = PassKeys.Played },
    };
}
