using System.Globalization;
using Engine.Raylib.Fonts;
using Engine.Resources;
using Game;
using Game.Scenes;

namespace Hub.Bench;

/// <summary>
/// <c>chat [--scene chat|exam-chat] [--rows N] [--frames F] [--rounds R]</c>: the chat (or exam chat) play screen with N rows in its log (default 100)
/// against the same screen with one row, each in a fresh process: the scene entered from its top screen's start
/// button and the advance tapped until the log holds its rows, then settled, then one frame of the program (see
/// <see cref="ChildRuns.FrameMicroseconds"/>) timed, mean of F frames (default 2,000). The two logs are measured in
/// turn, R rounds (default 5); the medians are reported, the long log against the one-row log.
/// </summary>
public static class ChatCommand
{
    public const string Name = "chat";
    private const string ChildFlag = "--child";
    private const string ResultPrefix = "chat-result ";
    private const double SettleSeconds = 3;

    public static int Run(string[] args)
    {
        var frames = ChildRuns.Option(args, "--frames", 2000);
        var rows = ChildRuns.Option(args, "--rows", 100);
        var scene = ChildRuns.Value(args, "--scene") == ExamChatScene.Name ? ExamChatScene.Name : ChatScene.Name;
        if (args.Contains(ChildFlag))
        {
            return RunChild(ChildRuns.Value(args, "--content") ?? throw new ArgumentException("--child needs --content"), scene, rows, frames);
        }
        var rounds = ChildRuns.Option(args, "--rounds", 5);
        var dir = Path.Combine(Path.GetTempPath(), "riddle-chat-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var sizes = new[] { 1, rows }.Distinct().ToArray();
            var files = sizes.ToDictionary(n => n, n => ChatContent.Write(dir, n, scene));
            var frame = sizes.ToDictionary(n => n, _ => new List<double>());
            for (var round = 0; round < rounds; round++)
            {
                foreach (var n in sizes)
                {
                    frame[n].Add(ChildRuns.Measure([Name, ChildFlag, "--content", files[n], "--rows", Text(n), "--frames", Text(frames), "--scene", scene], ResultPrefix)["frame_us"]);
                }
            }
            var floor = ChildRuns.Median(frame[1]);
            var long_ = ChildRuns.Median(frame[rows]);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{scene} play screen, median of {rounds} rounds, each in a fresh process: {rows} rows {long_:0.0} µs a frame, 1 row {floor:0.0} µs, {long_ / floor:0.00}x"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"figure {scene}-frame-us-{rows} {long_:0.000}"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"figure {scene}-frame-us-1 {floor:0.000}"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
        return 0;
    }

    // One fresh process: the chat played up to its rows, settled, then its frames timed.
    private static int RunChild(string content, string scene, int rows, int frames)
    {
        var measurer = new RaylibTextMeasurer(FontChain.LoadDefault(ResourceStore.FindAssetsDirectory()));
        using var game = new BenchGame(new GameOptions { ContentUrl = content }, scene, measurer);
        game.EnterChatPlay(rows);
        game.Host.StepSeconds(SettleSeconds);
        var play = game.Layer<Game.Modes.Story.LinePlayLayer>(game.Mode.PlayScreen);
        if (game.CurrentScreen != game.Mode.PlayScreen || play.Log.Count != rows)
        {
            throw new InvalidOperationException($"the chat did not stay on its play screen with {rows} rows.\n{game.Host.Dump()}");
        }
        var frameUs = ChildRuns.FrameMicroseconds(game.Scene, frames);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ResultPrefix}frame_us={frameUs:0.000} rows={play.Log.Count}"));
        return 0;
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
