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

    /// <summary>
    /// A texture of a known size whose pixels are decoded on first use (<see cref="Pixels"/>): a picture loaded at
    /// start-up but first drawn much later, or never (headless), costs no decoding until then. The decoder returns
    /// null when the pixels cannot be had; the texture is then size-only.
    /// </summary>
    public static Texture2D Deferred(string name, int width, int height, Func<byte[]?> decode)
    {
        var texture = new Texture2D(name, width, height);
        texture._decode = decode;
        return texture;
    }

    private Func<byte[]?>? _decode;
    private byte[]? _pixels;

    public string Name { get; set; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA bytes, row 0 at the top; null for a size-only texture (headless stand-ins).</summary>
    public byte[]? Pixels
    {
        get
        {
            if (_decode is { } decode)
            {
                _decode = null;
                var pixels = decode();
                _pixels = pixels is not null && pixels.Length == Width * Height * 4 ? pixels : null;
            }
            return _pixels;
        }
        private set
        {
            _decode = null;
            _pixels = value;
        }
    }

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
