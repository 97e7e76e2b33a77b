using Engine.Core;

namespace Engine.Trails;

/// <summary>
/// Records the scene's trails once per logic step in the <see cref="ScenePhase.Late"/> phase, after the late frame
/// hooks and before destroys, so a trail holds where its object ended the step (see <see cref="TrailRenderer"/>).
/// Only enabled trails of active objects are listed. A scene gets one, added by <see cref="Get"/> when the first
/// trail is enabled. Allocates nothing once each trail's buffer has grown to its longest line.
/// </summary>
public sealed class TrailSystem : ISceneSystem
{
    private readonly Scene _scene;
    private readonly List<TrailRenderer> _trails = new();

    private TrailSystem(Scene scene)
    {
        _scene = scene;
    }

    public ScenePhase Phase => ScenePhase.Late;

    /// <summary>Trails being recorded.</summary>
    public IReadOnlyList<TrailRenderer> Trails => _trails;

    /// <summary>The scene's trail system, added to the scene on the first call.</summary>
    public static TrailSystem Get(Scene scene) => scene.GetOrAddSystem(static s => new TrailSystem(s));

    internal void Register(TrailRenderer trail)
    {
        if (!_trails.Contains(trail))
        {
            _trails.Add(trail);
        }
    }

    internal void Unregister(TrailRenderer trail) => _trails.Remove(trail);

    public void Tick()
    {
        var now = _scene.Clock.Time;
        for (var i = 0; i < _trails.Count; i++)
        {
            var t = _trails[i];
            if (t.IsActiveAndEnabled)
            {
                t.Record(now);
            }
        }
    }
}
