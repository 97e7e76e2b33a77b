using Game.Kits.Road;

namespace Game.Modes.Horror;

/// <summary>
/// The horror mode's road: its selection indexes the content's exam list; it has no stage list of its own, so the
/// after-screens' list buttons and the play screen's back lead to its title screen. Its counters read the progress
/// records, which its answer screen raises (it sets no cleared keys).
/// </summary>
public static class HorrorRoad
{
    public static ModeRoad Road { get; } = new(StageListSource.Exam, new RoadScreens(
        nameof(HorrorTopLayer), nameof(HorrorTopLayer), nameof(HorrorPlayLayer),
        nameof(HorrorClearLayer), nameof(HorrorMissLayer), nameof(HorrorNextLayer), nameof(HorrorRetryLayer)))
    {
        ClearedSections = ClearedSectionSource.ProgressRecords,
    };

    /// <summary>The folders of the mode's pictures: the play pictures and the answer pictures.</summary>
    public const string StageFolder = "Examination/stage/horror/";

    public const string AnswerFolder = "Examination/answer/horror/";
}
