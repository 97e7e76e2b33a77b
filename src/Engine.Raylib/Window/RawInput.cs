using System.Numerics;

namespace Engine.Raylib.Window;

/// <summary>Keys the window reports; Escape is the device's back key.</summary>
public enum RawKey
{
    Escape,
    Enter,
    Space,
    Backspace,
    Tab,
    Left,
    Right,
    Up,
    Down,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

/// <summary>
/// What the window saw of the mouse and keyboard, handed to the input callback before each logic step.
/// Positions are window pixels with the origin at the bottom-left (y up), the same as <c>ScreenInfo</c>.
/// Edges (pressed, released, keys, typed text, wheel) are those since the previous step: when a drawn frame runs no
/// step they carry over to the next one, and when a frame runs several steps only the first gets them.
/// <paramref name="ControlDown"/> is whether a Ctrl key is held now (it turns the wheel into a pinch, see <c>InputBridge</c>).
/// </summary>
public readonly record struct RawInput(
    Vector2 Pointer,
    bool PointerInWindow,
    bool PrimaryDown,
    bool PrimaryPressed,
    bool PrimaryReleased,
    bool SecondaryDown,
    Vector2 Wheel,
    IReadOnlyList<RawKey> KeysPressed,
    IReadOnlyList<RawKey> KeysDown,
    string Text,
    bool ControlDown = false)
{
    /// <summary>True when the key went down since the previous step.</summary>
    public bool WasPressed(RawKey key) => KeysPressed.Contains(key);

    /// <summary>True when the key is held now.</summary>
    public bool IsDown(RawKey key) => KeysDown.Contains(key);
}
