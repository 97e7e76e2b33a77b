using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Dating;

/// <summary>
/// The dating variant's question screen "DateOPlayLayer": the character over the question's background, the line,
/// two answers and the confirmation of the one picked; a confirmed answer adds its score and 0.75 s later the
/// feedback screen follows. Back asks first (the back box). On the play round: the confirmation is the one
/// judgement, so nothing but its outcome follows it.
/// </summary>
public sealed partial class DateOPlayLayer : DatePlayLayerBase, IPlayScreen
{
    public const float PanelTime = 0.25f;
    public const float ConfirmWait = 0.75f;
    public const float PickGuard = 0.1f;
    public const float TapGuard = 0.25f;

    /// <summary>The chat part's character: "illust/phone/phone_" + the number as it is.</summary>
    public const string PhoneFolder = "illust/phone/";
    public const string PhonePrefix = "phone_";

    // Scene-set objects (the layout sets them).
    public Image? _bgImage;
    public Text? _stageText;
    public Image? _characterImage;
    public GameObject? _choiceBox;
    public Text? _questionText;
    public GameObject? _confirmBox;
    public Text? _selectedText;
    public GameObject? _backBox;
    public GameObject? TitleCover;
    public Text? _textChoice1;
    public Text? _textChoice2;

    /// <summary>Taps wait while an answer, a confirmation or a leave is being handled.</summary>
    public bool _onClicked;

    /// <summary>The screen is being left: the character's bobbing stops.</summary>
    public bool _goToNextLayer;

    public PlayRound Round { get; private set; } = null!;

    /// <inheritdoc/>
    public PlaySelection Selection => DatingVariantRoad.Road.Selection;

    /// <inheritdoc/>
    public bool AwaitsOutcome => Round.AwaitsOutcome;

    /// <inheritdoc/>
    public void ResumeGameTimer() => Round.ResumeTimer();

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [.. Round.SwitchTargets, nameof(DateOProfileDialog)];

    public override void Create()
    {
        base.Create();
        DateOriginalManager.Instance.StageScore = 0;
        Round = PlayRound.Compose(this, new PlayRoundRules(nameof(DateOCushionLayer), nameof(DateOCushionLayer), DatingVariantRoad.Road.StageListScreen)
        {
            Back = AskToLeave,
            Band = [PlayScreenNames.BtnBack, PlayScreenNames.BtnSetting],
        });
        SetPointerClick(Names.Choice1, () => Pick(1));
        SetPointerClick(Names.Choice2, () => Pick(2));
        SetPointerClick(Names.ConfirmYes, Confirm);
        SetPointerClick(Names.ConfirmNo, Refuse);
        SetPointerClick(Names.BackYes, Leave);
        SetPointerClick(Names.BackNo, Stay);
        SetPointerClick(Names.BtnProfile, () => Round.OpenFromButton(nameof(DateOProfileDialog), 0.5f));
    }

