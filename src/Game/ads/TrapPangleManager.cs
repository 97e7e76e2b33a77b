using Engine.Core;
using Engine.Platform.Ads;

namespace Game.Ads;

/// <summary>
/// The Pangle trap rectangle: the loaded express ad of the banner slot, shown in the middle of the screen with
/// an interaction listener and a dislike callback; removed when the trap overlay closes (<see cref="HideBannerAd"/>)
/// or when the player dislikes it.
/// </summary>
public sealed class TrapPangleManager(Scene scene) : PangleLoader(scene)
{
    public const int SlideIntervalMs = 30000;

    public void ShowBannerAd()
    {
        if (mExpressBannerAd is not { } ad)
        {
            Scene.Log.Info("mExpressBannerAd == nul");
            return;
        }
        ad.SetSlideIntervalTime(SlideIntervalMs);
        Pangle.ShowExpressBannerAd(ad, new Interaction(Scene), new Dislike(this, KindBanner));
    }

    /// <summary>Takes the shown trap rectangle off the screen (destroyed; a new one is loaded by the caller).</summary>
    public void HideBannerAd()
    {
        if (mExpressBannerAd is { IsShown: true })
        {
            DestroySlot(KindBanner);
        }
    }

    private sealed class Interaction(Scene scene) : IPangleInteractionListener
    {
        public void OnAdShow(PangleExpressAd ad) => scene.Log.Info("### Pangle trap rectangle shown");

        public void OnAdClicked(PangleExpressAd ad) => scene.Log.Info("### Pangle trap rectangle clicked");

        public void OnAdRemove(PangleExpressAd ad) => scene.Log.Info("### Pangle trap rectangle removed");
    }

    /// <summary>A reason chosen: the ad of the callback's kind is destroyed and its slot emptied; cancel and refuse only log.</summary>
    private sealed class Dislike(TrapPangleManager owner, int kind) : IPangleDislikeCallback
    {
        public void OnSelected(int index, string reason)
        {
            owner.Scene.Log.Info($"### Pangle dislike {index} {Engine.Diagnostics.LogText.Escape(reason)}");
            owner.DestroySlot(kind);
        }

        public void OnCancel() => owner.Scene.Log.Info("### Pangle dislike cancelled");

        public void OnRefuse() => owner.Scene.Log.Info("### Pangle dislike refused");
    }
}
