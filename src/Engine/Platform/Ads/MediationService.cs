using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Platform.Ads;

/// <summary>
/// Stand-in for the phone's ad-mediation service: one banner strip, one medium rectangle, interstitials and
/// rewarded videos, each by unit id. Every report arrives through <see cref="AdEvent"/> on the thread that steps
/// the scene, in a later step than the call that caused it (never inside the call); <see cref="Displayed"/> is the
/// service-wide report of every format coming on screen. Fill rate, load delay and failures come from
/// <see cref="Settings"/>. The platform overlay draws it as clearly marked test advertisements; a full-screen ad
/// takes every tap under it.
/// </summary>
public sealed partial class MediationService
{
    private readonly Log _log;
    private readonly Dictionary<string, AdUnit> _units = new();
    private readonly List<(double Due, long Frame, Action Work)> _pending = new();
    private Scene? _scene;
    private Random? _random;
    private string _sdkKey = "";

    internal MediationService(Log log)
    {
        _log = log;
    }

    public MediationSettings Settings { get; } = new();

    /// <summary>Every report of every unit, on the main thread.</summary>
    public event Action<AdEvent>? AdEvent;

    /// <summary>Service-wide: any format came on screen (banner or rectangle drawn after a load, full-screen ad displayed).</summary>
    public event Action<AdEvent>? Displayed;

    public bool IsInitializing { get; private set; }

    /// <summary>True once the start-up report has been delivered.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>Times the mediation debugger was opened.</summary>
    public int DebuggerOpenCount { get; private set; }

    public bool HasSdkKey => _sdkKey.Length > 0;

    /// <summary>The full-screen ad on screen now, or null.</summary>
    public AdUnit? FullScreen
    {
        get
        {
            // Asked every frame by the overlay: a plain loop, so no enumerator or closure is allocated.
            foreach (var u in _units.Values)
            {
                if (u.IsShowing)
                {
                    return u;
                }
            }
            return null;
        }
    }

    public IReadOnlyCollection<AdUnit> Units => _units.Values;

    /// <summary>The first unit of the format that is on screen now, or null (allocates nothing).</summary>
    public AdUnit? OnScreen(AdFormat format)
    {
        foreach (var u in _units.Values)
        {
            if (u.Format == format && u.IsOnScreen)
            {
                return u;
            }
        }
        return null;
    }

    public AdUnit? Unit(string unitId) => _units.GetValueOrDefault(unitId);

    /// <summary>Reports not yet delivered.</summary>
    public int PendingCount => _pending.Count;

    private double Now => _scene?.Clock.Time ?? 0;

    private long Frame => _scene?.Clock.Frame ?? 0;

    /// <summary>Sets the key passed before <see cref="Initialize"/>; never logged.</summary>
    public void SetSdkKey(string key) => _sdkKey = key ?? "";

    /// <summary>Starts the service; <paramref name="onStarted"/> runs on the main thread after the load delay. A second call does nothing.</summary>
    public void Initialize(Action? onStarted)
    {
        if (IsInitializing || IsStarted)
        {
            return;
        }
        if (!HasSdkKey)
        {
            _log.Warning("### mediation stand-in: started without an sdk key");
        }
        IsInitializing = true;
        Post(Settings.LoadDelaySeconds, () =>
        {
            IsInitializing = false;
            IsStarted = true;
            onStarted?.Invoke();
        });
    }

    public void ShowMediationDebugger() => DebuggerOpenCount++;

    /// <summary>
    /// The service's device utility: whether the device is a tablet (<see cref="MediationSettings.IsTablet"/>). Ad
    /// code asks it to pick the larger rectangle sizes; it answers before the service was started too.
    /// </summary>
    public bool IsTablet() => Settings.IsTablet;

    /// <summary>Creates the banner unit at <paramref name="position"/> (hidden) and starts loading it.</summary>
    public void CreateBanner(string unitId, AdPosition position) => CreateView(AdFormat.Banner, unitId, position);

