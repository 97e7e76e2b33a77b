using Kuv.LayerUtility;

namespace Game;

/// <summary>
/// The hub's retry screen after a miss: it saves the class points the miss lowered and offers to try the same
/// section again, to see the answer after a rewarded video (which counts as a clear), to share, or to go back to the
/// stage list.
/// </summary>
public sealed class VovezRetryLayer : LayerBase
{
    private string _shareText = "";

    public string ShareText => _shareText;

    /// <summary>Once, at registration: binds the four buttons only (no base creation step).</summary>
    public override void Create()
    {
        SetPointerClick("btn_retry", OnPointerClickBtnRetry);
        SetPointerClick("btn_answer", OnPointerClickBtnAnswer);
        SetPointerClick("btn_list", OnPointerClickBtnList);
        SetPointerClick("btn_share", OnPointerClickBtnShare);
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
        SoundManager.Instance.Play("btn_click");
        GameManager.Instance.IsRetry = true;
        LayerManager.Instance.PreInitialize(VovezNextLayer.PlayLayerName);
        LayerManager.Instance.ChangeLayer(VovezNextLayer.PlayLayerName, true);
    }

    /// <summary>"btn_answer": the answer-video offer; only a granted reward leads to the clear screen.</summary>
    public void OnPointerClickBtnAnswer()
    {
        SoundManager.Instance.Play("btn_click");
        AdvertisingManager.Instance.ShowAnswer(() => LayerManager.Instance.ChangeLayer("VovezClearLayer", true));
    }

    /// <summary>"btn_share": the share sheet with the selected section's share text (no screenshot).</summary>
    public void OnPointerClickBtnShare()
    {
        SoundManager.Instance.Play("btn_click");
        ShareManager.Instance.Share(_shareText, false);
    }

    /// <summary>"btn_list": the banner, then a cross-fade to the hub's stage list (the paged list stays off).</summary>
    public void OnPointerClickBtnList()
    {
        SoundManager.Instance.Play("btn_click");
        AdvertisingManager.Instance.ShowBanner();
        LayerManager.Instance.ChangeLayer(VovezNextLayer.StageSelectLayerName, true);
    }
}
