using System.Numerics;
using Engine.Input;
using Engine.Platform;
using Engine.Tweening;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Services;

namespace Game.Modes.Letters;

// Taps on the picture area, the screen's buttons and the hand-off to the clear or miss screen.
public sealed partial class MojiireLayer
{
    public const string ClearLayerName = "MojiClearLayer";
    public const string MissLayerName = "MojiMissLayer";
    public const string HintDialogName = MojiHintDialog.DialogName;
    public const string ConfigDialogName = nameof(ConfigDialog);

    /// <summary>
    /// A tap on the picture area (shown only for a section without a word): "play_tap"; nothing while the mark is
    /// shown or once judged; the haptic and, with the shake switch, the shake; nothing more while input is closed;
    /// the mark; the tap converted to source pixels and judged against the section's rectangle; the clear or miss
    /// screen 1.2 s later. This screen loads no picture, so it has no scale: without one every tap is wrong (the
    /// conversion is never divided by a zero scale).
    /// </summary>
    public void OnClickStageImage()
    {
        SoundManager.Instance.Play("play_tap");
        if (_answerIcon is { ActiveSelf: true } || _judged)
        {
            return;
        }
        Scene.Log.Info("On Click Stage Image");
        if (ModelManager.Instance.IsVivration)
        {
            Scene.Services.Platform.Haptics.Impact(HapticStrength.Medium);
        }
        if (Switches is { useShake: true } && _stageImage is not null)
        {
            _stageImage.Transform.TweenShakePosition(0.5f, 10f, 10, 90f, false, true);
        }
        if (!GameManager.Instance.isPlaying)
        {
            return;
        }
        var local = MarkTap();
        var right = false;
        if (SpriteMagnification > 0 && currentSectionData is { } section)
        {
            var x = (local.X + StageImageSize.X / 2 - _addPosition.X) / SpriteMagnification;
            var y = OriginalTextureSize.Y - (local.Y + StageImageSize.Y / 2 - _addPosition.Y) / SpriteMagnification;
            right = StagePicture.IsInsideAnswer(section, new Vector2(x, y));
            Scene.Log.Info($"### {ScreenName}: tap at ({x:0.#}, {y:0.#})");
        }
        else
        {
            Scene.Log.Warning($"### {ScreenName}: the picture area has no scale; the tap is judged wrong");
        }
        _judged = true;
        Invoke(right ? nameof(ShowClearLayer) : nameof(ShowMissLayer), ResultDelay);
    }

    /// <summary>A tap that counts as right (bound in the scene only): the click sound, the mark, the clear screen 1.2 s later.</summary>
    public void OnClickAnswer()
    {
        SoundManager.Instance.Play("btn_click");
        if (_answerIcon is { ActiveSelf: true } || _judged)
        {
            return;
        }
        Scene.Log.Info("On Click Answer");
        if (ModelManager.Instance.IsVivration)
        {
            Scene.Services.Platform.Haptics.Impact(HapticStrength.Medium);
        }
        if (!GameManager.Instance.isPlaying)
        {
            return;
        }
        MarkTap();
        _judged = true;
        Invoke(nameof(ShowClearLayer), ResultDelay);
    }

    // The pointer in the canvas's local space; the mark is placed there when the poller saw a touch this frame.
    private Vector2 MarkTap()
    {
        var local = StagePicture.CanvasLocal(this, Input.Of(Scene).Position);
        _touchManager?.update(Scene);
        if (_touchManager is not null && _touchManager.getTouch()._touch_flag && _answerIcon is not null)
        {
            _answerIcon.Transform.LocalPosition = new Vector3(local.X, local.Y, _answerIcon.Transform.LocalPosition.Z);
            _answerIcon.SetActive(true);
        }
        return local;
    }

    /// <summary>The clear screen without a fade (the dialogs still up close first), then the mark hidden. One outcome per entry.</summary>
    public void ShowClearLayer() => ShowOutcome(ClearLayerName);

    /// <summary>The miss screen without a fade, then the mark hidden. One outcome per entry.</summary>
    public void ShowMissLayer() => ShowOutcome(MissLayerName);

    private void ShowOutcome(string screen)
    {
        if (_switched || !IsCurrent)
        {
            Scene.Log.Info($"### {ScreenName}: the outcome was shown already, or the screen was left");
            return;
        }
        _switched = true;
        _judged = true;
        PlayLayerBase.CloseDialogsAtOutcome(this);
        _showHintDialog = false;
        LayerManager.Instance.SetLayer(screen);
        _answerIcon?.SetActive(false);
    }

    /// <summary>"btn_back" and the header's back action: the click sound, input closed, the stage list with the header. Nothing once judged.</summary>
    private void OnClickBack()
    {
        if (_judged && currentSectionData is not null)
        {
            Scene.Log.Info($"### {ScreenName}: back is ignored while the outcome is pending");
            return;
        }
        SoundManager.Instance.Play("btn_click");
        GameManager.Instance.isPlaying = false;
        LayerManager.Instance.ChangeLayer(StageSelectLayerName, true);
    }

    /// <summary>
    /// "btn_hint": the click sound; only while input is open: input closes, the dialog's close callback clears the
    /// hint flag and rewrites the badge, and "MojiHintDialog" opens.
    /// </summary>
    private void OnClickHint()
    {
        if (!OpensFromButton())
        {
            return;
        }
        if (UIManager.Instance.GetDialog(HintDialogName) is MojiHintDialog hint)
        {
            hint.Callback = () =>
            {
                _showHintDialog = false;
                ShowBadge();
            };
        }
        _showHintDialog = true;
        UIManager.Instance.ShowDialog(HintDialogName);
    }

    private void OnClickQuestion()
    {
        if (OpensFromButton())
        {
            UIManager.Instance.ShowDialog(QuestionDialog.DialogName);
        }
    }

    private void OnClickSetting()
    {
        if (OpensFromButton())
        {
            UIManager.Instance.DialogDispTime = 0.5f;
            UIManager.Instance.ShowDialog(ConfigDialogName);
        }
    }

    // The click sound; true (input closed) only while play takes input and nothing is judged.
    private bool OpensFromButton()
    {
        SoundManager.Instance.Play("btn_click");
        var gm = GameManager.Instance;
        if (!gm.isPlaying || _judged)
        {
            return false;
        }
        gm.isPlaying = false;
        return true;
    }
}
