using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Pointer hit testing on the canvases. The hit is the topmost graphic in draw order (the last one the renderer
/// would draw) that is enabled, is a raycast target, and whose real rectangle — its rotated and scaled corners,
/// narrowed by every <see cref="RectMask"/> above it and by the canvas itself — contains the point. Inactive
/// objects, disabled graphics and anything under an enabled <see cref="CanvasGroup"/> with
/// <see cref="CanvasGroup.BlocksRaycasts"/> false are never hit; alpha does not matter. Points outside the canvas
/// (the letterbox bars) hit nothing, so an element parked off the canvas (a dialog at y -2000) takes nothing.
/// Children of an object with <see cref="RectTransform.CullsChildren"/> (a scroll view's rows) are only visited
/// when the point is inside their own rectangle.
/// </summary>
public static class UiRaycaster
{
    /// <summary>The topmost hit graphic at a screen point (pixels, bottom-left origin), or null.</summary>
    public static Graphic? Raycast(Scene scene, Vector2 screen)
    {
        Graphic? best = null;
        Walk(scene, scene.Services.Screen.ScreenToCanvas(screen), ref best, null);
        return best;
    }

    /// <summary>Every graphic hit at the point, topmost first (for diagnostics).</summary>
    public static List<Graphic> RaycastAll(Scene scene, Vector2 screen)
    {
        var all = new List<Graphic>();
        Graphic? best = null;
        Walk(scene, scene.Services.Screen.ScreenToCanvas(screen), ref best, all);
        all.Reverse();
        return all;
    }

    private static void Walk(Scene scene, Vector2 point, ref Graphic? best, List<Graphic>? all)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (!root.ActiveSelf || root.IsDestroyed || root.GetComponent<Canvas>() is not { Enabled: true })
            {
                continue;
            }
            var t = root.Transform;
            var size = t.SizeDelta;
            var clip = UiGeometry.RectOf(size, t.Pivot);
            Visit(root, Matrix3x2.Identity, size, t.Pivot, clip, point, ref best, all);
        }
    }

    private static void Visit(GameObject o, Matrix3x2 m, Vector2 size, Vector2 pivot, Rect clip, Vector2 point, ref Graphic? best, List<Graphic>? all)
    {
        if (!clip.Contains(point))
        {
            return;
        }
        var rect = UiGeometry.RectOf(size, pivot);
        var comps = o.Components;
        var hasMask = false;
        Vector2? local = null;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Enabled || c.IsDestroyed)
            {
                continue;
            }
            switch (c)
            {
                case CanvasGroup { BlocksRaycasts: false }:
                    return;
                case RectMask:
                    hasMask = true;
                    break;
            }
        }
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic { Enabled: true, IsDestroyed: false, RaycastTarget: true } g)
            {
                local ??= Matrix3x2.Invert(m, out var inv) ? Vector2.Transform(point, inv) : new Vector2(float.NaN);
                if (g.HitsLocalPoint(local.Value, rect))
                {
                    best = g; // later in draw order = on top
                    all?.Add(g);
                }
            }
        }
        if (hasMask)
        {
            clip = UiGeometry.Intersect(clip, UiGeometry.Bounds(rect, m));
            if (!clip.Contains(point))
            {
                return;
            }
        }
        var children = o.Children;
        ReadOnlySpan<Rect> bounds = default;
        var localPoint = default(Vector2);
        var inverse = default(Matrix3x2);
        var culls = o.Transform.CullsChildren && Matrix3x2.Invert(m, out inverse);
        var (from, to) = (0, children.Count);
        if (culls)
        {
            bounds = ChildBoundsCache.Of(o, size, pivot, out var stacked);
            localPoint = Vector2.Transform(point, inverse);
            (from, to) = ChildBoundsCache.Band(bounds, stacked, localPoint.Y, localPoint.Y);
        }
        for (var i = from; i < to; i++)
        {
            if (culls && !bounds[i].Contains(localPoint))
            {
                continue;
            }
            var child = children[i];
            if (!child.ActiveSelf || child.IsDestroyed)
            {
                continue;
            }
            var cm = UiGeometry.Local(child.Transform, size, pivot, out var cs) * m;
            Visit(child, cm, cs, child.Transform.Pivot, clip, point, ref best, all);
        }
    }
}
