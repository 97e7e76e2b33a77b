using Kuv.LayerUtility;

namespace Game.Kits.Screens;

/// <summary>
/// What the title screens of the modes share. Every mode's title screen names its opening setting by this
/// enumeration (as <c>TopLayer.IsOpening</c>, the base mode's title screen deriving from this class too).
/// </summary>
public abstract class TopLayerBase : LayerBase
{
    /// <summary>When a title screen shows its opening.</summary>
    public enum IsOpening
    {
        /// <summary>No opening.</summary>
        None = 0,

        /// <summary>The opening plays on every entry of the screen, once the content is loaded.</summary>
        Startup = 1,

        /// <summary>The opening replaces the first start tap of the first launch.</summary>
        Playtap = 2,
    }
}
