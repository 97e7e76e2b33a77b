using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

/// <summary>A headless host for one test, with helpers to make probed objects and read what they recorded.</summary>
internal sealed class TestHost : IDisposable
{
    public TestHost(bool rethrowExceptions = true)
    {
        Host = new HeadlessHost(rethrowExceptions: rethrowExceptions);
    }

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Scene;

    public long Frame => Host.Frame;

    /// <summary>What the probes of this scene recorded, in order.</summary>
    public List<string> Events => HookLog.For(Scene).Events;

    /// <summary>The recorded hooks other than the frame hooks.</summary>
    public List<string> LifecycleEvents =>
        Events.Where(e => !e.EndsWith(".Update", StringComparison.Ordinal) && !e.EndsWith(".LateUpdate", StringComparison.Ordinal)).ToList();

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Makes an object with a probe under <paramref name="parent"/> (or as a root).</summary>
    public GameObject Probed(string name, GameObject? parent = null, bool active = true)
    {
        var o = new GameObject(name, parent, Scene);
        if (!active)
        {
            o.SetActive(false);
        }
        o.AddComponent<Probe>();
        return o;
    }

    public void Dispose() => Host.Dispose();
}
