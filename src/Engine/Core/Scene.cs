using System.Reflection;
using Engine.Diagnostics;
using Engine.Timing;
using Engine.Tweening;

namespace Engine.Core;

/// <summary>
/// The world of one game run: the object tree, its clock, delayed calls, routines, tweens, input and services.
/// Nothing is static: a test makes a fresh scene. The scene made or stepped last on a thread is
/// <see cref="Current"/>, which the game's singleton accessors read.
/// <para>Order of one logic step (<see cref="Tick"/>): clock, input and pointer events, start hooks, frame hooks,
/// due delayed calls, routines, tweens, particles, late frame hooks, pending destroys. The frame is then drawn and
/// <see cref="EndOfFrame"/> resumes routines waiting for the end of the frame (screen capture).</para>
/// <para>An exception escaping a hook is logged as an error with the component and hook, and the step goes on;
/// with <see cref="RethrowExceptions"/> (tests) it is thrown out of <see cref="Tick"/> instead.</para>
/// </summary>
public sealed partial class Scene
{
    [ThreadStatic]
    private static Scene? _current;

    private readonly List<GameObject> _roots = new();
    private readonly List<ISceneSystem> _systems = new();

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

    /// <summary>Active components with a frame hook; a measure of per-frame cost.</summary>
    public int FrameHookCount => Lifecycle.UpdaterCount;

    internal void MarkHierarchyChanged() => HierarchyVersion++;

    /// <summary>Adds a system that runs in a phase of every step (input, particles, physics).</summary>
    public void AddSystem(ISceneSystem system)
    {
        _systems.Add(system);
        _systems.Sort((a, b) => a.Phase.CompareTo(b.Phase));
    }

    public T? GetSystem<T>() where T : class, ISceneSystem => _systems.OfType<T>().FirstOrDefault();

    // ---- building ----

    /// <summary>Builds a scene: creation hooks wait until <paramref name="build"/> returns, then all run before any start hook.</summary>
    public void Load(Action build)
    {
        _current = this;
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
        if (index < 0 || index > _roots.Count)
        {
            _roots.Add(o);
        }
        else
        {
            _roots.Insert(index, o);
        }
        HierarchyVersion++;
    }

    internal void RemoveRoot(GameObject o)
    {
        _roots.Remove(o);
        HierarchyVersion++;
    }

    internal void MoveRoot(GameObject o, int index)
    {
        _roots.Remove(o);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), o);
        HierarchyVersion++;
    }

    internal bool IsRoot(GameObject o) => _roots.Contains(o);

    internal int RootIndex(GameObject o) => _roots.IndexOf(o);

    // ---- lookup ----

    /// <summary>Scene-wide search by name, depth-first in tree order; inactive objects are found too.</summary>
    public GameObject? Find(string name)
    {
        foreach (var r in _roots)
        {
            var hit = r.FindDeep(name);
            if (hit is not null && !hit.IsDestroyed)
            {
                return hit;
            }
        }
        return null;
    }

    /// <summary>Finds by path from a root ("Canvas/Layers/PlayLayer"); the first step names a root object.</summary>
    public GameObject? FindPath(string path)
    {
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var r in _roots)
        {
            if (r.Name != first)
            {
                continue;
            }
            var hit = slash < 0 ? r : r.Find(path[(slash + 1)..]);
            if (hit is not null)
            {
                return hit;
            }
        }
        return null;
    }

    /// <summary>The first component of type T on an object that is active in the hierarchy, or null.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var r in _roots)
        {
            foreach (var c in r.GetComponentsInChildren<T>(includeInactive: false))
            {
                if (c is Component comp && !comp.IsActiveAndEnabled)
                {
                    continue;
                }
                return c;
            }
        }
        return null;
    }

    public IEnumerable<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        _roots.ToArray().SelectMany(r => r.GetComponentsInChildren<T>(includeInactive));

    // ---- destroy ----

    /// <summary>Destroys the object and its children at the end of the frame; until then it can still be found. A second call is harmless.</summary>
    public void Destroy(GameObject? o)
    {
        if (o is null)
        {
            return;
        }
        Lifecycle.QueueDestroy(o);
    }

    /// <summary>Removes one component at the end of the frame, keeping its object.</summary>
    public void Destroy(Component? c)
    {
        if (c is null)
        {
            return;
        }
        Lifecycle.QueueDestroy(c);
    }

    // ---- frame ----

    /// <summary>Runs one fixed logic step (see the class summary for the order).</summary>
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
        foreach (var s in _systems)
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

    /// <summary>Tells every active component that the app was paused (true) or resumed (false).</summary>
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

    /// <summary>Closing the app: pause(true), then the destroyed hook of every component. Runs once.</summary>
    public void Close()
    {
        if (IsClosed)
        {
            return;
        }
        _current = this;
        Pause(true);
        Lifecycle.DestroyAll(_roots);
        IsClosed = true;
        Services.Dispose();
    }

    internal void Guard(Component c, string hook, Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex) when (!RethrowExceptions)
        {
            ReportException(c, hook, ex);
        }
        catch (TargetInvocationException tie) when (tie.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(tie.InnerException).Throw();
        }
    }

    internal void ReportException(Component c, string hook, Exception ex)
    {
        if (ex is TargetInvocationException { InnerException: { } inner })
        {
            ex = inner;
        }
        if (RethrowExceptions)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(ex).Throw();
        }
        Log.Error($"### Exception in {c.GetType().Name}.{hook} on {c.GameObjectOrNull?.Path}: {ex}");
    }
}
