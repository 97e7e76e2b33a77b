using System.ComponentModel;
using System.Diagnostics;
using Engine.Platform;

namespace Game.Desktop;

/// <summary>
/// Opens the links of the window program in the system's browser. The address is handed as one argument to the
/// system's opener program ("xdg-open" on Linux, "open" on macOS, the URL handler of "rundll32" on Windows),
/// started directly, never through a shell, so nothing in an address can become a command. The link opener only
/// lets absolute http and https addresses through. A start that fails is logged by the link opener; an opener that
/// exits with an error is logged once it has ended.
/// </summary>
public sealed class BrowserLauncher
{
    private readonly LinkOpener _links;
    private readonly string _program;
    private readonly IReadOnlyList<string> _leadingArguments;

    /// <summary>A launcher with the system's opener program.</summary>
    public BrowserLauncher(LinkOpener links)
        : this(links, SystemOpener.Program, SystemOpener.Arguments)
    {
    }

    /// <summary>A launcher that starts <paramref name="program"/> with <paramref name="leadingArguments"/>, then the address.</summary>
    public BrowserLauncher(LinkOpener links, string program, IReadOnlyList<string> leadingArguments)
    {
        _links = links;
        _program = program;
        _leadingArguments = leadingArguments;
    }

    /// <summary>The system's opener program and its arguments before the address.</summary>
    public static (string Program, IReadOnlyList<string> Arguments) SystemOpener =>
        OperatingSystem.IsWindows() ? ("rundll32.exe", ["url.dll,FileProtocolHandler"])
        : OperatingSystem.IsMacOS() ? ("open", [])
        : ("xdg-open", []);

    /// <summary>Makes this launcher the one the link opener hands accepted addresses to.</summary>
    public void Attach() => _links.Launcher = Open;

    /// <summary>What is started for an address: the program itself (no shell), its arguments, then the address.</summary>
    public ProcessStartInfo StartInfo(Uri uri)
    {
        var info = new ProcessStartInfo(_program) { UseShellExecute = false, CreateNoWindow = true };
        foreach (var argument in _leadingArguments)
        {
            info.ArgumentList.Add(argument);
        }
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }

    private async Task WatchAsync(Process process, Uri uri)
    {
        using (process)
        {
            await process.WaitForExitAsync().ConfigureAwait(false);
            if (process.ExitCode != 0)
            {
                _links.ReportFailure(uri, $"{_program} exited with code {process.ExitCode}");
            }
        }
    }

    /// <summary>Starts the opener for the address; throws when it cannot be started (the link opener logs that).</summary>
    public void Open(Uri uri)
    {
        Process process;
        try
        {
            process = Process.Start(StartInfo(uri)) ?? throw new InvalidOperationException($"{_program} did not start");
        }
        catch (Win32Exception ex)
        {
            throw new InvalidOperationException($"{_program} could not be started: {ex.Message}", ex);
        }
        _ = WatchAsync(process, uri);
    }
}
