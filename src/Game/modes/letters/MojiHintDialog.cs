using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Road;
using Game.Kits.Ui;
using Game.Services;

namespace Game.Modes.Letters;

/// <summary>
/// The letter-input mode's hint dialog "MojiHintDialog": the section's hint under a cover, lifted by the shared
/// hint ladder with this mode's zero row (a store review once, then a video or the questionnaire). The first opening
/// of a section in a run shows its Hint1, later ones its Hint2; an opened hint stays open in the stage's record. It
/// reads the main list and the main status record, and the plain status record for the video switch and the store
/// link. Its texts are Japanese only.
/// </summary>
public sealed partial class MojiHintDialog : DialogBase, IHintDialog
{
    public enum HintPattern
    {
        Text = 0,
        PartiallyHidden = 1,
    }

    public const string DialogName = nameof(MojiHintDialog);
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
    private readonly HashSet<string> _firstCheck = new(StringComparer.Ordinal);

    /// <summary>Runs when the delayed close step runs, before input comes back.</summary>
    public Action? Callback { get; set; }

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [QandADialog.DialogName, .. _isReviewDialog ? [ReviewDialog.DialogName] : Array.Empty<string>()];

    /// <summary>The opened-hint flags of the stage shown last.</summary>
    public IReadOnlyList<string> Hints => hints;

    /// <summary>
    /// The run's key of a section whose hint text was shown: the stage and the section with a separator between, so
    /// stage 1 section 11 and stage 11 section 1 differ.
    /// </summary>
    public static string FirstCheckKey(int stage, int section) => ModeRoad.FirstCheckKey(stage, section);

    private static PlaySelection Selection => LettersRoad.Road.Selection;

    public override void Create()
    {
        base.Create();
        _coverHint = GameObject.Find(Names.Cover)?.GetComponent<Image>();
        _hintTitleText = GameObject.Find(Names.CoverText)?.GetComponent<Text>();
        _closeButton = GameObject.Find(Names.BtnClose);
        SetPointerClick(Names.BtnClose, OnPointerClickBtnClose);
        SetPointerClick(Names.CoverHint, OnPointerClickHintButton);
        if (_hintPattern == HintPattern.PartiallyHidden)
        {
            _hintImage = GameObject.Find(Names.HintImage)?.GetComponent<Image>();
        }
        _hintText = GameObject.Find(Names.HintText)?.GetComponent<Text>();
    }

    /// <summary>
    /// Each opening: the stage's flags; covered, or open again; the hint (Hint1 at the section's first opening in
    /// this run, Hint2 after); the cover's question by the ladder.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        var selection = Selection;
        var (s, c) = (selection.StageNumber, selection.Section);
        var record = Record(s);
        hints = record?.HintFlags() ?? [];
        _closeButton?.SetActive(true);
        if (record is not null && record.IsHintOpened(c))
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
        var section = selection.SectionOrLog(Scene, DialogName);
        if (section is not null)
        {
            if (_hintPattern == HintPattern.PartiallyHidden && _hintImage is not null)
            {
                _hintImage.Sprite = Kits.Screens.ContentPicture.Load(Scene, DialogName, PictureFolder, section.Hint);
            }
            var text = section.Hint ?? "";
            text = _firstCheck.Add(FirstCheckKey(s, c)) ? section.Hint1 ?? text : section.Hint2 ?? text;
            if (_hintText is not null)
            {
                _hintText.Content = text;
            }
        }
        if (_hintTitleText is not null)
        {
            _hintTitleText.Content = HintLadder.QuestionOf(CurrentCost());
        }
    }

    // The ladder's inputs: the review flag, questions and free hints of the main status record; the video switch of
    // the plain one.
    private static HintLadder.Inputs Inputs()
    {
        var status = RemoteDataManager.Instance.GetStatus();
        var plain = RemoteDataManager.Instance.Data?.Status;
        return new HintLadder.Inputs(status?.IsReview ?? 0, status?.QuestionNum ?? 0, plain?.HintReview ?? 0, GameManager.IsReviewDone());
    }

    /// <summary>What the unlock costs now.</summary>
    public static HintLadder.Cost CurrentCost() => HintLadder.CostOf(Inputs(), GameManager.GetBadgeCount(), HintLadder.ZeroRow.ReviewFirst);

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
    /// the picture shown in the picture form, the section's flag set in the stage's record (which grows for a stage
    /// of more sections than it has flags), the game state saved, the analytics hint event.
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
        if (Record(selection.StageNumber) is { } record)
        {
            record.MarkHintOpened(selection.Section);
            hints = record.HintFlags();
            GameManager.Instance.Save();
        }
        if (selection.SectionData is { } section)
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
        Scene.Log.Error($"### {DialogName}: stage {stage} has no progress record; its opened hints are not read or kept");
        return null;
    }
}
