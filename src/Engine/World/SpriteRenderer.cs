using System.Numerics;
using Engine.Core;
using Engine.Particles;
using Engine.Rendering;

namespace Engine.World;

/// <summary>
/// A sprite in the world: <see cref="Sprite.Bounds"/> world units in size (source pixels / pixels per unit),
/// placed by the sprite's pivot on the object's position, scaled and rotated with the object, tinted by
/// <see cref="Renderer2D.Color"/>. The object's rectangle plays no part. Nothing is drawn without a sprite.
/// </summary>
public sealed class SpriteRenderer : Renderer2D
{
    public Sprite? Sprite { get; set; }

    internal override void EmitWorld(DrawList list, in Matrix3x2 toCanvas, WorldCamera camera, Rect clip)
    {
        var color = Color;
        if (Sprite is not { } sprite || color.A <= 0f)
        {
            return;
        }
        var size = sprite.Bounds;
        var min = -sprite.Pivot * size;
        var max = min + size;
        var c0 = Vector2.Transform(min, toCanvas);
        var c1 = Vector2.Transform(new Vector2(min.X, max.Y), toCanvas);
        var c2 = Vector2.Transform(max, toCanvas);
        var c3 = Vector2.Transform(new Vector2(max.X, min.Y), toCanvas);
        var lo = Vector2.Min(Vector2.Min(c0, c1), Vector2.Min(c2, c3));
        var hi = Vector2.Max(Vector2.Max(c0, c1), Vector2.Max(c2, c3));
        if (hi.X < clip.XMin || lo.X > clip.XMax || hi.Y < clip.YMin || lo.Y > clip.YMax)
        {
            return;
        }
        var (uvMin, uvMax) = ParticleRenderer.UvOf(sprite);
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Quad,
            C0 = c0,
            C1 = c1,
            C2 = c2,
            C3 = c3,
            Texture = sprite.Texture,
            UvMin = uvMin,
            UvMax = uvMax,
            Color = color,
        });
    }
}
