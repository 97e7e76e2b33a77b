/*
 * Checks how FixedStepAccumulator turns uneven frame times into a whole number of steps of 1/60 s.
 * Advance adds a frame's time and returns the steps now due, keeping the remainder as Backlog for
 * the next call.
 */
using Engine.Raylib.Window;

namespace Engine.Raylib.Tests.Window;

public class FixedStepAccumulatorTests
{
    [Theory]
    [InlineData(60, 60)]
    [InlineData(144, 60)]
    [InlineData(120, 60)]
    [InlineData(75, 60)]
    [InlineData(30, 60)]
    [InlineData(15, 60)]
    public void One_second_of_frames_at_any_rate_runs_sixty_steps(int framesPerSecond, int steps)
    {
        var acc = new FixedStepAccumulator();
        var total = 0;
        var maxInFrame = 0;
        for (var i = 0; i < framesPerSecond; i++)
        {
            var n = acc.Advance(1.0 / framesPerSecond);
            total += n;
            maxInFrame = Math.Max(maxInFrame, n);
        }
        // The sum must be exact: rounding over 144 additions of 1/144 may not cost the last step.
        Assert.Equal(steps, total);
        // Steps must also be spread evenly: at most 1 per frame at 75 frames a second, and 4 at
        // 15.
        Assert.True(maxInFrame <= Math.Ceiling(60.0 / framesPerSecond), $"{maxInFrame} steps in one frame");
    }

    [Fact]
    public void A_stall_runs_at_most_the_cap_and_drops_the_rest()
    {
        var acc = new FixedStepAccumulator(maxStepsPerFrame: 5);
        Assert.Equal(5, acc.Advance(2.0));
        // Two seconds are 120 steps; 5 run and the other 115 are counted as dropped.
        Assert.Equal(115, acc.DroppedSteps);
        Assert.True(acc.Backlog < acc.Step);
        Assert.Equal(1, acc.Advance(1 / 60.0)); // back to normal at once: no spiral of catch-up frames
    }

    [Fact]
    public void Short_frames_carry_over_until_a_step_is_due()
    {
        var acc = new FixedStepAccumulator();
        Assert.Equal(0, acc.Advance(0.010));
        Assert.Equal(1, acc.Advance(0.010));
        // 0.020 s less one step of about 0.0167 leaves about 0.0033 s.
        Assert.Equal(0.020 - 1 / 60.0, acc.Backlog, 9);
    }

    [Theory]
    [InlineData(-1.0)]
    [InlineData(0.0)]
    public void Time_going_back_or_standing_still_runs_nothing(double elapsed)
    {
        var acc = new FixedStepAccumulator();
        Assert.Equal(0, acc.Advance(elapsed));
        Assert.Equal(0, acc.Backlog);
    }
}
