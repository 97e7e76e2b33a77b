using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Capture;

/// <summary>
/// The square a result screenshot keeps of a screen capture, and the file it is kept in. The caller gives the side S
/// and the raise R (a table by screen height is the caller's business); the square's bottom-left corner lies at
/// x = (W - S) / 2 and y = R + (H - S) / 2 in pixels from the capture's bottom-left corner (integer divisions), so it
/// is centred across and its centre sits R pixels above the capture's centre.
/// <para>DECIDED: a square that does not fit the capture (a small desktop window) is clamped, and the clamp is logged
/// as a warning: the side shrinks to the capture's width or height, whichever is smaller, x is worked out again
/// from that side, and y (from that side) is held between 0 and H - side. The result is always a square inside the
/// capture; a capture with no pixels gives an empty image.</para>
/// </summary>
public static class SquareCapture
{
    /// <summary>Where the square lies (see the class summary): its bottom-left corner from the bottom-left, its side, and whether it was clamped.</summary>
    public static (int X, int Y, int Side, bool Clamped) Place(int width, int height, int side, int raise)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(side);
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        var s = Math.Min(side, Math.Min(width, height));
        var x = (width - s) / 2;
        var y = (int)Math.Clamp((long)raise + (height - s) / 2, 0, height - s);
        return (x, y, s, s != side || y != (long)raise + (height - s) / 2);
    }

    /// <summary>The square of <paramref name="capture"/> (row 0 at the top, as captures are); a clamp is logged to <paramref name="log"/>.</summary>
    public static ImageData Crop(ImageData capture, int side, int raise, Log? log = null)
    {
        ArgumentNullException.ThrowIfNull(capture);
        var (x, y, s, clamped) = Place(capture.Width, capture.Height, side, raise);
        if (clamped)
        {
            log?.Warning($"### square capture: {side} px raised {raise} does not fit the {capture.Width} x {capture.Height} capture; took {s} px at ({x}, {y}) from the bottom-left");
        }
        return capture.CropBottomLeft(x, y, s, s);
    }

    /// <summary>
    /// Crops the square (<see cref="Crop"/>), turns it to 16-bit 5-6-5 colour (<see cref="ImageData.ToRgb565"/>: no
    /// alpha), encodes it as a PNG without an alpha channel and writes it to <paramref name="fileName"/> in the data
    /// directory, atomically, replacing the old file; returns the file's full path. A name outside the data directory
    /// is refused (<see cref="ArgumentException"/>, logged by the directory); an empty capture cannot be written
    /// (<see cref="InvalidOperationException"/>); a failed write throws <see cref="IOException"/>.
    /// </summary>
    public static string Save(ImageData capture, int side, int raise, DataDirectory data, string fileName, Log? log = null)
    {
        ArgumentNullException.ThrowIfNull(data);
        var path = data.PathOf(fileName);
        var square = Crop(capture, side, raise, log).ToRgb565();
        data.WriteBytesAtomic(fileName, square.EncodePngOpaque());
        return path;
    }
}
