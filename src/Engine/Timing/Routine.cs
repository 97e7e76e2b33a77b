using System.Collections;
using Engine.Core;

namespace Engine.Timing;

/// <summary>
/// A timed routine: an iterator advanced by the scene. Its first segment runs inside
/// <see cref="Component.StartRoutine"/>; after that it runs in the routine phase of a step (after the delayed
/// calls) or, for <see cref="WaitForEndOfFrame"/>, in <see cref="Scene.EndOfFrame"/>. What it yields decides when
/// it goes on:
/// <list type="bullet">
/// <item>null or any other value: the next step.</item>
/// <item><see cref="WaitForSeconds"/>: the first step whose time is at or past the time of the yield plus the seconds
/// (an absolute due time, so successive waits do not gather rounding error); never the step of the yield.</item>
/// <item><see cref="WaitUntil"/>/<see cref="WaitWhile"/>: the condition is tested once per step, from the next step
/// on, and the routine goes on in the first step in which it passes.</item>
/// <item><see cref="WaitForEndOfFrame"/>: the next end of frame (after drawing).</item>
/// <item><see cref="IAsyncOperation"/>: the first step, from the next one on, in which it is done.</item>
/// <item>another <see cref="Routine"/>: right after that routine finishes (in the same pass, whatever the order the
/// two were started in), at once when it has already finished, or at the next pass when it was stopped.</item>
/// <item>a nested iterator: run inline as a sub-routine; the routine goes on when the nested one ends.</item>
/// </list>
/// DECIDED: a routine keeps running while its owner is inactive or disabled, like delayed calls and tweens; it
/// stops when stopped explicitly, when it throws (the exception is logged) or when its owner is destroyed.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private object? _wait;
    private double _due;
    private long _resumeFrame;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }

    /// <summary>True until the routine ends, throws or is stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    internal bool WaitsForEndOfFrame => _wait is WaitForEndOfFrame;

    /// <summary>True when the routine waits on another routine that is no longer running.</summary>
    internal bool AwaitedRoutineEnded => IsRunning && _wait is Routine { IsRunning: false };

    /// <summary>Stops the routine at once; it never resumes.</summary>
    public void Stop() => IsRunning = false;

    /// <summary>Whether the routine may advance now.</summary>
    internal bool Ready(Clock clock, bool endOfFrame)
    {
        if (!IsRunning)
        {
            return false;
        }
        switch (_wait)
        {
            case WaitForEndOfFrame:
                return endOfFrame;
            case Routine r:
                return !r.IsRunning;
        }
        if (endOfFrame || clock.Frame < _resumeFrame)
        {
            return false;
        }
        return _wait switch
        {
            WaitForSeconds => clock.Time + 1e-9 >= _due,
            WaitUntil u => u.Condition(),
            WaitWhile w => !w.Condition(),
            IAsyncOperation op => op.IsDone,
            _ => true,
        };
    }

    /// <summary>Runs the routine up to its next wait.</summary>
    internal void Advance(Scene scene)
    {
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                IsRunning = false;
                scene.ReportException(Owner, "routine", ex);
                return;
            }
            if (!moved)
            {
                _stack.Pop();
                continue;
            }
            var y = top.Current;
            if (y is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            if (y is Routine { IsRunning: false })
            {
                continue; // already finished: nothing to wait for
            }
            SetWait(y, scene.Clock);
            return;
        }
        IsRunning = false;
    }

    private void SetWait(object? y, Clock clock)
    {
        _wait = y;
        _resumeFrame = clock.Frame + 1;
        if (y is WaitForSeconds s)
        {
            _due = clock.Time + s.Seconds;
        }
    }

    public override string ToString() => $"routine on {Owner} waiting {_wait?.GetType().Name ?? "next step"}";
}
