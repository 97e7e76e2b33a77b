using Kuv.LayerUtility;

namespace Game;

/// <summary>The base picture mode's title screen. (Its buttons come with the case-mode screens; the opening already reads its enumeration.)</summary>
public sealed class TopLayer : LayerBase
{
    /// <summary>When a top screen shows its opening.</summary>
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
