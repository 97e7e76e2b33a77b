using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;

namespace Game.Modes.Riddle;

// The screen's own buttons (back, hint, question, settings) and the dialogs a finished play closes.
public sealed partial class VovezPlayLayer
{
    // The play is over: the dialogs still up close, the hint dialog's with them.
    private void CloseDialogs()
    {
        PlayLayerBase.CloseDialogsAtOutcome(this);
        _showHintDialog = false;
    }

    private void OnClickBack()
    {
        if (_resultPending && !_resultShown)
        {
            // The judged result (or the time-out) always follows; going back now would let it land on the list.
            Scene.Log.Info("### VovezPlayLayer: back is ignored while the result is pending");
            return;
        }
        SoundManager.Instance.Play("btn_click");
        GameManager.Instance.isPlaying = false;
        LayerManager.Instance.ChangeLayer(nameof(VovezStageSelectLayer), true);
        if (GameTimer is not null)
        {
            GameTimer.IsCount = false;
        }
        RestorePictureAlpha();
    }

    private void OnClickHint()
    {
        SoundManager.Instance.Play("btn_click");
        var gm = GameManager.Instance;
        if (!gm.isPlaying || _resultPending)
        {
            return;
        }
        gm.isPlaying = false;
        UIManager.Instance.DialogDispTime = 0;
        if (UIManager.Instance.GetDialog(nameof(HintDialog)) is HintDialog hint)
        {
            hint.Callback = () =>
            {
                _showHintDialog = false;
                if (_badgeText is not null)
                {
                    _badgeText.Content = GameManager.GetBadgeCount().ToString(System.Globalization.CultureInfo.InvariantCulture);
                }
            };
        }
        _showHintDialog = true;
        UIManager.Instance.ShowDialog(nameof(HintDialog));
        if (GameTimer is not null)
        {
            GameTimer.IsCount = false;
        }
    }

    private void OnClickQuestion()
    {
        SoundManager.Instance.Play("btn_click");
        var gm = GameManager.Instance;
        if (!gm.isPlaying || _resultPending)
        {
            return;
        }
        gm.isPlaying = false;
        if (gm.addMode == GameManager.AddMode.LINE)
        {
            gm.onClickQuestionBtn = true;
            UIManager.Instance.ShowDialog(nameof(VovezLogDialog));
        }
        else
        {
            UIManager.Instance.ShowDialog(nameof(QuestionDialog));
        }
        if (GameTimer is not null)
        {
            GameTimer.IsCount = false;
        }
    }

    private void OnClickSetting()
    {
        SoundManager.Instance.Play("btn_click");
        var gm = GameManager.Instance;
        if (!gm.isPlaying || _resultPending)
        {
            return;
        }
        gm.isPlaying = false;
        UIManager.Instance.DialogDispTime = 0.5f;
        UIManager.Instance.ShowDialog(nameof(ConfigDialog));
        if (GameTimer is not null)
        {
            GameTimer.IsCount = false;
        }
    }
}
