using Game.Ads;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Kuv.LayerUtility;

namespace Game.Modes.Riddle;

/// <summary>
/// The hub's retry screen after a miss: it saves the class points the miss lowered and offers to try the same
/// section again, to see the answer after a rewarded video (which counts as a clear), to share, or to go back to the
/// stage list. One road at a time: from the "yes" on the answer offer until that video is over, its buttons take no
/// tap.
/// </summary>
public sealed partial class VovezRetryLayer : AfterScreen
{
    public const string ClearLayerName = nameof(VovezClearLayer);

    protected override ModeRoad Road => HubRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Road.PlayScreen, Road.StageListScreen, ClearLayerName];

    /// <summary>
    /// Once, at registration: binds the four buttons only (no base creation step), each with the click sound first
    /// and each waiting while the answer video asked for from here is pending.
    /// </summary>
    public override void Create()
    {
        this.BindButton(Names.BtnRetry, OnPointerClickBtnRetry, () => AnswerVideoPending);
        this.BindButton(Names.BtnAnswer, OnPointerClickBtnAnswer, () => AnswerVideoPending);
        this.BindButton(Names.BtnList, OnPointerClickBtnList, () => AnswerVideoPending);
        this.BindButton(Names.BtnShare, OnPointerClickBtnShare, () => AnswerVideoPending);
    }

    /// <summary>On every entry: base entry, the share text of the selected section, the animated class-rank update.</summary>
    public override void Initialize()
    {
        base.Initialize();
        _shareText = Road.ShareTextOfSelection(Scene);
        VovezManager.Instance.SetClass(true);
    }

    /// <summary>"btn_retry" (after the click sound): the same section again; the play screen asks its question at once, without the stage intro.</summary>
    public void OnPointerClickBtnRetry()
    {
        var selection = Road.Selection;
        if (!selection.HasSection)
        {
            // The review chat riddle marks its play with section -1: the play screen would put another section in
            // its place, so there is nothing to try again here.
            Scene.Log.Warning($"### VovezRetryLayer: stage {selection.StageNumber}, section {selection.Section} is no section to retry; back to the stage list");
            Road.ShowStageList();
            return;
        }
        selection.IsRetry = true;
        LayerManager.Instance.PreInitialize(Road.PlayScreen);
        LayerManager.Instance.ChangeLayer(Road.PlayScreen, true);
    }

    /// <summary>
    /// "btn_answer" (after the click sound): the answer-video offer in the device's language
    /// (<see cref="AdvertisingManager.ShowAnswer"/>). "yes" starts the rewarded video; only a granted reward
    /// cross-fades to the clear screen (header shown), which counts the section as cleared. "no", "close", a video
    /// that is not ready or one closed early leave this screen as it is.
    /// </summary>
    public void OnPointerClickBtnAnswer() => AdvertisingManager.Instance.ShowAnswer(OnAnswerRewarded);

    /// <summary>A rewarded video asked for from here is not over yet (its buttons wait).</summary>
    public bool AnswerVideoPending => ModeRoad.WaitsForVideo;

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

    /// <summary>"btn_list" (after the click sound): the banner, then a cross-fade to the hub's stage list (the paged list stays off).</summary>
    public override void OnPointerClickBtnList()
    {
        AdvertisingManager.Instance.ShowBanner();
        Road.ShowStageList();
    }
}
