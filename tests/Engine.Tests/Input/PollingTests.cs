using System.Numerics;
using Engine.Hosting;
using Engine.Input;

namespace Engine.Tests.Input;

/// <summary>Records what the polling API says in each step's frame hook.</summary>
internal sealed class PollProbe : Engine.Core.Component
{
    public List<string> Seen { get; } = new();

    protected internal override void Update()
    {
        var input = Engine.Input.Input.Of(Scene);
        var touch = input.TouchCount > 0 ? input.GetTouch(0).Phase.ToString() : "-";
        var flags = (input.PrimaryDown ? "D" : "") + (input.PrimaryHeld ? "H" : "") + (input.PrimaryUp ? "U" : "");
        var keys = (input.KeyDown(Key.Escape) ? " esc" : "") + (input.KeyDown(Key.R) ? " r" : "") + (input.BackPressed ? " back" : "");
        Seen.Add($"{input.TouchCount} {touch} {flags}{keys}");
    }
}

public sealed class PollingTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly PollProbe _probe;

    public PollingTests()
    {
        _probe = new Engine.Core.GameObject("probe", null, _host.Scene).AddComponent<PollProbe>();
        _host.Step();
        _probe.Seen.Clear();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_press_move_hold_release_reads_as_touch_phases_in_the_hooks_of_each_step()
    {
        _host.Press(new Vector2(100, 100));
        _host.MovePointer(new Vector2(120, 100));
        _host.Step();
        _host.Release();
        _host.Step();
        Assert.Equal(["1 Began DH", "1 Moved H", "1 Stationary H", "1 Ended U", "0 - "], _probe.Seen);
    }

    [Fact]
    public void A_press_began_anywhere_is_seen_even_where_nothing_is_hit()
    {
        _host.Press(new Vector2(3, 3));
        var input = _host.Events.Input;
        Assert.True(input.PressBeganThisStep);
        Assert.True(input.GetMouseButtonDown(0));
        Assert.False(input.GetMouseButtonDown(1));
        Assert.Null(_host.Events.Pointer.PointerPress);
        Assert.Equal(new Vector2(3, 3), input.GetTouch(0).PressPosition);
        _host.Step();
        Assert.False(input.PressBeganThisStep);
        Assert.True(input.GetMouseButton(0));
    }

    [Fact]
    public void Keys_and_wheel_last_exactly_one_step()
    {
        _host.PressKey(Key.Escape);
        _host.InputState.PressKey(Key.R);
        _host.Scroll(2f);
        _host.Step();
        Assert.Equal(["0 -  esc", "0 -  r", "0 - "], _probe.Seen);
        Assert.Equal(Vector2.Zero, _host.Events.Input.Wheel);
    }

    [Fact]
    public void The_back_key_is_its_own_event_for_exactly_one_step_and_no_keyboard_key()
    {
        _host.PressBack();
        _host.Step();
        _host.InputState.PressBack();
        _host.PressKey(Key.R);
        Assert.Equal(["0 -  back", "0 - ", "0 -  r back"], _probe.Seen);
    }

    [Fact]
    public void GetTouch_without_a_touch_throws()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _host.Events.Input.GetTouch(0));
    }

    [Fact]
    public void A_cancelled_press_ends_as_canceled_and_needs_a_release_before_the_next_press()
    {
        _host.Press(new Vector2(50, 50));
        _host.Events.CancelPointer();
        _host.Step();
        _host.Step(); // still physically held
        _host.Release();
        _host.Press(new Vector2(50, 50));
        Assert.Equal(["1 Began DH", "1 Canceled U", "0 - ", "0 - ", "1 Began DH"], _probe.Seen);
    }

    [Fact]
    public void Every_scene_gets_one_event_system()
    {
        var a = EventSystem.Get(_host.Scene);
        Assert.Same(a, EventSystem.Get(_host.Scene));
        Assert.Same(a, _host.Events);
        using var other = new HeadlessHost();
        Assert.NotSame(a, EventSystem.Get(other.Scene));
    }
}
