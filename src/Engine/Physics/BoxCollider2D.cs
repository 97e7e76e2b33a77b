using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Physics;

/// <summary>
/// A rectangle that reports overlaps with other box colliders (<see cref="ContactSystem"/>) and answers point and ray
/// queries. There are no dynamics: nothing is pushed, only contacts are reported. The box is <see cref="Size"/> wide
/// and high, centred at <see cref="Offset"/> in the object's local space (origin at its pivot); the object's scale,
/// rotation and position apply, and the box used is the axis-aligned bounds of the result in the space of the
/// object's root (<see cref="Space"/>: canvas units under a canvas, world units elsewhere). A collider takes part
/// while it is enabled and its object active in the hierarchy.
/// </summary>
public sealed class BoxCollider2D : Component
{
    private ContactSystem? _system;

    /// <summary>Width and height of the box in the object's local units (default 1 x 1).</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Centre of the box in the object's local space (default: the pivot).</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Set by the contact system when the collider first takes part; pair keys are built from it.</summary>
    internal int ContactId { get; set; }

    /// <summary>Sets <see cref="Size"/> and <see cref="Offset"/> to the object's current rectangle.</summary>
    public void MatchRect()
    {
        var r = Transform.Rect;
        Size = r.Size;
        Offset = r.Center;
    }

    /// <summary>Which space the collider measures in, from its root object (read at each use).</summary>
    public ColliderSpace Space => Canvas.Of(GameObject) is null ? ColliderSpace.World : ColliderSpace.Canvas;

    /// <summary>The box now, in its <see cref="Space"/>: the axis-aligned bounds of the transformed rectangle.</summary>
    public Rect Bounds
    {
        get
        {
            var m = Transform.WorldMatrix;
            var half = Size / 2f;
            var a = Vector2.Transform(Offset - half, m);
            var b = Vector2.Transform(Offset + new Vector2(-half.X, half.Y), m);
            var c = Vector2.Transform(Offset + half, m);
            var d = Vector2.Transform(Offset + new Vector2(half.X, -half.Y), m);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    protected internal override void OnEnable()
    {
        _system ??= ContactSystem.Get(Scene);
        _system.Register(this);
    }

    protected internal override void OnDisable() => _system?.Unregister(this);

    protected internal override void OnCloned(Component source)
    {
        _system = null;
        ContactId = 0;
    }
}
