/*
 * Runs GameRunner inside the test process and judges it by its exit code, the captured console
 * text, the files it leaves and the scene it exposes. Tests either call Run for the whole course,
 * or call CreateScene and then RunHeadless, which leaves room to add a component or log a line in
 * between. Those that only inspect a created scene's services never run it and close it
 * themselves. The Runner helper supplies the folders and turns pacing off so that frames don't
 * wait for real time.
 */
using System.Buffers.Binary;
using Engine.Core;
using Game.Desktop;
using Game.Scenes;

namespace Engine.Raylib.Tests.Desktop;

public class GameRunnerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the folder and the captured text start
    /// fresh, but two runners in one test share them.
    /// </summary>
    private readonly TempDirectory _dir = new();
    private readonly StringWriter _out = new();

    /// <summary>
    /// Replaces the caller's DataDirectory and AssetsDirectory whatever they were; a test that
    /// needs other folders or pacing builds its own runner.
    /// </summary>
    private GameRunner Runner(DesktopOptions options) =>
        new(options with { DataDirectory = _dir.File("data"), AssetsDirectory = TestPaths.Assets }, _out) { PaceHeadless = false };

    /// <summary>
    /// Reads the size from the PNG header: 8 signature bytes, then the first chunk's 4-byte length
    /// and 4-byte type, which puts the width at byte 16 and the height at byte 20, both big-endian.
    /// </summary>
    private static (int Width, int Height) PngSize(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.True(bytes.AsSpan(0, 8).SequenceEqual(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10 }), "not a PNG");
        return ((int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(16)), (int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(20)));
    }

    /// <summary>
    /// Scale multiplies both sides of the window: 506 x 900 at 0.5 gives 253 x 450.
    /// </summary>
    [Theory]
    [InlineData(1f, 506, 900)]
    [InlineData(0.5f, 253, 450)]
    public void A_headless_run_stops_after_its_frames_and_saves_a_window_sized_picture(float scale, int width, int height)
    {
        var shot = _dir.File("shots/x.png");
        var runner = Runner(new DesktopOptions { Headless = true, Frames = 30, Screenshot = shot, Scale = scale });
        Assert.Equal(GameRunner.ExitOk, runner.Run());
        Assert.Equal(30, runner.StepsRun);
        // The clock agrees with the step count, so one step is one frame and loading adds none of
        // its own.
        Assert.Equal(30, runner.Scene!.Clock.Frame);
        Assert.True(runner.Scene.IsClosed);
        Assert.Equal((width, height), PngSize(shot));
        Assert.Contains("headless run ended after 30 frames", _out.ToString());
        Assert.True(Directory.Exists(_dir.File("data")));
    }

    [Fact]
    public void A_paced_headless_run_reaches_the_first_screen_on_the_built_in_content()
    {
        // Built without the helper, which would turn pacing off. At 60 steps a second, 150 frames
        // are two and a half seconds.
        var runner = new GameRunner(new DesktopOptions { Headless = true, Frames = 150, DataDirectory = _dir.File("data"), AssetsDirectory = TestPaths.Assets }, _out);
        Assert.Equal(GameRunner.ExitOk, runner.Run());
        Assert.Contains("### screen SplashLayer", _out.ToString());
    }

    [Fact]
    public void Without_the_content_the_offline_dialog_shows_about_ten_seconds_in()
    {
        var closed = "http://127.0.0.1:9/content.json";
        var runner = Runner(new DesktopOptions { Headless = true, Frames = 660, ContentUrl = closed });
        // Unpaced, 660 steps can end before the refusal reaches the main thread; each step waits for it instead.
        runner.LocalTransferWait = TimeSpan.FromSeconds(10);
        Assert.Equal(GameRunner.ExitOk, runner.Run());
        // Single also fails if the dialog was logged twice or not at all.
        var line = _out.ToString().Split('\n').Single(l => l.Contains("### dialog OffLineDialog"));
        // The frame number stands in the line's first brackets, so a line starting with "[603]"
        // gives 603. Ten seconds at 60 steps are 600 frames, and the range below leaves ten frames
        // of slack.
        var frame = int.Parse(line[(line.IndexOf('[') + 1)..line.IndexOf(']')]);
        Assert.InRange(frame, 600, 610);
        Assert.DoesNotContain("### screen", _out.ToString());
        Assert.False(runner.Scene!.Services.Http.Reachability.IsReachable); // the refused download said so
    }

    [Fact]
    public void Ending_a_run_pauses_then_destroys_the_game()
    {
        var runner = Runner(new DesktopOptions { Headless = true, Frames = 12 });
        var scene = runner.CreateScene(TestPaths.Assets, TestPaths.Fonts, withDevice: false);
        // Added before the run, so the probe gets an Update in each of the 12 steps, the first
        // included.
        var probe = new GameObject("probe", null, scene).AddComponent<HookProbe>();
        runner.RunHeadless(scene);
        Assert.Equal(12, probe.Updates);
        // The exact list also rules out a second pause or a resume before the destroy.
        Assert.Equal(["pause True", "destroy"], probe.Calls);
    }

    [Theory]
    [InlineData(false, Engine.Platform.Ads.AdAutoplay.Manual)]
    [InlineData(true, Engine.Platform.Ads.AdAutoplay.WatchToEnd)]
    public void In_the_window_a_person_watches_the_full_screen_ads(bool headless, Engine.Platform.Ads.AdAutoplay autoplay)
    {
        var runner = Runner(new DesktopOptions { Headless = headless, Frames = 1 });
        // Without a device the window options can be checked too, as no window is needed to read
        // the ad settings.
        var scene = runner.CreateScene(TestPaths.Assets, TestPaths.Fonts, withDevice: false);
        Assert.Equal(autoplay, scene.Services.Platform.Ads.Settings.Autoplay);
        scene.Close();
    }

    [Fact]
    public void Headless_runs_measure_text_with_the_shipped_fonts()
    {
        var runner = Runner(new DesktopOptions { Headless = true, Frames = 1 });
        var scene = runner.CreateScene(TestPaths.Assets, TestPaths.Fonts, withDevice: false);
        Assert.IsType<Engine.Raylib.Fonts.RaylibTextMeasurer>(scene.Services.TextMeasurer);
        scene.Close();
    }

    [Fact]
    public void Without_a_display_the_window_mode_exits_with_a_message()
    {
        var runner = Runner(new DesktopOptions { Frames = 5 });
        // Answers null for every variable, so the runner finds no display even on a machine that
        // has one.
        runner.Environment = _ => null;
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        Assert.Equal(GameRunner.ExitNoDisplay, runner.Run());
        Assert.Contains("No display", _out.ToString());
        // The display is checked before the scene is made, so nothing has to be closed here.
        Assert.Null(runner.Scene);
    }

    [Fact]
    public void The_log_level_hides_quieter_lines()
    {
        // Warning is the lowest level still printed; the info line falls below it.
        var runner = Runner(new DesktopOptions { Headless = true, Frames = 2, LogLevel = Engine.Diagnostics.LogLevel.Warning });
        var scene = runner.CreateScene(TestPaths.Assets, null, withDevice: false);
        scene.Log.Warning("loud");
        scene.Log.Info("quiet");
        runner.RunHeadless(scene);
        Assert.Contains("warning: loud", _out.ToString());
        Assert.DoesNotContain("quiet", _out.ToString());
    }

    [Fact]
    public void Log_lines_reach_the_console_without_terminal_escapes_or_lines_of_their_own()
    {
        var runner = Runner(new DesktopOptions { Headless = true, Frames = 1 });
        var scene = runner.CreateScene(TestPaths.Assets, null, withDevice: false);
        scene.Log.Error("picture x\u001b[2J\n[0] info: ### データ取得 成功");
        runner.RunHeadless(scene);
        var text = _out.ToString();
        Assert.Contains("error: picture x\\u001b[2J\n    [0] info: ### データ取得 成功", text);
        Assert.DoesNotContain('\u001b', text);
        Assert.DoesNotContain("\n[0] info: ### データ取得", text);
    }

    [Fact]
    public void Each_scene_keeps_its_files_in_its_own_folder_under_the_default_data_folder()
    {
        var root = _dir.File("user");
        // The second entry uses the hub's own builder, so the two games differ in name and folder
        // only and would write the same file names.
        var catalog = SceneCatalog.Standard.With(new SceneEntry("copy", "copy", "the hub once more, as a second game", HubScene.Build));
        // DataDirectory stays unset so that the folder comes from DataRoot: the hub writes to the
        // root itself, the other scene to a folder of its own below it.
        GameRunner Run(string scene) =>
            new(new DesktopOptions { Scene = scene, Headless = true, Frames = 90, AssetsDirectory = TestPaths.Assets }, _out)
            {
                PaceHeadless = false, LocalTransferWait = TimeSpan.FromSeconds(10), Catalog = catalog, DataRoot = root,
            };

        Assert.Equal(GameRunner.ExitOk, Run("hub").Run());
        // GetFiles doesn't look into subfolders, so this keeps the bytes of the hub's own files
        // for the comparison after the second run.
        var hubFiles = Directory.GetFiles(root).Select(f => (f, File.ReadAllBytes(f))).ToArray();
        Assert.Contains(hubFiles, f => Path.GetFileName(f.f) == "save.json");
        Assert.Contains(hubFiles, f => Path.GetFileName(f.f) == "prefs.json");

        Assert.Equal(GameRunner.ExitOk, Run("copy").Run());
        var copy = Path.Combine(root, SceneCatalog.ScenesFolder, "copy");
        Assert.True(File.Exists(Path.Combine(copy, "save.json")));
        Assert.True(File.Exists(Path.Combine(copy, "prefs.json")));
        // The second game began as a first launch in its own folder and left the hub's files as they were.
        Assert.Contains($"starting scene 'copy' (data {copy}", _out.ToString());
        foreach (var (file, bytes) in hubFiles)
        {
            Assert.Equal(bytes, File.ReadAllBytes(file));
        }
    }

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Records the engine's hooks for the shutdown test. Updates are counted apart from Calls, so
    /// the list holds just the pause and destroy hooks in the order they came.
    /// </summary>
    private sealed class HookProbe : Component
    {
        public List<string> Calls { get; } = new();

        public int Updates { get; private set; }

        protected override void Update() => Updates++;

        protected override void OnApplicationPause(bool paused) => Calls.Add($"pause {paused}");

        protected override void OnDestroy() => Calls.Add("destroy");
    }
}
