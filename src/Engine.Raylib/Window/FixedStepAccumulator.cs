using Engine.Timing;

namespace Engine.Raylib.Window;

/// <summary>
/// Turns real frame times into fixed logic steps. Real time accumulates; each drawn frame runs as many whole steps
/// as fit, at most <see cref="MaxStepsPerFrame"/>. When more are owed (a stall, a slow machine) the excess whole
/// steps are dropped and only the fraction of a step is kept, so the game slows down instead of spiralling.
/// Negative frame times (a clock going back) count as zero.
/// </summary>
public sealed class FixedStepAccumulator(double step = Clock.FixedStep, int maxStepsPerFrame = 5)
{
    // Frame times that are a whole number of steps up to rounding still count as whole steps.
    private const double Tolerance = 1e-7;

    public double Step { get; } = step;

    public int MaxStepsPerFrame { get; } = maxStepsPerFrame;

    /// <summary>Real time owed but not yet run, in seconds (always under one step after <see cref="Advance"/>).</summary>
    public double Backlog { get; private set; }

    /// <summary>Steps dropped so far because a frame owed more than the maximum.</summary>
    public long DroppedSteps { get; private set; }

    /// <summary>Adds a frame's real time and returns how many steps to run now.</summary>
    public int Advance(double elapsedSeconds)
    {
        Backlog += Math.Max(0, elapsedSeconds);
        var owed = (long)Math.Floor((Backlog + Tolerance) / Step);
        Backlog = Math.Max(0, Backlog - owed * Step);
        if (owed > MaxStepsPerFrame)
        {
            DroppedSteps += owed - MaxStepsPerFrame;
            owed = MaxStepsPerFrame;
        }
        return (int)owed;
    }
}
