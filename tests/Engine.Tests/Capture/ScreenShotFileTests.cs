/*
 * Tests ScreenShotFile, which picks a square from the screen height, writes it to the data
 * directory and loads it again as a sprite. Each test works in its own temporary directory, and
 * the one log shared by writing and reading lets a test check what was reported.
 */
using Engine.Capture;
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Tests.Storage;

namespace Engine.Tests.Capture;

public sealed class ScreenShotFileTests : IDisposable
{
    private readonly TempDirectory _temp = new("shot");
    private readonly Log _log = new();
    private readonly DataDirectory _data;

    public ScreenShotFileTests()
    {
        // Built here because a field initialiser cannot use the other instance fields.
        _data = new DataDirectory(_temp.Path, _log);
    }

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData(3200, 1250, 300)]
    [InlineData(2951, 1250, 300)]
    [InlineData(2950, 1150, 280)]
    [InlineData(2560, 1150, 280)]
    [InlineData(2559, 950, 235)]
    [InlineData(2400, 950, 235)]
    [InlineData(2160, 950, 235)]
    [InlineData(2159, 900, 220)]
    [InlineData(1920, 900, 220)]
    [InlineData(1919, 600, 150)]
    [InlineData(1280, 600, 150)]
    public void The_square_follows_the_screen_height(int height, int side, int raise)
    {
        // The heights sit on both sides of each step: 2951 gives 1250 but 2950 gives 1150, and
        // 1920 gives 900 but 1919 gives 600.
        Assert.Equal((side, raise), ScreenShotFile.SizeFor(height));
    }

    [Fact]
    public void A_capture_is_written_as_a_square_and_read_back_at_its_size_pivot_bottom_left()
    {
        var capture = ImageData.Blank(720, 1280, 255, 128, 8);
        Assert.True(ScreenShotFile.Write(capture, _data, _log));
        Assert.Contains(_log.Entries, e => e.Message.StartsWith("### ScreenShot Path = ", StringComparison.Ordinal));

        var sprite = ScreenShotFile.Load(_data, _log);
        Assert.NotNull(sprite);
        // A height of 1280 selects a side of 600, which fits the 720-pixel width without
        // shrinking.
        Assert.Equal((600, 600), (sprite!.Texture.Width, sprite.Texture.Height));
        Assert.Equal(System.Numerics.Vector2.Zero, sprite.Pivot);
        var decoded = ImageCodec.Decode(_data.ReadBytes(ScreenShotFile.FileName)!);
        // The capture is one flat colour, so comparing the first pixel's four bytes is enough.
        Assert.Equal(capture.ToRgb565().Rgba[..4], decoded.Rgba[..4]);
        Assert.NotEqual(capture.Rgba[..4], decoded.Rgba[..4]); // held at 16-bit colour, not the capture's own
    }

    [Fact]
    public void A_capture_that_cannot_be_written_reports_false_and_leaves_no_file()
    {
        // An empty capture has no pixels to cut a square from; the failure must come back as false
        // and not as an exception.
        Assert.False(ScreenShotFile.Write(ImageData.Blank(0, 0), _data, _log));
        Assert.Null(_data.ReadBytes(ScreenShotFile.FileName));
        Assert.Null(ScreenShotFile.Load(_data, _log));
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Error);
    }
}
