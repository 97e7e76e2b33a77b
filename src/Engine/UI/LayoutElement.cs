using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Sizes a child of a layout group. Negative values mean "not set". The group gives the child its preferred height
/// when set (never less than the minimum), otherwise its current height raised to the minimum.
/// </summary>
public sealed class LayoutElement : Component
{
    public float MinHeight { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    public float MinWidth { get; set; } = -1f;

    public float PreferredWidth { get; set; } = -1f;

    /// <summary>True: layout groups leave this child where it is and give it no space.</summary>
    public bool IgnoreLayout { get; set; }
}
