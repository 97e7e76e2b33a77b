using Engine.Core;

namespace Game.Ads;

/// <summary>The first Pangle bottom-rectangle loader: it loads a rectangle at set-up, which no draw shows.</summary>
public sealed class PangleManager(Scene scene) : PangleLoader(scene);
