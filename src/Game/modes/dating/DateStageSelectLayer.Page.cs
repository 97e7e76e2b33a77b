using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Content;
using Game.Framework;
using Game.Services;

namespace Game.Modes.Dating;

// The page of three characters, the profile, the play and unlock buttons, paging, selecting and starting a part.
public sealed partial class DateStageSelectLayer
{
    /// <summary>The scale of the page dot of the page shown.</summary>
    public const float CurrentDotScale = 1.5f;

    /// <summary>One of the three places of the page and its children.</summary>
    private readonly struct Slot(GameObject? root)
    {
        public GameObject? Root { get; } = root;
        public GameObject? Selected { get; } = root?.Find(Names.Selected);
        public GameObject? Open { get; } = root?.Find(Names.Open);
        public GameObject? Close { get; } = root?.Find(Names.Close);
        public Image? Image { get; } = root?.Find(Names.Image)?.GetComponent<Image>();
        public GameObject? Hearts { get; } = root?.Find(Names.Hearts);
        public Image? HeartChat { get; } = root?.Find(Names.HeartChat)?.GetComponent<Image>();
        public Image? HeartDate { get; } = root?.Find(Names.HeartDate)?.GetComponent<Image>();
    }

    /// <summary>
    /// The page from <see cref="DatingManagerBase{T}.DefaultStageNumber"/>: each slot's marker hidden, its picture,
    /// its lock cover or its hearts by the open rule, each heart by the part's completion and best points. A slot
    /// without a character is hidden (it takes no tap).
    /// </summary>
    private void DrawPage()
    {
        var first = DateManager.Instance.DefaultStageNumber;
        for (var k = 0; k < PageSize; k++)
        {
            var slot = _slots[k];
            var c = CharacterAt(first + k);
            slot.Root?.SetActive(c is not null);
            if (c is null)
            {
                continue;
            }
            slot.Selected?.SetActive(false);
            slot.Open?.SetActive(true);
            var available = DateManager.IsAvailable(c);
            slot.Close?.SetActive(!available);
            slot.Hearts?.SetActive(available);
            if (slot.Image is { } image)
            {
                image.Sprite = DateProfile.Picture(Scene, nameof(DateStageSelectLayer), c);
            }
            if (slot.HeartChat is { } chat)
            {
                chat.Sprite = _heartSprites[DateManager.PartHeart(c.StageId, DateManager.ChatPart)];
            }
            if (slot.HeartDate is { } date)
            {
                date.Sprite = _heartSprites[DateManager.PartHeart(c.StageId, DateManager.DatePart)];
            }
        }
    }

    /// <summary>
    /// The profile of the selected character for slot <paramref name="k"/>: its texts, the panel shown with the lock
    /// panel hidden, the marker on slot k only, the two high scores.
    /// </summary>
    private void ShowProfile(int k)
    {
        var c = DateManager.Instance.SelectedStageData;
        if (c is not null)
        {
            DateProfile.Fill(Scene, nameof(DateStageSelectLayer), c, _profileImage, _profileName, _profileData, _profileComment);
        }
        _ProfileBox?.SetActive(true);
        _LockBg?.SetActive(false);
        for (var i = 0; i < PageSize; i++)
        {
            _slots[i].Selected?.SetActive(i == k);
        }
        var id = c?.StageId ?? 0;
        if (_scoreChat is not null)
        {
            _scoreChat.Content = DatingTexts.HighScoreLabel + DateManager.GetHighScore(id, DateManager.ChatPart);
        }
        if (_scoreDate is not null)
        {
            _scoreDate.Content = DatingTexts.HighScoreLabel + DateManager.GetHighScore(id, DateManager.DatePart);
        }
    }

    /// <summary>
    /// The play buttons: with <paramref name="available"/> the chat button enabled and the date button by the chat
    /// part's completion, else both disabled; the unlock button by the key count, with the count before and after.
    /// </summary>
    private void SetPlayButtons(bool available)
    {
        var c = DateManager.Instance.SelectedStageData;
        var chatDone = c is not null && DateManager.GetClearedData(c.StageId, DateManager.ChatPart);
        if (_btnChat is not null)
        {
            _btnChat.Sprite = _playButtonSprites[available ? 0 : 1];
        }
        if (_btnDate is not null)
        {
            _btnDate.Sprite = _playButtonSprites[available && chatDone ? 2 : 3];
        }
        var keys = DateManager.GetKey();
        if (_unlockBtn is not null)
        {
            _unlockBtn.Sprite = _unlockSprites[keys <= 0 ? 1 : 0];
        }
        if (keys > 0 && _profileKey is not null)
        {
            _profileKey.Content = keys + DatingTexts.KeyArrow + (keys - 1);
        }
    }

