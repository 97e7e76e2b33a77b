using Engine.Capture;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Tests.Media.Movies;

/// <summary>
/// A temporary assets folder with real movie files (PNG pictures, JSON settings, WAV sounds) and a headless host
/// whose resources read from it. Each picture is 2 x 2 of one grey level, so a frame can be told by its pixels.
/// </summary>
internal sealed class MovieAssets : IDisposable
{
    private readonly string _dataRoot;

    public MovieAssets()
    {
        Root = Path.Combine(Path.GetTempPath(), "riddle-movies-" + Guid.NewGuid().ToString("N"));
        _dataRoot = Root + "-data";
        Directory.CreateDirectory(Path.Combine(Root, "Movie"));
        Directory.CreateDirectory(Path.Combine(Root, "sounds"));
        Host = new HeadlessHost(EngineServices.CreateHeadless(new Log(), _dataRoot, Root));
    }

    public string Root { get; }

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Scene;

    /// <summary>Writes assets/Movie/&lt;name&gt;/ with <paramref name="frames"/> pictures named by <paramref name="fileName"/>.</summary>
    public void Folder(string name, int frames, string? json, Func<int, string>? fileName = null)
    {
        var dir = Path.Combine(Root, "Movie", name);
        Directory.CreateDirectory(dir);
        for (var i = 0; i < frames; i++)
        {
            File.WriteAllBytes(Path.Combine(dir, (fileName ?? (n => $"{n + 1:0000}.png"))(i)), Picture(i));
        }
        if (json is not null)
        {
            File.WriteAllText(Path.Combine(dir, "movie.json"), json);
        }
    }

    /// <summary>Writes assets/Movie/&lt;name&gt;.png and, when given, the JSON beside it.</summary>
    public void Still(string name, string? json)
    {
        File.WriteAllBytes(Path.Combine(Root, "Movie", name + ".png"), Picture(0));
        if (json is not null)
        {
            File.WriteAllText(Path.Combine(Root, "Movie", name + ".json"), json);
        }
    }

    /// <summary>Writes a WAV of <paramref name="seconds"/> at a path under the assets folder.</summary>
    public string Sound(string relativePath, double seconds)
    {
        var path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, WavFile.Build(8000, 1, 16, (int)(8000 * seconds)));
        return path;
    }

    /// <summary>The grey level of picture <paramref name="index"/> (what its top-left pixel's red channel holds).</summary>
    public static byte Level(int index) => (byte)(10 + index * 7);

    private static byte[] Picture(int index)
    {
        var px = new byte[2 * 2 * 4];
        for (var i = 0; i < px.Length; i += 4)
        {
            px[i] = px[i + 1] = px[i + 2] = Level(index);
            px[i + 3] = 255;
        }
        return ImageCodec.EncodePng(2, 2, px);
    }

    public void Dispose()
    {
        Host.Dispose();
        foreach (var dir in new[] { Root, _dataRoot })
        {
            try
            {
                Directory.Delete(dir, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
