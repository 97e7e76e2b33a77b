using Game.Framework;

namespace Game.Kits.Dialogs;

/// <summary>The how-to-play dialog; "btn_close" closes it and hands control back to the play screen.</summary>
public sealed partial class TutorialDialog : DialogBase
{
    public const string DialogName = nameof(TutorialDialog);
    public const float IsPlayingDelay = 0.5f;

    /// <summary>Runs when the dialog is closed; stays set until changed (the hub play screen's stores "play_tutorial" and asks its question).</summary>
    public Action? callback;

    public override void Create()
    {
        base.Create();
        SetPointerClick(Names.BtnClose, OnPointerClickBtnClose);
    }

    /// <summary>
    /// Closes: <see cref="GameManager.isPlaying"/> is set 0.5 s later, the dialog hides with the dimmers fading out,
    /// then <see cref="callback"/> runs, so a dialog the callback shows keeps its dimming.
    /// </summary>
    public void OnPointerClickBtnClose()
    {
        Invoke(nameof(SetIsPlaying), IsPlayingDelay);
        UIManager.Instance.HideDialog(DialogName, true);
        Hide(true);
        callback?.Invoke();
    }

    public void SetIsPlaying() => GameManager.Instance.isPlaying = true;
}
