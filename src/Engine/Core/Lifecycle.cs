namespace Engine.Core;

/// <summary>
/// Runs the component hooks as objects are created, activated, deactivated and destroyed, and keeps the lists of
/// components that get frame hooks. Only active, enabled components are in those lists, so an object that stays
/// inactive costs nothing per frame. Frame hooks run in the order the components were enabled; for a built scene
/// that is tree order.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Scene _scene;
    private readonly List<Component?> _updaters = new();
    private readonly List<Component?> _lateUpdaters = new();
    private readonly List<Component> _startQueue = new();
    private readonly List<GameObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();

    public Lifecycle(Scene scene)
    {
        _scene = scene;
    }

    /// <summary>While true (scene building), creation hooks wait; FinishLoading runs them all.</summary>
    public bool Loading { get; set; }

    public int UpdaterCount => _updaters.Count(c => c is not null);

    public void OnComponentAdded(Component c)
    {
        if (Loading || !c.GameObject.ActiveInHierarchy)
        {
            return;
        }
        Wake(c);
    }

    /// <summary>Creation hook (once), then the enable hook when enabled.</summary>
    private void Wake(Component c)
    {
        if (!c.Awoken)
        {
            c.Awoken = true;
            c.NeedsStart = true;
            c.Awake();
            if (c.IsDestroyed || c.IsDestroyPending || !c.GameObject.ActiveInHierarchy)
            {
                return;
            }
        }
        if (c.Enabled && !c.EnabledCalled)
        {
            Enable(c);
        }
    }

    private void Enable(Component c)
    {
        c.EnabledCalled = true;
        Register(c);
        if (c.NeedsStart && !_startQueue.Contains(c))
        {
            _startQueue.Add(c);
        }
        c.OnEnable();
    }

    private void Disable(Component c)
    {
        if (!c.EnabledCalled)
        {
            return;
        }
        c.EnabledCalled = false;
        Unregister(c);
        c.OnDisable();
    }

    private void Register(Component c)
    {
        var type = c.GetType();
        if (c.UpdateSlot < 0 && MethodCache.OverridesHook(type, nameof(Component.Update)))
        {
            c.UpdateSlot = _updaters.Count;
            _updaters.Add(c);
        }
        if (c.LateUpdateSlot < 0 && MethodCache.OverridesHook(type, nameof(Component.LateUpdate)))
        {
            c.LateUpdateSlot = _lateUpdaters.Count;
            _lateUpdaters.Add(c);
        }
    }

    private void Unregister(Component c)
    {
        if (c.UpdateSlot >= 0)
        {
            _updaters[c.UpdateSlot] = null;
            c.UpdateSlot = -1;
        }
        if (c.LateUpdateSlot >= 0)
        {
            _lateUpdaters[c.LateUpdateSlot] = null;
            c.LateUpdateSlot = -1;
        }
    }

    public void OnComponentEnabledChanged(Component c)
    {
        if (Loading || !c.GameObject.ActiveInHierarchy || !c.Awoken)
        {
            return;
        }
        if (c.Enabled)
        {
            Enable(c);
        }
        else
        {
            Disable(c);
        }
    }

    /// <summary>Called when the object's "active in hierarchy" flipped; walks the subtree in tree order.</summary>
    public void OnHierarchyActiveChanged(GameObject root, bool active)
    {
        if (Loading)
        {
            return;
        }
        Walk(root, active);
    }

    private void Walk(GameObject o, bool active)
    {
        if (active && !o.ActiveInHierarchy)
        {
            return;
        }
        foreach (var c in o.Components.ToArray())
        {
            if (c.IsDestroyed)
            {
                continue;
            }
            if (active)
            {
                Wake(c);
            }
            else
            {
                Disable(c);
            }
        }
        foreach (var child in o.Children.ToArray())
        {
            if (child.ActiveSelf)
            {
                Walk(child, active);
            }
        }
    }

    /// <summary>Runs the creation hook of every component of the built scene (tree order), then their enable hooks.</summary>
    public void FinishLoading(IEnumerable<GameObject> roots)
    {
        Loading = false;
        var all = new List<Component>();
        foreach (var r in roots.ToArray())
        {
            Collect(r, all);
        }
        foreach (var c in all)
        {
            if (!c.Awoken && !c.IsDestroyed && c.GameObject.ActiveInHierarchy)
            {
                c.Awoken = true;
                c.NeedsStart = true;
                c.Awake();
            }
        }
        foreach (var c in all)
        {
            if (c.Awoken && !c.IsDestroyed && c.Enabled && !c.EnabledCalled && c.GameObject.ActiveInHierarchy)
            {
                Enable(c);
            }
        }
    }

    private static void Collect(GameObject o, List<Component> into)
    {
        if (!o.ActiveSelf)
        {
            return;
        }
        into.AddRange(o.Components);
        foreach (var child in o.Children)
        {
            Collect(child, into);
        }
    }

    /// <summary>Start hooks of components that became active and enabled; those started here also get their first frame hook this step.</summary>
    public void RunStarts()
    {
        var guard = 0;
        while (_startQueue.Count > 0 && guard++ < 64)
        {
            var batch = _startQueue.ToArray();
            _startQueue.Clear();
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
                c.Started = true;
                c.NeedsStart = false;
                _scene.Guard(c, nameof(Component.Start), c.Start);
            }
        }
    }

    public void RunUpdates() => RunList(_updaters, late: false);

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
            if (late)
            {
                _scene.Guard(c, nameof(Component.LateUpdate), c.LateUpdate);
            }
            else
            {
                _scene.Guard(c, nameof(Component.Update), c.Update);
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
        _startQueue.Remove(c);
        c.IsDestroyed = true;
        _scene.Scheduler.CancelAll(c);
        _scene.Routines.StopAll(c);
        if (c.Awoken)
        {
            _scene.Guard(c, nameof(Component.OnDestroy), c.OnDestroy);
        }
    }

    /// <summary>Destroy hooks for every awakened component, used when the whole scene closes.</summary>
    public void DestroyAll(IEnumerable<GameObject> roots)
    {
        foreach (var r in roots.ToArray())
        {
            QueueDestroy(r);
        }
        RunDestroys();
    }
}
