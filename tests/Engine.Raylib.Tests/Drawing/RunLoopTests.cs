using System.Numerics;
using Engine.Core;
using Engine.Raylib.Capture;
using Engine.Raylib.Window;
using Engine.Rendering;

namespace Engine.Raylib.Tests.Drawing;

[Collection(WindowCollection.Name)]
public class RunLoopTests(WindowFixture window)
{
    [WindowFact]
    public void The_loop_runs_fixed_steps_with_input_first_then_closes_the_scene()
    {
        var scene = new Scene { RethrowExceptions = true };
        var probe = new GameObject("probe", null, scene).AddComponent<StepProbe>();
        var order = new List<string>();
        probe.Order = order;
        var list = new DrawList();
        var frames = 0;
        CapturedFrame? last = null;
        var steps = window.On(w => w.Run(scene,
            s =>
            {
                frames++;
                list.Clear();
                list.Quad(Quads.Box(-100, -100, 200, 200), null, Vector2.Zero, Vector2.One, new Color(0, 1, 0));
                return list;
            },
            input => order.Add("input"),
            maxSteps: 20,
            onLastFrame: f => last = f));

        Assert.Equal(20, steps);
        Assert.Equal(20, probe.Updates);
        Assert.Equal(20, scene.Clock.Frame);
        Assert.True(frames >= 4, $"{frames} frames drawn for 20 steps"); // at most 5 steps a frame
        Assert.Equal(Enumerable.Range(0, 20).SelectMany(_ => new[] { "input", "update" }), order.Where(o => o is "input" or "update"));
        Assert.True(scene.IsClosed);
        Assert.Equal(["pause True", "destroy"], order.Where(o => o is not ("input" or "update")));
        Assert.NotNull(last);
        Assert.True(Shot.Near(new Shot(last).At(0, 0), (0, 255, 0)), "the last frame was captured after drawing");
    }

    [WindowFact]
    public void Capture_requests_of_the_scene_read_the_frame_just_drawn()
    {
        var scene = new Scene { RethrowExceptions = true };
        var asker = new GameObject("asker", null, scene).AddComponent<CaptureAsker>();
        var list = new DrawList();
        var steps = window.On(w => w.Run(scene,
            s =>
            {
                list.Clear();
                var shade = s.Clock.Frame >= 10 ? new Color(1, 0, 0) : new Color(0, 0, 1);
                list.Quad(Quads.Box(-375, -667, 750, 1334), null, Vector2.Zero, Vector2.One, shade);
                return list;
            },
            maxSteps: 15));
        Assert.Equal(15, steps);
        Assert.NotNull(asker.Image);
        Assert.Equal((506, 900), (asker.Image.Width, asker.Image.Height));
        var (r, g, b, _) = asker.Image.GetPixel(253, 450);
        Assert.True(r > 240 && g < 16 && b < 16, $"captured ({r},{g},{b}) instead of this frame's red");
        Assert.Null(scene.Services.Capture.Source); // the window's source is taken away when the loop ends
    }

    private sealed class CaptureAsker : Component
    {
        public Engine.Capture.ImageData? Image { get; private set; }

        protected override void Update()
        {
            if (Scene.Clock.Frame == 10)
            {
                Scene.Services.Capture.RequestCapture(image => Image = image);
            }
        }
    }

    private sealed class StepProbe : Component
    {
        public List<string> Order { get; set; } = new();

        public int Updates { get; private set; }

        protected override void Update()
        {
            Updates++;
            Order.Add("update");
        }

        protected override void OnApplicationPause(bool paused) => Order.Add($"pause {paused}");

        protected override void OnDestroy() => Order.Add("destroy");
    }
}
