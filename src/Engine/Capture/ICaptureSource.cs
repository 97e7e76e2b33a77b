namespace Engine.Capture;

/// <summary>
/// What a backend gives <see cref="ScreenCapture"/>: the frame just drawn. The window reads its framebuffer; it is
/// called once per frame that has capture requests, after the frame is drawn and before it is presented.
/// </summary>
public interface ICaptureSource
{
    /// <summary>The drawn frame in window pixels, RGBA, row 0 at the top.</summary>
    ImageData Capture();
}
