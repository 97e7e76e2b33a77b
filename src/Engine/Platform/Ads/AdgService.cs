using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Platform.Ads;

/// <summary>
/// Stand-in for the ADG plugin: independent plugin instances (the game runs two, one for the bottom and one for
/// the trap rectangle), each made by <see cref="CreatePlugin"/> with its own settings and view. A plugin reports to
/// the receiver whose name its settings give; receivers are registered here by name (a report for a name nobody
/// registered is logged and dropped). Reports arrive on the thread that steps the scene, in a later step than the
/// call that caused them. The platform overlay draws each shown plugin that holds an ad as a test advertisement.
/// </summary>
public sealed class AdgService
{
    private readonly Log _log;
    private readonly Func<bool> _reachable;
    private readonly List<AdgPlugin> _plugins = new();
    private readonly Dictionary<string, Action<AdgReport>> _receivers = new(StringComparer.Ordinal);

    internal AdgService(Log log, Func<bool> reachable)
    {
        _log = log;
        _reachable = reachable;
        Reports = new AdReportQueue(log, "ADG");
    }

    /// <summary>Every plugin instance made, oldest first.</summary>
    public IReadOnlyList<AdgPlugin> Plugins => _plugins;

    /// <summary>Reports not yet delivered.</summary>
    public int PendingCount => Reports.Count;

    internal AdReportQueue Reports { get; }

    internal Log Log => _log;

    internal bool IsReachable => _reachable();

    /// <summary>Makes a new plugin instance; <paramref name="name"/> only tells instances apart in logs and drawing.</summary>
    public AdgPlugin CreatePlugin(string name)
    {
        var plugin = new AdgPlugin(this, name ?? "");
        _plugins.Add(plugin);
        return plugin;
    }

    /// <summary>Registers the handler of the reports addressed to <paramref name="receiverName"/>, replacing an earlier one.</summary>
    public void RegisterReceiver(string receiverName, Action<AdgReport> handler)
    {
        ArgumentException.ThrowIfNullOrEmpty(receiverName);
        ArgumentNullException.ThrowIfNull(handler);
        _receivers[receiverName] = handler;
    }

    /// <summary>Removes the receiver of that name; false when none was registered.</summary>
    public bool UnregisterReceiver(string receiverName) => _receivers.Remove(receiverName ?? "");

    public bool HasReceiver(string receiverName) => _receivers.ContainsKey(receiverName ?? "");

    /// <summary>Hands a report to its receiver now (report time, main thread).</summary>
    internal void Deliver(string receiverName, AdgReport report)
    {
        if (!_receivers.TryGetValue(receiverName, out var handler))
        {
            _log.Warning($"### ADG stand-in: no receiver \"{receiverName}\" for {report.MethodName}");
            return;
        }
        handler(report);
    }

    internal void Attach(Scene scene) => Reports.Attach(scene);
}
