/*
 * Checks how TouchManager turns host input into a flag, a position and a phase. One manager is
 * polled through a whole touch, and each poll returns a snapshot that can be compared later.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Kuv;

namespace Game.Tests.Widgets;

public sealed class TouchManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TouchManager _touch = new(false, null, TouchPhase.Began);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Reads the scene's input into _touch first and then takes the snapshot; without update,
    /// getTouch would return the previous state.
    /// </summary>
    private TouchManager Poll()
    {
        _touch.update(_host.Scene);
        return _touch.getTouch();
    }

    [Fact]
    public void A_touch_is_seen_in_each_of_its_steps_and_the_last_position_stays_after_it()
    {
        // The null position given at construction reads as zero.
        Assert.Equal((false, Vector2.Zero, TouchPhase.Began), (_touch._touch_flag, _touch._touch_position, _touch._touch_phase));
        _host.Step();
        Assert.False(Poll()._touch_flag);

        _host.Press(new Vector2(100, 200));
        var began = Poll();
        // A step without movement takes the phase from Began to Stationary.
        _host.Step();
        var held = Poll();
        _host.MovePointer(new Vector2(120, 210));
        var moved = Poll();
        _host.Release();
        var ended = Poll();
        _host.Step();
        var after = Poll();

        // The snapshots are checked after the last poll, which works only because later polls
        // leave them unchanged.
        Assert.Equal((true, new Vector2(100, 200), TouchPhase.Began), (began._touch_flag, began._touch_position, began._touch_phase));
        Assert.Equal((true, TouchPhase.Stationary), (held._touch_flag, held._touch_phase));
        Assert.Equal((true, new Vector2(120, 210), TouchPhase.Moved), (moved._touch_flag, moved._touch_position, moved._touch_phase));
        Assert.Equal((true, TouchPhase.Ended), (ended._touch_flag, ended._touch_phase));
        // Only the flag falls after the touch; position and phase keep their last values, so
        // callers must test the flag first.
        Assert.Equal((false, new Vector2(120, 210), TouchPhase.Ended), (after._touch_flag, after._touch_position, after._touch_phase));
    }

    [Fact]
    public void A_snapshot_is_a_copy_that_later_polls_do_not_change()
    {
        _host.Press(new Vector2(5, 6));
        var snapshot = Poll();
        _host.Release();
        _host.Step();
        Poll();

        Assert.True(snapshot._touch_flag);
        Assert.Equal(TouchPhase.Began, snapshot._touch_phase);
        // The manager itself has moved on, so the unchanged snapshot is not just a poll that did
        // nothing.
        Assert.False(_touch._touch_flag);
    }
}
