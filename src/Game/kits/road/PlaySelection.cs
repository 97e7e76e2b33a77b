using System.Globalization;
using Engine.Core;

namespace Game.Kits.Road;

/// <summary>
/// The selection of one play over the one stage list a mode reads: the selected stage and section and the reason of
/// the next play screen entry. It is kept in the game state's own fields (<see cref="GameManager.SelectStageNumber"/>,
/// <see cref="GameManager.SelectStageName"/>, <see cref="GameManager.CurrentSection"/>, <see cref="GameManager.IsRetry"/>,
/// <see cref="GameManager.IsNext"/>), so every screen and dialog that reads it through here sees the same play.
/// Lookups outside the list give null, never an exception.
/// </summary>
public readonly struct PlaySelection
{
    private readonly GameManager _game;

    public PlaySelection(GameManager game, StageListSource source)
    {
        _game = game;
        Source = source;
    }

    public StageListSource Source { get; }

    /// <summary>The list the selection indexes (empty before the content is there).</summary>
    public IReadOnlyList<StageData> Stages => Source switch
    {
        StageListSource.Language => GameManager.GetStageDatas(),
        StageListSource.Exam => RemoteDataManager.Instance.GetExamData(),
        _ => RemoteDataManager.Instance.GetData(),
    } ?? [];

    public int StageNumber => _game.SelectStageNumber;

    public int Section => _game.CurrentSection;

    /// <summary>
    /// The stage's number as the titles count it: the selected stage's name read as a number (it is the index in
    /// decimal), or the index when the name is none.
    /// </summary>
    public int StageNameNumber =>
        int.TryParse(_game.SelectStageName, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : _game.SelectStageNumber;

    /// <summary>The selected stage, or null outside the list (past its end once its last stage was finished).</summary>
    public StageData? Stage => StageAt(_game.SelectStageNumber);

    /// <summary>The stage at <paramref name="index"/> of the list, or null outside it.</summary>
    public StageData? StageAt(int index)
    {
        var stages = Stages;
        return index >= 0 && index < stages.Count ? stages[index] : null;
    }

    /// <summary>The selected section of the selected stage, or null when the selection names none (as section -1 does).</summary>
    public Section? SectionData => SectionOf(Stage, _game.CurrentSection);

    /// <summary>True when the selection names a section of a stage of the list.</summary>
    public bool HasSection => SectionData is not null;

    /// <summary>True when the selection lies outside the list: past its end once its last stage was finished.</summary>
    public bool IsPastLastStage => _game.SelectStageNumber < 0 || _game.SelectStageNumber >= Stages.Count;

    /// <summary>Section <paramref name="index"/> of <paramref name="stage"/>, or null.</summary>
    public static Section? SectionOf(StageData? stage, int index) =>
        stage?.Section is { } sections && index >= 0 && index < sections.Count ? sections[index] : null;

    /// <summary>Selects stage <paramref name="stage"/> (its name the index in decimal) at section <paramref name="section"/>.</summary>
    public void Select(int stage, int section)
    {
        _game.SelectStageNumber = stage;
        _game.SelectStageName = stage.ToString(CultureInfo.InvariantCulture);
        _game.CurrentSection = section;
    }

    /// <summary>Moves the selection to section <paramref name="section"/> of the selected stage.</summary>
    public void SelectSection(int section) => _game.CurrentSection = section;

    /// <summary>The next play screen entry asks the same section again, without the intro.</summary>
    public bool IsRetry
    {
        get => _game.IsRetry;
        set => _game.IsRetry = value;
    }

    /// <summary>The next play screen entry starts a new section (the stage intro at a stage's first section).</summary>
    public bool IsNext
    {
        get => _game.IsNext;
        set => _game.IsNext = value;
    }

    /// <summary>The run's first-answer key of the selection: stage index + "_" + section index (e.g. "3_0", "3_-1").</summary>
    public string FirstCheckKey => ModeRoad.FirstCheckKey(_game.SelectStageNumber, _game.CurrentSection);

    /// <summary>The selected section, or null with an error line naming <paramref name="who"/> when the selection names none.</summary>
    public Section? SectionOrLog(Scene scene, string who) => SectionIn(Stages, StageNumber, Section, scene, who);

    /// <summary>
    /// Section <paramref name="sectionIndex"/> of stage <paramref name="stageIndex"/> of the list, or null with an
    /// error line naming <paramref name="who"/> when the list is missing or either index lies outside it.
    /// </summary>
    public static Section? SectionIn(IReadOnlyList<StageData>? stages, int stageIndex, int sectionIndex, Scene scene, string who)
    {
        if (stages is null || stageIndex < 0 || stageIndex >= stages.Count)
        {
            scene.Log.Error(string.Format(CultureInfo.InvariantCulture,
                "### {0}: stage {1} is not in the stage list ({2} stages)", who, stageIndex, stages?.Count ?? 0));
            return null;
        }
        var sections = stages[stageIndex].Section;
        if (sections is null || sectionIndex < 0 || sectionIndex >= sections.Count)
        {
            scene.Log.Error(string.Format(CultureInfo.InvariantCulture,
                "### {0}: section {1} is not in stage {2} ({3} sections)", who, sectionIndex, stageIndex, sections?.Count ?? 0));
            return null;
        }
        return sections[sectionIndex];
    }
}
