using Engine.Core;
using Engine.Platform;
using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Kits.Dialogs;

/// <summary>
/// The shared hint dialog "HintDialog": the current section's hint under a cover, which the hint button lifts once
/// the hint ladder has decided what the hint costs (nothing, a free hint, a rewarded video or the questionnaire).
/// An opened hint is remembered in the stage's progress record and shown again (its second text when the section
/// has one) at no cost. The scene gives the dialog text children ("explane/Text") or a picture ("hintimage");
/// a hint of the other kind has no place in it and costs nothing. Play screens close play input before showing
/// it; the close gives it back 0.5 s later.
/// </summary>
public sealed partial class HintDialog : DialogBase, IHintDialog
{
    public enum HintPattern
    {
        /// <summary>A text hint.</summary>
        Text = 0,

        /// <summary>A picture hint.</summary>
        PartiallyHidden = 1,
    }

    public const string DialogName = nameof(HintDialog);
    public const float SetIsPlayingDelay = 0.5f;
    public const string PictureFolder = "illust/hint/";

    /// <summary>Scene setting of the picture form: the dialog's own backdrop, hidden once the picture is revealed.</summary>
    public GameObject? _backFade;

    /// <summary>Scene setting of the picture form: the picture's background, shown with it.</summary>
    public GameObject? _imageBG;

    private HintPattern _hintPattern;
    private Text? _titleText;
    private Text? _hintTitleText;
    private Image? _coverHint;
    private GameObject? _closeButton;
    private Image? _hintImage;
    private Text? _hintText;

    // The play the dialog was last shown for: the screen it lies over (when that is a play screen), the list that
    // screen plays, and whether the hint found a place to be shown.
    private IPlayScreen? _opener;
    private string? _openerName;
    private StageListSource _source = StageListSource.Language;
    private bool _hasPlace;
    private bool _pictureShown;
    private bool _dimmersToFade;
    private string[] hints = [];

    /// <summary>Run 0.5 s after the dialog is closed, before play input comes back; kept until replaced.</summary>
    public Action? Callback { get; set; }

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [QandADialog.DialogName];

    /// <summary>The kind of the hint the dialog was last shown with.</summary>
    public HintPattern Pattern => _hintPattern;

    /// <summary>The opened-hint flags of the stage the dialog was last shown for, one per section index.</summary>
    public IReadOnlyList<string> Hints => hints;

    /// <summary>The picture of a revealed picture hint lies over the play screen.</summary>
    public bool IsPictureShown => _pictureShown;

    public override void Create()
    {
        base.Create();
        _titleText = GameObject.Find(Names.Title)?.GetComponent<Text>();
        _hintTitleText = GameObject.Find(Names.CoverText)?.GetComponent<Text>();
        _coverHint = GameObject.Find(Names.Cover)?.GetComponent<Image>();
        _closeButton = GameObject.Find(Names.BtnClose);
        SetPointerClick(Names.BtnClose, OnPointerClickBtnClose);
        SetPointerClick(Names.CoverHint, OnPointerClickBtnHint);
        // The picture form: a revealed picture is closed by a tap on it.
        SetPointerClick(Names.ImageBackground, OnPointerClickPicture);
        var image = GameObject.Find(Names.HintImage);
        if (image is not null)
        {
            _hintImage = image.GetComponent<Image>();
        }
        else
        {
            _hintText = GameObject.Find(Names.HintText)?.GetComponent<Text>();
        }
    }

