using System.Collections;
using Engine.Timing;

namespace Engine.Core;

/// <summary>
/// Behaviour attached to an object. Hooks, in the order the engine calls them:
/// <list type="bullet">
/// <item><see cref="Awake"/>: once, when the object is first active in the hierarchy (for a built scene, every
/// creation hook runs before any start hook).</item>
/// <item><see cref="OnEnable"/>/<see cref="OnDisable"/>: on every change of "active and enabled".</item>
/// <item><see cref="Start"/>: once, in the start phase of the first frame in which the component is active and
/// enabled, before its first <see cref="Update"/>.</item>
/// <item><see cref="Update"/> and <see cref="LateUpdate"/>: each logic step, only while active and enabled.</item>
/// <item><see cref="OnApplicationPause"/>: pause(true) on focus loss and before closing; pause(false) on restore.</item>
/// <item><see cref="OnDestroy"/>: once, at the end of the frame in which the object or component was destroyed
/// (only for components that were awakened).</item>
/// </list>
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

    /// <summary>A disabled component keeps its object but gets no frame hooks; its enable/disable hooks follow the flag.</summary>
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

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    // ---- delayed calls by method name ----

    /// <summary>
    /// Calls the parameterless method <paramref name="methodName"/> of this component after <paramref name="seconds"/>
    /// of scaled time. The call fires while the object is inactive and is dropped when the component is destroyed.
    /// An unknown name logs one warning and schedules nothing.
    /// </summary>
    public void Invoke(string methodName, double seconds) => Scene.Scheduler.Schedule(this, methodName, seconds);

    /// <summary>Cancels every pending call of that name on this component.</summary>
    public void CancelInvoke(string methodName) => Scene.Scheduler.Cancel(this, methodName);

    /// <summary>Cancels every pending call on this component.</summary>
    public void CancelInvoke() => Scene.Scheduler.CancelAll(this);

    public bool IsInvoking(string methodName) => Scene.Scheduler.IsPending(this, methodName);

    // ---- routines ----

    /// <summary>Starts a timed routine owned by this component; its first segment runs before this returns.</summary>
    public Routine StartRoutine(IEnumerator routine) => Scene.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Scene.Routines.StopAll(this);

    public override string ToString() => $"{GetType().Name} on {(_gameObject?.Path ?? "(detached)")}";
}
