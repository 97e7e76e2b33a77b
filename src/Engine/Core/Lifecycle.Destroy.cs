namespace Engine.Core;

// Destroys queued during a step and run at its end, and the destroy of everything when the scene closes.
internal sealed partial class Lifecycle
{
    public void QueueDestroy(GameObject o)
    {
        if (o.IsDestroyPending || o.IsDestroyed)
        {
            return;
        }
        o.IsDestroyPending = true;
        _destroyObjects.Add(o);
    }

    public void QueueDestroy(Component c)
    {
        if (c.IsDestroyPending || c.IsDestroyed)
        {
            return;
        }
        c.IsDestroyPending = true;
        _destroyComponents.Add(c);
    }

    public bool HasPendingDestroys => _destroyObjects.Count > 0 || _destroyComponents.Count > 0;

    /// <summary>End of frame: disable and destroy hooks of everything queued, then detach it.</summary>
    public void RunDestroys()
    {
        var guard = 0;
        while (HasPendingDestroys && guard++ < 16)
        {
            var comps = _destroyComponents.ToArray();
            _destroyComponents.Clear();
            foreach (var c in comps)
            {
                DestroyComponent(c);
                c.GameObjectOrNull?.RemoveComponentNow(c);
            }
            var objs = _destroyObjects.ToArray();
            _destroyObjects.Clear();
            foreach (var o in objs)
            {
                if (o.IsDestroyed)
                {
                    continue;
                }
                DestroyTree(o);
                o.DetachForDestroy();
            }
        }
    }

    private void DestroyTree(GameObject o)
    {
        foreach (var child in o.Children.ToArray())
        {
            DestroyTree(child);
        }
        foreach (var c in o.Components.ToArray())
        {
            DestroyComponent(c);
        }
        o.IsDestroyed = true;
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }
        Disable(c);
        if (_startQueued.Remove(c))
        {
            _startQueue.Remove(c);
        }
        c.IsDestroyed = true;
        _scene.Scheduler.CancelAll(c);
        _scene.Routines.StopAll(c);
        if (c.Awoken)
        {
            _scene.Guard(c, Hook.OnDestroy);
        }
    }

    /// <summary>
    /// Destroy hooks for every awakened component, used when the whole scene closes. Objects made by destroy hooks
    /// meanwhile are destroyed too (a bounded number of rounds).
    /// </summary>
    public void DestroyAll(IReadOnlyList<GameObject> roots)
    {
        for (var round = 0; round < 16 && (roots.Count > 0 || HasPendingDestroys); round++)
        {
            foreach (var r in roots.ToArray())
            {
                QueueDestroy(r);
            }
            RunDestroys();
        }
    }
}
