using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>
/// The polling view of this step's input, refreshed by the scene's <see cref="EventSystem"/> at the start of each
/// step (input phase), so every hook of the step reads the same values. The mouse's primary button is touch 0:
/// there is one touch while it is held and in the step it is released.
/// </summary>
public sealed class Input
{
    private readonly bool[] _keys = InputState.NewKeyArray();
    private Vector2 _pressPosition;
    private bool _canceled;

    internal Input()
    {
    }

    /// <summary>The polling input of a scene (adds the scene's event system on first use).</summary>
    public static Input Of(Scene scene) => EventSystem.Get(scene).Input;

    /// <summary>Pointer position in screen pixels, bottom-left origin.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Movement since the previous step in screen pixels.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>The primary button is held in this step.</summary>
    public bool PrimaryHeld { get; private set; }

    /// <summary>The primary button went down in this step (a press began anywhere on the screen, hit or not).</summary>
    public bool PrimaryDown { get; private set; }

    /// <summary>The primary button was released (or the touch cancelled) in this step.</summary>
    public bool PrimaryUp { get; private set; }

    /// <summary>Same as <see cref="PrimaryDown"/>: a primary press began this step anywhere, over a UI element or not.</summary>
    public bool PressBeganThisStep => PrimaryDown;

    /// <summary>Wheel notches of this step; positive y = towards the top of a list.</summary>
    public Vector2 Wheel { get; private set; }

    /// <summary>Pinch scale change of this step (0 = none).</summary>
    public float PinchDelta { get; private set; }

    /// <summary>1 while the primary button is held and in the step it is released; 0 otherwise.</summary>
    public int TouchCount => PrimaryHeld || PrimaryUp ? 1 : 0;

    /// <summary>The touch at <paramref name="index"/> (only 0 exists); throws when <see cref="TouchCount"/> is 0.</summary>
    public Touch GetTouch(int index)
    {
        if (index < 0 || index >= TouchCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"There are {TouchCount} touches.");
        }
        TouchPhase phase;
        if (PrimaryDown)
        {
            phase = TouchPhase.Began;
        }
        else if (PrimaryUp)
        {
            phase = _canceled ? TouchPhase.Canceled : TouchPhase.Ended;
        }
        else
        {
            phase = Delta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
        }
        return new Touch(0, Position, Delta, phase, _pressPosition);
    }

    /// <summary>The device's back key was pressed since the previous step (Escape in the window).</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Whether the key was pressed since the previous step.</summary>
    public bool KeyDown(Key key) => _keys[(int)key];

    /// <summary>Button 0 (primary) went down this step; other buttons are never reported.</summary>
    public bool GetMouseButtonDown(int button) => button == 0 && PrimaryDown;

    /// <summary>Button 0 (primary) was released this step.</summary>
    public bool GetMouseButtonUp(int button) => button == 0 && PrimaryUp;

    /// <summary>Button 0 (primary) is held.</summary>
    public bool GetMouseButton(int button) => button == 0 && PrimaryHeld;

    internal void Refresh(InputState state, bool canceled)
    {
        var held = state.PrimaryHeld && !canceled;
        var wasHeld = PrimaryHeld;
        PrimaryDown = held && !wasHeld;
        PrimaryUp = wasHeld && !held;
        PrimaryHeld = held;
        _canceled = canceled && wasHeld;
        Delta = state.PointerPosition - Position;
        Position = state.PointerPosition;
        if (PrimaryDown)
        {
            _pressPosition = Position;
            Delta = Vector2.Zero;
        }
        Wheel = state.Wheel;
        PinchDelta = state.PinchDelta;
        BackPressed = state.BackPressed;
        state.CopyKeysTo(_keys);
    }
}
