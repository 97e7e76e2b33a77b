using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Storage;

namespace Engine.Capture;

/// <summary>Pictures kept as files in the data directory (a saved screenshot), read back for showing.</summary>
public static class DataPictures
{
    /// <summary>
    /// Decodes the PNG (or JPEG) file <paramref name="fileName"/> of the data directory into an RGBA texture of the
    /// file's own size, as a sprite over the whole texture with its pivot at the bottom-left corner, named after the
    /// file without its extension; read afresh on every call. Null when there is no such file (a warning), when the
    /// name is refused (logged by the directory) or when the file cannot be read or decoded (an error with the reason).
    /// </summary>
    public static Sprite? LoadSprite(DataDirectory data, string fileName, Log log)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(log);
        byte[]? bytes;
        try
        {
            bytes = data.ReadBytes(fileName);
        }
        catch (ArgumentException)
        {
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"### picture file {LogText.Escape(fileName)} could not be read: {LogText.Escape(ex.Message)}");
            return null;
        }
        if (bytes is null)
        {
            log.Warning($"### picture file {LogText.Escape(fileName)} is not in the data directory");
            return null;
        }
        var name = Path.GetFileNameWithoutExtension(fileName);
        try
        {
            var image = ImageCodec.Decode(bytes);
            var texture = new Texture2D(name, image.Width, image.Height, image.Rgba);
            return new Sprite(texture, name, new Rect(0, 0, image.Width, image.Height), Vector2.Zero);
        }
        catch (InvalidDataException ex)
        {
            log.Error($"### picture file {LogText.Escape(fileName)} could not be decoded: {LogText.Escape(ex.Message)}");
            return null;
        }
    }
}
