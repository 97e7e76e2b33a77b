using Engine.Core;

namespace Game.Ads;

/// <summary>Second Pangle bottom-rectangle loader.</summary>
public sealed class PangleManager2nd(Scene scene) : RectangleNetworkAdapter(scene, _ => "")
{
    public void LoadBannerAd(int count) => MarkSetup();
}
