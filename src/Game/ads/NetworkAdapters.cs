using Engine.Core;

namespace Game;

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

/// <summary>AdMob bottom rectangle.</summary>
public sealed class RectangleManager(Scene scene) : RectangleNetworkAdapter(scene, d => d.ADMOB_RECTANGLE)
{
    public void Setup() => MarkSetup();
}

/// <summary>AdMob trap rectangle.</summary>
public sealed class TrapRectangleManager(Scene scene) : RectangleNetworkAdapter(scene, d => d.ADMOB_RECTANGLE)
{
    public void Setup() => MarkSetup();
}

/// <summary>ADG bottom rectangle.</summary>
public sealed class AdgRectangleManager(Scene scene) : RectangleNetworkAdapter(scene, d => d.ADGENE_RECTANGLE)
{
    public void SetupADG() => MarkSetup();
}

/// <summary>ADG trap rectangle.</summary>
public sealed class AdgTrapRectangleManager(Scene scene) : RectangleNetworkAdapter(scene, d => d.ADGENE_RECTANGLE)
{
    public void SetupADG() => MarkSetup();
}

/// <summary>FIVE bottom and trap views (ids from the Android record only).</summary>
public sealed class FIVEAdManager(Scene scene) : RectangleNetworkAdapter(scene, d => d.FIVE_RECTANGLE)
{
    public void Setup() => MarkSetup();
}

/// <summary>First Pangle bottom-rectangle loader.</summary>
public sealed class PangleManager(Scene scene) : RectangleNetworkAdapter(scene, _ => "")
{
    public void LoadBannerAd(int count) => MarkSetup();
}

/// <summary>Second Pangle bottom-rectangle loader.</summary>
public sealed class PangleManager2nd(Scene scene) : RectangleNetworkAdapter(scene, _ => "")
{
    public void LoadBannerAd(int count) => MarkSetup();
}

/// <summary>Pangle trap rectangle.</summary>
public sealed class TrapPangleManager(Scene scene) : RectangleNetworkAdapter(scene, _ => "")
{
    public void LoadBannerAd(int count) => MarkSetup();
}
