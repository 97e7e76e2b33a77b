using Engine.Core;
using Engine.Platform.Ads;

namespace Game.Ads;

/// <summary>
/// The adapter to the ad-mediation service: banner, interstitial, rewarded video and medium rectangle. Created by
/// <see cref="AdvertisingManager"/>; nothing is requested before <see cref="Setup"/>. A full-screen ad pauses
/// "bgk_music" while it plays; interstitials and rewarded videos are requested again after every close or display
/// failure, and 3 seconds after each load failure. One full-screen ad at a time: an interstitial asked for while
/// another full-screen ad is on screen (a rewarded video whose reward has come and which the player has not closed
/// yet) waits and shows when that one closes. Handlers run on the main thread (the service delivers there).
/// </summary>
public sealed partial class MaxAdManager
{
    public const string MusicId = "bgk_music";
    public const float ReloadDelay = 3f;

    private readonly Scene _scene;
    private readonly AdvertisingManager _owner;
    private bool _setup;
    private bool _subscribed;
    private bool _initAdvertising;

    /// <summary>Reads the ids from <see cref="AdvertisementData"/>; throws when the record is missing.</summary>
    public MaxAdManager(Scene scene, AdvertisingManager owner)
    {
        _scene = scene;
        _owner = owner;
        var data = AdvertisementData.Load(scene);
        MaxSdkKey = data.MaxSdkKey;
        BannerAdUnitId = data.IOS.MAX_BANNER;
        InterstitialAdUnitId = data.IOS.MAX_INTERSTIAL;
        RewardedAdUnitId = data.IOS.MAX_REWARD;
        RectangleAdUnitId = data.IOS.MAX_RECTANGLE;
        AOSBannerAdUnitId = data.ANDROID.MAX_BANNER;
        AOSInterstitialAdUnitId = data.ANDROID.MAX_INTERSTIAL;
        AOSRewardedAdUnitId = data.ANDROID.MAX_REWARD;
        AOSRectangleAdUnitId = data.ANDROID.MAX_RECTANGLE;
    }

    internal string MaxSdkKey { get; }

    public string BannerAdUnitId { get; }

    public string InterstitialAdUnitId { get; }

    public string RewardedAdUnitId { get; }

    public string RectangleAdUnitId { get; }

    public string AOSBannerAdUnitId { get; }

    public string AOSInterstitialAdUnitId { get; }

    public string AOSRewardedAdUnitId { get; }

    public string AOSRectangleAdUnitId { get; }

    /// <summary>False until <see cref="Setup"/>, then true for the run: the banner is only shown while it is true.</summary>
    public bool ShownBanner { get; private set; }

    /// <summary>The callback of the last rewarded request; runs when a video grants its reward.</summary>
    public Action? RewardCallback { get; set; }

    public Action? ResumeCallback { get; set; }

    public bool IsSetup => _setup;

    /// <summary>A full-screen ad of this adapter is on screen: from its show until it is hidden or fails to display.</summary>
    public bool IsFullScreenShowing { get; private set; }

    /// <summary>An interstitial was asked for while a full-screen ad was on screen; it shows when that one closes.</summary>
    public bool IsInterstitialWaiting { get; private set; }

    /// <summary>The banner is wanted by the current screen (set by <see cref="ShowBanner"/> and <see cref="HideBanner"/>).</summary>
    public bool BannerWanted { get; private set; }

    private MediationService Service => _scene.Services.Platform.Ads;

    /// <summary>One-time start of the service: the formats are created once the service reports its start.</summary>
    public void Setup(bool initAdvertising)
    {
        if (_setup)
        {
            return;
        }
        _setup = true;
        _initAdvertising = initAdvertising;
        if (RemoteDataManager.Exists && RemoteDataManager.Instance.GetStatus() is { MaxDebugModeOn: 1 })
        {
            _owner.IsMaxDebugMode = true;
        }
        Subscribe();
        Service.SetSdkKey(MaxSdkKey);
        Service.Initialize(OnSdkInitialized);
        ShownBanner = true;
    }

    private void Subscribe()
    {
        if (!_subscribed)
        {
            _subscribed = true;
            Service.AdEvent += OnAdEvent;
        }
    }

    private void OnSdkInitialized()
    {
        if (_owner.IsMaxDebugMode)
        {
            Service.ShowMediationDebugger();
            _scene.Log.Info("### Max MediationDebugger was shown");
        }
        _scene.Log.Info("### MAX === On Sdk Initialized Event");
        InitializeInterstitialAds();
        InitializeRewardedAds();
        InitializeBannerAds();
        InitializeRectangle();
        if (_initAdvertising)
        {
            _scene.Log.Info("### MAX === advertising start handed on");
            Game.Framework.ServiceRegistry.Find<IAdvertisingStartup>(_scene, "the advertising start-up")?.DoInitAdvertising();
        }
    }

