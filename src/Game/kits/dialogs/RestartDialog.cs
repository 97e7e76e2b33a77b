using Engine.Tweening;
using Game.Framework;

namespace Game.Kits.Dialogs;

/// <summary>
/// Asks whether to continue a begun stage ("btn_continue") or start it again ("btn_redo"); "btn_close" leaves
/// without a choice. The caller sets both callbacks before showing it; a callback that is missing when its button
/// is pressed is reported as an error line and the choice does nothing more.
/// </summary>
public sealed partial class RestartDialog : DialogBase
{
    public const string DialogName = nameof(RestartDialog);
    public const float IsPlayingDelay = 0.5f;
    public const float OverFadeTime = 0.3f;

    /// <summary>Runs after "btn_redo" (with <see cref="GameManager.PlayContinue"/> false).</summary>
    public Action? restartCallback;

    /// <summary>Runs after "btn_continue" (with <see cref="GameManager.PlayContinue"/> true).</summary>
    public Action? continueCallback;

    public override void Create()
    {
        base.Create();
        SetPointerClick(Names.BtnClose, OnPointerClickBtnClose);
        SetPointerClick(Names.BtnContinue, OnPointerClickBtnContinue);
        SetPointerClick(Names.BtnRedo, OnPointerClickBtnRedo);
    }

    /// <summary>Hides the dialog with the dimmers fading out, sets PlayContinue and runs <see cref="continueCallback"/>.</summary>
    public void OnPointerClickBtnContinue() => Choose(true, continueCallback, nameof(continueCallback));

    /// <summary>Hides the dialog with the dimmers fading out, clears PlayContinue and runs <see cref="restartCallback"/>.</summary>
    public void OnPointerClickBtnRedo() => Choose(false, restartCallback, nameof(restartCallback));

    /// <summary>
    /// Leaves without a choice: <see cref="GameManager.isPlaying"/> is set 0.5 s later, the dialog hides, and the
    /// dimmer "OverFade" fades out in 0.3 s and is then disabled. No callback runs.
    /// </summary>
    public void OnPointerClickBtnClose()
    {
        Invoke(nameof(SetIsPlaying), IsPlayingDelay);
        var ui = UIManager.Instance;
        ui.HideDialog(DialogName, true);
        var over = ui.OverFade;
        over?.TweenFade(0f, OverFadeTime).OnComplete(() => over.Enabled = false);
    }

    public void SetIsPlaying() => GameManager.Instance.isPlaying = true;

    private void Choose(bool playContinue, Action? action, string name)
    {
        UIManager.Instance.HideDialog(DialogName, true);
        GameManager.Instance.PlayContinue = playContinue;
        if (action is null)
        {
            Scene.Log.Error($"### RestartDialog: {name} was not set before showing; the choice does nothing more");
            return;
        }
        action();
    }
}
