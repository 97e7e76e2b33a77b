using System.Numerics;
using Engine.Core;

namespace Engine.Particles;

/// <summary>
/// One live particle, in its system's local space (canvas units, y up, origin at the object's pivot).
/// <see cref="Size"/> and <see cref="Color"/> are the values for the current age (after the system's
/// end size and end colour are blended in).
/// </summary>
public struct Particle
{
    public Vector2 Position { readonly get; internal set; }

    /// <summary>Canvas units per second.</summary>
    public Vector2 Velocity { readonly get; internal set; }

    /// <summary>Side of the particle's square in canvas units.</summary>
    public float Size { readonly get; internal set; }

    public Color Color { readonly get; internal set; }

    /// <summary>Seconds since the particle was made.</summary>
    public float Age { readonly get; internal set; }

    /// <summary>Age at which the particle dies.</summary>
    public float Lifetime { readonly get; internal set; }

    internal float StartSize { readonly get; set; }

    internal Color StartColor { readonly get; set; }

    /// <summary>Age / lifetime, 0 to 1.</summary>
    public readonly float NormalizedAge => Lifetime > 0 ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;

    public override readonly string ToString() => $"particle at ({Position.X:0.##}, {Position.Y:0.##}) size {Size:0.##} age {Age:0.###}/{Lifetime:0.###}";
}
