using Game.Kits.Road;

namespace Game.Modes.Novel;

/// <summary>
/// The illustrated novel's road: its selection indexes the content's main list whatever the language; a section is
/// played on the quiz scene when its <c>Trigger</c> is not 0, else on the riddle scene; the counters read the
/// progress records (the novel writes no cleared keys, so a count of those would never move); a passed section saves
/// the records' progress and its played key.
/// </summary>
public static class NovelRoad
{
    /// <summary>The paged list of other set-ups of the mode, which this game does not build (its switch stays off).</summary>
    public const string PagedListName = "NovelStageSelectPageLayer";

    public static ModeRoad Road { get; } = new(StageListSource.Main, new RoadScreens(
        nameof(NovelTopLayer), nameof(NovelStageSelectLayer), nameof(NovelVovezLayer),
        nameof(NovelClearLayer), nameof(NovelMissLayer), nameof(NovelNextLayer), nameof(NovelRetryLayer))
    {
        PagedList = PagedListName,
    })
    {
        PlayScreenChoice = SceneOf,
        ClearedSections = ClearedSectionSource.ProgressRecords,
        // The records' road, with the played key of each passed section (the list's resume scan reads it).
        Pass = PassSteps.Records with { Keys = PassKeys.Played },
    };

    /// <summary>The scene of a section: "NovelQuizLayer" when its <c>Trigger</c> is not 0, else "NovelVovezLayer" (also for no section).</summary>
    public static string SceneOf(Section? section) => section is { Trigger: not 0 } ? nameof(NovelQuizLayer) : nameof(NovelVovezLayer);

    /// <summary>Both scenes, for the targets of the screens that lead into play.</summary>
    public static readonly string[] Scenes = [nameof(NovelVovezLayer), nameof(NovelQuizLayer)];
}
