using System.Numerics;
using Engine.Input;
using Engine.Platform;
using Engine.Tweening;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Services;

namespace Game.Modes.Case;

// Taps on the picture, the judge, the screen's buttons and the hand-off to the clear or miss screen.
public sealed partial class PlayLayer
{
    public const string ClearLayerName = nameof(ClearLayer);
    public const string MissLayerName = nameof(MissLayer);
    public const string HintDialogName = HintDialog.DialogName;
    public const string ConfigDialogName = nameof(ConfigDialog);

    /// <summary>
    /// The tap on the stage picture: "play_tap" on every tap; nothing more once judged, or (tapping the picture
    /// pattern) while the mark is shown; the haptic and, with the shake switch, the shake; nothing more while play
    /// input is closed (a dialog or the intro is up); then the mark and the tap in source pixels, judged at once or,
    /// with the answer button, kept until that button is tapped.
    /// </summary>
    public void OnClickStageImage()
    {
        SoundManager.Instance.Play("play_tap");
        if (_answerCheck || (_answerPattern == AnswerPattern.TapImage && _answerIcon is { ActiveSelf: true }))
        {
            return;
        }
        if (ModelManager.Instance.IsVivration)
        {
            Scene.Services.Platform.Haptics.Impact(HapticStrength.Medium);
        }
        if (_isShake && _stageImage is not null)
        {
            _stageImage.Transform.TweenShakePosition(0.5f, 10f, 10, 90f, false, true);
        }
        if (!GameManager.Instance.isPlaying)
        {
            return;
        }
        var local = StagePicture.CanvasLocal(this, Input.Of(Scene).Position);
        _touchManager.update(Scene);
        if (_touchManager.getTouch()._touch_flag)
        {
            PlaceMark(local);
        }
        _touchPosition = _picture.ToSourcePixels(local);
        if (_answerPattern == AnswerPattern.TapAnserButton)
        {
            _answerButton?.SetActive(true);
            return;
        }
        CheckAnswerConfirmation();
    }

    private void PlaceMark(Vector2 local)
    {
        if (_answerIcon is null)
        {
            return;
        }
        _answerIcon.Transform.LocalPosition = new Vector3(local.X, local.Y, _answerIcon.Transform.LocalPosition.Z);
        _answerIcon.SetActive(true);
    }

    /// <summary>
    /// The judge, once per entry: the stored tap against the section's answer rectangle (the section read again from
    /// the main list); the timer stops at once and 1.2 seconds later the clear (right) or miss (wrong) screen follows.
    /// </summary>
    public void CheckAnswerConfirmation()
    {
        if (!TakeJudgement())
        {
            return;
        }
        var section = Road.Selection.SectionData ?? currentSectionData;
        var right = section is not null && StagePicture.IsInsideAnswer(section, _touchPosition);
        Scene.Log.Info($"### PlayLayer: judged tap ({_touchPosition.X:0.#}, {_touchPosition.Y:0.#}): {(right ? "right" : "wrong")}");
        Invoke(right ? nameof(ShowClearLayer) : nameof(ShowMissLayer), ResultDelay);
    }

    /// <summary>
    /// A tap that counts as right (bound in the scene only): the click sound; nothing while the mark is shown, once
    /// judged or while play input is closed; the mark; then it judges like a right tap: the question is judged, the
    /// timer stops, and the clear screen follows 1.2 seconds later.
    /// </summary>
    public void OnClickAnswer()
    {
        SoundManager.Instance.Play("btn_click");
        if (_answerIcon is { ActiveSelf: true } || _answerCheck)
        {
            return;
        }
        if (ModelManager.Instance.IsVivration)
        {
            Scene.Services.Platform.Haptics.Impact(HapticStrength.Medium);
        }
        if (!GameManager.Instance.isPlaying)
        {
            return;
        }
        PlaceMark(StagePicture.CanvasLocal(this, Input.Of(Scene).Position));
        if (TakeJudgement())
        {
            Invoke(nameof(ShowClearLayer), ResultDelay);
        }
    }

    // The question is judged now: false when it was already. The timer stops for good.
    private bool TakeJudgement()
    {
        if (_answerCheck)
        {
            return false;
        }
        _answerCheck = true;
        if (GameTimer is not null)
        {
            GameTimer.IsCount = false;
        }
        return true;
    }

    /// <summary>The time-up of the timer: the question ends as a miss at once (unless it was judged first).</summary>
    public void OnTimeUp()
    {
        if (TakeJudgement())
        {
            Scene.Log.Info("### PlayLayer: time is up");
            ShowMissLayer();
        }
    }

    /// <summary>The clear screen without a fade; the dialogs still up close and the mark goes. One switch per entry.</summary>
    public void ShowClearLayer() => ShowOutcome(ClearLayerName);

    /// <summary>The miss screen without a fade; the dialogs still up close and the mark goes. One switch per entry.</summary>
    public void ShowMissLayer() => ShowOutcome(MissLayerName);

    private void ShowOutcome(string screen)
    {
        if (_switched || !IsCurrent)
        {
            Scene.Log.Info("### PlayLayer: the outcome of this play was shown already, or the screen was left");
            return;
        }
        _switched = true;
        _answerCheck = true;
        PlayLayerBase.CloseDialogsAtOutcome(this);
        LayerManager.Instance.SetLayer(screen);
        _answerIcon?.SetActive(false);
    }

    /// <summary>
    /// "btn_back" and the header's back action: after the click sound, input closes, the timer stops and the stage
    /// list cross-fades in with the header. Once judged it takes no tap: the judged outcome always follows.
    /// </summary>
    private void OnClickBack()
    {
        if (_answerCheck && currentSectionData is not null)
        {
            Scene.Log.Info("### PlayLayer: back is ignored while the outcome is pending");
            return;
        }
        SoundManager.Instance.Play("btn_click");
        GameManager.Instance.isPlaying = false;
        if (GameTimer is not null)
        {
            GameTimer.IsCount = false;
        }
        LayerManager.Instance.ChangeLayer(StageSelectLayerName, true);
    }

    private void OnClickHint() => OpenFromButton(HintDialogName, 0f);

    private void OnClickQuestion() => OpenFromButton(QuestionDialogName, null);

    private void OnClickSetting() => OpenFromButton(ConfigDialogName, 0.5f);

    // The header buttons: the click sound; only while play takes answers: input closes, the dialog opens (with its
    // slide time, or the current one) and the timer stops until input comes back.
    private void OpenFromButton(string dialog, float? slideTime)
    {
        SoundManager.Instance.Play("btn_click");
        var gm = GameManager.Instance;
        if (!gm.isPlaying || _answerCheck)
        {
            return;
        }
        gm.isPlaying = false;
        if (slideTime is { } t)
        {
            UIManager.Instance.DialogDispTime = t;
        }
        if (GameTimer is not null)
        {
            GameTimer.IsCount = false;
        }
        UIManager.Instance.ShowDialog(dialog);
    }
}
