/*
 * Checks the window's run loop: fixed steps, drawing, pauses on focus loss and captures. A test
 * builds a scene with a small recording component and hands it to Run through the fixture's On,
 * which keeps the whole loop on the window's thread and blocks until it ends. Callbacks and
 * components write into lists and counters held by the test, and the assertions read them once On
 * has returned.
 */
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
        // The probe and the input callback write to the same list, so the order of input against
        // update can be compared.
        probe.Order = order;
        var list = new DrawList();
        var frames = 0;
        CapturedFrame? last = null;
        var steps = window.On(w => w.Run(scene,
            s =>
            {
                frames++;
                // The one list serves all frames, so without the Clear the quads of earlier frames
                // would pile up in it.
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
        // The expected order is input, update, 20 times over; the filter drops the pause and
        // destroy entries, which are checked below.
        Assert.Equal(Enumerable.Range(0, 20).SelectMany(_ => new[] { "input", "update" }), order.Where(o => o is "input" or "update"));
        Assert.True(scene.IsClosed);
        Assert.Equal(["pause True", "destroy"], order.Where(o => o is not ("input" or "update")));
        Assert.NotNull(last);
        // Canvas point (0, 0) is the middle of the 200 x 200 green box, so a frame captured before
        // drawing would not be green here.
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
                // CaptureAsker asks during step 10 and the shade turns red from step 10 on, so the
                // drawing that follows the request is red, and a capture of an older frame would
                // come out blue.
                var shade = s.Clock.Frame >= 10 ? new Color(1, 0, 0) : new Color(0, 0, 1);
                list.Quad(Quads.Box(-375, -667, 750, 1334), null, Vector2.Zero, Vector2.One, shade);
                return list;
            },
            maxSteps: 15));
        Assert.Equal(15, steps);
        Assert.NotNull(asker.Image);
        Assert.Equal((506, 900), (asker.Image.Width, asker.Image.Height));
        // (253, 450) is the middle of the 506 x 900 image, well inside the quad that fills the
        // canvas.
        var (r, g, b, _) = asker.Image.GetPixel(253, 450);
        Assert.True(r > 240 && g < 16 && b < 16, $"captured ({r},{g},{b}) instead of this frame's red");
        Assert.Null(scene.Services.Capture.Source); // the window's source is taken away when the loop ends
    }

    // Focus per drawn frame: 'f' focused, 'u' unfocused; the last letter holds for the frames after it.
    private (List<string> Order, List<long> FrameSteps) RunWithFocus(string focus, bool pauseOnLoss, int maxSteps)
    {
        var scene = new Scene { RethrowExceptions = true };
        var probe = new GameObject("probe", null, scene).AddComponent<StepProbe>();
        var order = new List<string>();
        probe.Order = order;
        var frameSteps = new List<long>();
        var list = new DrawList();
        window.On(w =>
        {
            // Counts the calls of the focus probe, since each call uses up one letter of the
            // string.
            var asked = 0;
            // The window is shared by the tests of the collection, so its settings are kept here
            // and put back in the finally block even when Run throws.
            var probeBefore = w.FocusProbe;
            var pauseBefore = w.PauseOnFocusLoss;
            // Min holds the index on the last letter: for "ffu", calls 0 and 1 answer focused,
            // call 2 and those after it unfocused. An empty string would fail on the index.
            w.FocusProbe = () => focus[Math.Min(asked++, focus.Length - 1)] == 'f';
            w.PauseOnFocusLoss = pauseOnLoss;
            try
            {
                return w.Run(scene, s =>
                {
                    // Notes the step count at each drawn frame, so equal neighbours mean that no
                    // step ran between two frames.
                    frameSteps.Add(s.Clock.Frame);
                    list.Clear();
                    return list;
                }, _ => order.Add("input"), maxSteps: maxSteps);
            }
            finally
            {
                w.FocusProbe = probeBefore;
                w.PauseOnFocusLoss = pauseBefore;
            }
        });
        return (order, frameSteps);
    }

    [WindowFact]
    public void A_focus_loss_after_focus_pauses_the_game_no_step_runs_until_focus_returns_and_no_time_is_owed()
    {
        // Letters 0 to 7 are focused, 8 to 47 unfocused, and from 48 on the last 'f' holds, so the
        // loop can reach its 30 steps.
        var focus = new string('f', 8) + new string('u', 40) + "f";
        var (order, frameSteps) = RunWithFocus(focus, pauseOnLoss: true, maxSteps: 30);

        var paused = order.IndexOf("pause True");
        var resumed = order.IndexOf("pause False");
        // IndexOf gives -1 for a missing entry, so paused > 0 demands both that the pause came and
        // that something ran before it.
        Assert.True(paused > 0 && resumed > paused, string.Join(",", order));
        Assert.Empty(order.Skip(paused + 1).Take(resumed - paused - 1)); // neither input nor a step while away
        // Frames 8 to 47 were drawn in the background without a step: the step count stands still.
        Assert.Single(frameSteps.Skip(8).Take(40).Distinct());
        // Back in front, the time away is not made up in a burst of steps.
        Assert.InRange(frameSteps[49] - frameSteps[48], 0, 2);
        Assert.Equal("destroy", order[^1]);
        Assert.Equal(30, order.Count(o => o == "update"));
    }

    [WindowFact]
    public void A_window_that_never_had_focus_or_does_not_pause_on_focus_loss_keeps_running()
    {
        // The first case never gains focus although pausing is on; the second loses focus with
        // pausing off. The single "pause True" expected in both is the one that comes with closing
        // the scene.
        foreach (var (focus, pause) in new[] { ("u", true), ("ffu", false) })
        {
            var (order, _) = RunWithFocus(focus, pause, maxSteps: 20);
            Assert.Equal(20, order.Count(o => o == "update"));
            Assert.Equal(["pause True", "destroy"], order.Where(o => o.StartsWith("pause", StringComparison.Ordinal) || o == "destroy"));
        }
    }

    private sealed class CaptureAsker : Component
    {
        public Engine.Capture.ImageData? Image { get; private set; }

        protected override void Update()
        {
            // Equality rather than >= keeps this to a single request, so Image is not replaced by
            // a later frame.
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

        /// <summary>
        /// A bool is formatted as "True" or "False" with a capital, which is the spelling the tests
        /// search for.
        /// </summary>
        protected override void OnApplicationPause(bool paused) => Order.Add($"pause {paused}");

        protected override void OnDestroy() => Order.Add("destroy");
    }
}
