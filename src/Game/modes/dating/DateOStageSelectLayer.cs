using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Kuv.LayerUtility;

namespace Game.Modes.Dating;

/// <summary>
/// The dating variant's character list "DateOStageSelectLayer": every character of the content on one screen, slot i
/// showing entry i, with its lock cover and its two hearts; a tap shows the profile, an available character offers its
/// chat part and, once that was played to its end, its date part; the hearts earned stand against a fixed 40.
/// </summary>
public sealed partial class DateOStageSelectLayer : LayerBase
{
    /// <summary>The slots in display order (the layout sets them); each is named by its number from 1.</summary>
    public GameObject[] _characters = [];
    public Text? _heartText;
    public GameObject? _ProfileBox;
    public Image? _profileImage;
    public Text? _profileName;
    public Text? _profileComment;
    public Text? _scoreChat;
    public Text? _scoreDate;
    public GameObject? _ButtonBox;
    public Image? _btnChat;
    public Image? _btnDate;

    /// <summary>Button hearts: none, chat good, date good; list hearts: none, red, blue.</summary>
    public Sprite?[] _heartSprites = new Sprite?[6];

    /// <summary>Chat enabled, chat disabled, date enabled, date disabled.</summary>
    public Sprite?[] _playButtonSprites = new Sprite?[4];

    /// <summary>Cleared when a part starts; set by nothing.</summary>
    public bool _onClicked;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets =>
        [DatingVariantRoad.Road.Screens.Top, DatingVariantRoad.Road.PlayScreen, nameof(ConfigDialog)];

    public override void Create()
    {
        base.Create();
        DateOriginalManager.Instance.DefaultStageNumber = 0;
        this.BindButton(Names.BtnSetting, () =>
        {
            UIManager.Instance.DialogDispTime = 0.5f;
            UIManager.Instance.ShowDialog(nameof(ConfigDialog));
        });
        this.BindButton(Names.BtnBack, () => LayerManager.Instance.ChangeLayer(DatingVariantRoad.Road.Screens.Top, true));
        for (var i = 0; i < _characters.Length; i++)
        {
            var n = i + 1;
            _characters[i].Name = n.ToString(CultureInfo.InvariantCulture);
            this.BindButton(Names.CharacterBox + "/" + _characters[i].Name, () => Select(n));
        }
        this.BindButton(Names.BtnChat, () => StartPart(DateOriginalManager.DateType.Chat));
        this.BindButton(Names.BtnDate, () => StartPart(DateOriginalManager.DateType.Date));
    }

