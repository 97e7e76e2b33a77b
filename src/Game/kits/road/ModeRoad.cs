using System.Globalization;
using Game.Ads;
using Game.Framework;

namespace Game.Kits.Road;

/// <summary>
/// A mode's road through its screens: which stage list its selection indexes, which play screen and stage list it
/// leads to, and the rules every after-screen of the mode shares (past the last stage, back to the list, the first
/// answer, the share text, passing a section). A mode makes one and its screens read the selection only through it.
/// Rules that the Parts state differently for different screens take the variant as a parameter.
/// </summary>
public sealed partial class ModeRoad
{
    public ModeRoad(StageListSource stages, RoadScreens screens)
    {
        Stages = stages;
        Screens = screens;
    }

    /// <summary>The stage list the mode's selection indexes.</summary>
    public StageListSource Stages { get; }

    /// <summary>The screens the road leads through.</summary>
    public RoadScreens Screens { get; }

    /// <summary>
    /// The play screen of the selection: the mode's one play screen, or, for a mode that plays its sections on more
    /// than one (<see cref="PlayScreenChoice"/>), the one the selected section chooses. Every road into play (the
    /// title's start, the list's rows, the next and retry buttons) switches to it.
    /// </summary>
    public string PlayScreen => PlayScreenChoice is null ? Screens.Play : PlayScreenOf(Selection.SectionData);

    /// <summary>
    /// For a mode with more than one play screen: the screen a section is played on (given null when the selection
    /// names no section). Null: every section is played on <see cref="RoadScreens.Play"/>.
    /// </summary>
    public Func<Section?, string>? PlayScreenChoice { get; init; }

    /// <summary>The play screen <paramref name="section"/> is played on.</summary>
    public string PlayScreenOf(Section? section) => PlayScreenChoice is { } choose ? choose(section) : Screens.Play;

    /// <summary>The mode's stage list, where the after-screens' list buttons lead.</summary>
    public string StageListScreen => Screens.StageList;

    /// <summary>
    /// Where the answer and retry screens' list buttons lead: the paged list while the scene's paged-list switch is
    /// on and the mode has one, else the stage list.
    /// </summary>
    public string AfterScreensList =>
        Screens.PagedList is { } paged && GameManager.Exists && GameManager.Instance._useStageSelectPage ? paged : StageListScreen;

    /// <summary>Where a miss screen's next button leads: the retry screen, or with <paramref name="nextNext"/> the answer screen.</summary>
    public string AfterMiss(bool nextNext) => nextNext ? Screens.Next : Screens.Retry;

    /// <summary>Where the mode's progress counters read the cleared sections from.</summary>
    public ClearedSectionSource ClearedSections { get; init; } = ClearedSectionSource.ClearedKeys;

    /// <summary>
    /// Sections cleared over the main list, as this mode records them: the cleared keys ("cleared_stage" + stage +
    /// "_" + section) or the progress records' clear levels.
    /// </summary>
    public int ClearedSectionCount() => ClearedSections == ClearedSectionSource.ProgressRecords
        ? GameManager.Instance.GetRecordedClearCount()
        : GameManager.Instance.GetAllClearCount();

    /// <summary>The counter "cleared/all" of the lists and play screens: <see cref="ClearedSectionCount"/> over all sections of the main list.</summary>
    public string ClearCounterText() =>
        ClearedSectionCount().ToString(CultureInfo.InvariantCulture) + "/" + GameManager.Instance.GetAllStageCount().ToString(CultureInfo.InvariantCulture);

    /// <summary>The selection of the play, over the mode's stage list.</summary>
    public PlaySelection Selection => new(GameManager.Instance, Stages);

    /// <summary>The run's first-answer key of a section: stage index + "_" + section index in decimal.</summary>
    public static string FirstCheckKey(int stage, int section) =>
        stage.ToString(CultureInfo.InvariantCulture) + "_" + section.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Records the first answer of the selected section in this run (true right), only when the section has none yet:
    /// an earlier answer of the run stays. With <paramref name="logKey"/> a new key is written to the log.
    /// </summary>
    public void RecordFirstAnswer(bool right, bool logKey)
    {
        var game = GameManager.Instance;
        var key = FirstCheckKey(game.SelectStageNumber, game.CurrentSection);
        if (!game.FirstCheck.TryAdd(key, right))
        {
            return;
        }
        if (logKey)
        {
            game.Scene.Log.Info(key);
        }
    }

    /// <summary>
    /// The entry flags of a road that leads on to a new section: <see cref="GameManager.IsNext"/> set and
    /// <see cref="GameManager.IsRetry"/> cleared, for the play screen (or the screen before it) to take.
    /// </summary>
    public static void MarkNextPlay()
    {
        var game = GameManager.Instance;
        game.IsNext = true;
        game.IsRetry = false;
    }

    /// <summary>
    /// After the list's last stage: the selection goes back to the first stage (the resume keys and the game state
    /// saved) and the stage list follows with the header shown. The resume position is left as the answer screen set
    /// it (the first stage's first section when the list was finished from it), so a replay of the last stage never
    /// moves it back. The next-step flag the button set is dropped again, since no play screen takes it now: left
    /// set, the next entry from the list would run a second intro.
    /// </summary>
    public void BackToStageList()
    {
        var game = GameManager.Instance;
        game.SelectStageNumber = 0;
        game.SelectStageName = "0";
        game.SaveResumePosition();
        game.Save();
        game.IsNext = false;
        LayerManager.Instance.ChangeLayer(StageListScreen, true);
    }

    /// <summary>
    /// One road at a time: true while a rewarded video asked for on this road is not over yet, so the buttons that
    /// would take another road wait (a tap then does nothing).
    /// </summary>
    public static bool WaitsForVideo => AdvertisingManager.Instance.IsRewardPending;

    /// <summary>
    /// One road at a time, for a way out that every screen offers (the header's list button): null when the player
    /// may leave the screen shown now; otherwise why not: a cross-fade runs, a rewarded video asked for is not over
    /// (its reward must find the screen that asked), or the screen waits for the outcome of its judged play.
    /// </summary>
    public static string? WhyNotLeave()
    {
        var layers = LayerManager.Instance;
        if (layers.IsSwitching)
        {
            return "a screen switch runs";
        }
        if (WaitsForVideo)
        {
            return "a rewarded video is pending";
        }
        var name = layers.LayerNanme;
        if (name is not null && layers.Layers.TryGetValue(name, out var screen) && screen.GetComponent(name) is IJudgeWait { AwaitsOutcome: true })
        {
            return "the judged play's outcome is pending";
        }
        return null;
    }

    /// <summary>The stage list with the header shown (the after-screens' list buttons); the selection stays.</summary>
    public void ShowStageList() => LayerManager.Instance.ChangeLayer(StageListScreen, true);

    /// <summary>The answer and retry screens' list button: a cross-fade with the header shown to <see cref="AfterScreensList"/>; the selection stays.</summary>
    public void ShowAfterScreensList() => LayerManager.Instance.ChangeLayer(AfterScreensList, true);

    /// <summary>
    /// A next button that finds no section to lead on to: the next-step flag it set is dropped again (no play
    /// screen takes it now) and the stage list follows with the header shown.
    /// </summary>
    public void DropNextPlay()
    {
        GameManager.Instance.IsNext = false;
        ShowStageList();
    }
}
