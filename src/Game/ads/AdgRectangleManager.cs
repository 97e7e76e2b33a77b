using Engine.Core;

namespace Game.Ads;

/// <summary>ADG bottom rectangle.</summary>
public sealed class AdgRectangleManager(Scene scene) : RectangleNetworkAdapter(scene, d => d.ADGENE_RECTANGLE)
{
    public void SetupADG() => MarkSetup();
}
