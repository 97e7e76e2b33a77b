using Game.Kits.Road;

namespace Game.Modes.Riddle;

/// <summary>The hub's road: its selection indexes the device language's stage list; its screens, from the title screen on.</summary>
public static class HubRoad
{
    public static ModeRoad Road { get; } = new(StageListSource.Language, new RoadScreens(
        nameof(VovezTopLayer), nameof(VovezStageSelectLayer), nameof(VovezPlayLayer),
        nameof(VovezClearLayer), nameof(VovezMissLayer), nameof(VovezNextLayer), nameof(VovezRetryLayer))
    {
        Score = nameof(VovezScoreLayer),
        Result = nameof(VovezResultLayer),
        // The cushion of another set-up of the hub, which this game does not build.
        Cushion = "VovezCushionLayer",
    })
    {
        // The answer screen and the result dialog set the cleared and opened keys the list reads, and the resume
        // position never moves back at a stage's end.
        Pass = new PassSteps { Keys = PassKeys.ClearedAndOpened, AtStageEnd = ResumeAtStageEnd.NeverBack },
    };
}
