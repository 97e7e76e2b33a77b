using System.Globalization;

namespace Hub.Bench;

/// <summary>
/// One startup measurement, times in milliseconds: process start to first screen (<see cref="TotalMs"/>) and
/// <c>Main</c> to first screen (<see cref="MainMs"/>), whose difference is the runtime's own start; within
/// <c>Main</c>, building the scene (<see cref="BuildMs"/>) and waiting for the content download
/// (<see cref="WaitMs"/>); the JIT's methods and time up to the first screen; the logic steps taken and the first
/// screen's name.
/// </summary>
public sealed record StartupSample(double TotalMs, double MainMs, double BuildMs, double WaitMs, double JitMs, long JitMethods, int Frames,
    string Screen)
{
    /// <summary>Process start to the first line of <c>Main</c>: the host, the runtime and the program's loading.</summary>
    public double RuntimeMs => TotalMs - MainMs;

    /// <summary>The line a child prints for its launcher: space-separated key=value pairs, invariant numbers.</summary>
    public string Format() => string.Create(CultureInfo.InvariantCulture,
        $"total_ms={TotalMs:0.000} main_ms={MainMs:0.000} build_ms={BuildMs:0.000} wait_ms={WaitMs:0.000} jit_ms={JitMs:0.000} jit_methods={JitMethods} frames={Frames} screen={Screen}");

    /// <summary>Reads a line made by <see cref="Format"/>; throws a <see cref="FormatException"/> when a key is missing.</summary>
    public static StartupSample Parse(string line)
    {
        var pairs = line.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split('=', 2))
            .Where(p => p.Length == 2)
            .ToDictionary(p => p[0], p => p[1], StringComparer.Ordinal);
        string Get(string key) => pairs.TryGetValue(key, out var v) ? v : throw new FormatException($"no {key} in '{line}'");
        double Ms(string key) => double.Parse(Get(key), CultureInfo.InvariantCulture);
        return new StartupSample(Ms("total_ms"), Ms("main_ms"), Ms("build_ms"), Ms("wait_ms"), Ms("jit_ms"),
            long.Parse(Get("jit_methods"), CultureInfo.InvariantCulture), int.Parse(Get("frames"), CultureInfo.InvariantCulture), Get("screen"));
    }

    public string Describe() => string.Create(CultureInfo.InvariantCulture,
        $"process start -> first screen {TotalMs,6:0.0} ms = runtime start {RuntimeMs,5:0.0} ms + Main -> first screen {MainMs,6:0.0} ms " +
        $"(build {BuildMs:0.0} ms, download wait {WaitMs:0.0} ms; {Frames} frames to {Screen}; JIT {JitMethods} methods in {JitMs:0.0} ms)");

    /// <summary>Minimum and median of each figure over the runs.</summary>
    public static string Summary(IReadOnlyList<StartupSample> samples)
    {
        string Row(string what, Func<StartupSample, double> figure)
        {
            var sorted = samples.Select(figure).Order().ToArray();
            var mid = sorted.Length / 2;
            var median = sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
            return string.Create(CultureInfo.InvariantCulture, $"{what,-34} min {sorted[0],7:0.0} ms   median {median,7:0.0} ms");
        }
        return string.Join(Environment.NewLine,
            $"--- {samples.Count} runs ---",
            Row("process start -> first screen", s => s.TotalMs),
            Row("runtime start (process -> Main)", s => s.RuntimeMs),
            Row("Main -> first screen", s => s.MainMs),
            Row("  of which building the scene", s => s.BuildMs),
            Row("  of which waiting for download", s => s.WaitMs),
            Row("JIT time to first screen", s => s.JitMs));
    }
}
