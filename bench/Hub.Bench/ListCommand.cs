using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Input;
using Engine.Raylib.Fonts;
using Engine.Rendering;
using Engine.Resources;
using Game.Scenes;

namespace Hub.Bench;

/// <summary>
/// <c>list [--stages N] [--frames F]</c>: the hub's stage list with the built-in 4-stage content copied out to 10
/// and to N stages (default 1,000): the time entering it takes (the longest logic step from the list button's tap
/// until it is shown, the step in which its rows are made), and one settled frame's logic with its draw list (mean
/// of F frames, default 2,000, with the pointer resting over the list, so hit testing runs every step). The two
/// lists are measured alternately, several rounds, and the median of each is reported with their ratio.
/// </summary>
public static class ListCommand
{
    public const string Name = "list";
    private const int Rounds = 5;

    public static int Run(string[] args)
    {
        var stages = Option(args, "--stages", 1000);
        var frames = Option(args, "--frames", 2000);
        var measurer = new RaylibTextMeasurer(FontChain.LoadDefault(ResourceStore.FindAssetsDirectory()));
        var dir = Path.Combine(Path.GetTempPath(), "riddle-list-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var small = WriteContent(dir, 10);
            var large = WriteContent(dir, stages);
            var enterSmall = new List<double>();
            var enterLarge = new List<double>();
            var frameSmall = new List<double>();
            var frameLarge = new List<double>();
            for (var round = 0; round < Rounds; round++)
            {
                var (e1, f1) = Measure(small, frames, measurer);
                var (e2, f2) = Measure(large, frames, measurer);
                enterSmall.Add(e1);
                frameSmall.Add(f1);
                enterLarge.Add(e2);
                frameLarge.Add(f2);
            }
            var fs = Median(frameSmall);
            var fl = Median(frameLarge);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"stage list, median of {Rounds} rounds: entering (longest step) 10 stages {Median(enterSmall):0.0} ms, {stages} stages {Median(enterLarge):0.0} ms"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"stage list frame (logic + draw list): 10 stages {fs * 1000:0.0} µs, {stages} stages {fl * 1000:0.0} µs, ratio {fl / fs:0.00}"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"figure list-enter-ms {Median(enterLarge):0.0}"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"figure list-frame-ratio {fl / fs:0.000}"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
        return 0;
    }

    private static int Option(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v > 0
            ? v : fallback;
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

    /// <summary>(longest step while entering in ms, mean settled frame in ms).</summary>
    private static (double EnterMs, double FrameMs) Measure(string content, int frames, ITextMeasurer measurer)
    {
        using var game = new BenchGame(new GameOptions { ContentUrl = content }, measurer: measurer);
        game.Mode.EnterTop();
        var host = game.Host;
        host.Tap(game.Mode.TopChild(Game.Modes.Riddle.VovezTopLayer.Names.BtnList));
        var longest = 0.0;
        for (var i = 0; i < 600 && !(game.CurrentScreen == BenchGame.ListScreen && !game.Switching); i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            host.Step();
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        game.WaitForScreen(BenchGame.ListScreen);
        host.StepSeconds(3);
        // The pointer rests over the middle of the list.
        var state = EventSystem.Get(game.Scene).State;
        state.PointerPosition = game.Scene.Services.Screen.CanvasToScreen(new System.Numerics.Vector2(0, 100));
        state.PointerInside = true;
        var scene = game.Scene;
        var list = new DrawList();
        for (var i = 0; i < 200; i++)
        {
            scene.Tick();
            CanvasRenderer.Build(scene, list);
            scene.EndOfFrame();
        }
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            scene.Tick();
            CanvasRenderer.Build(scene, list);
            scene.EndOfFrame();
        }
        return (longest, Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames);
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
