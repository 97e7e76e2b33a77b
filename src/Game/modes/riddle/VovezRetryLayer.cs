using Game.Ads;
using Game.Framework;
using Game.Services;
using Kuv.LayerUtility;

namespace Game.Modes.Riddle;

/// <summary>
/// The hub's retry screen after a miss: it saves the class points the miss lowered and offers to try the same
/// section again, to see the answer after a rewarded video (which counts as a clear), to share, or to go back to the
/// stage list. One road at a time: from the "yes" on the answer offer until that video is over, its buttons take no
/// tap.
/// </summary>
public sealed partial class VovezRetryLayer : LayerBase
{
    public const string ClearLayerName = "VovezClearLayer";

    private string _shareText = "";

    public string ShareText => _shareText;

    /// <summary>Once, at registration: binds the four buttons only (no base creation step).</summary>
    public override void Create()
    {
        SetPointerClick(Names.BtnRetry, OnPointerClickBtnRetry);
        SetPointerClick(Names.BtnAnswer, OnPointerClickBtnAnswer);
        SetPointerClick(Names.BtnList, OnPointerClickBtnList);
        SetPointerClick(Names.BtnShare, OnPointerClickBtnShare);
    }

    /// <summary>On every entry: base entry, the share text of the selected section, the animated class-rank update.</summary>
    public override void Initialize()
    {
        base.Initialize();
        var game = GameManager.Instance;
        _shareText = VovezNextLayer.StageShareText(Scene, VovezNextLayer.StageAt(game.SelectStageNumber)?.StageName, game.CurrentSection);
        VovezManager.Instance.SetClass(true);
    }

    /// <summary>"btn_retry": the same section again; the play screen asks its question at once, without the stage intro.</summary>
    public void OnPointerClickBtnRetry()
    {
        if (AnswerVideoPending)
        {
            return;
        }
        SoundManager.Instance.Play("btn_click");
        var game = GameManager.Instance;
        var sections = VovezNextLayer.StageAt(game.SelectStageNumber)?.Section;
        if (sections is null || game.CurrentSection < 0 || game.CurrentSection >= sections.Count)
        {
            // The review chat riddle marks its play with section -1: the play screen would put another section in
            // its place, so there is nothing to try again here.
            Scene.Log.Warning($"### VovezRetryLayer: stage {game.SelectStageNumber}, section {game.CurrentSection} is no section to retry; back to the stage list");
            LayerManager.Instance.ChangeLayer(VovezNextLayer.StageSelectLayerName, true);
            return;
        }
        game.IsRetry = true;
        LayerManager.Instance.PreInitialize(VovezNextLayer.PlayLayerName);
        LayerManager.Instance.ChangeLayer(VovezNextLayer.PlayLayerName, true);
    }

    /// <summary>
    /// "btn_answer": the click sound and the answer-video offer in the device's language
    /// (<see cref="AdvertisingManager.ShowAnswer"/>). "yes" starts the rewarded video; only a granted reward
    /// cross-fades to the clear screen (header shown), which counts the section as cleared. "no", "close", a video
    /// that is not ready or one closed early leave this screen as it is.
    /// </summary>
    public void OnPointerClickBtnAnswer()
    {
        if (AnswerVideoPending)
        {
            return;
        }
        SoundManager.Instance.Play("btn_click");
        AdvertisingManager.Instance.ShowAnswer(OnAnswerRewarded);
    }

    /// <summary>A rewarded video asked for from here is not over yet (its buttons wait).</summary>
    public bool AnswerVideoPending => AdvertisingManager.Instance.IsRewardPending;

    /// <summary>
    /// The granted reward of the answer video: the clear screen, when this screen is still the one shown. A reward
    /// that comes after the player has gone elsewhere is logged and leads nowhere.
    /// </summary>
    public void OnAnswerRewarded()
    {
        if (LayerManager.Instance.LayerNanme != nameof(VovezRetryLayer))
        {
            Scene.Log.Warning("### VovezRetryLayer: the answer video's reward came after the screen was left; it leads nowhere");
            return;
        }
        LayerManager.Instance.ChangeLayer(ClearLayerName, true);
    }

    /// <summary>"btn_share": the share sheet with the selected section's share text (no screenshot).</summary>
    public void OnPointerClickBtnShare()
    {
        if (AnswerVideoPending)
        {
            return;
        }
        SoundManager.Instance.Play("btn_click");
        ShareManager.Instance.Share(_shareText, false);
    }

    /// <summary>"btn_list": the banner, then a cross-fade to the hub's stage list (the paged list stays off).</summary>
    public void OnPointerClickBtnList()
    {
        if (AnswerVideoPending)
        {
            return;
        }
        SoundManager.Instance.Play("btn_click");
        AdvertisingManager.Instance.ShowBanner();
        LayerManager.Instance.ChangeLayer(VovezNextLayer.StageSelectLayerName, true);
    }
}
