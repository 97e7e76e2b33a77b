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
    public GameObject[] _progressList = [];
    public Sprite? _progresOffImage;
    public Sprite? _progresOnImage;
    public Color _progresOffColor = Color.Clear;
    public Color _progresOnColor = Color.Clear;
    public UIManager.DialogType _selectDialog = UIManager.DialogType.CaseBackground;

    // Run state.
    private Section? currentSectionData;
    private PlayRound _round = null!;
    private PlayScreenParts _parts = PlayScreenParts.None;
    private StagePicture _picture = new(null, scaledByPicture: false);
    private StageIntro _intro = new(null, null, null, null, null);
    private readonly LetterPanel _letters = new(LetterPanelStyle.Standard);
    private Vector2 _touchPosition;
    private readonly QuestionCadence _cadence = new();
    private bool isDebugMode;

    // Children besides the standard ones.
    private Image? _beforeStageImage;
    private GameObject? _mojiire;
    private Image? _summary;
    private GameObject? _answerButton;

    public bool IsTitle { get; set; }

    public bool IsFadeStageImage { get; set; }

    /// <summary>The optional play timer on the screen's object; absent: no timer.</summary>
    public Timer? GameTimer => _round.GameTimer;

    /// <summary>The play of this entry: its judgement, judge wait and outcome.</summary>
    public PlayRound Round => _round;

    public Section? CurrentSectionData => currentSectionData;

    /// <summary>The last tap in source-picture pixels (origin top left).</summary>
    public Vector2 TouchPosition => _touchPosition;

    /// <summary>True from the judgement until the next entry.</summary>
    public bool AnswerChecked => _round.IsJudged;

    /// <summary>Questions asked since the last review request (lives as long as the screen).</summary>
    public int ReviewCount => _cadence.SinceReview;

    public StagePicture Picture => _picture;

    public StageIntro Intro => _intro;

    public LetterPanel Letters => _letters;

    public Image? StageImage => _parts.StageImage;

    /// <summary>
    /// Once, at registration: the switches copied, the round composed (the band, the timer, the entry flags), the
    /// debug switch taken from the game state, the picture at scale 2, the in-screen panels, the letter lists
    /// filled and the answer button set up.
    /// </summary>
    public override void Create()
    {
        base.Create();
        _round = PlayRound.Compose(this, PlayRoundRules.Of(Road) with
        {
            TimerMayCount = () => _questionAsked && GameManager.Instance.isPlaying,
        });
        _parts = _round.Parts;
        IsTitle = _isTitle;
        IsFadeStageImage = _isFadeStageImage;
        isDebugMode = GameManager.Instance.isDebugMode;
        if (_isFadeStageImage)
        {
            _beforeStageImage = Child(Names.BeforeStageImage)?.GetComponent<Image>();
        }
        _picture = new StagePicture(_parts.StageImage, scaledByPicture: false);
        _intro = _parts.Intro();
        _intro.SetPictureScale(2f);
        PlayPanels.BindPanels(this, () => _confirmDialog, () => _tutorialDialog);
        if (_isMojiire)
        {
            CreateLetters();
        }
        _parts.AnswerLayer?.GameObject.SetActive(isDebugMode);
        if (_answerPattern == AnswerPattern.TapAnserButton)
        {
            _answerButton = Child(Names.AnswerButton);
            if (_answerButton is not null)
            {
                SetPointerClick(Names.AnswerButton, CheckAnswerConfirmation);
                _answerButton.SetActive(false);
            }
        }
    }

    /// <summary>Before the switch here: the picture at scale 2 with the title effect (it shrinks into place), else 1.</summary>
    public override void PreInitialize() => _intro.SetPictureScale(_isEffect ? 2f : 1f);

    /// <summary>Shows or hides the four buttons of the bottom band together.</summary>
    public void SetHeader(bool status) => PlayScreenParts.SetBand(GameObject, status);

    /// <summary>
    /// Each frame: the section's picture faded in when play begins without the question dialog having done it; and
    /// the timer, which counts exactly while the play takes answers (the question was reached, nothing is judged
    /// yet, input is open).
    /// </summary>
    protected override void Update()
    {
        var playing = GameManager.Instance.isPlaying;
        if (playing && _questionAsked && !_pictureFaded && !_round.IsJudged)
        {
            FadeStageImage();
        }
        if (GameTimer is not null)
        {
            GameTimer.IsCount = playing && _questionAsked && !_round.IsJudged && _round.IsCurrent;
        }
    }

    /// <summary>Left (or switched away from): an intro still running ends here and its overlays go with it.</summary>
    protected override void OnDisable()
    {
        _intro.Stop(Scene);
        _round?.StopTimer();
    }
}
