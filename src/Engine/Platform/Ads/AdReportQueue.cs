using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Platform.Ads;

/// <summary>
/// The reports of one stand-in ad network, handed to the game on the thread that steps the scene: posted work runs
/// in the input phase of a later step than the one that posted it (never inside the call), once its delay of scene
/// time has passed; work due in one step runs in posting order. Until a scene is attached nothing runs. A report
/// handler that throws is logged and the other reports still run (with <see cref="Scene.RethrowExceptions"/> it is
/// thrown). Idle steps allocate nothing.
/// </summary>
internal sealed class AdReportQueue
{
    private readonly Log _log;
    private readonly string _network;
    private readonly List<(double Due, long Frame, Action Work)> _pending = new();
    private readonly List<Action> _due = new();
    private Scene? _scene;

    public AdReportQueue(Log log, string network)
    {
        _log = log;
        _network = network;
    }

    /// <summary>Reports not yet delivered.</summary>
    public int Count => _pending.Count;

    /// <summary>Scene time of the attached scene (0 before one is attached).</summary>
    public double Now => _scene?.Clock.Time ?? 0;

    public Scene? Scene => _scene;

    /// <summary>Runs <paramref name="work"/> in a later step, once <paramref name="delay"/> seconds of scene time have passed.</summary>
    public void Post(double delay, Action work)
    {
        var d = double.IsFinite(delay) ? Math.Max(0, delay) : 0;
        _pending.Add((Now + d, _scene?.Clock.Frame ?? 0, work));
    }

    public void Attach(Scene scene)
    {
        if (_scene == scene)
        {
            return;
        }
        _scene = scene;
        scene.AddSystem(new Pump(this, scene));
    }

    private void Tick(Scene scene)
    {
        if (_scene != scene || _pending.Count == 0)
        {
            return;
        }
        var now = scene.Clock.Time + 1e-9;
        var frame = scene.Clock.Frame;
        var kept = 0;
        for (var i = 0; i < _pending.Count; i++)
        {
            var item = _pending[i];
            if (item.Due <= now && item.Frame < frame)
            {
                _due.Add(item.Work);
            }
            else
            {
                _pending[kept++] = item;
            }
        }
        _pending.RemoveRange(kept, _pending.Count - kept);
        var ran = 0;
        try
        {
            while (ran < _due.Count)
            {
                var work = _due[ran++];
                try
                {
                    work();
                }
                catch (Exception ex) when (!scene.RethrowExceptions)
                {
                    _log.Error($"### {_network} report handler failed: {ex}");
                }
            }
        }
        finally
        {
            // A rethrown failure leaves the reports after it for the next step, in their order.
            for (var i = _due.Count - 1; i >= ran; i--)
            {
                _pending.Insert(0, (0, -1, _due[i]));
            }
            _due.Clear();
        }
    }

    private sealed class Pump(AdReportQueue queue, Scene scene) : ISceneSystem
    {
        public ScenePhase Phase => ScenePhase.Input;

        public void Tick() => queue.Tick(scene);
    }
}
