using Engine.Rendering;
using Engine.Storage;

namespace Engine.Capture;

/// <summary>
/// A picture in memory: 8-bit RGBA, row 0 at the top (a screen capture, a decoded file). A zero-sized image is
/// allowed (what a crop entirely outside the picture gives).
/// </summary>
public sealed class ImageData
{
    public ImageData(int width, int height, byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (width < 0 || height < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "An image size cannot be negative.");
        }
        if ((long)width * height * 4 != rgba.Length)
        {
            throw new ArgumentException($"Pixel data of {rgba.Length} bytes does not match {width} x {height} RGBA.", nameof(rgba));
        }
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA bytes, row 0 at the top.</summary>
    public byte[] Rgba { get; }

    public bool IsEmpty => Width == 0 || Height == 0;

    /// <summary>An image of one colour (opaque black unless told).</summary>
    public static ImageData Blank(int width, int height, byte r = 0, byte g = 0, byte b = 0, byte a = 255)
    {
        var px = new byte[width * height * 4];
        for (var i = 0; i < px.Length; i += 4)
        {
            px[i] = r;
            px[i + 1] = g;
            px[i + 2] = b;
            px[i + 3] = a;
        }
        return new ImageData(width, height, px);
    }

    /// <summary>Decodes a PNG file's bytes (see <see cref="ImageCodec.Decode"/> for the errors).</summary>
    public static ImageData FromPng(byte[] png)
    {
        ArgumentNullException.ThrowIfNull(png);
        if (!ImageCodec.IsPng(png))
        {
            throw new InvalidDataException("Not a PNG file (bad signature).");
        }
        return ImageCodec.Decode(png);
    }

    /// <summary>The pixel at column <paramref name="x"/>, row <paramref name="y"/> counted from the top.</summary>
    public (byte R, byte G, byte B, byte A) GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside {Width} x {Height}.");
        }
        var i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    /// <summary>
    /// A copy of a region given from the top-left corner (x right, y down). The region is clamped to the picture: a
    /// region larger than the capture, or partly outside it, gives just the part inside; a region entirely outside
    /// gives an empty (0 x 0) image. A negative width or height is an error.
    /// </summary>
    public ImageData Crop(int x, int y, int width, int height)
    {
        if (width < 0 || height < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A crop size cannot be negative.");
        }
        var x0 = Math.Clamp((long)x, 0, Width);
        var y0 = Math.Clamp((long)y, 0, Height);
        var x1 = Math.Clamp((long)x + width, 0, Width);
        var y1 = Math.Clamp((long)y + height, 0, Height);
        var w = (int)Math.Max(0, x1 - x0);
        var h = (int)Math.Max(0, y1 - y0);
        if (w == 0 || h == 0)
        {
            return new ImageData(0, 0, []);
        }
        var px = new byte[w * h * 4];
        for (var row = 0; row < h; row++)
        {
            Array.Copy(Rgba, ((y0 + row) * Width + x0) * 4, px, row * w * 4, w * 4);
        }
        return new ImageData(w, h, px);
    }

    /// <summary>
    /// Like <see cref="Crop"/> with the region given in screen pixels from the bottom-left corner (x right, y up), as
    /// reading a rectangle of the screen does. Clamped the same way.
    /// </summary>
    public ImageData CropBottomLeft(int x, int y, int width, int height)
    {
        if (width < 0 || height < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A crop size cannot be negative.");
        }
        return Crop(x, (int)Math.Clamp((long)Height - y - height, int.MinValue, int.MaxValue), width, height);
    }

    /// <summary>
    /// The picture as a 16-bit 5-6-5 texture would hold it: each channel rounded to the nearest of 32 (red, blue) or
    /// 64 (green) levels and widened back to 8 bits (so 0 and 255 survive exactly), alpha dropped to 255.
    /// </summary>
    public ImageData ToRgb565()
    {
        var px = new byte[Rgba.Length];
        for (var i = 0; i < px.Length; i += 4)
        {
            var packed = Pack565(Rgba[i], Rgba[i + 1], Rgba[i + 2]);
            (px[i], px[i + 1], px[i + 2]) = Unpack565(packed);
            px[i + 3] = 255;
        }
        return new ImageData(Width, Height, px);
    }

    /// <summary>The pixels packed as 5-6-5 values (red in the high bits), row 0 at the top, with the rounding of <see cref="ToRgb565"/>.</summary>
    public ushort[] PackRgb565()
    {
        var values = new ushort[Width * Height];
        for (var p = 0; p < values.Length; p++)
        {
            values[p] = Pack565(Rgba[p * 4], Rgba[p * 4 + 1], Rgba[p * 4 + 2]);
        }
        return values;
    }

    /// <summary>One colour packed as 5-6-5, each channel rounded to the nearest level.</summary>
    public static ushort Pack565(byte r, byte g, byte b)
    {
        var r5 = (r * 31 + 127) / 255;
        var g6 = (g * 63 + 127) / 255;
        var b5 = (b * 31 + 127) / 255;
        return (ushort)((r5 << 11) | (g6 << 5) | b5);
    }

    /// <summary>A 5-6-5 value widened to 8-bit channels (each level to the nearest 8-bit value).</summary>
    public static (byte R, byte G, byte B) Unpack565(ushort value)
    {
        var r5 = (value >> 11) & 31;
        var g6 = (value >> 5) & 63;
        var b5 = value & 31;
        return ((byte)((r5 * 255 + 15) / 31), (byte)((g6 * 255 + 31) / 63), (byte)((b5 * 255 + 15) / 31));
    }

    /// <summary>A deep copy.</summary>
    public ImageData Clone() => new(Width, Height, (byte[])Rgba.Clone());

    /// <summary>A texture over a copy of the pixels; an empty image cannot become a texture.</summary>
    public Texture2D ToTexture(string name)
    {
        if (IsEmpty)
        {
            throw new InvalidOperationException("An empty image cannot become a texture.");
        }
        return new Texture2D(name, Width, Height, (byte[])Rgba.Clone());
    }

    /// <summary>The picture as PNG bytes; an empty image cannot be encoded.</summary>
    public byte[] EncodePng()
    {
        if (IsEmpty)
        {
            throw new InvalidOperationException("An empty image cannot be saved as a PNG.");
        }
        return ImageCodec.EncodePng(Width, Height, Rgba);
    }

    /// <summary>The picture as PNG bytes without an alpha channel (8-bit RGB; alpha dropped); an empty image cannot be encoded.</summary>
    public byte[] EncodePngOpaque()
    {
        if (IsEmpty)
        {
            throw new InvalidOperationException("An empty image cannot be saved as a PNG.");
        }
        return ImageCodec.EncodePng(Width, Height, Rgba, alpha: false);
    }

    /// <summary>Writes the picture as a PNG file of the data directory, atomically; returns the file's full path.</summary>
    public string SavePng(DataDirectory data, string name)
    {
        ArgumentNullException.ThrowIfNull(data);
        data.WriteBytesAtomic(name, EncodePng());
        return data.PathOf(name);
    }
}
