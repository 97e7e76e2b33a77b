using System.Reflection;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Timing;
using Engine.Tweening;

namespace Engine.Core;

/// <summary>
/// The world of one game run: the object tree, its clock, delayed calls, routines, tweens, input and services.
/// Nothing is static: a test makes a fresh scene. The scene made or stepped last on a thread is
/// <see cref="Current"/>, which the game's singleton accessors read.
/// <para>Order of one logic step (<see cref="Tick"/>): clock, input systems (pointer events), start hooks, frame
/// hooks, due delayed calls, routines, tweens, simulation systems (particles, contacts), late frame hooks, late
/// systems, pending destroys. The frame is then drawn and <see cref="EndOfFrame"/> resumes routines waiting for the
/// end of the frame (screen capture) and runs the destroys they asked for.</para>
/// <para>An exception escaping a hook is logged as an error with the component and hook, and the step goes on;
/// with <see cref="RethrowExceptions"/> (tests) it is thrown out of <see cref="Tick"/> instead.</para>
/// </summary>
public sealed partial class Scene
{
    [ThreadStatic]
    private static Scene? _current;

    private readonly List<GameObject> _roots = new();
    private readonly List<ISceneSystem> _systems = new();
    private ISceneSystem[]? _systemsSnapshot;
    private bool _closing;

    public Scene(EngineServices? services = null)
    {
        Clock = new Clock();
        Log = new Log(() => Clock.Frame);
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(this);
        Routines = new RoutineRunner(this);
        Tweens = new TweenManager(this);
        Services = services ?? EngineServices.CreateHeadless(Log);
        Singletons = new Dictionary<Type, object>();
        _current = this;
        Services.Attach(this);
    }

    /// <summary>The scene made or stepped last on this thread.</summary>
    public static Scene? Current
    {
        get => _current;
        set => _current = value;
    }

    public Clock Clock { get; }

    public Log Log { get; }

    public Scheduler Scheduler { get; }

    public RoutineRunner Routines { get; }

    public TweenManager Tweens { get; }

    public EngineServices Services { get; }

    /// <summary>Per-scene storage behind the game's singleton accessors.</summary>
    public Dictionary<Type, object> Singletons { get; }

    internal Lifecycle Lifecycle { get; }

    public IReadOnlyList<GameObject> Roots => _roots;

    public bool RethrowExceptions { get; set; }

    public bool IsClosed { get; private set; }

    /// <summary>Bumped whenever objects are reparented or reordered (draw-order caches read it).</summary>
    public int HierarchyVersion { get; private set; }

    /// <summary>
    /// Components in the per-frame lists: active, enabled components that override the frame hook or the late frame
    /// hook, each counted once. A measure of per-frame cost; components of inactive objects are never in it.
    /// </summary>
    public int FrameHookCount => Lifecycle.UpdaterCount;

    internal void MarkHierarchyChanged()
    {
        HierarchyVersion++;
        LayoutVersion++;
    }

    /// <summary>
    /// Bumped by anything that can move or resize an element: a rectangle's setters, activation, reparenting,
    /// reordering, a text's content or size, a layout element's values, a component being enabled or disabled.
    /// Equal values mean no element moved in between, so layout and culling caches read it.
    /// </summary>
    public int LayoutVersion { get; private set; }

    internal void MarkLayoutChanged() => LayoutVersion++;

    /// <summary>
    /// Adds a system that runs in its phase of every step from the next phase run on. Systems of one phase run in
    /// the order they were added.
    /// </summary>
    public void AddSystem(ISceneSystem system)
    {
        var at = _systems.Count;
        while (at > 0 && _systems[at - 1].Phase > system.Phase)
        {
            at--;
        }
        _systems.Insert(at, system);
        _systemsSnapshot = null;
    }

    /// <summary>The first system of that type, or null; allocates nothing (it is asked every step).</summary>
    public T? GetSystem<T>() where T : class, ISceneSystem
    {
        foreach (var s in _systems)
        {
            if (s is T t)
            {
                return t;
            }
        }
        return null;
    }

    // ---- building ----

    /// <summary>
    /// Builds a scene: the creation hooks of the components made by <paramref name="build"/> wait until it returns;
    /// then every creation hook runs (tree order), then every enable hook, all before any start hook (which runs in
    /// the next step). Objects made by those hooks wake at once. A Load inside a Load is part of the outer build.
    /// Components that were already awake keep getting enable and disable hooks while the build runs.
    /// </summary>
    public void Load(Action build)
    {
        _current = this;
        if (Lifecycle.Loading)
        {
            build();
            return;
        }
        Lifecycle.Loading = true;
        try
        {
            build();
        }
        finally
        {
            Lifecycle.FinishLoading(_roots);
        }
    }

