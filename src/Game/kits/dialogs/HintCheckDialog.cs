using Engine.Core;

namespace Game.Kits.Dialogs;

/// <summary>A component that scenes may carry; it has no behaviour of its own.</summary>
public sealed class HintCheckDialog : Component
{
}
