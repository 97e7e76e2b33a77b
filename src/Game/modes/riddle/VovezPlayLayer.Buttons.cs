using Game.Kits.Dialogs;

namespace Game.Modes.Riddle;

// The question button of the band, whose dialog is the chat log with the LINE add-on (the round opens the others).
public sealed partial class VovezPlayLayer
{
    private void OnClickQuestion()
    {
        var gm = GameManager.Instance;
        if (gm.addMode == GameManager.AddMode.LINE)
        {
            _round.OpenFromButton(nameof(VovezLogDialog), null, () => gm.onClickQuestionBtn = true);
            return;
        }
        _round.OpenFromButton(QuestionDialog.DialogName, null);
    }
}
