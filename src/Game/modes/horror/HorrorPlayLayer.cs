using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Kuv.LayerUtility;

namespace Game.Modes.Horror;

/// <summary>
/// The horror play screen "HorrorPlayLayer": the exam section's picture, its question, and one tap judged against the
/// section's answer rectangle (its clear or miss screen 1.2 s later). A look-in section needs two taps: a tap inside
/// the first rectangle runs the 3 s look-in that swaps in the second picture, and the next tap is judged against the
/// second rectangle. A stage opens with the door card, its fifth section with the neighbour card; each card ends by
/// asking the question. The band: back to the title, hint, question and settings.
/// </summary>
public sealed partial class HorrorPlayLayer : LayerBase, IPlayScreen
{
    /// <summary>How an answer is given.</summary>
    public enum AnswerPattern
    {
        /// <summary>The tap is judged at once.</summary>
        TapImage = 0,

        /// <summary>The tap only places the marker; "AnswerButton" judges.</summary>
        TapAnserButton = 1,
    }

    /// <summary>The look-in's whole length: the peek, the swap and the fade back.</summary>
    public const float LookInTime = 3f;

    // Scene settings.
    public AnswerPattern _answerPattern = AnswerPattern.TapImage;
    public bool _isTitle;
    public bool _isShake;
    public bool _useBadge;
    public GameObject? _badge;
    public GameObject? _tutorialDialog;
    public GameObject? _confirmDialog;

    /// <summary>Template of the door card (it carries a <see cref="HorrorTitleLayer"/>).</summary>
    public GameObject? _titleTemplate;

    /// <summary>Template of the neighbour card (it carries a <see cref="HorrorNeighborLayer"/>).</summary>
    public GameObject? _neighborTemplate;

    public UIManager.DialogType _selectDialog = UIManager.DialogType.CaseBackground;
    public Image? _fadeImage;
    public GameObject? _lookInIcon;
    public GameObject? _LookInGuideIcon;

    // Run state.
    private PlayRound _round = null!;
    private PlayScreenParts _parts = PlayScreenParts.None;
    private StageIntro _intro = PlayScreenParts.None.Intro();
    private StagePicture _picture = new(null, false);
    private StagePicture _subPicture = new(null, false);
    private StagePicture _current = new(null, false);
    private Image? _subImage;
    private GameObject? _answerButton;
    private bool isDebugMode;
    private Section? currentSectionData;
    private System.Numerics.Vector2 _touchPosition;
    private bool _isLookIn;
    private bool _stateLookIn;
    private bool _showLookInGuideIcon;
    private Sequence? _lookIn;
    private HorrorCard? _card;
    private bool _cardThisEntry;
    private bool _questionThisEntry;

    /// <summary>A copy of the title switch made at creation; nothing reads it.</summary>
    public bool IsTitle { get; private set; }

    private static ModeRoad Road => HorrorRoad.Road;

    /// <summary>The play of this entry: its judgement, judge wait and outcome.</summary>
    public PlayRound Round => _round;

    public Section? CurrentSectionData => currentSectionData;

    /// <summary>The last tap in source pixels.</summary>
    public System.Numerics.Vector2 TouchPosition => _touchPosition;

    /// <summary>The section has a look-in step that has not happened yet.</summary>
    public bool IsLookIn => _isLookIn;

    /// <summary>The look-in has happened: the second rectangle applies.</summary>
    public bool StateLookIn => _stateLookIn;

    /// <summary>The look-in runs now.</summary>
    public bool LookInRunning => _lookIn is { IsActive: true };

    public bool ShowLookInGuideIcon => _showLookInGuideIcon;

    /// <summary>The card lying over the screens for this entry (null once it closed or was removed).</summary>
    public HorrorCard? Card => _card;

    /// <summary>The picture taps are converted with: the one loaded last.</summary>
    public StagePicture Picture => _current;

    /// <summary>The play's selection over the exam list: the hint and question dialogs read the same section.</summary>
    public PlaySelection Selection => Road.Selection;

    public bool AwaitsOutcome => _round.AwaitsOutcome;

    /// <summary>No play timer here.</summary>
    public void ResumeGameTimer() => _round.ResumeTimer();

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Kits.Dialogs.QuestionDialog.DialogName];

    /// <summary>
    /// Once, at registration: the round composed (the band, the entry flags cleared), the debug switch, the pictures,
    /// the tap marker and blocker hidden, the first picture at scale 2, the panels' buttons, the badge and the debug
    /// overlay, and in button mode "AnswerButton" bound to the judge and hidden.
    /// </summary>
    public override void Create()
    {
        base.Create();
        _round = PlayRound.Compose(this, PlayRoundRules.Of(Road) with
        {
            HintClosed = ShowBadge,
            Outcome = OnJudged,
            Ended = CallOff,
        });
        _parts = _round.Parts;
        _intro = _parts.Intro();
        IsTitle = _isTitle;
        isDebugMode = GameManager.Instance.isDebugMode;
        _picture = new StagePicture(_parts.StageImage, false);
        _subImage = GameObject.Find(Names.StageSubImage)?.GetComponent<Image>();
        _subPicture = new StagePicture(_subImage, false);
        _current = _picture;
        _intro.SetPictureScale(2f);
        PlayPanels.BindPanels(this, () => _confirmDialog, () => _tutorialDialog);
        if (!_useBadge)
        {
            _badge?.SetActive(false);
        }
        _parts.AnswerLayer?.GameObject.SetActive(isDebugMode);
        if (_answerPattern == AnswerPattern.TapAnserButton)
        {
            SetPointerClick(Names.AnswerButton, CheckAnswerConfirmation);
            _answerButton = GameObject.Find(Names.AnswerButton);
            _answerButton?.SetActive(false);
        }
        else
        {
            GameObject.Find(Names.AnswerButton)?.SetActive(false);
        }
    }

    /// <summary>Before the switch here: the first picture at scale 1.</summary>
    public override void PreInitialize() => _intro.SetPictureScale(1f);

    /// <summary>Not called here (a scene may): shows or hides the band's four buttons.</summary>
    public void SetHeader(bool status) => PlayScreenParts.SetBand(GameObject, status);

    /// <summary>
    /// After the outcome or back: the look-in is called off (it would give input back on another screen) and a card
    /// still open is removed (it would ask its question there).
    /// </summary>
    private void CallOff()
    {
        _lookIn?.Kill();
        _lookIn = null;
        _fadeImage?.GameObject.SetActive(false);
        _lookInIcon?.SetActive(false);
        _card?.Remove();
        _card = null;
    }
}
