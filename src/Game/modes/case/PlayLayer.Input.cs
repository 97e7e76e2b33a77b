namespace Game.Modes.Case;

// Taps on the picture and their judgement; the round takes them from there (see PlayRound).
public sealed partial class PlayLayer
{
    /// <summary>
    /// The tap on the stage picture: the round's start of a tap (nothing once judged or, tapping the picture
    /// pattern, while the mark is shown; nothing more while play input is closed); then the mark and the tap in
    /// source pixels, judged at once or, with the answer button, kept until that button is tapped.
    /// </summary>
    public void OnClickStageImage()
    {
        if (!_round.TakesPictureTap(markBlocks: _answerPattern == AnswerPattern.TapImage, shake: _isShake))
        {
            return;
        }
        _touchPosition = _picture.ToSourcePixels(_round.MarkTap());
        if (_answerPattern == AnswerPattern.TapAnserButton)
        {
            _answerButton?.SetActive(true);
            return;
        }
        CheckAnswerConfirmation();
    }

    /// <summary>
    /// The judge, once per entry: the stored tap against the section's answer rectangle (the section read again from
    /// the main list); the timer stops at once and 1.2 seconds later the clear (right) or miss (wrong) screen follows.
    /// </summary>
    public void CheckAnswerConfirmation()
    {
        if (_round.IsJudged)
        {
            return;
        }
        var section = Road.Selection.SectionData ?? currentSectionData;
        var right = section is not null && Kits.Screens.StagePicture.IsInsideAnswer(section, _touchPosition);
        Scene.Log.Info($"### PlayLayer: judged tap ({_touchPosition.X:0.#}, {_touchPosition.Y:0.#}): {(right ? "right" : "wrong")}");
        _round.Judge(right);
    }

    /// <summary>A tap that counts as right (bound in the scene only): see <see cref="Kits.Screens.PlayRound.AnswerTap"/>.</summary>
    public void OnClickAnswer() => _round.AnswerTap();

    /// <summary>The time-up of the timer: the question ends as a miss at once (unless it was judged first).</summary>
    public void OnTimeUp() => _round.TimeUp();

    /// <summary>The clear screen without a fade; the dialogs still up close and the mark goes. One switch per entry.</summary>
    public void ShowClearLayer() => _round.ShowClear();

    /// <summary>The miss screen without a fade; the dialogs still up close and the mark goes. One switch per entry.</summary>
    public void ShowMissLayer() => _round.ShowMiss();
}
