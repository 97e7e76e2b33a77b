/*
 * Has Raylib encode a small two-colour picture as JPEG and passes the bytes to the engine's
 * ImageDecoders, once whole and once cut short. JPEG is lossy, so colours are compared with wide
 * thresholds instead of exact values.
 */
using Engine.Capture;
using Engine.Raylib.Capture;

namespace Engine.Raylib.Tests.Capture;

/// <summary>The engine's decoder against JPEG files of another encoder (Raylib's, as a player's tools might write).</summary>
public class ForeignJpegTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    /// <summary>A 32 x 16 JPEG: left half red, right half blue (written by Raylib's own encoder).</summary>
    private byte[] TwoColourJpeg()
    {
        var frame = CapturedFrame.Blank(32, 16);
        for (var y = 0; y < 16; y++)
        {
            for (var x = 0; x < 32; x++)
            {
                // Four bytes per pixel, rows from the top: red is at i and blue at i + 2.
                var i = (y * 32 + x) * 4;
                frame.Rgba[i] = (byte)(x < 16 ? 255 : 0);
                frame.Rgba[i + 2] = (byte)(x < 16 ? 0 : 255);
            }
        }
        var path = _dir.File("two.jpg");
        unsafe
        {
            // Pins the array so that the garbage collector cannot move it while native code reads
            // through the pointer; the image is valid only inside this block.
            fixed (byte* px = frame.Rgba)
            {
                var image = new Raylib_cs.Image { Data = px, Width = 32, Height = 16, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
                Assert.True(Raylib_cs.Raylib.ExportImage(image, path));
            }
        }
        return File.ReadAllBytes(path);
    }

    [Fact]
    public void Jpeg_pictures_decode_to_their_size_and_colours()
    {
        var decoders = new ImageDecoders();
        var texture = decoders.DecodeTexture("two", TwoColourJpeg());
        Assert.Equal((32, 16), (texture.Width, texture.Height));
        Assert.NotNull(texture.Pixels);
        // Samples row 8 at columns 4 and 28, byte offsets 1040 and 1136, well away from the seam
        // at column 16 where compression can mix the colours.
        var left = (8 * 32 + 4) * 4;
        var right = (8 * 32 + 28) * 4;
        Assert.True(texture.Pixels[left] > 200 && texture.Pixels[left + 2] < 60, "left half is red");
        Assert.True(texture.Pixels[right] < 60 && texture.Pixels[right + 2] > 200, "right half is blue");
        // JPEG stores no alpha, so the decoder must fill in full opacity itself.
        Assert.Equal(255, texture.Pixels[left + 3]);
    }

    [Fact]
    public void A_damaged_jpeg_is_refused()
    {
        // Forty bytes keep the start of the file but not the picture data.
        var bytes = TwoColourJpeg()[..40];
        Assert.Throws<InvalidDataException>(() => new ImageDecoders().DecodeTexture("two", bytes));
    }

    public void Dispose() => _dir.Dispose();
}
