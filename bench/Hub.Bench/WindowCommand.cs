/*
 * Measures what showing one fixed scene in a real window costs, and can save the frame's contents
 * to disk. Run brings a game to its play screen without a window, then lets the window's loop
 * rebuild one shared draw list for each frame while a frame callback takes the starting clocks and
 * the latest drawing counts. The figures are worked out once the loop has returned and are printed
 * only if the last shown frame was still on the play screen. Record then reads that same draw list
 * and the still open window, so it must run after the loop and before the window is disposed.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Engine.Raylib.Fonts;
using Engine.Raylib.Rendering;
using Engine.Raylib.Window;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;
using Game;

namespace Hub.Bench;

/// <summary>
/// <c>window [--seconds S] [--record DIR]</c>: the hub's play screen (reached as in the frame benchmark, the countdown
/// off) in a real window at 60 frames a second for S seconds (default 5) after one second of warming up. Prints the
/// process's CPU time per second of the measured part, and what drawing one frame took (draw calls, quads, glyphs,
/// covered pixels). With <c>--record</c> it writes what the frame shows to DIR (every visible picture's pixels, each
/// quad and text in window pixels) for the floor program, which draws the same pictures and texts once each.
/// Needs a display (run under xvfb-run).
/// </summary>
public static class WindowCommand
{
    public const string Name = "window";

    public static int Run(string[] args)
    {
        var seconds = Option(args, "--seconds", 5);
        // A `--record` with no argument after it leaves this null, so nothing is written.
        var i = Array.IndexOf(args, "--record");
        var record = i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
        var fonts = FontChain.LoadDefault(ResourceStore.FindAssetsDirectory());
        // The measurer gets the same font chain as the window, so text is laid out with the fonts
        // it is drawn in.
        using var game = new BenchGame(measurer: new RaylibTextMeasurer(fonts));
        game.EnterPlay();
        // These three seconds are stepped before the window opens, so they add nothing to the
        // measured time.
        game.Host.StepSeconds(3);
        var scene = game.Scene;
        using var window = RaylibWindow.Open(new WindowOptions { Title = "Riddle" }, fonts, scene.Services.Screen);
        var list = new DrawList();
        var warm = 60;
        // Warm-up plus measured steps: the default 5 seconds gives 60 + 300 = 360.
        var total = warm + 60 * seconds;
        TimeSpan cpuAt = default;
        var wallAt = 0L;
        DrawStats stats = default;
        string? screen = null;
        window.FrameShown += frames =>
        {
            screen = game.CurrentScreen;
            if (frames == warm)
            {
                // Both clocks start at the same frame, so the CPU time and the wall time cover the
                // same stretch. Processor time sums all threads of the process.
                cpuAt = Process.GetCurrentProcess().TotalProcessorTime;
                wallAt = Stopwatch.GetTimestamp();
            }
            // Overwritten at each shown frame, so the printed counts are those of the last one,
            // not a mean.
            stats = window.Renderer.LastFrame;
        };
        window.Run(scene, s =>
        {
            // The list is reused, and after the loop it still holds the last build, which Record
            // reads.
            CanvasRenderer.Build(s, list);
            return list;
        }, maxSteps: total);
        var cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuAt;
        var wall = Stopwatch.GetElapsedTime(wallAt);
        if (screen != BenchGame.PlayScreen)
        {
            Console.Error.WriteLine($"the window left the play screen ({screen})");
            return 1;
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"window on {screen}: {window.FramesDrawn} frames, CPU {cpu.TotalMilliseconds / wall.TotalSeconds:0.0} ms per second over {wall.TotalSeconds:0.00} s; " +
            $"a frame: {stats.DrawCalls} draw calls, {stats.Quads} quads, {stats.Glyphs} glyphs, {stats.Pixels} pixels, {stats.Skipped} hidden commands skipped"));
        // For example, 600 ms of CPU time over 5 s of wall time gives 120.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"figure window-cpu-ms-per-s {cpu.TotalMilliseconds / wall.TotalSeconds:0.000}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"figure draw-calls {stats.DrawCalls}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"figure drawn-pixels {stats.Pixels}"));
        if (record is not null)
        {
            Record(list, window, record);
        }
        return 0;
    }

    private static int Option(string[] args, string name, int fallback)
    {
        // Only plain digits above zero count: "10" gives 10, while "0", "-3", "abc" or a missing
        // value silently gives the fallback.
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v > 0
            ? v : fallback;
    }

    /// <summary>The frame as the floor draws it: pictures as raw RGBA files, quads and texts in window pixels (top-left origin).</summary>
    private static void Record(DrawList list, RaylibWindow window, string dir)
    {
        Directory.CreateDirectory(dir);
        var screen = window.Screen;
        Vector2 Px(Vector2 canvas)
        {
            var s = screen.CanvasToScreen(canvas);
            // Screen y is measured from the bottom edge, so it is flipped: at height 800, y = 100
            // becomes 700.
            return new Vector2(s.X, screen.Height - s.Y);
        }
        // Keyed by object identity, so a texture drawn by many quads is written once and its id
        // shared.
        var textures = new Dictionary<Texture2D, int>(ReferenceEqualityComparer.Instance);
        var pictures = new JsonArray();
        var quads = new JsonArray();
        var texts = new JsonArray();
        foreach (var c in list.Commands)
        {
            if (c.Kind == DrawKind.Quad)
            {
                // Stays -1 for a quad with no texture, or one whose texture holds no pixels.
                var id = -1;
                if (c.Texture is { Pixels: { } pixels } texture)
                {
                    if (!textures.TryGetValue(texture, out id))
                    {
                        // Ids count up from 0 in order of first use. The failed lookup has reset
                        // id to 0, so it must be set here.
                        id = textures.Count;
                        textures[texture] = id;
                        File.WriteAllBytes(Path.Combine(dir, $"picture{id}.rgba"), pixels);
                        // The raw file has no header, so the size needed to read it is kept here.
                        pictures.Add(new JsonObject { ["id"] = id, ["width"] = texture.Width, ["height"] = texture.Height });
                    }
                }
                var corners = new JsonArray();
                var uvs = new JsonArray();
                // Corners and uvs are flat x, y lists of eight numbers in the same corner order,
                // so equal indexes belong together.
                for (var k = 0; k < 4; k++)
                {
                    var p = Px(k switch { 0 => c.C0, 1 => c.C1, 2 => c.C2, _ => c.C3 });
                    corners.Add(p.X);
                    corners.Add(p.Y);
                    var uv = c.CornerUv(k);
                    uvs.Add(uv.X);
                    uvs.Add(uv.Y);
                }
                quads.Add(new JsonObject { ["picture"] = id, ["corners"] = corners, ["uvs"] = uvs, ["color"] = Rgba(c.Color) });
            }
            else if (c.Kind == DrawKind.Text && !c.DrawnText.IsEmpty)
            {
                var p = Px(c.C0);
                // The rotation changes sign because flipping y reverses the direction of turning.
                // Texts and quads go to separate arrays, each in draw order, so their order
                // relative to each other is not kept.
                texts.Add(new JsonObject
                {
                    ["text"] = c.DrawnText.ToString(), ["x"] = p.X, ["y"] = p.Y,
                    ["size"] = window.Renderer.PixelFontSize(c.FontSize, screen), ["rotation"] = -c.Rotation, ["color"] = Rgba(c.Color),
                });
            }
        }
        var frame = new JsonObject
        {
            ["width"] = screen.Width, ["height"] = screen.Height, ["fontBaseSize"] = window.Renderer.Atlas.BasePixelHeight,
            ["font"] = Path.Combine(ResourceStore.FindAssetsDirectory(), "fonts", FontChain.DefaultFiles[0]),
            ["pictures"] = pictures, ["quads"] = quads, ["texts"] = texts,
        };
        File.WriteAllText(Path.Combine(dir, "frame.json"), frame.ToJsonString());
    }

    private static JsonArray Rgba(Engine.Core.Color c) => [Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A)];

    /// <summary>
    /// Clamps first, so 1.2 gives 255 and -0.1 gives 0; 0.5 becomes 127.5 and rounds to 128.
    /// </summary>
    private static int Byte(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
