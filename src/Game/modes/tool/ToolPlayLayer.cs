using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Physics;
using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Tool;

/// <summary>
/// The tool mode's play screen "ToolPlayLayer": the section's picture and under it a tray of up to five tools. The
/// player drags a tool onto the picture; it is placed where it was let go and the confirm frame asks yes or no. Yes
/// judges the placement: right when the tool's number is the section's CorrectNumber and, with the mode's
/// answer-location switch, when it lies inside the answer rectangle; a section with CorrectNumber2 takes two tools,
/// placed one after the other, both of the two right numbers in any order, with no position test. One second after
/// the judgement the clear or miss screen follows without a fade. The give-up button shows the answer after a
/// rewarded video. The band's back, hint, question and settings buttons are the play round's.
/// </summary>
public sealed partial class ToolPlayLayer : PlayLayerBase, IPlayScreen
{
    public const float YesDelay = 0.1f;
    public const float OutcomeDelay = 1f;
    public const float TrayLayoutTime = 0.01f;
    public const string ItemFolder = Kits.Drag.ItemTray.ItemFolder;

    private static readonly ProgressDots Dots = new() { Spacing = 125f, FirstDotStep = 63f, HideSingle = false };

    // Scene settings.
    public GameObject[] _items = [];
    public Vector3 _zoomOnScale = new(2, 2, 0);
    public Vector3 _zoomOffScale = new(1, 1, 0);
    public GameObject? _caseTemplate;
    public GameObject? _frontispieceTemplate;
    public int[] _frontispieceNum = [];
    public GameObject[] _progressList = [];
    public Color _progresOnColor = Color.White;
    public Color _progresOffColor = Color.Black;
    public GameObject? _btnYes;
    public GameObject? _badge;
    public GameObject? _tutorialDialog;

    // Run state.
    private Section? currentSectionData;
    private int _selectedItemNum = -1;
    private int _selectedItemNum2 = -1;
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
    private Image? _answerImage1;
    private Image? _answerImage2;
    private GameObject? _frameAnswer;
    private GameObject? _itemSelect;
    private HorizontalLayoutGroup? _trayLayout;
    private Text? _questionText;
    private Image? _imageFrame;

    private static ModeRoad Road => ToolRoad.Road;

    private static ToolManager? Switches => ToolManager.Exists ? ToolManager.Instance : null;

    /// <summary>The section being played (null before the first entry or when there is nothing to play).</summary>
    public Section? CurrentSectionData => currentSectionData;

    /// <summary>The number of the first placed tool, -1 for none.</summary>
    public int SelectedItemNum => _selectedItemNum;

    /// <summary>The number of the second placed tool of a two-tool section, -1 for none.</summary>
    public int SelectedItemNum2 => _selectedItemNum2;

    /// <summary>The picture's measurement and its conversion into source pixels.</summary>
    public StagePicture Picture => _picture;

    /// <summary>The play of this entry: its judgement, judge wait and outcome.</summary>
    public PlayRound Round => _round;

    public StageIntro Intro => _intro;

    /// <summary>The play's selection over the content's main list, whatever the language: hint and question read the same section.</summary>
    public PlaySelection Selection => Road.Selection;

    public bool AwaitsOutcome => _round.AwaitsOutcome;

    public void ResumeGameTimer() => _round.ResumeTimer();

    /// <summary>The tray slot objects in slot order.</summary>
    public IReadOnlyList<GameObject> Items => _items;

    /// <summary>
    /// Once: the round composed (the band, the entry flags; then IsNext set as the screen's own creation leaves it),
    /// the children, the buttons, the badge hidden without its switch.
    /// </summary>
    public override void Create()
    {
        _round = PlayRound.Compose(this, PlayRoundRules.Of(Road) with { HintClosed = ShowBadge });
        _parts = _round.Parts;
        _intro = _parts.Intro();
        var game = GameManager.Instance;
        game.IsRetry = false;
        game.IsNext = true;
        _stageImage = _parts.StageImage;
        _picture = new StagePicture(_stageImage, scaledByPicture: false);
        _stageCollider = _stageImage?.GetComponent<BoxCollider2D>();
        _answerImage = Child(Names.AnswerImage)?.GetComponent<Image>();
        _answerImage1 = Child(Names.AnswerImage1)?.GetComponent<Image>();
        _answerImage2 = Child(Names.AnswerImage2)?.GetComponent<Image>();
        _frameAnswer = Child(Names.FrameAnswer);
        _itemSelect = Child(Names.ItemSelect);
        _trayLayout = _itemSelect?.GetComponent<HorizontalLayoutGroup>();
        _questionText = Child(Names.QuestionText)?.GetComponent<Text>();
        _imageFrame = Child(Names.ImageFrame)?.GetComponent<Image>();
        SetPointerClick(Names.BtnYes, OnPointerClickBtnYes);
        SetPointerClick(Names.BtnNo, OnPointerClickBtnNo);
        SetPointerClick(Names.BtnGiveUp, OnPOinterClickBtnGiveUp);
        SetPointerClick(Names.TutorialClose, OnPointerBtnTutorialClose);
        if (Switches is { useBadge: false })
        {
            _badge?.SetActive(false);
        }
        var resources = Scene.Services.Resources;
        _dotOff = resources.LoadSprite(PlayScreenLayout.DotOffPicture);
        _dotOn = resources.LoadSprite(PlayScreenLayout.DotOnPicture);
    }

    public override void PreInitialize()
    {
    }

    /// <summary>Left: an intro still up ends here, and the yes button's animation stops.</summary>
    protected override void OnDisable()
    {
        _intro.Stop(Scene);
        StopYesAnimation();
    }

    private GameObject? Child(string path) => GameObject.Find(path);

    /// <summary>"TutorialDialog/btn_close": the in-screen how-to closes and is marked seen.</summary>
    public void OnPointerBtnTutorialClose()
    {
        _tutorialDialog?.SetActive(false);
        GameManager.SetTutorialPlayed();
    }

    /// <summary>Bound by nothing: the click sound and "TutorialDialog".</summary>
    public void OnPointerBtnHowTo()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        UIManager.Instance.DialogDispTime = 0.5f;
        UIManager.Instance.ShowDialog(Kits.Dialogs.TutorialDialog.DialogName);
    }

    /// <summary>Bound by nothing; this game has no such screen (the scene check reports it when a scene binds it).</summary>
    public void ShowConfirmLayer() => LayerManager.Instance.SetLayer(ToolRoad.ConfirmScreen);
}