    /// <summary>
    /// Each time shown, for the selection of the play screen it lies over: the hint (its picture or its text), the
    /// title in the device language, the section's opened-hint flag from the stage's record (covered, or shown
    /// again with its second text and no cost) and the cover's question by the free hints left.
    /// </summary>
    public override void Initialize()
    {
        _openerName = LayerManager.Instance.LayerNanme;
        _opener = PlayScreenTargets.Current();
        _source = _opener?.Selection.Source ?? StageListSource.Language;
        var selection = Selection();
        var section = selection.SectionOrLog(Scene, DialogName);
        var t = section?.Hint ?? "";
        _hintPattern = t.Contains(".png", StringComparison.Ordinal) ? HintPattern.PartiallyHidden : HintPattern.Text;
        if (_hintPattern == HintPattern.PartiallyHidden)
        {
            _hintImage?.GameObject.SetActive(false);
        }
        base.Initialize();
        _pictureShown = false;
        _dimmersToFade = false;
        if (_titleText is not null)
        {
            _titleText.Content = Title(Scene.Services.Platform.Device.Language);
        }
        var record = Record(selection);
        hints = record?.HintFlags() ?? [];
        _closeButton?.SetActive(true);
        _backFade?.SetActive(true);
        _hasPlace = section is not null && (_hintPattern == HintPattern.PartiallyHidden ? _hintImage is not null : _hintText is not null);
        if (record is not null && section is not null && record.IsHintOpened(selection.Section))
        {
            t = (section.Hint2 ?? section.Hint) ?? "";
            _coverHint?.GameObject.SetActive(false);
            if (_hintPattern == HintPattern.PartiallyHidden && _hasPlace)
            {
                ShowPicture();
            }
        }
        else
        {
            _coverHint?.GameObject.SetActive(true);
            if (_hintPattern == HintPattern.PartiallyHidden)
            {
                _hintImage?.GameObject.SetActive(false);
            }
        }
        if (section is not null)
        {
            ShowHint(t);
        }
        ShowCoverQuestion();
    }

    /// <summary>The title in the device language.</summary>
    public static string Title(DeviceLanguage language) => language switch
    {
        DeviceLanguage.Korean => "힌트",
        DeviceLanguage.Japanese => "ヒント",
        _ => "Hint",
    };

    // The selection over the list of the play the dialog was last shown for.
    private PlaySelection Selection() => new(GameManager.Instance, _source);

    // The stage's progress record, or null with an error line: the flags are never read past the records there are.
    private LevelSaveData? Record(PlaySelection selection)
    {
        if (GameManager.Instance.LevelSaveDatas.TryGetValue(selection.StageNumber, out var record))
        {
            return record;
        }
        Scene.Log.Error($"### {DialogName}: stage {selection.StageNumber} has no progress record; its opened hints are not read or kept");
        return null;
    }

    private void ShowHint(string t)
    {
        if (!_hasPlace)
        {
            var kind = _hintPattern == HintPattern.PartiallyHidden ? "picture" : "text";
            Scene.Log.Error($"### {DialogName}: this dialog has no place for a {kind} hint; it is not shown and costs nothing");
            return;
        }
        if (_hintPattern == HintPattern.Text)
        {
            _hintText!.Content = t;
            return;
        }
        LoadPicture(t);
    }

    // The cover's question by the free hints left; below zero the cover keeps the question it has.
    private void ShowCoverQuestion()
    {
        var b = GameManager.GetBadgeCount();
        if (_hintTitleText is null || b < 0)
        {
            return;
        }
        var status = GameManager.GetStatusData();
        var language = Scene.Services.Platform.Device.Language;
        if (b == 0 && status?.HintReview == 1)
        {
            _hintTitleText.Content = language switch
            {
                DeviceLanguage.Korean => "동영상을 시청하면\n힌트를 볼 수 있습니다.",
                DeviceLanguage.Japanese => "動画を視聴して\nヒントを見ますか?",
                _ => "看一段視頻就能看提示喔",
            };
            return;
        }
        if (b == 0 && status?.QuestionNum >= 1)
        {
            _hintTitleText.Content = "アンケートに答えて\nヒントを見ますか?";
            return;
        }
        _hintTitleText.Content = language switch
        {
            DeviceLanguage.Korean => "힌트를 보시겠습니까?",
            DeviceLanguage.Japanese => "ヒントを見ますか？",
            _ => "需要看提示嗎？",
        };
    }

    /// <summary>
    /// The close: the picture's background goes, the play screen the dialog lies over lets its timer count again
    /// (unless its play was judged meanwhile), 0.5 s later <see cref="Callback"/> runs and play input comes back,
    /// and the dialog slides out with the dimmers fading.
    /// </summary>
    public void OnPointerClickBtnClose()
    {
        if (_hintPattern == HintPattern.PartiallyHidden)
        {
            _imageBG?.SetActive(false);
        }
        _pictureShown = false;
        _dimmersToFade = false;
        _opener?.ResumeGameTimer();
        Invoke(nameof(SetIsPlaying), SetIsPlayingDelay);
        Hide(true);
    }

    /// <summary>The delayed end of a close.</summary>
    public void SetIsPlaying()
    {
        Callback?.Invoke();
        GameManager.Instance.isPlaying = true;
    }
}
