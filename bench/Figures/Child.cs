using System.Diagnostics;
using System.Text;

namespace Figures;

/// <summary>A child process run to a line it prints: how long after the launch that line arrived, and all it printed.</summary>
public sealed record ChildRun(int ExitCode, double LineMs, long LaunchedAt, string Output)
{
    public bool Found => LineMs >= 0;

    /// <summary>
    /// Starts <paramref name="file"/> and reads its output until it exits (or <paramref name="timeout"/>); the time is
    /// taken when the first line containing <paramref name="marker"/> arrives (negative when none did). The launch
    /// timestamp is the monotonic clock read just before starting, which children may be handed as an argument.
    /// </summary>
    public static ChildRun Run(string file, IEnumerable<string> args, string? marker, TimeSpan timeout,
        IReadOnlyDictionary<string, string>? environment = null, Func<long, IEnumerable<string>>? extraArgs = null)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        foreach (var (k, v) in environment ?? new Dictionary<string, string>())
        {
            info.Environment[k] = v;
        }
        var launchedAt = Stopwatch.GetTimestamp();
        foreach (var a in extraArgs?.Invoke(launchedAt) ?? [])
        {
            info.ArgumentList.Add(a);
        }
        var output = new StringBuilder();
        var lineMs = -1.0;
        using var process = new Process { StartInfo = info };
        var gate = new object();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
            {
                return;
            }
            var at = Stopwatch.GetElapsedTime(launchedAt).TotalMilliseconds;
            lock (gate)
            {
                output.AppendLine(e.Data);
                if (lineMs < 0 && marker is not null && e.Data.Contains(marker, StringComparison.Ordinal))
                {
                    lineMs = at;
                }
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                lock (gate)
                {
                    output.AppendLine(e.Data);
                }
            }
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            lock (gate)
            {
                output.AppendLine($"(killed after {timeout.TotalSeconds:0} s)");
            }
            return new ChildRun(-1, lineMs, launchedAt, output.ToString());
        }
        process.WaitForExit();
        lock (gate)
        {
            return new ChildRun(process.ExitCode, lineMs, launchedAt, output.ToString());
        }
    }

    /// <summary>The number after "figure NAME " in the output, or NaN.</summary>
    public double Figure(string name)
    {
        foreach (var line in Output.Split('\n'))
        {
            var t = line.Trim();
            if (t.StartsWith("figure " + name + " ", StringComparison.Ordinal))
            {
                return double.Parse(t[("figure " + name + " ").Length..], System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        return double.NaN;
    }
}
