using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Framework;
using Game.Kits.Letters;
using Game.Kits.Screens;
using Kuv.LayerUtility;

namespace Game.Modes.Case;

/// <summary>
/// The base case mode's play screen "PlayLayer" (a plain screen): the section's picture, the stage intro, the
/// question (or, every so often, the review request in its place), one judged tap on the picture converted to
/// source pixels, or a word put together from letter tiles; 1.2 seconds after the tap the clear or miss screen
/// follows without a fade. An optional count-up timer ends the question as a miss when it runs out.
/// </summary>
/// <remarks>
/// One judgement per entry: the tap, the answer button, the confirmed word and the time-out all end the play, stop
/// the timer and close whatever dialog is up when the outcome screen comes; nothing after that (back, the header
/// buttons, a second time-out, a late intro) switches screens or opens a dialog. The timer counts while play input
/// is open: from the first moment the player can answer, paused while a dialog takes input, and never after the
/// judgement.
/// </remarks>
public sealed partial class PlayLayer : LayerBase
{
    public enum AnswerPattern
    {
        /// <summary>A tap on the picture is judged at once.</summary>
        TapImage = 0,

        /// <summary>A tap places the mark and shows "AnswerButton", whose tap judges.</summary>
        TapAnserButton = 1,
    }

    public const float ResultDelay = 1.2f;
    public const float DotSpacing = 140f;

    /// <summary>The widest the dots' row may be: a dot's width short of the screen's, with a margin on each side.</summary>
    public const float DotRowWidth = 640f;

    /// <summary>The base mode's dots: 140 apart (closer in a long stage), one for a stage of one section too.</summary>
    private static readonly ProgressDots Dots = new() { Spacing = DotSpacing, MaxWidth = DotRowWidth, HideSingle = false };

    // Scene settings.
    public AnswerPattern _answerPattern = AnswerPattern.TapImage;
    public bool _isEffect;
    public bool _isTitle;
    public bool _isFrontispiece;
    public int[] _frontispieceNum = [];
    public GameObject? _titleTemplate;
    public GameObject? _frontispieceTemplate;
    public bool _isMojiire;
    public bool _isFadeStageImage;
    public bool _isShake;
    public bool _useQuestionDialog = true;
    public bool _comparisonMode;
    public GameObject? _tutorialDialog;
    public GameObject? _confirmDialog;
    public GameObject? _answerIcon;
    public GameObject? _touchBlock;
    public GameObject[] _progressList = [];
    public Sprite? _progresOffImage;
    public Sprite? _progresOnImage;
    public Color _progresOffColor = Color.Clear;
    public Color _progresOnColor = Color.Clear;
    public UIManager.DialogType _selectDialog = UIManager.DialogType.CaseBackground;

    // Run state.
    private Section? currentSectionData;
    private StagePicture _picture = new(null, scaledByPicture: false);
    private StageIntro _intro = new(null, null, null, null, null);
    private readonly LetterPanel _letters = new(LetterPanelStyle.Standard);
    private Vector2 _touchPosition;
    private bool _answerCheck;
    private int _reviewCount;
    private bool isDebugMode;
    private Kuv.TouchManager _touchManager = new(false, null, Engine.Input.TouchPhase.Began);
    private readonly List<GameObject> _mojiAnswerList = new();
    private readonly List<GameObject> _mojiSelectList = new();

    // Children.
    private Image? _cover;
    private Image? _stageImage;
    private Image? _answerLayer;
    private Image? _beforeStageImage;
    private Image? _title;
    private Text? _titleText;
    private Text? _stageText;
    private Text? _clearText;
    private GameObject? _mojiire;
    private Image? _summary;
    private GameObject? _answerButton;

    public bool IsTitle { get; set; }

    public bool IsFadeStageImage { get; set; }

    /// <summary>The optional play timer on the screen's object; absent: no timer.</summary>
    public Timer? GameTimer { get; set; }

    public Section? CurrentSectionData => currentSectionData;

    /// <summary>The last tap in source-picture pixels (origin top left).</summary>
    public Vector2 TouchPosition => _touchPosition;

    /// <summary>True from the judgement until the next entry.</summary>
    public bool AnswerChecked => _answerCheck;

    /// <summary>Questions asked since the last review request (lives as long as the screen).</summary>
    public int ReviewCount => _reviewCount;

    public StagePicture Picture => _picture;

    public StageIntro Intro => _intro;

    public LetterPanel Letters => _letters;

