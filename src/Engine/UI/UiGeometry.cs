using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The rectangle rules of <see cref="RectTransform"/> computed top-down from a known parent size, so a tree walk
/// costs one step per object instead of a walk to the root for every size.
/// </summary>
internal static class UiGeometry
{
    /// <summary>The element's size and its local-to-parent matrix, given the parent's size and pivot.</summary>
    public static Matrix3x2 Local(RectTransform t, Vector2 parentSize, Vector2 parentPivot, out Vector2 size)
    {
        var aMin = t.AnchorMin;
        var aMax = t.AnchorMax;
        size = parentSize * (aMax - aMin) + t.SizeDelta;
        var prMin = -parentPivot * parentSize;
        var min = prMin + aMin * parentSize;
        var max = prMin + aMax * parentSize;
        var pos = min + (max - min) * t.Pivot + t.AnchoredPosition;
        var s = t.LocalScale;
        var rot = t.LocalRotationZ;
        var m = rot == 0f
            ? new Matrix3x2(s.X, 0, 0, s.Y, 0, 0)
            : Matrix3x2.CreateScale(s.X, s.Y) * Matrix3x2.CreateRotation(rot * MathF.PI / 180f);
        m.M31 = pos.X;
        m.M32 = pos.Y;
        return m;
    }

    /// <summary>The local rectangle of a size and pivot (origin at the pivot).</summary>
    public static Rect RectOf(Vector2 size, Vector2 pivot) => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    /// <summary>The axis-aligned bounds of a local rectangle after a transform.</summary>
    public static Rect Bounds(Rect r, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        var b = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        var c = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
        var minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>The overlap of two rectangles (zero size when they do not overlap).</summary>
    public static Rect Intersect(Rect a, Rect b)
    {
        var x0 = MathF.Max(a.XMin, b.XMin);
        var y0 = MathF.Max(a.YMin, b.YMin);
        var x1 = MathF.Min(a.XMax, b.XMax);
        var y1 = MathF.Min(a.YMax, b.YMax);
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    /// <summary>The canvas-space matrix of an element: its locals multiplied up to, not including, the root.</summary>
    public static Matrix3x2 ToCanvas(RectTransform t)
    {
        var m = Matrix3x2.Identity;
        for (var x = t; x.Parent is not null; x = x.Parent)
        {
            m *= x.LocalMatrix;
        }
        return m;
    }
}
