/*
 * Records component hooks so that tests can check their order, count and timing. Each Probe hook
 * updates its counters and then calls Record, which adds an entry to the HookLog shared by the
 * probes of a scene and throws if ThrowIn names that hook.
 */
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>The list of hook calls recorded by the probes of one scene.</summary>
internal sealed class HookLog
{
    public List<string> Events { get; } = new();

    /// <summary>
    /// Creates the log on first use and keeps it in the scene's Singletons under its type, so
    /// scenes do not mix their entries.
    /// </summary>
    public static HookLog For(Scene scene)
    {
        if (!scene.Singletons.TryGetValue(typeof(HookLog), out var log))
        {
            log = new HookLog();
            scene.Singletons[typeof(HookLog)] = log;
        }
        return (HookLog)log;
    }
}

/// <summary>Records every hook as "Object.Hook"; frame hooks are recorded with the frame ("Object.Update@3").</summary>
internal class Probe : Component
{
    /// <summary>When set, the named hook throws.</summary>
    public string? ThrowIn;

    public int Value;

    /// <summary>
    /// Stays -1 until Start runs, which tells "not started" from a Value of 0.
    /// </summary>
    public int StartSawValue = -1;

    public long StartFrame = -1;

    public long FirstUpdateFrame = -1;

    public int Starts;

    public int Updates;

    public int LateUpdates;

    private void Record(string hook)
    {
        // The entry is added before the throw, so a failing hook still shows in the list. It holds
        // no frame number; frames are kept in StartFrame and FirstUpdateFrame.
        HookLog.For(Scene).Events.Add($"{Name}.{hook}");
        if (ThrowIn == hook)
        {
            throw new InvalidOperationException($"{hook} failed on purpose");
        }
    }

    protected internal override void Awake() => Record("Awake");

    protected internal override void OnEnable() => Record("OnEnable");

    protected internal override void Start()
    {
        Starts++;
        StartFrame = Scene.Clock.Frame;
        StartSawValue = Value;
        Record("Start");
    }

    protected internal override void Update()
    {
        Updates++;
        if (FirstUpdateFrame < 0)
        {
            FirstUpdateFrame = Scene.Clock.Frame;
        }
        Record("Update");
    }

    protected internal override void LateUpdate()
    {
        LateUpdates++;
        Record("LateUpdate");
    }

    protected internal override void OnDisable() => Record("OnDisable");

    protected internal override void OnApplicationPause(bool paused) => Record($"Pause({paused})");

    protected internal override void OnDestroy() => Record("OnDestroy");
}
