using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Platform.Ads;

/// <summary>
/// Stand-in for the FIVE SDK's custom-layout views: initialised once with a <see cref="FiveConfig"/> and a scene
/// object, then views are made per slot id with a width in screen pixels (<see cref="CreateCustomLayout"/>), loaded
/// and added to the screen at a pixel position (see <see cref="FiveCustomLayout"/>). Events reach each view's
/// <see cref="IFiveListener"/> on the thread that steps the scene, in a later step than the call that caused them.
/// Load outcomes, the served ads' size and the video length come from <see cref="Settings"/>. The platform overlay
/// draws each added, loaded view as a test advertisement at its pixels.
/// </summary>
public sealed class FiveService
{
    private readonly Log _log;
    private readonly Func<bool> _reachable;
    private readonly List<FiveCustomLayout> _layouts = new();

    internal FiveService(Log log, Func<bool> reachable)
    {
        _log = log;
        _reachable = reachable;
        Reports = new AdReportQueue(log, "FIVE");
    }

    public FiveSettings Settings { get; } = new();

    /// <summary>True once <see cref="Initialize"/> was given an application id.</summary>
    public bool IsInitialized => Config is not null;

    public FiveConfig? Config { get; private set; }

    /// <summary>The scene object handed over at initialisation.</summary>
    public GameObject? SceneObject { get; private set; }

    /// <summary>The views made and not removed, oldest first.</summary>
    public IReadOnlyList<FiveCustomLayout> Layouts => _layouts;

    /// <summary>Reports not yet delivered.</summary>
    public int PendingCount => Reports.Count;

    internal AdReportQueue Reports { get; }

    internal Log Log => _log;

    /// <summary>
    /// Starts the SDK. Only the first call with an application id counts: a later one is logged and ignored, and a
    /// call with an empty id leaves the SDK off (loads then fail with <see cref="FiveErrorCode.NotInitialized"/>).
    /// </summary>
    public void Initialize(FiveConfig config, GameObject? sceneObject)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (IsInitialized)
        {
            _log.Warning("### FIVE stand-in: initialised a second time; the first settings stay");
            return;
        }
        if (string.IsNullOrEmpty(config.AppId))
        {
            _log.Warning("### FIVE stand-in: initialise without an application id; the SDK stays off");
            return;
        }
        if (!config.Formats.HasFlag(FiveFormats.CustomLayout))
        {
            _log.Warning("### FIVE stand-in: initialised without the custom layout format; its views will not load");
        }
        Config = config;
        SceneObject = sceneObject;
    }

    /// <summary>
    /// Makes a view for the slot, <paramref name="width"/> pixels wide at most: the served ad is that wide (or
    /// <see cref="FiveSettings.MaxViewWidth"/> when narrower) with the height of <see cref="FiveSettings.AspectRatio"/>.
    /// </summary>
    public FiveCustomLayout CreateCustomLayout(string slotId, int width)
    {
        var w = Math.Max(0, width);
        if (Settings.MaxViewWidth > 0)
        {
            w = Math.Min(w, Settings.MaxViewWidth);
        }
        var ratio = Settings.AspectRatio > 0 && double.IsFinite(Settings.AspectRatio) ? Settings.AspectRatio : 16.0 / 9.0;
        var layout = new FiveCustomLayout(this, slotId ?? "", width, w, (int)Math.Round(w / ratio));
        _layouts.Add(layout);
        return layout;
    }

    internal FiveErrorCode? Decide(FiveCustomLayout layout)
    {
        if (Config is not { } config || !config.Formats.HasFlag(FiveFormats.CustomLayout))
        {
            return FiveErrorCode.NotInitialized;
        }
        if (layout.SlotId.Length == 0 || layout.Width < 1)
        {
            return FiveErrorCode.BadRequest;
        }
        return Settings.Decide(layout.SlotId, _reachable()) switch
        {
            AdLoadOutcome.Filled => null,
            AdLoadOutcome.Offline => FiveErrorCode.NetworkError,
            _ => FiveErrorCode.NoAd,
        };
    }

    internal void Forget(FiveCustomLayout layout) => _layouts.Remove(layout);

    internal void Attach(Scene scene) => Reports.Attach(scene);
}
