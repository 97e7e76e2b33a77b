namespace Engine.Timing;

/// <summary>
/// The one clock of a scene. Logic advances in fixed steps of <see cref="FixedStep"/> (1/60 s) whatever the
/// display's rate; scaled time is the step count divided by <see cref="StepsPerSecond"/>, so it never drifts:
/// after 60 steps it is exactly 1.0, after 100000 steps exactly 100000 / 60.0.
/// Unscaled time is real time since start-up in the window and equals scaled time on the headless host unless a
/// source is given.
/// </summary>
public sealed class Clock
{
    /// <summary>Logic steps per second of scaled time.</summary>
    public const int StepsPerSecond = 60;

    /// <summary>Length of one logic step in seconds (1/60).</summary>
    public const double FixedStep = 1.0 / StepsPerSecond;

    private Func<double>? _unscaledSource;

    /// <summary>Logic steps run so far; 0 before the first step. It goes up by one at the very start of each step.</summary>
    public long Frame { get; private set; }

    /// <summary>Scaled time in seconds at the current step: <see cref="Frame"/> / 60, correctly rounded (no accumulated error).</summary>
    public double Time => Frame / (double)StepsPerSecond;

    /// <summary>Length of one step in seconds.</summary>
    public double DeltaTime => FixedStep;

    /// <summary>Real seconds since start-up (the window), or <see cref="Time"/> (headless).</summary>
    public double UnscaledTime => _unscaledSource?.Invoke() ?? Time;

    /// <summary>Wall clock, injectable for tests (attribution's 24-hour window, notifications).</summary>
    public Func<DateTime> NowSource { get; set; } = () => DateTime.UtcNow;

    public DateTime Now => NowSource();

    /// <summary>Gives the source of <see cref="UnscaledTime"/> (the window's real-time clock); null goes back to scaled time.</summary>
    public void SetUnscaledSource(Func<double>? source) => _unscaledSource = source;

    internal void Advance() => Frame++;
}
