using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Services;
using Kuv.LayerUtility;

namespace Game.Modes.Dating;

/// <summary>
/// The main dating mode's character list "DateStageSelectLayer": the thirty characters of the chosen partner gender,
/// three a page, paged by flicks and by the arrows; a tap on a character shows its profile, a locked one is unlocked
/// with a key, an available one offers its chat part and, once that was played to its end, its date part. The hearts
/// on each character show how its parts went; the counts of hearts and keys stand at the top.
/// </summary>
public sealed partial class DateStageSelectLayer : LayerBase
{
    /// <summary>Characters on one page.</summary>
    public const int PageSize = 3;

    // Scene-set objects (the layout sets them).
    public GameObject? _ProfileBox;
    public GameObject? _LockBg;
    public Image? _profileImage;
    public Text? _profileName;
    public Text? _profileData;
    public Text? _profileComment;
    public Text? _profileKey;
    public Image? _unlockBtn;
    public Image[] _progressList = [];
    public GameObject? _leftButton;
    public GameObject? _rightButton;
    public Image? _btnChat;
    public Image? _btnDate;
    public Text? _scoreChat;
    public Text? _scoreDate;

    /// <summary>Part not completed; completed with a best of 60 or more; completed below 60.</summary>
    public Sprite?[] _heartSprites = new Sprite?[3];

    /// <summary>Chat enabled, chat disabled, date enabled, date disabled.</summary>
    public Sprite?[] _playButtonSprites = new Sprite?[4];

    /// <summary>A key is owned; no key.</summary>
    public Sprite?[] _unlockSprites = new Sprite?[2];

    /// <summary>
    /// The characters of the chosen gender, filled at every entry. DECIDED: an entry the content list lacks stays
    /// null: its slot is hidden and takes no tap.
    /// </summary>
    public readonly StageData?[] stageDatas = new StageData?[DateManager.SideSize];

    private int _reviewCount;
    private readonly Slot[] _slots = new Slot[PageSize];
    private Text? _heartText;
    private Text? _keyText;

    /// <summary>The list's own count of entries towards the review request since the last request.</summary>
    public int ReviewCount => _reviewCount;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets =>
        [DatingRoad.Road.Screens.Top, nameof(DateStartLayer), nameof(ConfigDialog), ReviewDialog.DialogName];

    /// <summary>Once: base creation, the first page, the slots and the buttons bound.</summary>
    public override void Create()
    {
        base.Create();
        DateManager.Instance.DefaultStageNumber = 0;
        for (var k = 0; k < PageSize; k++)
        {
            var slot = GameObject.Find(Names.Slots[k]);
            _slots[k] = new Slot(slot);
            var index = k;
            this.BindButton(Names.Slots[k], () => SelectSlot(index));
        }
        _heartText = GameObject.Find(Names.HeartText)?.GetComponent<Text>();
        _keyText = GameObject.Find(Names.KeyText)?.GetComponent<Text>();
        this.BindButton(Names.BtnBack, OnClickBack);
        this.BindButton(Names.BtnSetting, OnClickSetting);
        this.BindButton(Names.Left, PreviousPage);
        this.BindButton(Names.Right, NextPage);
        this.BindButton(Names.BtnOpen, Unlock);
        this.BindButton(Names.BtnChat, () => StartPart(DateManager.DateType.Chat));
        this.BindButton(Names.BtnDate, () => StartPart(DateManager.DateType.Date));
    }

    /// <summary>
    /// Every entry: the flicks registered and detection on; the store-review cadence; the panels hidden and
    /// character taps open again; the characters of the gender, the counts, the page, the profile of the selection,
    /// the play buttons and the page dots.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        var model = ModelManager.Instance;
        model.AddGestureCallback(ModelManager.FlickDirection.Right, PreviousPage);
        model.AddGestureCallback(ModelManager.FlickDirection.Left, NextPage);
        model.IsFlick = true;
        CountReview();
        _ProfileBox?.SetActive(false);
        _LockBg?.SetActive(false);
        var manager = DateManager.Instance;
        manager.IsPlaying = false;
        FillCharacters();
        ShowCounts();
        manager.SelectedStageData = CharacterAt(manager.CurrentStageNumber);
        DrawPage();
        ShowProfile(manager.CurrentStageNumber % PageSize);
        SetPlayButtons(true);
        DrawPageMarks();
    }

    /// <summary>
    /// The list's own review cadence: "review_count" and the list's counter both grow; once the counter passes the
    /// status record's ReviewCount and the review was not done, "ReviewDialog" asks with the settings' default text.
    /// </summary>
    private void CountReview()
    {
        GameManager.UpdateReviewCount();
        _reviewCount += 1;
        var status = RemoteDataManager.Instance.GetStatus();
        if (status is null || status.ReviewCount >= _reviewCount || GameManager.IsReviewDone())
        {
            return;
        }
        if (UIManager.Instance.GetDialog<ReviewDialog>(ReviewDialog.DialogName) is { } review)
        {
            review.SetDefaultEvent(Settings.Editor(Scene)?.REVIEW_DEFAULT_TEXT, false);
            UIManager.Instance.ShowDialog(ReviewDialog.DialogName);
        }
        _reviewCount = 0;
    }

    /// <summary>The thirty characters of the gender on offer: entries 30 to 59 for the female partners, 0 to 29 for the male.</summary>
    private void FillCharacters()
    {
        var all = RemoteDataManager.Instance.GetData();
        var offset = DateManager.Instance.CurrentGenderMode == DateManager.GenderType.Female ? DateManager.SideSize : 0;
        var missing = 0;
        for (var i = 0; i < stageDatas.Length; i++)
        {
            var at = offset + i;
            stageDatas[i] = all is not null && at < all.Count ? all[at] : null;
            if (stageDatas[i] is null)
            {
                missing++;
            }
        }
        if (missing > 0)
        {
            Scene.Log.Warning($"### {nameof(DateStageSelectLayer)}: the content lists {DateManager.SideSize - missing} of the {DateManager.SideSize} characters of this side; the other slots stay empty");
        }
    }

    /// <summary>The character at <paramref name="index"/> of the shown list, or null.</summary>
    public StageData? CharacterAt(int index) => index >= 0 && index < stageDatas.Length ? stageDatas[index] : null;

    private void ShowCounts()
    {
        if (_heartText is not null)
        {
            _heartText.Content = DateManager.GetHeart().ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (_keyText is not null)
        {
            _keyText.Content = DateManager.GetKey().ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private void OnClickBack()
    {
        LayerManager.Instance.ChangeLayer(DatingRoad.Road.Screens.Top, true);
        ModelManager.Instance.IsFlick = false;
    }

    private void OnClickSetting()
    {
        UIManager.Instance.DialogDispTime = 0.5f;
        UIManager.Instance.ShowDialog(nameof(ConfigDialog));
    }
}
