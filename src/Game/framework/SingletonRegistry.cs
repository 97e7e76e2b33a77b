using Engine.Core;

namespace Game.Framework;

/// <summary>
/// Where the singleton bases keep their one instance per type: in the current scene, so every game run (and every
/// test) starts without managers.
/// </summary>
internal static class SingletonRegistry
{
    /// <summary>
    /// The stored live component under <paramref name="key"/>, or else the first active one in the scene (stored
    /// from then on), or null — with an error line naming the type when <paramref name="logMissing"/>.
    /// </summary>
    public static T? Find<T>(Type key, bool logMissing) where T : Component
    {
        var scene = Scene.Current;
        if (scene is null)
        {
            return null;
        }
        if (scene.Singletons.TryGetValue(key, out var stored) && stored is T live && !live.IsDestroyed)
        {
            return live;
        }
        var found = scene.FindObjectOfType<T>();
        if (found is not null)
        {
            scene.Singletons[key] = found;
            return found;
        }
        if (logMissing)
        {
            scene.Log.Error(typeof(T).FullName + " がアタッチされているGameObjectがシーン上に存在しません。");
        }
        return null;
    }
}
