namespace Engine.Core;

/// <summary>Where in a step a system runs (see <see cref="Scene.Tick"/>).</summary>
public enum ScenePhase
{
    /// <summary>Before start hooks: input polling and pointer events.</summary>
    Input,

    /// <summary>After tweens: particles and overlap contacts.</summary>
    Simulation,

    /// <summary>After late frame hooks, before destroys: trail recording, the sound backend.</summary>
    Late,
}

/// <summary>A per-step service of the scene (pointer events, particles, trigger contacts).</summary>
public interface ISceneSystem
{
    ScenePhase Phase { get; }

    void Tick();
}
