using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Game.Desktop;
using Game.Framework;

namespace Engine.Raylib.Tests.Drawing;

/// <summary>
/// The hub scene (or another scene of the catalogue) built by the program's runner and stepped here, drawn on demand in the shared test window. As the
/// game tests' harness does, each step first waits (in real time, bounded) for the local transfers, so the built-in
/// content arrives "at once", and switches are awaited through the screen manager.
/// </summary>
internal sealed class HubInWindow : IDisposable
{
    private readonly WindowFixture _window;
    private readonly TempDirectory _dir = new();

    /// <param name="scene">The catalogue scene to play.</param>
    /// <param name="contentJson">A content document to play (kept in this run's temporary folder); null = the scene's built-in sample.</param>
    public HubInWindow(WindowFixture window, string scene = Game.Scenes.SceneCatalog.DefaultScene, string? contentJson = null)
    {
        _window = window;
        string? contentUrl = null;
        if (contentJson is not null)
        {
            contentUrl = _dir.File("content.json");
            System.IO.File.WriteAllText(contentUrl, contentJson);
        }
        var options = new DesktopOptions { Scene = scene, Headless = true, DataDirectory = _dir.File("data"), AssetsDirectory = TestPaths.Assets, ContentUrl = contentUrl };
        var runner = new GameRunner(options, TextWriter.Null);
        Scene = runner.CreateScene(TestPaths.Assets, TestPaths.Fonts, withDevice: false);
    }

    public Scene Scene { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Scene.Services.Http.WaitForLocalTransfers(TimeSpan.FromSeconds(10));
            Scene.Tick();
            Scene.EndOfFrame();
        }
    }

    public void StepUntil(Func<bool> condition, string what, int maxFrames = 900)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
        {
            Step();
        }
        Assert.True(condition(), what);
    }

    /// <summary>Steps until the named screen is current and the screen manager's cross-fade is over.</summary>
    public void WaitForScreen(string name) =>
        StepUntil(() => LayerManager.Exists && LayerManager.Instance.LayerNanme == name && !LayerManager.Instance.IsSwitching, name);

    /// <summary>True while the dialog is shown (active and slid in).</summary>
    public bool Shown(string dialog) =>
        Scene.FindPath("Canvas/Dialogs/" + dialog) is { ActiveSelf: true } d && d.Transform.LocalPosition.Y > -1;

    /// <summary>The canvas point of an object's position (the centre of a centred element).</summary>
    public Vector2 Centre(string path)
    {
        var p = Scene.FindPath(path)!.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A press and a release at a canvas point, through the same pointer events as the mouse.</summary>
    public void Tap(Vector2 canvas)
    {
        var state = EventSystem.Get(Scene).State;
        state.PointerPosition = Scene.Services.Screen.CanvasToScreen(canvas);
        state.PrimaryHeld = true;
        Step();
        state.PrimaryHeld = false;
        Step();
    }

    /// <summary>Draws the current frame in the window and captures it.</summary>
    public Shot Draw()
    {
        var list = new DrawList();
        CanvasRenderer.Build(Scene, list);
        return new Shot(_window.On(w => w.DrawAndCapture(list)));
    }

    public void Dispose()
    {
        Scene.Close();
        _dir.Dispose();
    }
}
