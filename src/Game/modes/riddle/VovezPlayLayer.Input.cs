using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Services;

namespace Game.Modes.Riddle;

// Taps, the judge, the long press and the hand-off to the clear or miss screen.
public sealed partial class VovezPlayLayer
{
    private bool _resultPending;

    /// <summary>True while the 1.2-second switch to the clear or miss screen is pending.</summary>
    public bool ResultPending => _resultPending;

    protected override void Update()
    {
        if (!CountDownStep())
        {
            return;
        }
        if (!_useAnswerIllust)
        {
            TrackLongPress();
        }
        if (GameManager.Instance.isPlaying)
        {
            _touchManager.update(Scene);
        }
    }

    private void TrackLongPress()
    {
        var input = Input.Of(Scene);
        if (input.TouchCount == 0)
        {
            return;
        }
        var phase = input.GetTouch(0).Phase;
        if (phase == TouchPhase.Began && !IsTap)
        {
            IsLongTap = false;
            IsTap = true;
            _tapTime = 0;
        }
        else if (phase == TouchPhase.Ended)
        {
            IsTap = false;
        }
        else if (IsTap)
        {
            _tapTime += (float)Scene.Clock.DeltaTime;
            if (_tapTime >= _longTapTime)
            {
                IsLongTap = true;
            }
        }
    }

    /// <summary>The tap on the stage picture (press and release over it).</summary>
    public void OnClickStageImage()
    {
        if (_answerCheck || IsLongTap)
        {
            return;
        }
        SoundManager.Instance.Play("play_tap");
        if (_answerPattern != Kuv.LayerUtility.PlayLayer.AnswerPattern.TAP_ANSWER_BUTTON && _answerIcon is { ActiveSelf: true })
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
        _touchManager.update(Scene);
        var snapshot = _touchManager.getTouch();
        var pointer = Input.Of(Scene).Position;
        var local = CanvasLocal(pointer);
        if (snapshot._touch_flag && _answerIcon is not null)
        {
            _answerIcon.Transform.LocalPosition = new Vector3(local.X, local.Y, _answerIcon.Transform.LocalPosition.Z);
            _answerIcon.SetActive(true);
        }
        _touchPosition = ToSourcePixels(local);
        if (_answerPattern == Kuv.LayerUtility.PlayLayer.AnswerPattern.TAP_ANSWER_BUTTON)
        {
            _answerButton?.SetActive(true);
            return;
        }
        CheckAnswerConfirmation();
    }

    private Vector2 CanvasLocal(Vector2 screen) => StagePicture.CanvasLocal(this, screen);

    /// <summary>
    /// A point in the canvas's local space to source-picture pixels (origin top left; bottom left with the mirror
    /// setting): x = (a + w·s/2 − ax) / m, y = H − (b + h·s/2 − ay) / m.
    /// </summary>
    public Vector2 ToSourcePixels(Vector2 local) => _picture.ToSourcePixels(local, _touchPositionMirror);

    /// <summary>The canvas point that a source-picture pixel is drawn at (the inverse of <see cref="ToSourcePixels"/>).</summary>
    public Vector2 CanvasPointOf(Vector2 source) => _picture.CanvasPointOf(source, _touchPositionMirror);

    /// <summary>Inside iff X − W/2 ≤ x ≤ X + W/2 and Y − H/2 ≤ y ≤ Y + H/2 (halves in integer division, edges inclusive).</summary>
    public static bool IsInsideAnswer(Section section, Vector2 point) => StagePicture.IsInsideAnswer(section, point);

    /// <summary>Judges the stored tap once per entry; the clear or miss screen follows 1.2 seconds later.</summary>
    public void CheckAnswerConfirmation()
    {
        if (_answerCheck || _resultPending)
        {
            return;
        }
        _answerCheck = true;
        var sections = SelectedStage()?.Section;
        var gm = GameManager.Instance;
        var section = sections is not null && gm.CurrentSection < sections.Count ? sections[gm.CurrentSection] : currentSectionData;
        var right = section is not null && IsInsideAnswer(section, _touchPosition);
        Scene.Log.Info($"### judged tap ({_touchPosition.X:0.#}, {_touchPosition.Y:0.#}): {(right ? "right" : "wrong")}");
        EndPlay();
        if (UsesResultDialog())
        {
            DoShowResultDialog(right);
        }
        else
        {
            Invoke(right ? nameof(ShowClearLayer) : nameof(ShowMissLayer), ResultDelay);
        }
    }

    // A judgement (or the answer button) ends the play: the timers stop and nothing else may switch screens.
    private void EndPlay()
    {
        _resultPending = true;
        _isTimerStop = true;
        CancelInvoke(nameof(StartTimer));
        if (GameTimer is not null)
        {
            GameTimer.IsCount = false;
        }
    }

    /// <summary>A tap that counts as right (bound in the scene only).</summary>
    public void OnClickAnswer()
    {
        SoundManager.Instance.Play("btn_click");
        if (_answerIcon is { ActiveSelf: true } || _resultPending)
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
        if (_answerIcon is not null)
        {
            var local = CanvasLocal(Input.Of(Scene).Position);
            _answerIcon.Transform.LocalPosition = new Vector3(local.X, local.Y, 0);
            _answerIcon.SetActive(true);
        }
        EndPlay();
        if (UsesResultDialog())
        {
            DoShowResultDialog(true);
        }
        else
        {
            Invoke(nameof(ShowClearLayer), ResultDelay);
        }
    }

    public void ShowClearLayer()
    {
        if (!BeginSwitch())
        {
            return;
        }
        CloseDialogs();
        LayerManager.Instance.SetLayer(nameof(VovezClearLayer));
        _answerIcon?.SetActive(false);
        RestorePictureAlpha();
    }

    /// <summary>The miss screen; also the time-up of both timers. One switch per entry: a later one is ignored.</summary>
    public void ShowMissLayer()
    {
        if (!BeginSwitch())
        {
            return;
        }
        CloseDialogs();
        LayerManager.Instance.SetLayer(nameof(VovezMissLayer));
        _answerIcon?.SetActive(false);
        RestorePictureAlpha();
    }

    private bool _switched;

    private bool BeginSwitch()
    {
        if (_switched)
        {
            Scene.Log.Info("### VovezPlayLayer: a second result switch of this play is ignored");
            return false;
        }
        _switched = true;
        return true;
    }

    private void RestorePictureAlpha()
    {
        if (_useAnswerIllust && _stageImage is not null)
        {
            _stageImage.KillTweens();
            _stageImage.TweenFade(1f, 0.1f);
        }
    }
}
