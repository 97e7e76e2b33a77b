using System.Numerics;
using Engine.UI;
using Game.Framework;
using Game.Kits.Screens;

namespace Game.Modes.Psych;

// Dropping an item, the confirm panel, yes and no.
public abstract partial class ItemDropPlayLayer
{
    /// <summary>
    /// An item dropped on the picture (<see cref="ItemPiece"/>), <paramref name="position"/> in canvas space:
    /// "AnswerImage" takes the item's picture and the drop position and is shown, then <see cref="SetConfirm"/>.
    /// Nothing is placed once the play was judged (from yes on) or when the entry had nothing to play.
    /// </summary>
    public void Dropped(ItemPiece piece, Vector3 position)
    {
        if (currentSectionData is null || _round.IsJudged)
        {
            Scene.Log.Info($"### {GameObject.Name}: a drop after the confirmation (or with nothing to play) is not taken");
            return;
        }
        if (_answerImage is not null)
        {
            _answerImage.Sprite = piece.GetComponent<Image>()?.Sprite;
            _answerImage.Transform.Position = position with { Z = 0 };
            _answerImage.GameObject.SetActive(true);
        }
        SetConfirm(piece._itemNumber);
    }

    /// <summary>
    /// The item <paramref name="itemNum"/> is chosen: the yes button's animation stops, the tray hides, the confirm
    /// panel shows, and the game state keeps the number (<see cref="GameManager.SelectedItemNumber"/>). Nothing once
    /// the play was judged.
    /// </summary>
    public void SetConfirm(int itemNum)
    {
        if (currentSectionData is null || _round.IsJudged)
        {
            return;
        }
        StopYesAnimation();
        _selectedItemNum = itemNum;
        _itemSelect?.SetActive(false);
        _frameAnswer?.SetActive(true);
        GameManager.Instance.SelectedItemNumber = itemNum;
    }

    /// <summary>
    /// "frame_answer/btn_yes": the click sound; ignored while play input is closed (a dialog is up) or once judged;
    /// the play is judged now (back, no, a drop and a second yes take no tap from here), input closes, the yes
    /// button's animation runs, and 0.1 s later the screen's check.
    /// </summary>
    public void OnPointerClickBtnYes()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        if (!GameManager.Instance.isPlaying || currentSectionData is null || !_round.TakeJudgement())
        {
            return;
        }
        GameManager.Instance.isPlaying = false;
        StartYesAnimation();
        Invoke(nameof(CheckAnswer), YesDelay);
    }

    /// <summary>"frame_answer/btn_no": the click sound; the drop is taken back: input open, the tray shown, the dropped item and the panel hidden. Nothing once judged.</summary>
    public void OnPointerClickBtnNo()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        if (_round.IsJudged || currentSectionData is null)
        {
            return;
        }
        GameManager.Instance.isPlaying = true;
        _itemSelect?.SetActive(true);
        _answerImage?.GameObject.SetActive(false);
        _frameAnswer?.SetActive(false);
    }

    /// <summary>0.1 s after yes: the screen's check, which schedules its switch <see cref="SwitchDelay"/> later.</summary>
    public abstract void CheckAnswer();

    private void StartYesAnimation() => Kits.Ui.ButtonPulse.Start(_btnYes);

    private void StopYesAnimation() => Kits.Ui.ButtonPulse.Stop(_btnYes);
}
