using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Road;
using Kuv.LayerUtility;

namespace Game.Kits.Screens;

/// <summary>
/// The choice play screens' one implementation (the two-choice picture mode's and the item mode's): the section's
/// picture and two answer buttons, A and B; a pick (with <see cref="UsesConfirm"/> shown in the confirm panel, "yes"
/// pulsing) is judged right when its number is the section's CorrectNumber, and 0.26 s later the mode's clear or miss
/// screen follows without a fade (<see cref="ChoicePick"/>). The intro runs from a list or title screen and at a
/// stage's first section, the question once per entry. A mode gives its road, its answer pictures' folder, the
/// screens that count as entering from a list and whether questions count towards a review prompt. Back leads to the
/// road's list.
/// </summary>
public abstract partial class ChoicePlayLayer : LayerBase, IPlayScreen
{
    public const float JudgeDelay = 0.26f;
    public const float HideConfirmAfterYes = 0.05f;
    public const float TapDelay = 1.2f;

    // Scene settings.
    public bool _isTitle;
    public Color _progresOffColor = Color.Black;
    public Color _progresOnColor = Color.White;
    public GameObject[] _progressList = [];
    public GameObject? _tutorialDialog;
    public GameObject? _itemSelect;
    public GameObject? _itemConfirm;
    public GameObject? _btnYes;
    public GameObject? _caseTemplate;
    public bool _isEffect;
    public GameObject? _frontispieceTemplate;
    public int[] _frontispieceNum = [];
    public UIManager.DialogType _selectDialog;
    public Sprite? _progressClear;
    public bool _useBadge;
    public bool _useImageNativeSize;
    public bool _useStageText;

    private static readonly ProgressDots Dots = new() { Spacing = 120f, HideSingle = false };

    // Run state.
    private Section? currentSectionData;
    private PlayRound _round = null!;
    private PlayScreenParts _parts = PlayScreenParts.None;
    private StageIntro _intro = new(null, null, null, null, null);
    private StagePicture _picture = new(null, false);
    private ChoicePick _pick = null!;
    private Image? _selectedImage;
    private Vector3[] _dotPlaces = [];
    private Sprite? _dotOff;
    private Sprite? _dotOn;
    private readonly QuestionReviews _reviews = new();

    /// <summary>The mode's road.</summary>
    protected abstract ModeRoad Road { get; }

    /// <summary>Folder of the answer buttons' pictures.</summary>
    protected abstract string AnswerFolder { get; }

    /// <summary>The prefix of the case number shown by the intro.</summary>
    protected abstract string CasePrefix { get; }

    /// <summary>The screens whose switch here runs the intro (the lists and the title).</summary>
    protected abstract IReadOnlyList<string> EntryScreens { get; }

    /// <summary>Every question shown counts towards the review prompt of the plain status record's ReviewCount.</summary>
    protected virtual bool CountsReviews => false;

    /// <summary>The pick is shown in the confirm panel and judged at its "yes".</summary>
    protected virtual bool UsesConfirm => true;

    /// <summary>The title screen whose switch here runs the long title effect.</summary>
    protected abstract string LongIntroScreen { get; }

    /// <summary>The title card's close asks the question (else the question is asked at once, over the card).</summary>
    protected virtual bool CardAsksQuestion => false;

    /// <summary>The stages of <see cref="_frontispieceNum"/> show a frontispiece in the plain intro.</summary>
    protected virtual bool UsesFrontispiece => false;

    /// <summary>The dots keep their scene positions instead of a row.</summary>
    protected virtual bool ProgressCustom => false;

    /// <summary>An entry from a list or the title opens "TutorialDialog" before the intro until the how-to was seen.</summary>
    protected virtual bool UseTutorialDialog => false;

