using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Framework;
using Game.Kits.Letters;
using Game.Kits.Screens;

namespace Game.Modes.Letters;

/// <summary>
/// The letter-input mode's play screen "MojiireLayer": the section's word is spelt from letter tiles over the stage's
/// picture and confirmed in "MojiSelectionDialog"; the stage's title sequence, the progress dots, the cleared
/// counter, the free-hint badge and the bottom buttons. It loads no play picture and has no timer: the picture
/// area is only there for a section without a word, whose taps are judged wrong.
/// </summary>
public sealed partial class MojiireLayer : PlayLayerBase
{
    public const string ScreenName = LettersRoad.PlayScreen;
    public const float ResultDelay = 1.2f;
    public const float DotSpacing = 125f;

    /// <summary>The dots 125 apart; the row starts at 63 per gap left of the centre (so it sits half a pixel right).</summary>
    private static readonly ProgressDots Dots = new() { Spacing = DotSpacing, FirstDotStep = 63f, HideSingle = false };

    // Scene settings.
    public Color _progresOffColor = Color.Clear;
    public Color _progresOnColor = Color.Clear;
    public GameObject? _badge;
    public GameObject? _tutorialDialog;
    public GameObject? _confirmDialog;
    public GameObject? _answerIcon;
    public GameObject? _touchBlock;
    public GameObject[] _progressList = [];
    public GameObject? _titleTemplate;
    public UIManager.DialogType _selectDialog = UIManager.DialogType.CaseBackground;

    // Run state.
    private Section? currentSectionData;
    private readonly List<GameObject> _mojiAnswerList = new();
    private readonly List<GameObject> _mojiSelectList = new();
    private readonly LetterPanel _letters = new(Style);
    private Kuv.TouchManager? _touchManager;
    private bool isDebugMode;
    private Vector3 _addPosition;
    private bool _showHintDialog;
    private StageIntro _intro = new(null, null, null, null, null);

    // Children.
    private Image? _cover;
    private Image? _stageImage;
    private Image? _answerLayer;
    private Image? _title;
    private Text? _titleText;
    private Text? _stageText;
    private Text? _clearText;
    private Text? _badgeText;
    private GameObject? _mojiire;
    private Image? _summary;
    private Sprite? _dotOff;
    private Sprite? _dotOn;

    /// <summary>This mode's letter panel: slots 95 apart, used and empty tiles hidden, a full row hides the tiles.</summary>
    public static LetterPanelStyle Style { get; } = new()
    {
        SlotSpacing = 95f,
        HideUsedTiles = true,
        HideEmptyTiles = true,
        HideTilesWhenFull = true,
        FreeTextColor = Color.Black,
        UsedTextColor = Color.White,
    };

    public Section? CurrentSectionData => currentSectionData;

    public LetterPanel Letters => _letters;

    public StageIntro Intro => _intro;

    /// <summary>True from the hint button until the hint dialog's close callback.</summary>
    public bool ShowHintDialog => _showHintDialog;

    public Image? StageImage => _stageImage;

    // The picture-tap judge's sizes and scale. This screen loads no picture and never sets them (they stay 0, and
    // with a zero scale every tap is wrong); a scene that lays its own picture in the area may.

    /// <summary>The source picture's size.</summary>
    public Vector2 OriginalTextureSize { get; set; }

    /// <summary>The picture's size on the screen.</summary>
    public Vector2 StageImageSize { get; set; }

    /// <summary>On-screen over source scale.</summary>
    public float SpriteMagnification { get; set; }

    private static MojiManager? Switches => MojiManager.Exists ? MojiManager.Instance : null;

    private GameObject? Child(string path) => GameObject.Find(path);

    /// <summary>
    /// Once, at registration: the entry flags cleared, the touch poller, the debug switch, input open, the mark and the
    /// blocker hidden, the children, the picture at scale 2, the buttons, the badge (hidden without its switch), the
    /// slots and tiles in child order, the debug overlay. No base creation step.
    /// </summary>
    public override void Create()
    {
        var gm = GameManager.Instance;
        gm.IsRetry = false;
        gm.IsNext = false;
        _touchManager = new Kuv.TouchManager(false, null, Engine.Input.TouchPhase.Began);
        isDebugMode = gm.isDebugMode;
        gm.isPlaying = true;
        _answerIcon?.SetActive(false);
        _touchBlock?.SetActive(false);
        _cover = Child(Names.Cover)?.GetComponent<Image>();
        _stageImage = Child(Names.StageImage)?.GetComponent<Image>();
        _mojiire = Child(Names.Mojiire);
        _summary = Child(Names.Summary)?.GetComponent<Image>();
        _answerLayer = Child(Names.AnswerLayer)?.GetComponent<Image>();
        _title = Child(Names.Title)?.GetComponent<Image>();
        _titleText = Child(Names.TitleText)?.GetComponent<Text>();
        _stageText = Child(Names.StageText)?.GetComponent<Text>();
        _clearText = Child(Names.ClearText)?.GetComponent<Text>();
        _badgeText = Child(Names.BadgeText)?.GetComponent<Text>();
        _intro = new StageIntro(_stageImage, _title, _titleText, _stageText, _touchBlock);
        _intro.SetPictureScale(2f);
        PlayPanels.BindPanels(this, () => _confirmDialog, () => _tutorialDialog);
        SetPointerClick(Names.BtnBack, OnClickBack);
        SetPointerClick(Names.BtnHint, OnClickHint);
        SetPointerClick(Names.BtnQuestion, OnClickQuestion);
        SetPointerClick(Names.BtnSetting, OnClickSetting);
        if (Switches is { useBadge: false })
        {
            _badge?.SetActive(false);
        }
        _letters.Collect(_mojiire);
        _letters.IsLocked = () => _judged;
        _letters.Full = () => UIManager.Instance.ShowNoAniDialog(Kits.Dialogs.MojiSelectionDialog.DialogName);
        _mojiAnswerList.Clear();
        _mojiSelectList.Clear();
        _mojiAnswerList.AddRange(_letters.Slots.Select(s => s.GameObject));
        _mojiSelectList.AddRange(_letters.Tiles.Select(t => t.GameObject));
        _answerLayer?.GameObject.SetActive(isDebugMode);
        if (_stageImage is not null)
        {
            var p = _stageImage.Transform.AnchoredPosition;
            _addPosition = new Vector3(p.X, p.Y, 0);
        }
        var resources = Scene.Services.Resources;
        _dotOff = resources.LoadSprite(DotOffPicture);
        _dotOn = resources.LoadSprite(DotOnPicture);
    }

    /// <summary>Before the switch here (0.1 s ahead): the picture at scale 1 with the effect (it runs from there), else 2.</summary>
    public override void PreInitialize() => _intro.SetPictureScale(Switches is { useEffect: true } ? 1f : 2f);

    /// <summary>Each frame while play input is open: the first-touch poller.</summary>
    protected override void Update()
    {
        if (_touchManager is not null && GameManager.Instance.isPlaying)
        {
            _touchManager.update(Scene);
        }
    }

    /// <summary>Left: a title sequence still running ends here, with its blocker.</summary>
    protected override void OnDisable() => _intro.Stop(Scene);

    /// <summary>The slots, in child order.</summary>
    public IReadOnlyList<GameObject> GetMojiAnswerList() => _mojiAnswerList;

    /// <summary>The tiles, in child order.</summary>
    public IReadOnlyList<GameObject> GetMojiSelectList() => _mojiSelectList;

    /// <summary>True while this screen is the one shown.</summary>
    private bool IsCurrent => GameObject.ActiveSelf && LayerManager.Instance.LayerNanme == GameObject.Name;
}
