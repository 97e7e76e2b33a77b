using Game.Kits.Screens;

namespace Game.Modes.Case;

/// <summary>The base picture mode's title screen. (Its buttons come with the case-mode screens.)</summary>
public sealed class TopLayer : TopLayerBase
{
}
