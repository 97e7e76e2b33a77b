using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

public sealed partial class ContactSystem
{
    /// <summary>
    /// The first collider, in collider order, of <paramref name="space"/> whose box holds <paramref name="point"/>
    /// (edges included), or null. Boxes are measured now, not at the last step. Allocates nothing.
    /// </summary>
    public BoxCollider2D? OverlapPoint(Vector2 point, ColliderSpace space = ColliderSpace.World)
    {
        foreach (var c in _colliders)
        {
            if (c.IsActiveAndEnabled && c.Space == space && c.Bounds.Contains(point))
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>
    /// The nearest collider of <paramref name="space"/> that a ray from <paramref name="origin"/> along
    /// <paramref name="direction"/> meets within <paramref name="maxDistance"/>; a box that holds the origin is met at
    /// distance 0. Equally near boxes go by collider order. A zero direction meets nothing. Boxes are measured now.
    /// A downward ray is <c>Raycast(point, -Vector2.UnitY)</c>.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float maxDistance = float.PositiveInfinity,
        ColliderSpace space = ColliderSpace.World)
    {
        var length = direction.Length();
        if (!(length > 0f) || float.IsNaN(maxDistance) || maxDistance < 0f)
        {
            return default;
        }
        var dir = direction / length;
        BoxCollider2D? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var c in _colliders)
        {
            if (!c.IsActiveAndEnabled || c.Space != space)
            {
                continue;
            }
            if (Enter(c.Bounds, origin, dir) is { } t && t <= maxDistance && t < bestDistance)
            {
                best = c;
                bestDistance = t;
            }
        }
        return best is null ? default : new RaycastHit2D(best, origin + dir * bestDistance, bestDistance);
    }

    /// <summary>Where along the unit ray it first meets the box (0 when it starts inside), or null when it misses.</summary>
    private static float? Enter(Rect box, Vector2 origin, Vector2 dir)
    {
        var tMin = 0f;
        var tMax = float.PositiveInfinity;
        if (!Slab(origin.X, dir.X, box.XMin, box.XMax, ref tMin, ref tMax)
            || !Slab(origin.Y, dir.Y, box.YMin, box.YMax, ref tMin, ref tMax))
        {
            return null;
        }
        return tMin;
    }

    private static bool Slab(float o, float d, float min, float max, ref float tMin, ref float tMax)
    {
        if (d == 0f)
        {
            return o >= min && o <= max;
        }
        var t1 = (min - o) / d;
        var t2 = (max - o) / d;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }
        tMin = MathF.Max(tMin, t1);
        tMax = MathF.Min(tMax, t2);
        return tMin <= tMax;
    }
}
