using System.Diagnostics;
using System.Text.Json;
using Game.Content;

namespace Figures;

/// <summary>
/// The content reader's figures, in this process: the game's path (<see cref="ContentReader.TryParseDownload"/>) against
/// <see cref="JsonDocument.Parse(ReadOnlyMemory{byte}, JsonDocumentOptions)"/> of the same bytes, alternately, on the
/// generated document (1 and 10 MB) and on documents shaped like the shipped samples (1, 10 and 50 MB); the bytes
/// allocated per input byte; and how the time per byte grows from 1 to 50 MB beside the floor's.
/// </summary>
public static class ContentFigures
{
    public static void Measure(int runs, List<Row> rows)
    {
        var perByte = new Dictionary<int, (double Reader, double Json)>();
        foreach (var (shape, mb) in new[] { ("generated", 1), ("generated", 10), ("sample-shaped", 1), ("sample-shaped", 10), ("sample-shaped", 50) })
        {
            var bytes = shape == "generated"
                ? Content.Bench.ContentDocumentBuilder.Build(mb * 1024 * 1024)
                : Content.Bench.SampleDocumentBuilder.Build(mb * 1024 * 1024);
            var reps = mb switch { 1 => 20, 10 => 4, _ => 1 };
            var rounds = mb == 50 ? Math.Max(3, runs) : runs * 3;
            var readerTimes = new List<double>();
            var jsonTimes = new List<double>();
            for (var r = -2; r < rounds; r++)
            {
                var reader = Time(reps, () => ContentReader.TryParseDownload(bytes, out _, out _));
                var json = Time(reps, () => JsonDocument.Parse(bytes).Dispose());
                if (r >= 0)
                {
                    readerTimes.Add(reader);
                    jsonTimes.Add(json);
                }
            }
            var (readerMs, jsonMs) = (Stats.Median(readerTimes), Stats.Median(jsonTimes));
            var target = mb switch { 1 => 1.5, 10 => 2.5, _ => double.NaN };
            rows.Add(new Row($"content read, {shape}, {mb} MB, bytes to records", readerMs, "ms", jsonMs, "JsonDocument.Parse", target));
            var before = GC.GetAllocatedBytesForCurrentThread();
            ContentReader.TryParseDownload(bytes, out _, out _);
            var allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)bytes.Length;
            rows.Add(new Row($"content read, {shape}, {mb} MB, allocated per input byte", allocated, "B", double.NaN, "", double.NaN, Limit: 2.5));
            if (shape == "sample-shaped")
            {
                perByte[mb] = (readerMs * 1e6 / bytes.Length, jsonMs * 1e6 / bytes.Length);
            }
        }
        foreach (var mb in new[] { 10, 50 })
        {
            // Flat means the same time per byte at any size: the growth beside the floor's own.
            rows.Add(new Row($"content read time per byte, sample-shaped, {mb} MB against 1 MB", perByte[mb].Reader / perByte[1].Reader, "x",
                perByte[mb].Json / perByte[1].Json, "JsonDocument.Parse's own growth", double.NaN, Limit: 1.25));
        }
        foreach (var mb in new[] { 1, 10, 50 })
        {
            rows.Add(new Row($"content read time per byte, sample-shaped, {mb} MB", perByte[mb].Reader, "ns", perByte[mb].Json, "JsonDocument.Parse",
                double.NaN));
        }
    }

    private static double Time(int reps, Action work)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < reps; i++)
        {
            work();
        }
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / reps;
    }
}

/// <summary>Medians of the figures' samples.</summary>
public static class Stats
{
    public static double Median(List<double> values)
    {
        var sorted = values.Where(v => !double.IsNaN(v)).Order().ToArray();
        if (sorted.Length == 0)
        {
            return double.NaN;
        }
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
