using Game.Kits.Road;

namespace Game.Modes.Case;

/// <summary>
/// The base case mode's road: its selection indexes the content's main list whatever the language; plays in
/// "PlayLayer", lists in "StageSelectLayer"; its counters count the progress records (the mode sets no cleared keys).
/// </summary>
public static class CaseRoad
{
    public static ModeRoad Road { get; } = new(StageListSource.Main, nameof(PlayLayer), nameof(StageSelectLayer))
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
}
