/*
 * Checks how the window draws quads, clips, textures and blending, and what it leaves outside the
 * canvas. Most tests hand a build action to Draw, which fills a new list and captures one frame;
 * the window-size test calls the window itself, because it must resize it and put it back. Points
 * are canvas units around the centre with y upwards, except where Pixel reads the frame directly.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Raylib.Tests.Drawing;

[Collection(WindowCollection.Name)]
public class QuadAndClipTests(WindowFixture window)
{
    private static readonly Color Red = new(1, 0, 0);

    private Shot Draw(Action<DrawList> build)
    {
        var list = new DrawList();
        build(list);
        return new Shot(window.On(w => w.DrawAndCapture(list)));
    }

    /// <summary>
    /// By default the box is far larger than the canvas, so whatever limits the colour is the clip
    /// or the canvas edge, not the box.
    /// </summary>
    private static void Fill(DrawList list, Color color, float x = -2000, float y = -2000, float w = 4000, float h = 4000) =>
        list.Quad(Quads.Box(x, y, w, h), null, Vector2.Zero, Vector2.One, color);

    [WindowFact]
    public void A_turned_quad_is_drawn_from_its_four_corners()
    {
        var shot = Draw(l => l.Quad(Quads.Turned(Vector2.Zero, 150, 45), null, Vector2.Zero, Vector2.One, Red));
        // The unturned square reaches 150 each way, so the diamond's points lie at 150 x √2, about
        // 212. (0, 190) is inside that, while (130, 130) is outside because 130 + 130 = 260
        // exceeds 212.
        Assert.True(Shot.Near(shot.At(0, 0), (255, 0, 0)));
        Assert.True(Shot.Near(shot.At(0, 190), (255, 0, 0)), "the diamond's top point");
        Assert.True(Shot.Near(shot.At(130, 130), (0, 0, 0)), "inside the unturned square, outside the diamond");
    }

    [WindowFact]
    public void Mirrored_corner_order_still_draws()
    {
        var corners = Quads.Box(-100, -100, 200, 200);
        // Reversing the array turns the winding round; if back faces were culled, one of the two
        // orders would draw nothing.
        Array.Reverse(corners);
        var shot = Draw(l => l.Quad(corners, null, Vector2.Zero, Vector2.One, Red));
        Assert.True(Shot.Near(shot.At(0, 0), (255, 0, 0)));
    }

    [WindowFact]
    public void A_quad_with_its_last_two_corners_equal_is_one_triangle()
    {
        // Fan from C0: (C0, C1, C2) and the empty (C0, C2, C2).
        var c = new[] { new Vector2(-200, -200), new Vector2(-200, 200), new Vector2(200, 200), new Vector2(200, 200) };
        var shot = Draw(l => l.Quad(c, null, Vector2.Zero, Vector2.One, Red));
        // The diagonal runs from (-200, -200) to (200, 200), so points with y above x belong to
        // the triangle and points with y below x stay empty.
        Assert.True(Shot.Near(shot.At(-150, 100), (255, 0, 0)), "above the diagonal");
        Assert.True(Shot.Near(shot.At(150, -100), (0, 0, 0)), "below the diagonal");
    }

    [WindowFact]
    public void Nested_clips_intersect_and_popping_restores_the_outer_one()
    {
        var shot = Draw(l =>
        {
            // The outer clip covers -300 to 100 and the inner one -100 to 300 on both axes, so the
            // green fill shows from -100 to 100 only. The blue strip would reach x = 300 but is
            // cut at 100 by the outer clip.
            l.PushClip(new Rect(-300, -300, 400, 400));
            l.PushClip(new Rect(-100, -100, 400, 400));
            Fill(l, new Color(0, 1, 0));
            l.PopClip();
            Fill(l, new Color(0, 0, 1), -300, 50, 600, 50); // a strip, clipped by the outer clip only
            l.PopClip();
            l.PopClip(); // one pop too many is ignored
            Fill(l, Red, -2000, 500, 4000, 50);
        });
        Assert.True(Shot.Near(shot.At(0, 0), (0, 255, 0)), "in both clips");
        Assert.True(Shot.Near(shot.At(-200, -200), (0, 0, 0)), "in the outer clip only");
        Assert.True(Shot.Near(shot.At(200, 200), (0, 0, 0)), "in the inner clip only");
        Assert.True(Shot.Near(shot.At(-250, 75), (0, 0, 255)), "after the pop, the outer clip again");
        Assert.True(Shot.Near(shot.At(200, 75), (0, 0, 0)), "the strip outside the outer clip");
        Assert.True(Shot.Near(shot.At(340, 525), (255, 0, 0)), "after all pops, the whole canvas");
    }

    [WindowFact]
    public void Texture_changes_are_uploaded_again_and_size_only_textures_draw_grey()
    {
        var texture = Texture2D.Solid("changing", 4, 4, 255, 0, 0);
        var sizeOnly = new Texture2D("size only", 8, 8);
        // The draws share these two texture objects, so the renderer can tell a texture it already
        // holds from a changed one.
        void Build(DrawList l)
        {
            l.Quad(Quads.Box(-300, -100, 200, 200), texture, Vector2.Zero, Vector2.One, Color.White);
            l.Quad(Quads.Box(100, -100, 200, 200), sizeOnly, Vector2.Zero, Vector2.One, Color.White);
        }
        var first = Draw(Build);
        // Counted after the first draw and compared as a difference, since the window is shared
        // and its total may include uploads of other tests.
        var uploads = window.On(w => w.Renderer.Textures.UploadCount);
        var same = Draw(Build);
        Assert.Equal(uploads, window.On(w => w.Renderer.Textures.UploadCount)); // unchanged: not sent again
        texture.SetPixels(Texture2D.Solid("green", 4, 4, 0, 255, 0).Pixels!);
        var changed = Draw(Build);

        Assert.True(Shot.Near(first.At(-200, 0), (255, 0, 0)));
        Assert.True(Shot.Near(same.At(-200, 0), (255, 0, 0)));
        Assert.True(Shot.Near(changed.At(-200, 0), (0, 255, 0)));
        Assert.Equal(uploads + 1, window.On(w => w.Renderer.Textures.UploadCount));
        Assert.True(Shot.Near(first.At(200, 0), (128, 128, 128), 3), $"size-only texture drew {first.At(200, 0)}");
    }

    [WindowFact]
    public void A_tint_multiplies_the_picture_and_alpha_blends_over_what_is_below()
    {
        var white = Texture2D.Solid("white", 2, 2, 255, 255, 255);
        var shot = Draw(l =>
        {
            Fill(l, new Color(0, 0, 1));
            l.Quad(Quads.Box(-100, -100, 200, 200), white, Vector2.Zero, Vector2.One, new Color(1, 0, 0, 0.5f));
        });
        // Half of red over blue gives 255 x 0.5, about 128, in both channels.
        Assert.True(Shot.Near(shot.At(0, 0), (128, 0, 128), 3), $"{shot.At(0, 0)}");
    }

    [WindowFact]
    public void Outside_the_canvas_the_bars_stay_black_in_a_wide_window()
    {
        var list = new DrawList();
        Fill(list, Color.White);
        var (frame, width) = window.On(w =>
        {
            Raylib_cs.Raylib.SetWindowSize(900, 900);
            // The new size may take some frames to show in Screen, so empty frames are drawn until
            // it does, 30 at most; the width check after the callback fails if it never arrived.
            for (var i = 0; i < 30 && w.Screen.Width != 900; i++)
            {
                w.DrawFrame(new DrawList());
            }
            var f = w.DrawAndCapture(list);
            var seen = w.Screen.Width;
            // The size is put back in the same callback, because the other tests of the collection
            // draw in this window and expect its usual size.
            Raylib_cs.Raylib.SetWindowSize(w.Options.Width, w.Options.Height);
            for (var i = 0; i < 30 && w.Screen.Width != w.Options.Width; i++)
            {
                w.DrawFrame(new DrawList());
            }
            return (f, seen);
        });
        Assert.Equal(900, width);
        Assert.Equal(900, frame.Width);
        var shot = new Shot(frame);
        // Fitting 1334 units into 900 pixels scales by about 0.675, so the 750-wide canvas takes
        // some 506 pixels and leaves bars of about 197 on each side. Columns 100 and 800 fall in
        // the bars and 450 in the canvas, although the white fill reaches far beyond it.
        Assert.Equal((0, 0, 0, 255), ((int, int, int, int))frame.Pixel(100, 450));
        Assert.Equal((0, 0, 0, 255), ((int, int, int, int))frame.Pixel(800, 450));
        Assert.Equal((255, 255, 255, 255), ((int, int, int, int))frame.Pixel(450, 450));
        Assert.True(Shot.Near(shot.At(370, 660), (255, 255, 255)), "the canvas corner");
    }
}
