using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform.Ads;
using Engine.Platform.Sdk;
using Engine.Storage;

namespace Engine.Platform;

/// <summary>
/// Stand-ins for what a phone gives: device facts, opening links, haptics, the event log
/// the service stand-ins write to, native dialogs, the display's requests, the store review, a seedable random
/// source for game code, the ad networks, the social, attribution and analytics SDKs, the tracking permission,
/// the share sheet and local notifications. Each is a small working thing that tests drive directly.
/// </summary>
public sealed class PlatformServices
{
    private readonly MainThreadQueue _mainThread = new();

    /// <summary>The stand-ins over the data directory (for the event log) and the log.</summary>
    /// <param name="data">Where the event log is written.</param>
    /// <param name="log">The engine's log.</param>
    /// <param name="reachability">The network switch the ad networks' loads consult (the HTTP service's; a fresh one when not given).</param>
    public PlatformServices(DataDirectory data, Log log, Engine.Net.Reachability? reachability = null)
    {
        reachability ??= new Engine.Net.Reachability();
        Device = new DeviceInfo();
        Links = new LinkOpener(log, _mainThread);
        Haptics = new Haptics(log);
        Events = new EventLog(data, log);
        NativeDialogs = new NativeDialogService(_mainThread);
        Random = new GameRandom();
        Display = new DisplaySettings(log);
        StoreReview = new StoreReviewService(_mainThread, log);
        Ads = new MediationService(log);
        Func<bool> reachable = () => reachability.IsReachable;
        AdMob = new AdMobService(log, reachable);
        Adg = new AdgService(log, reachable);
        Five = new FiveService(log, reachable);
        Pangle = new PangleService(log, reachable);
        Social = new SocialSdk(Events, _mainThread, log);
        Attribution = new AttributionSdk(Events, log);
        Analytics = new AnalyticsSdk(Events, log);
        Tracking = new TrackingPermission(Events, _mainThread, log);
        Share = new ShareSheetService(Events, log);
        Notifications = new LocalNotificationService(Events, log);
    }

    public DeviceInfo Device { get; }

    public LinkOpener Links { get; }

    public Haptics Haptics { get; }

    public EventLog Events { get; }

    public NativeDialogService NativeDialogs { get; }

    /// <summary>Random numbers for game code; set <see cref="GameRandom.Seed"/> to repeat a run.</summary>
    public GameRandom Random { get; }

    /// <summary>Orientation and frame-rate requests (recorded; no-ops on the desktop).</summary>
    public DisplaySettings Display { get; }

    /// <summary>The store's in-app review client and its review sheet.</summary>
    public StoreReviewService StoreReview { get; }

    /// <summary>The ad-mediation service stand-in (banner, medium rectangle, interstitials, rewarded videos).</summary>
    public MediationService Ads { get; }

    /// <summary>The rectangle networks besides the mediation service: AdMob banner views, the ADG plugin, FIVE custom layouts, Pangle express banners.</summary>
    public AdMobService AdMob { get; }

    public AdgService Adg { get; }

    public FiveService Five { get; }

    public PangleService Pangle { get; }

    /// <summary>The SDK stand-ins that write each call to <see cref="Events"/>: social platform, attribution, analytics, tracking permission.</summary>
    public SocialSdk Social { get; }

    public AttributionSdk Attribution { get; }

    public AnalyticsSdk Analytics { get; }

    public TrackingPermission Tracking { get; }

    /// <summary>The system share sheet (drawn by the platform overlay; each share also in <see cref="Events"/>).</summary>
    public ShareSheetService Share { get; }

    /// <summary>Local notifications (recorded in <see cref="Events"/> with their due times).</summary>
    public LocalNotificationService Notifications { get; }

    /// <summary>
    /// Called when a scene is made with these services: callbacks handed back to the main thread (dialog answers)
    /// run in that scene's steps from now on, and event times come from its clock.
    /// </summary>
    internal void Attach(Scene scene)
    {
        _mainThread.Attach(scene);
        Ads.Attach(scene);
        AdMob.Attach(scene);
        Adg.Attach(scene);
        Five.Attach(scene);
        Pangle.Attach(scene);
        var clock = scene.Clock;
        Events.NowSource = () => clock.Now;
    }
}
