namespace Engine.Timing;

/// <summary>
/// The one clock of a scene. Logic advances in fixed steps of <see cref="FixedStep"/> (1/60 s) whatever the
/// display's rate; scaled time is the step count times the step, so it never drifts. Unscaled time is real time
/// since start-up in the window and equals scaled time on the headless host unless a source is given.
/// </summary>
public sealed class Clock
{
    public const double FixedStep = 1.0 / 60.0;

    private Func<double>? _unscaledSource;

    /// <summary>Logic steps run so far; 0 before the first step.</summary>
    public long Frame { get; private set; }

    /// <summary>Scaled time in seconds at the current step.</summary>
    public double Time => Frame * FixedStep;

    /// <summary>Length of one step in seconds.</summary>
    public double DeltaTime => FixedStep;

    /// <summary>Real seconds since start-up (the window), or <see cref="Time"/> (headless).</summary>
    public double UnscaledTime => _unscaledSource?.Invoke() ?? Time;

    /// <summary>Wall clock, injectable for tests (attribution's 24-hour window, notifications).</summary>
    public Func<DateTime> NowSource { get; set; } = () => DateTime.UtcNow;

    public DateTime Now => NowSource();

    public void SetUnscaledSource(Func<double>? source) => _unscaledSource = source;

    internal void Advance() => Frame++;
}
