namespace Engine.Core;

/// <summary>
/// Runs the component hooks as objects are created, activated, deactivated and destroyed, and keeps the lists of
/// components that get frame hooks. Only active, enabled components that override a frame hook are in those lists,
/// so an object that stays inactive costs nothing per frame. Frame hooks run in the order the components were
/// enabled; for a built scene that is tree order. Every hook is guarded: an exception is logged with the component
/// and hook (or rethrown with <see cref="Scene.RethrowExceptions"/>) and the walk goes on.
/// </summary>
internal sealed partial class Lifecycle
{
    private readonly Scene _scene;
    private readonly List<Component?> _updaters = new();
    private readonly List<Component?> _lateUpdaters = new();
    private readonly List<Component> _startQueue = new();
    // Membership of the start queue: a list of thousands of new rows must not be scanned for every one of them.
    private readonly HashSet<Component> _startQueued = new(ReferenceEqualityComparer.Instance);
    private readonly List<GameObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();
    private readonly List<Component> _walkComponents = new();
    private readonly List<GameObject> _walkChildren = new();
    private int _frameHookCount;

    public Lifecycle(Scene scene)
    {
        _scene = scene;
    }

    /// <summary>
    /// While true (scene building), creation hooks of new components wait; FinishLoading runs them all. Components
    /// that were already awake keep getting their enable and disable hooks as their objects change.
    /// </summary>
    public bool Loading { get; set; }

    /// <summary>Components in the per-frame lists (frame hook or late frame hook), each counted once.</summary>
    public int UpdaterCount => _frameHookCount;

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
            AwakeOnce(c);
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

    private void AwakeOnce(Component c)
    {
        c.Awoken = true;
        c.NeedsStart = true;
        _scene.Guard(c, Hook.Awake);
    }

    private void Enable(Component c)
    {
        c.EnabledCalled = true;
        Register(c);
        if (c.NeedsStart && _startQueued.Add(c))
        {
            _startQueue.Add(c);
        }
        _scene.Guard(c, Hook.OnEnable);
    }

    private void Disable(Component c)
    {
        if (!c.EnabledCalled)
        {
            return;
        }
        c.EnabledCalled = false;
        Unregister(c);
        _scene.Guard(c, Hook.OnDisable);
    }

    private void Register(Component c)
    {
        var type = c.GetType();
        var wasListed = c.UpdateSlot >= 0 || c.LateUpdateSlot >= 0;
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
        if (!wasListed && (c.UpdateSlot >= 0 || c.LateUpdateSlot >= 0))
        {
            _frameHookCount++;
        }
    }

    private void Unregister(Component c)
    {
        if (c.UpdateSlot < 0 && c.LateUpdateSlot < 0)
        {
            return;
        }
        _frameHookCount--;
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

    /// <summary>The component's enabled flag changed: enable or disable hook at once when it is awake and its object is active.</summary>
    public void OnComponentEnabledChanged(Component c)
    {
        if (!c.Awoken || c.IsDestroyed || !c.GameObject.ActiveInHierarchy)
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

    /// <summary>
    /// Called when the object's "active in hierarchy" flipped; walks the subtree in tree order and runs creation
    /// (first time), enable or disable hooks at once. While a scene is being built, components not yet awake are
    /// left for <see cref="FinishLoading"/>.
    /// </summary>
    public void OnHierarchyActiveChanged(GameObject root, bool active) => Walk(root, active);

    private void Walk(GameObject o, bool active)
    {
        if (active && !o.ActiveInHierarchy)
        {
            return;
        }
        // The components and children as they are now (a hook may add or remove some) are held on scratch lists
        // shared by the walks: each walk adds its own at the end and takes them off again before it returns.
        var comps = o.Components;
        var first = _walkComponents.Count;
        for (var i = 0; i < comps.Count; i++)
        {
            _walkComponents.Add(comps[i]);
        }
        var end = _walkComponents.Count;
        try
        {
            for (var i = first; i < end; i++)
            {
                var c = _walkComponents[i];
                if (c.IsDestroyed)
                {
                    continue;
                }
                if (active)
                {
                    if (!Loading || c.Awoken)
                    {
                        Wake(c);
                    }
                }
                else
                {
                    Disable(c);
                }
            }
        }
        finally
        {
            _walkComponents.RemoveRange(first, _walkComponents.Count - first);
        }
        var children = o.Children;
        var firstChild = _walkChildren.Count;
        for (var i = 0; i < children.Count; i++)
        {
            _walkChildren.Add(children[i]);
        }
        var endChild = _walkChildren.Count;
        try
        {
            for (var i = firstChild; i < endChild; i++)
            {
                var child = _walkChildren[i];
                if (child.ActiveSelf)
                {
                    Walk(child, active);
                }
            }
        }
        finally
        {
            _walkChildren.RemoveRange(firstChild, _walkChildren.Count - firstChild);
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
                AwakeOnce(c);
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
}
