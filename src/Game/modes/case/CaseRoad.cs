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

    /// <summary>
    /// The class points an outcome moves: <paramref name="delta"/> while the selected stage is played for the first
    /// time (its progress record is Open), nothing once it is Clear, Lock or None; never below 0, and no cap here
    /// (the next class update limits and saves them). A miss's lowered points go into the game state's snapshot.
    /// </summary>
    public static void MoveClassPoint(int delta)
    {
        var game = GameManager.Instance;
        if (game.GetPlayData().Status != StageStatus.Open)
        {
            return;
        }
        var rank = VovezManager.Instance;
        rank.ClassPoint = Math.Max(0, rank.ClassPoint + delta);
        if (delta < 0)
        {
            game.Save();
        }
    }

    /// <summary>
    /// The state the mode's lists show for stage <paramref name="index"/>, from its progress record: Open and Clear
    /// as they are; anything else (Lock, None, any other number) is stored as Lock from now on. DECIDED: a stage
    /// without sections shows locked (there is nothing to play in it), and so does a stage without a record, which
    /// is left as it is.
    /// </summary>
    public static StageStatus ListState(int index, StageData stage) => Kits.Screens.RecordStageListScreen.RecordState(index, stage);
}
