using Engine.UI;
using Game.Framework;

namespace Game.Kits.Dialogs;

/// <summary>
/// The store-review request "ReviewDialog", in one of two uses its caller sets just before showing it: the default
/// use (<see cref="SetDefaultEvent"/>), asked in place of a question until the player has reviewed, and the hint use
/// (<see cref="SetHintEvent"/>), the price of a hint. Its review button opens the store page (the plain status
/// record's link, http and https only) and records the review ("is_review_done"): the store gives no answer, so
/// opening the page counts as done. In the hint use it also reveals the hint through "HintDialog".
/// </summary>
public sealed partial class ReviewDialog : DialogBase
{
    public const string DialogName = nameof(ReviewDialog);

    /// <summary>Seconds of the dialog's slide when it gives play back.</summary>
    public const float PlayDialogDispTime = 0.5f;

    private Text? _text;
    private bool _showQuestion;

    /// <summary>After the dialog the question dialog is shown instead of play going on; set by <see cref="SetDefaultEvent"/>.</summary>
    public bool ShowQuestion => _showQuestion;

    /// <summary>The scene uses the hint use, which reveals through "HintDialog" (a scene without that dialog turns it off).</summary>
    public bool _hasHintUse = true;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => _hasHintUse ? [QuestionDialog.DialogName, HintDialog.DialogName] : [QuestionDialog.DialogName];

    public override void Create()
    {
        base.Create();
        _text = GameObject.Find(Names.Text)?.GetComponent<Text>();
        SetPointerClick(Names.BtnClose, OnClickClose);
        SetPointerClick(Names.BtnReview, OnClickDefaultReview);
    }

    /// <summary>The default use: the review button's handler replaced by the default review, the request text, and whether the question follows.</summary>
    public void SetDefaultEvent(string? reviewText, bool showQuestion)
    {
        Rebind(OnClickDefaultReview);
        SetRequestText(reviewText);
        _showQuestion = showQuestion;
    }

    /// <summary>The hint use: the review button's handler replaced by the hint review and the request text; the question switch stays as it was.</summary>
    public void SetHintEvent(string? hitText)
    {
        Rebind(OnClickHintReview);
        SetRequestText(hitText);
    }

    private void Rebind(Action handler)
    {
        DeletePointerClick(Names.BtnReview);
        SetPointerClick(Names.BtnReview, handler);
    }

    // Settings texts write a line break as the two characters backslash and n.
    private void SetRequestText(string? text)
    {
        if (_text is not null)
        {
            _text.Content = (text ?? "").Replace("\\n", "\n", StringComparison.Ordinal);
        }
    }

    /// <summary>The default review: the store page, the review recorded, then the question or play.</summary>
    public void OnClickDefaultReview()
    {
        OpenStorePage();
        GameManager.SetReviewDone();
        GameManager.Instance.Save();
        UIManager.Instance.HideDialog(DialogName, true);
        if (_showQuestion)
        {
            UIManager.Instance.ShowDialog(QuestionDialog.DialogName);
        }
        else
        {
            BackToPlay();
        }
    }

    /// <summary>The hint review: the store page, one more hint obtained and the review recorded, then the hint revealed and the free hints refilled.</summary>
    public void OnClickHintReview()
    {
        OpenStorePage();
        GameManager.UpdateHintCount();
        GameManager.SetReviewDone();
        GameManager.Instance.Save();
        UIManager.Instance.HideDialog(DialogName, true);
        var hint = UIManager.Instance.GetDialog<HintDialog>(HintDialog.DialogName);
        if (hint is null)
        {
            Scene.Log.Error($"### {DialogName}: no {HintDialog.DialogName} to reveal the hint through");
            return;
        }
        hint.OpenHint(false);
        hint.ResetBadgeCount();
    }

    /// <summary>The close: the question (without fading the dimmers under it) or play; nothing is recorded.</summary>
    public void OnClickClose()
    {
        if (_showQuestion)
        {
            UIManager.Instance.ShowDialog(QuestionDialog.DialogName);
            Hide(false);
            return;
        }
        BackToPlay();
    }

    private void BackToPlay()
    {
        var ui = UIManager.Instance;
        GameManager.Instance.isPlaying = true;
        ui.DialogDispTime = PlayDialogDispTime;
        if (ui.OverFade is not null)
        {
            ui.OverFade.Enabled = false;
        }
        Hide(true);
    }

    // The plain status record's store link; the link opener refuses anything but an http or https address.
    private void OpenStorePage()
    {
        var link = RemoteDataManager.Instance.GetRemoteData()?.Status?.ShareLink;
        Scene.Services.Platform.Links.Open(link);
    }
}
