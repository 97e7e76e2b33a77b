using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The bounds of an element's children in its own local space, kept while nothing in the scene moves (the scene's
/// <see cref="Scene.LayoutVersion"/> and the element's size and pivot are unchanged), so culling a long list tests
/// one rectangle per row instead of working out every row's transform each frame.
/// </summary>
internal sealed class ChildBoundsCache
{
    private Rect[] _bounds = [];
    private int _count;
    private int _version = -1;
    private Vector2 _size;
    private Vector2 _pivot;

    /// <summary>The bounds of each child of <paramref name="o"/> (index for index), measured again when anything moved.</summary>
    public static ReadOnlySpan<Rect> Of(GameObject o, Vector2 size, Vector2 pivot)
    {
        var t = o.Transform;
        var cache = t.ChildBounds ??= new ChildBoundsCache();
        var children = o.Children;
        var version = o.Scene.LayoutVersion;
        if (cache._version != version || cache._count != children.Count || cache._size != size || cache._pivot != pivot)
        {
            if (cache._bounds.Length < children.Count)
            {
                cache._bounds = new Rect[Math.Max(children.Count, cache._bounds.Length * 2)];
            }
            for (var i = 0; i < children.Count; i++)
            {
                var ct = children[i].Transform;
                var local = UiGeometry.Local(ct, size, pivot, out var cs);
                cache._bounds[i] = UiGeometry.Bounds(UiGeometry.RectOf(cs, ct.Pivot), local);
            }
            cache._count = children.Count;
            cache._version = version;
            cache._size = size;
            cache._pivot = pivot;
        }
        return cache._bounds.AsSpan(0, cache._count);
    }

    /// <summary>Whether two rectangles meet, edges included (a child of zero size on the clip's edge is kept).</summary>
    public static bool Touches(Rect a, Rect b) => a.XMin <= b.XMax && a.XMax >= b.XMin && a.YMin <= b.YMax && a.YMax >= b.YMin;
}
