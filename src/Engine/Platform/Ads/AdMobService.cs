using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Platform.Ads;

/// <summary>
/// Stand-in for the AdMob SDK's banner views: a view is made per unit id with a size and a position, then loaded,
/// shown, hidden and destroyed (see <see cref="AdMobBannerView"/>). Every report of a view arrives on the thread
/// that steps the scene, in a later step than the call that caused it. Fill rate, load delay and failures come
/// from <see cref="Settings"/>; without a connection a load fails with <see cref="AdMobError.NetworkError"/>. The
/// platform overlay draws each view that is shown and loaded as a clearly marked test advertisement. Whether the
/// device is a tablet (which picks the 540 x 450 size) is the caller's question, answered by the mediation service's
/// utility (<see cref="MediationService.IsTablet"/>).
/// </summary>
public sealed class AdMobService
{
    /// <summary>The network's published test unit id (what a debug build asks with); it loads like any other id.</summary>
    public const string TestUnitId = "admob-test-unit";

    private readonly Log _log;
    private readonly Func<bool> _reachable;
    private readonly List<AdMobBannerView> _views = new();

    internal AdMobService(Log log, Func<bool> reachable)
    {
        _log = log;
        _reachable = reachable;
        Reports = new AdReportQueue(log, "AdMob");
    }

    public AdNetworkSettings Settings { get; } = new();

    /// <summary>The views made and not destroyed, oldest first.</summary>
    public IReadOnlyList<AdMobBannerView> Views => _views;

    /// <summary>Reports not yet delivered.</summary>
    public int PendingCount => Reports.Count;

    internal AdReportQueue Reports { get; }

    internal Log Log => _log;

    /// <summary>Makes a view for the unit; it starts empty and visible (drawn once an ad has loaded into it) and loads nothing yet.</summary>
    public AdMobBannerView CreateBannerView(string unitId, AdMobSize size, AdMobPosition position)
    {
        if (size.Width <= 0 || size.Height <= 0)
        {
            _log.Warning($"### AdMob stand-in: a view of size {size} becomes {AdMobSize.MediumRectangle}");
            size = AdMobSize.MediumRectangle;
        }
        var view = new AdMobBannerView(this, unitId ?? "", size, position);
        _views.Add(view);
        return view;
    }

    internal AdLoadOutcome Decide(string unitId) => Settings.Decide(unitId, _reachable());

    internal void Forget(AdMobBannerView view) => _views.Remove(view);

    internal void Attach(Scene scene) => Reports.Attach(scene);
}
