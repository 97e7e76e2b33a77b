using System.Reflection;
using Engine.Core;

namespace Engine.Timing;

/// <summary>One pending delayed call.</summary>
public readonly record struct PendingCall(string Owner, string Method, double Due);

/// <summary>
/// Delayed calls by method name (<see cref="Component.Invoke"/>), run in the delayed-call phase of each step,
/// after the frame hooks.
/// <list type="bullet">
/// <item>A call is due when scaled time is at or past its due time (scheduling time + delay; a negative delay
/// counts as 0). Due times are kept to the nanosecond, so delays that should meet at one instant do, whatever the
/// rounding of the steps they were scheduled in.</item>
/// <item>The calls due in one step run by due time, then in scheduling order (ties keep scheduling order).</item>
/// <item>A call scheduled while calls run waits for a later step, so 0, 0.001 s and 0.01 s mean "next step"
/// there; a call with no delay scheduled earlier in a step (a frame hook) runs in that step's phase.</item>
/// <item>Calls keep firing while their object is inactive and are dropped when their component is destroyed.</item>
/// <item>Several pending calls of one name are allowed; cancelling a name cancels all of them.</item>
/// <item>A name with no parameterless method logs one warning (per component type and name) and schedules nothing.</item>
/// <item>An exception in a call is logged and the other calls still run (unless <see cref="Scene.RethrowExceptions"/>).</item>
/// </list>
/// A step in which nothing is due costs one pass over the pending calls and allocates nothing.
/// </summary>
public sealed class Scheduler
{
    private const double DueTolerance = 1e-9;

    private static readonly Comparison<Entry> ByDueThenSeq = static (a, b) =>
    {
        var c = a.Due.CompareTo(b.Due);
        return c != 0 ? c : a.Seq.CompareTo(b.Seq);
    };

    private readonly Scene _scene;
    private readonly List<Entry> _entries = new();
    private readonly List<Entry> _due = new();
    private readonly HashSet<(Type, string)> _warned = new();
    private long _seq;
    private bool _hasCancelled;

    private sealed class Entry
    {
        public required Component Owner;
        public required string Name;
        public required MethodInfo Method;
        public required double Due;
        public required long Seq;
        public bool Cancelled;
    }

    public Scheduler(Scene scene)
    {
        _scene = scene;
    }

    /// <summary>Pending calls, cancelled ones left out.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var e in _entries)
            {
                if (!e.Cancelled)
                {
                    n++;
                }
            }
            return n;
        }
    }

    /// <summary>Schedules <paramref name="methodName"/> on <paramref name="owner"/> (see the class summary for when it runs).</summary>
    public void Schedule(Component owner, string methodName, double seconds)
    {
        if (owner.IsDestroyed)
        {
            return;
        }
        var method = MethodCache.Find(owner.GetType(), methodName);
        if (method is null)
        {
            if (_warned.Add((owner.GetType(), methodName)))
            {
                _scene.Log.Warning($"Invoke: {owner.GetType().Name} has no parameterless method named {methodName}");
            }
            return;
        }
        var delay = double.IsNaN(seconds) ? 0 : Math.Max(0, seconds);
        _entries.Add(new Entry
        {
            Owner = owner,
            Name = methodName,
            Method = method,
            Due = Math.Round(_scene.Clock.Time + delay, 9),
            Seq = _seq++,
        });
    }

    /// <summary>Cancels every pending call of that name on the component; takes effect at once.</summary>
    public void Cancel(Component owner, string methodName)
    {
        foreach (var e in _entries)
        {
            if (e.Owner == owner && e.Name == methodName && !e.Cancelled)
            {
                e.Cancelled = true;
                _hasCancelled = true;
            }
        }
    }

    /// <summary>Cancels every pending call of the component; takes effect at once.</summary>
    public void CancelAll(Component owner)
    {
        foreach (var e in _entries)
        {
            if (e.Owner == owner && !e.Cancelled)
            {
                e.Cancelled = true;
                _hasCancelled = true;
            }
        }
    }

    /// <summary>True while a call of that name on the component is pending (a call that is running is no longer pending).</summary>
    public bool IsPending(Component owner, string methodName)
    {
        foreach (var e in _entries)
        {
            if (!e.Cancelled && e.Owner == owner && e.Name == methodName)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The pending calls, for diagnostics.</summary>
    public IReadOnlyList<PendingCall> Pending =>
        _entries.Where(e => !e.Cancelled).Select(e => new PendingCall(e.Owner.ToString(), e.Name, e.Due)).ToList();

    /// <summary>Runs the calls that are due now and were scheduled before this dispatch began.</summary>
    internal void RunDue()
    {
        if (_entries.Count == 0)
        {
            return;
        }
        var now = _scene.Clock.Time + DueTolerance;
        var limit = _seq;
        foreach (var e in _entries)
        {
            if (!e.Cancelled && e.Seq < limit && e.Due <= now)
            {
                _due.Add(e);
            }
        }
        if (_due.Count > 0)
        {
            _due.Sort(ByDueThenSeq);
            try
            {
                foreach (var e in _due)
                {
                    if (e.Cancelled || e.Owner.IsDestroyed)
                    {
                        continue;
                    }
                    e.Cancelled = true; // consumed; a call cancelled by an earlier one in this batch does not run
                    _hasCancelled = true;
                    Run(e);
                }
            }
            finally
            {
                _due.Clear();
            }
        }
        if (_hasCancelled)
        {
            _hasCancelled = false;
            _entries.RemoveAll(static e => e.Cancelled);
        }
    }

    private void Run(Entry e)
    {
        try
        {
            e.Method.Invoke(e.Owner, null);
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            _scene.ReportException(e.Owner, e.Name, ex.InnerException);
        }
        catch (Exception ex) when (!_scene.RethrowExceptions)
        {
            _scene.ReportException(e.Owner, e.Name, ex);
        }
    }
}
