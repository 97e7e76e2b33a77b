using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;

namespace Game.Modes.Tall;

// The stage intro, the question (or the review prompt in its place), the tap and its judgement.
public sealed partial class Qm2_PlayLayer
{
    /// <summary>
    /// The stage intro: the frontispieces of the stage and the title card, each leading to this screen's question;
    /// with neither, the question at once.
    /// </summary>
    private void ShowTitle()
    {
        _introStarted = true;
        var stageName = Road.Selection.Stage?.StageName ?? "";
        var settings = new StageIntro.OverlaySettings(_isFrontispiece && _frontispieceNum.Length > 0, _frontispieceNum,
            _frontispieceTemplate, _isTitle, _titleTemplate);
        if (!_intro.ShowOverlays(Scene, _round.OverUi, settings, Road.Selection.StageNumber + 1, stageName, ShowQuestion,
                card => card.QuestionCallback = ShowQuestion))
        {
            ShowQuestion();
        }
    }

    /// <summary>
    /// Asks the question, once per entry and only while this screen is shown and nothing is judged. Input closes;
    /// by the cadence (<see cref="QuestionCadence"/>) "QuestionDialog" opens (or, without the question switch, play
    /// starts at once), or "ReviewDialog" in its place, which resumes play without the question when closed.
    /// </summary>
    public void ShowQuestion()
    {
        if (_questionAsked || _round.IsJudged || !_round.IsCurrent)
        {
            Scene.Log.Info("### Qm2_PlayLayer: no question now (asked already, judged, or the screen was left)");
            return;
        }
        _questionAsked = true;
        _cadence.Ask(Scene, nameof(Qm2_PlayLayer), _showQuestion, false);
        _parts.TouchBlock?.SetActive(false);
    }

    /// <summary>
    /// The tap on the picture: the round's start of a tap (nothing once judged or while the mark is shown; nothing
    /// more while play input is closed); then the mark and the tap in source pixels with the scroll offset, judged at once.
    /// </summary>
    public void OnClickStageImage()
    {
        if (!_round.TakesPictureTap(markBlocks: true, shake: false))
        {
            return;
        }
        _touchPosition = TallTap.ToSourcePixels(_round.MarkTap(), TapGeometry());
        CheckAnswerConfirmation();
    }

    /// <summary>The judge, once per entry: the stored tap against the section's answer rectangle; 1.2 s later the clear or miss screen.</summary>
    public void CheckAnswerConfirmation()
    {
        if (_round.IsJudged)
        {
            return;
        }
        var section = Road.Selection.SectionData;
        var right = section is not null && StagePicture.IsInsideAnswer(section, _touchPosition);
        Scene.Log.Info($"### Qm2_PlayLayer: judged tap ({_touchPosition.X:0.#}, {_touchPosition.Y:0.#}) at scroll {ScrollOffset:0.#}: {(right ? "right" : "wrong")}");
        _round.Judge(right);
    }

    /// <summary>A tap that counts as right (for a scene binding; this set binds none).</summary>
    public void OnClickAnswer() => _round.AnswerTap();

    public void ShowClearLayer() => _round.ShowClear();

    public void ShowMissLayer() => _round.ShowMiss();

    /// <summary>The set has no play timer.</summary>
    public void ResumeGameTimer() => _round.ResumeTimer();
}
