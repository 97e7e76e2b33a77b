using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;
using Game.Kits.Letters;
using Game.Kits.Road;
using Game.Kits.Screens;
using Kuv.LayerUtility;

namespace Game.Modes.Novel;

/// <summary>
/// The novel's riddle scene "NovelVovezLayer", where a section whose <c>Trigger</c> is 0 is played: the section's
/// picture (the stage's, or the section's own, fading in over the previous one with that switch), the intro (the
/// top script at a stage's first section, the title effect, the frontispiece or the case title card), the question
/// in the shared question dialog and one tap on the picture judged against the section's answer rectangle (with the
/// letter switch, a section with a <c>Correct</c> word is spelt from tiles instead). The play round
/// (<see cref="PlayRound"/>) holds the judgement, the judge wait and the outcome 1.2 s later; the switches come from
/// <see cref="NovelManager"/>.
/// </summary>
public sealed partial class NovelVovezLayer : LayerBase, IPlayScreen, ILetterAnswerScreen
{
    /// <summary>A tap is judged at once, or shows the answer button, which judges the last tap.</summary>
    public enum AnswerPattern
    {
        TapImage = 0,
        TapAnserButton = 1,
    }

    /// <summary>The dots 130 apart, centred.</summary>
    public const float DotSpacing = 130f;

    private static readonly ProgressDots Dots = new() { Spacing = DotSpacing };

    // Scene settings.
    public AnswerPattern _answerPattern = AnswerPattern.TapImage;
    public GameObject? _tutorialDialog;
    public GameObject? _confirmDialog;
    public GameObject[] _progressList = [];
    public Sprite? _progresOffImage;
    public Sprite? _progresOnImage;
    public Color _progresOffColor = Color.Clear;
    public Color _progresOnColor = Color.Clear;
    public GameObject? _titleTemplate;
    public GameObject? _frontispieceTemplate;

    /// <summary>Stage numbers, counted from 1, that get a frontispiece.</summary>
    public int[] _frontispieceNum = [];

    public UIManager.DialogType _selectDialog = UIManager.DialogType.CaseBackground;

    // Run state.
    private PlayRound _round = null!;
    private PlayScreenParts _parts = PlayScreenParts.None;
    private StagePicture _picture = new(null, scaledByPicture: false);
    private StageIntro _intro = new(null, null, null, null, null);
    private readonly LetterPanel _letters = new(LetterPanelStyle.Hub);
    private Section? currentSectionData;
    private Vector2 _touchPosition;
    private bool isDebugMode;
    private bool _questionAsked;

    // Children besides the standard ones.
    private Image? _beforeStageImage;
    private GameObject? _answerButton;
    private GameObject? _mojiire;
    private Image? _summary;

    private static ModeRoad Road => NovelRoad.Road;

    private static NovelManager? Switches => NovelManager.Switches;

    public PlayRound Round => _round;

    public LetterPanel Letters => _letters;

    public StageIntro Intro => _intro;

    public StagePicture Picture => _picture;

    public Section? CurrentSectionData => currentSectionData;

    public PlaySelection Selection => Road.Selection;

    public bool AwaitsOutcome => _round.AwaitsOutcome;

    /// <summary>The last tap in source-picture pixels.</summary>
    public Vector2 TouchPosition => _touchPosition;

    /// <summary>Questions asked since this entry (one at most).</summary>
    public int QuestionsAsked { get; private set; }

    /// <summary>Title effects and title overlays begun since this entry.</summary>
    public int TitlesShown { get; private set; }

    /// <summary>The picture fades in after the question: with its switch, past a stage's first section.</summary>
    public bool IsFadeStageImage => Switches is { useFadeStageImage: true } && GameManager.Instance.CurrentSection != 0;

    /// <summary>
    /// Once: the round composed (the band, the entry flags, the play timer whose time-up is a miss), the debug
    /// switch, the children, the in-screen panels, the letter panel, the debug overlay only in debug mode.
    /// </summary>
    public override void Create()
    {
        base.Create();
        _round = PlayRound.Compose(this, PlayRoundRules.Of(Road) with { Ended = RestorePicture });
        _parts = _round.Parts;
        isDebugMode = GameManager.Instance.isDebugMode;
        _picture = new StagePicture(_parts.StageImage, scaledByPicture: false);
        _intro = _parts.Intro();
        if (Switches is { useFadeStageImage: true })
        {
            _beforeStageImage = GameObject.Find(Names.BeforeStageImage)?.GetComponent<Image>();
        }
        _mojiire = GameObject.Find(Names.Mojiire);
        _summary = GameObject.Find(Names.Summary)?.GetComponent<Image>();
        _letters.Attach(_mojiire, () => _round.IsJudged, Kits.Dialogs.MojiSelectionDialog.DialogName);
        PlayPanels.BindPanels(this, () => _confirmDialog, () => _tutorialDialog);
        _parts.AnswerLayer?.GameObject.SetActive(isDebugMode);
        _answerButton = GameObject.Find(Names.AnswerButton);
        if (_answerPattern == AnswerPattern.TapAnserButton && _answerButton is not null)
        {
            SetPointerClick(Names.AnswerButton, CheckAnswerConfirmation);
        }
        _answerButton?.SetActive(false);
    }

    /// <summary>Before the switch here: the picture at scale 2 with the effect (it shrinks into place), else 1.</summary>
    public override void PreInitialize() => _intro.SetPictureScale(Switches is { useEffect: true } ? 2f : 1f);

    /// <summary>Left: a title effect still running ends here, with its blocker, and the overlays go.</summary>
    protected override void OnDisable() => _intro.Stop(Scene);

    /// <summary>A dialog that paused play closed: the play timer counts again, unless the play was judged.</summary>
    public void ResumeGameTimer() => _round.ResumeTimer();

    /// <summary>Fades the picture in over 2.5 s (past the first section, with the fade switch).</summary>
    public void FadeStageImage()
    {
        if (IsFadeStageImage && _parts.StageImage is { } picture)
        {
            picture.TweenFade(1f, FadeTime);
        }
    }

    public const float FadeTime = 2.5f;

    // The outcome or back: the picture is whole again for the next entry.
    private void RestorePicture()
    {
        if (_parts.StageImage is { } picture)
        {
            picture.KillTweens();
            picture.Alpha = 1f;
        }
    }
}
