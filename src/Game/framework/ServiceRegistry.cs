using Engine.Core;

namespace Game.Framework;

/// <summary>
/// Where a manager leaves the roles it serves to the layers below it: the screen base's entry steps and the game
/// manager's start reach the advertising, the device services or the class rank only through interfaces of their
/// own layer, which the higher managers register here when they are created. The registrations live in the scene,
/// so every game run (and every test) starts without them.
/// </summary>
public static class ServiceRegistry
{
    /// <summary>Registers <paramref name="owner"/> as the scene's server of <typeparamref name="T"/> (a later one replaces it).</summary>
    public static void Register<T>(T owner) where T : class
    {
        var component = owner as Component ?? throw new ArgumentException("Only scene components serve roles.", nameof(owner));
        component.Scene.Singletons[typeof(T)] = owner;
    }

    /// <summary>
    /// The scene's server of <typeparamref name="T"/>, or null when none is registered (or it was destroyed). With
    /// <paramref name="needed"/> a missing one is logged as a scene fault, naming what goes without it.
    /// </summary>
    public static T? Find<T>(Scene? scene, string? needed = null) where T : class
    {
        if (scene is null)
        {
            return null;
        }
        if (scene.Singletons.TryGetValue(typeof(T), out var stored) && stored is T live && stored is Component { IsDestroyed: false })
        {
            return live;
        }
        if (needed is not null)
        {
            scene.Log.Error("### no " + typeof(T).Name + " in this scene; " + needed + " is skipped");
        }
        return null;
    }
}
