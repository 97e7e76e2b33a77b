using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class SequenceTests
{
    private const float Tolerance = 1e-4f;

    [Fact]
    public void Appended_tweens_play_one_after_another_and_each_starts_where_the_last_ended()
    {
        using var rig = new TweenRig();
        var seq = rig.Tweens.Sequence()
            .Append(rig.TweenX(10f, 1f))
            .Append(rig.TweenX(20f, 1f));

        Assert.Equal(2f, seq.Duration);
        rig.StepSeconds(0.5);
        Assert.Equal(5f, rig.X, Tolerance);
        rig.StepSeconds(1);
        Assert.Equal(15f, rig.X, Tolerance); // the second read its start (10) when the playhead reached it
        rig.StepSeconds(0.5);
        Assert.Equal(20f, rig.X);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Join_starts_with_the_last_appended_and_insert_places_at_a_time()
    {
        using var rig = new TweenRig();
        var z = 0f;
        var seq = rig.Tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(rig.TweenX(10f, 1f))
            .Join(rig.TweenY(10f, 0.5f))
            .Insert(0.25f, rig.Tweens.To(() => z, v => z = v, 10f, 0.5f).SetEase(Ease.Linear));

        Assert.Equal(1.5f, seq.Duration);
        seq.Goto(0.5f);
        Assert.Equal(0f, rig.X);
        Assert.Equal(0f, rig.Y);
        Assert.Equal(5f, z, Tolerance);
        seq.Goto(1f);
        Assert.Equal(5f, rig.X, Tolerance);
        Assert.Equal(10f, rig.Y);
        Assert.Equal(10f, z);
    }

    [Fact]
    public void Prepend_and_prepend_interval_move_everything_later()
    {
        using var rig = new TweenRig();
        var seq = rig.Tweens.Sequence()
            .Append(rig.TweenX(10f, 1f))
            .Prepend(rig.TweenY(10f, 0.5f))
            .PrependInterval(0.25f)
            .AppendInterval(0.25f);

        Assert.Equal(2f, seq.Duration);
        seq.Goto(0.5f);
        Assert.Equal(5f, rig.Y, Tolerance);
        Assert.Equal(0f, rig.X);
        seq.Goto(1.25f);
        Assert.Equal(10f, rig.Y);
        Assert.Equal(5f, rig.X, Tolerance);
        seq.Goto(1.9f);
        Assert.Equal(10f, rig.X);
        Assert.True(seq.IsActive); // the trailing interval is still playing
    }

    [Fact]
    public void Join_after_prepend_joins_the_prepended_tween()
    {
        using var rig = new TweenRig();
        var seq = rig.Tweens.Sequence()
            .Append(rig.TweenX(10f, 1f))
            .Prepend(rig.TweenY(10f, 0.5f))
            .JoinCallback(rig.Mark("joined"));

        seq.Goto(0f, fireCallbacks: true);

        Assert.Equal(["joined"], rig.Trace);
    }

    [Fact]
    public void Callbacks_crossed_by_one_step_fire_once_each_in_time_order_nested_ones_included()
    {
        using var rig = new TweenRig();
        var inner = rig.Tweens.Sequence().InsertCallback(0.0005f, rig.Mark("inner"));
        var seq = rig.Tweens.Sequence()
            .InsertCallback(0.003f, rig.Mark("c"))
            .InsertCallback(0.001f, rig.Mark("a"))
            .Insert(0.001f, inner)
            .InsertCallback(0.002f, rig.Mark("b"))
            .AppendInterval(1f);

        rig.Step(); // 1/60 s crosses all four

        Assert.Equal(["a", "inner", "b", "c"], rig.Trace);
        rig.Step(100);
        Assert.Equal(4, rig.Trace.Count);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void A_callback_sees_tweens_written_up_to_its_own_time_within_a_long_step()
    {
        using var rig = new TweenRig();
        var seen = float.NaN;
        rig.Tweens.Sequence()
            .Append(rig.TweenX(1f, 0.51f))
            .AppendCallback(() => seen = rig.X)
            .Append(rig.TweenX(2f, 0.5f));

        rig.StepSeconds(31.0 / 60.0); // 0.5167 s: past the callback at 0.51

        Assert.Equal(1f, seen);
        Assert.True(rig.X > 1f);
    }

    [Fact]
    public void Goto_with_callbacks_fires_every_crossed_callback_and_child_completion_in_order()
    {
        using var rig = new TweenRig();
        var seq = rig.Tweens.Sequence()
            .AppendCallback(rig.Mark("begin"))
            .Append(rig.TweenX(1f, 0.3f).OnComplete(rig.Mark("x done")))
            .AppendCallback(rig.Mark("middle"))
            .Append(rig.TweenY(1f, 0.3f).OnStart(rig.Mark("y start")).OnComplete(rig.Mark("y done")))
            .AppendCallback(rig.Mark("end"))
            .OnComplete(rig.Mark("sequence done"));

        seq.Goto(10f, fireCallbacks: true);

        Assert.Equal(["begin", "x done", "middle", "y start", "y done", "end", "sequence done"], rig.Trace);
        Assert.Equal(1f, rig.X);
        Assert.Equal(1f, rig.Y);
    }

    [Fact]
    public void Callback_only_sequence_fires_at_once_and_completes()
    {
        using var rig = new TweenRig();
        var seq = rig.Tweens.Sequence().AppendCallback(rig.Mark("a")).AppendCallback(rig.Mark("b"));

        rig.Step();

        Assert.Equal(["a", "b"], rig.Trace);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Restart_loops_send_items_back_to_their_first_start_values_and_fire_callbacks_every_pass()
    {
        using var rig = new TweenRig();
        var seq = rig.Tweens.Sequence()
            .AppendCallback(rig.Mark("start"))
            .Append(rig.TweenX(10f, 0.5f))
            .AppendCallback(rig.Mark("half"))
            .Append(rig.TweenX(20f, 0.5f))
            .AppendCallback(rig.Mark("end"))
            .SetLoops(3);

        rig.StepSeconds(1.25);
        Assert.Equal(5f, rig.X, Tolerance); // second pass, first tween half-way from 0 again
        rig.StepSeconds(2);

        Assert.Equal(20f, rig.X);
        Assert.Equal(
            ["start", "half", "end", "start", "half", "end", "start", "half", "end"],
            rig.Trace);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Yoyo_sequence_plays_back_visiting_callbacks_in_reverse()
    {
        using var rig = new TweenRig();
        rig.Tweens.Sequence()
            .Append(rig.TweenX(10f, 0.5f))
            .InsertCallback(0.1f, rig.Mark("a"))
            .InsertCallback(0.3f, rig.Mark("b"))
            .SetLoops(2, LoopType.Yoyo);

        rig.StepSeconds(0.75);
        Assert.Equal(5f, rig.X, Tolerance);
        rig.StepSeconds(0.5);

        Assert.Equal(0f, rig.X);
        Assert.Equal(["a", "b", "b", "a"], rig.Trace);
    }

    [Fact]
    public void Incremental_sequence_starts_each_pass_where_the_last_ended()
    {
        using var rig = new TweenRig();
        var seq = rig.Tweens.Sequence().Append(rig.TweenX(10f, 1f)).Append(rig.TweenY(-1f, 1f))
            .SetLoops(3, LoopType.Incremental);

        seq.Goto(2.5f);
        Assert.Equal(15f, rig.X, Tolerance);
        Assert.Equal(-1f, rig.Y, Tolerance);
        seq.Goto(5.5f);
        Assert.Equal(30f, rig.X, Tolerance);
        Assert.Equal(-2.5f, rig.Y, Tolerance);
        seq.Goto(6f);
        Assert.Equal(-3f, rig.Y, Tolerance);
    }

    [Fact]
    public void Endless_sequence_fires_its_callbacks_every_pass()
    {
        using var rig = new TweenRig();
        var passes = 0;
        var seq = rig.Tweens.Sequence().AppendInterval(0.25f).AppendCallback(() => passes++).SetLoops(-1);

        rig.StepSeconds(2);

        Assert.Equal(8, passes);
        Assert.True(seq.IsActive);
    }

    [Fact]
    public void Nested_sequence_with_delay_and_yoyo_loops_plays_on_the_outer_timeline()
    {
        using var rig = new TweenRig();
        var inner = rig.Tweens.Sequence().Append(rig.TweenX(10f, 0.5f)).SetLoops(2, LoopType.Yoyo).SetDelay(0.25f);
        var outer = rig.Tweens.Sequence()
            .AppendInterval(0.25f)
            .Append(inner)
            .AppendCallback(rig.Mark("after inner"));

        Assert.Equal(1.5f, outer.Duration);
        outer.Goto(0.75f);
        Assert.Equal(5f, rig.X, Tolerance);
        outer.Goto(1.125f);
        Assert.Equal(7.5f, rig.X, Tolerance);
        outer.Goto(1.375f);
        Assert.Equal(2.5f, rig.X, Tolerance);
        Assert.Empty(rig.Trace);
        outer.Goto(1.5f, fireCallbacks: true);
        Assert.Equal(0f, rig.X);
        Assert.Equal(["after inner"], rig.Trace);
    }

    [Fact]
    public void Nested_callbacks_fire_once_per_pass_of_a_looping_outer_sequence()
    {
        using var rig = new TweenRig();
        var inner = rig.Tweens.Sequence()
            .AppendCallback(rig.Mark("inner start"))
            .AppendInterval(0.1f)
            .AppendCallback(rig.Mark("inner end"));
        rig.Tweens.Sequence().Append(inner).AppendInterval(0.1f).SetLoops(2);

        rig.StepSeconds(1);

        Assert.Equal(["inner start", "inner end", "inner start", "inner end"], rig.Trace);
    }

    [Fact]
    public void Items_placed_in_a_sequence_do_not_run_on_their_own()
    {
        using var rig = new TweenRig();
        var child = rig.TweenX(10f, 1f);
        var seq = rig.Tweens.Sequence().AppendInterval(1f).Append(child);

        rig.StepSeconds(0.5);

        Assert.Equal(0f, rig.X);
        Assert.False(child.IsStarted);
        Assert.Same(seq, child.Parent);
        Assert.Equal(1, rig.Tweens.ActiveCount);
        seq.Pause();
        rig.StepSeconds(1);
        Assert.Equal(0f, rig.X);
        Assert.False(child.IsPlaying);
    }

    [Fact]
    public void Placing_errors_are_refused()
    {
        using var rig = new TweenRig();
        var seq = rig.Tweens.Sequence();
        var placed = rig.TweenX(1f, 1f);
        seq.Append(placed);
        var started = rig.TweenY(1f, 1f);
        rig.Step();

        Assert.Throws<InvalidOperationException>(() => rig.Tweens.Sequence().Append(placed));
        Assert.Throws<InvalidOperationException>(() => rig.Tweens.Sequence().Append(started));
        Assert.Throws<InvalidOperationException>(() => rig.Tweens.Sequence().Append(rig.TweenX(1f, 1f).SetLoops(-1)));
        Assert.Throws<InvalidOperationException>(() => seq.Append(seq));
        var outer = rig.Tweens.Sequence();
        var middle = rig.Tweens.Sequence();
        outer.Append(middle);
        Assert.Throws<InvalidOperationException>(() => middle.Append(outer));
        Assert.Throws<InvalidOperationException>(() => placed.SetLoops(2));
        Assert.Throws<InvalidOperationException>(() => placed.Goto(0.5f));
        Assert.Throws<InvalidOperationException>(() => seq.AppendInterval(1f)); // started in the step above
        using var other = new TweenRig();
        Assert.Throws<InvalidOperationException>(() => other.Tweens.Sequence().Append(rig.TweenX(1f, 1f)));
    }

    [Fact]
    public void Killing_a_sequence_kills_its_tweens()
    {
        using var rig = new TweenRig();
        var child = rig.TweenX(10f, 1f).OnKill(rig.Mark("child killed"));
        var seq = rig.Tweens.Sequence().Append(child).OnKill(rig.Mark("sequence killed"));
        rig.StepSeconds(0.5);

        seq.Kill();
        rig.StepSeconds(1);

        Assert.Equal(5f, rig.X, Tolerance);
        Assert.False(child.IsActive);
        Assert.Equal(["child killed", "sequence killed"], rig.Trace);
    }

    [Fact]
    public void Later_placed_of_overlapping_tweens_writes_last()
    {
        using var rig = new TweenRig();
        var seq = rig.Tweens.Sequence()
            .Append(rig.TweenX(10f, 1f))
            .Join(rig.TweenX(-10f, 1f));

        seq.Goto(0f); // both start, reading 0
        seq.Goto(0.5f);

        Assert.Equal(-5f, rig.X, Tolerance);
    }

    [Fact]
    public void Eased_sequence_bends_its_whole_timeline()
    {
        using var rig = new TweenRig();
        var seq = rig.Tweens.Sequence().Append(rig.TweenX(10f, 1f)).SetEase(Ease.InQuad);

        seq.Goto(0.5f);

        Assert.Equal(2.5f, rig.X, Tolerance);
    }

    [Theory]
    [InlineData(LoopType.Restart, 1.5f, 5f, 0.5f, 5f)]
    [InlineData(LoopType.Restart, 1.75f, 7.5f, 0.25f, 2.5f)]
    [InlineData(LoopType.Yoyo, 1.5f, 5f, 0.25f, 2.5f)]
    [InlineData(LoopType.Incremental, 2.5f, 25f, 0.5f, 5f)]
    [InlineData(LoopType.Incremental, 2.5f, 25f, 1.25f, 12.5f)]
    public void Going_back_across_passes_restores_the_earlier_pass(LoopType type, float first, float atFirst, float back,
        float expected)
    {
        using var rig = new TweenRig();
        var seq = rig.Tweens.Sequence().Append(rig.TweenX(10f, 1f)).SetLoops(3, type);

        seq.Goto(first);
        Assert.Equal(atFirst, rig.X, Tolerance);
        seq.Goto(back);
        Assert.Equal(expected, rig.X, Tolerance);
        seq.Goto(first);
        Assert.Equal(atFirst, rig.X, Tolerance);
    }

    [Theory]
    [InlineData(0.25f, 5f)]
    [InlineData(0.75f, 5f)]
    [InlineData(1.25f, 5f)] // backward pass at 0.75 of the child's run: its second pass, half-way
    [InlineData(1.6f, 8f)] // backward pass at 0.4: the child's first pass again
    [InlineData(2f, 0f)]
    public void Yoyo_sequence_plays_a_looping_child_backwards_through_its_passes(float time, float expected)
    {
        using var rig = new TweenRig();
        var seq = rig.Tweens.Sequence().Append(rig.TweenX(10f, 0.5f).SetLoops(2)).SetLoops(2, LoopType.Yoyo);

        seq.Goto(time);

        Assert.Equal(expected, rig.X, Tolerance);
    }
}
