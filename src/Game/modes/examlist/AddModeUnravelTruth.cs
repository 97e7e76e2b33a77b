using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Game.Framework;
using Game.Kits.Screens;

namespace Game.Modes.ExamList;

/// <summary>
/// "AddModeUnravelTruth": the hub's add-on truth stories. A section's story (<c>dummy</c>) is told as rows revealed
/// one per tap, closing with its question; the truth button opens the three choices at any time. A right choice leads
/// to the clear panel and the answer with its commentary, a wrong one to the miss panel and the retry panel (retry,
/// the answer without a video, or back to the hub). The screen keeps its own position for the run; nothing is
/// judged into the records, counted or saved.
/// </summary>
public sealed partial class AddModeUnravelTruth : AddOnScreen
{
    public enum State
    {
        Play = 0,
        Choice = 1,
        Miss = 2,
        Retry = 3,
        Clear = 4,
        Next = 5,
    }

    /// <summary>The choices a question offers.</summary>
    public const int Choices = 3;

    // Scene settings.

    /// <summary>Row templates: [0] a story row, [1] the question row (both with a child text "Text"), [2] the closing row.</summary>
    public List<GameObject> _serif = [];

    /// <summary>The truth button's picture before the last row is revealed [0] and after [1].</summary>
    public List<Sprite> _truthButtonSprite = [];

    // Children.
    private Text? _titleText;
    private Text? _questionText;
    private readonly Text?[] _choicesTexts = new Text?[Choices];
    private Text? _correctText;
    private Text? _stageText;
    private Text? _answerText;
    private ScrollRect? _stageTextScroll;
    private ScrollRect? _answerTextScroll;
    private ScrollRect? _scrollRect;
    private GameObject? _content;
    private GameObject? _mask;
    private Image? _playButton;
    private Image? _truthButton;

    private GameData? stage;
    private Section? section;
    private int _stageNumber;
    private int _sectionNumber;

    /// <summary>The panel shown.</summary>
    public State Layer { get; private set; }

    /// <summary>The section told, null when the story list has none at the screen's position.</summary>
    public Section? Shown => section;

    /// <summary>The screen's own position in the story list: kept for the run, never saved.</summary>
    public (int Stage, int Section) Place => (_stageNumber, _sectionNumber);

    protected override (int Stage, int Section) Position
    {
        get => (_stageNumber, _sectionNumber);
        set => (_stageNumber, _sectionNumber) = value;
    }

    protected override int StageCount => Stories.List.Count;

    protected override int SectionCount(int k)
    {
        var list = Stories.List;
        return k >= 0 && k < list.Count ? list[k].Section?.Count ?? 0 : 0;
    }

    protected override string? StageName => stage?.StageName;

    protected override void PlayPosition()
    {
        SetStage();
        SetLayer(State.Play);
    }

    public override void Create()
    {
        base.Create();
        FindPanels(Names.Play, Names.Choice, Names.Miss, Names.Retry, Names.Clear, Names.Next);
        _titleText = TextAt(Names.Title);
        _questionText = TextAt(Names.Question);
        for (var i = 0; i < Choices; i++)
        {
            _choicesTexts[i] = TextAt(Names.ChoiceText(i + 1));
        }
        _correctText = TextAt(Names.Correct);
        _stageText = TextAt(Names.StageText);
        _answerText = TextAt(Names.AnswerText);
        _stageTextScroll = GameObject.Find(Names.StageScroll)?.GetComponent<ScrollRect>();
        _answerTextScroll = GameObject.Find(Names.AnswerScroll)?.GetComponent<ScrollRect>();
        _scrollRect = GameObject.Find(Names.ScrollView)?.GetComponent<ScrollRect>();
        _content = GameObject.Find(Names.Content);
        _mask = GameObject.Find(Names.Mask);
        _playButton = GameObject.Find(Names.PlayButton)?.GetComponent<Image>();
        _truthButton = GameObject.Find(Names.TruthButton)?.GetComponent<Image>();

        this.BindButton(Names.PlayBack, Back);
        this.BindButton(Names.PlayButton, PlayTap);
        this.BindButton(Names.TruthButton, () => SetLayer(State.Choice));
        for (var i = 1; i <= Choices; i++)
        {
            var num = i;
            this.BindButton(Names.ChoiceButton(num), () => Choice(num));
        }
        this.BindButton(Names.ChoiceBack, () => SetLayer(State.Play));
        this.BindButton(Names.MissNext, () => SetLayer(State.Retry));
        this.BindButton(Names.RetryList, Back);
        this.BindButton(Names.RetryAnswer, () => SetLayer(State.Clear));
        this.BindButton(Names.RetryRetry, () => SetLayer(State.Choice));
        this.BindButton(Names.ClearNext, () => SetLayer(State.Next));
        this.BindButton(Names.NextList, () => NextStage(false));
        this.BindButton(Names.NextShare, Share);
        this.BindButton(Names.NextNext, () => NextStage(true));
    }

    private Text? TextAt(string path) => GameObject.Find(path)?.GetComponent<Text>();

    public override void PreInitialize()
    {
    }

    public override void Initialize()
    {
        base.Initialize();
        PlayPosition();
    }

    /// <summary>Each of the six panels shown exactly for its state.</summary>
    public void SetLayer(State state)
    {
        Layer = state;
        ShowPanel((int)state);
    }

    /// <summary>
    /// The clear panel when <paramref name="num"/> is the section's right choice, else the miss panel. DECIDED: with
    /// no section to tell a choice does nothing (logged); a right choice outside 1 to 3 was logged when the section
    /// was shown, and every choice misses, the retry panel's answer still showing the commentary.
    /// </summary>
    public void Choice(int num)
    {
        if (section is null)
        {
            Scene.Log.Warning($"### {nameof(AddModeUnravelTruth)}: no section is told; choice {num} is not judged");
            return;
        }
        SetLayer(num == section.CorrectId ? State.Clear : State.Miss);
    }
}
