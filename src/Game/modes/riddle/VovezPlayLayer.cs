using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Kuv.LayerUtility;

namespace Game.Modes.Riddle;

/// <summary>
/// The hub's play screen: the section's picture, the tap converted to source-picture pixels and judged against the
/// answer rectangle, and 1.2 seconds later the clear or miss screen. A judgement ends the play: the countdown and
/// the count-up timer stop, and no second judgement or time-out switches screens while the switch is pending.
/// </summary>
public sealed partial class VovezPlayLayer : PlayLayerBase, IQuestionDialogScreen, IHintDialogScreen
{
    public const float ResultDelay = 1.2f;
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
    public GameObject? _answerIcon;
    public GameObject? _touchBlock;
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
    private StagePicture _picture = new(null, scaledByPicture: true);
    private StageIntro _intro = new(null, null, null, null, null);
    private Vector2 _touchPosition;
    private bool _answerCheck;
    private float _tapTime;
    private bool _showHintDialog;
    private bool _isTimerStop = true;
    private float _countDown = 600;
    private Kuv.TouchManager _touchManager = new(false, null, Engine.Input.TouchPhase.Began);
    private readonly List<GameObject> _mojiAnswerList = new();
    private readonly List<GameObject> _mojiSelectList = new();

    // Children.
    private Image? _cover;
    private Image? _stageImage;
    private Image? _answerLayer;
    private Image? _title;
    private Text? _titleText;
    private Text? _stageText;
    private Text? _clearText;
    private Text? _badgeText;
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

    public Timer? GameTimer { get; set; }

    /// <summary>The last tap in source-picture pixels (origin top left).</summary>
    public Vector2 TouchPosition => _touchPosition;

    public Section? CurrentSectionData => currentSectionData;

    /// <summary>True from the judged tap until the next entry.</summary>
    public bool AnswerChecked => _answerCheck;

    /// <summary>The hint dialog was opened from this screen and has not closed since.</summary>
    public bool ShowsHintDialog => _showHintDialog;

    public float CountDown => _countDown;

    public bool IsTimerStopped => _isTimerStop;

    public float SpriteMagnification => _picture.Magnification;

    public Image? StageImage => _stageImage;

    private GameObject? Child(string path) => GameObject.Find(path);

    public override void Create()
    {
        base.Create();
        IsTitle = _isTitle;
        IsFadeStageImage = _isFadeStageImage;
        GameManager.Instance.IsRetry = false;
        GameManager.Instance.IsNext = false;
        _touchManager = new Kuv.TouchManager(false, null, Engine.Input.TouchPhase.Began);
        _answerIcon?.SetActive(false);
        _touchBlock?.SetActive(false);

        _cover = Child(Names.Cover)?.GetComponent<Image>();
        _stageImage = Child(Names.StageImage)?.GetComponent<Image>();
        _picture = new StagePicture(_stageImage, scaledByPicture: true);
        _answerLayer = Child(Names.AnswerLayer)?.GetComponent<Image>();
        _title = Child(Names.Title)?.GetComponent<Image>();
        _titleText = Child(Names.TitleText)?.GetComponent<Text>();
        _stageText = Child(Names.StageText)?.GetComponent<Text>();
        _clearText = Child(Names.ClearText)?.GetComponent<Text>();
        _badgeText = Child(Names.BadgeText)?.GetComponent<Text>();
        if (_useAnswerIllust)
        {
            _answerImage = Child(Names.AnswerImage)?.GetComponent<Image>();
        }
        _intro = new StageIntro(_stageImage, _title, _titleText, _stageText, _touchBlock);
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
        if (_stageImage is not null)
        {
            _stageImage.Transform.LocalScale = new Vector3(2, 2, 1);
        }

        SetPointerClick(Names.ConfirmYes, () => _confirmDialog?.SetActive(false));
        SetPointerClick(Names.ConfirmNo, () => _confirmDialog?.SetActive(false));
        SetPointerClick(Names.TutorialClose, () =>
        {
            _tutorialDialog?.SetActive(false);
            GameManager.SetTutorialPlayed();
        });
        SetPointerClick(Names.BtnBack, OnClickBack);
        SetPointerClick(Names.BtnHint, OnClickHint);
        SetPointerClick(Names.BtnQuestion, OnClickQuestion);
        SetPointerClick(Names.BtnSetting, OnClickSetting);
        if (!_useBadge)
        {
            _badge?.SetActive(false);
        }
        if (_isMojiire)
        {
            CreateLetters();
        }
        _answerLayer?.GameObject.SetActive(VovezManager.Instance.UseDebugMode);
        if (_answerButton is not null)
        {
            SetPointerClick(Names.AnswerButton, CheckAnswerConfirmation);
            _answerButton.SetActive(false);
        }
        var timer = GetComponent<Timer>();
        if (timer is not null)
        {
            GameTimer = timer;
            timer.Create();
            timer.TimeUpCallback = ShowMissLayer;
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

    /// <summary>Shows or hides the four header buttons together.</summary>
    public void SetHeader(bool status)
    {
        foreach (var name in HeaderButtons)
        {
            Child(name)?.SetActive(status);
        }
    }

    /// <summary>The play's selection over the hub's list (the device language's).</summary>
    public Kits.Road.PlaySelection Selection => HubRoad.Road.Selection;

    /// <summary>
    /// The question or hint dialog closed: the count-up timer counts again, unless the play has been judged (or has
    /// timed out) since, which stopped it for good.
    /// </summary>
    public void ResumeGameTimer()
    {
        if (GameTimer is not null && !_resultPending)
        {
            GameTimer.IsCount = true;
        }
    }

    public bool IsMojire() => _isMojiire;

    public IReadOnlyList<GameObject> GetMojiAnswerList() => _mojiAnswerList;

    public IReadOnlyList<GameObject> GetMojiSelectList() => _mojiSelectList;
}
