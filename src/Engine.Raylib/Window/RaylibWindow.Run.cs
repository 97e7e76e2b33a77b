using Engine.Core;
using Engine.Hosting;
using Engine.Raylib.Capture;
using Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Window;

public sealed partial class RaylibWindow
{
    /// <summary>
    /// Runs the scene until the window is closed, the scene is closed, or <paramref name="maxSteps"/> logic steps
    /// have run; then calls <see cref="Scene.Close"/> (pause, then destroyed hooks). Each drawn frame: real time
    /// since the last frame becomes whole 1/60 s steps (at most <see cref="WindowOptions.MaxStepsPerFrame"/>, see
    /// <see cref="FixedStepAccumulator"/>); each step hands <paramref name="onInput"/> the input snapshot and then
    /// runs <see cref="Scene.Tick"/>. Then <paramref name="frameSource"/> gives the frame's draw list and it is drawn;
    /// when at least one step ran, <see cref="Scene.EndOfFrame"/> follows before the frame is shown, so the scene's
    /// screen-capture requests (whose source the loop sets to this window) read the frame just drawn. Focus follows
    /// <see cref="FocusPause"/> with <see cref="PauseOnFocusLoss"/>: losing focus after having had it
    /// calls <c>scene.Pause(true)</c>, and until focus returns (<c>scene.Pause(false)</c>) frames are still drawn but
    /// no logic step runs and no game time passes; input of that time is dropped. A window that starts unfocused is
    /// not paused. <paramref name="onLastFrame"/> gets a picture of the frame drawn after the last step; when the
    /// loop ends otherwise (the window is closed) one more frame is drawn for it before the scene closes. Unscaled time is real time since the loop started.
    /// The first frame always runs one step first, so no frame shows the scene before its start hooks ran.
    /// </summary>
    /// <returns>The number of logic steps run.</returns>
    public long Run(Scene scene, Func<Scene, DrawList> frameSource, Action<RawInput>? onInput = null,
        long? maxSteps = null, Action<CapturedFrame>? onLastFrame = null)
    {
        var accumulator = new FixedStepAccumulator(Engine.Timing.Clock.FixedStep, Options.MaxStepsPerFrame);
        var start = Rl.GetTime();
        // The first frame is owed one step: a frame drawn before any logic ran would show the scene as it was
        // built, every screen and dialog at once, before the game's start hooks have set it up.
        var last = start - accumulator.Step;
        scene.Clock.SetUnscaledSource(() => Rl.GetTime() - start);
        var capture = scene.Services.Capture;
        var previousSource = capture.Source;
        capture.Source = new WindowCaptureSource();
        var focus = new FocusPause(PauseOnFocusLoss);
        Action endOfFrame = scene.EndOfFrame; // made once: a method group made into a delegate allocates each time
        long steps = 0;
        var captured = false;
        try
        {
            while (!Rl.WindowShouldClose() && !scene.IsClosed && (maxSteps is null || steps < maxSteps))
            {
                var now = Rl.GetTime();
                var elapsed = now - last;
                last = now;
                SyncSize();

                _input.Poll(Screen);
                if (!focus.Apply(scene, FocusProbe()))
                {
                    // In the background: the time away is not owed afterwards, and nothing done meanwhile reaches the game.
                    _ = _input.Take();
                    DrawFrame(frameSource(scene));
                    continue;
                }
                var due = accumulator.Advance(elapsed);
                var ran = 0;
                for (; ran < due && (maxSteps is null || steps < maxSteps) && !scene.IsClosed; ran++)
                {
                    onInput?.Invoke(_input.Take());
                    scene.Tick();
                    steps++;
                }

                var finalFrame = maxSteps is not null && steps >= maxSteps;
                if (finalFrame && onLastFrame is not null)
                {
                    RequestCapture(onLastFrame);
                    captured = true;
                }
                DrawFrame(frameSource(scene), ran > 0 ? endOfFrame : null);
            }
            if (!captured && onLastFrame is not null && !scene.IsClosed)
            {
                RequestCapture(onLastFrame);
                DrawFrame(frameSource(scene));
            }
        }
        finally
        {
            scene.Close();
            scene.Clock.SetUnscaledSource(null);
            capture.Source = previousSource;
        }
        return steps;
    }
}
