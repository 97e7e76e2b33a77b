using Engine.Storage;
using Game.Content;
using Game.Framework;

namespace Game.Modes.Dating;

/// <summary>
/// What the dating modes' managers share: the run state of one play (page, selection, question, points), the
/// scene's switches, the progress kept in preference keys (the class-level operations, one set for every dating
/// manager, so both modes hold one progress, one heart count, one key count and one set of high scores) and the
/// mode's copy of the class-point rank over the app-wide keys "GameType" and "ClassPoint".
/// </summary>
public abstract partial class DatingManagerBase<T> : SingletonComponent<T> where T : DatingManagerBase<T>
{
    /// <summary>The part being played.</summary>
    public enum DateType
    {
        Chat = 0,
        Date = 1,
        None = 2,
    }

    /// <summary>Index, within the shown list, of the first character on the visible page (0, 3, 6, ...).</summary>
    public int DefaultStageNumber { get; set; }

    /// <summary>Index of the selected character within the shown list.</summary>
    public int CurrentStageNumber { get; set; }

    /// <summary>The question index, from 0, within the part being played.</summary>
    public int CurrentSection { get; set; }

    /// <summary>The sum of the scores of the answers confirmed so far in the part.</summary>
    public int StageScore { get; set; }

    /// <summary>The selected character.</summary>
    public StageData? SelectedStageData { get; set; }

    /// <summary>The part being played.</summary>
    public DateType CurrentPlayMode { get; set; } = DateType.Chat;

    /// <summary>Number (1..4) of the answer last picked on the play screen; -1 before the first.</summary>
    public int SelectedChoice = -1;

    /// <summary>A part was started from the list: character taps are ignored until the list is shown again.</summary>
    public bool IsPlaying;

    // Scene switches.
    public bool useEffect;
    public bool useTitle;
    public bool useAnswerLocation;
    public bool showQuestion = true;
    public bool useBadge = true;
    public bool usePlayQuestionView;
    public bool useFrameCharacterImage;
    public bool useCushionLayer;
    public bool useParticle;
    public bool UseDebugMode;
    public bool UseResultDialogMode;
    public bool EnableTimer;

    /// <summary>The rank is computed when the manager starts.</summary>
    public bool EnableClassPoint;

    /// <summary>The part of <see cref="SelectedStageData"/> now played (element 0 chat, 1 date), or null when it has none.</summary>
    /// <summary>The part number the progress keys use: 2 for the date part, 1 otherwise.</summary>
    public int KeyPart => CurrentPlayMode == DateType.Date ? 2 : 1;

    /// <summary>The record of the part now played, or null when the character lacks it.</summary>
    public Game.Content.DateType? PartRecord =>
        SelectedStageData?.Type is { } parts && CurrentPlayMode != DateType.None && (int)CurrentPlayMode < parts.Count
            ? parts[(int)CurrentPlayMode] : null;

    /// <summary>The current question of the part now played, or null when the part or the question is not there.</summary>
    public DateSection? CurrentQuestion =>
        PartRecord?.Section is { } questions && CurrentSection >= 0 && CurrentSection < questions.Count ? questions[CurrentSection] : null;

    /// <summary>The number of questions of the part now played (0 without one).</summary>
    public int QuestionCount => PartRecord?.Section?.Count ?? 0;

    /// <summary>The text of answer <paramref name="choice"/> (1..4) of a question; a value outside 2..4 reads the first.</summary>
    public static string AnswerText(DateSection question, int choice) => choice switch
    {
        2 => question.Answer2nd,
        3 => question.Answer3rd,
        4 => question.Answer4th,
        _ => question.Answer1st,
    } ?? "";

    /// <summary>The score of answer <paramref name="choice"/> (1..4) of a question; a value outside 2..4 reads the first.</summary>
    public static int AnswerScore(DateSection question, int choice) => choice switch
    {
        2 => question.Score2nd,
        3 => question.Score3rd,
        4 => question.Score4th,
        _ => question.Score1st,
    };

    /// <summary>The text of the answer last picked, for the current question ("" without one).</summary>
    public string SelectedAnswerText => CurrentQuestion is { } q ? AnswerText(q, SelectedChoice) : "";

    /// <summary>The score of the answer last picked, for the current question (0 without one).</summary>
    public int SelectedAnswerScore => CurrentQuestion is { } q ? AnswerScore(q, SelectedChoice) : 0;

    /// <summary>
    /// A part of the selected character starts, unless one is starting already, the character is locked, or (for the
    /// date part) its chat part was never played to its end: the part is set, character taps close until the list is
    /// shown again, and the points start at 0.
    /// DECIDED: a part starts at 0 points, whatever a part left through back had summed.
    /// </summary>
    public bool TryStartPart(DateType part)
    {
        var c = SelectedStageData;
        if (IsPlaying || part == DateType.None || !IsAvailable(c)
            || (part == DateType.Date && !GetClearedData(c!.StageId, ChatPart)))
        {
            return false;
        }
        CurrentPlayMode = part;
        IsPlaying = true;
        StageScore = 0;
        return true;
    }

    /// <summary>
    /// After an answer's feedback: while the current question's number is below the part's question count the part
    /// goes on at the next question (true); otherwise it ends there (false), the index unchanged.
    /// </summary>
    public bool AdvanceQuestion()
    {
        if (CurrentQuestion is not { } question || question.SectionID >= QuestionCount)
        {
            return false;
        }
        CurrentSection += 1;
        return true;
    }

    private static PreferenceStore Prefs => (Engine.Core.Scene.Current ?? throw new InvalidOperationException("No game is running.")).Services.Preferences;

    /// <summary>The manager's start: the class-point copy's stored value read, and the rank computed when switched on.</summary>
    protected override void Start() => CheckSaveData();
}
