using Engine.Core;

namespace Game.Ads;

/// <summary>AdMob trap rectangle.</summary>
public sealed class TrapRectangleManager(Scene scene) : RectangleNetworkAdapter(scene, d => d.ADMOB_RECTANGLE)
{
    public void Setup() => MarkSetup();
}
