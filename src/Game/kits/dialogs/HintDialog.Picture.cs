using Engine.Core;
using Engine.Diagnostics;
using Game.Framework;

namespace Game.Kits.Dialogs;

// The picture form: the hint picture loaded, laid over the play screen once revealed, and taken away with it.
public sealed partial class HintDialog
{
    // The picture "illust/hint/" + the hint with every ".png" removed (the name comes from the content).
    private void LoadPicture(string t)
    {
        Scene.Log.Info("確認 : " + LogText.Escape(t));
        var name = t.Replace(".png", "", StringComparison.Ordinal);
        var sprite = Engine.Resources.ResourceStore.IsSafeName(name) ? Scene.Services.Resources.LoadSprite(PictureFolder + name) : null;
        if (sprite is null)
        {
            Scene.Log.Error($"### {DialogName}: the hint picture '{LogText.Escape(t)}' is missing or its name is unsafe");
        }
        _hintImage!.Sprite = sprite;
        Scene.Log.Info("### hint picture: " + (sprite?.Name ?? "none"));
    }

    // The revealed picture lies over the play screen without the dialog's backdrop, its close button or the
    // dimmers, and play goes on beside it; a tap on the picture (or the back key) closes it. Revealed under the
    // questionnaire (the hint it paid for), play input and the dimmers stay as the questionnaire has them: play goes
    // on only once the questionnaire and then the picture have been closed.
    private void ShowPicture()
    {
        _hintImage?.GameObject.SetActive(true);
        _imageBG?.SetActive(true);
        _backFade?.SetActive(false);
        _closeButton?.SetActive(false);
        _pictureShown = true;
        if (UIManager.Instance.OpenDialogs.Contains(QandADialog.DialogName))
        {
            Scene.Log.Info($"### {DialogName}: the hint picture is revealed under the questionnaire; play waits for both to close");
            return;
        }
        GameManager.Instance.isPlaying = true;
        // In the next step: shown again, the dialog is still being shown in this one, and its dimmers fade in after.
        _dimmersToFade = true;
    }

    /// <summary>A tap on a revealed picture: the dialog closes as its close button closes it; the tap judges nothing.</summary>
    public void OnPointerClickPicture()
    {
        if (!_pictureShown)
        {
            return;
        }
        OnPointerClickBtnClose();
    }

    /// <inheritdoc/>
    /// <remarks>While a revealed picture is shown without its close button, the back key closes the picture.</remarks>
    public override GameObject? BackKeyTarget => _pictureShown && _imageBG is { ActiveInHierarchy: true } ? _imageBG : base.BackKeyTarget;

    // A revealed picture stays over its play screen only: once another screen is current (the player went back,
    // or the play ended without the screen hiding the dialog), it goes, and play input is left as that screen has it.
    protected override void Update()
    {
        if (!_pictureShown)
        {
            return;
        }
        if (_dimmersToFade)
        {
            _dimmersToFade = false;
            UIManager.Instance.FadeOutDimmers();
        }
        if (LayerManager.Instance.LayerNanme == _openerName)
        {
            return;
        }
        _pictureShown = false;
        if (!UIManager.Instance.OpenDialogs.Contains(DialogName))
        {
            return; // the screen hid the dialog itself
        }
        _imageBG?.SetActive(false);
        Scene.Log.Info($"### {DialogName}: the hint picture goes with the screen {_openerName}");
        UIManager.Instance.HideDialog(DialogName, false);
    }
}
