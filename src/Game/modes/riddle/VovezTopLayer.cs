using Kuv.LayerUtility;

namespace Game;

/// <summary>The hub's top screen. (Its buttons come with the hub's road.)</summary>
public sealed class VovezTopLayer : LayerBase
{
}