    /// <summary>The page dots (the shown page's larger) and the arrows: none left of the first page, none right of the last.</summary>
    private void DrawPageMarks()
    {
        var page = DateManager.Instance.DefaultStageNumber / PageSize;
        for (var i = 0; i < _progressList.Length; i++)
        {
            // The dots take their scale at once (the moment a 0.01 s tween would take).
            var scale = i == page ? CurrentDotScale : 1f;
            _progressList[i].Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
        _leftButton?.SetActive(true);
        _rightButton?.SetActive(true);
        var first = DateManager.Instance.DefaultStageNumber;
        if (first <= 2)
        {
            _leftButton?.SetActive(false);
        }
        else if (first >= DateManager.SideSize - PageSize)
        {
            _rightButton?.SetActive(false);
        }
    }

    /// <summary>The previous page, unless the first is shown (a flick to the right or the left arrow). The selection stays.</summary>
    public void PreviousPage()
    {
        var manager = DateManager.Instance;
        if (manager.DefaultStageNumber <= 0)
        {
            return;
        }
        manager.DefaultStageNumber -= PageSize;
        DrawPage();
        DrawPageMarks();
    }

    /// <summary>The next page, unless the last is shown (a flick to the left or the right arrow). The selection stays.</summary>
    public void NextPage()
    {
        var manager = DateManager.Instance;
        if (manager.DefaultStageNumber + PageSize >= DateManager.SideSize)
        {
            return;
        }
        manager.DefaultStageNumber += PageSize;
        DrawPage();
        DrawPageMarks();
    }

    /// <summary>
    /// A tap on slot <paramref name="k"/>: ignored while a part is starting or when the slot is empty. The character is
    /// selected; an available one shows its profile and play buttons, a locked one the lock panel over the profile
    /// shown before, with both play buttons disabled.
    /// </summary>
    public void SelectSlot(int k)
    {
        var manager = DateManager.Instance;
        if (manager.IsPlaying)
        {
            return;
        }
        var index = manager.DefaultStageNumber + k;
        if (CharacterAt(index) is not { } c)
        {
            Scene.Log.Warning($"### {nameof(DateStageSelectLayer)}: slot {k} of the page holds no character");
            return;
        }
        manager.CurrentStageNumber = index;
        manager.SelectedStageData = c;
        if (DateManager.IsAvailable(c))
        {
            ShowProfile(k);
            SetPlayButtons(true);
        }
        else
        {
            _LockBg?.SetActive(true);
            SetPlayButtons(false);
        }
    }

    /// <summary>"ProfileBox/lock/btn_open": with a key, the selected character is unlocked and one key spent; without one nothing happens.</summary>
    public void Unlock()
    {
        var manager = DateManager.Instance;
        if (DateManager.GetKey() <= 0 || manager.SelectedStageData is not { } c)
        {
            return;
        }
        DateManager.SetOpenedStage(c.StageId);
        DateManager.UseKey();
        _LockBg?.SetActive(false);
        SetPlayButtons(true);
        ShowCounts();
        ShowProfile(manager.CurrentStageNumber % PageSize);
        DrawPage();
        // The page redraw hides the markers; the unlocked character keeps its own.
        if (manager.CurrentStageNumber / PageSize == manager.DefaultStageNumber / PageSize)
        {
            _slots[manager.CurrentStageNumber % PageSize].Selected?.SetActive(true);
        }
    }

    /// <summary>
    /// The chat button or the date button: when the part may start (<see cref="DatingManagerBase{T}.TryStartPart"/>),
    /// the dimmer fades out over 0.3 s, the title card is prepared and 0.1 s later switched to at once, and flick
    /// detection goes off.
    /// </summary>
    public void StartPart(DateManager.DateType part)
    {
        if (DateManager.Instance.TryStartPart(part))
        {
            DatingPartStart.Run(this, nameof(DateStartLayer));
        }
    }
}
