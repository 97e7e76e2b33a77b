using System.Runtime.InteropServices;
using Engine.Capture;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Capture;

/// <summary>
/// Decodes JPEG pictures with Raylib's image loader (no window or GPU needed, safe on worker threads), for
/// <see cref="ImageDecoders.Register"/>: PNG stays with the engine's own decoder.
/// </summary>
public sealed class RaylibJpegDecoder : IImageDecoder
{
    /// <summary>True for bytes that start with a JPEG start-of-image marker.</summary>
    public bool CanDecode(ReadOnlySpan<byte> data) => data.Length >= 3 && data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF;

    public unsafe ImageData Decode(byte[] data)
    {
        var image = Rl.LoadImageFromMemory(".jpg", data);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            throw new InvalidDataException("The JPEG picture could not be decoded.");
        }
        try
        {
            if (image.Format != Raylib_cs.PixelFormat.UncompressedR8G8B8A8)
            {
                Rl.ImageFormat(&image, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
            }
            var rgba = new byte[image.Width * image.Height * 4];
            Marshal.Copy((IntPtr)image.Data, rgba, 0, rgba.Length);
            return new ImageData(image.Width, image.Height, rgba);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }
}
