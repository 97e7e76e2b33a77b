using System.Diagnostics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform.Ads;
using Engine.Raylib;
using Engine.Raylib.Audio;
using Engine.Raylib.Capture;
using Engine.Raylib.Fonts;
using Engine.Raylib.Window;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;
using Game.Scenes;

namespace Game.Desktop;

/// <summary>
/// Builds the game's scene from the program's options and runs it, in the window or headless.
/// Exit codes: 0 done, 1 failed, 3 no display, 4 the data folder in use by another program (usage errors, 2, are
/// the command line's). A run holds its data folder (<c>GameRunner.DataFolder.cs</c>) from before anything in it
/// is read until the run ends.
/// <para>Headless, the same scene runs without a window, its steps paced at 60 per second of real time (so
/// downloads and time-outs behave as in the window) unless <see cref="PaceHeadless"/> is off. Both modes measure
/// text with the shipped fonts' real metrics when the fonts are found and decode JPEG pictures with Raylib (which
/// needs no window); the window also plays sound and captures its real frames.</para>
/// </summary>
public sealed partial class GameRunner
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitUsage = 2;
    public const int ExitNoDisplay = 3;
    public const int ExitDataInUse = 4;

    /// <summary>Logged once the window has shown its first frame (start-up timings wait for it).</summary>
    public const string FirstFrameLog = "first frame drawn";

    private readonly TextWriter _out;
    private readonly DrawList _frame = new();
    private volatile bool _stopRequested;

    public GameRunner(DesktopOptions options, TextWriter? output = null)
    {
        Options = options;
        _out = output ?? Console.Out;
        FrameSource = DefaultFrame;
    }

    public DesktopOptions Options { get; }

    /// <summary>Makes each frame's draw list from the scene (default: <see cref="DefaultFrame"/>).</summary>
    public Func<Scene, DrawList> FrameSource { get; set; }

    /// <summary>Receives the window's input snapshot before each logic step; null = written into the scene's input state.</summary>
    public Action<RawInput>? InputHandler { get; set; }

    /// <summary>
    /// The scene's canvases drawn by <see cref="CanvasRenderer"/>; a scene with no canvas to draw gets the
    /// <see cref="PlaceholderFrame"/> instead, so an unfinished scene still shows that it runs. The window calls it
    /// once per drawn frame: with a canvas it allocates nothing.
    /// </summary>
    public DrawList DefaultFrame(Scene scene)
    {
        if (CanvasRenderer.HasCanvas(scene))
        {
            CanvasRenderer.Build(scene, _frame);
            return _frame;
        }
        return PlaceholderFrame.Build(scene, _frame);
    }

    /// <summary>
    /// Links open in the system's browser (<see cref="BrowserLauncher"/>) in window runs; off by default, so a
    /// runner made by a test only records them. The program turns it on through <see cref="OpensLinks"/>.
    /// </summary>
    public bool OpenLinksInBrowser { get; set; }

    /// <summary>
    /// Whether the program lets links open in the browser: only in the window, and not on a build server (the
    /// environment variable CI set), so headless runs, tests and CI keep links recorded only.
    /// </summary>
    public static bool OpensLinks(DesktopOptions options, Func<string, string?> environment) =>
        !options.Headless && string.IsNullOrEmpty(environment("CI"));

    /// <summary>Headless steps wait for real time (on by default; tests turn it off).</summary>
    public bool PaceHeadless { get; set; } = true;

    /// <summary>
    /// When set, each headless step first waits (at most this long) for the transfers to files and loopback addresses,
    /// as the test host's steps do: an unpaced test run then meets its content in the same step every time.
    /// </summary>
    public TimeSpan? LocalTransferWait { get; set; }

    /// <summary>Checks for a display first (window mode); <c>environment</c> replaces the process environment.</summary>
    public Func<string, string?> Environment { get; set; } = System.Environment.GetEnvironmentVariable;

    /// <summary>The scene of the current or last run.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Logic steps the last run completed.</summary>
    public long StepsRun { get; private set; }

    /// <summary>Asks a running loop to stop after its current step (Ctrl+C).</summary>
    public void RequestStop() => _stopRequested = true;

    public int Run()
    {
        try
        {
            using var hold = HoldDataFolder();
            if (hold is null)
            {
                return ExitDataInUse;
            }
            var assets = Options.AssetsDirectory ?? ResourceStore.FindAssetsDirectory();
            // Held until the window is open: a display that loses its only client resets and refuses the window.
            var reason = "";
            using var display = Options.Headless ? null : DisplayProbe.Hold(Environment, out reason);
            if (!Options.Headless && display is null)
            {
                _out.WriteLine(reason);
                return ExitNoDisplay;
            }
            RaylibLogging.Configure(Options.LogLevel);
            var fonts = TryLoadFonts(assets, required: !Options.Headless);
            var window = Options.Headless ? null : new WindowOptions { Title = "Riddle", Scale = Options.Scale };
            var scene = CreateScene(assets, fonts, withDevice: !Options.Headless);
            if (window is not null)
            {
                RunWindow(scene, window, fonts!, display);
            }
            else
            {
                scene.Services.Screen.Resize(new WindowOptions { Scale = Options.Scale }.Width, new WindowOptions { Scale = Options.Scale }.Height);
                RunHeadless(scene);
            }
            return ExitOk;
        }
        catch (DisplayUnavailableException ex)
        {
            _out.WriteLine(ex.Message);
            return ExitNoDisplay;
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or NotSupportedException or UnauthorizedAccessException)
        {
            _out.WriteLine($"error: {ex.Message}");
            return ExitFailed;
        }
    }

    /// <summary>The games the runner can build (the framework's, unless a test adds one).</summary>
    public SceneCatalog Catalog { get; init; } = SceneCatalog.Standard;

    /// <summary>The per-user data folder the scenes' own folders are found in; null = <see cref="DesktopOptions.DefaultDataDirectory"/>.</summary>
    public string? DataRoot { get; init; }

    /// <summary>
    /// Services, scene and game: the scene is built by <see cref="Catalog"/>. Its data folder is the one the options
    /// give, or else the scene's own folder under the per-user data folder.
    /// </summary>
    public Scene CreateScene(string assets, FontChain? fonts, bool withDevice)
    {
        Scene? scene = null;
        var serviceLog = new Log(() => scene?.Clock.Frame ?? 0) { Sink = Print };
        var basic = EngineServices.CreateHeadless(serviceLog, DataFolder(), assets);
        var services = basic;
        if (withDevice)
        {
            var audio = new RaylibAudioBackend();
            if (!audio.IsDeviceReady)
            {
                serviceLog.Info("no sound device: sound is silent");
            }
            services = new EngineServices
            {
                Data = basic.Data,
                Preferences = basic.Preferences,
                Resources = basic.Resources,
                Audio = audio,
                Http = basic.Http,
                Platform = basic.Platform,
                Screen = basic.Screen,
                Capture = basic.Capture,
            };
            basic.Audio.Dispose();
        }
        if (fonts is not null)
        {
            services.TextMeasurer = new RaylibTextMeasurer(fonts);
        }
        // In the window a person watches the test ads: full-screen ones stay until their close button, and a
        // rewarded video grants its reward only once watched. Headless nobody is there, so they play themselves.
        services.Platform.Ads.Settings.Autoplay = Options.Headless ? AdAutoplay.WatchToEnd : AdAutoplay.Manual;
        scene = new Scene(services);
        scene.Log.Sink = Print;
        Scene = scene;
        if (withDevice && OpenLinksInBrowser)
        {
            new BrowserLauncher(services.Platform.Links).Attach();
        }
        var game = new GameOptions { ContentUrl = Options.ContentUrl, Language = Options.Language, Review = Options.Review };
        scene.Log.Info($"starting scene '{Options.Scene}' (data {services.Data.Root}, {(withDevice ? "window" : "headless")})");
        if (!Catalog.Build(scene, Options.Scene, game))
        {
            throw new InvalidDataException($"Unknown scene '{Options.Scene}'.");
        }
        return scene;
    }

    private void RunWindow(Scene scene, WindowOptions options, FontChain fonts, IDisposable? display)
    {
        using var window = RaylibWindow.Open(options, fonts, scene.Services.Screen);
        display?.Dispose();
        if (window.ClicksSeenBetweenFrames is { } why)
        {
            scene.Log.Warning($"a click shorter than a frame may be lost: {why}");
        }
        window.FrameShown += frames =>
        {
            if (frames == 1)
            {
                scene.Log.Info(FirstFrameLog);
            }
        };
        Action<CapturedFrame>? onLast = Options.Screenshot is null ? null : SaveScreenshot;
        var input = InputHandler ?? (raw => raw.CopyTo(EventSystem.Get(scene).State));
        StepsRun = window.Run(scene, FrameSource, input, Options.Frames, onLast);
        scene.Log.Info($"window closed after {StepsRun} frames");
    }

    /// <summary>Runs steps until the frame limit, a stop request or the scene closing; then closes the scene.</summary>
    public void RunHeadless(Scene scene)
    {
        var clock = Stopwatch.StartNew();
        scene.Clock.SetUnscaledSource(() => clock.Elapsed.TotalSeconds);
        ConsoleCancelEventHandler cancel = (_, e) =>
        {
            e.Cancel = true;
            RequestStop();
        };
        Console.CancelKeyPress += cancel;
        StepsRun = 0;
        try
        {
            while (!_stopRequested && !scene.IsClosed && (Options.Frames is null || StepsRun < Options.Frames))
            {
                if (PaceHeadless)
                {
                    var wait = (StepsRun + 1) * Engine.Timing.Clock.FixedStep - clock.Elapsed.TotalSeconds;
                    if (wait > 0.001)
                    {
                        Thread.Sleep(TimeSpan.FromSeconds(wait));
                    }
                }
                if (LocalTransferWait is { } bound)
                {
                    scene.Services.Http.WaitForLocalTransfers(bound);
                }
                scene.Tick();
                scene.EndOfFrame();
                StepsRun++;
            }
            if (Options.Screenshot is not null)
            {
                SaveScreenshot(CapturedFrame.Blank(scene.Services.Screen.Width, scene.Services.Screen.Height));
            }
        }
        finally
        {
            Console.CancelKeyPress -= cancel;
            scene.Close();
            scene.Clock.SetUnscaledSource(null);
        }
        scene.Log.Info($"headless run ended after {StepsRun} frames");
    }

    private void SaveScreenshot(CapturedFrame frame)
    {
        frame.SavePng(Options.Screenshot!);
        Print(new LogEntry(LogLevel.Info, $"screenshot saved to {Path.GetFullPath(Options.Screenshot!)} ({frame.Width}x{frame.Height})", Scene?.Clock.Frame ?? 0));
    }

    private FontChain? TryLoadFonts(string assets, bool required)
    {
        try
        {
            return FontChain.LoadDefault(assets);
        }
        catch (FileNotFoundException) when (!required)
        {
            return null;
        }
    }

    private void Print(LogEntry e)
    {
        if (e.Level >= Options.LogLevel)
        {
            // Outside texts are escaped where they enter a line; this also keeps any other line break or
            // terminal escape from reaching the terminal as it stands.
            _out.WriteLine($"[{e.Frame}] {e.Level.ToString().ToLowerInvariant()}: {LogText.ForConsole(e.Message)}");
        }
    }
}
