namespace Engine.Rendering;

/// <summary>
/// A picture in memory: size and, when decoded, RGBA pixels (row 0 = top). Backends upload it on first draw
/// and again when <see cref="Version"/> changes.
/// </summary>
public sealed class Texture2D
{
    public Texture2D(string name, int width, int height, byte[]? rgba = null)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        }
        if (rgba is not null && rgba.Length != width * height * 4)
        {
            throw new ArgumentException("Pixel data does not match the size.", nameof(rgba));
        }
        Name = name;
        Width = width;
        Height = height;
        Pixels = rgba;
    }

    public string Name { get; set; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA bytes, row 0 at the top; null for a size-only texture (headless stand-ins).</summary>
    public byte[]? Pixels { get; private set; }

    /// <summary>Changes whenever the pixels are replaced.</summary>
    public int Version { get; private set; }

    public void SetPixels(byte[] rgba)
    {
        if (rgba.Length != Width * Height * 4)
        {
            throw new ArgumentException("Pixel data does not match the size.", nameof(rgba));
        }
        Pixels = rgba;
        Version++;
    }

    /// <summary>A plain texture of one colour (placeholders, blockers).</summary>
    public static Texture2D Solid(string name, int width, int height, byte r, byte g, byte b, byte a = 255)
    {
        var px = new byte[width * height * 4];
        for (var i = 0; i < px.Length; i += 4)
        {
            px[i] = r;
            px[i + 1] = g;
            px[i + 2] = b;
            px[i + 3] = a;
        }
        return new Texture2D(name, width, height, px);
    }
}
