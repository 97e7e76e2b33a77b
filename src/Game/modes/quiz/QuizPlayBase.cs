using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Kuv.LayerUtility;

namespace Game.Modes.Quiz;

/// <summary>
/// The question screen of the quizzes: the section's question is typed out, then up to four answer buttons pop in
/// and take one tap, judged against the section's right choice; 1.2 s later the clear or miss screen follows without
/// a fade (the play round). The progress dots, the header counter, the stage picture and the band's back, hint,
/// question and settings buttons. The quiz and the four-choice exam quiz differ in the list they play, the outcome
/// screens and what a tap records (<see cref="OnChoiceTaken"/>).
/// </summary>
public abstract partial class QuizPlayBase : LayerBase, IPlayScreen
{
    public const int ChoiceCount = 4;

    /// <summary>Bound choice children: one more than those filled, for a scene that lays out a fifth.</summary>
    public const int BoundChoices = 5;

    private static readonly ProgressDots Dots = new() { Spacing = 30f };

    // Scene settings.

    /// <summary>Seconds between two typed characters.</summary>
    public float novelSpeed = 0.05f;

    /// <summary>Header counter format: {0} cleared sections, {1} all sections, {2} this question's number, {3} the stage's questions, {4} questions left.</summary>
    public string _headerText = "{2}/{3}";

    public Color _progresOffColor = Color.Black;
    public Color _progresOnColor = Color.White;
    public GameObject[] _progressList = [];
    public UIManager.DialogType _selectDialog = UIManager.DialogType.CaseBackground;

    // Children and run state.
    protected PlayRound _round = null!;
    private PlayScreenParts _parts = PlayScreenParts.None;
    private Text? text;
    private readonly GameObject?[] _choices = new GameObject?[ChoiceCount];
    private readonly Text?[] _choiceTexts = new Text?[ChoiceCount];
    private ChoicePopIn _popIn = new([]);
    private Sprite? _dotOff;
    private Sprite? _dotOn;
    private bool isDebugMode;
    protected StageData? currentStageData;
    protected Section? currentSectionData;

    /// <summary>The list the quiz plays, its screens and its selection.</summary>
    protected abstract ModeRoad Road { get; }

    /// <summary>The progress record of the selection is made sure of at entry.</summary>
    protected virtual void EnsureRecord() => GameManager.Instance.GetPlayData();

    /// <summary>A choice was taken (1 to 5) and is about to be judged: the mode's own record of it.</summary>
    protected virtual void OnChoiceTaken(int choice)
    {
    }

    public PlaySelection Selection => Road.Selection;

    public bool AwaitsOutcome => _round.AwaitsOutcome;

    public void ResumeGameTimer() => _round.ResumeTimer();

    public PlayRound Round => _round;

    public Section? CurrentSectionData => currentSectionData;

    public StageData? CurrentStageData => currentStageData;

    /// <summary>The question's typewriter (on this screen's object).</summary>
    public TypedText Typing => TypedText.For(this);

    /// <summary>The choices' pop-in.</summary>
    public ChoicePopIn PopIn => _popIn;

    /// <summary>The choice button objects (1 to 4 at index 0 to 3).</summary>
    public IReadOnlyList<GameObject?> Choices => _choices;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [TutorialDialog.DialogName];

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> OptionalChildren => [Names.Choice(BoundChoices)];

    /// <summary>
    /// Once: the round (the band, the entry flags), input open, the debug switch, the question text, the four choices
    /// with their texts, five choice bindings (a scene without a fifth gets a log line), the dots' pictures.
    /// </summary>
    public override void Create()
    {
        _round = PlayRound.Compose(this, PlayRoundRules.Of(Road));
        _parts = _round.Parts;
        var gm = GameManager.Instance;
        gm.isPlaying = true;
        isDebugMode = gm.isDebugMode;
        text = GameObject.Find(Names.QuestionText)?.GetComponent<Text>();
        for (var k = 0; k < ChoiceCount; k++)
        {
            _choices[k] = GameObject.Find(Names.Choice(k + 1));
            _choiceTexts[k] = GameObject.Find(Names.ChoiceText(k + 1))?.GetComponent<Text>();
        }
        _popIn = new ChoicePopIn(_choices);
        for (var n = 1; n <= BoundChoices; n++)
        {
            var choice = n;
            SetPointerClick(Names.Choice(n), () => OnPointerBtnChoice(choice));
        }
        var resources = Scene.Services.Resources;
        _dotOff = resources.LoadSprite(PlayScreenLayout.DotOffPicture);
        _dotOn = resources.LoadSprite(PlayScreenLayout.DotOnPicture);
    }

    /// <summary>Left: the typing and the pop-in of this entry stop, so nothing of it runs on under another screen.</summary>
    protected override void OnDisable()
    {
        Typing.Stop();
        _popIn.Hide();
    }

    /// <summary>
    /// Every entry: the typing and pop-in of an earlier entry stop; the base entry; the round opens; the section
    /// (none: logged, nothing to play); input open and the list's dimmer off (no dialog is opened here, and the
    /// dimmer would keep the choices from taps); the record; the tutorial (its close starts the question) or the
    /// question now; the dots; the counter; the back key and the flicks; the stage picture; the retry and next flags.
    /// </summary>
    public override void Initialize()
    {
        Typing.Stop();
        _popIn.Hide();
        base.Initialize();
        _round.Begin();
        var gm = GameManager.Instance;
        var selection = Road.Selection;
        UIManager.Instance.CallbackBtnBack = _round.Back;
        currentStageData = selection.Stage;
        currentSectionData = selection.SectionData;
        if (currentStageData is null || currentSectionData is null)
        {
            _round.NothingToPlay(selection.StageNumber, currentStageData is null);
            FillChoices(null);
            if (text is not null)
            {
                text.Content = "";
            }
            return;
        }
        gm.isPlaying = true;
        if (UIManager.Instance.OverFade is { } over)
        {
            over.Alpha = 0f;
            over.Enabled = false;
        }
        EnsureRecord();
        var n = currentStageData.Section?.Count ?? 0;
        if (gm.useTutorial && gm.CurrentSection == 0 && !GameManager.IsTutorialPlayed()
            && UIManager.Instance.GetDialog(TutorialDialog.DialogName) is TutorialDialog tutorial)
        {
            FillChoices(currentSectionData);
            tutorial.callback = () =>
            {
                SetQuestion();
                GameManager.SetTutorialPlayed();
            };
            UIManager.Instance.ShowDialog(TutorialDialog.DialogName);
        }
        else
        {
            SetQuestion();
        }
        Scene.Log.Info("StageCount " + n.ToString(CultureInfo.InvariantCulture));
        _progressList = ProgressDots.Fit(Scene, _progressList, n);
        Dots.Place(_progressList, n, gm.CurrentSection, _dotOff, _dotOn, _progresOffColor, _progresOnColor);
        if (_parts.ClearText is { } counter)
        {
            counter.Content = HeaderText(_headerText, Road.ClearedSectionCount(), gm.GetAllStageCount(), gm.CurrentSection, n,
                currentSectionData.SectionID, Scene.Log.Error);
        }
        PageFlicks.Register(_selectDialog);
        SetStageImage();
        if (gm.IsRetry || gm.IsNext)
        {
            Scene.Log.Info(LayerManager.Instance.PrevLayerName ?? "");
            if (gm.IsRetry || gm.CurrentSection != 0)
            {
                ShowQuestion();
            }
            gm.IsRetry = false;
            gm.IsNext = false;
        }
        else
        {
            ShowQuestion();
        }
    }
}
