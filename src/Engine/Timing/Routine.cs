using System.Collections;
using Engine.Core;

namespace Engine.Timing;

/// <summary>
/// A timed routine: an iterator advanced by the scene. It yields null (next step), <see cref="WaitForSeconds"/>,
/// <see cref="WaitUntil"/>, <see cref="WaitWhile"/>, <see cref="WaitForEndOfFrame"/>, an <see cref="IAsyncOperation"/>,
/// another <see cref="Routine"/> (wait for it to finish) or a nested iterator (run inline as a sub-routine).
/// A routine keeps running while its owner is inactive, like delayed calls and tweens; it stops when stopped
/// explicitly or when its owner is destroyed.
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

    public bool IsRunning { get; private set; } = true;

    internal bool WaitsForEndOfFrame => _wait is WaitForEndOfFrame;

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
            case null:
                return !endOfFrame && clock.Frame >= _resumeFrame;
            case WaitForSeconds:
                return !endOfFrame && clock.Frame >= _resumeFrame && clock.Time + 1e-9 >= _due;
            case WaitUntil u:
                return !endOfFrame && clock.Frame >= _resumeFrame && u.Condition();
            case WaitWhile w:
                return !endOfFrame && clock.Frame >= _resumeFrame && !w.Condition();
            case Routine r:
                return !endOfFrame && !r.IsRunning;
            case IAsyncOperation op:
                return !endOfFrame && op.IsDone;
            default:
                return !endOfFrame && clock.Frame >= _resumeFrame;
        }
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

/// <summary>Starts and advances the routines of a scene.</summary>
public sealed class RoutineRunner
{
    private readonly Scene _scene;
    private readonly List<Routine> _routines = new();

    public RoutineRunner(Scene scene)
    {
        _scene = scene;
    }

    public int Count => _routines.Count(r => r.IsRunning);

    public IReadOnlyList<Routine> Running => _routines.Where(r => r.IsRunning).ToList();

    /// <summary>Starts a routine; its first segment runs before this returns.</summary>
    public Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (owner.IsDestroyed)
        {
            r.Stop();
            return r;
        }
        _routines.Add(r);
        r.Advance(_scene);
        return r;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in _routines)
        {
            if (r.Owner == owner)
            {
                r.Stop();
            }
        }
    }

    /// <summary>Advances every routine whose wait is over (routines started during this pass wait for a later step).</summary>
    internal void Tick(bool endOfFrame)
    {
        var snapshot = _routines.ToArray();
        foreach (var r in snapshot)
        {
            if (r.Owner.IsDestroyed)
            {
                r.Stop();
                continue;
            }
            if (r.Ready(_scene.Clock, endOfFrame))
            {
                r.Advance(_scene);
            }
        }
        _routines.RemoveAll(r => !r.IsRunning);
    }
}
