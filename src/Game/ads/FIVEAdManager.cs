using Engine.Core;

namespace Game.Ads;

/// <summary>FIVE bottom and trap views (ids from the Android record only).</summary>
public sealed class FIVEAdManager(Scene scene) : RectangleNetworkAdapter(scene, d => d.FIVE_RECTANGLE)
{
    public void Setup() => MarkSetup();
}
