using System.Numerics;
using Engine.Core;
using Engine.Particles;
using Game.Framework;

namespace Game;

/// <summary>Preloads particle templates by name, starts copies at a position and removes each copy once it has finished.</summary>
public sealed class ParticleManager : SingletonComponent<ParticleManager>
{
    public const string ASSET_PATH = "Prefab/Particle/";

    public string[] _useParticles = [];

    private readonly SortedDictionary<string, GameObject> _particleCaches = new(StringComparer.Ordinal);
    private readonly List<ParticleSystem> _checkParticleList = new();

    public IReadOnlyList<ParticleSystem> Running => _checkParticleList;

    /// <summary>The parent of started copies (the scene's particle layer over the screens); the canvas when not set.</summary>
    public GameObject? _particleParent;

    public void Initialize()
    {
        foreach (var name in _useParticles)
        {
            var template = Scene.Services.Resources.GetTemplate(Scene, ASSET_PATH + name);
            if (template is null)
            {
                Scene.Log.Error($"### particle template {ASSET_PATH + name} is missing");
                continue;
            }
            _particleCaches[name] = template;
        }
    }

    /// <summary>
    /// Starts a copy of the named template at a world position with a uniform scale. A name that was not preloaded
    /// logs an error and starts nothing (returns null).
    /// </summary>
    public ParticleSystem? PlayParticle(string name, Vector3 position, float Scale) => PlayParticle(name, position, Scale, null);

    /// <summary>As <see cref="PlayParticle(string, Vector3, float)"/>, the copy placed under <paramref name="parent"/> (the particle layer when null).</summary>
    public ParticleSystem? PlayParticle(string name, Vector3 position, float Scale, GameObject? parent)
    {
        var system = Spawn(name, position, parent);
        if (system is null)
        {
            return null;
        }
        system.Transform.LocalScale = new Vector3(Scale, Scale, Scale);
        system.Play();
        _checkParticleList.Add(system);
        return system;
    }

    /// <summary>
    /// A copy of the named template that the caller keeps and plays as often as it likes (<see cref="Replay"/>); it
    /// is not removed when it has finished. A name that was not preloaded logs an error (null).
    /// </summary>
    public ParticleSystem? KeepParticle(string name) => Spawn(name, Vector3.Zero, null);

    /// <summary>Plays a kept copy again from the start at a world position with a uniform scale.</summary>
    public static void Replay(ParticleSystem system, Vector3 position, float scale)
    {
        var canvasPos = WorldSpace.WorldToCanvas(position);
        system.Transform.Position = new Vector3(canvasPos.X, canvasPos.Y, position.Z);
        system.Transform.LocalScale = new Vector3(scale, scale, scale);
        system.Play();
    }

    /// <summary>Starts a copy tinted with the colour, unscaled.</summary>
    public ParticleSystem? PlayParticle(string name, Vector3 position, Color color)
    {
        var system = Spawn(name, position, null);
        if (system is null)
        {
            return null;
        }
        system.StartColor = color;
        system.Play();
        _checkParticleList.Add(system);
        return system;
    }

    private ParticleSystem? Spawn(string name, Vector3 position, GameObject? parent)
    {
        if (!_particleCaches.TryGetValue(name, out var template))
        {
            Scene.Log.Error($"### particle {name} was not preloaded");
            return null;
        }
        var copy = Scene.Instantiate(template, parent ?? _particleParent ?? Scene.Find("Canvas"));
        var canvasPos = WorldSpace.WorldToCanvas(position);
        copy.Transform.Position = new Vector3(canvasPos.X, canvasPos.Y, position.Z);
        copy.Transform.LocalRotationZ = 0;
        var system = copy.GetComponent<ParticleSystem>();
        if (system is null)
        {
            Scene.Log.Error($"### particle template {name} has no particle system");
            Scene.Destroy(copy);
        }
        return system;
    }

    /// <summary>The per-frame task: finished copies are removed and destroyed.</summary>
    public void UpdateTask()
    {
        for (var i = _checkParticleList.Count - 1; i >= 0; i--)
        {
            var p = _checkParticleList[i];
            if (p.IsDestroyed || !p.IsAlive)
            {
                _checkParticleList.RemoveAt(i);
                Scene.Destroy(p.GameObject);
            }
        }
    }

    public void DestroyParticle(ParticleSystem particle)
    {
        _checkParticleList.Remove(particle);
        Scene.Destroy(particle.GameObject);
    }

    /// <summary>Destroys every started copy.</summary>
    public void StopParticle()
    {
        foreach (var p in _checkParticleList)
        {
            Scene.Destroy(p.GameObject);
        }
        _checkParticleList.Clear();
    }
}