    public Image? StageImage => _stageImage;

    private GameObject? Child(string path) => GameObject.Find(path);

    /// <summary>
    /// Once, at registration: the switches copied, the entry flags cleared, the touch poller made, the debug switch
    /// taken from the game state, the mark and the blocker hidden, the children fetched, the picture at scale 2, the
    /// buttons bound, the letter lists filled, the answer button and the timer set up.
    /// </summary>
    public override void Create()
    {
        base.Create();
        IsTitle = _isTitle;
        IsFadeStageImage = _isFadeStageImage;
        var gm = GameManager.Instance;
        gm.IsRetry = false;
        gm.IsNext = false;
        _touchManager = new Kuv.TouchManager(false, null, Engine.Input.TouchPhase.Began);
        isDebugMode = gm.isDebugMode;
        _answerIcon?.SetActive(false);
        _touchBlock?.SetActive(false);

        _cover = Child(Names.Cover)?.GetComponent<Image>();
        _stageImage = Child(Names.StageImage)?.GetComponent<Image>();
        _answerLayer = Child(Names.AnswerLayer)?.GetComponent<Image>();
        if (_isFadeStageImage)
        {
            _beforeStageImage = Child(Names.BeforeStageImage)?.GetComponent<Image>();
        }
        _title = Child(Names.Title)?.GetComponent<Image>();
        _titleText = Child(Names.TitleText)?.GetComponent<Text>();
        _stageText = Child(Names.StageText)?.GetComponent<Text>();
        _clearText = Child(Names.ClearText)?.GetComponent<Text>();
        _picture = new StagePicture(_stageImage, scaledByPicture: false);
        _intro = new StageIntro(_stageImage, _title, _titleText, _stageText, _touchBlock);
        if (_stageImage is not null)
        {
            _stageImage.Transform.LocalScale = new Vector3(2, 2, 1);
        }

        PlayPanels.BindPanels(this, () => _confirmDialog, () => _tutorialDialog);
        SetPointerClick(Names.BtnBack, OnClickBack);
        SetPointerClick(Names.BtnHint, OnClickHint);
        SetPointerClick(Names.BtnQuestion, OnClickQuestion);
        SetPointerClick(Names.BtnSetting, OnClickSetting);
        if (_isMojiire)
        {
            CreateLetters();
        }
        _answerLayer?.GameObject.SetActive(isDebugMode);
        if (_answerPattern == AnswerPattern.TapAnserButton)
        {
            _answerButton = Child(Names.AnswerButton);
            if (_answerButton is not null)
            {
                SetPointerClick(Names.AnswerButton, CheckAnswerConfirmation);
                _answerButton.SetActive(false);
            }
        }
        var timer = GetComponent<Timer>();
        if (timer is not null)
        {
            GameTimer = timer;
            timer.Create();
            timer.TimeUpCallback = OnTimeUp;
        }
    }

    /// <summary>Before the switch here: the picture at scale 2 with the title effect (it shrinks into place), else 1.</summary>
    public override void PreInitialize() => _intro.SetPictureScale(_isEffect ? 2f : 1f);

    /// <summary>Shows or hides the four buttons of the bottom band together.</summary>
    public void SetHeader(bool status)
    {
        foreach (var name in HeaderButtons)
        {
            Child(name)?.SetActive(status);
        }
    }

    /// <summary>
    /// Each frame: the touch poller while play input is open; the section's picture faded in when play begins
    /// without the question dialog having done it; and the timer, which counts exactly while the play takes answers
    /// (the question was reached, nothing is judged yet, input is open).
    /// </summary>
    protected override void Update()
    {
        var playing = GameManager.Instance.isPlaying;
        if (playing)
        {
            _touchManager.update(Scene);
            if (_questionAsked && !_pictureFaded && !_answerCheck)
            {
                FadeStageImage();
            }
        }
        if (GameTimer is not null)
        {
            GameTimer.IsCount = playing && _questionAsked && !_answerCheck && IsCurrent;
        }
    }

    /// <summary>Left (or switched away from): an intro still running ends here and its overlays go with it.</summary>
    protected override void OnDisable()
    {
        _intro.Stop(Scene);
        if (GameTimer is not null)
        {
            GameTimer.IsCount = false;
        }
    }

    /// <summary>True while this screen is the one shown.</summary>
    private bool IsCurrent => GameObject.ActiveSelf && LayerManager.Instance.LayerNanme == GameObject.Name;
}