    /// <summary>Creates the medium-rectangle unit at <paramref name="position"/> (hidden) and starts loading it.</summary>
    public void CreateMRec(string unitId, AdPosition position) => CreateView(AdFormat.MediumRectangle, unitId, position);

    public void ShowBanner(string unitId) => SetVisible(unitId, true);

    public void HideBanner(string unitId) => SetVisible(unitId, false);

    public void ShowMRec(string unitId) => SetVisible(unitId, true);

    public void HideMRec(string unitId) => SetVisible(unitId, false);

    /// <summary>Moves the medium rectangle; takes effect in the next drawn frame.</summary>
    public void UpdateMRecPosition(string unitId, AdPosition position)
    {
        if (_units.TryGetValue(unitId, out var unit))
        {
            unit.Position = position;
        }
    }

    /// <summary>The banner colour behind the strip (recorded).</summary>
    public string BannerBackground { get; private set; } = "";

    public void SetBannerBackgroundColor(string color) => BannerBackground = color;

    /// <summary>A tap on a banner or rectangle on screen, or on a full-screen ad: reports clicked.</summary>
    public void Click(string unitId)
    {
        if (_units.TryGetValue(unitId, out var unit) && unit.IsOnScreen)
        {
            Report(unit, AdEventKind.Clicked);
        }
    }

    private void CreateView(AdFormat format, string unitId, AdPosition position)
    {
        if (string.IsNullOrEmpty(unitId))
        {
            _log.Warning($"### mediation stand-in: {format} without a unit id");
            return;
        }
        var unit = GetUnit(format, unitId);
        unit.Position = position;
        StartLoad(unit);
    }

    private void SetVisible(string unitId, bool visible)
    {
        if (!_units.TryGetValue(unitId, out var unit) || unit.IsVisible == visible)
        {
            return;
        }
        unit.IsVisible = visible;
        if (visible && unit.IsReady)
        {
            Report(unit, AdEventKind.Displayed);
        }
    }

    private AdUnit GetUnit(AdFormat format, string unitId)
    {
        unitId ??= "";
        if (!_units.TryGetValue(unitId, out var unit))
        {
            unit = new AdUnit(format, unitId);
            _units[unitId] = unit;
        }
        return unit;
    }

    private void StartLoad(AdUnit unit)
    {
        if (unit.Id.Length == 0)
        {
            _log.Warning($"### mediation stand-in: {unit.Format} load without a unit id");
            return;
        }
        if (unit.IsLoading || (unit.IsReady && unit.Format is AdFormat.Interstitial or AdFormat.Rewarded))
        {
            return;
        }
        if (unit.IsShowing)
        {
            unit.LoadAfterClose = true;
            return;
        }
        unit.IsLoading = true;
        var fill = Settings.FillRate.GetValueOrDefault(unit.Format, 1);
        _random ??= new Random(Settings.Seed);
        var filled = fill >= 1 || (fill > 0 && _random.NextDouble() < fill);
        var code = Settings.LoadFailureCode;
        Post(Settings.LoadDelaySeconds, () =>
        {
            unit.IsLoading = false;
            if (!filled)
            {
                Deliver(new AdEvent(unit.Format, unit.Id, AdEventKind.LoadFailed, code));
                return;
            }
            unit.IsReady = true;
            Deliver(new AdEvent(unit.Format, unit.Id, AdEventKind.Loaded));
            if (unit.IsVisible)
            {
                Deliver(new AdEvent(unit.Format, unit.Id, AdEventKind.Displayed));
            }
        });
    }

    private void Report(AdUnit unit, AdEventKind kind, int code = 0)
        => Post(0, () => Deliver(new AdEvent(unit.Format, unit.Id, kind, code)));

    private void Deliver(AdEvent e)
    {
        AdEvent?.Invoke(e);
        if (e.Kind == AdEventKind.Displayed)
        {
            Displayed?.Invoke(e);
        }
    }

    /// <summary>Runs <paramref name="work"/> in a later step, once <paramref name="delay"/> seconds of scene time have passed.</summary>
    private void Post(double delay, Action work) => _pending.Add((Now + Math.Max(0, delay), Frame, work));
}
