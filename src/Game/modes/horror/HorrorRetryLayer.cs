using Game.Ads;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Horror;

/// <summary>
/// The horror retry screen after a miss: the same section again (header hidden, the question asked at once), the
/// answer after a rewarded video (its reward leads to the clear screen, which counts a clear) and the title. The
/// class rank is updated on entry. One road at a time while the video is pending.
/// </summary>
public sealed partial class HorrorRetryLayer : RetryScreen
{
    protected override ModeRoad Road => HorrorRoad.Road;

    protected override bool PrepareRetry => false;

    protected override bool RetryShowsHeader => false;

    /// <summary>The share handler is bound to no button here.</summary>
    protected override bool HasShareButton => false;

    /// <summary>Every entry: the base entry, the share text of the section played and the class rank (which may show "ClassDialog").</summary>
    public override void Initialize()
    {
        base.Initialize();
        _shareText = Road.ShareTextOfSelection(Scene);
        VovezManager.Instance.SetClass(true);
    }

    /// <summary>The answer button asks for the rewarded video at once (no prompt before it).</summary>
    protected override void OfferAnswerVideo(Action onReward) => AdvertisingManager.Instance.ShowReward(onReward);
}