    public void InitializeInterstitialAds() => LoadInterstitial();

    public void InitializeRewardedAds() => LoadRewardedAd();

    public void InitializeBannerAds()
    {
        Service.CreateBanner(AOSBannerAdUnitId, AdPosition.BottomCenter);
        Service.SetBannerBackgroundColor("black");
    }

    public void InitializeRectangle()
    {
        if (AOSRectangleAdUnitId.Length == 0)
        {
            return;
        }
        Service.CreateMRec(AOSRectangleAdUnitId, AdPosition.BottomCenter);
        Service.HideMRec(AOSRectangleAdUnitId);
    }

    public void LoadInterstitial() => Service.LoadInterstitial(AOSInterstitialAdUnitId);

    public void LoadRewardedAd() => Service.LoadRewardedAd(AOSRewardedAdUnitId);

    public bool IsRewardedMovieReady() => _setup && Service.IsRewardedAdReady(AOSRewardedAdUnitId);

    /// <summary>
    /// Shows the banner at the bottom centre when the service was set up; before that logs
    /// "### Max === ShowBanner Return" and does nothing. Marks the banner as wanted either way.
    /// </summary>
    public void ShowBanner()
    {
        BannerWanted = true;
        if (!ShownBanner)
        {
            _scene.Log.Info("### Max === ShowBanner Return");
            return;
        }
        Service.ShowBanner(AOSBannerAdUnitId);
    }

    public void HideBanner()
    {
        BannerWanted = false;
        Service.HideBanner(AOSBannerAdUnitId);
    }

    /// <summary>
    /// Shows the interstitial when one is ready (pausing the music); else logs "Ad not ready". While another
    /// full-screen ad is on screen it waits, and is shown (or found not ready) when that one closes.
    /// </summary>
    public void ShowInterstitial()
    {
        if (IsFullScreenShowing)
        {
            IsInterstitialWaiting = true;
            _scene.Log.Info("### MAX === the interstitial waits until the full-screen ad on screen closes");
            return;
        }
        if (!_setup || !Service.IsInterstitialReady(AOSInterstitialAdUnitId))
        {
            _scene.Log.Info(AdvertisingManager.NotReadyLog);
            return;
        }
        PauseMusic();
        _scene.Log.Info("Showing");
        IsFullScreenShowing = true;
        Service.ShowInterstitial(AOSInterstitialAdUnitId);
    }

    // A full-screen ad was hidden or failed to display: an interstitial that waited for it comes now.
    private void FullScreenEnded()
    {
        IsFullScreenShowing = false;
        if (IsInterstitialWaiting)
        {
            IsInterstitialWaiting = false;
            ShowInterstitial();
        }
    }

    /// <summary>Shows the rewarded video when one is ready (pausing the music) and returns true; else logs "Ad not ready" and returns false.</summary>
    public bool ShowRewardedAd()
    {
        if (!IsRewardedMovieReady())
        {
            _scene.Log.Info(AdvertisingManager.NotReadyLog);
            return false;
        }
        PauseMusic();
        _scene.Log.Info("Showing");
        IsFullScreenShowing = true;
        Service.ShowRewardedAd(AOSRewardedAdUnitId);
        return true;
    }

    /// <summary>The medium rectangle, centred (<paramref name="trap"/>) or at the bottom centre; hides the banner. Nothing when its id is empty.</summary>
    public void ShowRectangle(bool trap)
    {
        if (AOSRectangleAdUnitId.Length == 0)
        {
            return;
        }
        Service.UpdateMRecPosition(AOSRectangleAdUnitId, trap ? AdPosition.Centered : AdPosition.BottomCenter);
        Service.ShowMRec(AOSRectangleAdUnitId);
        HideBanner();
    }

    public void HideRectangle()
    {
        if (AOSRectangleAdUnitId.Length > 0)
        {
            Service.HideMRec(AOSRectangleAdUnitId);
        }
    }

    private static void PauseMusic()
    {
        if (SoundManager.Exists)
        {
            SoundManager.Instance.Pause(MusicId);
        }
    }

    private static void ResumeMusic()
    {
        if (SoundManager.Exists)
        {
            SoundManager.Instance.UnPause(MusicId);
        }
    }
}
