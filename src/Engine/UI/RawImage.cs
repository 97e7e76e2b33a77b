using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A whole texture (or the part given by <see cref="UvRect"/>) drawn in the element's rectangle, tinted by the
/// colour; without a texture it is a plain quad of that colour.
/// </summary>
public sealed class RawImage : Graphic
{
    public Texture2D? Texture { get; set; }

    /// <summary>The part of the texture drawn, normalised with the origin at the texture's bottom-left (0,0,1,1 = all).</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    protected internal override void Populate(in GraphicDrawContext context)
    {
        var color = context.Tint(DrawColor);
        var uv = UvRect;
        context.Quad(context.Rect, Texture, new Vector2(uv.XMin, 1f - uv.YMax), new Vector2(uv.XMax, 1f - uv.YMin), color);
    }
}
