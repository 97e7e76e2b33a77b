using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Particles;

/// <summary>Turns a particle system's live particles into canvas draw commands.</summary>
public static class ParticleRenderer
{
    /// <summary>
    /// Adds one quad per live particle, oldest first, to <paramref name="list"/>: the particle's square (side
    /// <see cref="Particle.Size"/>) around its position, mapped through the object's world matrix
    /// (<see cref="RectTransform.WorldMatrix"/>), so the quads follow the object's position, scale and rotation.
    /// A sprite keeps its aspect with its longer side equal to the size; without a sprite the quad is plain.
    /// The colour is the particle's colour with its alpha multiplied by <paramref name="alpha"/> (a canvas group's).
    /// Nothing is added for a system that is not active and enabled, or when <paramref name="alpha"/> is 0 or less.
    /// </summary>
    public static void Emit(ParticleSystem system, DrawList list, float alpha = 1f) =>
        Emit(system, list, system.Transform.WorldMatrix, alpha);

    /// <summary>
    /// As <see cref="Emit(ParticleSystem, DrawList, float)"/> with the object's local-to-canvas matrix given (the
    /// canvas renderer passes the one of its tree walk). Allocates nothing.
    /// </summary>
    public static void Emit(ParticleSystem system, DrawList list, in Matrix3x2 toCanvas, float alpha)
    {
        if (!system.IsActiveAndEnabled || alpha <= 0 || system.ParticleCount == 0)
        {
            return;
        }
        var sprite = system.Sprite;
        var texture = sprite?.Texture;
        var (uvMin, uvMax) = sprite is null ? (Vector2.Zero, Vector2.One) : UvOf(sprite);
        var aspect = Vector2.One;
        if (sprite is { Rect: { Width: > 0, Height: > 0 } r })
        {
            aspect = r.Width >= r.Height ? new Vector2(1, r.Height / r.Width) : new Vector2(r.Width / r.Height, 1);
        }
        var particles = system.Particles;
        for (var i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            var half = aspect * (p.Size / 2f);
            var color = p.Color;
            list.Add(new DrawCommand
            {
                Kind = DrawKind.Quad,
                C0 = Vector2.Transform(p.Position + new Vector2(-half.X, -half.Y), toCanvas),
                C1 = Vector2.Transform(p.Position + new Vector2(-half.X, half.Y), toCanvas),
                C2 = Vector2.Transform(p.Position + new Vector2(half.X, half.Y), toCanvas),
                C3 = Vector2.Transform(p.Position + new Vector2(half.X, -half.Y), toCanvas),
                Texture = texture,
                UvMin = uvMin,
                UvMax = uvMax,
                Color = color with { A = color.A * alpha },
            });
        }
    }

    /// <summary>The sprite's region as normalised texture coordinates (0,0 = the texture's top-left; UvMin at the quad's top-left).</summary>
    internal static (Vector2 Min, Vector2 Max) UvOf(Sprite sprite)
    {
        var t = sprite.Texture;
        var r = sprite.Rect;
        var min = new Vector2(r.X / t.Width, 1f - (r.Y + r.Height) / t.Height);
        var max = new Vector2((r.X + r.Width) / t.Width, 1f - r.Y / t.Height);
        return (min, max);
    }
}
