using Engine.Core;

namespace Game.Ads;

/// <summary>ADG trap rectangle.</summary>
public sealed class AdgTrapRectangleManager(Scene scene) : RectangleNetworkAdapter(scene, d => d.ADGENE_RECTANGLE)
{
    public void SetupADG() => MarkSetup();
}
