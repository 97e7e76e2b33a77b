using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Game.Content;

namespace Hub.Bench;

/// <summary>
/// <c>first-parse game|json</c>: in a fresh process, the time of the very first parse of a 1 MB document, by the game's
/// reader (the downloaded bytes into records) or by <c>JsonDocument.Parse</c>: what start-up pays the first time.
/// </summary>
public static class FirstParseCommand
{
    public const string Name = "first-parse";

    public static int Run(string[] args)
    {
        var bytes = Content.Bench.ContentDocumentBuilder.Build(1024 * 1024);
        var start = Stopwatch.GetTimestamp();
        if (args.Length > 0 && args[0] == "json")
        {
            JsonDocument.Parse(bytes).Dispose();
        }
        else if (!ContentReader.TryParseDownload(bytes, out _, out var error))
        {
            Console.Error.WriteLine(error);
            return 1;
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"figure first-parse-ms {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0.000}"));
        return 0;
    }
}
