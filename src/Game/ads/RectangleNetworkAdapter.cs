using Engine.Core;

namespace Game.Ads;

/// <summary>
/// The least form of a rectangle network's adapter: it holds its unit id from <see cref="AdvertisementData"/>,
/// records its set-up and logs shows and hides. No network besides the mediation service draws anything yet.
/// </summary>
public abstract class RectangleNetworkAdapter
{
    protected RectangleNetworkAdapter(Scene scene, Func<AdvertisementData.Advertisement, string> id)
    {
        Scene = scene;
        var data = AdvertisementData.Load(scene);
        iOSAdUnitId = id(data.IOS);
        AndroidAdUnitId = id(data.ANDROID);
    }

    protected Scene Scene { get; }

    public string iOSAdUnitId { get; protected set; }

    public string AndroidAdUnitId { get; protected set; }

    /// <summary>True once the set-up has run.</summary>
    public bool IsSetup { get; private set; }

    public bool IsShown { get; private set; }

    protected void MarkSetup() => IsSetup = true;

    /// <summary>Shows the network's rectangle (logged only: the network is not part of this build).</summary>
    public virtual void Show()
    {
        IsShown = true;
        Scene.Log.Info($"### {GetType().Name} show (network not present)");
    }

    public virtual void Hide() => IsShown = false;
}
