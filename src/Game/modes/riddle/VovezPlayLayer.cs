using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Kits.Screens;
using Kuv.LayerUtility;

namespace Game.Modes.Riddle;

/// <summary>
/// The hub's play screen: the section's picture, the tap converted to source-picture pixels and judged against the
/// answer rectangle, and 1.2 seconds later the clear or miss screen. A judgement ends the play: the countdown and
/// the count-up timer stop, and no second judgement or time-out switches screens while the switch is pending.
/// </summary>
public sealed partial class VovezPlayLayer : PlayLayerBase, IPlayScreen
{
    public const float DotSpacing = 120f;

    /// <summary>The widest the dots' row may be: it shares the top strip with the case number and the cleared count.</summary>
    public const float DotRowWidth = 480f;

    /// <summary>The hub's dots: 120 apart (closer in a long stage), none for a stage of one section.</summary>
    private static readonly ProgressDots Dots = new() { Spacing = DotSpacing, MaxWidth = DotRowWidth, HideSingle = true };

    // Scene settings.
    public PlayLayer.AnswerPattern _answerPattern = PlayLayer.AnswerPattern.TAP_IMAGE;
    public float _longTapTime = 1f;
    public bool _touchPositionMirror;
    public bool _usePlayAndReplayCase;
    public bool _useAnswerIllust;
    public bool _useBadge;
    public bool _showQuestion = true;
    public bool _isEffect;
    public bool _isTitle;
    public bool _isFrontispiece;
    public int[] _frontispieceNum = [];
    public bool _isMojiire;
    public bool _isFadeStageImage;
    public bool _isShake;
    public bool _comparisonMode;
    public GameObject? _badge;
    public GameObject? _tutorialDialog;
    public GameObject? _confirmDialog;
    public GameObject[] _progressList = [];
    public Sprite? _progresOffImage;
    public Sprite? _progresOnImage;
    public Color _progresOffColor = Color.Clear;
    public Color _progresOnColor = Color.Clear;
    public GameObject? _titleTemplate;
    public GameObject? _frontispieceTemplate;
    public GameObject? _coverPlayTemplate;
    public GameObject? _coverReplayTemplate;

    // Run state.
    private Section? currentSectionData;
    private PlayRound _round = null!;
    private PlayScreenParts _parts = PlayScreenParts.None;
    private StagePicture _picture = new(null, scaledByPicture: true);
    private StageIntro _intro = new(null, null, null, null, null);
    private Vector2 _touchPosition;
    private float _tapTime;
    private bool _isTimerStop = true;
    private float _countDown = 600;

    // Children besides the standard ones.
    private Image? _answerImage;
    private Image? _beforeStageImage;
    private GameObject? _answerButton;
    private Slider? _timeSlider;
    private Image? _timeGreen;
    private Image? _timeYellow;
    private Text? _timeCount;
    private string? _counterText;
    private int _counterSeconds = -1;
    private VovezManager.Timer _counterDisplay;

    public bool IsTitle { get; set; }

    public bool IsFadeStageImage { get; set; }

    public bool IsLongTap { get; set; }

    public bool IsTap { get; set; }

    /// <summary>The optional count-up play timer on the screen's object; absent: none.</summary>
    public Timer? GameTimer => _round.GameTimer;

    /// <summary>The play of this entry: its judgement, judge wait and outcome.</summary>
    public PlayRound Round => _round;

    /// <summary>The last tap in source-picture pixels (origin top left).</summary>
    public Vector2 TouchPosition => _touchPosition;

    public Section? CurrentSectionData => currentSectionData;

    /// <summary>True from the judgement (the tap, the word, the answer button or the time-out) until the next entry.</summary>
    public bool AnswerChecked => _round.IsJudged;

    /// <summary>True from the judgement until the play is entered or played again (the outcome is pending or shown).</summary>
    public bool ResultPending => _round.State is PlayRound.Phase.Judged or PlayRound.Phase.Over;

