using Game.Kits.Road;

namespace Game.Modes.Tall;

/// <summary>
/// The tall-picture set's road: its selection indexes the content's main list; title, stage list, the play screen
/// with the tall scroll view, and the clear, miss, answer and retry screens. Its counters count the progress records;
/// a passed section sets its cleared key as well.
/// </summary>
public static class TallRoad
{
    public static ModeRoad Road { get; } = new(StageListSource.Main, new RoadScreens(
        nameof(Qm2_TopLayer), nameof(Qm2_StageSelectLayer), nameof(Qm2_PlayLayer),
        nameof(Qm2_ClearLayer), nameof(Qm2_MissLayer), nameof(Qm2_NextLayer), nameof(Qm2_RetryLayer)))
    {
        ClearedSections = ClearedSectionSource.ProgressRecords,
        // A passed section also sets its cleared key, beside the records.
        Pass = PassSteps.Records with { Keys = PassKeys.Cleared },
    };
}
