using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>
/// Pointer and keyboard input for tests: every helper writes the scene's <see cref="InputState"/> and runs steps,
/// so input goes through the same hit test and event system as in the window. Positions are screen pixels
/// (bottom-left origin) of the host's <see cref="ScreenInfo"/> unless a name says canvas.
/// </summary>
public sealed partial class HeadlessHost
{
    /// <summary>The scene's event system (added on first use).</summary>
    public EventSystem Events => EventSystem.Get(Scene);

    /// <summary>The raw input the next step will read.</summary>
    public InputState InputState => Events.State;

    /// <summary>The object a press at the screen point would hit (topmost raycast target), or null.</summary>
    public GameObject? HitTest(Vector2 screen) => Events.HitTest(screen);

    /// <summary>
    /// Taps the object at a scene path ("Canvas/Layers/PlayLayer/btn_hint", the first step a root's name): presses at
    /// the centre of its rectangle for one step and releases on the next. Throws, with <see cref="Dump"/> in the
    /// message, when the object is missing or inactive, or when the centre hits nothing or an object that is neither
    /// the target nor one of its descendants (something covers it), so a hidden or covered button fails the test as
    /// it would fail a player.
    /// </summary>
    public void Tap(string path)
    {
        var target = Scene.FindPath(path)
            ?? throw new InvalidOperationException($"Tap: no object at '{path}'.\n{Dump()}");
        if (target.IsDestroyed || !target.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"Tap: '{path}' is not active in the hierarchy.\n{Dump()}");
        }
        var screen = UiUtility.ScreenCenter(target.Transform);
        var hit = HitTest(screen);
        if (hit is null || (hit != target && !hit.IsDescendantOf(target)))
        {
            var what = hit is null ? "nothing (not a raycast target, clipped, blocked or off the canvas)" : $"'{hit.Path}'";
            throw new InvalidOperationException(
                $"Tap: '{path}' is covered: its centre {screen} hits {what}.\n{DescribeHits(screen)}{Dump()}");
        }
        TapScreen(screen);
    }

    /// <summary>Presses at a screen point for one step and releases on the next.</summary>
    public void TapScreen(Vector2 screen)
    {
        Press(screen);
        Release();
    }

    /// <summary>Taps at a canvas point (canvas units, centre origin, y up).</summary>
    public void TapCanvas(Vector2 canvasPoint) => TapScreen(Scene.Services.Screen.CanvasToScreen(canvasPoint));

    /// <summary>Moves the pointer there, holds the primary button and runs one step.</summary>
    public void Press(Vector2 screen)
    {
        var s = InputState;
        s.PointerPosition = screen;
        s.PrimaryHeld = true;
        Step();
    }

    /// <summary>Releases the primary button where the pointer is and runs one step.</summary>
    public void Release()
    {
        InputState.PrimaryHeld = false;
        Step();
    }

    /// <summary>Moves the pointer (held or not) and runs one step.</summary>
    public void MovePointer(Vector2 screen)
    {
        InputState.PointerPosition = screen;
        Step();
    }

    /// <summary>
    /// Presses at <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="steps"/> equal moves
    /// (one step each) and releases there: 2 + steps steps in all.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        steps = Math.Max(1, steps);
        Press(from);
        for (var i = 1; i <= steps; i++)
        {
            MovePointer(Vector2.Lerp(from, to, i / (float)steps));
        }
        Release();
    }

    /// <summary>Rolls the wheel by <paramref name="notches"/> (positive = towards the top) over the pointer's position for one step.</summary>
    public void Scroll(float notches) => Scroll(new Vector2(0, notches));

    /// <summary>Rolls the wheel (x = sideways) for one step.</summary>
    public void Scroll(Vector2 notches)
    {
        InputState.Wheel = notches;
        Step();
    }

    /// <summary>Presses a key for one step.</summary>
    public void PressKey(Key key)
    {
        InputState.PressKey(key);
        Step();
    }

    /// <summary>Presses the device's back key for one step (what Escape is in the window).</summary>
    public void PressBack()
    {
        InputState.PressBack();
        Step();
    }

    private string DescribeHits(Vector2 screen)
    {
        var all = UiRaycaster.RaycastAll(Scene, screen);
        if (all.Count == 0)
        {
            return "";
        }
        return "--- hits at that point, topmost first ---\n" + string.Join("\n", all.Select(g => $"{g.GameObject.Path} [{g.GetType().Name}]")) + "\n";
    }
}
