using System.Diagnostics.CodeAnalysis;
using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// Opens web links outside the game. Only absolute http and https addresses with a host are accepted; they go to
/// <see cref="Launcher"/> and are kept in <see cref="Opened"/>. Anything else is refused and logged as a warning
/// "### refused to open link: &lt;url&gt;". Headless there is no launcher: links are only recorded. Addresses are
/// escaped in log lines (see <see cref="LogText"/>), since they come from the content.
/// </summary>
public sealed class LinkOpener
{
    private readonly Log _log;
    private readonly MainThreadQueue? _mainThread;
    private readonly List<Uri> _opened = new();

    public LinkOpener(Log log)
    {
        _log = log;
    }

    internal LinkOpener(Log log, MainThreadQueue mainThread)
        : this(log)
    {
        _mainThread = mainThread;
    }

    /// <summary>
    /// What opens an accepted link; null (headless, tests) only records it. The desktop window program sets one that
    /// hands the address to the system's browser.
    /// </summary>
    public Action<Uri>? Launcher { get; set; }

    /// <summary>Links handed to the launcher without error, oldest first.</summary>
    public IReadOnlyList<Uri> Opened => _opened;

    /// <summary>
    /// Opens <paramref name="url"/> when it is an absolute http or https address; true when it was accepted and the
    /// launcher did not throw. A launcher's exception is logged as an error and gives false.
    /// </summary>
    public bool Open(string? url)
    {
        if (!TryParse(url, out var uri))
        {
            _log.Warning($"### refused to open link: {LogText.Escape(url)}");
            return false;
        }
        try
        {
            Launcher?.Invoke(uri);
        }
        catch (Exception ex)
        {
            LogFailure(uri, ex.Message);
            return false;
        }
        _opened.Add(uri);
        _log.Info($"### open link: {LogText.Escape(uri.AbsoluteUri)}");
        return true;
    }

    /// <summary>
    /// For a launcher that learns only later that the link did not open (the helper program failed): logs the
    /// failure as an error. May be called from any thread; the line is written on the main thread.
    /// </summary>
    public void ReportFailure(Uri uri, string reason)
    {
        if (_mainThread is null)
        {
            LogFailure(uri, reason);
            return;
        }
        _mainThread.Post(() => LogFailure(uri, reason));
    }

    private void LogFailure(Uri uri, string reason) =>
        _log.Error($"### could not open link {LogText.Escape(uri.AbsoluteUri)}: {LogText.Escape(reason)}");

    /// <summary>Whether the text is an address <see cref="Open"/> accepts.</summary>
    public static bool TryParse(string? url, [NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var parsed))
        {
            return false;
        }
        if ((parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) || string.IsNullOrEmpty(parsed.Host))
        {
            return false;
        }
        uri = parsed;
        return true;
    }
}
