using System.Numerics;

namespace Engine.Particles;

/// <summary>
/// The game's world units: an orthographic camera of size 5 looks at the canvas, so the screen is 10 world units
/// tall and one world unit is 1334 / 10 = 133.4 canvas units. World (0, 0) is the canvas centre; y is up in both.
/// </summary>
public static class WorldSpace
{
    /// <summary>Half the screen's height in world units.</summary>
    public const float OrthographicSize = 5f;

    /// <summary>Canvas units in one world unit.</summary>
    public const float CanvasUnitsPerWorldUnit = 1334f / (2 * OrthographicSize);

    /// <summary>A world position to canvas units; z (depth) is ignored for placement.</summary>
    public static Vector2 WorldToCanvas(Vector3 world) => new Vector2(world.X, world.Y) * (1334f / 10f);

    /// <summary>A canvas position to world units at depth <paramref name="z"/>.</summary>
    public static Vector3 CanvasToWorld(Vector2 canvas, float z = 0f)
    {
        var w = canvas / CanvasUnitsPerWorldUnit;
        return new Vector3(w.X, w.Y, z);
    }
}
