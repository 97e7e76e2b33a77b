using Engine.Core;

namespace Kuv;

/// <summary>
/// Manager base of the makers' library: the same lookup as the game's singletons through <see cref="I"/>; the
/// registered one is kept across scene changes, and a second one destroys itself with an error line.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>
{
    private static readonly Type Key = typeof(SingletonComponent<T>);

    public static T I => Game.Framework.SingletonRegistry.Find<T>(Key, logMissing: true)!;

    /// <summary>Set on the registered instance: its object outlives scene changes (there is one scene here).</summary>
    public bool SurvivesSceneLoad { get; private set; }

    protected override void Awake()
    {
        if (ReferenceEquals(I, this))
        {
            SurvivesSceneLoad = true;
            return;
        }
        var other = I;
        Scene.Destroy(this);
        Scene.Log.Error(typeof(T).FullName + " は既に他のGameObjectにアタッチされているため、コンポーネントを破棄しました。 アタッチ先: " + other?.Name);
    }
}
