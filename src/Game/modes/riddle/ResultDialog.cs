using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Road;

namespace Game.Modes.Riddle;

/// <summary>
/// "ResultDialog": under the review flag it takes the place of the hub's clear and miss screens. The play screen
/// tells it the outcome when the answer is judged (<see cref="SetResultEvent"/>), which already saves a right
/// answer's progress the way the hub's next screen does; about 1.2 seconds later it is shown with "正解" or "不正解".
/// Next plays the following section (or the next stage's first), retries a wrong one, or after the list's last stage
/// returns to the stage list. Close gives play back: after a right answer it leads on as next does, after a wrong one
/// the same section is played again in place (with <see cref="_showQuestion"/> the question is asked again first).
/// </summary>
public sealed partial class ResultDialog : DialogBase, IResultDialog
{
    public const string DialogName = nameof(ResultDialog);

    /// <summary>The review content's chat riddle: the target of a play that starts at section -1 under the review flag.</summary>

    public const string ClearText = "正解";
    public const string MissText = "不正解";
    public const float PlayDelay = 0.1f;

    /// <summary>Closing shows the question dialog again (scene setting).</summary>
    public bool _showQuestion;

    private bool _isCleared;
    private Text? _text;

    /// <summary>The outcome last given by <see cref="SetResultEvent"/>.</summary>
    public bool IsCleared => _isCleared;

    private static ModeRoad Road => HubRoad.Road;

    /// <inheritdoc/>
    /// <remarks>The chat riddle only when the scene holds it: without it a play at section -1 goes to the hub's play screen.</remarks>
    public override IReadOnlyCollection<string> SwitchTargets =>
    [
        nameof(VovezPlayLayer), nameof(VovezStageSelectLayer),
        .. _showQuestion ? [nameof(QuestionDialog)] : Array.Empty<string>(),
        .. ChatRiddle.IsRegistered ? [ChatRiddle.Name] : Array.Empty<string>(),
    ];

    public override void Create()
    {
        base.Create();
        _text = GameObject.Find(Names.Text)?.GetComponent<Text>();
        SetPointerClick(Names.BtnClose, OnClickClose);
        SetPointerClick(Names.BtnNext, OnClickNext);
    }

    /// <summary>
    /// The judged outcome: the text, and for a right answer the progress of the selected section, as the hub's next
    /// screen saves it (the resume position never moves back; after the list's last stage it is the first stage's
    /// first section); the selection moves on to the section to play next.
    /// </summary>
    public void SetResultEvent(bool clear)
    {
        _isCleared = clear;
        if (_text is not null)
        {
            _text.Content = clear ? ClearText : MissText;
        }
        if (!clear)
        {
            return;
        }
        var selection = Road.Selection;
        if (selection.Stage is not { } played || !selection.HasSection)
        {
            Scene.Log.Error($"### ResultDialog: stage {selection.StageNumber} section {selection.Section} is not in the list; nothing is saved");
            return;
        }
        Road.PassSection(played);
        GameManager.Instance.Save();
    }

    /// <summary>
    /// Next: after a right answer the next play (prepared, then 0.1 s later a cross-fade with the header), or after
    /// the list's last stage the stage list (the selection back on the first stage); after a wrong one the same play
    /// again at once. The dialog closes in every case.
    /// </summary>
    public void OnClickNext()
    {
        var gm = GameManager.Instance;
        if (_isCleared)
        {
            gm.IsNext = true;
            gm.IsRetry = false;
            if (!Road.Selection.IsPastLastStage)
            {
                var seq = Scene.Tweens.Sequence();
                seq.AppendCallback(() => LayerManager.Instance.PreInitialize(ChatRiddle.Target()));
                seq.AppendInterval(PlayDelay);
                seq.AppendCallback(() =>
                {
                    GameManager.Instance.IsRetry = false;
                    LayerManager.Instance.ChangeLayer(ChatRiddle.Target(), true);
                });
            }
            else
            {
                Road.BackToStageList();
            }
        }
        else
        {
            gm.IsRetry = true;
            var target = ChatRiddle.Target();
            if (target == nameof(VovezPlayLayer))
            {
                LayerManager.Instance.PreInitialize(target);
            }
            LayerManager.Instance.ChangeLayer(target, true);
        }
        Close();
    }

    /// <summary>
    /// The close button gives play back. DECIDED: after a right answer play moves on as the next button does (the
    /// progress was saved and the selection moved on at the judge, so the solved picture must not stay); after a
    /// wrong one the same section is played again on the play screen, with its countdown running.
    /// </summary>
    public void OnClickClose()
    {
        if (_isCleared)
        {
            OnClickNext();
            return;
        }
        if (LayerManager.Instance.GetLayer(nameof(VovezPlayLayer)) is VovezPlayLayer play && play.IsCurrent)
        {
            play.PlayAgain();
        }
        Close();
    }

    private void Close()
    {
        var ui = UIManager.Instance;
        if (_showQuestion)
        {
            ui.ShowDialog(nameof(QuestionDialog));
            Hide(false);
            return;
        }
        GameManager.Instance.isPlaying = true;
        ui.DialogDispTime = 0.5f;
        if (ui.OverFade is not null)
        {
            ui.OverFade.Enabled = false;
        }
        Hide(true);
    }
}
