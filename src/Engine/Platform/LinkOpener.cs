using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// Opens web links outside the game. Only absolute http and https addresses with a host are accepted; they go to
/// <see cref="Launcher"/> and are kept in <see cref="Opened"/>. Anything else is refused and logged as a warning
/// "### refused to open link: &lt;url&gt;". Headless there is no launcher: links are only recorded.
/// </summary>
public sealed class LinkOpener
{
    private readonly Log _log;
    private readonly List<Uri> _opened = new();

    public LinkOpener(Log log)
    {
        _log = log;
    }

    /// <summary>What opens an accepted link; null (headless) only records it. The desktop program sets <see cref="OpenInSystemBrowser"/>.</summary>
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
            _log.Warning($"### refused to open link: {url}");
            return false;
        }
        try
        {
            Launcher?.Invoke(uri);
        }
        catch (Exception ex)
        {
            _log.Error($"### could not open link {uri.AbsoluteUri}: {ex.Message}");
            return false;
        }
        _opened.Add(uri);
        _log.Info($"### open link: {uri.AbsoluteUri}");
        return true;
    }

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

    /// <summary>
    /// A launcher for the desktop: asks the operating system to open the address with the default browser
    /// (the address is the file name of a shell-executed start, never part of a command line).
    /// </summary>
    public static void OpenInSystemBrowser(Uri uri)
    {
        using var process = Process.Start(new ProcessStartInfo { FileName = uri.AbsoluteUri, UseShellExecute = true });
    }
}
