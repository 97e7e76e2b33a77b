using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Something drawn on the canvas with a colour. The canvas renderer draws it each frame while the component is
/// enabled and its object active; a disabled graphic is neither drawn nor hit, though its object and children stay.
/// Its colour is multiplied by the alphas of the <see cref="CanvasGroup"/>s above it; a graphic whose final alpha
/// is 0 is not drawn but is still hit (an invisible blocker still blocks).
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointer hits stop at this element (checked at each hit test).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>A tint multiplied into the colour at draw time without changing <see cref="Color"/> (a button's press feedback).</summary>
    public Color StateTint { get; set; } = Color.White;

    /// <summary>The colour the element is drawn with before group alphas: <see cref="Color"/> times <see cref="StateTint"/>.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color;
            var t = StateTint;
            return new Color(c.R * t.R, c.G * t.G, c.B * t.B, c.A * t.A);
        }
    }

    /// <summary>Adds this element's commands; called by the canvas renderer in tree order.</summary>
    protected internal abstract void Populate(in GraphicDrawContext context);

    /// <summary>Whether a point in local space (origin at the pivot) hits the element; the whole rectangle by default.</summary>
    protected internal virtual bool HitsLocalPoint(Vector2 local, Rect rect) => rect.Contains(local);
}
