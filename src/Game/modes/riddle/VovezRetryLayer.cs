using Game.Ads;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Riddle;

/// <summary>
/// The hub's retry screen after a miss: it saves the class points the miss lowered and offers to try the same
/// section again, to see the answer after a rewarded video (which counts as a clear), to share, or to go back to the
/// stage list. One road at a time: from the "yes" on the answer offer until that video is over, its buttons take no
/// tap. The answer offer speaks the device's language.
/// </summary>
public sealed partial class VovezRetryLayer : RetryScreen
{
    protected override ModeRoad Road => HubRoad.Road;

    /// <summary>The play retried: the review chat riddle for its mark (section -1 under the review flag), else the hub's play screen.</summary>
    protected override string PlayScreenName => ChatRiddle.Target();

    /// <summary>On every entry: base entry, the share text of the selected section, the animated class-rank update.</summary>
    public override void Initialize()
    {
        base.Initialize();
        _shareText = Road.ShareTextOfSelection(Scene);
        VovezManager.Instance.SetClass(true);
    }

    /// <summary>"btn_list" (after the click sound): the banner, then a cross-fade to the hub's stage list (the paged list stays off).</summary>
    public override void OnPointerClickBtnList()
    {
        AdvertisingManager.Instance.ShowBanner();
        Road.ShowStageList();
    }
}
