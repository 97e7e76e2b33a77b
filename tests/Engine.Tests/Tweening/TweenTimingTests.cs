/*
 * Checks when a tween reads its start value, which value it has at a given time, when it completes
 * and which callbacks run on the way. Each test builds its own TweenRig, whose X and Y are the
 * animated values, and sets up tweens through chained calls. Time then moves by Step, which the
 * expected values put at 1/60 s, by StepSeconds, or by Goto on the tween itself. Start values are
 * read at the first update, so what a test writes to X between creation and that update matters.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenTimingTests
{
    /// <summary>
    /// Allows for float rounding in values along the way. Checks that leave it out demand the exact
    /// float, as at the end of a tween.
    /// </summary>
    private const float Tolerance = 1e-4f;

    [Fact]
    public void Start_value_is_read_at_the_first_update_not_at_creation()
    {
        using var rig = new TweenRig();
        var tween = rig.TweenX(10f, 1f);
        // Written after creation: a tween that had captured its start early would begin at 0 and
        // give 10/60 instead of 4 + 6/60 = 4.1.
        rig.X = 4f;

        rig.Step();

        Assert.Equal(4f, tween.StartValue);
        Assert.Equal(4f + 6f / 60f, rig.X, Tolerance);
    }

    [Fact]
    public void Linear_tween_lands_on_each_step_and_ends_exactly_on_the_last()
    {
        using var rig = new TweenRig();
        rig.X = 0.1f;
        var tween = rig.TweenX(0.7f, 1f);

        // Stops one frame short of the end, so the last round expects 0.1 + 0.6 * 59/60 = 0.69
        // from a tween that is still active.
        for (var frame = 1; frame < 60; frame++)
        {
            rig.Step();
            Assert.Equal(0.1f + 0.6f * frame / 60f, rig.X, Tolerance);
            Assert.True(tween.IsActive);
        }
        rig.Step();

        Assert.Equal(0.7f, rig.X); // exactly, not 0.1 + 0.6 * 1
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.Equal(0, rig.Tweens.ActiveCount);
    }

    [Fact]
    public void Delay_waits_in_scaled_time_then_reads_the_start_value()
    {
        using var rig = new TweenRig();
        var tween = rig.TweenX(60f, 1f).SetDelay(0.5f).OnStart(rig.Mark("start"));

        // 29 steps are about 0.483 s, just short of the delay.
        rig.Step(29);
        Assert.Equal(0f, rig.X);
        Assert.False(tween.IsStarted);
        rig.X = 30f; // changed during the delay: becomes the start value

        rig.Step(); // 0.5 s: the delay is over
        Assert.Equal(["start"], rig.Trace);
        Assert.Equal(30f, tween.StartValue);
        // The step that ends the delay leaves no time over for the tween, so X has not moved from
        // its start value yet.
        Assert.Equal(30f, rig.X, Tolerance);

        // Half of the one-second duration: 30 + (60 - 30) * 0.5 = 45.
        rig.Step(30);
        Assert.Equal(45f, rig.X, Tolerance);
        rig.Step(30);
        Assert.Equal(60f, rig.X);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// Each pass takes 1 s from 0 to 10. Restart at 2.75 s is 0.75 into the third pass, so 7.5.
    /// Yoyo at 1.25 s is 0.25 into a backward pass, so 10 - 2.5 = 7.5. Incremental at 1.5 s adds 10
    /// for the finished pass, so 15. The rows at the full length show that the last pass keeps its
    /// end value and does not wrap round to another start.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 0.5f, 5f)]
    [InlineData(LoopType.Restart, 3, 1.5f, 5f)]
    [InlineData(LoopType.Restart, 3, 2.75f, 7.5f)]
    [InlineData(LoopType.Restart, 3, 3f, 10f)]
    [InlineData(LoopType.Yoyo, 2, 0.5f, 5f)]
    [InlineData(LoopType.Yoyo, 2, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 2, 1.75f, 2.5f)]
    [InlineData(LoopType.Yoyo, 2, 2f, 0f)]
    [InlineData(LoopType.Yoyo, 3, 2.5f, 5f)]
    [InlineData(LoopType.Yoyo, 3, 3f, 10f)]
    [InlineData(LoopType.Incremental, 3, 0.5f, 5f)]
    [InlineData(LoopType.Incremental, 3, 1.5f, 15f)]
    [InlineData(LoopType.Incremental, 3, 2.5f, 25f)]
    [InlineData(LoopType.Incremental, 3, 3f, 30f)]
    public void Loop_kinds_give_the_value_at_a_time(LoopType type, int loops, float time, float expected)
    {
        using var rig = new TweenRig();
        var tween = rig.TweenX(10f, 1f).SetLoops(loops, type);

        // ValueAt is asked first, before the tween has started; Goto must then write that same
        // value through the setter.
        Assert.Equal(expected, tween.ValueAt(time), Tolerance);
        tween.Goto(time);
        Assert.Equal(expected, rig.X, Tolerance);
    }

    [Fact]
    public void Yoyo_pass_applies_the_same_ease_to_the_reversed_time()
    {
        using var rig = new TweenRig();
        // Only a curved ease tells the two readings apart. At 1.25 s the reversed time gives
        // OutQuad(0.75) = 0.9375, so 9.375; easing the way back by itself would give 10 * (1 -
        // 0.4375) = 5.625.
        var tween = rig.TweenX(10f, 1f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);

        // 0.25 s into the backward pass reads the forward curve at 0.75 s.
        Assert.Equal(10f * Easing.Evaluate(Ease.OutQuad, 0.75f), tween.ValueAt(1.25f), Tolerance);
        Assert.Equal(10f * Easing.Evaluate(Ease.OutQuad, 0.25f), tween.ValueAt(1.75f), Tolerance);
    }

    [Theory]
    [InlineData(LoopType.Restart, 3)]
    [InlineData(LoopType.Yoyo, 2)]
    [InlineData(LoopType.Incremental, 4)]
    public void Stepping_through_loops_counts_every_pass_once_and_completes_once(LoopType type, int loops)
    {
        using var rig = new TweenRig();
        var steps = 0;
        var completes = 0;
        var tween = rig.TweenX(10f, 0.5f).SetLoops(loops, type)
            .OnStepComplete(() => steps++).OnComplete(() => completes++);

        // Runs one second past the end, so a step or completion counted again after the last pass
        // would show.
        rig.StepSeconds(0.5 * loops + 1);

        Assert.Equal(loops, steps);
        Assert.Equal(1, completes);
        Assert.Equal(loops, tween.CompletedLoops);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Endless_loops_keep_running_and_complete_ends_the_current_pass()
    {
        using var rig = new TweenRig();
        var steps = 0;
        var tween = rig.TweenX(10f, 0.5f).SetLoops(-1, LoopType.Yoyo).OnStepComplete(() => steps++);

        // 20 passes of 0.5 s and half of another. Passes count from 0, so the one now running has
        // index 20.
        rig.StepSeconds(10.25);

        Assert.True(tween.IsActive);
        Assert.Equal(20, steps);
        Assert.Equal(20, tween.CompletedLoops);
        Assert.Equal(5f, rig.X, Tolerance); // an even (forward) pass, half-way

        tween.Complete();

        Assert.Equal(10f, rig.X); // the end of that forward pass
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Relative_end_is_added_to_the_start_read_at_the_first_update()
    {
        using var rig = new TweenRig();
        var tween = rig.TweenX(10f, 1f).SetRelative();
        // Changed after SetRelative, so an end of 5 + 10 = 15 can only come from the value found
        // at the first update.
        rig.X = 5f;

        rig.StepSeconds(1);

        Assert.Equal(15f, rig.X);
        Assert.Equal(15f, tween.EndValue);
    }

    [Fact]
    public void From_jumps_to_the_given_value_at_the_first_update_and_returns()
    {
        using var rig = new TweenRig();
        rig.X = 5f;
        // The given value becomes the start and the value found at the first update the end: X
        // runs from -1 to 5, a span of 6, and one step gives -1 + 6/60 = -0.9.
        rig.TweenX(-1f, 1f).From();

        Assert.Equal(5f, rig.X); // nothing happens at creation
        rig.Step();
        Assert.Equal(-1f + 6f / 60f, rig.X, Tolerance);
        rig.StepSeconds(1);
        Assert.Equal(5f, rig.X);
    }

    [Fact]
    public void Zero_duration_tween_writes_its_end_and_completes_in_its_first_step()
    {
        using var rig = new TweenRig();
        // Endless passes of zero length would never use up any time, so the tween has to complete
        // after its first step despite the -1.
        var tween = rig.TweenX(3f, 0f).SetLoops(-1).OnStart(rig.Mark("start")).OnComplete(rig.Mark("complete"))
            .OnKill(rig.Mark("kill"));

        rig.Step();

        Assert.Equal(3f, rig.X);
        Assert.Equal(["start", "complete", "kill"], rig.Trace);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Callbacks_fire_in_order_over_a_whole_run()
    {
        using var rig = new TweenRig();
        var updates = 0;
        rig.TweenX(1f, 0.05f)
            .OnStart(rig.Mark("start"))
            .OnUpdate(() =>
            {
                updates++;
                rig.Trace.Add("update");
            })
            .OnStepComplete(rig.Mark("step"))
            .OnComplete(rig.Mark("complete"))
            .OnKill(rig.Mark("kill"));

        // More steps than the three it needs, so a callback running on after the kill would appear
        // in the trace.
        rig.Step(10);

        Assert.Equal(3, updates); // 0.05 s = 3 steps
        Assert.Equal(["start", "update", "update", "update", "step", "complete", "kill"], rig.Trace);
    }

    [Fact]
    public void Paused_tween_holds_its_value_and_resumes_where_it_stopped()
    {
        using var rig = new TweenRig();
        var tween = rig.TweenX(60f, 1f);
        rig.Step(15);

        tween.Pause();
        rig.Step(30);
        Assert.Equal(15f, rig.X, Tolerance);
        Assert.False(tween.IsPlaying);

        tween.Play();
        rig.Step(15);
        Assert.Equal(30f, rig.X, Tolerance);
        // Elapsed counts the 15 + 15 played steps, 0.5 s, and leaves out the 30 paused ones.
        Assert.Equal(0.5f, tween.Elapsed, Tolerance);
    }

    [Fact]
    public void ValueAt_does_not_write_and_Goto_moves_both_ways()
    {
        using var rig = new TweenRig();
        rig.X = 2f;
        var tween = rig.TweenX(12f, 1f);

        Assert.Equal(7f, tween.ValueAt(0.5f), Tolerance); // before starting: start from the getter
        Assert.Equal(2f, rig.X);
        Assert.False(tween.IsStarted);

        tween.Goto(0.75f);
        Assert.Equal(9.5f, rig.X, Tolerance);
        // Moving back works while the tween is active: 2 + 10 * 0.25 = 4.5. The jump to 1 s below
        // ends it, so that one comes last.
        tween.Goto(0.25f);
        Assert.Equal(4.5f, rig.X, Tolerance);
        Assert.True(tween.IsActive);

        tween.Goto(1f);
        Assert.Equal(12f, rig.X);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Goto_fires_callbacks_only_when_asked()
    {
        using var rig = new TweenRig();
        var quiet = rig.TweenX(1f, 1f).OnStart(rig.Mark("quiet start")).OnComplete(rig.Mark("quiet complete"))
            .OnKill(rig.Mark("quiet kill"));
        var loud = rig.TweenY(1f, 1f).OnStart(rig.Mark("loud start")).OnComplete(rig.Mark("loud complete"));

        // Without fireCallbacks the start and complete callbacks are skipped, but reaching the end
        // still kills the tween and OnKill is still called.
        quiet.Goto(1f);
        loud.Goto(1f, fireCallbacks: true);

        Assert.Equal(["quiet kill", "loud start", "loud complete"], rig.Trace);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_tween_goes_on()
    {
        // With rethrow off the test can step past the exception and look for it in the log
        // afterwards.
        using var rig = new TweenRig(rethrow: false);
        var tween = rig.TweenX(1f, 0.5f).OnUpdate(() => throw new InvalidOperationException("boom"));

        rig.StepSeconds(0.5);

        Assert.Equal(1f, rig.X);
        Assert.True(tween.IsComplete);
        Assert.True(rig.Scene.Log.Contains("boom", Engine.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void A_throwing_setter_kills_only_that_tween()
    {
        using var rig = new TweenRig(rethrow: false);
        // The setter throws on every write, so this tween ends inactive without ever being
        // complete, while its neighbour runs its full second.
        var bad = rig.Tweens.To(() => 0f, _ => throw new InvalidOperationException("bad setter"), 1f, 1f);
        var good = rig.TweenX(1f, 1f);

        rig.StepSeconds(1);

        Assert.False(bad.IsActive);
        Assert.False(bad.IsComplete);
        Assert.True(good.IsComplete);
        Assert.True(rig.Scene.Log.Contains("bad setter", Engine.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void A_tween_made_inside_a_tween_callback_first_moves_in_the_next_step()
    {
        using var rig = new TweenRig();
        Tweener<float>? second = null;
        // Lasts a single step, so its callback creates the second tween while that step is still
        // being worked through.
        rig.TweenX(1f, 1f / 60f).OnComplete(() => second = rig.TweenY(60f, 1f));

        rig.Step();
        Assert.NotNull(second);
        Assert.Equal(0f, rig.Y);
        Assert.False(second.IsStarted);

        // The second tween's own first step: 60 * 1/60 = 1.
        rig.Step();
        Assert.Equal(1f, rig.Y, Tolerance);
    }
}
