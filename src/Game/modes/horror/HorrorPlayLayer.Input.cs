using System.Numerics;
using Engine.Input;
using Engine.Tweening;
using Game.Framework;
using Game.Kits.Screens;

namespace Game.Modes.Horror;

// Input: the tap on the picture, the look-in and the judge.
public sealed partial class HorrorPlayLayer
{
    /// <summary>
    /// A tap on the picture, in order: "play_tap"; nothing more once judged, or while the marker shows outside button
    /// mode; the haptic and, with the shake switch, the shake; nothing more while input is closed. The tap in source
    /// pixels; inside the first rectangle of a pending look-in the look-in runs; otherwise the marker is placed and the
    /// tap judged (in button mode "AnswerButton" shows and judges). A tap outside the first rectangle of a pending
    /// look-in is judged against the first rectangle: a miss.
    /// </summary>
    public void OnClickStageImage()
    {
        if (!_round.TakesPictureTap(markBlocks: _answerPattern != AnswerPattern.TapAnserButton, shake: _isShake))
        {
            return;
        }
        var local = StagePicture.CanvasLocal(this, Input.Of(Scene).Position);
        _touchPosition = _current.ToSourcePixels(local);
        if (_isLookIn && currentSectionData is { } s && StagePicture.IsInside(s.AnswerX, s.AnswerY, s.AnswerW, s.AnswerH, _touchPosition))
        {
            LookInAnimation(local);
            return;
        }
        _round.PlaceMark(local);
        if (_answerPattern == AnswerPattern.TapAnserButton)
        {
            _answerButton?.SetActive(true);
            return;
        }
        CheckAnswerConfirmation();
    }

    /// <summary>The judge: once per entry, the last tap against the second rectangle after the look-in, else the first.</summary>
    public void CheckAnswerConfirmation()
    {
        if (currentSectionData is not { } s)
        {
            return;
        }
        var right = _stateLookIn
            ? StagePicture.IsInside(s.Answer2X, s.Answer2Y, s.Answer2W, s.Answer2H, _touchPosition)
            : StagePicture.IsInside(s.AnswerX, s.AnswerY, s.AnswerW, s.AnswerH, _touchPosition);
        _round.Judge(right);
    }

    // The judged outcome, 1.2 s later: after a miss the guide marker shows until the next clear.
    private void OnJudged(bool right)
    {
        _showLookInGuideIcon = !right;
        _round.OutcomeAfterWait(right);
    }

    /// <summary>
    /// A tap on the answer object a scene may bind: the click sound; nothing while the marker shows or once judged; the
    /// haptic; while input is open, the marker at the pointer and the play judged right.
    /// </summary>
    public void OnClickAnswer() => _round.AnswerTap();

    /// <summary>
    /// The look-in, 3 s: input closes and the look-in is used up; the guide goes, the peek marker grows at the tap over
    /// 1 s while the fade covers the picture over 2 s; then the second picture replaces the first (its sizes from now
    /// on) and the peek marker goes; the fade lifts over 1 s; then the second rectangle applies and input opens. The
    /// screen's leaving calls it off.
    /// </summary>
    private void LookInAnimation(Vector2 local)
    {
        GameManager.Instance.isPlaying = false;
        _isLookIn = false;
        _LookInGuideIcon?.SetActive(false);
        if (_lookInIcon is { } peek)
        {
            peek.Transform.LocalScale = Vector3.Zero;
            peek.Transform.LocalPosition = new Vector3(local.X, local.Y, peek.Transform.LocalPosition.Z);
            peek.SetActive(true);
        }
        if (_fadeImage is { } fade)
        {
            fade.Color = fade.Color.WithAlpha(0f);
            fade.GameObject.SetActive(true);
        }
        var seq = Scene.Tweens.Sequence();
        if (_lookInIcon is { } icon)
        {
            seq.Append(icon.Transform.TweenScale(1f, 1f));
        }
        if (_fadeImage is { } f)
        {
            seq.Insert(0f, f.TweenFade(1f, 2f));
        }
        seq.InsertCallback(2f, SwapInSecondPicture);
        if (_fadeImage is { } back)
        {
            seq.Insert(2f, back.TweenFade(0f, 1f));
        }
        seq.InsertCallback(LookInTime, EndLookIn);
        _lookIn = seq;
    }

    private void SwapInSecondPicture()
    {
        _parts.StageImage?.GameObject.SetActive(false);
        _subImage?.GameObject.SetActive(true);
        LoadPicture(_subPicture, currentSectionData?.Illust2);
        _current = _subPicture;
        _lookInIcon?.SetActive(false);
    }

    private void EndLookIn()
    {
        _fadeImage?.GameObject.SetActive(false);
        _stateLookIn = true;
        _lookIn = null;
        GameManager.Instance.isPlaying = true;
        if (currentSectionData is { } s)
        {
            _subPicture.PlaceOverlay(_parts.AnswerLayer, s.Answer2X, s.Answer2Y, s.Answer2W, s.Answer2H);
        }
    }
}
