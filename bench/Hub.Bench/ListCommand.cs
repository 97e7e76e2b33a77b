using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Input;
using Engine.Raylib.Fonts;
using Engine.Resources;
using Game.Desktop;
using Game.Framework;
using Game.Modes.Riddle;
using Game.Scenes;

namespace Hub.Bench;

/// <summary>
/// <c>list [--stages N,M,...] [--frames F] [--rounds R]</c>: the hub's stage list with the built-in content copied
/// out to 10 stages and to each N (default 1,000 and 10,000). Each measurement runs in a fresh process, as a player
/// meets the list the first time: the longest logic step from the list button's tap until the list is shown with
/// every row made (a long list makes its rows over several steps), and then one settled frame of the program (its
/// frame source, see <see cref="GameRunner.DefaultFrame"/>) with the pointer resting over the list, so hit testing
/// runs every step (mean of F frames, default 2,000). The sizes are measured in turn, R rounds (default 5); the
/// medians are reported, each frame against the 10-stage list's.
/// </summary>
public static class ListCommand
{
    public const string Name = "list";
    private const string ChildFlag = "--child";
    private const string ResultPrefix = "list-result ";

    public static int Run(string[] args)
    {
        var frames = ChildRuns.Option(args, "--frames", 2000);
        if (args.Contains(ChildFlag))
        {
            return RunChild(ChildRuns.Value(args, "--content") ?? throw new ArgumentException("--child needs --content"), frames);
        }
        var rounds = ChildRuns.Option(args, "--rounds", 5);
        var sizes = (ChildRuns.Value(args, "--stages") ?? "1000,10000").Split(',')
            .Select(s => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 0).Where(n => n > 0).ToArray();
        var dir = Path.Combine(Path.GetTempPath(), "riddle-list-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var all = new[] { 10 }.Concat(sizes).Distinct().ToArray();
            var files = all.ToDictionary(n => n, n => WriteContent(dir, n));
            var enter = all.ToDictionary(n => n, _ => new List<double>());
            var frame = all.ToDictionary(n => n, _ => new List<double>());
            for (var round = 0; round < rounds; round++)
            {
                foreach (var n in all)
                {
                    var (e, f) = MeasureInChild(files[n], frames);
                    enter[n].Add(e);
                    frame[n].Add(f);
                }
            }
            var floor = ChildRuns.Median(frame[10]);
            Console.WriteLine($"stage list, median of {rounds} rounds, each in a fresh process:");
            foreach (var n in all)
            {
                var fm = ChildRuns.Median(frame[n]);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"  {n,6} stages: entering (longest step until every row is made) {ChildRuns.Median(enter[n]):0.0} ms; a settled frame {fm:0.0} µs, {fm / floor:0.00}x the 10-stage list's"));
                if (n != 10)
                {
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"figure list-enter-ms-{n} {ChildRuns.Median(enter[n]):0.0}"));
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"figure list-frame-ratio-{n} {fm / floor:0.000}"));
                }
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"figure list-enter-ms-10 {ChildRuns.Median(enter[10]):0.0}"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
        return 0;
    }
    /// <summary>The built-in content with its stage lists copied out to <paramref name="count"/> stages (ids 1..count).</summary>
    private static string WriteContent(string dir, int count)
    {
        var path = Path.Combine(dir, $"content-{count}.json");
        var root = JsonNode.Parse(File.ReadAllText(Path.Combine(ResourceStore.FindAssetsDirectory(), HubScene.BuiltInContent)))!.AsObject();
        foreach (var key in new[] { "Data", "Data_2nd" })
        {
            if (root[key] is not JsonArray source || source.Count == 0)
            {
                continue;
            }
            var copy = new JsonArray();
            for (var i = 0; i < count; i++)
            {
                var stage = source[i % source.Count]!.DeepClone().AsObject();
                stage["StageId"] = i + 1;
                copy.Add(stage);
            }
            root[key] = copy;
        }
        File.WriteAllText(path, root.ToJsonString());
        return path;
    }

    private static (double EnterMs, double FrameUs) MeasureInChild(string content, int frames)
    {
        var pairs = ChildRuns.Measure([Name, ChildFlag, "--content", content, "--frames", frames.ToString(CultureInfo.InvariantCulture)], ResultPrefix);
        return (pairs["enter_ms"], pairs["frame_us"]);
    }

    // One fresh process: the list entered once, then its settled frames.
    private static int RunChild(string content, int frames)
    {
        var measurer = new RaylibTextMeasurer(FontChain.LoadDefault(ResourceStore.FindAssetsDirectory()));
        using var game = new BenchGame(new GameOptions { ContentUrl = content }, measurer: measurer);
        game.Mode.EnterTop();
        var host = game.Host;
        var list = game.Screen<VovezStageSelectLayer>();
        host.Tap(game.Mode.TopChild(VovezTopLayer.Names.BtnList));
        var longest = 0.0;
        var steps = 0;
        for (; steps < 1200 && !(game.CurrentScreen == BenchGame.ListScreen && !game.Fading && list.Rows is { IsComplete: true }); steps++)
        {
            var t0 = Stopwatch.GetTimestamp();
            host.Step();
            var took = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            longest = Math.Max(longest, took);
        }
        if (list.Rows is not { IsComplete: true })
        {
            throw new TimeoutException("The list did not make its rows.\n" + host.Dump());
        }
        host.StepSeconds(3);
        // The pointer rests over the middle of the list.
        var state = EventSystem.Get(game.Scene).State;
        state.PointerPosition = game.Scene.Services.Screen.CanvasToScreen(new System.Numerics.Vector2(0, 100));
        state.PointerInside = true;
        var frameUs = ChildRuns.FrameMicroseconds(game.Scene, frames);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{ResultPrefix}enter_ms={longest:0.000} frame_us={frameUs:0.000} steps={steps} rows={list.Rows.Count}"));
        return 0;
    }
}
