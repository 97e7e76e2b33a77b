using System.Reflection;
using Engine.Core;

namespace Engine.Timing;

/// <summary>One pending delayed call.</summary>
public readonly record struct PendingCall(string Owner, string Method, double Due);

/// <summary>
/// Delayed calls by method name. A call is due when scaled time is at or past its due time; the calls due in one
/// step run by due time, then in scheduling order. A call scheduled while calls run waits for a later step, so
/// 0.001 s and 0.01 s mean "next step". Calls keep firing while their object is inactive and are dropped when
/// their component is destroyed. Several pending calls of one name are allowed.
/// </summary>
public sealed class Scheduler
{
    private readonly Scene _scene;
    private readonly List<Entry> _entries = new();
    private long _seq;
    private readonly HashSet<(Type, string)> _warned = new();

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

    public int Count => _entries.Count(e => !e.Cancelled);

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
                _scene.Log.Warning($"Invoke: {owner.GetType().Name} has no method named {methodName}");
            }
            return;
        }
        _entries.Add(new Entry
        {
            Owner = owner,
            Name = methodName,
            Method = method,
            Due = _scene.Clock.Time + Math.Max(0, seconds),
            Seq = _seq++,
        });
    }

    public void Cancel(Component owner, string methodName)
    {
        foreach (var e in _entries)
        {
            if (e.Owner == owner && e.Name == methodName)
            {
                e.Cancelled = true;
            }
        }
    }

    public void CancelAll(Component owner)
    {
        foreach (var e in _entries)
        {
            if (e.Owner == owner)
            {
                e.Cancelled = true;
            }
        }
    }

    public bool IsPending(Component owner, string methodName) =>
        _entries.Any(e => !e.Cancelled && e.Owner == owner && e.Name == methodName);

    public IReadOnlyList<PendingCall> Pending =>
        _entries.Where(e => !e.Cancelled).Select(e => new PendingCall(e.Owner.ToString(), e.Name, e.Due)).ToList();

    /// <summary>Runs the calls that are due now and were scheduled before this dispatch began.</summary>
    internal void RunDue()
    {
        var now = _scene.Clock.Time;
        var limit = _seq;
        var due = _entries.Where(e => !e.Cancelled && e.Seq < limit && e.Due <= now + 1e-9)
            .OrderBy(e => e.Due).ThenBy(e => e.Seq).ToList();
        foreach (var e in due)
        {
            if (e.Cancelled || e.Owner.IsDestroyed)
            {
                continue;
            }
            e.Cancelled = true; // consumed; a call cancelled by an earlier one in this batch does not run
            _scene.Guard(e.Owner, e.Name, () => e.Method.Invoke(e.Owner, null));
        }
        _entries.RemoveAll(e => e.Cancelled);
    }
}
