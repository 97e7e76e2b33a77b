using System.Diagnostics;
using System.Globalization;

namespace Hub.Bench;

/// <summary>
/// The startup timing: <c>startup [--runs N]</c> launches this program N times (default 5) as a fresh child
/// process, each of which builds the hub on the headless host and steps it as fast as it can until the first screen
/// (the splash) is shown, and prints every run and the minimum and median.
/// <para>Each child reports three figures: process start to first screen, process start to <c>Main</c> (the
/// runtime's own start) and <c>Main</c> to first screen. "Process start" is the launcher's monotonic timestamp
/// taken just before it starts the child (so it includes creating the process), or, for a child run on its own
/// (<c>startup --child</c>), the start time the operating system keeps for the process (10 ms steps on Linux).</para>
/// </summary>
public static class StartupCommand
{
    public const string Name = "startup";
    private const string ChildFlag = "--child";
    private const string LaunchedAtFlag = "--launched-at";
    private const string ResultPrefix = "startup-result ";

    /// <summary>Runs the command; <paramref name="mainStarted"/> is the <see cref="Stopwatch"/> timestamp taken first thing in Main.</summary>
    public static int Run(string[] args, long mainStarted)
    {
        if (args.Contains(ChildFlag))
        {
            var launchedAt = ValueOf(args, LaunchedAtFlag);
            return RunChild(mainStarted, launchedAt is null ? null : long.Parse(launchedAt, CultureInfo.InvariantCulture));
        }
        var runsText = ValueOf(args, "--runs") ?? "5";
        if (!int.TryParse(runsText, NumberStyles.None, CultureInfo.InvariantCulture, out var runs) || runs < 1)
        {
            Console.Error.WriteLine($"--runs needs a whole number of at least 1, not '{runsText}'");
            return 2;
        }
        return RunParent(runs);
    }

    private static string? ValueOf(string[] args, string flag)
    {
        var i = Array.IndexOf(args, flag);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    // ---- the child: one fresh process, one measurement ----

    private static int RunChild(long mainStarted, long? launchedAt)
    {
        var building = Stopwatch.GetTimestamp();
        using (var game = new BenchGame())
        {
            var built = Stopwatch.GetTimestamp();
            var frames = game.RunUntilFirstScreen();
            var shown = Stopwatch.GetTimestamp();
            var osNow = DateTime.Now;
            var jit = (System.Runtime.JitInfo.GetCompilationTime(), System.Runtime.JitInfo.GetCompiledMethodCount());
            var mainMs = Stopwatch.GetElapsedTime(mainStarted, shown).TotalMilliseconds;
            // The launcher's timestamp shares the monotonic clock; without it the OS start time is the next best.
            var totalMs = launchedAt is { } l
                ? Stopwatch.GetElapsedTime(l, shown).TotalMilliseconds
                : (osNow - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            var sample = new StartupSample(totalMs, mainMs, Stopwatch.GetElapsedTime(building, built).TotalMilliseconds,
                game.DownloadWaitTime.TotalMilliseconds, jit.Item1.TotalMilliseconds, jit.Item2, frames, game.CurrentScreen ?? "");
            Console.WriteLine(ResultPrefix + sample.Format());
            if (launchedAt is null)
            {
                Console.WriteLine(sample.Describe() + " (process start from the OS start time)");
            }
        }
        return 0;
    }

    // ---- the parent: N children, then min and median ----

    private static int RunParent(int runs)
    {
        var (file, prefix) = SelfCommand();
        Console.WriteLine($"Startup to the first screen on the headless host, {runs} fresh processes ({file})");
        var samples = new List<StartupSample>();
        for (var run = 1; run <= runs; run++)
        {
            var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in prefix)
            {
                info.ArgumentList.Add(a);
            }
            info.ArgumentList.Add(Name);
            info.ArgumentList.Add(ChildFlag);
            info.ArgumentList.Add(LaunchedAtFlag);
            var launchedAt = Stopwatch.GetTimestamp();
            info.ArgumentList.Add(launchedAt.ToString(CultureInfo.InvariantCulture));
            using var child = Process.Start(info) ?? throw new InvalidOperationException("could not start " + file);
            var errors = child.StandardError.ReadToEndAsync();
            var output = child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            var line = output.Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.StartsWith(ResultPrefix, StringComparison.Ordinal));
            if (child.ExitCode != 0 || line is null)
            {
                Console.Error.WriteLine($"run {run} failed (exit {child.ExitCode}):\n{output}{errors.Result}");
                return 1;
            }
            var sample = StartupSample.Parse(line[ResultPrefix.Length..]);
            samples.Add(sample);
            Console.WriteLine($"run {run}: {sample.Describe()}");
        }
        Console.WriteLine(StartupSample.Summary(samples));
        return 0;
    }

    /// <summary>How to start this program again: its app host, or the dotnet host with this assembly.</summary>
    internal static (string File, string[] Prefix) SelfCommand()
    {
        var process = Environment.ProcessPath ?? throw new InvalidOperationException("no process path");
        var assembly = typeof(StartupCommand).Assembly.Location;
        var isDotnetHost = Path.GetFileNameWithoutExtension(process).Equals("dotnet", StringComparison.OrdinalIgnoreCase);
        return isDotnetHost ? (process, [assembly]) : (process, []);
    }
}
