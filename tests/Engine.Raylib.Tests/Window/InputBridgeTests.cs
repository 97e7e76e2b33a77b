/*
 * Checks how a window snapshot, RawInput, is carried into the engine's InputState. Several
 * snapshots may be copied before a step reads the state, so levels such as the pointer position
 * are overwritten while wheel, pinch and key presses add up. No test runs a step, so whatever was
 * copied earlier in a test is still there at its end.
 */
using System.Numerics;
using Engine.Input;
using Engine.Raylib.Window;

namespace Engine.Raylib.Tests.Window;

public class InputBridgeTests
{
    /// <summary>
    /// The pointer is at (10, 20) with the primary button held and just pressed, and the same keys
    /// fill both key lists.
    /// </summary>
    private static RawInput Raw(Vector2 wheel, params RawKey[] pressed) =>
        new(new Vector2(10, 20), true, true, true, false, false, wheel, pressed, pressed, "");

    [Fact]
    public void Every_window_key_has_an_engine_key()
    {
        // Walking the whole enum makes a RawKey added later fail here until ToKey maps it.
        foreach (var key in Enum.GetValues<RawKey>())
        {
            Assert.NotEqual(Key.None, InputBridge.ToKey(key));
        }
        Assert.Equal(Key.D7, InputBridge.ToKey(RawKey.Digit7));
        Assert.Equal(Key.Escape, InputBridge.ToKey(RawKey.Escape));
        Assert.Equal(Key.F12, InputBridge.ToKey(RawKey.F12));
    }

    [Fact]
    public void A_snapshot_sets_levels_and_adds_unread_wheel_and_keys()
    {
        var state = new InputState();
        Raw(new Vector2(0, 1), RawKey.Escape).CopyTo(state);
        Raw(new Vector2(0, 2), RawKey.R).CopyTo(state); // a second snapshot before the step reads the first
        Assert.Equal(new Vector2(10, 20), state.PointerPosition);
        Assert.True(state.PrimaryHeld);
        Assert.Equal(new Vector2(0, 3), state.Wheel);
        Assert.True(state.IsKeyPressed(Key.Escape));
        Assert.True(state.IsKeyPressed(Key.R));
        Assert.False(state.IsKeyPressed(Key.Enter));
    }

    [Fact]
    public void Escape_is_also_the_back_key_and_other_keys_are_not()
    {
        var state = new InputState();
        Raw(Vector2.Zero, RawKey.R, RawKey.Backspace).CopyTo(state);
        // Checked before Escape is copied, because presses pile up in the same state.
        Assert.False(state.BackPressed);
        Raw(Vector2.Zero, RawKey.Escape).CopyTo(state);
        Assert.True(state.BackPressed);
        Assert.True(state.IsKeyPressed(Key.Escape));
    }

    [Fact]
    public void The_wheel_with_Ctrl_held_is_a_pinch_and_does_not_scroll()
    {
        var state = new InputState();
        var withCtrl = Raw(new Vector2(0, 2)) with { ControlDown = true };
        withCtrl.CopyTo(state);
        (withCtrl with { Wheel = new Vector2(0, -1) }).CopyTo(state); // the step has not read the first yet
        // Two notches forward and one back leave one, worth 0.1 of pinch; the wheel stays at zero,
        // so the view does not zoom and scroll together.
        Assert.Equal(0.1f, state.PinchDelta, 5);
        Assert.Equal(Vector2.Zero, state.Wheel);

        Raw(new Vector2(0, 1)).CopyTo(state);
        Assert.Equal(new Vector2(0, 1), state.Wheel);
        // A later snapshot without Ctrl scrolls, yet leaves the unread pinch in place.
        Assert.Equal(0.1f, state.PinchDelta, 5);
    }
}
