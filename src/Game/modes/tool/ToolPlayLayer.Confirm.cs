using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Ads;
using Game.Framework;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Tool;

// Placing a tool, the confirm frame, the judgement and the give-up.
public sealed partial class ToolPlayLayer
{
    /// <summary>The tool placed last takes the slot's picture; null before the first placement.</summary>
    public Image? AnswerImage => _answerImage;

    /// <summary>
    /// A tool dropped on the picture (<see cref="Tool"/>), <paramref name="position"/> in canvas space. A two-tool
    /// section: the first drop shows "AnswerImage_1", the second "AnswerImage_2", hides the tray and shows the
    /// confirm frame (the drop positions are not used). A one-tool section: "AnswerImage" takes the tool's picture,
    /// its native size and the drop position, the tray hides, the confirm frame shows. The tool's slot hides either
    /// way. Nothing is placed once the play was judged or when the entry had nothing to play.
    /// </summary>
    public void SetConfirm(int itemNum, Vector3 position)
    {
        if (currentSectionData is not { } section || _round.IsJudged)
        {
            return;
        }
        StopYesAnimation();
        var sprite = SlotSprite(itemNum);
        if (section.CorrectNumber2 != 0)
        {
            if (_selectedItemNum == -1)
            {
                _selectedItemNum = itemNum;
                ShowPlaced(_answerImage1, sprite);
            }
            else
            {
                _selectedItemNum2 = itemNum;
                ShowPlaced(_answerImage2, sprite);
                _itemSelect?.SetActive(false);
                _frameAnswer?.SetActive(true);
            }
            SlotOf(itemNum)?.SetActive(false);
            return;
        }
        _selectedItemNum = itemNum;
        if (_answerImage is not null)
        {
            _answerImage.Sprite = sprite;
            _answerImage.SetNativeSize();
            _answerImage.Transform.Position = position with { Z = 0 };
            _answerImage.GameObject.SetActive(true);
        }
        SlotOf(itemNum)?.SetActive(false);
        _itemSelect?.SetActive(false);
        _frameAnswer?.SetActive(true);
        GameManager.Instance.SelectedItemNumber = itemNum;
    }

    private static void ShowPlaced(Image? image, Sprite? sprite)
    {
        if (image is null)
        {
            return;
        }
        image.Sprite = sprite;
        image.GameObject.SetActive(true);
    }

    private GameObject? SlotOf(int itemNum)
    {
        foreach (var slot in _items)
        {
            if (slot?.GetComponent<Tool>() is { } tool && tool._itemNumber == itemNum)
            {
                return slot;
            }
        }
        return null;
    }

    private Sprite? SlotSprite(int itemNum) => SlotOf(itemNum)?.GetComponent<Image>()?.Sprite;

    /// <summary>
    /// "frame_answer/btn_yes": the click sound; ignored while play input is closed (a dialog is up) or once judged;
    /// the play is judged now (from here back takes no tap and give-up offers nothing), input closes, the yes
    /// button's animation runs, and 0.1 s later the placement is judged.
    /// </summary>
    public void OnPointerClickBtnYes()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        if (!GameManager.Instance.isPlaying || !_round.TakeJudgement())
        {
            return;
        }
        GameManager.Instance.isPlaying = false;
        StartYesAnimation();
        Invoke(nameof(CheckAnswer), YesDelay);
    }

    /// <summary>
    /// "frame_answer/btn_no": the click sound; the placement is taken back: input open, the tray and its slots as the
    /// section fills them (without a new layout), the placed tools hidden, both selections cleared, the frame hidden.
    /// </summary>
    public void OnPointerClickBtnNo()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        if (_round.IsJudged || currentSectionData is not { } section)
        {
            return;
        }
        GameManager.Instance.isPlaying = true;
        _itemSelect?.SetActive(true);
        HidePlacedTools();
        _selectedItemNum = -1;
        _selectedItemNum2 = -1;
        FillTray(section);
        _frameAnswer?.SetActive(false);
    }

    /// <summary>The judgement (0.1 s after yes): right or wrong by <see cref="IsRightPlacement"/>; the clear or miss screen 1 s later.</summary>
    public void CheckAnswer()
    {
        var right = IsRightPlacement();
        Invoke(right ? nameof(ShowClearLayer) : nameof(ShowMissLayer), OutcomeDelay);
    }

    /// <summary>
    /// A two-tool section: both placed tools are one of the two right numbers (in any order, no position test). A
    /// one-tool section: the tool is the right one and, with the answer-location switch, its place in source pixels
    /// (<see cref="GetStageImagePosition"/>) lies inside the answer rectangle, edges included.
    /// </summary>
    public bool IsRightPlacement()
    {
        if (currentSectionData is not { } s)
        {
            return false;
        }
        if (s.CorrectNumber2 != 0)
        {
            return IsEither(_selectedItemNum, s) && IsEither(_selectedItemNum2, s);
        }
        if (_selectedItemNum != s.CorrectNumber)
        {
            return false;
        }
        return Switches is not { useAnswerLocation: true } || StagePicture.IsInsideAnswer(s, GetStageImagePosition());
    }

    private static bool IsEither(int n, Section s) => n == s.CorrectNumber || n == s.CorrectNumber2;

    /// <summary>The placed tool's position in source-picture pixels (origin top left), through the picture's measurement.</summary>
    public Vector2 GetStageImagePosition()
    {
        if (_answerImage is null)
        {
            return new Vector2(float.NaN, float.NaN);
        }
        var p = _answerImage.Transform.LocalPosition;
        return _picture.ToSourcePixels(new Vector2(p.X, p.Y));
    }

    /// <summary>The clear screen, without a fade (once per entry, while the screen is shown).</summary>
    public void ShowClearLayer() => _round.ShowClear();

    /// <summary>The miss screen, without a fade (once per entry, while the screen is shown).</summary>
    public void ShowMissLayer() => _round.ShowMiss();

    /// <summary>
    /// "btn_giveup" (no click sound, not gated by the input flag): the answer-video prompt in Japanese; a granted
    /// reward counts the section as cleared. Nothing once the play was judged; a reward that comes after the screen
    /// was left leads nowhere.
    /// </summary>
    public void OnPOinterClickBtnGiveUp()
    {
        if (_round.IsJudged)
        {
            return;
        }
        AdvertisingManager.Instance.ShowAnswer(OnGiveUpRewarded, fixedJapanese: true);
    }

    private void OnGiveUpRewarded()
    {
        if (!_round.IsCurrent || !_round.TakeJudgement())
        {
            Scene.Log.Warning("### ToolPlayLayer: the answer video's reward came after the play was judged or left; it leads nowhere");
            return;
        }
        ShowClearLayer();
    }

    private void StartYesAnimation() => ButtonPulse.Start(_btnYes);

    private void StopYesAnimation() => ButtonPulse.Stop(_btnYes);
}
