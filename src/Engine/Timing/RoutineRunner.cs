using System.Collections;
using Engine.Core;

namespace Engine.Timing;

/// <summary>
/// Starts and advances the routines of a scene (see <see cref="Routine"/> for when each one goes on).
/// Routines advance in the order they were started; a pass in which no routine is ready allocates nothing.
/// </summary>
public sealed class RoutineRunner
{
    private readonly Scene _scene;
    private readonly List<Routine> _routines = new();

    public RoutineRunner(Scene scene)
    {
        _scene = scene;
    }

    /// <summary>Routines still running.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var r in _routines)
            {
                if (r.IsRunning)
                {
                    n++;
                }
            }
            return n;
        }
    }

    /// <summary>The routines still running, for diagnostics.</summary>
    public IReadOnlyList<Routine> Running => _routines.Where(r => r.IsRunning).ToList();

    /// <summary>
    /// Starts a routine; its first segment runs before this returns. It runs whether or not the owner is active;
    /// for a destroyed owner nothing runs and the routine comes back stopped.
    /// </summary>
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

    /// <summary>Stops every routine of the component at once.</summary>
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

    /// <summary>
    /// Advances every routine whose wait is over. Routines started during this pass wait for a later one; a routine
    /// waiting on another that finished during this pass goes on right after it, in this pass.
    /// </summary>
    internal void Tick(bool endOfFrame)
    {
        var count = _routines.Count;
        if (count == 0)
        {
            return;
        }
        var clock = _scene.Clock;
        var ended = false;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning)
            {
                ended = true;
                continue;
            }
            if (r.Owner.IsDestroyed)
            {
                r.Stop();
                ended = true;
                continue;
            }
            if (r.Ready(clock, endOfFrame))
            {
                r.Advance(_scene);
                ended |= !r.IsRunning;
            }
        }
        if (ended)
        {
            ResumeWaitersOfEndedRoutines();
            _routines.RemoveAll(static r => !r.IsRunning);
        }
    }

    /// <summary>Resumes routines waiting on one that ended after they were visited in this pass.</summary>
    private void ResumeWaitersOfEndedRoutines()
    {
        var resumed = true;
        for (var round = 0; resumed && round < 64; round++)
        {
            resumed = false;
            for (var i = 0; i < _routines.Count; i++)
            {
                var r = _routines[i];
                if (r.AwaitedRoutineEnded && !r.Owner.IsDestroyed)
                {
                    r.Advance(_scene);
                    resumed = true;
                }
            }
        }
    }
}
