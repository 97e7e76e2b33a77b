using Engine.Core;

namespace Game.Ads;

/// <summary>AdMob bottom rectangle.</summary>
public sealed class RectangleManager(Scene scene) : RectangleNetworkAdapter(scene, d => d.ADMOB_RECTANGLE)
{
    public void Setup() => MarkSetup();
}
