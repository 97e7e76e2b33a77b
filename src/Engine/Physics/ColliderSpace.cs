namespace Engine.Physics;

/// <summary>
/// Which coordinates a collider lives in. Colliders under a canvas root measure in canvas units (750 x 1334, centre
/// origin, y up); colliders on objects under any other root measure in world units (see
/// <see cref="World.WorldCamera"/>). Contacts and queries only ever pair colliders of one space.
/// </summary>
public enum ColliderSpace
{
    /// <summary>Under a scene root that is not a canvas.</summary>
    World,

    /// <summary>Under a scene root carrying a <see cref="UI.Canvas"/>.</summary>
    Canvas,
}
