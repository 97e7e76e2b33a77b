using System.Runtime.InteropServices;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Capture;

/// <summary>A picture of the window: RGBA bytes, row 0 at the top, alpha 255.</summary>
public sealed class CapturedFrame
{
    public CapturedFrame(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
        {
            throw new ArgumentException("The pixel data does not match the size.", nameof(rgba));
        }
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    /// <summary>A frame of one colour (the headless program's stand-in for a screenshot).</summary>
    public static CapturedFrame Blank(int width, int height, byte r = 0, byte g = 0, byte b = 0)
    {
        var px = new byte[width * height * 4];
        for (var i = 0; i < px.Length; i += 4)
        {
            px[i] = r;
            px[i + 1] = g;
            px[i + 2] = b;
            px[i + 3] = 255;
        }
        return new CapturedFrame(width, height, px);
    }

    /// <summary>Reads what has been drawn so far this frame (call after drawing, before the frame is shown).</summary>
    public static unsafe CapturedFrame FromScreen()
    {
        var image = Rl.LoadImageFromScreen();
        try
        {
            if (image.Format != Raylib_cs.PixelFormat.UncompressedR8G8B8A8)
            {
                Rl.ImageFormat(&image, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
            }
            var bytes = new byte[image.Width * image.Height * 4];
            Marshal.Copy((IntPtr)image.Data, bytes, 0, bytes.Length);
            return new CapturedFrame(image.Width, image.Height, bytes);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    /// <summary>The pixel at (x, y), top-left origin.</summary>
    public (byte R, byte G, byte B, byte A) Pixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    /// <summary>Writes a PNG file (folders are created); throws <see cref="IOException"/> when it cannot be written.
    /// Encoding is Raylib's, which needs no window.</summary>
    public unsafe void SavePng(string path)
    {
        var full = Path.GetFullPath(path);
        if (!full.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            throw new ArgumentException("A screenshot file name must end with .png.", nameof(path));
        }
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        bool ok;
        fixed (byte* px = Rgba)
        {
            var image = new Raylib_cs.Image
            {
                Data = px,
                Width = Width,
                Height = Height,
                Mipmaps = 1,
                Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
            };
            ok = Rl.ExportImage(image, full);
        }
        if (!ok || !File.Exists(full))
        {
            throw new IOException($"Could not write the screenshot {full}.");
        }
    }
}
