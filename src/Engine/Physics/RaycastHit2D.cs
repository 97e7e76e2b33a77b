using System.Numerics;

namespace Engine.Physics;

/// <summary>What a ray cast found: the collider (null when nothing was hit), where the ray met it and how far along.</summary>
public readonly record struct RaycastHit2D(BoxCollider2D? Collider, Vector2 Point, float Distance)
{
    /// <summary>True when a collider was hit.</summary>
    public bool Hit => Collider is not null;

    public static implicit operator bool(RaycastHit2D hit) => hit.Hit;
}
