using System.Globalization;
using Game.Kits.Road;

namespace Game.Modes.Letters;

/// <summary>
/// The letter-input mode's road: its selection indexes the content's main list whatever the language; its screens;
/// its progress is the records (no cleared keys, no class points).
/// </summary>
public static class LettersRoad
{
    public static ModeRoad Road { get; } = new(StageListSource.Main, new RoadScreens(
        nameof(MojiTopLayer), nameof(MojiStageSelectLayer), nameof(MojiireLayer),
        nameof(MojiClearLayer), nameof(MojiMissLayer), nameof(MojiNextLayer), nameof(MojiRetryLayer))
    {
        Score = nameof(MojiScoreLayer),
        // The result and cushion screens of other set-ups of the mode, which this game does not build.
        Result = "ResultLayer",
        Cushion = "MojiCushionLayer",
    })
    {
        ClearedSections = ClearedSectionSource.ProgressRecords,
    };

    /// <summary>Cleared stages (progress records Clear) of the main list.</summary>
    public static string ClearedStages() => GameManager.Instance.GetAllStageClearCount().ToString(CultureInfo.InvariantCulture);

    /// <summary>All stages of the main list.</summary>
    public static string AllStages() => Road.Selection.Stages.Count.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The counter of the play screen and the list: cleared stages "/" all stages. (Counting cleared stages over all
    /// sections would never reach its total.)
    /// </summary>
    public static string CounterText() => ClearedStages() + "/" + AllStages();
}
