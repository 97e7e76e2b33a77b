using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Kuv.LayerUtility;

namespace Game.Modes.Psych;

/// <summary>
/// The play screen of the item screens (the psychology test's "ItemShinriPlayLayer", the item template's
/// "ItemPlayLayer"): the section's picture, a tray of up to five items under it, the confirm panel in the tray's
/// place. The player drags an item onto the picture; it is shown where it was let go and the panel asks yes or no.
/// Yes takes the play's judgement (from then on back, no, a drop and a second yes take no tap) and 0.1 s later the
/// screen's own check runs (<see cref="CheckAnswer"/>), whose switch follows 1 s later. The band's back, hint,
/// question and settings buttons are the play round's. The screens differ in their settings only.
/// </summary>
public abstract partial class ItemDropPlayLayer : LayerBase, IPlayScreen
{
    public const float YesDelay = 0.1f;
    public const float SwitchDelay = 1f;
    public const float TrayLayoutTime = 0.01f;
    public const string ShowQuestionLog = "=== show Question === ";

    private static readonly ProgressDots Dots = new() { Spacing = 125f, FirstDotStep = 63f, HideSingle = false };

    // Scene settings.
    public GameObject[] _items = [];
    public Vector3 _zoomOnScale = new(2, 2, 0);
    public Vector3 _zoomOffScale = new(1, 1, 0);
    public GameObject[] _progressList = [];
    public Color _progresOnColor = Color.White;
    public Color _progresOffColor = Color.Black;
    public GameObject? _btnYes;
    public GameObject? _titleTemplate;

    /// <summary>The dialog the page flicks turn (first argument of the flick calls).</summary>
    public UIManager.DialogType _selectDialog = UIManager.DialogType.CaseBackground;

    /// <summary>The largest size the picture is shown at (a larger one is made smaller, its shape kept).</summary>
    public Vector2 _pictureMaxSize = new(640, 500);

    // Run state.
    protected Section? currentSectionData;
    protected int _selectedItemNum = -1;
    private PlayRound _round = null!;
    private PlayScreenParts _parts = PlayScreenParts.None;
    private StageIntro _intro = new(null, null, null, null, null);
    private StagePicture _picture = new(null, false);
    private Sprite? _dotOff;
    private Sprite? _dotOn;

    // Children.
    private Image? _stageImage;
    private BoxCollider2D? _stageCollider;
    private Image? _answerImage;
    private GameObject? _frameAnswer;
    private GameObject? _itemSelect;
    private HorizontalLayoutGroup? _trayLayout;
    private Text? _questionText;

    /// <summary>The road the screen plays on: its selection and where back leads.</summary>
    protected abstract ModeRoad Road { get; }

    /// <summary>The picture starts at scale 2 and the title step shows neither title nor question.</summary>
    protected abstract bool UsesEffect { get; }

    /// <summary>The title card on entry from the screens of <see cref="TitleScreens"/>.</summary>
    protected abstract bool UsesTitle { get; }

    /// <summary>The question in "QuestionDialog"; off: on the screen.</summary>
    protected abstract bool UsesQuestion { get; }

    /// <summary>The screens whose switch here runs the title step (compared through the scene's name map).</summary>
    protected abstract IReadOnlyList<string> TitleScreens { get; }

    /// <summary>The tray slots a section of several items may show (null: all; the fifth on take ItemImage5th).</summary>
    protected virtual int? ShownSlots => null;

    /// <summary>With the effect the title step asks nothing (off: the question is asked after it all the same).</summary>
    protected virtual bool EffectSkipsQuestion => true;

    /// <summary>The section being played (null before the first entry or when there is nothing to play).</summary>
    public Section? CurrentSectionData => currentSectionData;

    /// <summary>The number of the item dropped last on this entry, -1 for none.</summary>
    public int SelectedItemNum => _selectedItemNum;

    /// <summary>The picture's measurement and its conversion into source pixels.</summary>
    public StagePicture Picture => _picture;

    /// <summary>The play of this entry: its judgement, judge wait and outcome.</summary>
    public PlayRound Round => _round;

    public StageIntro Intro => _intro;

    /// <summary>The dropped item's picture ("AnswerImage").</summary>
    public Image? AnswerImage => _answerImage;

    /// <summary>The play's selection over the content's main list, whatever the language: hint and question read the same section.</summary>
    public PlaySelection Selection => Road.Selection;

    public bool AwaitsOutcome => _round.AwaitsOutcome;

    public void ResumeGameTimer() => _round.ResumeTimer();

    /// <summary>The tray slot objects in slot order.</summary>
    public IReadOnlyList<GameObject> Items => _items;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Kits.Dialogs.QuestionDialog.DialogName];

    /// <summary>Once: the round composed (the band, the entry flags; IsNext set as the screen's creation leaves it), the children, yes and no.</summary>
    public override void Create()
    {
        _round = PlayRound.Compose(this, Rules(PlayRoundRules.Of(Road)));
        _parts = _round.Parts;
        _intro = _parts.Intro();
        var game = GameManager.Instance;
        game.IsRetry = false;
        game.IsNext = true;
        _stageImage = _parts.StageImage;
        _picture = new StagePicture(_stageImage, scaledByPicture: false);
        _stageCollider = _stageImage?.GetComponent<BoxCollider2D>();
        _answerImage = GameObject.Find(Names.AnswerImage)?.GetComponent<Image>();
        _frameAnswer = GameObject.Find(Names.FrameAnswer);
        _itemSelect = GameObject.Find(Names.ItemSelect);
        _trayLayout = _itemSelect?.GetComponent<HorizontalLayoutGroup>();
        _questionText = GameObject.Find(Names.QuestionText)?.GetComponent<Text>();
        SetPointerClick(Names.BtnYes, OnPointerClickBtnYes);
        SetPointerClick(Names.BtnNo, OnPointerClickBtnNo);
        var resources = Scene.Services.Resources;
        _dotOff = resources.LoadSprite(PlayScreenLayout.DotOffPicture);
        _dotOn = resources.LoadSprite(PlayScreenLayout.DotOnPicture);
    }

    /// <summary>The round's rules of this screen (by default where the road leads).</summary>
    protected virtual PlayRoundRules Rules(PlayRoundRules road) => road;

    /// <summary>Before the screen is shown: the picture at scale 2 with the effect, else 1, at once.</summary>
    public override void PreInitialize() => _intro.SetPictureScale(UsesEffect ? 2f : 1f);

    /// <summary>Left: a title card still up goes, and the yes button's animation stops.</summary>
    protected override void OnDisable()
    {
        _intro.Stop(Scene);
        StopYesAnimation();
    }
}
