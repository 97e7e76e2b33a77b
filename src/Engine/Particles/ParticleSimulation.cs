using Engine.Core;

namespace Engine.Particles;

/// <summary>
/// Steps a scene's particle systems, once per logic step in the <see cref="ScenePhase.Simulation"/> phase (after
/// tweens), by the fixed step. A system is stepped while it is alive and active and enabled; systems register
/// themselves when they wake or play and leave when destroyed. A scene gets one, added by <see cref="Get"/> on first use.
/// </summary>
public sealed class ParticleSimulation : ISceneSystem
{
    /// <summary>Seed of a scene's particle random until <see cref="Reseed"/> is called, so headless runs repeat.</summary>
    public const int DefaultSeed = 1;

    private readonly Scene _scene;
    private readonly List<ParticleSystem> _systems = new();
    private readonly HashSet<ParticleSystem> _known = new();

    private ParticleSimulation(Scene scene)
    {
        _scene = scene;
        Random = new Random(DefaultSeed);
    }

    public ScenePhase Phase => ScenePhase.Simulation;

    /// <summary>The scene's particle random, used by systems without their own seed.</summary>
    public Random Random { get; private set; }

    /// <summary>Systems known to the simulation, in the order they registered (the stepping order).</summary>
    public IReadOnlyList<ParticleSystem> Systems => _systems;

    /// <summary>The scene's particle simulation, added to the scene on the first call.</summary>
    public static ParticleSimulation Get(Scene scene) => scene.GetOrAddSystem(static s => new ParticleSimulation(s));

    /// <summary>Restarts the scene's particle random from <paramref name="seed"/>.</summary>
    public void Reseed(int seed) => Random = new Random(seed);

    internal void Register(ParticleSystem system)
    {
        if (_known.Add(system))
        {
            _systems.Add(system);
        }
    }

    internal void Unregister(ParticleSystem system)
    {
        if (_known.Remove(system))
        {
            _systems.Remove(system);
        }
    }

    public void Tick()
    {
        var dt = (float)_scene.Clock.DeltaTime;
        var count = _systems.Count;
        for (var i = 0; i < count && i < _systems.Count; i++)
        {
            var s = _systems[i];
            if (s.IsDestroyed || !s.IsActiveAndEnabled || !s.IsAlive)
            {
                continue;
            }
            s.Step(dt);
        }
    }
}
