using Engine.Capture;

namespace Engine.Raylib.Capture;

/// <summary>
/// The window's frames for the engine's <see cref="ScreenCapture"/>: reads the framebuffer. The window's run loop
/// resolves capture requests after drawing and before showing the frame, the only time this reads what was drawn.
/// </summary>
public sealed class WindowCaptureSource : ICaptureSource
{
    public ImageData Capture()
    {
        var frame = CapturedFrame.FromScreen();
        return new ImageData(frame.Width, frame.Height, frame.Rgba);
    }
}
