using Engine.Core;

namespace Game;

/// <summary>An add-on part shown or hidden by stage on every screen entry. (Completed with the widgets.)</summary>
public sealed class AddParts : Component
{
    public void Initialize()
    {
    }
}
