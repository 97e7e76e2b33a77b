using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Kuv.LayerUtility;

namespace Game.Modes.Novel;

/// <summary>
/// The novel's quiz scene "NovelQuizLayer", where a section whose <c>Trigger</c> is not 0 is played: the question is
/// typed a letter at a time (the kit's <see cref="TypedText"/>), then the choices pop in, and one tap on a choice is
/// judged against the section's <c>CorrectId</c>; the play round holds the judgement, the wait and the outcome 1.2 s
/// later. At a stage's first section with a top script the top dialog comes first.
/// </summary>
public sealed partial class NovelQuizLayer : LayerBase, IPlayScreen
{
    public const int ChoiceCount = 4;
    public const float PopTime = 0.2f;

    /// <summary>The dots 30 apart, centred.</summary>
    private static readonly ProgressDots Dots = new() { Spacing = 30f };

    // Scene settings.
    public Color _progresOffColor = Color.Clear;
    public Color _progresOnColor = Color.Clear;
    public GameObject[] _progressList = [];
    public GameObject? _touchBlock;

    /// <summary>The header line: {0} cleared sections, {1} all sections, {2} this section from 1, {3} the stage's sections, {4} sections left.</summary>
    public string _headerText = "{0}/{1}";

    /// <summary>Seconds waited after each typed letter of the question (0: one letter a frame).</summary>
    public float novelSpeed;

    /// <summary>The typed question.</summary>
    public Text? text;

    public UIManager.DialogType _selectDialog = UIManager.DialogType.CaseBackground;

    // Run state.
    private PlayRound _round = null!;
    private readonly GameObject?[] _choices = new GameObject?[ChoiceCount];
    private readonly Text?[] _choiceTexts = new Text?[ChoiceCount];
    private Text? _clearText;
    private Sprite? _dotOff;
    private Sprite? _dotOn;
    private bool isDebugMode;
    private StageData? currentStageData;
    private Section? currentSectionData;
    private int _shownChoices;
    private Sequence? _pop;

    private static ModeRoad Road => NovelRoad.Road;

    public PlayRound Round => _round;

    public PlaySelection Selection => Road.Selection;

    public bool AwaitsOutcome => _round.AwaitsOutcome;

    public Section? CurrentSectionData => currentSectionData;

    /// <summary>The typing of the question.</summary>
    public TypedText Typing => TypedText.For(this);

    /// <summary>Choices the section fills (at most four); the others stay hidden.</summary>
    public int ShownChoices => _shownChoices;

    /// <summary>The pop-in of the choices has run (they take taps).</summary>
    public bool ChoicesShown { get; private set; }

    /// <summary>The choice objects "choice/choice1" … "choice/choice4".</summary>
    public IReadOnlyList<GameObject?> Choices => _choices;

    /// <summary>The question was typed (or its typing begun) since this entry: once at most.</summary>
    public int QuestionsTyped { get; private set; }

    /// <summary>No play timer on this screen.</summary>
    public void ResumeGameTimer() => _round.ResumeTimer();

    /// <summary>
    /// Once: the round composed (the band, the entry flags), input open, the debug switch, the blocker hidden, the
    /// choices and their labels, the header text; each choice bound to its number. No base creation step.
    /// </summary>
    public override void Create()
    {
        _round = PlayRound.Compose(this, PlayRoundRules.Of(Road));
        GameManager.Instance.isPlaying = true;
        isDebugMode = GameManager.Instance.isDebugMode;
        _touchBlock?.SetActive(false);
        for (var n = 1; n <= ChoiceCount; n++)
        {
            var path = Names.Choice(n);
            _choices[n - 1] = GameObject.Find(path);
            _choiceTexts[n - 1] = GameObject.Find(path + "/Text")?.GetComponent<Text>();
            var number = n;
            SetPointerClick(path, () => OnPointerBtnChoice(number));
        }
        _clearText = GameObject.Find(Names.ClearText)?.GetComponent<Text>();
        var resources = Scene.Services.Resources;
        _dotOff = resources.LoadSprite(PlayScreenLayout.DotOffPicture);
        _dotOn = resources.LoadSprite(PlayScreenLayout.DotOnPicture);
    }

    /// <summary>Left: the typing and the pop-in stop where they are.</summary>
    protected override void OnDisable()
    {
        Typing.Stop();
        _pop?.Kill();
        _pop = null;
    }

    /// <summary>
    /// The question's section (also the question dialog's): the header's numbers from the counter, this section
    /// and the stage's sections (see <see cref="_headerText"/>). A format the content cannot fill is logged and the
    /// header shows the counter.
    /// </summary>
    public string HeaderText(StageData stage, Section section)
    {
        var count = stage.Section?.Count ?? 0;
        var gm = GameManager.Instance;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, _headerText, Road.ClearedSectionCount(), gm.GetAllStageCount(),
                gm.CurrentSection + 1, count, count - section.SectionID + 1);
        }
        catch (FormatException)
        {
            Scene.Log.Warning($"### {nameof(NovelQuizLayer)}: the header format is not one of {{0}} to {{4}}; the counter is shown");
            return Road.ClearCounterText();
        }
    }
}
