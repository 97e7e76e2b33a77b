using Game.Kits.Road;

namespace Game.Modes.Case;

/// <summary>
/// The base case mode's road: its selection indexes the content's main list whatever the language; its screens,
/// with the paged list behind the answer and retry screens' list buttons; its counters count the progress records
/// (the mode sets no cleared keys).
/// </summary>
public static class CaseRoad
{
    public static ModeRoad Road { get; } = new(StageListSource.Main, new RoadScreens(
        nameof(TopLayer), nameof(StageSelectLayer), nameof(PlayLayer),
        nameof(ClearLayer), nameof(MissLayer), nameof(NextLayer), nameof(RetryLayer))
    {
        Score = nameof(ScoreLayer),
        Result = nameof(ResultLayer),
        Cushion = nameof(CushionLayer),
        PagedList = nameof(StageSelectPageLayer),
    })
    {
        ClearedSections = ClearedSectionSource.ProgressRecords,
    };

    /// <summary>The class points an outcome moves (the road kit's rule: only while the stage's record is Open, never below 0).</summary>
    public static void MoveClassPoint(int delta) => ModeRoad.MoveClassPoint(delta);

    /// <summary>
    /// The state the mode's lists show for stage <paramref name="index"/>, from its progress record: Open and Clear
    /// as they are; anything else (Lock, None, any other number) is stored as Lock from now on. DECIDED: a stage
    /// without sections shows locked (there is nothing to play in it), and so does a stage without a record, which
    /// is left as it is.
    /// </summary>
    public static StageStatus ListState(int index, StageData stage) => Kits.Screens.RecordStageListScreen.RecordState(index, stage);
}
