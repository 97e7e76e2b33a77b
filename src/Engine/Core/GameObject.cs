namespace Engine.Core;

/// <summary>
/// A named object in the scene tree. Children draw in sibling order (later = on top).
/// An object is active in the hierarchy when it and all its ancestors are active.
/// Templates (objects made with <see cref="CreateTemplate"/>) are never awakened; copies of them are.
/// </summary>
public sealed partial class GameObject
{
    private readonly List<GameObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    /// <summary>Makes an object under <paramref name="parent"/> (last child), or a scene root when null.</summary>
    public GameObject(string name, GameObject? parent = null, Scene? scene = null)
    {
        Name = name;
        Scene = parent?.Scene ?? scene ?? Scene.Current
            ?? throw new InvalidOperationException("No scene is current: create objects inside a scene.");
        Transform = new RectTransform(this);
        if (parent is not null)
        {
            IsTemplate = parent.IsTemplate;
            Parent = parent;
            parent._children.Add(this);
        }
        else
        {
            Scene.AddRoot(this);
        }
    }

    private GameObject(string name, Scene scene, bool template)
    {
        Name = name;
        Scene = scene;
        IsTemplate = template;
        Transform = new RectTransform(this);
    }

    /// <summary>Makes a detached template: it stays outside the tree and is only copied by <see cref="Scene.Instantiate(GameObject, GameObject?)"/>.</summary>
    public static GameObject CreateTemplate(string name, Scene? scene = null) =>
        new(name, scene ?? Scene.Current ?? throw new InvalidOperationException("No scene is current."), true);

    public string Name { get; set; }

    public Scene Scene { get; }

    public RectTransform Transform { get; }

    public GameObject? Parent { get; private set; }

    public IReadOnlyList<GameObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public bool IsTemplate { get; }

    /// <summary>Set once <see cref="Scene.Destroy(GameObject)"/> has been asked; the object stays findable until the frame ends.</summary>
    public bool IsDestroyPending { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>True while the object is one of the scene's roots (kept by the scene, so the check costs nothing).</summary>
    internal bool IsRootObject { get; set; }

    /// <summary>
    /// True when this object and every ancestor are active, the top one is a scene root (not a detached template)
    /// and the object is not destroyed. Only then do its components get hooks.
    /// </summary>
    public bool ActiveInHierarchy => _activeSelf && !IsTemplate && !IsDestroyed && (Parent?.ActiveInHierarchy ?? IsRootObject);

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? Scene.RootIndex(this);

    /// <summary>Path from the scene root, for logs ("Canvas/Layers/PlayLayer").</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    /// <summary>
    /// Changes the active flag. The hooks run at once, walking the subtree in tree order: components that become
    /// active in the hierarchy run their creation hook (first time only), then their enable hook when enabled;
    /// components that stop being active run their disable hook. Children that are inactive themselves get nothing.
    /// A deactivated and reactivated screen thus gets disable, then enable, and no second creation or start hook.
    /// </summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value)
        {
            return;
        }
        var before = ActiveInHierarchy;
        _activeSelf = value;
        Scene.MarkLayoutChanged();
        var after = ActiveInHierarchy;
        if (before != after)
        {
            Scene.Lifecycle.OnHierarchyActiveChanged(this, after);
        }
    }

    /// <summary>
    /// Adds a component. On an active object of a running scene its creation and enable hooks run at once (its
    /// start hook at the next start phase); on an inactive object or a template nothing runs until the object first
    /// becomes active in the hierarchy; while a scene is being built, at the end of <see cref="Scene.Load"/>.
    /// </summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (component.GameObjectOrNull is not null)
        {
            throw new InvalidOperationException("The component already belongs to an object.");
        }
        component.Attach(this);
        _components.Add(component);
        Scene.Lifecycle.OnComponentAdded(component);
        return component;
    }

    internal void AddClonedComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
    }

    internal void RemoveComponentNow(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>The first component whose class name (without namespace) equals <paramref name="typeName"/>.</summary>
    public Component? GetComponent(string typeName)
    {
        foreach (var c in _components)
        {
            if (!c.IsDestroyed && c.GetType().Name == typeName)
            {
                return c;
            }
        }
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class => _components.Where(c => !c.IsDestroyed).OfType<T>();

    /// <summary>Components of this object and all its descendants, active or not, in tree order.</summary>
    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = true) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            yield break;
        }
        foreach (var c in GetComponents<T>())
        {
            yield return c;
        }
        foreach (var child in _children.ToArray())
        {
            foreach (var c in child.GetComponentsInChildren<T>(includeInactive))
            {
                yield return c;
            }
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>
    /// Calls the parameterless method of that name at once on every component that has one, enabled or not; false
    /// (and a warning) when none has. An exception in a receiver is logged like a hook's and the others still run.
    /// </summary>
    public bool SendMessage(string methodName)
    {
        var found = false;
        foreach (var c in _components.ToArray())
        {
            var m = MethodCache.Find(c.GetType(), methodName);
            if (m is not null && !c.IsDestroyed)
            {
                found = true;
                Scene.Guard(c, methodName, () => m.Invoke(c, null));
            }
        }
        if (!found)
        {
            Scene.Log.Warning($"SendMessage {methodName} has no receiver on {Path}");
        }
        return found;
    }

    internal void DetachForDestroy()
    {
        if (Parent is not null)
        {
            Parent._children.Remove(this);
        }
        else
        {
            Scene.RemoveRoot(this);
        }
    }

    internal void AppendClonedChild(GameObject child)
    {
        child.Parent = this;
        _children.Add(child);
    }

    internal static GameObject NewDetached(string name, Scene scene, bool template) => new(name, scene, template);

    internal void SetActiveSelfRaw(bool value) => _activeSelf = value;

    public override string ToString() => Path;
}
