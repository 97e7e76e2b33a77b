using Game.Framework;
using Game.Services;

namespace Game.Kits.Dialogs;

// The hint ladder: what the hint button costs, and the reveal that every road ends in.
public sealed partial class HintDialog
{
    /// <summary>Seconds from the questionnaire's opening to the reveal under it.</summary>
    public const float QuestionnaireRevealDelay = 0.5f;

    /// <summary>
    /// The hint button. Under the review flag the hint opens at once. Otherwise by the free hints left (b): b &gt; 0
    /// takes one; b = 0 costs a rewarded video with the video switch of the status record, is free without
    /// questionnaire questions, else costs the questionnaire; b &lt; 0 costs the questionnaire when it has questions,
    /// else a video. The video and the questionnaire refill the free hints. A hint with no place in this dialog
    /// (or no section) costs nothing and stays covered.
    /// </summary>
    public void OnPointerClickBtnHint()
    {
        if (!_hasPlace)
        {
            Scene.Log.Info($"### {DialogName}: there is no hint to show here; the button does nothing");
            return;
        }
        var status = GameManager.GetStatusData();
        if (status is null)
        {
            Scene.Log.Error($"### {DialogName}: no status record; the hint stays covered");
            return;
        }
        if (status.IsReview == 1)
        {
            OpenHint(false);
            return;
        }
        // The phone's two-button dialogs are given their labels with each request here, so the ladder sets none.
        var inputs = new HintLadder.Inputs(status.IsReview, status.QuestionNum, status.HintReview, ReviewDone: false);
        switch (HintLadder.CostOf(inputs, GameManager.GetBadgeCount(), HintLadder.ZeroRow.Base))
        {
            case HintLadder.Cost.Badge:
                GameManager.UpdateHintCount();
                OpenHint(false);
                break;
            case HintLadder.Cost.Video:
                Video();
                break;
            case HintLadder.Cost.Questionnaire:
                Questionnaire();
                break;
            default:
                OpenHint(false);
                break;
        }
    }

    private void Video()
    {
        var ads = ServiceRegistry.Find<IDialogAds>(Scene, "the hint's rewarded video");
        ads?.ShowReward(() =>
        {
            GameManager.UpdateHintCount();
            OpenHint(false);
            ResetBadgeCount();
        });
    }

    // The hint is revealed under the questionnaire whatever the player answers there, even when it closes at once.
    private void Questionnaire()
    {
        UIManager.Instance.ShowDialog(QandADialog.DialogName);
        ServiceRegistry.Find<IDialogAds>(Scene, "hiding the banner under the questionnaire")?.HideBanner();
        GameManager.UpdateHintCount();
        Invoke(nameof(RevealAfterQuestionnaire), QuestionnaireRevealDelay);
    }

    /// <summary>The questionnaire's reveal, 0.5 s after it opened: the hint, and the free hints refilled.</summary>
    public void RevealAfterQuestionnaire()
    {
        OpenHint(false);
        ResetBadgeCount();
    }

    /// <summary>
    /// The reveal (<paramref name="isStop"/> has no effect): one free hint used (below zero: refilled from the main
    /// status record), the cover lifted, a picture hint laid over the play screen, the section's flag set in the
    /// stage's record and the analytics hint event asked for. The flag goes into the record of the current selection
    /// as it is now, read afresh, so a reveal asked for from elsewhere (the review dialog) never writes another
    /// stage's flags into it; the shown hint does not change.
    /// </summary>
    public void OpenHint(bool isStop)
    {
        _ = isStop;
        GameManager.UpdateBadgeCount();
        _coverHint?.GameObject.SetActive(false);
        // A reveal asked for while the dialog is not shown (through the review dialog) lays no picture over the
        // screen and leaves play input to the dialog that asked.
        if (_hintPattern == HintPattern.PartiallyHidden && _hintImage is not null && UIManager.Instance.OpenDialogs.Contains(DialogName))
        {
            ShowPicture();
        }
        var selection = Selection();
        var record = Record(selection);
        if (record is not null)
        {
            record.MarkHintOpened(selection.Section);
            hints = record.HintFlags();
            GameManager.Instance.Save();
        }
        var section = selection.SectionOrLog(Scene, DialogName);
        if (section is not null)
        {
            AnalyticsManager.Instance.CheckPlaied(section.AnalyticsID, AnalyticsManager.AnalyticsType.Hint);
        }
    }

    /// <summary>Refills the free hints: "badge_count" = the device language's status record's hint count.</summary>
    public void ResetBadgeCount() => GameManager.SetBadgeCount(GameManager.GetStatusData()?.HintCount ?? 0);
}
