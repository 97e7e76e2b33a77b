using Engine.Core;

namespace Game.Ads;

/// <summary>The second Pangle bottom-rectangle loader, alike the first.</summary>
public sealed class PangleManager2nd(Scene scene) : PangleLoader(scene);
