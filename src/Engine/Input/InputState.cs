using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The raw input of the next logic step, written by the window backend (or a test) before each step and read by
/// the scene's <see cref="EventSystem"/> in the input phase. Level values (<see cref="PointerPosition"/>,
/// <see cref="PrimaryHeld"/>, <see cref="PointerInside"/>) persist until written again; per-step values
/// (<see cref="Wheel"/>, <see cref="PinchDelta"/>, pressed keys, the back key) are cleared by the event system at the end of
/// the step that read them, so the writer only sets what happened since the last step.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _keys = new bool[KeyCount];

    /// <summary>Pointer (mouse or first touch) in screen pixels, bottom-left origin, y up.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Whether the primary button (left mouse button or a finger) is held.</summary>
    public bool PrimaryHeld { get; set; }

    /// <summary>False while the mouse is outside the window: nothing is hovered then.</summary>
    public bool PointerInside { get; set; } = true;

    /// <summary>Wheel movement since the last step, in notches; positive y = rolled away from the user (towards the top of a list).</summary>
    public Vector2 Wheel { get; set; }

    /// <summary>Pinch zoom since the last step as a scale change (0 = none, 0.1 = fingers spread by a tenth).</summary>
    public float PinchDelta { get; set; }

    /// <summary>
    /// The device's back key was pressed since the last step (the window reports Escape as it). It is an event of its
    /// own, apart from the keyboard keys, so a host without a keyboard can still press it.
    /// </summary>
    public bool BackPressed { get; private set; }

    /// <summary>Marks the back key as pressed since the last step.</summary>
    public void PressBack() => BackPressed = true;

    /// <summary>Marks a key as pressed since the last step.</summary>
    public void PressKey(Key key) => _keys[(int)key] = true;

    /// <summary>Whether the key was marked pressed since the last step.</summary>
    public bool IsKeyPressed(Key key) => _keys[(int)key];

    internal void CopyKeysTo(bool[] target) => Array.Copy(_keys, target, KeyCount);

    internal static bool[] NewKeyArray() => new bool[KeyCount];

    /// <summary>Clears the per-step values; called by the event system once the step has read them.</summary>
    internal void EndStep()
    {
        Wheel = Vector2.Zero;
        PinchDelta = 0;
        BackPressed = false;
        Array.Clear(_keys);
    }
}
