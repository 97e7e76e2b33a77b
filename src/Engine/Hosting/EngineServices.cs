using Engine.Capture;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Media;
using Engine.Net;
using Engine.Platform;
using Engine.Rendering;
using Engine.Resources;
using Engine.Storage;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>
/// What the host gives a scene: the data directory and preferences, resources, sound, HTTP, the screen and the
/// phone-service stand-ins. The window and the headless host fill it differently; everything has a headless default.
/// </summary>
public sealed class EngineServices : IDisposable
{
    public required DataDirectory Data { get; init; }

    public required PreferenceStore Preferences { get; init; }

    public required ResourceStore Resources { get; init; }

    public required IAudioBackend Audio { get; init; }

    public required HttpService Http { get; init; }

    public required PlatformServices Platform { get; init; }

    public ScreenInfo Screen { get; init; } = new();

    public ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();

    /// <summary>Screen captures, resolved at the end of each frame (the window sets its source).</summary>
    public ScreenCapture Capture { get; init; } = new();

    /// <summary>
    /// Services for a run without a window: a fresh temporary data directory unless one is given, resources from
    /// the assets folder found beside the program, silent recording audio.
    /// </summary>
    public static EngineServices CreateHeadless(Log log, string? dataDirectory = null, string? assetsDirectory = null)
    {
        var data = new DataDirectory(dataDirectory ?? Path.Combine(Path.GetTempPath(), "riddle-" + Guid.NewGuid().ToString("N")), log);
        var decoders = new ImageDecoders();
        var http = new HttpService(log, decoders);
        return new EngineServices
        {
            Data = data,
            Preferences = new PreferenceStore(data, log),
            Resources = new ResourceStore(assetsDirectory ?? ResourceStore.FindAssetsDirectory(), log, decoders),
            Audio = new RecordingAudioBackend(),
            Http = http,
            Platform = new PlatformServices(data, log, http.Reachability),
        };
    }

    internal void Attach(Scene scene)
    {
        Http.Attach(scene);
        Platform.Attach(scene);
    }

    public void Dispose()
    {
        Preferences.Save();
        Http.Dispose();
        Audio.Dispose();
    }
}
