using Engine.Input;

namespace Engine.Raylib.Window;

/// <summary>Writes the window's input snapshot into the scene's <see cref="InputState"/> before a step.</summary>
public static class InputBridge
{
    /// <summary>Pinch scale change of one wheel notch rolled with Ctrl held (away from the user = spread = zoom in).</summary>
    public const float PinchPerNotch = 0.1f;

    /// <summary>
    /// Copies pointer position, primary button, whether the pointer is inside the window, wheel movement (added to
    /// what the step has not read yet) and the keys pressed since the last step; Escape is also the device's back key
    /// (<see cref="InputState.PressBack"/>), which is what the game listens to. A press and release that both
    /// happened between two steps leave the button released: the state holds levels only.
    /// With Ctrl held the wheel is the desktop's pinch instead: its vertical notches x <see cref="PinchPerNotch"/>
    /// are added to <see cref="InputState.PinchDelta"/> and nothing reaches <see cref="InputState.Wheel"/>, so a
    /// zoomable picture inside a scroll view zooms without scrolling.
    /// </summary>
    public static void CopyTo(this RawInput input, InputState state)
    {
        state.PointerPosition = input.Pointer;
        state.PrimaryHeld = input.PrimaryDown;
        state.PointerInside = input.PointerInWindow;
        if (input.ControlDown)
        {
            state.PinchDelta += input.Wheel.Y * PinchPerNotch;
        }
        else
        {
            state.Wheel += input.Wheel;
        }
        foreach (var key in input.KeysPressed)
        {
            state.PressKey(ToKey(key));
            if (key == RawKey.Escape)
            {
                state.PressBack();
            }
        }
    }

    /// <summary>The engine's key for a window key (same names; digits are D0..D9).</summary>
    public static Key ToKey(RawKey key) => key switch
    {
        >= RawKey.Digit0 and <= RawKey.Digit9 => Key.D0 + (key - RawKey.Digit0),
        _ => Enum.Parse<Key>(key.ToString()),
    };
}
