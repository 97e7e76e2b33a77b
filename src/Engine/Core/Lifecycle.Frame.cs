namespace Engine.Core;

// The start phase and the frame-hook lists of a step.
internal sealed partial class Lifecycle
{
    /// <summary>
    /// Start hooks of components that became active and enabled, in the order they were enabled; those started here
    /// also get their first frame hook this step. Components enabled by a start hook start in this phase too.
    /// A component that is not active and enabled now waits for its next enable; one whose destroy is pending
    /// never starts (and so never gets frame hooks).
    /// </summary>
    public void RunStarts()
    {
        var guard = 0;
        while (_startQueue.Count > 0 && guard++ < 64)
        {
            var batch = _startQueue.ToArray();
            _startQueue.Clear();
            _startQueued.Clear();
            foreach (var c in batch)
            {
                if (c.IsDestroyed || c.Started)
                {
                    continue;
                }
                if (!c.IsActiveAndEnabled)
                {
                    continue; // queued again on its next enable
                }
                if (IsGoingAway(c))
                {
                    continue;
                }
                c.Started = true;
                c.NeedsStart = false;
                _scene.Guard(c, Hook.Start);
            }
        }
    }

    private static bool IsGoingAway(Component c)
    {
        if (c.IsDestroyPending)
        {
            return true;
        }
        for (var o = c.GameObjectOrNull; o is not null; o = o.Parent)
        {
            if (o.IsDestroyPending)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Frame hooks of started, active, enabled components. Components listed during this pass wait for the next step.</summary>
    public void RunUpdates() => RunList(_updaters, late: false);

    /// <summary>Late frame hooks, same rules as <see cref="RunUpdates"/>.</summary>
    public void RunLateUpdates() => RunList(_lateUpdaters, late: true);

    private void RunList(List<Component?> list, bool late)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c is null || !c.Started || c.IsDestroyed || !c.IsActiveAndEnabled)
            {
                continue;
            }
            // Called directly rather than through Guard: no delegate per component per step.
            try
            {
                if (late)
                {
                    c.LateUpdate();
                }
                else
                {
                    c.Update();
                }
            }
            catch (Exception ex) when (!_scene.RethrowExceptions)
            {
                _scene.ReportException(c, late ? nameof(Component.LateUpdate) : nameof(Component.Update), ex);
            }
        }
        Compact(list, late);
    }

    private static void Compact(List<Component?> list, bool late)
    {
        var nulls = 0;
        foreach (var c in list)
        {
            if (c is null)
            {
                nulls++;
            }
        }
        if (nulls < 32 || nulls * 2 < list.Count)
        {
            return;
        }
        var kept = list.Where(c => c is not null).ToList();
        list.Clear();
        for (var i = 0; i < kept.Count; i++)
        {
            var c = kept[i]!;
            if (late)
            {
                c.LateUpdateSlot = i;
            }
            else
            {
                c.UpdateSlot = i;
            }
            list.Add(c);
        }
    }
}
