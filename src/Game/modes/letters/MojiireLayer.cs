using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;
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
    public const float DotSpacing = 125f;

    /// <summary>The dots 125 apart; the row starts at 63 per gap left of the centre (so it sits half a pixel right).</summary>
    private static readonly ProgressDots Dots = new() { Spacing = DotSpacing, FirstDotStep = 63f, HideSingle = false };

    // Scene settings.
    public Color _progresOffColor = Color.Clear;
    public Color _progresOnColor = Color.Clear;
    public GameObject? _badge;
    public GameObject? _tutorialDialog;
    public GameObject? _confirmDialog;
    public GameObject[] _progressList = [];
    public GameObject? _titleTemplate;
    public UIManager.DialogType _selectDialog = UIManager.DialogType.CaseBackground;

    // Run state.
    private Section? currentSectionData;
    private PlayRound _round = null!;
    private PlayScreenParts _parts = PlayScreenParts.None;
    private readonly LetterPanel _letters = new(Style);
    private bool isDebugMode;
    private Vector3 _addPosition;
    private StageIntro _intro = new(null, null, null, null, null);

    // Children besides the standard ones.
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

    /// <summary>The play of this entry: its judgement, judge wait and outcome.</summary>
    public PlayRound Round => _round;

    /// <summary>True from the hint button until the hint dialog's close callback.</summary>
    public bool ShowHintDialog => _round.ShowsHint;

    public Image? StageImage => _parts.StageImage;

    // The picture-tap judge's sizes and scale. This screen loads no picture and never sets them (they stay 0, and
    // with a zero scale every tap is wrong); a scene that lays its own picture in the area may.

    /// <summary>The source picture's size.</summary>
    public Vector2 OriginalTextureSize { get; set; }

    /// <summary>The picture's size on the screen.</summary>
    public Vector2 StageImageSize { get; set; }

    /// <summary>On-screen over source scale.</summary>
    public float SpriteMagnification { get; set; }

    private static MojiManager? Switches => MojiManager.Exists ? MojiManager.Instance : null;

    /// <summary>
    /// Once, at registration: the round composed (the band, the entry flags), the debug switch, input open, the
    /// children, the picture at scale 2, the in-screen panels, the badge (hidden without its switch), the slots and
    /// tiles in child order, the debug overlay. No base creation step.
    /// </summary>
    public override void Create()
    {
        _round = PlayRound.Compose(this, PlayRoundRules.Of(Road) with
        {
            HintDialog = nameof(MojiHintDialog),
            HintSlideTime = null,
            HintClosed = ShowBadge,
            LogTaps = true,
        });
        _parts = _round.Parts;
        var gm = GameManager.Instance;
        isDebugMode = gm.isDebugMode;
        gm.isPlaying = true;
        _mojiire = Child(Names.Mojiire);
        _summary = Child(Names.Summary)?.GetComponent<Image>();
        _intro = _parts.Intro();
        _intro.SetPictureScale(2f);
        PlayPanels.BindPanels(this, () => _confirmDialog, () => _tutorialDialog);
        if (Switches is { useBadge: false })
        {
            _badge?.SetActive(false);
        }
        _letters.Attach(_mojiire, () => _round.IsJudged, MojiSelectionDialog.DialogName);
        _parts.AnswerLayer?.GameObject.SetActive(isDebugMode);
        if (_parts.StageImage is { } picture)
        {
            var p = picture.Transform.AnchoredPosition;
            _addPosition = new Vector3(p.X, p.Y, 0);
        }
        var resources = Scene.Services.Resources;
        _dotOff = resources.LoadSprite(PlayScreenLayout.DotOffPicture);
        _dotOn = resources.LoadSprite(PlayScreenLayout.DotOnPicture);
    }

    /// <summary>Before the switch here (0.1 s ahead): the picture at scale 1 with the effect (it runs from there), else 2.</summary>
    public override void PreInitialize() => _intro.SetPictureScale(Switches is { useEffect: true } ? 1f : 2f);

    /// <summary>Left: a title sequence still running ends here, with its blocker.</summary>
    protected override void OnDisable() => _intro.Stop(Scene);

    /// <summary>The tiles, in child order.</summary>
    public IReadOnlyList<GameObject> GetMojiSelectList() => _letters.TileObjects;
}
