/*
 * Checks ImageData: cropping from either corner, reduction to 5-6-5 colour, saving as PNG and the
 * size check in the constructor. The crop tests use Grid, whose pixels carry their own column and
 * row, so reading a pixel of the result tells where it came from. Pixels are four bytes each,
 * RGBA, with rows stored from the top.
 */
using Engine.Capture;
using Engine.Storage;

namespace Engine.Tests.Capture;

public class ImageDataTests
{
    /// <summary>A 4 x 3 image whose red channel is the column and green the row (from the top).</summary>
    private static ImageData Grid()
    {
        var px = new byte[4 * 3 * 4];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 4; x++)
            {
                // Row first, then column, times four bytes: column 1 of row 2 starts at byte (2 *
                // 4 + 1) * 4 = 36.
                var i = (y * 4 + x) * 4;
                (px[i], px[i + 1], px[i + 2], px[i + 3]) = ((byte)x, (byte)y, 7, 200);
            }
        }
        return new ImageData(4, 3, px);
    }

    [Theory]
    [InlineData(1, 1, 2, 2, 2, 2, 1, 1)] // inside
    [InlineData(0, 0, 4, 3, 4, 3, 0, 0)] // whole
    [InlineData(0, 0, 100, 100, 4, 3, 0, 0)] // larger than the capture: clamped to it
    [InlineData(2, 1, 10, 10, 2, 2, 2, 1)] // runs off the right and bottom
    [InlineData(-2, -1, 4, 3, 2, 2, 0, 0)] // starts before the top-left corner
    public void Crops_from_the_top_left_and_clamps_to_the_picture(int x, int y, int w, int h,
        int expectedW, int expectedH, int firstColumn, int firstRow)
    {
        // A crop is the overlap of the asked rectangle with the picture, not a shifted one: 4 x 3
        // from (-2, -1) covers columns -2 to 1 and rows -1 to 1, of which 2 x 2 pixels from (0, 0)
        // remain.
        var crop = Grid().Crop(x, y, w, h);

        Assert.Equal((expectedW, expectedH), (crop.Width, crop.Height));
        Assert.Equal(((byte)firstColumn, (byte)firstRow, (byte)7, (byte)200), crop.GetPixel(0, 0));
        var (r, g, _, _) = crop.GetPixel(expectedW - 1, expectedH - 1);
        // Checking the opposite corner as well shows that rows are copied with the right stride.
        Assert.Equal((firstColumn + expectedW - 1, firstRow + expectedH - 1), (r, g));
    }

    [Theory]
    [InlineData(4, 0, 2, 2)]
    [InlineData(0, 3, 2, 2)]
    [InlineData(-5, 0, 5, 3)]
    [InlineData(1, 1, 0, 2)]
    public void A_crop_entirely_outside_is_empty(int x, int y, int w, int h)
    {
        // Touching an edge is still outside: 5 columns from -5 end just before column 0. A zero
        // width counts as empty, unlike a negative one, which throws.
        var crop = Grid().Crop(x, y, w, h);

        Assert.True(crop.IsEmpty);
        Assert.Empty(crop.Rgba);
        // An empty crop is a valid value, but no texture can be made from it.
        Assert.Throws<InvalidOperationException>(() => crop.ToTexture("empty"));
    }

    [Fact]
    public void A_negative_crop_size_is_an_error()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Grid().Crop(0, 0, -1, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => Grid().CropBottomLeft(0, 0, 2, -1));
    }

    [Theory]
    [InlineData(0, 0, 2, 1, 0, 2)] // the bottom row
    [InlineData(1, 2, 3, 1, 1, 0)] // the top row
    [InlineData(0, 1, 4, 5, 0, 0)] // from the middle row up, clamped at the top
    public void Crops_from_the_bottom_left_in_screen_pixels(int x, int y, int w, int h, int firstColumn, int firstRowFromTop)
    {
        // Here y counts rows up from the bottom, so the first row from the top is 3 - y - height,
        // with the height after clamping: for y 1 and height 5 only 2 rows remain, giving 3 - 1 -
        // 2 = 0.
        var crop = Grid().CropBottomLeft(x, y, w, h);

        var (r, g, _, _) = crop.GetPixel(0, 0);
        Assert.Equal((firstColumn, firstRowFromTop), (r, g));
        Assert.Equal(Math.Min(h, 3 - y), crop.Height);
    }

    [Theory]
    [InlineData(255, 0, 0, 0xF800, 255, 0, 0)]
    [InlineData(0, 255, 0, 0x07E0, 0, 255, 0)]
    [InlineData(0, 0, 255, 0x001F, 0, 0, 255)]
    [InlineData(255, 255, 255, 0xFFFF, 255, 255, 255)]
    [InlineData(0, 0, 0, 0x0000, 0, 0, 0)]
    [InlineData(128, 128, 128, 0x8410, 132, 130, 132)]
    [InlineData(7, 3, 5, 0x0821, 8, 4, 8)] // rounds to the nearest level (truncating would give black)
    [InlineData(3, 1, 3, 0x0000, 0, 0, 0)]
    public void Quantises_to_5_6_5_with_rounding_and_opaque_alpha(byte r, byte g, byte b, int packed, byte er, byte eg, byte eb)
    {
        var image = new ImageData(1, 1, [r, g, b, 10]);

        // Red and blue are scaled to 0..31 and green to 0..63. For (7, 3, 5) that gives 0.85, 0.74
        // and 0.61, each rounded to 1, and the three fields at bits 11, 5 and 0 make 0x0821.
        Assert.Equal((ushort)packed, image.PackRgb565()[0]);
        // Expanding scales back to 0..255, so level 1 becomes 8 in red and blue but 4 in green.
        // The format has no room for alpha, so the 10 given comes back as 255.
        Assert.Equal((er, eg, eb, (byte)255), image.ToRgb565().GetPixel(0, 0));
    }

    [Fact]
    public void Quantising_twice_changes_nothing()
    {
        var (w, h, rgba) = PngTests.NoisyImage(16, 16, 5);
        var once = new ImageData(w, h, rgba).ToRgb565();

        // Holds only if each expanded level rounds back to the level it came from; otherwise
        // colours would drift with repeated conversion.
        Assert.Equal(once.Rgba, once.ToRgb565().Rgba);
    }

    [Fact]
    public void Saves_a_png_into_the_data_directory()
    {
        // A fresh name keeps runs apart and means the captures folder does not exist yet, so
        // SavePng has to end up creating it.
        var root = Path.Combine(Path.GetTempPath(), "imagedata-" + Guid.NewGuid().ToString("N"));
        try
        {
            var data = new DataDirectory(root, new Engine.Diagnostics.Log());
            var image = Grid();

            var path = image.SavePng(data, "captures/shot.png");

            Assert.Equal(Path.Combine(root, "captures", "shot.png"), path);
            // PNG is lossless, so the bytes must match exactly, including the alpha of 200.
            Assert.Equal(image.Rgba, ImageData.FromPng(File.ReadAllBytes(path)).Rgba);
            // One file only: no temporary file may be left beside the picture.
            Assert.Single(Directory.GetFiles(Path.Combine(root, "captures")));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void Refuses_pixels_that_do_not_match_the_size()
    {
        // Four pixels need 16 bytes; 12 would be enough only for three channels.
        Assert.Throws<ArgumentException>(() => new ImageData(2, 2, new byte[12]));
    }
}
