using System.Numerics;
using Engine.Core;
using Engine.Particles;
using Engine.Trails;
using Engine.UI;
using Engine.World;

namespace Engine.Rendering;

/// <summary>
/// Turns the canvases of a scene into the frame's draw list. <see cref="Build"/> clears the list, then walks every
/// active root object carrying an enabled <see cref="Canvas"/>, in scene root order, and each active element in tree
/// order (an element before its children, later siblings on top). Each enabled graphic adds its commands with its
/// world corners in canvas units (rotation and scale apply) and its colour times the alphas of the
/// <see cref="CanvasGroup"/>s above it; an enabled <see cref="ParticleSystem"/> adds one quad per live particle in
/// the same place of the order (<see cref="ParticleRenderer"/>), an enabled <see cref="TrailRenderer"/> its line.
/// An enabled <see cref="RectMask"/> wraps its children in PushClip/PopClip; each PushClip carries the clip already intersected with the enclosing ones. Fully
/// transparent elements, subtrees under a group of alpha 0, and elements entirely outside the current clip or the
/// canvas add nothing; children of an object with <see cref="RectTransform.CullsChildren"/> (a scroll view's rows)
/// whose rectangle is outside the clip are not visited at all.
/// With a <see cref="WorldCamera"/> in the scene, the world's drawables come before the canvases (those sorted
/// under them) and after them (the rest); see the camera.
/// Called once per drawn frame, after the step; it allocates nothing once text layouts are warm.
/// </summary>
public static class CanvasRenderer
{
    /// <summary>Rebuilds <paramref name="list"/> from the scene's canvases.</summary>
    public static void Build(Scene scene, DrawList list)
    {
        list.Clear();
        var world = WorldCamera.Find(scene);
        world?.DrawUnder(list);
        var measurer = scene.Services.TextMeasurer;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (!Draws(root))
            {
                continue;
            }
            var t = root.Transform;
            var size = t.SizeDelta;
            Visit(root, Matrix3x2.Identity, size, t.Pivot, 1f, UiGeometry.RectOf(size, t.Pivot), list, measurer);
        }
        world?.DrawOver(list);
    }

    /// <summary>Whether <see cref="Build"/> draws anything of the scene: an active root carries an enabled canvas. Allocates nothing.</summary>
    public static bool HasCanvas(Scene scene)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (Draws(roots[i]))
            {
                return true;
            }
        }
        return false;
    }

    private static bool Draws(GameObject root) => root.ActiveSelf && !root.IsDestroyed && root.GetComponent<Canvas>() is { Enabled: true };

    private static void Visit(GameObject o, Matrix3x2 m, Vector2 size, Vector2 pivot, float alpha, Rect clip, DrawList list, ITextMeasurer measurer)
    {
        var comps = o.Components;
        var hasMask = false;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Enabled || c.IsDestroyed)
            {
                continue;
            }
            switch (c)
            {
                case CanvasGroup g:
                    alpha *= g.Alpha;
                    break;
                case RectMask:
                    hasMask = true;
                    break;
            }
        }
        if (alpha <= 0f)
        {
            return;
        }
        var rect = UiGeometry.RectOf(size, pivot);
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Graphic { Enabled: true, IsDestroyed: false } graphic:
                    graphic.Populate(new GraphicDrawContext(list, m, rect, alpha, clip, measurer));
                    break;
                case ParticleSystem { Enabled: true, IsDestroyed: false } particles:
                    ParticleRenderer.Emit(particles, list, m, alpha);
                    break;
                case TrailRenderer { Enabled: true, IsDestroyed: false } trail:
                    trail.EmitCanvas(list, alpha, clip);
                    break;
            }
        }
        var children = o.Children;
        if (children.Count == 0)
        {
            return;
        }
        if (hasMask)
        {
            clip = UiGeometry.Intersect(clip, UiGeometry.Bounds(rect, m));
            if (clip.Width <= 0f || clip.Height <= 0f)
            {
                return;
            }
            list.PushClip(clip);
        }
        // Culled children are tested by their bounds in this element's space against the clip brought into it.
        ReadOnlySpan<Rect> bounds = default;
        var localClip = default(Rect);
        var inverse = default(Matrix3x2);
        var culls = o.Transform.CullsChildren && Matrix3x2.Invert(m, out inverse);
        var (from, to) = (0, children.Count);
        if (culls)
        {
            bounds = ChildBoundsCache.Of(o, size, pivot, out var stacked);
            localClip = UiGeometry.Bounds(clip, inverse);
            (from, to) = ChildBoundsCache.Band(bounds, stacked, localClip.YMin, localClip.YMax);
        }
        for (var i = from; i < to; i++)
        {
            // The bounds first: a row out of view is skipped without touching its object.
            if (culls && !ChildBoundsCache.Touches(bounds[i], localClip))
            {
                continue;
            }
            var child = children[i];
            if (!child.ActiveSelf || child.IsDestroyed)
            {
                continue;
            }
            var cm = UiGeometry.Local(child.Transform, size, pivot, out var cs) * m;
            Visit(child, cm, cs, child.Transform.Pivot, alpha, clip, list, measurer);
        }
        if (hasMask)
        {
            list.PopClip();
        }
    }
}
