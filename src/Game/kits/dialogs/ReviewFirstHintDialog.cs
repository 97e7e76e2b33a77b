using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Services;

namespace Game.Kits.Dialogs;

/// <summary>
/// A mode's own hint dialog on the shared hint ladder with the review-first zero row (a store review once, then a
/// video or the questionnaire): the played row's hint under a cover, lifted by the ladder's cost; an opened hint
/// stays open in the stage's progress record, at the hint slot the mode gives (<see cref="SlotOf"/>; a slot past the
/// record's flags grows them). The text form shows the hint's text; the picture form shows "illust/hint/" + the hint
/// on its backdrop <see cref="_imageBG"/>, whose tap closes it (the close button is hidden once the picture is open).
/// The modes differ in the list they read, the slot, the text and which status record holds the video switch. Its
/// texts are Japanese only.
/// </summary>
public abstract class ReviewFirstHintDialog : DialogBase, IHintDialog
{
    public enum HintPattern
    {
        Text = 0,
        PartiallyHidden = 1,
    }

    public const float SetIsPlayingDelay = 0.5f;
    public const float PreOpenDelay = 0.5f;
    public const string PictureFolder = "illust/hint/";

    // Scene settings.
    public HintPattern _hintPattern = HintPattern.Text;
    public bool _isReviewDialog;
    public GameObject? _backFade;
    public GameObject? _imageBG;

    private Image? _coverHint;
    private Text? _hintTitleText;
    private Text? _hintText;
    private Image? _hintImage;
    private GameObject? _closeButton;
    private string[] hints = [];

    /// <summary>Runs when the delayed close step runs, before input comes back.</summary>
    public Action? Callback { get; set; }

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [QandADialog.DialogName, .. _isReviewDialog ? [ReviewDialog.DialogName] : Array.Empty<string>()];

    /// <summary>The opened-hint flags of the stage shown last.</summary>
    public IReadOnlyList<string> Hints => hints;

    /// <summary>The selection of the play over the list the mode plays.</summary>
    protected abstract PlaySelection Selection { get; }

    /// <summary>The flag of the stage's record that the played section's hint has (by default the section's index).</summary>
    protected virtual int SlotOf(PlaySelection selection, Section? section) => selection.Section;

    /// <summary>The text shown for the section's hint (by default its <c>Hint</c>).</summary>
    protected virtual string HintTextOf(PlaySelection selection, Section section) => section.Hint ?? "";

    /// <summary>The zero row's video switch (1: video); by default the plain status record's HintReview.</summary>
    protected virtual int HintReviewSwitch => RemoteDataManager.Instance.Data?.Status?.HintReview ?? 0;

    private string DialogLabel => GameObject.Name;

    public override void Create()
    {
        base.Create();
        _coverHint = GameObject.Find(HintDialog.Names.Cover)?.GetComponent<Image>();
        _hintTitleText = GameObject.Find(HintDialog.Names.CoverText)?.GetComponent<Text>();
        _closeButton = GameObject.Find(HintDialog.Names.BtnClose);
        SetPointerClick(HintDialog.Names.BtnClose, OnPointerClickBtnClose);
        SetPointerClick(HintDialog.Names.CoverHint, OnPointerClickHintButton);
        if (_hintPattern == HintPattern.PartiallyHidden)
        {
            _hintImage = GameObject.Find(HintDialog.Names.HintImage)?.GetComponent<Image>();
            if (_imageBG is not null)
            {
                // The open picture's way out: its backdrop closes the dialog as the hidden close button would.
                var click = TapBinding.TapTarget(_imageBG);
                click.RegisterCallback(CustomClickEvent.CallbackType.PointerClick, OnPointerClickBtnClose, CustomClickEvent.Animation.None);
            }
        }
        _hintText = GameObject.Find(HintDialog.Names.HintText)?.GetComponent<Text>();
    }

    /// <summary>Each opening: the stage's flags; covered, or open again; the hint; the cover's question by the ladder.</summary>
    public override void Initialize()
    {
        base.Initialize();
        var selection = Selection;
        var section = selection.SectionOrLog(Scene, DialogLabel);
        var record = Record(selection.StageNumber);
        hints = record?.HintFlags() ?? [];
        _closeButton?.SetActive(true);
        if (record is not null && record.IsHintOpened(SlotOf(selection, section)))
        {
            _coverHint?.GameObject.SetActive(false);
            if (_hintPattern == HintPattern.PartiallyHidden)
            {
                ShowPicture();
            }
        }
        else
        {
            _coverHint?.GameObject.SetActive(true);
            _hintImage?.GameObject.SetActive(false);
        }
        if (section is not null)
        {
            if (_hintPattern == HintPattern.PartiallyHidden && _hintImage is not null)
            {
                _hintImage.Sprite = ContentPicture.Load(Scene, DialogLabel, PictureFolder, section.Hint);
            }
            if (_hintText is not null)
            {
                _hintText.Content = HintTextOf(selection, section);
            }
        }
        if (_hintTitleText is not null)
        {
            _hintTitleText.Content = HintLadder.QuestionOf(CurrentCost());
        }
    }