    /// <summary>
    /// Every entry: the analytics event; the round open; the back box hidden; the answers up and the confirmation
    /// down; the title cover over a part's first question (with the mode's switch); the question; the cover cleared;
    /// the header's back is this screen's. A character without the part, or a question index past its questions,
    /// has nothing to play: logged, and back leads out.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        Round.Begin();
        CancelInvoke();
        _onClicked = false;
        _goToNextLayer = false;
        _backBox?.SetActive(false);
        ShowPanel(_choiceBox);
        HidePanel(_confirmBox);
        UIManager.Instance.CallbackBtnBack = AskToLeave;
        var manager = DateOriginalManager.Instance;
        if (manager.SelectedStageData is not { } character || manager.CurrentQuestion is not { } question)
        {
            Scene.Log.Error($"### {nameof(DateOPlayLayer)}: '{manager.SelectedStageData?.Name}' has no question {manager.CurrentSection + 1} in its {manager.CurrentPlayMode} part");
            Round.NothingToPlay(manager.CurrentStageNumber, manager.SelectedStageData is null);
            return;
        }
        GameManager.Instance.isPlaying = true;
        if (manager.useTitle && manager.CurrentSection == 0 && TitleCover is not null && Round.OverUi is { } over)
        {
            Scene.Instantiate(TitleCover, over).GetComponent<DateOTitleCover>()?.SetData(character);
        }
        ShowQuestion(manager, character, question);
        if (GameObject.Find(PlayScreenNames.Cover) is { } cover)
        {
            cover.SetActive(true);
            if (cover.GetComponent<Image>() is { } image)
            {
                image.Color = Color.Black.WithAlpha(0f);
            }
            cover.SetActive(false);
        }
    }

    private void ShowQuestion(DateOriginalManager manager, Content.StageData character, Content.DateSection question)
    {
        if (_characterImage is not null)
        {
            _characterImage.Sprite = manager.CurrentPlayMode == DateOriginalManager.DateType.Chat
                ? DateProfile.Picture(Scene, nameof(DateOPlayLayer), PhoneFolder, PhonePrefix, 0, character)
                : DateProfile.Picture(Scene, nameof(DateOPlayLayer), DateProfile.CharacterFolder, DateOProfileDialog.PicturePrefix, 3, character);
            Bob(_characterImage.Transform);
        }
        if (_bgImage is not null)
        {
            _bgImage.Sprite = ContentPicture.Load(Scene, nameof(DateOPlayLayer), ContentPicture.StageFolder, question.Illust);
        }
        if (_questionText is not null)
        {
            _questionText.Content = question.Question ?? "";
        }
        if (_textChoice1 is not null)
        {
            _textChoice1.Content = DateOriginalManager.AnswerText(question, 1);
        }
        if (_textChoice2 is not null)
        {
            _textChoice2.Content = DateOriginalManager.AnswerText(question, 2);
        }
        if (_stageText is not null)
        {
            _stageText.Content = question.SectionID.ToString(CultureInfo.InvariantCulture) + DatingTexts.QuestionSuffix;
        }
    }

    // Up to y 40 over 0.15 s, 0.16 s later to y 50 over 0.15 s, 0.35 s later again, until the screen is left.
    private void Bob(RectTransform character)
    {
        character.KillTweens();
        var seq = Scene.Tweens.Sequence();
        seq.Append(character.TweenLocalMoveY(40f, 0.15f));
        seq.AppendInterval(0.01f);
        seq.Append(character.TweenLocalMoveY(50f, 0.15f));
        seq.AppendInterval(0.2f);
        seq.AppendCallback(() =>
        {
            if (_goToNextLayer)
            {
                seq.Kill();
            }
        });
        seq.SetLoops(-1);
        seq.SetTarget(character);
    }

    /// <summary>
    /// Answer <paramref name="k"/>: taken only while no other tap is being handled (DECIDED: an answer tapped then
    /// changes nothing, so the confirmation scores the answer it shows); the answers go, the confirmation comes with it.
    /// </summary>
    public void Pick(int k)
    {
        if (_onClicked || Round.IsJudged)
        {
            return;
        }
        var manager = DateOriginalManager.Instance;
        manager.SelectedChoice = k;
        _onClicked = true;
        if (_selectedText is not null)
        {
            _selectedText.Content = manager.SelectedAnswerText;
        }
        HidePanel(_choiceBox);
        Invoke(nameof(ClearClicked), PickGuard);
        ShowPanel(_confirmBox);
    }

    /// <summary>"ConfirmBox/btn_yes": once, the answer's score is added; the confirmation goes and 0.75 s later the feedback follows.</summary>
    public void Confirm()
    {
        if (_onClicked || !Round.TakeJudgement())
        {
            return;
        }
        _onClicked = true;
        var manager = DateOriginalManager.Instance;
        manager.StageScore += manager.SelectedAnswerScore;
        Invoke(nameof(ShowFeedback), ConfirmWait);
        Invoke(nameof(ClearClicked), TapGuard);
        HidePanel(_confirmBox);
    }

    public void ShowFeedback()
    {
        _onClicked = false;
        _goToNextLayer = true;
        Round.ShowOutcome(nameof(DateOCushionLayer));
    }

    /// <summary>"ConfirmBox/btn_no": back to the answers.</summary>
    public void Refuse()
    {
        if (_onClicked || Round.IsJudged)
        {
            return;
        }
        _onClicked = true;
        HidePanel(_confirmBox);
        ShowPanel(_choiceBox);
        Invoke(nameof(ClearClicked), TapGuard);
    }

    /// <summary>"btn_back" and the header's back: the click sound and the back box (not during the confirmation's wait).</summary>
    public void AskToLeave()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        if (Round.AwaitsOutcome)
        {
            return;
        }
        _backBox?.SetActive(true);
    }

    /// <summary>"BackBox/btn_yes": the part is left for the list, from its first question.</summary>
    public void Leave()
    {
        if (_onClicked)
        {
            return;
        }
        _onClicked = true;
        _backBox?.SetActive(false);
        DateOriginalManager.Instance.CurrentSection = 0;
        GameManager.Instance.CurrentSection = 0;
        _goToNextLayer = true;
        Round.Back();
        Invoke(nameof(ClearClicked), TapGuard);
    }

    /// <summary>"BackBox/btn_no": the back box closes.</summary>
    public void Stay()
    {
        if (_onClicked)
        {
            return;
        }
        _onClicked = true;
        _backBox?.SetActive(false);
        Invoke(nameof(ClearClicked), TapGuard);
    }

    public void ClearClicked() => _onClicked = false;

    private static void ShowPanel(GameObject? panel)
    {
        if (panel is null)
        {
            return;
        }
        panel.SetActive(true);
        panel.Transform.TweenScale(1f, PanelTime);
    }

    // A panel already gone stays gone (an entry after a confirmation finds it so).
    private static void HidePanel(GameObject? panel)
    {
        if (panel is null || !panel.ActiveSelf)
        {
            return;
        }
        panel.Transform.TweenScale(0f, PanelTime).OnComplete(() => panel.SetActive(false));
    }
}