    /// <summary>
    /// Every entry: "review_count" counted (the list asks for no review itself); the profile shown; taps open again;
    /// the hearts against 40; the character at the resume position selected (DECIDED: the first when the content
    /// lacks it); the slots, the profile and the play buttons drawn as available.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        GameManager.UpdateReviewCount();
        _ProfileBox?.SetActive(true);
        var manager = DateOriginalManager.Instance;
        manager.IsPlaying = false;
        if (_heartText is not null)
        {
            _heartText.Content = DateOriginalManager.GetHeart().ToString(CultureInfo.InvariantCulture) + DatingTexts.HeartTotal;
        }
        var all = Characters;
        var resume = GameManager.Instance.LastCompletedStage;
        if (resume < 0 || resume >= all.Count)
        {
            Scene.Log.Warning($"### {nameof(DateOStageSelectLayer)}: the resume position {resume} is not in the character list; the first is shown");
            resume = 0;
        }
        manager.SelectedStageData = all.Count > 0 ? all[resume] : null;
        DrawSlots();
        ShowProfile();
        SetPlayButtons(true);
    }

    private static IReadOnlyList<StageData> Characters => RemoteDataManager.Instance.GetData() ?? [];

    /// <summary>
    /// Each slot by its character: the lock cover by the open rule, the hearts always, red and blue by the parts'
    /// good completions. DECIDED: a slot the content has no character for is hidden.
    /// </summary>
    private void DrawSlots()
    {
        var all = Characters;
        for (var i = 0; i < _characters.Length; i++)
        {
            var slot = _characters[i];
            var c = i < all.Count ? all[i] : null;
            slot.SetActive(c is not null);
            if (c is null)
            {
                continue;
            }
            slot.Find(Names.Close)?.SetActive(!DateOriginalManager.IsAvailable(c));
            slot.Find(Names.Hearts)?.SetActive(true);
            SetSprite(slot.Find(Names.Image), DateProfile.Picture(Scene, nameof(DateOStageSelectLayer), DateProfile.CharacterFolder, ListPicturePrefix, 2, c));
            SetSprite(slot.Find(Names.HeartChat), _heartSprites[IsGood(c, DateOriginalManager.ChatPart) ? 4 : 3]);
            SetSprite(slot.Find(Names.HeartDate), _heartSprites[IsGood(c, DateOriginalManager.DatePart) ? 5 : 3]);
        }
    }

    /// <summary>The list's picture of a character: "base_chara_" + at least two digits.</summary>
    public const string ListPicturePrefix = "base_chara_";

    private static bool IsGood(StageData c, int part) => DateOriginalManager.PartHeart(c.StageId, part) == 1;

    private static void SetSprite(GameObject? o, Sprite? sprite)
    {
        if (o?.GetComponent<Image>() is { } image)
        {
            image.Sprite = sprite;
        }
    }

    /// <summary>The profile of the selection: picture, name and comment, and the best of each part ("-点" for none).</summary>
    private void ShowProfile()
    {
        _ProfileBox?.SetActive(true);
        if (DateOriginalManager.Instance.SelectedStageData is not { } c)
        {
            return;
        }
        if (_profileImage is not null)
        {
            _profileImage.Sprite = DateProfile.Picture(Scene, nameof(DateOStageSelectLayer), DateProfile.CharacterFolder, ListPicturePrefix, 2, c);
        }
        if (_profileName is not null)
        {
            _profileName.Content = c.Name ?? "";
        }
        if (_profileComment is not null)
        {
            _profileComment.Content = c.Profile ?? "";
        }
        if (_scoreChat is not null)
        {
            _scoreChat.Content = BestText(DateOriginalManager.GetHighScore(c.StageId, DateOriginalManager.ChatPart));
        }
        if (_scoreDate is not null)
        {
            _scoreDate.Content = BestText(DateOriginalManager.GetHighScore(c.StageId, DateOriginalManager.DatePart));
        }
    }

    /// <summary>A best as the profile shows it: "-点" for 0 or less, else the points and "点".</summary>
    public static string BestText(int best) =>
        best <= 0 ? DatingTexts.NoPoints : best.ToString(CultureInfo.InvariantCulture) + DatingTexts.PointSuffix;

    /// <summary>The play buttons (as available, or both disabled) and their hearts by the parts' good completions.</summary>
    private void SetPlayButtons(bool available)
    {
        var c = DateOriginalManager.Instance.SelectedStageData;
        var chatDone = c is not null && DateOriginalManager.GetClearedData(c.StageId, DateOriginalManager.ChatPart);
        if (_btnChat is not null)
        {
            _btnChat.Sprite = _playButtonSprites[available ? 0 : 1];
        }
        if (_btnDate is not null)
        {
            _btnDate.Sprite = _playButtonSprites[available && chatDone ? 2 : 3];
        }
        SetSprite(_ButtonBox?.Find(Names.ButtonHeartChat), _heartSprites[c is not null && IsGood(c, DateOriginalManager.ChatPart) ? 1 : 0]);
        SetSprite(_ButtonBox?.Find(Names.ButtonHeartDate), _heartSprites[c is not null && IsGood(c, DateOriginalManager.DatePart) ? 2 : 0]);
    }

    /// <summary>
    /// Character <paramref name="n"/> (from 1): selected in the mode and the game state, its profile and play buttons
    /// shown. DECIDED: no tap while a part is starting (the part played stays the one started).
    /// </summary>
    public void Select(int n)
    {
        var manager = DateOriginalManager.Instance;
        if (manager.IsPlaying)
        {
            return;
        }
        var all = Characters;
        if (n < 1 || n > all.Count)
        {
            Scene.Log.Warning($"### {nameof(DateOStageSelectLayer)}: slot {n} holds no character");
            return;
        }
        manager.CurrentStageNumber = n;
        GameManager.Instance.SelectStageNumber = n - 1;
        GameManager.Instance.SelectStageName = (n - 1).ToString(CultureInfo.InvariantCulture);
        manager.SelectedStageData = all[n - 1];
        ShowProfile();
        SetPlayButtons(DateOriginalManager.IsAvailable(manager.SelectedStageData));
    }

    /// <summary>The chat or date button: when the part may start, the question screen follows (see <see cref="DatingPartStart"/>).</summary>
    public void StartPart(DateOriginalManager.DateType part)
    {
        if (DateOriginalManager.Instance.TryStartPart(part))
        {
            _onClicked = false;
            DatingPartStart.Run(this, DatingVariantRoad.Road.PlayScreen);
        }
    }
}
