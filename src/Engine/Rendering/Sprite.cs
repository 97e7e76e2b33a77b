using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>A region of a texture drawn by an image; 100 source pixels per unit, pivot normalised (0,0 = bottom-left).</summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, string? name = null, Rect? rect = null, Vector2? pivot = null, float pixelsPerUnit = 100f)
    {
        Texture = texture;
        Name = name ?? texture.Name;
        Rect = rect ?? new Rect(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }

    public Texture2D Texture { get; }

    /// <summary>The region in texture pixels, origin bottom-left.</summary>
    public Rect Rect { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Size in world units (source pixels / 100).</summary>
    public Vector2 Bounds => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    public override string ToString() => Name;
}
