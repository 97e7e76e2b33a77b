/*
 * Opens a Raylib window either for a single frame or, through Replay, for a timed run over a
 * recorded frame. Replay turns the JSON, pixel files and font into textures and arrays before its
 * loop, so the timed frames only draw. The window must be open before textures or fonts load, as
 * they need its graphics context. The figures' launcher searches the output for "first frame
 * drawn" and the "figure" line, so those texts must match what it expects.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Raylib_cs;

// The floors of the window figures, written as plainly as Raylib-cs allows.
// No arguments: open a 506 x 900 window, draw one frame, say so, close (the floor of the window's start).
// --replay DIR [--seconds S]: draw what a recorded frame shows (its pictures and texts, each once a frame) at 60
// frames a second for S seconds after one second of warming up, and print the CPU time per second (the floor of
// the window's drawing cost).
if (args.Length >= 2 && args[0] == "--replay")
{
    // The option counts only as the third argument, with its number fourth; otherwise the run
    // lasts 5 seconds.
    var seconds = args.Length >= 4 && args[2] == "--seconds" ? int.Parse(args[3], CultureInfo.InvariantCulture) : 5;
    return Replay(args[1], seconds);
}
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(506, 900, "floor");
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.Black);
Raylib.EndDrawing();
Console.WriteLine("first frame drawn");
Raylib.CloseWindow();
return 0;

static unsafe int Replay(string dir, int seconds)
{
    var frame = JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "frame.json")))!;
    Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    Raylib.InitWindow((int)frame["width"]!, (int)frame["height"]!, "floor");
    Raylib.SetTargetFPS(60);
    var pictures = new Dictionary<int, Texture2D>();
    foreach (var p in frame["pictures"]!.AsArray())
    {
        var id = (int)p!["id"]!;
        var pixels = File.ReadAllBytes(Path.Combine(dir, $"picture{id}.rgba"));
        // Raylib reads the pixels through a raw pointer, so the array stays pinned until the
        // upload returns. The file must hold width × height × 4 bytes. The memory belongs to the
        // array, so the image is not unloaded.
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = (int)p["width"]!, Height = (int)p["height"]!, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            pictures[id] = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(pictures[id], TextureFilter.Bilinear);
    }
    var texts = frame["texts"]!.AsArray();
    // Only the glyphs the texts use are loaded. Runes keep a surrogate pair as one code point, and
    // '?' is added because Raylib falls back to it for a missing glyph.
    var codepoints = texts.SelectMany(t => ((string)t!["text"]!).EnumerateRunes().Select(r => r.Value)).Append('?').Distinct().ToArray();
    var font = Raylib.LoadFontEx((string)frame["font"]!, (int)frame["fontBaseSize"]!, codepoints, codepoints.Length);
    // Trilinear filtering blends between mipmap levels, so they must be generated first.
    Raylib.GenTextureMipmaps(ref font.Texture);
    Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
    static Color ColorOf(JsonNode c) => new((byte)(int)c[0]!, (byte)(int)c[1]!, (byte)(int)c[2]!, (byte)(int)c[3]!);
    var quads = frame["quads"]!.AsArray().Select(q =>
    {
        var corners = q!["corners"]!.AsArray().Select(v => (float)v!).ToArray();
        var uvs = q["uvs"]!.AsArray().Select(v => (float)v!).ToArray();
        // Even indices are x and odd ones y: corners 10,20, 110,20, 110,70, 10,70 give a 100 by 50
        // rectangle at 10,20, whatever corner comes first.
        float minX = corners.Where((_, i) => i % 2 == 0).Min(), maxX = corners.Where((_, i) => i % 2 == 0).Max();
        float minY = corners.Where((_, i) => i % 2 == 1).Min(), maxY = corners.Where((_, i) => i % 2 == 1).Max();
        float u0 = uvs.Where((_, i) => i % 2 == 0).Min(), u1 = uvs.Where((_, i) => i % 2 == 0).Max();
        float v0 = uvs.Where((_, i) => i % 2 == 1).Min(), v1 = uvs.Where((_, i) => i % 2 == 1).Max();
        return (Picture: (int)q["picture"]!, Dest: new Rectangle(minX, minY, maxX - minX, maxY - minY), Uv: (u0, v0, u1, v1), Color: ColorOf(q["color"]!));
    }).ToArray();
    var lines = texts.Select(t => (Text: (string)t!["text"]!, At: new Vector2((float)t["x"]!, (float)t["y"]!), Size: (float)t["size"]!,
        Rotation: (float)t["rotation"]!, Color: ColorOf(t["color"]!))).ToArray();
    var cpuAt = TimeSpan.Zero;
    var wallAt = 0L;
    var warm = 60;
    for (var n = 1; n <= warm + 60 * seconds && !Raylib.WindowShouldClose(); n++)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        foreach (var q in quads)
        {
            // A negative picture number means no texture: the quad is a plain filled rectangle.
            if (q.Picture >= 0)
            {
                var t = pictures[q.Picture];
                // Texture coordinates are fractions, scaled here to pixels: u from 0.25 to 0.75 on
                // a 256 wide texture gives x 64, width 128.
                var source = new Rectangle(q.Uv.u0 * t.Width, q.Uv.v0 * t.Height, (q.Uv.u1 - q.Uv.u0) * t.Width, (q.Uv.v1 - q.Uv.v0) * t.Height);
                Raylib.DrawTexturePro(t, source, q.Dest, Vector2.Zero, 0, q.Color);
            }
            else
            {
                Raylib.DrawRectangleRec(q.Dest, q.Color);
            }
        }
        foreach (var l in lines)
        {
            Raylib.DrawTextPro(font, l.Text, l.At, Vector2.Zero, l.Rotation, l.Size, 0, l.Color);
        }
        Raylib.EndDrawing();
        // Both clocks are read after the last warm-up frame, which keeps loading and first-call
        // costs out of the result.
        if (n == warm)
        {
            cpuAt = Process.GetCurrentProcess().TotalProcessorTime;
            wallAt = Stopwatch.GetTimestamp();
        }
    }
    var cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuAt;
    var wall = Stopwatch.GetElapsedTime(wallAt);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"floor: {quads.Length} quads and {lines.Length} texts, CPU {cpu.TotalMilliseconds / wall.TotalSeconds:0.0} ms per second over {wall.TotalSeconds:0.00} s"));
    // CPU time over wall time: 400 ms used in 5 s prints 80.000. The launcher parses everything
    // after the name as one invariant-culture number, so nothing may follow it on the line.
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"figure floor-window-cpu-ms-per-s {cpu.TotalMilliseconds / wall.TotalSeconds:0.000}"));
    Raylib.CloseWindow();
    return 0;
}
