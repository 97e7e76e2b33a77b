using Game.Framework;
using Game.Kits.Dialogs;

namespace Game.Modes.Riddle;

// The result dialog of the review content: the outcome told at the judge, the dialog 1.2 s later, and the same
// section played again when it is closed on a wrong answer.
public sealed partial class VovezPlayLayer
{
    private static bool UsesResultDialog() =>
        GameManager.GetStatusData()?.IsReview == 1 && VovezManager.Instance.UseResultDialogMode
        && UIManager.Instance.HasDialog(nameof(ResultDialog));

    public void DoShowResultDialog(bool isClear)
    {
        (UIManager.Instance.GetDialog(nameof(ResultDialog)) as IResultDialog)?.SetResultEvent(isClear);
        Invoke(nameof(ShowResultDialog), Kits.Screens.PlayRound.ResultDelay);
    }

    /// <summary>The outcome as the result dialog: the dialogs still up close first, and the back button works again.</summary>
    public void ShowResultDialog()
    {
        if (!_round.Conclude())
        {
            return;
        }
        UIManager.Instance.ShowDialog(nameof(ResultDialog));
        _parts.AnswerIcon?.SetActive(false);
    }

    /// <summary>
    /// The result dialog was closed on a wrong answer: the same section is played again here, as at an entry
    /// without its intro or question. The judged state ends, the mark and the letters are cleared, the countdown
    /// starts again from its full time and runs at once, and the count-up timer counts from 0. Input comes back
    /// with the dialog's close. Nothing happens unless this screen is current with its result dialog up.
    /// </summary>
    public void PlayAgain()
    {
        if (!_round.IsOver || !IsCurrent)
        {
            Scene.Log.Info("### VovezPlayLayer: no judged play to give back");
            return;
        }
        _round.Begin();
        IsLongTap = false;
        IsTap = false;
        _tapTime = 0;
        _parts.AnswerIcon?.SetActive(false);
        if (_answerPattern == Kuv.LayerUtility.PlayLayer.AnswerPattern.TAP_ANSWER_BUTTON)
        {
            _answerButton?.SetActive(false);
        }
        CheckMojiire();
        if (VovezManager.Instance.timer != VovezManager.Timer.None)
        {
            SetTimer();
        }
        if (GameTimer is not null)
        {
            GameTimer.Initialize();
            GameTimer.IsCount = true;
        }
        CancelInvoke(nameof(StartTimer));
        StartTimer();
        Scene.Log.Info("### VovezPlayLayer: the section is played again");
    }
}
