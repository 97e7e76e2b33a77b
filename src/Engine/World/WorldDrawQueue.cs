/*
 * Gathers a scene's world renderers once per frame by walking the active roots that carry no
 * canvas, then hands them to the draw list in two passes. Begin fills, sorts and splits the shared
 * list and emits its first part; End emits the remainder and empties the list, so Begin has to
 * come first in each frame. Each entry keeps the matrix worked out in Begin, and End passes on
 * that same matrix.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.World;

/// <summary>
/// One frame's world drawables, sorted (see <see cref="Renderer2D"/>), split at the camera's canvas order: the part
/// under the canvases is added by <see cref="Begin"/>, the part over them by <see cref="End"/>. The list is kept,
/// so a warm frame allocates nothing.
/// </summary>
internal sealed class WorldDrawQueue
{
    /// <summary>
    /// Sorts by lower order first, then by larger depth first: at equal order, depth 3 is drawn
    /// before depth 1 and so ends up behind it. The index settles full ties, which matters because
    /// the span sort is not stable.
    /// </summary>
    private static readonly Comparison<Entry> Order = static (a, b) =>
    {
        var c = a.Order.CompareTo(b.Order);
        if (c != 0)
        {
            return c;
        }
        c = b.Depth.CompareTo(a.Depth);
        return c != 0 ? c : a.Index.CompareTo(b.Index);
    };

    private readonly List<Entry> _entries = new();
    private int _split;

    public void Begin(WorldCamera camera, DrawList list)
    {
        _entries.Clear();
        var scene = camera.Scene;
        var roots = scene.Roots;
        var toCanvas = camera.WorldToCanvasMatrix;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.ActiveSelf && !root.IsDestroyed && root.GetComponent<Canvas>() is null)
            {
                Visit(root, toCanvas, Vector2.Zero, Vector2.Zero, 0f);
            }
        }
        CollectionsMarshal.AsSpan(_entries).Sort(Order);
        _split = 0;
        // The list is sorted by order, so the first entry that is not below the limit ends the
        // scan. Orders -1, 0, 0, 2 with a limit of 0 give a split of 1.
        while (_split < _entries.Count && _entries[_split].Order < camera.CanvasSortingOrder)
        {
            _split++;
        }
        Emit(list, camera, 0, _split);
    }

    public void End(WorldCamera camera, DrawList list)
    {
        Emit(list, camera, _split, _entries.Count);
        _entries.Clear();
        _split = 0;
    }

    private void Emit(DrawList list, WorldCamera camera, int from, int to)
    {
        var clip = Canvas.ReferenceRect;
        for (var i = from; i < to && i < _entries.Count; i++)
        {
            var e = _entries[i];
            e.Renderer.EmitWorld(list, e.ToCanvas, camera, clip);
        }
    }

    private void Visit(GameObject o, in Matrix3x2 parent, Vector2 parentSize, Vector2 parentPivot, float parentDepth)
    {
        var t = o.Transform;
        // Row-vector order: the local transform applies first, then the parent's. Roots start from
        // the world-to-canvas matrix, so every entry's matrix leads straight to canvas units.
        var m = UiGeometry.Local(t, parentSize, parentPivot, out var size) * parent;
        var depth = parentDepth + t.Z;
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Renderer2D { Enabled: true, IsDestroyed: false } r)
            {
                // The count before the add is the visit number, so a parent precedes its children
                // in a tie.
                _entries.Add(new Entry(r, m, r.SortingOrder, depth, _entries.Count));
            }
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveSelf && !child.IsDestroyed)
            {
                Visit(child, m, size, t.Pivot, depth);
            }
        }
    }

    private readonly record struct Entry(Renderer2D Renderer, Matrix3x2 ToCanvas, int Order, float Depth, int Index);
}
