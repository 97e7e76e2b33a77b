using Engine.Core;

namespace Game.Ads;

/// <summary>First Pangle bottom-rectangle loader.</summary>
public sealed class PangleManager(Scene scene) : RectangleNetworkAdapter(scene, _ => "")
{
    public void LoadBannerAd(int count) => MarkSetup();
}
