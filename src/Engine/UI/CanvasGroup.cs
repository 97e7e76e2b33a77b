using Engine.Core;

namespace Engine.UI;

/// <summary>Alpha over a subtree. (Being filled in.)</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
}
