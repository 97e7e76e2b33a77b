using System.Numerics;

namespace Engine.Core;

/// <summary>An axis-aligned rectangle: origin at (X, Y) = its minimum corner, y up.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMin => X;
    public float YMin => Y;
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    public bool Overlaps(Rect o) => o.X < XMax && o.XMax > X && o.Y < YMax && o.YMax > Y;
}

/// <summary>
/// The rectangle transform every object carries, with the same rules as a phone UI toolkit:
/// the rectangle's size is the parent's size times (AnchorMax - AnchorMin) plus <see cref="SizeDelta"/>;
/// the pivot sits at the anchor reference point (the anchors' rectangle interpolated by the pivot)
/// plus <see cref="AnchoredPosition"/>. Local coordinates are y up, centred on the pivot.
/// </summary>
public sealed class RectTransform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _anchoredPosition;
    private Vector3 _localScale = Vector3.One;
    private float _localRotationZ;

    internal RectTransform(GameObject owner)
    {
        GameObject = owner;
    }

    public GameObject GameObject { get; }

    public RectTransform? Parent => GameObject.Parent?.Transform;

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }

    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }

    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }

    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }

    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }

    /// <summary>Depth value; kept but not used for drawing order (children draw in sibling order).</summary>
    public float Z { get; set; }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale != value)
            {
                _localScale = value;
                GameObject.Scene.MarkLayoutChanged();
            }
        }
    }

    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float LocalRotationZ
    {
        get => _localRotationZ;
        set
        {
            if (_localRotationZ != value)
            {
                _localRotationZ = value;
                GameObject.Scene.MarkLayoutChanged();
            }
        }
    }

    /// <summary>
    /// When set, drawing and hit testing skip a child whose own rectangle lies wholly outside the current clip,
    /// together with everything under it (what the child draws beyond its own rectangle goes with it). A scroll
    /// view sets it on its content, so rows out of view cost nothing however long the list is.
    /// </summary>
    public bool CullsChildren { get; set; }

    /// <summary>Sets both anchors and the size so the rectangle fills its parent.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    private Vector2 ParentSize => Parent?.Size ?? Vector2.Zero;

    /// <summary>Width and height of the rectangle.</summary>
    public Vector2 Size
    {
        get
        {
            var p = ParentSize;
            return p * (_anchorMax - _anchorMin) + SizeDelta;
        }
        set
        {
            var p = ParentSize;
            SizeDelta = value - p * (_anchorMax - _anchorMin);
        }
    }

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>The rectangle in local coordinates (origin at the pivot).</summary>
    public Rect Rect
    {
        get
        {
            var s = Size;
            return new Rect(-Pivot.X * s.X, -Pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Where the anchors put the pivot when <see cref="AnchoredPosition"/> is zero, in the parent's local space.</summary>
    private Vector2 AnchorReference
    {
        get
        {
            var parent = Parent;
            if (parent is null)
            {
                return Vector2.Zero;
            }
            var pr = parent.Rect;
            var min = new Vector2(pr.X, pr.Y) + _anchorMin * pr.Size;
            var max = new Vector2(pr.X, pr.Y) + _anchorMax * pr.Size;
            return min + (max - min) * Pivot;
        }
    }

    /// <summary>The pivot's position in the parent's local space (z = <see cref="Z"/>).</summary>
    public Vector3 LocalPosition
    {
        get
        {
            var p = AnchorReference + AnchoredPosition;
            return new Vector3(p.X, p.Y, Z);
        }
        set
        {
            AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReference;
            Z = value.Z;
        }
    }

    /// <summary>Local to parent: scale, then rotate, then translate.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var lp = LocalPosition;
            return Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y)
                * Matrix3x2.CreateRotation(LocalRotationZ * MathF.PI / 180f)
                * Matrix3x2.CreateTranslation(lp.X, lp.Y);
        }
    }

    /// <summary>Local to world (canvas units for objects under the canvas).</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            var parent = Parent;
            return parent is null ? m : m * parent.WorldMatrix;
        }
    }

    /// <summary>The pivot's world position; setting it moves the object within its parent.</summary>
    public Vector3 Position
    {
        get
        {
            var p = Vector2.Transform(Vector2.Zero, WorldMatrix);
            return new Vector3(p.X, p.Y, Z);
        }
        set
        {
            var parent = Parent;
            var target = new Vector2(value.X, value.Y);
            if (parent is not null && Matrix3x2.Invert(parent.WorldMatrix, out var inv))
            {
                target = Vector2.Transform(target, inv);
            }
            LocalPosition = new Vector3(target.X, target.Y, value.Z);
        }
    }

    /// <summary>The rectangle's four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector2[] WorldCorners()
    {
        var r = Rect;
        var m = WorldMatrix;
        return
        [
            Vector2.Transform(new Vector2(r.XMin, r.YMin), m),
            Vector2.Transform(new Vector2(r.XMin, r.YMax), m),
            Vector2.Transform(new Vector2(r.XMax, r.YMax), m),
            Vector2.Transform(new Vector2(r.XMax, r.YMin), m),
        ];
    }

    /// <summary>True when the world point lies inside the rectangle (edges included).</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inv))
        {
            return false;
        }
        return Rect.Contains(Vector2.Transform(world, inv));
    }

    /// <summary>World point to this rectangle's local space (origin at the pivot).</summary>
    public Vector2 WorldToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inv) ? Vector2.Transform(world, inv) : Vector2.Zero;

    public Vector2 LocalToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>Where the culling of children last measured them (see <see cref="UI.UiGeometry"/>).</summary>
    internal UI.ChildBoundsCache? ChildBounds { get; set; }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            GameObject.Scene.MarkLayoutChanged();
        }
    }

    internal void CopyFrom(RectTransform o)
    {
        _anchorMin = o._anchorMin;
        _anchorMax = o._anchorMax;
        Pivot = o.Pivot;
        SizeDelta = o.SizeDelta;
        AnchoredPosition = o.AnchoredPosition;
        Z = o.Z;
        LocalScale = o.LocalScale;
        LocalRotationZ = o.LocalRotationZ;
        CullsChildren = o.CullsChildren;
    }
}
