using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Game.Desktop;

namespace Hub.Bench;

/// <summary>
/// What the commands that measure in fresh processes share: running this program again as a child and reading its
/// result line, the program's settled frame timed, and the median of the rounds.
/// </summary>
public static class ChildRuns
{
    /// <summary>
    /// Runs this program with <paramref name="args"/> and returns the <c>key=value</c> pairs of its output line that
    /// starts with <paramref name="resultPrefix"/>; a child without that line fails with its output.
    /// </summary>
    public static Dictionary<string, double> Measure(IEnumerable<string> args, string resultPrefix)
    {
        var (file, prefix) = StartupCommand.SelfCommand();
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in prefix.Concat(args))
        {
            info.ArgumentList.Add(a);
        }
        using var child = Process.Start(info) ?? throw new InvalidOperationException("could not start " + file);
        var errors = child.StandardError.ReadToEndAsync();
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var line = output.Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.StartsWith(resultPrefix, StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"the child failed (exit {child.ExitCode}):\n{output}{errors.Result}");
        return line[resultPrefix.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('='))
            .ToDictionary(p => p[0], p => double.Parse(p[1], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Mean microseconds of one frame of the program (its frame source, see <see cref="GameRunner.DefaultFrame"/>:
    /// a logic step, the frame's draw list, the end of the frame) over <paramref name="frames"/> frames, after 200
    /// warm-up frames.
    /// </summary>
    public static double FrameMicroseconds(Scene scene, int frames)
    {
        var frame = new GameRunner(new DesktopOptions { Headless = true }).FrameSource;
        for (var i = 0; i < 200; i++)
        {
            scene.Tick();
            frame(scene);
            scene.EndOfFrame();
        }
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            scene.Tick();
            frame(scene);
            scene.EndOfFrame();
        }
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds * 1000 / frames;
    }

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    /// <summary>The value after the option <paramref name="name"/>, or null.</summary>
    public static string? Value(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    /// <summary>The whole number of at least 1 after the option <paramref name="name"/>, or <paramref name="fallback"/>.</summary>
    public static int Option(string[] args, string name, int fallback) =>
        int.TryParse(Value(args, name), NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : fallback;
}
