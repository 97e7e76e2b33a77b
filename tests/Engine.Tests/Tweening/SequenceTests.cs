/*
 * Checks how a sequence lays tweens, intervals, callbacks and nested sequences on one timeline,
 * and how it plays, refuses and kills them. A test usually takes a fresh TweenRig, chains the
 * placing calls, then moves the playhead by stepping frames or by jumping with Goto. The rig's X
 * and Y tweens are linear, so values partway through can be worked out by hand. Callbacks made
 * with Mark add their name to the rig's Trace, so its order is the order of firing. Placing has to
 * come before the first step, because a started sequence refuses further items.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class SequenceTests
{
    /// <summary>
    /// Allows for rounding in values read partway through a tween. End values are compared without
    /// it, so a tween must land exactly on its end.
    /// </summary>
    private const float Tolerance = 1e-4f;

    [Fact]
    public void Appended_tweens_play_one_after_another_and_each_starts_where_the_last_ended()
    {
        using var rig = new TweenRig();
        var seq = rig.Tweens.Sequence()
            .Append(rig.TweenX(10f, 1f))
            .Append(rig.TweenX(20f, 1f));

        Assert.Equal(2f, seq.Duration);
        // The playhead stops at 0.5, 1.5 and 2 s: halfway through the first tween (5), halfway
        // from 10 to 20 in the second (15), and at the end, where the sequence also stops being
        // active.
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
        // The interval fills 0 to 0.5 s, X runs from 0.5 to 1.5, Y joins it from 0.5 to 1, and z
        // runs from 0.25 to 0.75. At 0.5 s z is therefore halfway while X and Y are only starting,
        // and the length is 1.5 s because the joined and inserted items end earlier.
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
        // Each prepend pushes what is already placed. Y first takes 0 to 0.5 s and X moves to 0.5,
        // then the interval moves Y to 0.25 to 0.75 and X to 0.75 to 1.75. The last interval ends
        // at 2 s.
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

        // The joined callback sits at 0 with Y, not at 0.5 with the shifted X, so a jump to 0 is
        // enough to fire it. This also shows that a callback exactly at the playhead's starting
        // point counts as crossed.
        seq.Goto(0f, fireCallbacks: true);

        Assert.Equal(["joined"], rig.Trace);
    }

    [Fact]
    public void Callbacks_crossed_by_one_step_fire_once_each_in_time_order_nested_ones_included()
    {
        using var rig = new TweenRig();
        // The nested sequence starts first but its callback (0.0015) falls between the outer ones.
        var inner = rig.Tweens.Sequence().InsertCallback(0.0015f, rig.Mark("inner"));
        var seq = rig.Tweens.Sequence()
            .InsertCallback(0.003f, rig.Mark("c"))
            .InsertCallback(0.001f, rig.Mark("a"))
            .Insert(0f, inner)
            .InsertCallback(0.002f, rig.Mark("b"))
            .AppendInterval(1f);

        rig.Step(); // 1/60 s crosses all four

        Assert.Equal(["a", "inner", "b", "c"], rig.Trace);
        // Runs well past the 1 s interval, so a callback that fired a second time would raise the
        // count above four.
        rig.Step(100);
        Assert.Equal(4, rig.Trace.Count);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void A_callback_sees_tweens_written_up_to_its_own_time_within_a_long_step()
    {
        using var rig = new TweenRig();
        // NaN is not equal to 1, so the test also fails if the callback does not run.
        var seen = float.NaN;
        rig.Tweens.Sequence()
            .Append(rig.TweenX(1f, 0.51f))
            .AppendCallback(() => seen = rig.X)
            .Append(rig.TweenX(2f, 0.5f));

        // The last frame goes from 0.5 to 0.5167 s. X was about 0.98 before it and is about 1.013
        // after it, so the callback can read exactly 1 only if the first tween is finished before
        // it runs and the second is written afterwards.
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

        // The target lies far beyond the 0.6 s length, so a single jump crosses the whole
        // timeline. Where items share a time, as at 0.3 s, the first tween's completion comes
        // before the callback, and the callback before the next tween's start.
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

        // The sequence has no length, so one step both fires the two callbacks in placing order
        // and completes it.
        rig.Step();

        Assert.Equal(["a", "b"], rig.Trace);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Nested_sequence_with_delay_and_yoyo_loops_plays_on_the_outer_timeline()
    {
        using var rig = new TweenRig();
        // Lasts 0.25 + 2 × 0.5 = 1.25 s, as the delay and both passes count towards the length.
        // Placed at 0.25 s, it ends at 1.5 s.
        var inner = rig.Tweens.Sequence().Append(rig.TweenX(10f, 0.5f)).SetLoops(2, LoopType.Yoyo).SetDelay(0.25f);
        var outer = rig.Tweens.Sequence()
            .AppendInterval(0.25f)
            .Append(inner)
            .AppendCallback(rig.Mark("after inner"));

        Assert.Equal(1.5f, outer.Duration);
        outer.Goto(0.75f);
        Assert.Equal(5f, rig.X, Tolerance);
        // 1.125 s outside is 0.625 s after the inner delay, or 0.125 s into the backward pass: 10
        // - 2.5 = 7.5. At 1.375 s the same sum gives 2.5.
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
    public void Items_placed_in_a_sequence_do_not_run_on_their_own()
    {
        using var rig = new TweenRig();
        var child = rig.TweenX(10f, 1f);
        var seq = rig.Tweens.Sequence().AppendInterval(1f).Append(child);

        rig.StepSeconds(0.5);

        Assert.Equal(0f, rig.X);
        Assert.False(child.IsStarted);
        Assert.Same(seq, child.Parent);
        // Only the sequence is counted; the placed child no longer counts by itself.
        Assert.Equal(1, rig.Tweens.ActiveCount);
        // Unpaused, the next second would bring the playhead to 1.5 s and X to 5. The child also
        // reports that it is not playing while its parent is paused.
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
        // Starts both the loose Y tween and the sequence, which the refusals below depend on.
        rig.Step();

        Assert.Throws<InvalidOperationException>(() => rig.Tweens.Sequence().Append(placed));
        Assert.Throws<InvalidOperationException>(() => rig.Tweens.Sequence().Append(started));
        Assert.Throws<InvalidOperationException>(() => rig.Tweens.Sequence().Append(rig.TweenX(1f, 1f).SetLoops(-1)));
        Assert.Throws<InvalidOperationException>(() => seq.Append(seq));
        var outer = rig.Tweens.Sequence();
        var middle = rig.Tweens.Sequence();
        outer.Append(middle);
        // Outer already holds middle, so this would close a loop of parents.
        Assert.Throws<InvalidOperationException>(() => middle.Append(outer));
        // Once placed, a tween can be neither reconfigured nor moved by itself.
        Assert.Throws<InvalidOperationException>(() => placed.SetLoops(2));
        Assert.Throws<InvalidOperationException>(() => placed.Goto(0.5f));
        Assert.Throws<InvalidOperationException>(() => seq.AppendInterval(1f)); // started in the step above
        // A second rig has its own scene and manager, and a tween cannot be placed across
        // managers.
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
        // Half a second had brought X to 5. The further second shows that nothing writes it after
        // the kill.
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
        // InQuad squares the progress, so half the time puts the playhead at 0.25 and the linear
        // child at 2.5.
        var seq = rig.Tweens.Sequence().Append(rig.TweenX(10f, 1f)).SetEase(Ease.InQuad);

        seq.Goto(0.5f);

        Assert.Equal(2.5f, rig.X, Tolerance);
    }
}
