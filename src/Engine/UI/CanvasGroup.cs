using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Settings over a subtree: <see cref="Alpha"/> multiplies the alpha of every graphic under it (nested groups
/// multiply), <see cref="BlocksRaycasts"/> false makes nothing in the subtree hittable, <see cref="Interactable"/>
/// false stops buttons under it from clicking. A disabled group has no effect. Read at every frame and hit test.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    /// <summary>False: nothing under this object takes pointer hits (the pointer goes to what lies below).</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>False: buttons under this object ignore clicks.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether every enabled group from <paramref name="o"/> up to the root is interactable.</summary>
    public static bool AllowsInteraction(GameObject o)
    {
        for (var x = o; x is not null; x = x.Parent)
        {
            var comps = x.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is CanvasGroup g && g.IsActiveAndEnabled && !g.Interactable)
                {
                    return false;
                }
            }
        }
        return true;
    }
}