    /// <summary>
    /// Away from a list or title, the intro and the question follow the entry flags (a retry asks, the answer
    /// screen's next asks at a later section and runs the intro at a stage's first, no flag runs neither); else the
    /// intro runs at every stage's first section and the question otherwise.
    /// </summary>
    protected virtual bool IntroByEntryFlags => false;

    /// <summary>The picture of the section (by default its own).</summary>
    protected virtual string? PictureName(StageData stage, Section section) => section.Illust;

    /// <summary>The clear label: by default "section/count" (the section counted from 0).</summary>
    protected virtual string ClearLabel(Section section, int index, int count) =>
        index.ToString(CultureInfo.InvariantCulture) + "/" + count.ToString(CultureInfo.InvariantCulture);

    public Section? CurrentSectionData => currentSectionData;

    public PlayRound Round => _round;

    public ChoicePick Pick => _pick;

    public StagePicture Picture => _picture;

    public StageIntro Intro => _intro;

    /// <summary>Question steps run since this entry (one per entry).</summary>
    public int QuestionSteps { get; private set; }

    /// <summary>Questions shown by this screen since the last review prompt (kept for the run).</summary>
    public int ReviewCount => _reviews.Count;

    /// <summary>The play's selection over the content's main list, whatever the language.</summary>
    public PlaySelection Selection => Road.Selection;

    public bool AwaitsOutcome => _round.AwaitsOutcome;

    /// <summary>A dialog that paused play closed: the timer (if any) again, and the badge's count as it is now.</summary>
    public void ResumeGameTimer()
    {
        _round.ResumeTimer();
        ShowBadge();
    }

    /// <inheritdoc/>
    /// <remarks>The question dialog; the review request, the how-to dialog and the start banner when the screen's settings use them.</remarks>
    public override IReadOnlyCollection<string> SwitchTargets =>
    [
        QuestionDialog.DialogName,
        .. CountsReviews ? [ReviewDialog.DialogName] : Array.Empty<string>(),
        .. UseTutorialDialog ? [TutorialDialog.DialogName] : Array.Empty<string>(),
        .. _isTitle && _caseTemplate?.GetComponent<PlayTitleLayer>() is { _isStartImage: true } ? [nameof(StartDialog)] : Array.Empty<string>(),
    ];

    /// <summary>Once: the round (the band, back to the tool list), the children, the pick and its buttons.</summary>
    public override void Create()
    {
        _round = PlayRound.Compose(this, PlayRoundRules.Of(Road) with { Outcome = OutcomeAfterJudge });
        _parts = _round.Parts;
        _intro = _parts.Intro();
        _intro.SetPictureScale(2f);
        _picture = new StagePicture(_parts.StageImage, scaledByPicture: false);
        _selectedImage = GameObject.Find(ChoiceNames.SelectedImage)?.GetComponent<Image>();
        FindAnswerParts();
        _dotPlaces = new Vector3[_progressList.Length];
        for (var i = 0; i < _progressList.Length; i++)
        {
            _dotPlaces[i] = _progressList[i]?.Transform.LocalPosition ?? Vector3.Zero;
        }
        _pick = new ChoicePick(Scene, () => _itemSelect, () => _itemConfirm, () => _btnYes)
        {
            UsesConfirm = UsesConfirm,
            ShowPicked = ShowPicked,
            Decided = RunBtnYesProcess,
        };
        SetPointerClick(ChoiceNames.BtnA, () => OnPointerBtn(1));
        SetPointerClick(ChoiceNames.BtnB, () => OnPointerBtn(2));
        SetPointerClick(ChoiceNames.BtnC, () => OnPointerBtn(3));
        SetPointerClick(ChoiceNames.BtnD, () => OnPointerBtn(4));
        SetPointerClick(ChoiceNames.BtnYes, OnPointerBtnYes);
        SetPointerClick(ChoiceNames.BtnNo, OnPointerBtnNo);
        PlayPanels.BindTutorial(this, () => _tutorialDialog);
        var resources = Scene.Services.Resources;
        _dotOff = resources.LoadSprite(PlayScreenLayout.DotOffPicture);
        _dotOn = resources.LoadSprite(PlayScreenLayout.DotOnPicture);
    }

