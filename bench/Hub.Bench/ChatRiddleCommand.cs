using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Raylib.Fonts;
using Engine.Resources;
using Game;
using Game.Modes.Riddle;
using Game.Scenes;
using static Game.Harness.GamePaths;

namespace Hub.Bench;

/// <summary>
/// <c>chat-riddle [--bubbles N] [--frames F] [--rounds R]</c>: the frame of the review hub's chat riddle
/// ("ChatPlayLayer", <c>--scene hub-review</c>) with N bubbles shown (default 30), against the same screen with its
/// first bubble behind the door, each in a fresh process: the first stage's chat riddle (its chat made N rows long)
/// entered at its mark, the door tapped and a press made for every further bubble, settled 3 s; then one frame of
/// the program (see <see cref="ChildRuns.FrameMicroseconds"/>) timed, mean of F frames (default 2,000), R rounds
/// (default 5); the medians are reported. Target: under 1 ms a frame.
/// </summary>
public static class ChatRiddleCommand
{
    public const string Name = "chat-riddle";
    public const string Screen = nameof(ChatPlayLayer);
    public const int Bubbles = 30;
    private const string ChildFlag = "--child";
    private const string ResultPrefix = "chat-riddle-result ";

    public static int Run(string[] args)
    {
        var frames = ChildRuns.Option(args, "--frames", 2000);
        var bubbles = ChildRuns.Option(args, "--bubbles", Bubbles);
        if (args.Contains(ChildFlag))
        {
            return RunChild(bubbles, frames);
        }
        var rounds = ChildRuns.Option(args, "--rounds", 5);
        var many = new List<double>();
        var one = new List<double>();
        for (var round = 0; round < rounds; round++)
        {
            many.Add(ChildRuns.Measure([Name, ChildFlag, "--bubbles", Text(bubbles), "--frames", Text(frames)], ResultPrefix)["frame_us"]);
            one.Add(ChildRuns.Measure([Name, ChildFlag, "--bubbles", "1", "--frames", Text(frames)], ResultPrefix)["frame_us"]);
        }
        var m = ChildRuns.Median(many);
        var o = ChildRuns.Median(one);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"chat riddle, median of {rounds} rounds, each in a fresh process: {bubbles} bubbles {m:0.0} µs a frame ({(m < 1000 ? "ok" : "OVER")}, target under 1 ms), 1 bubble {o:0.0} µs, {m / o:0.00}x"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"figure chat-riddle-frame-us-{bubbles} {m:0.000}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"figure chat-riddle-frame-us-1 {o:0.000}"));
        return 0;
    }

    private static int RunChild(int bubbles, int frames)
    {
        var dir = Directory.CreateTempSubdirectory("riddle-chat-riddle-");
        try
        {
            var measurer = new RaylibTextMeasurer(FontChain.LoadDefault(ResourceStore.FindAssetsDirectory()));
            using var game = new BenchGame(new GameOptions { ContentUrl = WriteContent(dir.FullName, bubbles) }, HubVariant.Review.Name, measurer);
            Enter(game, bubbles);
            game.Host.StepSeconds(3);
            var frameUs = ChildRuns.FrameMicroseconds(game.Scene, frames);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{ResultPrefix}frame_us={frameUs:0.000} bubbles={game.Screen<ChatPlayLayer>().Bubbles.Count}"));
            return 0;
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The review hub's built-in content with its first stage's chat riddle made <paramref name="bubbles"/> rows long:
    /// the sample's rows in turn (narration and both speakers). Everything else stays as shipped.
    /// </summary>
    public static string WriteContent(string dir, int bubbles)
    {
        var path = Path.Combine(dir, $"{HubVariant.Review.Name}-{bubbles}.json");
        var root = JsonNode.Parse(File.ReadAllText(Path.Combine(ResourceStore.FindAssetsDirectory(), "content", HubVariant.Review.Name + ".json")))!.AsObject();
        var riddle = root["dummy"]![0]!.AsObject();
        var sample = riddle["Chat"]!.AsArray();
        var chat = new JsonArray();
        for (var i = 0; i < bubbles; i++)
        {
            chat.Add(sample[i % sample.Count]!.DeepClone());
        }
        riddle["Chat"] = chat;
        File.WriteAllText(path, root.ToJsonString());
        return path;
    }

    /// <summary>
    /// The first stage's chat riddle as the grouped list starts it (section -1, the screen prepared first), the door
    /// tapped open and a press made for each further bubble until <paramref name="bubbles"/> are shown.
    /// </summary>
    public static void Enter(BenchGame game, int bubbles)
    {
        game.RunUntilLoaded();
        game.Scene.Services.Preferences.SetInt(VovezPlayLayer.PlayTutorialKey, 1);
        game.Host.Step();
        game.Game.SelectStageNumber = 0;
        game.Game.CurrentSection = -1;
        game.Layers.PreInitialize(Screen);
        game.EnterAt(Screen, 0, -1);
        game.WaitForScreen(Screen);
        var riddle = game.Screen<ChatPlayLayer>();
        if (bubbles <= 1)
        {
            return;
        }
        game.Host.Tap(ScreenPath(Screen, ChatPlayLayer.Names.Case));
        for (var presses = 0; riddle.Bubbles.Count < bubbles; presses++)
        {
            if (presses > bubbles)
            {
                throw new InvalidOperationException($"the chat riddle shows {riddle.Bubbles.Count} bubbles after {presses} presses, not {bubbles}.\n{game.Host.Dump()}");
            }
            game.Host.TapCanvas(new System.Numerics.Vector2(0, -300));
            game.Host.Step();
        }
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
