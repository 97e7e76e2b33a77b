using Kuv.LayerUtility;

namespace Game;

/// <summary>The hub's clear screen. (Its sounds, particles and road onward come with the hub's road.)</summary>
public sealed class VovezClearLayer : LayerBase
{
}
