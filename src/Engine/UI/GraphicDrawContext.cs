using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// What a <see cref="Graphic"/> gets when the canvas renderer asks it for commands: the list, the element's
/// local-to-canvas matrix and rectangle, the alpha of the groups above it, the current clip (canvas units) for
/// culling, and the text measurer.
/// </summary>
public readonly struct GraphicDrawContext
{
    internal GraphicDrawContext(DrawList list, Matrix3x2 toCanvas, Rect rect, float groupAlpha, Rect clip, ITextMeasurer measurer)
    {
        List = list;
        ToCanvas = toCanvas;
        Rect = rect;
        GroupAlpha = groupAlpha;
        Clip = clip;
        Measurer = measurer;
    }

    public DrawList List { get; }

    public Matrix3x2 ToCanvas { get; }

    /// <summary>The element's rectangle in local space.</summary>
    public Rect Rect { get; }

    /// <summary>Product of the alphas of every canvas group above the element.</summary>
    public float GroupAlpha { get; }

    /// <summary>The visible area in canvas units (the canvas, narrowed by every mask above).</summary>
    public Rect Clip { get; }

    public ITextMeasurer Measurer { get; }

    /// <summary>A local point in canvas units.</summary>
    public Vector2 Point(Vector2 local) => Vector2.Transform(local, ToCanvas);

    /// <summary>The colour times the group alpha.</summary>
    public Color Tint(Color c) => c with { A = c.A * GroupAlpha };

    /// <summary>
    /// A quad for a local rectangle with a texture region (normalised, 0,0 = top-left); skipped when fully
    /// transparent or outside the clip.
    /// </summary>
    public void Quad(Rect local, Texture2D? texture, Vector2 uvMin, Vector2 uvMax, Color color, float effect = 0f)
    {
        if (color.A <= 0f || local.Width == 0f || local.Height == 0f)
        {
            return;
        }
        var m = ToCanvas;
        var c0 = Vector2.Transform(new Vector2(local.XMin, local.YMin), m);
        var c1 = Vector2.Transform(new Vector2(local.XMin, local.YMax), m);
        var c2 = Vector2.Transform(new Vector2(local.XMax, local.YMax), m);
        var c3 = Vector2.Transform(new Vector2(local.XMax, local.YMin), m);
        if (!Visible(c0, c1, c2, c3))
        {
            return;
        }
        List.Add(new DrawCommand
        {
            Kind = DrawKind.Quad,
            C0 = c0,
            C1 = c1,
            C2 = c2,
            C3 = c3,
            Texture = texture,
            UvMin = uvMin,
            UvMax = uvMax,
            Color = color,
            Effect = effect,
        });
    }

    /// <summary>A quad from four local corners with their own texture coordinates (pie slices); skipped like <see cref="Quad"/>.</summary>
    public void CornerQuad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3,
        Texture2D? texture, Color color, float effect = 0f)
    {
        if (color.A <= 0f)
        {
            return;
        }
        var m = ToCanvas;
        var c0 = Vector2.Transform(p0, m);
        var c1 = Vector2.Transform(p1, m);
        var c2 = Vector2.Transform(p2, m);
        var c3 = Vector2.Transform(p3, m);
        if (!Visible(c0, c1, c2, c3))
        {
            return;
        }
        List.Add(new DrawCommand
        {
            Kind = DrawKind.Quad,
            C0 = c0,
            C1 = c1,
            C2 = c2,
            C3 = c3,
            Texture = texture,
            HasCornerUvs = true,
            Uv0 = uv0,
            Uv1 = uv1,
            Uv2 = uv2,
            Uv3 = uv3,
            UvMin = Vector2.Min(Vector2.Min(uv0, uv1), Vector2.Min(uv2, uv3)),
            UvMax = Vector2.Max(Vector2.Max(uv0, uv1), Vector2.Max(uv2, uv3)),
            Color = color,
            Effect = effect,
        });
    }

    /// <summary>Whether canvas-space corners overlap the clip.</summary>
    public bool Visible(Vector2 c0, Vector2 c1, Vector2 c2, Vector2 c3)
    {
        var minX = MathF.Min(MathF.Min(c0.X, c1.X), MathF.Min(c2.X, c3.X));
        var maxX = MathF.Max(MathF.Max(c0.X, c1.X), MathF.Max(c2.X, c3.X));
        var minY = MathF.Min(MathF.Min(c0.Y, c1.Y), MathF.Min(c2.Y, c3.Y));
        var maxY = MathF.Max(MathF.Max(c0.Y, c1.Y), MathF.Max(c2.Y, c3.Y));
        var clip = Clip;
        return maxX >= clip.XMin && minX <= clip.XMax && maxY >= clip.YMin && minY <= clip.YMax;
    }
}
