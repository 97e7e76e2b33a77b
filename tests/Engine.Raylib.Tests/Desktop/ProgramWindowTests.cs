using Engine.Input;
using Engine.Raylib.Window;
using Engine.Raylib.Capture;
using Engine.Raylib.Tests.Drawing;
using Game.Desktop;

namespace Engine.Raylib.Tests.Desktop;

/// <summary>The program's own loop in the real window: the runner's frame and input through <c>RaylibWindow.Run</c>.</summary>
[Collection(WindowCollection.Name)]
public sealed class ProgramWindowTests(WindowFixture window) : IDisposable
{
    private readonly TempDirectory _dir = new();

    private GameRunner Runner(string scene = Game.Scenes.SceneCatalog.DefaultScene) =>
        new(new DesktopOptions { Scene = scene, Headless = true, DataDirectory = _dir.File("data"), AssetsDirectory = TestPaths.Assets }, TextWriter.Null);

    [WindowFact]
    public void The_first_frame_shown_is_the_loading_screen_of_the_first_step_not_the_scene_as_built()
    {
        var runner = Runner();
        var scene = runner.CreateScene(TestPaths.Assets, TestPaths.Fonts, withDevice: false);
        CapturedFrame? first = null, afterFirstStep = null;
        var framesAtDraw = new List<long>();
        window.On(w =>
        {
            w.RequestCapture(f => first = f);
            return w.Run(scene, s =>
            {
                framesAtDraw.Add(s.Clock.Frame);
                return runner.DefaultFrame(s);
            }, raw => raw.CopyTo(EventSystem.Get(scene).State), maxSteps: 1, onLastFrame: f => afterFirstStep = f);
        });

        Assert.Equal(1, framesAtDraw[0]);
        Assert.NotNull(first);
        Assert.NotNull(afterFirstStep);
        // The frame of the first step is the loading screen: its light background with the title, and nothing of
        // the screens stacked under it as they were built (their dark buttons and pictures).
        Assert.Equal(afterFirstStep.Rgba, first.Rgba);
        var shot = new Shot(first);
        Assert.True(Shot.Near(shot.At(-300, 600), (244, 241, 234), 12), $"corner {shot.At(-300, 600)}");
        Assert.True(Shot.Near(shot.At(-300, -300), (244, 241, 234), 12), $"lower left {shot.At(-300, -300)}");
    }

    public void Dispose() => _dir.Dispose();
}
