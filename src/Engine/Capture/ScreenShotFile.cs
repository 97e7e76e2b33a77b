using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Storage;

namespace Engine.Capture;

/// <summary>
/// The result screenshot: one file in the data directory ("ScreenShot.png") that every screen keeping a captured
/// result picture writes and reads. <see cref="Request"/> waits for the end of the frame (so everything of that frame
/// is drawn), captures the window, keeps the square of <see cref="SizeFor"/> (centred across, raised above the
/// middle, clamped into the capture by <see cref="SquareCapture"/>) at 16-bit 5-6-5 colour and writes it as PNG,
/// replacing the old file. <see cref="Load"/> reads the file back as an RGBA sprite of its own size, pivot bottom left.
/// </summary>
public static class ScreenShotFile
{
    public const string FileName = "ScreenShot.png";

    /// <summary>The square's side and its raise above the capture's middle, by the capture's height in pixels.</summary>
    public static (int Side, int Raise) SizeFor(int screenHeight) => screenHeight switch
    {
        > 2950 => (1250, 300),
        >= 2560 => (1150, 280),
        >= 2160 => (950, 235),
        >= 1920 => (900, 220),
        _ => (600, 150),
    };

    /// <summary>
    /// Captures at the end of this frame and writes the file; <paramref name="done"/> gets true once the file is
    /// written, false when the capture or the write failed (logged as an error). Nothing here throws into the frame.
    /// </summary>
    public static void Request(EngineServices services, Log log, Action<bool>? done = null)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(log);
        services.Capture.RequestCapture(image => done?.Invoke(Write(image, services.Data, log)));
    }

    /// <summary>Writes the square of <paramref name="capture"/> to the file; false (logged) when it cannot be written.</summary>
    public static bool Write(ImageData capture, DataDirectory data, Log log)
    {
        ArgumentNullException.ThrowIfNull(capture);
        log.Info($"Screen Width = {capture.Width}");
        log.Info($"Screen height = {capture.Height}");
        if (capture.Width == 0 || capture.Height == 0)
        {
            log.Error("### screenshot: the capture has no pixels; nothing written");
            return false;
        }
        var (side, raise) = SizeFor(capture.Height);
        try
        {
            var path = SquareCapture.Save(capture, side, raise, data, FileName, log);
            log.Info($"### ScreenShot Path = {path}");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            log.Error($"### screenshot could not be written: {LogText.Escape(ex.Message)}");
            return false;
        }
    }

    /// <summary>The file read back (see <see cref="DataPictures.LoadSprite"/>); null, logged, when it is missing or bad.</summary>
    public static Sprite? Load(DataDirectory data, Log log) => DataPictures.LoadSprite(data, FileName, log);
}
