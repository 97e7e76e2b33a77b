using System.Numerics;
using Engine.Input;
using Engine.Tweening;
using Game.Kits.Screens;

namespace Game.Modes.Riddle;

// Taps, the long press and the judge; the round takes the play from there (see PlayRound).
public sealed partial class VovezPlayLayer
{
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

    /// <summary>The tap on the stage picture (press and release over it); a long press is no tap.</summary>
    public void OnClickStageImage()
    {
        if (_round.IsJudged || IsLongTap)
        {
            return;
        }
        var tapImage = _answerPattern != Kuv.LayerUtility.PlayLayer.AnswerPattern.TAP_ANSWER_BUTTON;
        if (!_round.TakesPictureTap(markBlocks: tapImage, shake: _isShake))
        {
            return;
        }
        _touchPosition = ToSourcePixels(_round.MarkTap());
        if (!tapImage)
        {
            _answerButton?.SetActive(true);
            return;
        }
        CheckAnswerConfirmation();
    }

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
        if (_round.IsJudged)
        {
            return;
        }
        var sections = SelectedStage()?.Section;
        var gm = GameManager.Instance;
        var section = sections is not null && gm.CurrentSection < sections.Count ? sections[gm.CurrentSection] : currentSectionData;
        var right = section is not null && IsInsideAnswer(section, _touchPosition);
        Scene.Log.Info($"### judged tap ({_touchPosition.X:0.#}, {_touchPosition.Y:0.#}): {(right ? "right" : "wrong")}");
        _round.Judge(right);
    }

    // What follows the judgement: the review content's result dialog where the scene has it, else the outcome screen.
    private void OnJudged(bool right)
    {
        if (UsesResultDialog())
        {
            DoShowResultDialog(right);
        }
        else
        {
            _round.OutcomeAfterWait(right);
        }
    }

    // The judgement (or the time-out) stops the countdown for good, and one not started yet never starts.
    private void StopCountDown()
    {
        _isTimerStop = true;
        CancelInvoke(nameof(StartTimer));
    }

    /// <summary>A tap that counts as right (bound in the scene only): see <see cref="PlayRound.AnswerTap"/>.</summary>
    public void OnClickAnswer() => _round.AnswerTap();

    /// <summary>The clear screen. One switch per entry: a later one is ignored.</summary>
    public void ShowClearLayer() => _round.ShowClear();

    /// <summary>The miss screen; also the time-up of both timers. One switch per entry: a later one is ignored.</summary>
    public void ShowMissLayer() => _round.ShowMiss();

    // The answer picture's fade ends with the play: it is shown whole again.
    private void RestorePictureAlpha()
    {
        if (_useAnswerIllust && _parts.StageImage is { } picture)
        {
            picture.KillTweens();
            picture.TweenFade(1f, 0.1f);
        }
    }
}
