using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;

namespace Game.Modes.Tool;

// The title step and the question step.
public sealed partial class ToolPlayLayer
{
    /// <summary>
    /// The title step of a stage's first section: nothing with the effect switch; otherwise the frontispieces of
    /// the stage and, with the title switch, the title plate under "OverUI", whose close asks the question. Returns
    /// true when an overlay was made that asks the question when it closes.
    /// </summary>
    private bool ShowTitle(StageData stage)
    {
        if (Switches is not { } switches || switches.useEffect)
        {
            return false;
        }
        var frontispiece = _frontispieceTemplate is not null && _frontispieceNum.Length > 0;
        if (!frontispiece && !switches.useTitle)
        {
            return false;
        }
        var settings = new StageIntro.OverlaySettings(frontispiece, _frontispieceNum, _frontispieceTemplate, switches.useTitle, _caseTemplate);
        return _intro.ShowOverlays(Scene, _round.OverUi, settings, GameManager.Instance.SelectStageNumber + 1, stage.StageName ?? "",
            DoShowQuestion, card => card.QuestionCallback = ShowQuestion);
    }

    /// <summary>The question step: input closed, the dimmer laid, then the question as the mode's switches say.</summary>
    public void ShowQuestion()
    {
        if (!_round.IsCurrent || _round.IsJudged)
        {
            return;
        }
        var ui = UIManager.Instance;
        GameManager.Instance.isPlaying = false;
        ui.DialogDispTime = 0.5f;
        SetDimmer(true);
        DoShowQuestion();
    }

    /// <summary>
    /// The question itself: with the play-question view no dialog (play opens); with the question switch off the
    /// question stands on the screen (play opens, the dimmer off); otherwise "QuestionDialog", or with the scene's
    /// add-on mode <c>LINE</c> the chat-log dialog "VovezLogDialog"; their close opens play again.
    /// </summary>
    public void DoShowQuestion()
    {
        var game = GameManager.Instance;
        var ui = UIManager.Instance;
        QuestionSteps += 1;
        if (Switches is { usePlayQuestionView: true })
        {
            game.isPlaying = true;
            SetDimmer(false);
            return;
        }
        if (Switches is { showQuestion: false })
        {
            game.isPlaying = true;
            ui.DialogDispTime = 0.5f;
            SetDimmer(false);
            return;
        }
        game.isPlaying = false;
        SetDimmer(true);
        if (game.addMode == GameManager.AddMode.LINE)
        {
            ui.DialogDispTime = 0f;
            ui.ShowDialog(LogDialogName);
            return;
        }
        ui.DialogDispTime = 0.5f;
        ui.ShowDialog(QuestionDialog.DialogName);
    }

    private static void SetDimmer(bool on)
    {
        if (UIManager.Instance.OverFade is { } over)
        {
            over.Enabled = on;
        }
    }
}
