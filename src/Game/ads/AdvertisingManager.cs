using Kuv.LayerUtility;

namespace Game;

/// <summary>
/// The single entry for all advertising used by screens. (The cadence, banners and networks come with the
/// advertising work; the rewarded video below is a stand-in that a test or the desktop program can drive.)
/// </summary>
public sealed class AdvertisingManager : SingletonComponent<AdvertisingManager>
{
    public const float RewardDelay = 0.5f;
    public const string NotReadyLog = "Ad not ready";

    private Action? _rewardCallback;

    public int InterstitialCount { get; set; }

    public int TrapCount { get; set; }

    /// <summary>Stand-in switch: a rewarded video is loaded and can be shown.</summary>
    public bool RewardReady { get; set; } = true;

    /// <summary>Stand-in switch: the player watches the video to its end (true) or closes it early (false).</summary>
    public bool RewardGranted { get; set; } = true;

    public void Initialize()
    {
        InterstitialCount = 0;
        TrapCount = 0;
    }

    public bool IsRewardedMovieReady() => RewardReady;

    /// <summary>
    /// Shows a rewarded video 0.5 s later when one is ready. The callback runs once, on the main thread, only when
    /// the video grants its reward; a later call replaces a pending callback; when no video is ready "Ad not ready"
    /// is logged and the callback never runs.
    /// </summary>
    public void ShowReward(Action callback)
    {
        if (!IsRewardedMovieReady())
        {
            Scene.Log.Info(NotReadyLog);
            return;
        }
        _rewardCallback = callback;
        CancelInvoke(nameof(PlayReward));
        Invoke(nameof(PlayReward), RewardDelay);
    }

    private void PlayReward()
    {
        var callback = _rewardCallback;
        _rewardCallback = null;
        if (callback is null)
        {
            return;
        }
        Scene.Log.Info("### rewarded video shown" + (RewardGranted ? "; reward granted" : "; closed early"));
        if (RewardGranted)
        {
            callback();
        }
    }

    /// <summary>The answer-video offer: a rewarded video whose granted reward runs the action. (The yes/no prompt comes with the advertising work.)</summary>
    public void ShowAnswer(Action callback) => ShowReward(callback);

    /// <summary>Shows the bottom banner. (Banners come with the advertising work.)</summary>
    public void ShowBanner()
    {
    }

    public void CheckTrap(LayerBase layer)
    {
    }

    public void SetBottomAdvertisment(LayerBase layer)
    {
    }

    public void HideRectangle()
    {
    }

    public void ShowInterstitial()
    {
    }
}
