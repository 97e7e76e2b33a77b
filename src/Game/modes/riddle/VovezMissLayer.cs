using Kuv.LayerUtility;

namespace Game;

/// <summary>The hub's miss screen. (Its counters and road onward come with the hub's road.)</summary>
public sealed class VovezMissLayer : LayerBase
{
}
