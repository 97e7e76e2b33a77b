namespace Engine.Raylib.Rendering;

/// <summary>A rectangle of whole window pixels, top-left origin (what Raylib's scissor takes).</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    /// <summary>The overlap of two rectangles; empty (zero size, at the clamped corner) when they do not meet.</summary>
    public PixelRect Intersect(PixelRect o)
    {
        int x = Math.Max(X, o.X), y = Math.Max(Y, o.Y);
        int right = Math.Min(Right, o.Right), bottom = Math.Min(Bottom, o.Bottom);
        return new PixelRect(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }
}
