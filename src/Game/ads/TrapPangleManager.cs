using Engine.Core;

namespace Game.Ads;

/// <summary>Pangle trap rectangle.</summary>
public sealed class TrapPangleManager(Scene scene) : RectangleNetworkAdapter(scene, _ => "")
{
    public void LoadBannerAd(int count) => MarkSetup();
}
