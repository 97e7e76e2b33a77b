using Engine.Core;

namespace Kuv;

/// <summary>A plain object with one instance, made on first use; the instance belongs to the current game run.</summary>
public class Singleton<T> where T : class, new()
{
    private static readonly Type Key = typeof(Singleton<T>);

    public static T I
    {
        get
        {
            var scene = Scene.Current ?? throw new InvalidOperationException("No game is running.");
            if (!scene.Singletons.TryGetValue(Key, out var stored))
            {
                stored = new T();
                scene.Singletons[Key] = stored;
            }
            return (T)stored;
        }
    }
}
