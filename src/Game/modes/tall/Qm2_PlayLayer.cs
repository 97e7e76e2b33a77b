using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Kuv.LayerUtility;

namespace Game.Modes.Tall;

/// <summary>
/// The tall-picture play screen "Qm2_PlayLayer": the stage picture at its own size in a vertical scroll view (the
/// wheel and a drag scroll it), progress dots for the stages before the tall part, a blinking scroll prompt once per
/// run from the tall part on, the stage intro (frontispiece, title card), the question with the review prompt in its
/// place every so often, and one judged tap converted to source pixels with the scroll offset; 1.2 seconds later the
/// clear or miss screen follows without a fade. Each entry first runs the play base's (the analytics play check, the
/// split pictures).
/// </summary>
public sealed partial class Qm2_PlayLayer : PlayLayerBase, IPlayScreen
{
    /// <summary>The scroll that ends the prompt (at its next faded-out step).</summary>
    public const float PromptScrollDistance = 20f;

    private static readonly ProgressDots Dots = new() { Spacing = 130f, HideSingle = false };

    // Scene settings.
    public bool _showQuestion = true;
    public bool _isTitle;
    public bool _isFrontispiece;
    public int[] _frontispieceNum = [];
    public GameObject? _titleTemplate;
    public GameObject? _frontispieceTemplate;
    public GameObject[] _progressList = [];
    public Sprite? _progresOffImage;
    public Sprite? _progresOnImage;
    public Color _progresOffColor = Color.Clear;
    public Color _progresOnColor = Color.Clear;

    // Run state.
    private PlayRound _round = null!;
    private PlayScreenParts _parts = PlayScreenParts.None;
    private StagePicture _picture = new(null, scaledByPicture: false);
    private StageIntro _intro = new(null, null, null, null, null);
    private RectTransform? _scrollView;
    private RectTransform? _content;
    private Image? _scrollPrompt;
    private Tween? _promptBlink;
    private bool _useShowScrollPrompt = true;
    private Vector2 _touchPosition;
    private readonly QuestionCadence _cadence = new();
    private bool _questionAsked;
    private bool _introStarted;

    private static ModeRoad Road => TallRoad.Road;

    /// <summary>The play of this entry: its judgement, judge wait and outcome.</summary>
    public PlayRound Round => _round;

    /// <summary>The play's selection over the content's main list.</summary>
    public PlaySelection Selection => Road.Selection;

    /// <summary>The play has been judged and its clear or miss screen has not been shown yet.</summary>
    public bool AwaitsOutcome => _round.AwaitsOutcome;

    /// <summary>The last tap in source-picture pixels (origin top left).</summary>
    public Vector2 TouchPosition => _touchPosition;

    /// <summary>Questions asked since the last review prompt (lives as long as the screen).</summary>
    public int ReviewCount => _cadence.SinceReview;

    public StagePicture Picture => _picture;

    /// <summary>The scroll prompt is blinking.</summary>
    public bool ScrollPromptShown => _scrollPrompt?.GameObject.ActiveSelf == true;

    /// <summary>How far the picture is scrolled up.</summary>
    public float ScrollOffset => _content?.AnchoredPosition.Y ?? 0f;

    /// <summary>
    /// The first stage (from 1) of the tall part: the first of the frontispiece stages. DECIDED: an empty list is
    /// logged at every entry and means no tall part (and no frontispieces).
    /// </summary>
    public int TallFrom => _frontispieceNum.Length > 0 ? _frontispieceNum[0] : int.MaxValue;

    /// <summary>Once: the round composed, the picture, the scroll view and the prompt found, the answer overlay by the debug switch.</summary>
    public override void Create()
    {
        base.Create();
        _round = PlayRound.Compose(this, PlayRoundRules.Of(Road));
        _parts = _round.Parts;
        GameManager.Instance.IsRetry = false;
        GameManager.Instance.IsNext = false;
        var image = GameObject.Find(Names.Picture)?.GetComponent<Image>();
        _picture = new StagePicture(image, scaledByPicture: false);
        _intro = new StageIntro(null, _parts.Title, _parts.TitleText, _parts.StageText, _parts.TouchBlock);
        _scrollView = GameObject.Find(Names.ScrollView)?.Transform;
        _content = GameObject.Find(Names.Content)?.Transform;
        _scrollPrompt = GameObject.Find(Names.ScrollPrompt)?.GetComponent<Image>();
        _scrollPrompt?.GameObject.SetActive(false);
        GameObject.Find(Names.Picture + "/AnswerLayer")?.SetActive(GameManager.Instance.isDebugMode);
    }

    /// <summary>Shows or hides the four buttons of the bottom band together.</summary>
    public void SetHeader(bool status) => PlayScreenParts.SetBand(GameObject, status);

    /// <summary>Each frame while play is open: the prompt ends at its next faded-out step once the player has scrolled.</summary>
    protected override void Update()
    {
        if (!GameManager.Instance.isPlaying || _promptBlink is not { IsActive: true } || _scrollPrompt is null)
        {
            return;
        }
        if (ScrollOffset >= PromptScrollDistance && _scrollPrompt.Color.A < 0.02f)
        {
            HidePrompt();
        }
    }

    /// <summary>Left: a running intro ends and a blinking prompt goes.</summary>
    protected override void OnDisable()
    {
        _intro.Stop(Scene);
        HidePrompt();
    }

    private void HidePrompt()
    {
        _promptBlink?.Kill();
        _promptBlink = null;
        _scrollPrompt?.GameObject.SetActive(false);
    }

    private void ShowPrompt()
    {
        if (_scrollPrompt is null)
        {
            return;
        }
        _scrollPrompt.GameObject.SetActive(true);
        _scrollPrompt.Color = _scrollPrompt.Color.WithAlpha(0.6f);
        _promptBlink = _scrollPrompt.TweenFade(0f, 1f).SetEase(Ease.Flash).SetLoops(-1, LoopType.Yoyo);
        _useShowScrollPrompt = false;
    }

    /// <summary>The geometry the tap conversion reads now.</summary>
    public TallTap.Geometry TapGeometry() => new(
        _scrollView is null ? Vector2.One : new Vector2(_scrollView.LocalScale.X, _scrollView.LocalScale.Y),
        _scrollView?.AnchoredPosition.Y ?? 0f,
        _scrollView?.SizeDelta.Y ?? 0f,
        _picture.ImageSize,
        _picture.Image?.Transform.AnchoredPosition ?? Vector2.Zero,
        _picture.Magnification,
        _picture.OriginalTextureSize.Y,
        ScrollOffset);

    /// <summary>The canvas point a source pixel of the picture is drawn at with the scroll as it is now.</summary>
    public Vector2 CanvasPointOf(Vector2 source) => TallTap.CanvasPointOf(source, TapGeometry());

    /// <summary>Scrolls the picture up by <paramref name="offset"/> (kept within the picture).</summary>
    public void ScrollTo(float offset)
    {
        if (_content is null)
        {
            return;
        }
        var most = MathF.Max(0, _content.SizeDelta.Y - (_scrollView?.SizeDelta.Y ?? 0));
        _content.AnchoredPosition = new Vector2(_content.AnchoredPosition.X, Math.Clamp(offset, 0, most));
    }

    /// <summary>The section shown now.</summary>
    public Section? CurrentSectionData => Road.Selection.SectionData;
}
