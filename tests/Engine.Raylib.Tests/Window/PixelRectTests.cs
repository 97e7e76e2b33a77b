using Engine.Core;
using Engine.Raylib.Rendering;
using Engine.UI;

namespace Engine.Raylib.Tests.Window;

public class PixelRectTests
{
    [Theory]
    [InlineData(0, 0, 10, 10, 5, 5, 10, 10, 5, 5, 5, 5)]
    [InlineData(0, 0, 10, 10, 2, 3, 4, 4, 2, 3, 4, 4)] // nested inside
    [InlineData(0, 0, 10, 10, 20, 20, 5, 5, 20, 20, 0, 0)] // apart: empty
    [InlineData(0, 0, 10, 10, -5, -5, 30, 30, 0, 0, 10, 10)]
    public void Intersections(int ax, int ay, int aw, int ah, int bx, int by, int bw, int bh, int x, int y, int w, int h)
    {
        var r = new PixelRect(ax, ay, aw, ah).Intersect(new PixelRect(bx, by, bw, bh));
        Assert.Equal((w, h), (r.Width, r.Height));
        if (w > 0)
        {
            Assert.Equal((x, y), (r.X, r.Y));
        }
    }

    [Theory]
    [InlineData(750, 1334, 0, 0, 750, 1334)] // exact fit
    [InlineData(1500, 1334, 375, 0, 750, 1334)] // wide window: bars left and right
    [InlineData(375, 1334, 0, 333, 375, 667)] // narrow window: bars top and bottom
    public void The_whole_canvas_maps_to_its_letterboxed_pixels(int width, int height, int x, int y, int w, int h)
    {
        var screen = new ScreenInfo();
        screen.Resize(width, height);
        var r = RaylibRenderer.ToPixels(new Rect(-375, -667, 750, 1334), screen);
        Assert.Equal(new PixelRect(x, y, w, h), r);
    }

    [Fact]
    public void Canvas_y_up_becomes_window_rows_from_the_top()
    {
        var screen = new ScreenInfo();
        screen.Resize(750, 1334);
        // The top 100 units of the canvas are the first 100 rows of the window.
        Assert.Equal(new PixelRect(0, 0, 750, 100), RaylibRenderer.ToPixels(new Rect(-375, 567, 750, 100), screen));
        // A box left of centre and low on the canvas.
        Assert.Equal(new PixelRect(275, 1134, 50, 100), RaylibRenderer.ToPixels(new Rect(-100, -567, 50, 100), screen));
    }
}
