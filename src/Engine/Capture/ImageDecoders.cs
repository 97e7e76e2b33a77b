using Engine.Rendering;

namespace Engine.Capture;

/// <summary>
/// How picture bytes become textures, shared by the resource store and picture downloads. PNG and JPEG always go
/// through <see cref="ImageCodec"/>; any other format goes to the registered decoders (the latest registered is
/// asked first). Safe to use from worker threads; registering is meant for start-up.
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

    /// <summary>
    /// Decodes picture bytes to a texture named <paramref name="name"/>. Throws <see cref="InvalidDataException"/>
    /// when the bytes are damaged or of a format nobody decodes.
    /// </summary>
    public Texture2D DecodeTexture(string name, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ImageData image;
        if (ImageCodec.CanDecode(data))
        {
            try
            {
                image = ImageCodec.Decode(data);
            }
            catch (InvalidDataException ex)
            {
                throw new InvalidDataException($"{name}: {ex.Message}", ex);
            }
        }
        else
        {
            var decoder = Find(data) ?? throw new InvalidDataException($"{name}: not a PNG or JPEG picture, and no registered decoder reads it.");
            image = decoder.Decode(data);
            if (image.IsEmpty)
            {
                throw new InvalidDataException($"{name}: the decoder returned an empty picture.");
            }
        }
        return new Texture2D(name, image.Width, image.Height, image.Rgba);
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
