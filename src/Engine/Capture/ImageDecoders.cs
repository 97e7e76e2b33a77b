using Engine.Rendering;

namespace Engine.Capture;

/// <summary>
/// How picture bytes become textures, shared by the resource store and picture downloads. PNG always goes through
/// our own decoder. Any other format goes to the registered decoders (the latest registered is asked first). A JPEG
/// for which no decoder is registered becomes a size-only texture (its size read from the frame header, no pixels):
/// layout and hit areas still work headless, and the window backend registers a real decoder. Safe to use from
/// worker threads; registering is meant for start-up.
/// </summary>
public sealed class ImageDecoders
{
    private readonly object _lock = new();
    private IImageDecoder[] _decoders = [];

    public void Register(IImageDecoder decoder)
    {
        ArgumentNullException.ThrowIfNull(decoder);
        lock (_lock)
        {
            _decoders = [decoder, .. _decoders];
        }
    }

    /// <summary>True when some registered decoder claims the bytes.</summary>
    public bool HasDecoderFor(ReadOnlySpan<byte> data) => Find(data) is not null;

    /// <summary>
    /// Decodes picture bytes to a texture named <paramref name="name"/>. Throws <see cref="InvalidDataException"/>
    /// when the bytes are damaged or of a format nobody decodes, <see cref="NotSupportedException"/> for an
    /// interlaced PNG.
    /// </summary>
    public Texture2D DecodeTexture(string name, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (PngReader.IsPng(data))
        {
            var (w, h, rgba) = Png.Decode(data);
            return new Texture2D(name, w, h, rgba);
        }
        var decoder = Find(data);
        if (decoder is not null)
        {
            var image = decoder.Decode(data);
            if (image.IsEmpty)
            {
                throw new InvalidDataException($"{name}: the decoder returned an empty picture.");
            }
            return new Texture2D(name, image.Width, image.Height, image.Rgba);
        }
        if (JpegReader.IsJpeg(data))
        {
            if (!JpegReader.TryReadSize(data, out var w, out var h))
            {
                throw new InvalidDataException($"{name}: a JPEG without a readable frame header.");
            }
            return new Texture2D(name, w, h);
        }
        throw new InvalidDataException($"{name}: not a PNG or JPEG picture, and no registered decoder reads it.");
    }

    private IImageDecoder? Find(ReadOnlySpan<byte> data)
    {
        IImageDecoder[] decoders;
        lock (_lock)
        {
            decoders = _decoders;
        }
        foreach (var d in decoders)
        {
            if (d.CanDecode(data))
            {
                return d;
            }
        }
        return null;
    }
}
