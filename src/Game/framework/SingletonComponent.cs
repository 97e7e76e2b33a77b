using Engine.Core;

namespace Game.Framework;

/// <summary>
/// Base of the scene's managers. The first component of a type registers itself at creation; a later one removes
/// itself (only the component). <see cref="Instance"/> returns the registered component, or else the first active
/// one in the scene, or logs an error and returns null. The registration lives in the current scene, so every game
/// run starts without managers.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>
{
    private static readonly Type Key = typeof(SingletonComponent<T>);

    /// <summary>The registered manager; null (after an error line) when the scene has none.</summary>
    public static T Instance => SingletonRegistry.Find<T>(Key, logMissing: true)!;

    /// <summary>True when a live manager of this type exists, without logging.</summary>
    public static bool Exists => SingletonRegistry.Find<T>(Key, logMissing: false) is not null;

    protected override void Awake()
    {
        if (CheckInstance())
        {
            OnRegistered();
        }
    }

    /// <summary>The registered instance's creation step: a manager registers the roles it serves here.</summary>
    protected virtual void OnRegistered()
    {
    }

    /// <summary>Registers this component, or removes it when another one is registered already.</summary>
    protected bool CheckInstance()
    {
        var singletons = Scene.Singletons;
        if (!singletons.TryGetValue(Key, out var stored) || stored is not T live || live.IsDestroyed)
        {
            singletons[Key] = this;
            return true;
        }
        if (ReferenceEquals(live, this))
        {
            return true;
        }
        Scene.Destroy(this);
        return false;
    }
}