    /// <summary>The play has been judged and its outcome has not been shown yet.</summary>
    public bool AwaitsOutcome => _round.AwaitsOutcome;

    /// <summary>True while this screen is the one shown.</summary>
    public bool IsCurrent => _round.IsCurrent;

    /// <summary>The hint dialog was opened from this screen and has not closed since.</summary>
    public bool ShowsHintDialog => _round.ShowsHint;

    public float CountDown => _countDown;

    public bool IsTimerStopped => _isTimerStop;

    public float SpriteMagnification => _picture.Magnification;

    public Image? StageImage => _parts.StageImage;

    public override void Create()
    {
        base.Create();
        _round = PlayRound.Compose(this, PlayRoundRules.Of(HubRoad.Road) with
        {
            Question = OnClickQuestion,
            HintClosed = ShowBadgeCount,
            Outcome = OnJudged,
            StopClock = StopCountDown,
            Ended = RestorePictureAlpha,
        });
        _parts = _round.Parts;
        IsTitle = _isTitle;
        IsFadeStageImage = _isFadeStageImage;
        _picture = new StagePicture(_parts.StageImage, scaledByPicture: true);
        if (_useAnswerIllust)
        {
            _answerImage = Child(Names.AnswerImage)?.GetComponent<Image>();
        }
        _intro = _parts.Intro();
        if (_isFadeStageImage)
        {
            _beforeStageImage = Child(Names.BeforeStageImage)?.GetComponent<Image>();
        }
        if (_answerPattern == PlayLayer.AnswerPattern.TAP_ANSWER_BUTTON)
        {
            _answerButton = Child(Names.AnswerButton);
        }
        if (VovezManager.Instance.timer != VovezManager.Timer.None)
        {
            _timeSlider = Child(Names.TimeSlider)?.GetComponent<Slider>();
            if (_timeSlider is not null)
            {
                _timeSlider.MaxValue = 1200;
            }
            _timeGreen = Child(Names.TimeGreen)?.GetComponent<Image>();
            _timeYellow = Child(Names.TimeYellow)?.GetComponent<Image>();
            _timeCount = Child(Names.TimeCount)?.GetComponent<Text>();
        }
        _intro.SetPictureScale(2f);
        PlayPanels.BindPanels(this, () => _confirmDialog, () => _tutorialDialog);
        if (!_useBadge)
        {
            _badge?.SetActive(false);
        }
        if (_isMojiire)
        {
            CreateLetters();
        }
        _parts.AnswerLayer?.GameObject.SetActive(VovezManager.Instance.UseDebugMode);
        if (_answerButton is not null)
        {
            SetPointerClick(Names.AnswerButton, CheckAnswerConfirmation);
            _answerButton.SetActive(false);
        }
        CreateNetwork();
    }

    public override void PreInitialize() => _intro.SetPictureScale(_isEffect ? 2f : 1f);

    /// <inheritdoc/>
    /// <remarks>
    /// DECIDED: every way into play has the header with the screen's back action, also the grouped stage list's
    /// switch, which hides the header for its zoom and switches without a cross-fade.
    /// </remarks>
    public override bool? HeaderOnEntry => true;

    /// <summary>Shows or hides the four band buttons together.</summary>
    public void SetHeader(bool status) => PlayScreenParts.SetBand(GameObject, status);

    /// <summary>The play's selection over the hub's list (the device language's).</summary>
    public Kits.Road.PlaySelection Selection => HubRoad.Road.Selection;

    /// <summary>
    /// The question or hint dialog closed: the count-up timer counts again, unless the play has been judged (or has
    /// timed out) since, which stopped it for good.
    /// </summary>
    public void ResumeGameTimer() => _round.ResumeTimer();

    public bool IsMojire() => _isMojiire;

    public IReadOnlyList<GameObject> GetMojiSelectList() => _letters.TileObjects;
}
