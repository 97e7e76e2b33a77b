using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Game.Desktop;

namespace Engine.Raylib.Tests.Drawing;

/// <summary>
/// The hub scene built by the program's runner and stepped here, drawn on demand in the shared test window.
/// Steps wait (in real time) while a download is in flight, so the built-in content arrives "at once".
/// </summary>
internal sealed class HubInWindow : IDisposable
{
    private readonly WindowFixture _window;
    private readonly TempDirectory _dir = new();

    public HubInWindow(WindowFixture window)
    {
        _window = window;
        var runner = new GameRunner(new DesktopOptions { Headless = true, DataDirectory = _dir.File("data"), AssetsDirectory = TestPaths.Assets }, TextWriter.Null);
        Scene = runner.CreateScene(TestPaths.Assets, TestPaths.Fonts, withDevice: false);
    }

    public Scene Scene { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            var until = DateTime.UtcNow.AddSeconds(10);
            while (Scene.Services.Http.PendingTransfers > 0 && DateTime.UtcNow < until)
            {
                Thread.Sleep(1);
            }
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
