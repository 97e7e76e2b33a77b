using System.Diagnostics;

namespace Engine.Raylib.Tests.Desktop;

/// <summary>The real program, started as a child process the way a player starts it.</summary>
public static class TheProgram
{
    /// <summary>How to start it with <paramref name="args"/>: its app host, or the dotnet host with its assembly; output captured.</summary>
    public static ProcessStartInfo StartInfo(IEnumerable<string> args)
    {
        var folder = AppContext.BaseDirectory;
        var host = Path.Combine(folder, OperatingSystem.IsWindows() ? "Game.Desktop.exe" : "Game.Desktop");
        var info = File.Exists(host) ? new ProcessStartInfo(host) : new ProcessStartInfo(Environment.ProcessPath!) { ArgumentList = { Path.Combine(folder, "Game.Desktop.dll") } };
        foreach (var argument in args)
        {
            info.ArgumentList.Add(argument);
        }
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.UseShellExecute = false;
        return info;
    }

    /// <summary>
    /// Runs it to its end (at most <paramref name="patience"/>, 90 s by default), in <paramref name="folder"/> as its
    /// current folder when given, with <paramref name="environment"/> added: its exit code and all it printed.
    /// </summary>
    public static async Task<(int Code, string Output)> RunAsync(IEnumerable<string> args, TimeSpan? patience = null,
        string? folder = null, IReadOnlyDictionary<string, string>? environment = null)
    {
        var info = StartInfo(args);
        if (folder is not null)
        {
            info.WorkingDirectory = folder;
        }
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            info.Environment[name] = value;
        }
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(patience ?? TimeSpan.FromSeconds(90));
        await process.WaitForExitAsync(timeout.Token);
        return (process.ExitCode, await output + await errors);
    }
}
