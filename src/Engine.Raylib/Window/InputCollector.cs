using System.Collections.Frozen;
using System.Numerics;
using System.Text;
using Engine.UI;
using Key = Raylib_cs.KeyboardKey;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Window;

/// <summary>
/// Reads Raylib's input once per drawn frame (<see cref="Poll"/>) and hands it out once per logic step
/// (<see cref="Take"/>), keeping edges that arrive in a frame without a step for the next step that runs; a tap
/// whose press and release both fell between two steps is handed out over two steps (see <see cref="PrimaryButtonEdges"/>).
/// The left button's edges come from the window system's own events when the window could hook them
/// (<see cref="GlfwButtonHook"/>): Raylib's per-frame state misses a click that starts and ends between two frames.
/// </summary>
internal sealed class InputCollector(GlfwButtonHook? buttons = null)
{
    private static readonly (Key Raylib, RawKey Raw)[] KeyMap = BuildKeyMap();
    private static readonly FrozenDictionary<Key, RawKey> KeyLookup = KeyMap.ToFrozenDictionary(k => k.Raylib, k => k.Raw);

    private readonly List<RawKey> _pressed = new();
    private readonly List<RawKey> _down = new();
    private readonly StringBuilder _text = new();
    private Vector2 _pointer;
    private Vector2 _wheel;
    private bool _inWindow;
    private readonly PrimaryButtonEdges _primary = new();
    private bool _secondaryDown;
    private bool _controlDown;

    /// <summary>Reads the state Raylib gathered when the last frame was shown.</summary>
    public void Poll(ScreenInfo screen)
    {
        var mouse = Rl.GetMousePosition();
        _pointer = new Vector2(mouse.X, screen.Height - mouse.Y);
        _inWindow = Rl.IsCursorOnScreen();
        var (pressed, released) = buttons?.TakeEdges() ?? default;
        _primary.Poll(Rl.IsMouseButtonDown(Raylib_cs.MouseButton.Left), pressed || Rl.IsMouseButtonPressed(Raylib_cs.MouseButton.Left),
            released || Rl.IsMouseButtonReleased(Raylib_cs.MouseButton.Left));
        _secondaryDown = Rl.IsMouseButtonDown(Raylib_cs.MouseButton.Right);
        _wheel += Rl.GetMouseWheelMoveV();
        _controlDown = Rl.IsKeyDown(Key.LeftControl) || Rl.IsKeyDown(Key.RightControl);
        _down.Clear();
        // A key pressed and released within one frame is down in neither frame; Raylib's queue of presses still has it.
        for (var k = Rl.GetKeyPressed(); k != 0; k = Rl.GetKeyPressed())
        {
            if (KeyLookup.TryGetValue((Key)k, out var queued) && !_pressed.Contains(queued))
            {
                _pressed.Add(queued);
            }
        }
        foreach (var (raylib, raw) in KeyMap)
        {
            if (Rl.IsKeyPressed(raylib) && !_pressed.Contains(raw))
            {
                _pressed.Add(raw);
            }
            if (Rl.IsKeyDown(raylib))
            {
                _down.Add(raw);
            }
        }
        for (var c = Rl.GetCharPressed(); c != 0; c = Rl.GetCharPressed())
        {
            _text.Append(char.ConvertFromUtf32(c));
        }
    }

    /// <summary>The snapshot for one step; clears the edges so later steps of the frame do not see them again.</summary>
    public RawInput Take()
    {
        var (down, pressed, released) = _primary.Take();
        var input = new RawInput(_pointer, _inWindow, down, pressed, released, _secondaryDown,
            _wheel, _pressed.ToArray(), _down.ToArray(), _text.ToString(), _controlDown);
        _pressed.Clear();
        _text.Clear();
        _wheel = Vector2.Zero;
        return input;
    }

    private static (Key, RawKey)[] BuildKeyMap()
    {
        var map = new List<(Key, RawKey)>
        {
            (Key.Escape, RawKey.Escape), (Key.Enter, RawKey.Enter), (Key.Space, RawKey.Space),
            (Key.Backspace, RawKey.Backspace), (Key.Tab, RawKey.Tab), (Key.Left, RawKey.Left),
            (Key.Right, RawKey.Right), (Key.Up, RawKey.Up), (Key.Down, RawKey.Down),
        };
        for (var i = 0; i < 26; i++)
        {
            map.Add((Key.A + i, RawKey.A + i));
        }
        for (var i = 0; i < 10; i++)
        {
            map.Add((Key.Zero + i, RawKey.Digit0 + i));
        }
        for (var i = 0; i < 12; i++)
        {
            map.Add((Key.F1 + i, RawKey.F1 + i));
        }
        return map.ToArray();
    }
}
