using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The bounds of an element's children in its own local space, kept while nothing in the scene moves (the scene's
/// <see cref="Scene.LayoutVersion"/> and the element's size and pivot are unchanged), so culling a long list tests
/// one rectangle per row instead of working out every row's transform each frame. When the children are stacked
/// top-down (each one's top and bottom no higher than the one before, as a layout group places rows), the children
/// in a horizontal band are found by halving (<see cref="Band"/>), so a list of ten thousand rows costs per frame
/// about what the rows in view cost.
/// </summary>
internal sealed class ChildBoundsCache
{
    private Rect[] _bounds = [];
    private int _count;
    private int _version = -1;
    private Vector2 _size;
    private Vector2 _pivot;
    private bool _stacked;

    /// <summary>The bounds of each child of <paramref name="o"/> (index for index), measured again when anything moved.</summary>
    public static ReadOnlySpan<Rect> Of(GameObject o, Vector2 size, Vector2 pivot) => Of(o, size, pivot, out _);

    /// <summary>As <see cref="Of(GameObject, Vector2, Vector2)"/>; <paramref name="stacked"/> says whether the children are stacked top-down.</summary>
    public static ReadOnlySpan<Rect> Of(GameObject o, Vector2 size, Vector2 pivot, out bool stacked)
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
            cache._stacked = IsStacked(cache._bounds.AsSpan(0, children.Count));
            cache._version = version;
            cache._size = size;
            cache._pivot = pivot;
        }
        stacked = cache._stacked;
        return cache._bounds.AsSpan(0, cache._count);
    }

    private static bool IsStacked(ReadOnlySpan<Rect> bounds)
    {
        for (var i = 1; i < bounds.Length; i++)
        {
            if (bounds[i].YMax > bounds[i - 1].YMax || bounds[i].YMin > bounds[i - 1].YMin)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The children [Start, End) whose bounds may reach the band from <paramref name="yMin"/> to
    /// <paramref name="yMax"/> (edges included): every child unless they are <paramref name="stacked"/>, else only
    /// those between the last one wholly above the band and the first one wholly below it.
    /// </summary>
    public static (int Start, int End) Band(ReadOnlySpan<Rect> bounds, bool stacked, float yMin, float yMax)
    {
        if (!stacked)
        {
            return (0, bounds.Length);
        }
        // Tops and bottoms fall with the index: the first child not above the band, then the first one below it.
        int lo = 0, hi = bounds.Length;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (bounds[mid].YMin <= yMax)
            {
                hi = mid;
            }
            else
            {
                lo = mid + 1;
            }
        }
        var start = lo;
        hi = bounds.Length;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (bounds[mid].YMax < yMin)
            {
                hi = mid;
            }
            else
            {
                lo = mid + 1;
            }
        }
        return (start, lo);
    }

    /// <summary>Whether two rectangles meet, edges included (a child of zero size on the clip's edge is kept).</summary>
    public static bool Touches(Rect a, Rect b) => a.XMin <= b.XMax && a.XMax >= b.XMin && a.YMin <= b.YMax && a.YMax >= b.YMin;
}