    // The ladder's inputs: the review flag, questions and free hints of the main status record; the video switch.
    private HintLadder.Inputs Inputs()
    {
        var status = RemoteDataManager.Instance.GetStatus();
        return new HintLadder.Inputs(status?.IsReview ?? 0, status?.QuestionNum ?? 0, HintReviewSwitch, GameManager.IsReviewDone());
    }

    /// <summary>What the unlock costs now.</summary>
    public HintLadder.Cost CurrentCost() => HintLadder.CostOf(Inputs(), GameManager.GetBadgeCount(), HintLadder.ZeroRow.ReviewFirst);

    /// <summary>The unlock button: the ladder's cost, then the hint.</summary>
    public void OnPointerClickHintButton()
    {
        var cost = CurrentCost();
        Scene.Log.Info("HintCount = " + GameManager.GetHintCount().ToString(CultureInfo.InvariantCulture) + " (" + cost + ")");
        switch (cost)
        {
            case HintLadder.Cost.Free:
                OpenHint(false);
                break;
            case HintLadder.Cost.Badge:
                GameManager.UpdateHintCount();
                OpenHint(false);
                break;
            case HintLadder.Cost.Video:
                ServiceRegistry.Find<IDialogAds>(Scene, "the hint's rewarded video")?.ShowReward(() =>
                {
                    GameManager.UpdateHintCount();
                    OpenHint(false);
                    ResetBadgeCount();
                });
                break;
            case HintLadder.Cost.Questionnaire:
                UIManager.Instance.ShowDialog(QandADialog.DialogName);
                if (GameManager.GetBadgeCount() < 0)
                {
                    ServiceRegistry.Find<IDialogAds>(Scene, "hiding the banner under the questionnaire")?.HideBanner();
                }
                GameManager.UpdateHintCount();
                preOpenHint();
                break;
            case HintLadder.Cost.StoreReview:
                StoreReview();
                break;
        }
    }

    // The store-review step: the store page opens and the hint with it (nothing checks that a review was written).
    private void StoreReview()
    {
        if (_isReviewDialog && UIManager.Instance.GetDialog(ReviewDialog.DialogName) is ReviewDialog review)
        {
            review.SetHintEvent(Settings.Editor(Scene)?.REVIEW_HINT_TEXT);
            UIManager.Instance.ShowDialog(ReviewDialog.DialogName);
            return;
        }
        Scene.Services.Platform.Links.Open(RemoteDataManager.Instance.Data?.Status?.ShareLink);
        GameManager.UpdateHintCount();
        GameManager.SetReviewDone();
        GameManager.Instance.Save();
        OpenHint(false);
        ResetBadgeCount();
    }

    /// <summary>The hint 0.5 s from now, then the free hints refilled (under the questionnaire).</summary>
    public void preOpenHint()
    {
        CancelInvoke(nameof(PreOpenHintNow));
        Invoke(nameof(PreOpenHintNow), PreOpenDelay);
    }

    public void PreOpenHintNow()
    {
        OpenHint(true);
        ResetBadgeCount();
    }

    /// <summary>
    /// The reveal (<paramref name="isStop"/> has no effect): one free hint used (below 0 refilled), the cover lifted,
    /// the picture shown in the picture form, the section's flag set in the stage's record (which grows for a slot
    /// past its flags), the game state saved, the analytics hint event.
    /// </summary>
    public void OpenHint(bool isStop)
    {
        _ = isStop;
        GameManager.UpdateBadgeCount();
        _coverHint?.GameObject.SetActive(false);
        if (_hintPattern == HintPattern.PartiallyHidden)
        {
            ShowPicture();
        }
        var selection = Selection;
        var section = selection.SectionData;
        if (Record(selection.StageNumber) is { } record)
        {
            record.MarkHintOpened(SlotOf(selection, section));
            hints = record.HintFlags();
            GameManager.Instance.Save();
        }
        if (section is not null)
        {
            AnalyticsManager.Instance.CheckPlaied(section.AnalyticsID, AnalyticsManager.AnalyticsType.Hint);
        }
    }

    /// <summary>"badge_count" = the main status record's HintCount.</summary>
    public void ResetBadgeCount() => GameManager.SetBadgeCount(RemoteDataManager.Instance.GetStatus()?.HintCount ?? 0);

    private void ShowPicture()
    {
        _hintImage?.GameObject.SetActive(true);
        _imageBG?.SetActive(true);
        _backFade?.SetActive(false);
        _closeButton?.SetActive(false);
        GameManager.Instance.isPlaying = true;
    }

    /// <summary>The close: input back (and the opener's callback) 0.5 s later; the dialog slides out.</summary>
    public void OnPointerClickBtnClose()
    {
        if (_hintPattern == HintPattern.PartiallyHidden)
        {
            _imageBG?.SetActive(false);
        }
        Invoke(nameof(SetIsPlaying), SetIsPlayingDelay);
        Hide(true);
    }

    public void SetIsPlaying()
    {
        Callback?.Invoke();
        GameManager.Instance.isPlaying = true;
    }

    private LevelSaveData? Record(int stage)
    {
        if (GameManager.Instance.LevelSaveDatas.TryGetValue(stage, out var record))
        {
            return record;
        }
        Scene.Log.Error($"### {DialogLabel}: stage {stage} has no progress record; its opened hints are not read or kept");
        return null;
    }
}
