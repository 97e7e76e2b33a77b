using Game.Kits.Road;

namespace Game.Modes.TwoChoice;

/// <summary>
/// The two-choice picture mode's road: the language's list; its title, list, play and after-screens; the cushion,
/// the result screen and the paged list, which this game has not, named once; its progress both the cleared and
/// opened keys (the list's rows) and the records (the header's counts and the reward lock).
/// </summary>
public static class NitakuRoad
{
    public static ModeRoad Road { get; } = new(StageListSource.Language, new RoadScreens(
        nameof(NitakuTopLayer), nameof(NitakuStageSelectLayer), nameof(NitakuPlayLayer),
        nameof(NitakuClearLayer), nameof(NitakuMissLayer), nameof(NitakuNextLayer), nameof(NitakuRetryLayer))
    {
        Result = "NitakuResultLayer",
        Cushion = "NitakuCushionLayer",
        PagedList = "NitakuStageSelectPageLayer",
        // The base case mode's score screen, reached with the answer screen's score switch (off in this game).
        Score = "ScoreLayer",
    })
    {
        Pass = new PassSteps { Keys = PassKeys.ClearedAndOpened, AtStageEnd = ResumeAtStageEnd.NextStage },
    };
}
