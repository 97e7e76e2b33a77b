using System.Collections.Concurrent;
using Engine.Core;

namespace Engine.Platform;

/// <summary>
/// Work handed back to the thread that steps the scene: <see cref="Post"/> may be called from any thread; the
/// attached scene runs what was posted at the start of its next step (input phase), in posting order. Until a
/// scene is attached, posted work runs at once on the caller's thread.
/// </summary>
internal sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();
    private volatile Scene? _scene;

    public int Pending => _queue.Count;

    public void Post(Action action)
    {
        if (_scene is null)
        {
            action();
            return;
        }
        _queue.Enqueue(action);
    }

    public void Attach(Scene scene)
    {
        _scene = scene;
        if (scene.GetSystem<Pump>() is { } existing && existing.Queue == this)
        {
            return;
        }
        scene.AddSystem(new Pump(this, scene));
    }

    /// <summary>Runs what is queued now; work posted meanwhile waits for the next step.</summary>
    private void Drain(Scene scene)
    {
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception ex) when (!scene.RethrowExceptions)
            {
                scene.Log.Error($"### main-thread callback failed: {ex}");
            }
        }
    }

    private sealed class Pump(MainThreadQueue queue, Scene scene) : ISceneSystem
    {
        public MainThreadQueue Queue { get; } = queue;

        public ScenePhase Phase => ScenePhase.Input;

        public void Tick() => Queue.Drain(scene);
    }
}
