using System.Collections;
using Engine.Timing;

namespace Engine.Core;

/// <summary>
/// Behaviour attached to an object. Hooks, in the order the engine calls them:
/// <list type="bullet">
/// <item><see cref="Awake"/>: once, when the object is first active in the hierarchy, even when the component is
/// disabled. A component added to an inactive object (or a template) is awakened only when the object first
/// becomes active; a copy made by <see cref="Scene.Instantiate(GameObject, GameObject?)"/> is awakened inside that
/// call. For a built scene (<see cref="Scene.Load"/>) every creation hook runs before any enable or start hook.</item>
/// <item><see cref="OnEnable"/>/<see cref="OnDisable"/>: at once, on every change of "active and enabled" after
/// the creation hook (a deactivated and reactivated screen gets disable, then enable).</item>
/// <item><see cref="Start"/>: once, in the start phase of the first step that reaches it with the component active
/// and enabled, before its first <see cref="Update"/> (a component enabled during a frame hook starts in the
/// next step). A component whose destroy is pending by then never starts.</item>
/// <item><see cref="Update"/> and <see cref="LateUpdate"/>: each logic step after the start hook, only while
/// active and enabled; components that are not are not even in the per-frame lists.</item>
/// <item><see cref="OnApplicationPause"/>: pause(true) on focus loss and before closing; pause(false) on restore;
/// only while active and enabled.</item>
/// <item><see cref="OnDestroy"/>: once, at the end of the step in which the object or component was destroyed,
/// or when the scene closes (only for components that were awakened).</item>
/// </list>
/// An exception escaping a hook is logged with the component and hook and the scene goes on
/// (see <see cref="Scene.RethrowExceptions"/>).
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("The component is not attached.");

    internal GameObject? GameObjectOrNull => _gameObject;

    public RectTransform Transform => GameObject.Transform;

    public Scene Scene => GameObject.Scene;

    public string Name => GameObject.Name;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool NeedsStart { get; set; }

    internal bool EnabledCalled { get; set; }

    internal int UpdateSlot { get; set; } = -1;

    internal int LateUpdateSlot { get; set; } = -1;

    public bool IsDestroyed { get; internal set; }

    internal bool IsDestroyPending { get; set; }

    /// <summary>
    /// A disabled component keeps its object but gets no frame hooks; its enable/disable hooks run at once when the
    /// flag changes on an awakened component of an active object. A copy keeps the template's flag.
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            if (_gameObject is not null)
            {
                Scene.MarkLayoutChanged();
                Scene.Lifecycle.OnComponentEnabledChanged(this);
            }
        }
    }

    /// <summary>Active in the hierarchy and enabled.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && _gameObject is not null && _gameObject.ActiveInHierarchy;

    internal void Attach(GameObject owner) => _gameObject = owner;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>
    /// Called on a fresh copy made by <see cref="Scene.Instantiate(GameObject, GameObject?)"/>, after every field has been copied and
    /// references into the template remapped; override to deep-copy state of your own.
    /// </summary>
    protected internal virtual void OnCloned(Component source)
    {
    }

    /// <summary>
    /// A field-for-field copy of this component, detached and with the engine's own state fresh (never awoken,
    /// started, enabled-called or listed for frame hooks); <see cref="Scene.Instantiate(GameObject, GameObject?)"/>
    /// then copies its collections and remaps its references. Copying all fields at once is what keeps making a
    /// thousand list rows cheap.
    /// </summary>
    internal Component CloneUnattached()
    {
        var copy = (Component)MemberwiseClone();
        copy._gameObject = null;
        copy.Awoken = false;
        copy.Started = false;
        copy.NeedsStart = false;
        copy.EnabledCalled = false;
        copy.UpdateSlot = -1;
        copy.LateUpdateSlot = -1;
        copy.IsDestroyed = false;
        copy.IsDestroyPending = false;
        return copy;
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    // ---- delayed calls by method name ----

    /// <summary>
    /// Calls the parameterless method <paramref name="methodName"/> of this component after <paramref name="seconds"/>
    /// of scaled time, in the delayed-call phase of the first step at or past the due time (0 from a frame hook
    /// means this step; any delay from inside a delayed call means a later step). The call fires while the object is
    /// inactive and is dropped when the component is destroyed. An unknown name logs one warning and schedules
    /// nothing. See <see cref="Scheduler"/> for the order of calls due together.
    /// </summary>
    public void Invoke(string methodName, double seconds) => Scene.Scheduler.Schedule(this, methodName, seconds);

    /// <summary>Cancels every pending call of that name on this component.</summary>
    public void CancelInvoke(string methodName) => Scene.Scheduler.Cancel(this, methodName);

    /// <summary>Cancels every pending call on this component.</summary>
    public void CancelInvoke() => Scene.Scheduler.CancelAll(this);

    /// <summary>True while a call of that name on this component is pending.</summary>
    public bool IsInvoking(string methodName) => Scene.Scheduler.IsPending(this, methodName);

    // ---- routines ----

    /// <summary>
    /// Starts a timed routine owned by this component; its first segment runs before this returns. DECIDED: it keeps
    /// running while this component is disabled or its object inactive, and stops when the component is destroyed
    /// (see <see cref="Routine"/> for when each wait ends).
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => Scene.Routines.Start(this, routine);

    /// <summary>Stops the routine at once; null is harmless.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine owned by this component at once.</summary>
    public void StopAllRoutines() => Scene.Routines.StopAll(this);

    public override string ToString() => $"{GetType().Name} on {(_gameObject?.Path ?? "(detached)")}";
}
