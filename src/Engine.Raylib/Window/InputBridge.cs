using Engine.Input;

namespace Engine.Raylib.Window;

/// <summary>Writes the window's input snapshot into the scene's <see cref="InputState"/> before a step.</summary>
public static class InputBridge
{
    /// <summary>
    /// Copies pointer position, primary button, whether the pointer is inside the window, wheel movement (added to
    /// what the step has not read yet) and the keys pressed since the last step. A press and release that both
    /// happened between two steps leave the button released: the state holds levels only.
    /// </summary>
    public static void CopyTo(this RawInput input, InputState state)
    {
        state.PointerPosition = input.Pointer;
        state.PrimaryHeld = input.PrimaryDown;
        state.PointerInside = input.PointerInWindow;
        state.Wheel += input.Wheel;
        foreach (var key in input.KeysPressed)
        {
            state.PressKey(ToKey(key));
        }
    }

    /// <summary>The engine's key for a window key (same names; digits are D0..D9).</summary>
    public static Key ToKey(RawKey key) => key switch
    {
        >= RawKey.Digit0 and <= RawKey.Digit9 => Key.D0 + (key - RawKey.Digit0),
        _ => Enum.Parse<Key>(key.ToString()),
    };
}
