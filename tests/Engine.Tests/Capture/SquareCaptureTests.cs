/*
 * Tests cutting a raised, centred square out of a capture, saving it as a PNG in the data
 * directory and loading it back as a sprite. SquareCapture.Place does the arithmetic, Crop applies
 * it to pixels, and Save adds the 16-bit colour step and the file. Positions count from the bottom
 * left while image rows run from the top, so Screen colours each pixel with its own position to
 * expose a flipped or shifted crop. DataPictures.LoadSprite covers the way back, including missing
 * and broken files.
 */
using System.Numerics;
using Engine.Capture;
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Tests.Storage;

namespace Engine.Tests.Capture;

public sealed class SquareCaptureTests : IDisposable
{
    private readonly TempDirectory _temp = new("square");
    private readonly Log _log = new();
    private readonly DataDirectory _data;

    public SquareCaptureTests()
    {
        _data = new DataDirectory(_temp.Path, _log);
    }

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData(1080, 2400, 950, 235, 65, 960)]
    [InlineData(1440, 3200, 1250, 300, 95, 1275)]
    [InlineData(720, 1280, 600, 150, 60, 490)]
    [InlineData(1080, 1920, 900, 220, 90, 730)]
    [InlineData(601, 1000, 600, 0, 0, 200)] // odd margins round down
    public void The_square_is_centred_across_and_raised_above_the_middle(int w, int h, int side, int raise, int x, int y)
    {
        // x is half the spare width and y half the spare height plus the raise: for 1080 x 2400
        // and side 950, 130 / 2 = 65 and 1450 / 2 + 235 = 960. The false says nothing was clamped.
        Assert.Equal((x, y, side, false), SquareCapture.Place(w, h, side, raise));
    }

    [Theory]
    [InlineData(1080, 2960, 1250, 300, 0, 1240, 1080)] // wider than the screen: the side shrinks to the width
    [InlineData(506, 900, 600, 150, 0, 347, 506)] // a small desktop window
    [InlineData(800, 900, 600, 250, 100, 300, 600)] // raised past the top: held at the top
    [InlineData(800, 900, 600, -400, 100, 0, 600)] // lowered past the bottom: held at the bottom
    [InlineData(300, 200, 250, 10, 50, 0, 200)] // taller than the screen: the side shrinks to the height
    public void A_square_that_does_not_fit_is_clamped_into_the_capture(int w, int h, int side, int raise, int x, int y, int used)
    {
        // The side shrinks first and the position follows from the new side: 506 x 900 gives side
        // 506 and y = 394 / 2 + 150 = 347. Then y is held between 0 and h - side, so 150 + 250 =
        // 400 becomes 300 on a height of 900 with side 600.
        Assert.Equal((x, y, used, true), SquareCapture.Place(w, h, side, raise));
    }

    /// <summary>A capture whose red is the column and green the row counted from the bottom, as the screen's pixels are.</summary>
    private static ImageData Screen(int w, int h)
    {
        var px = new byte[w * h * 4];
        for (var row = 0; row < h; row++)
        {
            for (var x = 0; x < w; x++)
            {
                // Row 0 is the top of the image, so in a picture 60 high it gets green 59 and the
                // last row gets 0. Sizes up to 256 keep each position distinct in a byte.
                var i = (row * w + x) * 4;
                (px[i], px[i + 1], px[i + 2], px[i + 3]) = ((byte)x, (byte)(h - 1 - row), 77, 200);
            }
        }
        return new ImageData(w, h, px);
    }

    [Fact]
    public void The_crop_takes_the_block_counted_from_the_bottom_left_and_logs_a_clamp()
    {
        var crop = SquareCapture.Crop(Screen(40, 60), 20, 5, _log);

        Assert.Equal((20, 20), (crop.Width, crop.Height));
        // x from 10, y from 5 + 20 = 25 up to 44: the top row of the picture is screen row 44.
        Assert.Equal(((byte)10, (byte)44), (crop.GetPixel(0, 0).R, crop.GetPixel(0, 0).G));
        // The opposite corner pins the extent: column 10 + 19 = 29, and screen row 25 as the
        // lowest row taken.
        Assert.Equal(((byte)29, (byte)25), (crop.GetPixel(19, 19).R, crop.GetPixel(19, 19).G));
        // Has to be checked before the next crop, which writes a warning to the same log.
        Assert.Empty(_log.Messages(LogLevel.Warning));

        var clamped = SquareCapture.Crop(Screen(40, 60), 50, 0, _log);
        Assert.Equal((40, 40), (clamped.Width, clamped.Height));
        Assert.Single(_log.Messages(LogLevel.Warning), m => m.Contains("50 px raised 0 does not fit the 40 x 60 capture; took 40 px at (0, 10)"));
    }

    [Fact]
    public void Save_writes_the_square_as_a_16_bit_colour_png_without_alpha_in_the_data_directory()
    {
        var capture = Screen(64, 64);
        var path = SquareCapture.Save(capture, 32, 0, _data, "ScreenShot.png");

        Assert.Equal(Path.Combine(_temp.Path, "ScreenShot.png"), path);
        var bytes = File.ReadAllBytes(path);
        Assert.Equal(2, bytes[25]); // the header's colour type: RGB, no alpha channel
        var read = ImageData.FromPng(bytes);
        Assert.Equal((32, 32), (read.Width, read.Height));
        // The expected pixels take the same crop and colour reduction, so the comparison shows
        // that the file itself loses nothing more.
        var expected = SquareCapture.Crop(capture, 32, 0).ToRgb565();
        Assert.Equal(expected.Rgba, read.Rgba);
        // The capture's alpha is 200; reading 255 shows that it was dropped and not stored.
        Assert.Equal((byte)255, read.GetPixel(5, 5).A);
        // The picture is the only file left, so saving must not leave a temporary one beside it.
        Assert.Equal(["ScreenShot.png"], _temp.Files());

        // A smaller side makes the replacement visible, since the width read back changes from 32
        // to 16.
        SquareCapture.Save(Screen(40, 40), 16, 0, _data, "ScreenShot.png"); // replaces the file
        Assert.Equal(16, ImageData.FromPng(File.ReadAllBytes(path)).Width);
    }

    [Fact]
    public void Headless_the_end_of_frame_capture_is_window_sized_and_its_square_is_kept()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        host.Scene.Services.Screen.Resize(720, 1280);
        string? path = null;
        // The callback only runs during the step below, so path stays null until then.
        host.Scene.Services.Capture.RequestCapture(image => path = SquareCapture.Save(image, 600, 150, host.Scene.Services.Data, "ScreenShot.png"));

        host.Step();

        var kept = ImageData.FromPng(File.ReadAllBytes(path!));
        Assert.Equal((600, 600), (kept.Width, kept.Height));
        Assert.Equal((byte)0, kept.GetPixel(300, 300).R);
    }

    [Theory]
    [InlineData("../ScreenShot.png")]
    [InlineData("/tmp/ScreenShot.png")]
    [InlineData("shots/../../ScreenShot.png")]
    public void A_file_outside_the_data_directory_is_refused(string name)
    {
        // The third name starts inside the directory but climbs two levels after entering one, so
        // the whole path must be resolved before it is judged.
        Assert.Throws<ArgumentException>(() => SquareCapture.Save(Screen(8, 8), 4, 0, _data, name));
        Assert.Empty(_temp.Files());
    }

    [Fact]
    public void A_saved_picture_reads_back_at_file_size_with_its_pivot_at_the_bottom_left()
    {
        SquareCapture.Save(Screen(50, 50), 30, 0, _data, "ScreenShot.png");

        var sprite = DataPictures.LoadSprite(_data, "ScreenShot.png", _log)!;

        Assert.Equal("ScreenShot", sprite.Name);
        Assert.Equal((30, 30), (sprite.Texture.Width, sprite.Texture.Height));
        Assert.Equal(new Engine.Core.Rect(0, 0, 30, 30), sprite.Rect);
        Assert.Equal(Vector2.Zero, sprite.Pivot);
        // Sprite pixels keep the image's row order, so they can be compared directly with the
        // crop, with no flip.
        Assert.Equal(SquareCapture.Crop(Screen(50, 50), 30, 0).ToRgb565().Rgba, sprite.Texture.Pixels);
    }

    [Fact]
    public void A_missing_damaged_or_refused_picture_file_is_null_with_a_log_line()
    {
        Assert.Null(DataPictures.LoadSprite(_data, "ScreenShot.png", _log));
        Assert.Single(_log.Messages(LogLevel.Warning), m => m.Contains("ScreenShot.png is not in the data directory"));

        // These are the eight PNG signature bytes and three more, too few for a chunk, so the file
        // is found and recognised but fails in decoding.
        _data.WriteBytes("ScreenShot.png", [137, 80, 78, 71, 13, 10, 26, 10, 1, 2, 3]);
        Assert.Null(DataPictures.LoadSprite(_data, "ScreenShot.png", _log));
        Assert.Single(_log.Messages(LogLevel.Error), m => m.Contains("ScreenShot.png could not be decoded"));

        // Here the name is refused before any file is read, and the caller still gets null and a
        // log line where Save throws.
        Assert.Null(DataPictures.LoadSprite(_data, "../ScreenShot.png", _log));
        Assert.Contains(_log.Messages(LogLevel.Error), m => m.Contains("data file name refused"));
    }
}
