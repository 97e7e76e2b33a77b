using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Game;

/// <summary>
/// The scene's pinch gesture and pointer-press service, read by pinch-zoom pictures. It runs once per logic step in
/// the input phase, after the event system has read the step's input (<see cref="Input.PinchDelta"/>: the window
/// turns Ctrl + mouse wheel into it; tests write <see cref="InputState.PinchDelta"/>).
/// <list type="bullet">
/// <item><see cref="PointerPressed"/>: in the step the primary pointer goes down, and when a pinch begins (its fingers
/// press), with the pointer's screen position.</item>
/// <item><see cref="Started"/>: in the first step with a scale change after none; then <see cref="Changed"/> in every
/// step with a scale change, <see cref="DeltaScale"/> being that step's factor (1 + the pinch delta).</item>
/// <item><see cref="Completed"/>: DECIDED: once no scale change has arrived for <see cref="IdleStepsToComplete"/>
/// steps (0.25 s), since a wheel gives no finger lift to end on.</item>
/// </list>
/// A non-finite delta, or one of -1 or less (a factor that is not positive), is ignored.
/// </summary>
public sealed class PinchGesture : ISceneSystem
{
    /// <summary>Steps without a scale change after which a pinch counts as released.</summary>
    public const int IdleStepsToComplete = 15;

    private readonly Input _input;
    private int _idleSteps;

    private PinchGesture(Scene scene)
    {
        _input = Input.Of(scene); // makes sure the event system runs first in the input phase
    }

    public ScenePhase Phase => ScenePhase.Input;

    /// <summary>True between <see cref="Started"/> and <see cref="Completed"/>.</summary>
    public bool IsPinching { get; private set; }

    /// <summary>The scale factor of the current step's change; 1 when there is none.</summary>
    public float DeltaScale { get; private set; } = 1f;

    public event Action<Vector2>? PointerPressed;

    public event Action? Started;

    public event Action? Changed;

    public event Action? Completed;

    /// <summary>The scene's service, added on first use.</summary>
    public static PinchGesture Of(Scene scene)
    {
        var existing = scene.GetSystem<PinchGesture>();
        if (existing is not null)
        {
            return existing;
        }
        var gesture = new PinchGesture(scene);
        scene.AddSystem(gesture);
        return gesture;
    }

    public void Tick()
    {
        if (_input.PrimaryDown)
        {
            PointerPressed?.Invoke(_input.Position);
        }
        var delta = _input.PinchDelta;
        if (delta != 0f && float.IsFinite(delta) && delta > -1f)
        {
            DeltaScale = 1f + delta;
            _idleSteps = 0;
            if (!IsPinching)
            {
                IsPinching = true;
                PointerPressed?.Invoke(_input.Position);
                Started?.Invoke();
            }
            Changed?.Invoke();
            return;
        }
        DeltaScale = 1f;
        if (IsPinching && ++_idleSteps >= IdleStepsToComplete)
        {
            IsPinching = false;
            _idleSteps = 0;
            Completed?.Invoke();
        }
    }
}
