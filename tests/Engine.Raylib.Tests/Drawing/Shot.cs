/*
 * Lets tests question a captured frame in canvas units instead of pixels. The constructor sizes a
 * ScreenInfo to the frame; At and Count convert through it, while NonBlack and Near work on raw
 * colour values.
 */
using System.Numerics;
using Engine.Core;
using Engine.Raylib.Capture;
using Engine.Raylib.Rendering;
using Engine.UI;

namespace Engine.Raylib.Tests.Drawing;

/// <summary>A captured frame with the window size it was drawn at, read in canvas units.</summary>
internal sealed class Shot
{
    private readonly ScreenInfo _screen = new();

    public Shot(CapturedFrame frame)
    {
        Frame = frame;
        _screen.Resize(frame.Width, frame.Height);
    }

    public CapturedFrame Frame { get; }

    /// <summary>The pixel under a canvas point.</summary>
    public (byte R, byte G, byte B) At(float x, float y)
    {
        var s = _screen.CanvasToScreen(new Vector2(x, y));
        var px = Math.Clamp((int)s.X, 0, Frame.Width - 1);
        // Screen y grows upwards but frame rows run downwards: in a frame 900 high, y 0 is row 899
        // and y 899 is row 0. Clamping moves points beyond the edge to the border pixel.
        var py = Math.Clamp(Frame.Height - 1 - (int)s.Y, 0, Frame.Height - 1);
        var (r, g, b, _) = Frame.Pixel(px, py);
        return (r, g, b);
    }

    /// <summary>Pixels matching a test, inside and outside a canvas rectangle.</summary>
    public (int Inside, int Outside) Count(Rect canvasBox, Func<byte, byte, byte, bool> match)
    {
        var box = RaylibRenderer.ToPixels(canvasBox, _screen);
        int inside = 0, outside = 0;
        for (var y = 0; y < Frame.Height; y++)
        {
            for (var x = 0; x < Frame.Width; x++)
            {
                var (r, g, b, _) = Frame.Pixel(x, y);
                if (!match(r, g, b))
                {
                    continue;
                }
                // Right and Bottom are exclusive, so a box from 10 to 20 covers 10 columns, not
                // 11.
                if (x >= box.X && x < box.Right && y >= box.Y && y < box.Bottom)
                {
                    inside++;
                }
                else
                {
                    outside++;
                }
            }
        }
        return (inside, outside);
    }

    /// <summary>
    /// Steps four bytes a pixel and ignores alpha; one channel above 16 is enough to count.
    /// </summary>
    public int NonBlack()
    {
        var n = 0;
        for (var i = 0; i < Frame.Rgba.Length; i += 4)
        {
            if (Frame.Rgba[i] > 16 || Frame.Rgba[i + 1] > 16 || Frame.Rgba[i + 2] > 16)
            {
                n++;
            }
        }
        return n;
    }

    /// <summary>
    /// The tolerance is inclusive and per channel: against 255, a value of 243 passes and 242
    /// fails.
    /// </summary>
    public static bool Near((byte R, byte G, byte B) actual, (int R, int G, int B) expected, int tolerance = 12) =>
        Math.Abs(actual.R - expected.R) <= tolerance && Math.Abs(actual.G - expected.G) <= tolerance && Math.Abs(actual.B - expected.B) <= tolerance;
}
