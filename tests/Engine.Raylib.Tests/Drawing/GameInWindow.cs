using Engine.Hosting;
using Engine.Rendering;
using Game.Desktop;
using Game.Harness;

namespace Engine.Raylib.Tests.Drawing;

/// <summary>
/// A scene of the catalogue (the hub by default) built by the program's runner, played on a headless host over it
/// and drawn on demand in the shared test window. As in the game tests, each step first waits (in real time, bounded)
/// for the local transfers, so the built-in content arrives "at once", and the game driver's ritual settles the
/// start-up and awaits switches through the screen manager.
/// </summary>
internal sealed class GameInWindow : GameDriver
{
    private readonly WindowFixture _window;
    private readonly TempDirectory _dir;

    /// <param name="scene">The catalogue scene to play.</param>
    /// <param name="contentJson">A content document to play (kept in this run's temporary folder); null = the scene's built-in sample.</param>
    /// <param name="dataDir">A data folder to play in (a returning player's); null = a fresh one in this run's temporary folder.</param>
    public GameInWindow(WindowFixture window, string scene = global::Game.Scenes.SceneCatalog.DefaultScene, string? contentJson = null, string? dataDir = null)
        : this(window, new TempDirectory(), scene, contentJson, dataDir)
    {
    }

    private GameInWindow(WindowFixture window, TempDirectory dir, string scene, string? contentJson, string? dataDir)
        : base(new HeadlessHost(CreateScene(dir, scene, contentJson, dataDir)) { LocalTransferWait = TimeSpan.FromSeconds(10) })
    {
        _window = window;
        _dir = dir;
    }

    private static Engine.Core.Scene CreateScene(TempDirectory dir, string scene, string? contentJson, string? dataDir)
    {
        string? contentUrl = null;
        if (contentJson is not null)
        {
            contentUrl = dir.File("content.json");
            File.WriteAllText(contentUrl, contentJson);
        }
        var options = new DesktopOptions
        {
            Scene = scene, Headless = true, DataDirectory = dataDir ?? dir.File("data"), AssetsDirectory = TestPaths.Assets, ContentUrl = contentUrl,
        };
        return new GameRunner(options, TextWriter.Null).CreateScene(TestPaths.Assets, TestPaths.Fonts, withDevice: false);
    }

    /// <summary>Draws the current frame in the window and captures it.</summary>
    public Shot Draw()
    {
        var list = new DrawList();
        CanvasRenderer.Build(Scene, list);
        return new Shot(_window.On(w => w.DrawAndCapture(list)));
    }

    /// <summary>
    /// The scene's screen captures read the frame drawn in the window (as the program's run loop lets them), for a
    /// scenario whose screens show a capture of the play (headless they are black).
    /// </summary>
    public void CaptureFromWindow() => Scene.Services.Capture.Source = new DrawnFrames(this);

    private sealed class DrawnFrames(GameInWindow game) : Engine.Capture.ICaptureSource
    {
        public Engine.Capture.ImageData Capture()
        {
            var frame = game.Draw().Frame;
            return new Engine.Capture.ImageData(frame.Width, frame.Height, frame.Rgba);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        _dir.Dispose();
    }
}
