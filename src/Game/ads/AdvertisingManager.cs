using System.Collections;
using Engine.Platform;
using Engine.Platform.Ads;
using Engine.Timing;
using Game.Framework;

namespace Game.Ads;

/// <summary>
/// The single entry for all advertising used by screens: it owns the mediation adapter (<see cref="MaxAdManager"/>)
/// and the rectangle networks' adapters, runs the banner, interstitial and rewarded formats and keeps the cadence
/// counters that screens advance on entry (<see cref="CheckTrap"/>, <see cref="SetBottomAdvertisment"/>).
/// The start-up (<see cref="SetUpAdvertising"/>) runs once, as the last step of the advertising start-up that the
/// game manager runs when the content has arrived (<see cref="IAdvertisingSetUp"/>).
/// </summary>
public sealed partial class AdvertisingManager : SingletonComponent<AdvertisingManager>, IAdvertisingService, IScreenAds, IAdvertisingSetUp,
    IDialogAds
{
    public const float RewardDelay = 0.5f;
    public const float BannerDelay = 0.1f;
    public const string NotReadyLog = "Ad not ready";

    private MaxAdManager? _maxAdManager;
    private bool _setUpDone;

    // Scene settings.
    public bool IsMaxDebugMode { get; set; }

    public bool IsAdmobDebugMode { get; set; }

    public bool UsePangleMode { get; set; }

    public bool TrapHideOnRectangle { get; set; }

    // Run state.
    public bool IsShownTrap { get; set; }

    public int RewardCount { get; set; }

    public int InterstitialCount { get; set; }

    public int TrapCount { get; set; }

    public int QATrapCount { get; set; }

    public int CurrentRectangle { get; set; }

    public int CurrentTrapRectangle { get; set; }

    public RectangleManager? RectangleManager { get; private set; }

    public TrapRectangleManager? TrapRectangleManager { get; private set; }

    public AdgRectangleManager? AdgRectangleManager { get; private set; }

    public AdgTrapRectangleManager? AdgTrapRectangleManager { get; private set; }

    public FIVEAdManager? FiveAdManager { get; private set; }

    public PangleManager? PangleManager { get; private set; }

    public PangleManager2nd? PangleManager2 { get; private set; }

    public TrapPangleManager? TrapPangleManager { get; private set; }

    /// <summary>The mediation adapter, created on first use (by <see cref="Initialize"/> in a running game).</summary>
    public MaxAdManager Max => _maxAdManager ??= new MaxAdManager(Scene, this);

    /// <summary>True once <see cref="SetUpAdvertising"/> has run.</summary>
    public bool IsSetUp => _setUpDone;

    private MediationService Service => Scene.Services.Platform.Ads;

    /// <summary>
    /// Test and stand-in switch: whether the mediation service has a rewarded video. Setting it makes a video ready
    /// at once (true; the mediation adapter is set up first when the start-up has not run yet) or drops the loaded
    /// one and lets no later load fill (false).
    /// </summary>
    public bool RewardReady
    {
        get => IsRewardedMovieReady();
        set
        {
            Service.Settings.FillRate[AdFormat.Rewarded] = value ? 1 : 0;
            if (value)
            {
                Max.Setup(false);
            }
            Service.SetReady(AdFormat.Rewarded, Max.AOSRewardedAdUnitId, value);
        }
    }

    /// <summary>
    /// Stand-in switch: the player watches full-screen ads to their end (true) or closes them early (false), without
    /// a person in front of the window (<see cref="AdAutoplay"/>). Setting it leaves the manual mode.
    /// </summary>
    public bool RewardGranted
    {
        get => Service.Settings.Autoplay != AdAutoplay.CloseEarly;
        set => Service.Settings.Autoplay = value ? AdAutoplay.WatchToEnd : AdAutoplay.CloseEarly;
    }

    protected override void OnRegistered()
    {
        ServiceRegistry.Register<IAdvertisingService>(this);
        ServiceRegistry.Register<IScreenAds>(this);
        ServiceRegistry.Register<IAdvertisingSetUp>(this);
        ServiceRegistry.Register<IDialogAds>(this);
    }

    /// <summary>Called once when the game manager starts: creates the adapters and zeroes the counters.</summary>
    public void Initialize()
    {
        RectangleManager ??= new RectangleManager(Scene, this);
        TrapRectangleManager ??= new TrapRectangleManager(Scene, this);
        AdgRectangleManager ??= new AdgRectangleManager(Scene, this);
        AdgTrapRectangleManager ??= new AdgTrapRectangleManager(Scene, this);
        FiveAdManager ??= new FIVEAdManager(Scene, this);
        _ = Max;
        PangleManager ??= new PangleManager(Scene);
        PangleManager2 ??= new PangleManager2nd(Scene);
        TrapPangleManager ??= new TrapPangleManager(Scene);
        RewardCount = 0;
        InterstitialCount = 0;
        TrapCount = 0;
        if (IsMaxDebugMode)
        {
            Service.ShowMediationDebugger();
        }
    }

    public void MaxSetup(bool init) => Max.Setup(init);

    private DeviceLanguage Language => Scene.Services.Platform.Device.Language;

    private Engine.Timing.Routine? _bannerRoutine;

    /// <summary>Shows the banner 0.1 s from now (nothing before the mediation service was set up).</summary>
    public void ShowBanner()
    {
        StopRoutine(_bannerRoutine);
        _bannerRoutine = StartRoutine(DelayBanner());
    }

    /// <summary>
    /// Hides the banner at once. A banner still pending from <see cref="ShowBanner"/> is called off, so a screen
    /// left within 0.1 s does not leave its banner over the next screen's rectangle.
    /// </summary>
    public void HideBanner()
    {
        CancelPendingBanner();
        Max.HideBanner();
    }

    private void CancelPendingBanner()
    {
        StopRoutine(_bannerRoutine);
        _bannerRoutine = null;
    }

    /// <summary>The banner routine (wait 0.1 s, then show); callers start it on the manager.</summary>
    public IEnumerator DelayBanner()
    {
        yield return new WaitForSeconds(BannerDelay);
        Max.ShowBanner();
    }

    /// <summary>Runs <paramref name="action"/> once, <paramref name="delay"/> seconds from now; a missing action is skipped.</summary>
    public void DelayPlay(Action? action, float delay)
    {
        if (action is not null)
        {
            StartRoutine(DelayRoutine(action, delay));
        }
    }

    private static IEnumerator DelayRoutine(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
    }

    /// <summary>Hides the banner (calling off one still pending from <see cref="ShowBanner"/>), the bottom rectangle and the trap overlay.</summary>
    public void AllHide()
    {
        HideBanner();
        HideRectangle();
        HideTrapRectangle();
    }
}
