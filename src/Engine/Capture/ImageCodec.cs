using StbImageSharp;
using StbImageWriteSharp;

namespace Engine.Capture;

/// <summary>
/// Picture files in and out of <see cref="ImageData"/>: PNG and JPEG are decoded by StbImageSharp (a PNG's chunks
/// and CRCs checked first, see <see cref="PngChunks"/>), PNG is written by StbImageWriteSharp (8-bit RGBA, adaptive
/// row filters). Other formats the library knows (GIF, BMP, PSD, HDR...) are not handed to it: the game's pictures
/// are PNG or JPEG, and downloaded bytes should reach as little parsing code as possible. Every decode reads the
/// header first and refuses a size beyond <see cref="MaxDimension"/> before any pixel memory is allocated, so a
/// forged header cannot ask for gigabytes. Safe on worker threads.
/// </summary>
public static class ImageCodec
{
    /// <summary>Largest width or height accepted, so a forged header cannot ask for gigabytes.</summary>
    public const int MaxDimension = 16384;

    private static ReadOnlySpan<byte> PngSignature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>True when the bytes start with the PNG signature.</summary>
    public static bool IsPng(ReadOnlySpan<byte> data) => data.StartsWith(PngSignature);

    /// <summary>True when the bytes start with a JPEG start-of-image marker.</summary>
    public static bool IsJpeg(ReadOnlySpan<byte> data) => data.Length >= 3 && data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF;

    /// <summary>True for the formats <see cref="Decode"/> reads.</summary>
    public static bool CanDecode(ReadOnlySpan<byte> data) => IsPng(data) || IsJpeg(data);

    /// <summary>
    /// The size a PNG or JPEG header claims, read without decoding; false when the bytes are of another format,
    /// end before the size, or claim a size of zero or beyond <see cref="MaxDimension"/>.
    /// </summary>
    public static bool TryReadSize(byte[] data, out int width, out int height)
    {
        ArgumentNullException.ThrowIfNull(data);
        width = height = 0;
        if (!CanDecode(data) || ReadHeader(data) is not { } size || !IsAcceptedSize(size.Width, size.Height))
        {
            return false;
        }
        (width, height) = ((int)size.Width, (int)size.Height);
        return true;
    }

    /// <summary>
    /// Decodes a whole PNG or JPEG picture to 8-bit RGBA, row 0 at the top (16-bit samples keep their high byte).
    /// Throws <see cref="InvalidDataException"/> for another format, a damaged or truncated file, or a header that
    /// claims a size of zero or beyond <see cref="MaxDimension"/>.
    /// </summary>
    public static ImageData Decode(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var kind = IsPng(data) ? "PNG" : IsJpeg(data) ? "JPEG" : throw new InvalidDataException("Not a PNG or JPEG picture (unknown signature).");
        if (kind == "PNG")
        {
            PngChunks.Check(data);
        }
        var (claimedWidth, claimedHeight) = ReadHeader(data)
            ?? throw new InvalidDataException($"{kind}: no {(kind == "PNG" ? "IHDR chunk" : "frame header")} with the picture's size.");
        if (!IsAcceptedSize(claimedWidth, claimedHeight))
        {
            throw new InvalidDataException(
                $"{kind}: a size of {claimedWidth} x {claimedHeight} is refused: zero, or larger than {MaxDimension} x {MaxDimension}.");
        }
        var (width, height) = ((int)claimedWidth, (int)claimedHeight);
        ImageResult result;
        try
        {
            result = ImageResult.FromStream(new BoundedStream(data), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // The reason comes from the decoder's one shared field: under parallel downloads it may be another
            // picture's; the kind and size are this one's.
            throw new InvalidDataException($"{kind}: the {width} x {height} picture is damaged or truncated ({ex.Message}).", ex);
        }
        if (result.Width != width || result.Height != height || result.Data is null || result.Data.Length != (long)width * height * 4)
        {
            throw new InvalidDataException($"{kind}: the decoded picture does not match its {width} x {height} header.");
        }
        return new ImageData(width, height, result.Data);
    }

    /// <summary>Encodes 8-bit RGBA pixels (row 0 at the top) as a PNG file.</summary>
    public static byte[] EncodePng(int width, int height, byte[] rgba) => EncodePng(width, height, rgba, alpha: true);

    /// <summary>
    /// Encodes 8-bit RGBA pixels (row 0 at the top) as a PNG file; with <paramref name="alpha"/> false the file has
    /// no alpha channel (8-bit RGB, colour type 2) and the pixels' alpha is dropped.
    /// </summary>
    public static byte[] EncodePng(int width, int height, byte[] rgba, bool alpha)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (!IsAcceptedSize(width, height))
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A PNG needs a size between 1 and {MaxDimension}.");
        }
        if (rgba.Length != (long)width * height * 4)
        {
            throw new ArgumentException($"Pixel data of {rgba.Length} bytes does not match {width} x {height} RGBA.", nameof(rgba));
        }
        using var png = new MemoryStream();
        if (alpha)
        {
            new ImageWriter().WritePng(rgba, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, png);
        }
        else
        {
            var rgb = new byte[width * height * 3];
            for (int i = 0, j = 0; j < rgb.Length; i += 4, j += 3)
            {
                (rgb[j], rgb[j + 1], rgb[j + 2]) = (rgba[i], rgba[i + 1], rgba[i + 2]);
            }
            new ImageWriter().WritePng(rgb, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlue, png);
        }
        return png.ToArray();
    }

    /// <summary>
    /// The size the header claims (a PNG's IHDR, a JPEG's frame header found by the decoder), or null when there is
    /// none. The decoder's failure reason is not used here: it overwrites it while it tries its other formats.
    /// </summary>
    private static (long Width, long Height)? ReadHeader(byte[] data)
    {
        if (IsPng(data))
        {
            return PngChunks.ReadSize(data);
        }
        try
        {
            return ImageInfo.FromStream(new BoundedStream(data)) is { } info ? (info.Width, info.Height) : null;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // The port reports some damaged headers by throwing rather than by returning nothing.
            return null;
        }
    }

    private static bool IsAcceptedSize(long width, long height) =>
        width is > 0 and <= MaxDimension && height is > 0 and <= MaxDimension;

    /// <summary>
    /// The bytes as a stream that never moves past its end. The decoder skips a segment by seeking over its length
    /// and then asks whether the position equals the length; over a plain memory stream a segment longer than the
    /// rest of the file (any JPEG cut inside a segment) leaves the position beyond the end, and the decoder loops
    /// for ever waiting for a marker.
    /// </summary>
    private sealed class BoundedStream(byte[] data) : MemoryStream(data, writable: false)
    {
        public override long Position
        {
            get => base.Position;
            set => base.Position = Math.Clamp(value, 0, Length);
        }

        public override long Seek(long offset, SeekOrigin loc)
        {
            var target = loc switch
            {
                SeekOrigin.Begin => offset,
                SeekOrigin.Current => base.Position + offset,
                _ => Length + offset,
            };
            base.Position = Math.Clamp(target, 0, Length);
            return base.Position;
        }
    }
}
