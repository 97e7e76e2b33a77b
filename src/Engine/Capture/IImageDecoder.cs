namespace Engine.Capture;

/// <summary>
/// A picture decoder a backend registers with <see cref="ImageDecoders"/> for a format the engine does not decode
/// itself (it reads PNG and JPEG). It may be called on a worker thread (picture downloads), so it must not touch
/// the scene.
/// </summary>
public interface IImageDecoder
{
    /// <summary>True when the bytes look like this decoder's format (a signature check, cheap).</summary>
    bool CanDecode(ReadOnlySpan<byte> data);

    /// <summary>Decodes the whole picture; throws when the bytes are damaged.</summary>
    ImageData Decode(byte[] data);
}
