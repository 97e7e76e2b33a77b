/*
 * Checks how looping sequences treat their items when a pass ends, runs backwards or is jumped
 * over. A TweenRig supplies tweens of its X and Y, callbacks that append a name to Trace, and
 * StepSeconds to advance time. Some tests let time run, others place the sequence directly with
 * Goto. Since the tweens move linearly here, the expected values follow from the share of the pass
 * that has elapsed.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class SequenceLoopTests
{
    private const float Tolerance = 1e-4f;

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

    /// <summary>
    /// Both tweens drive X, the first from 0 and the second from 10. Rewinding them in reverse
    /// order leaves X at 0; going front to back would leave 10 showing through the interval. A pass
    /// lasts 1.25 s, so the check falls 0.1 s into the second.
    /// </summary>
    [Fact]
    public void Restart_writes_the_first_items_start_values_last_so_they_show_until_it_plays_again()
    {
        using var rig = new TweenRig();
        rig.Tweens.Sequence()
            .AppendInterval(0.25f)
            .Append(rig.TweenX(10f, 0.5f))
            .Append(rig.TweenX(20f, 0.5f))
            .SetLoops(2);

        rig.StepSeconds(1.25 + 0.1); // second pass, still in the leading interval

        Assert.Equal(0f, rig.X);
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

        // At 0.75 s the second pass has come back to 0.25 s, half-way along the tween. It has met
        // b again at 0.7 s and will meet a at 0.9 s.
        rig.StepSeconds(0.75);
        Assert.Equal(5f, rig.X, Tolerance);
        rig.StepSeconds(0.5);

        Assert.Equal(0f, rig.X);
        Assert.Equal(["a", "b", "b", "a"], rig.Trace);
    }

    /// <summary>
    /// A pass lasts 2 s and adds 10 to X, then -1 to Y. At 5.5 s two passes are done and the third
    /// is 1.5 s in: X has finished at 30 and Y is half-way from -2 to -3.
    /// </summary>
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

        // Eight passes of 0.25 s fit exactly into 2 s, so the callback at the very end of the
        // eighth must count too.
        Assert.Equal(8, passes);
        Assert.True(seq.IsActive);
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

    /// <summary>
    /// Goes forward, back and forward again, so that start values disturbed by the jump back would
    /// show in the last check. For Incremental, 2.5 s is 20 + 5 and 1.25 s is 10 + 2.5.
    /// </summary>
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

    /// <summary>
    /// The child fills 1 s with two passes of 0.5 s, and the outer second pass reads it from its
    /// end. At 1.6 s the child stands at 2 - 1.6 = 0.4 s, which is 0.8 of its first pass, hence 8.
    /// </summary>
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
