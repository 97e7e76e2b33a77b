using Engine.Core;
using Engine.Tweening;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;

namespace Game.Modes.Case;

// The stage intro, the question (or the review request in its place) and the picture's fade-in.
public sealed partial class PlayLayer : IPlayScreen
{
    public const float FadeInTime = 2.5f;

    /// <summary>
    /// The stage intro: with the title effect, its full form when the player comes from the top screen or the
    /// section is the stage's first (SectionID 1), else its short form; otherwise the frontispieces of the stage and
    /// the title card, each leading to this screen's question; with neither, the question at once.
    /// </summary>
    private void ShowTitle()
    {
        _introStarted = true;
        var gm = GameManager.Instance;
        var stageName = Road.Selection.Stage?.StageName ?? "";
        if (_isEffect)
        {
            var full = _enteredFrom == LayerManager.Instance.ScreenNameOf(nameof(TopLayer)) || currentSectionData?.SectionID == 1;
            _intro.RunEffect(Scene, stageName, full, ShowQuestion);
            return;
        }
        _parts.StageText?.GameObject.SetActive(false);
        _intro.SetPictureScale(1f);
        var settings = new StageIntro.OverlaySettings(_isFrontispiece, _frontispieceNum, _frontispieceTemplate, _isTitle, _titleTemplate);
        if (!_intro.ShowOverlays(Scene, _round.OverUi, settings, gm.SelectStageNumber + 1, stageName, ShowQuestion,
                card => card.QuestionCallback = ShowQuestion))
        {
            ShowQuestion();
        }
    }

    /// <summary>
    /// Asks the question, once per entry and only while this screen is shown and nothing is judged (an intro or a
    /// start banner that ends after the player left asks nothing). Input closes; every (ReviewCount + 1)-th question
    /// of the screen's life, while the player has not reviewed the game, "ReviewDialog" asks for a review in its
    /// place (ReviewCount of the content's plain status record); otherwise "QuestionDialog" opens, or without the
    /// question dialog play starts at once. Then the letter panel is prepared, the blocker hidden and the debug
    /// overlay placed. Called by the intro, at entry after a retry or a next step, and by "StartDialog".
    /// </summary>
    public void ShowQuestion()
    {
        if (_questionAsked || _round.IsJudged || !_round.IsCurrent)
        {
            Scene.Log.Info("### PlayLayer: no question now (asked already, judged, or the screen was left)");
            return;
        }
        _questionAsked = true;
        _cadence.Ask(Scene, nameof(PlayLayer), _useQuestionDialog, _useQuestionDialog);
        CheckMojiire();
        _parts.TouchBlock?.SetActive(false);
        PlaceDebugOverlay();
    }

    /// <summary>
    /// With the fade switch, from the second section on: the section's picture fades in over the previous one in
    /// 2.5 s. The question dialog calls it when it closes, so the picture is there when play starts; when play
    /// starts without that dialog (the review request closed, no question dialog), the screen starts it itself.
    /// </summary>
    public void FadeStageImage()
    {
        _pictureFaded = true;
        if (_isFadeStageImage && GameManager.Instance.CurrentSection != 0 && _parts.StageImage is { } picture)
        {
            picture.TweenFade(1f, FadeInTime);
        }
    }

    /// <summary>The play's selection over the content's main list: the hint, the question and the picture read the same section.</summary>
    public Kits.Road.PlaySelection Selection => Road.Selection;

    /// <summary>
    /// A dialog that paused play has closed: the timer counts again as soon as play input is back (it follows the
    /// input gate, see <see cref="Update"/>), never after the judgement.
    /// </summary>
    public void ResumeGameTimer() => _round.ResumeTimer();
}
