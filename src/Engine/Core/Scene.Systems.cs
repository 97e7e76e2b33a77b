namespace Engine.Core;

public sealed partial class Scene
{
    /// <summary>
    /// The first system of that type; when there is none, <paramref name="make"/> makes one and it is added
    /// (<see cref="AddSystem"/>). The per-scene systems' own <c>Get</c> go through here.
    /// </summary>
    public T GetOrAddSystem<T>(Func<Scene, T> make) where T : class, ISceneSystem
    {
        if (GetSystem<T>() is { } existing)
        {
            return existing;
        }
        var system = make(this);
        AddSystem(system);
        return system;
    }
}