    /// <summary>Before the switch here: the picture at scale 2 for the title effect to shrink, else at scale 1.</summary>
    public override void PreInitialize() => _intro.SetPictureScale(_isEffect ? 2f : 1f);

    protected override void OnDisable()
    {
        _intro.Stop(Scene);
        _reveal?.Kill();
        _reveal = null;
    }

    /// <summary>Answer <paramref name="num"/>'s picture: 1 ItemImage1st, any other ItemImage2nd, from the answer folder.</summary>
    public Sprite? SetAnswerImage(int num) =>
        ContentPicture.Load(Scene, GetType().Name, AnswerFolder, num == 1 ? currentSectionData?.ItemImage1st : currentSectionData?.ItemImage2nd);

    // An item button: its click, then the pick unless one is handled or the play is judged.
    protected void OnPointerBtn(int n)
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        if (_round.IsJudged || currentSectionData is null)
        {
            return;
        }
        _pick.Pick(n);
    }

    /// <summary>"ItemConfirm/btn_yes": the click; unless the pick is busy or judged, the judge wait begins and the pulse runs.</summary>
    public void OnPointerBtnYes()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        if (_pick.IsBusy || _pick.Selected < 0 || !_round.TakeJudgement())
        {
            return;
        }
        _pick.Yes();
    }

    /// <summary>"ItemConfirm/btn_no": "cancel"; the pick withdrawn.</summary>
    public void OnPointerBtnNo()
    {
        SoundManager.Instance.Play("cancel");
        if (_round.IsJudged)
        {
            return;
        }
        _pick.No();
    }

    /// <summary>After the pulse: the confirm panel hides 0.05 s later, the pick is judged.</summary>
    public void RunBtnYesProcess(int picked)
    {
        Invoke(nameof(HideItemConfirm), HideConfirmAfterYes);
        CheckItem(picked);
    }

    public void HideItemConfirm() => _itemConfirm?.SetActive(false);

    // The round's judgement of a picture tap: its outcome after the tap delay.
    private void OutcomeAfterJudge(bool right) => Invoke(right ? nameof(ShowClearLayer) : nameof(ShowMissLayer), TapDelay);

    public void ShowClearLayer() => _round.ShowClear();

    public void ShowMissLayer() => _round.ShowMiss();

    /// <summary>
    /// A tap on the picture (a scene may bind it): "play_tap"; judged by the answer rectangle (edges inclusive) at
    /// the tap's source pixel, the outcome 1.2 s later.
    /// </summary>
    public void OnClickStageImage()
    {
        if (!_round.TakesPictureTap(markBlocks: false, shake: false) || currentSectionData is not { } s)
        {
            return;
        }
        var local = StagePicture.CanvasLocal(this, Engine.Input.Input.Of(Scene).Position);
        _round.Judge(StagePicture.IsInsideAnswer(s, _picture.ToSourcePixels(local)));
    }

    private void SetClearText(Section section, int index, int count)
    {
        if (_parts.ClearText is { } text)
        {
            text.Content = ClearLabel(section, index, count);
        }
    }

    private void PlaceDots(int count, int current)
    {
        _progressList = ProgressDots.Fit(Scene, _progressList, count);
        Dots.Place(_progressList, count, current, _dotOff, _dotOn, _progresOffColor, _progresOnColor);
        for (var k = 0; k < _progressList.Length && k < count; k++)
        {
            if (ProgressCustom && k < _dotPlaces.Length)
            {
                _progressList[k].Transform.LocalPosition = _dotPlaces[k];
            }
            if (_progressClear is not null && k < current && _progressList[k].GetComponent<Image>() is { } image)
            {
                image.Sprite = _progressClear;
            }
        }
    }
}
