using Engine.Platform.Ads;

namespace Game.Ads;

public sealed partial class MaxAdManager
{
    /// <summary>Written in the failure lines in place of the unit id: ids are account settings and are never logged.</summary>
    public const string HiddenId = "(id hidden)";

    private void OnAdEvent(AdEvent e)
    {
        if (e.UnitId == AOSBannerAdUnitId && e.Format == AdFormat.Banner)
        {
            OnBanner(e);
        }
        else if (e.UnitId == AOSInterstitialAdUnitId && e.Format == AdFormat.Interstitial)
        {
            OnInterstitial(e);
        }
        else if (e.UnitId == AOSRewardedAdUnitId && e.Format == AdFormat.Rewarded)
        {
            OnRewarded(e);
        }
        else if (e.UnitId == AOSRectangleAdUnitId && e.Format == AdFormat.MediumRectangle)
        {
            _scene.Log.Info($"### MAX === Rectangle Ad {e.Kind} Event");
        }
    }

    /// <summary>
    /// A loaded banner is shown only while the current screen wants one (the last call was <see cref="ShowBanner"/>,
    /// not <see cref="HideBanner"/>); otherwise it stays hidden until a screen asks for it.
    /// </summary>
    private void OnBanner(AdEvent e)
    {
        switch (e.Kind)
        {
            case AdEventKind.Loaded:
                ShownBanner = true;
                if (BannerWanted)
                {
                    ShowBanner();
                }
                else
                {
                    Service.HideBanner(AOSBannerAdUnitId);
                }
                break;
            case AdEventKind.LoadFailed:
                _scene.Log.Info("MAX === On Banner Failed Event = " + e.ErrorCode);
                break;
        }
    }

    private void OnInterstitial(AdEvent e)
    {
        switch (e.Kind)
        {
            case AdEventKind.Loaded:
                _scene.Log.Info("### MAX === On Interstitial Loaded Event");
                break;
            case AdEventKind.LoadFailed:
                _scene.Log.Info("MAX === On Interstitial Failed Event / adunitID = " + HiddenId + " / errorcode = " + e.ErrorCode);
                _owner.DelayPlay(LoadInterstitial, ReloadDelay);
                break;
            case AdEventKind.DisplayFailed:
            case AdEventKind.Hidden:
                ResumeMusic();
                LoadInterstitial();
                FullScreenEnded();
                break;
        }
    }

    private void OnRewarded(AdEvent e)
    {
        switch (e.Kind)
        {
            case AdEventKind.RewardReceived:
                ResumeMusic();
                // Cleared before it runs: a callback belongs to one video and never runs for a later one.
                var callback = RewardCallback;
                RewardCallback = null;
                callback?.Invoke();
                LoadRewardedAd();
                break;
            case AdEventKind.DisplayFailed:
            case AdEventKind.Hidden:
                ResumeMusic();
                _owner.EndRewardRequest();
                LoadRewardedAd();
                FullScreenEnded();
                break;
            case AdEventKind.LoadFailed:
                _scene.Log.Info("MAX === On Rewarded Ad Failed Event / adunitID = " + HiddenId + " / errorcode = " + e.ErrorCode);
                _owner.DelayPlay(LoadRewardedAd, ReloadDelay);
                break;
        }
    }
}
