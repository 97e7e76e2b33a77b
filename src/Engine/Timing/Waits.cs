namespace Engine.Timing;

/// <summary>Yielded by a routine: resume once this many seconds of scaled time have passed since the yield.</summary>
public sealed class WaitForSeconds(double seconds)
{
    public double Seconds { get; } = seconds;
}

/// <summary>Yielded by a routine: resume in the first step in which the condition holds (tested once per step).</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Yielded by a routine: resume in the first step in which the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Yielded by a routine: resume after the current frame has been drawn (screen capture).</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Something a routine can wait on: an HTTP request, a picture download, a review step.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }
}