    internal void AddRoot(GameObject o, int index = -1)
    {
        o.IsRootObject = true;
        if (index < 0 || index > _roots.Count)
        {
            _roots.Add(o);
        }
        else
        {
            _roots.Insert(index, o);
        }
        MarkHierarchyChanged();
    }

    internal void RemoveRoot(GameObject o)
    {
        o.IsRootObject = false;
        _roots.Remove(o);
        MarkHierarchyChanged();
    }

    internal void MoveRoot(GameObject o, int index)
    {
        if (!o.IsRootObject)
        {
            return;
        }
        _roots.Remove(o);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), o);
        MarkHierarchyChanged();
    }

    internal int RootIndex(GameObject o) => _roots.IndexOf(o);

    // ---- destroy ----

    /// <summary>
    /// Destroys the object and its children at the end of the step (the destroy phase of <see cref="Tick"/>, or
    /// <see cref="EndOfFrame"/>); until then it can still be found and its components keep their hooks for this
    /// step, except that one not started yet never starts. Then every component gets its disable hook (when
    /// enabled) and its destroy hook (when awakened), once; its delayed calls and routines stop; the object leaves
    /// the tree. A second call, or null, is harmless.
    /// </summary>
    public void Destroy(GameObject? o)
    {
        if (o is null)
        {
            return;
        }
        Lifecycle.QueueDestroy(o);
    }

    /// <summary>Removes one component at the end of the step (disable and destroy hooks, calls and routines stopped), keeping its object.</summary>
    public void Destroy(Component? c)
    {
        if (c is null)
        {
            return;
        }
        Lifecycle.QueueDestroy(c);
    }

    // ---- frame ----

    /// <summary>Runs one fixed logic step (see the class summary for the order). Does nothing once the scene is closed.</summary>
    public void Tick()
    {
        _current = this;
        if (IsClosed)
        {
            return;
        }
        Clock.Advance();
        RunSystems(ScenePhase.Input);
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Scheduler.RunDue();
        Routines.Tick(endOfFrame: false);
        Tweens.Tick(Clock.DeltaTime);
        RunSystems(ScenePhase.Simulation);
        Lifecycle.RunLateUpdates();
        RunSystems(ScenePhase.Late);
        Lifecycle.RunDestroys();
    }

    /// <summary>After drawing: resumes routines waiting for the end of the frame, then resolves screen capture requests.</summary>
    public void EndOfFrame()
    {
        _current = this;
        Routines.Tick(endOfFrame: true);
        Services.Capture.ResolvePending(this);
        Lifecycle.RunDestroys();
    }

    private void RunSystems(ScenePhase phase)
    {
        // A system added while systems run (a sound started by a tap) joins from the next phase run on.
        foreach (var s in _systemsSnapshot ??= _systems.ToArray())
        {
            if (s.Phase == phase)
            {
                try
                {
                    s.Tick();
                }
                catch (Exception ex) when (!RethrowExceptions)
                {
                    Log.Error($"### {s.GetType().Name} failed: {ex}");
                }
            }
        }
    }

    /// <summary>Tells every awakened, active and enabled component, in tree order, that the app was paused (true) or resumed (false); runs at once.</summary>
    public void Pause(bool paused)
    {
        _current = this;
        foreach (var c in FindObjectsOfType<Component>(includeInactive: true).ToArray())
        {
            if (c.Awoken && !c.IsDestroyed && c.IsActiveAndEnabled)
            {
                Guard(c, nameof(Component.OnApplicationPause), () => c.OnApplicationPause(paused));
            }
        }
    }

    /// <summary>
    /// Closing the app: pause(true) to the active components, then the disable and destroy hooks of every awakened
    /// component (inactive objects included, templates never), as for <see cref="Destroy(GameObject)"/>; then the
    /// services are disposed. Runs once; later steps do nothing.
    /// </summary>
    public void Close()
    {
        if (IsClosed || _closing)
        {
            return; // also when a destroy hook closes again
        }
        _closing = true;
        _current = this;
        try
        {
            Pause(true);
            Lifecycle.DestroyAll(_roots);
        }
        finally
        {
            IsClosed = true;
            Services.Dispose();
        }
    }
}
