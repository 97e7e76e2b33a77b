/*
 * Draws small hand-made draw lists in the shared test window and checks the renderer's counters,
 * with captured pixels beside them where the picture could change. The tests pass a build action
 * to Draw, which fills a fresh list, renders it once and returns the shot together with that
 * frame's counters. The counters tell what was left out or joined; the pixels tell that the result
 * still looks right.
 */
using System.Numerics;
using Engine.Core;
using Engine.Raylib.Rendering;
using Engine.Rendering;

namespace Engine.Raylib.Tests.Drawing;

/// <summary>What the renderer leaves out or joins, and that the picture is the same for it.</summary>
[Collection(WindowCollection.Name)]
public class BatchingTests(WindowFixture window)
{
    private (Shot Shot, DrawStats Stats) Draw(Action<DrawList> build)
    {
        var list = new DrawList();
        build(list);
        // LastFrame is read in the same window callback as the capture, so the counters belong to
        // this list's frame and not to a later draw.
        return window.On(w =>
        {
            var frame = w.DrawAndCapture(list);
            return (new Shot(frame), w.Renderer.LastFrame);
        });
    }

    private static void Box(DrawList list, Color color, float x, float y, float w, float h) =>
        list.Quad(Quads.Box(x, y, w, h), null, Vector2.Zero, Vector2.One, color);

    [WindowFact]
    public void What_an_opaque_full_canvas_panel_hides_is_not_drawn()
    {
        var (shot, stats) = Draw(l =>
        {
            Box(l, new Color(1, 0, 0), -375, -667, 750, 1334); // a screen behind
            l.TextLine("隠れた画面", new Vector2(-300, 300), 60, Color.White);
            Box(l, new Color(0, 0, 1), -375, -667, 750, 1334); // the screen in front, covering it all
            Box(l, new Color(0, 1, 0), -100, -100, 200, 200);
        });
        // Four commands go in: the red box and the text lie wholly under the blue panel and count
        // as skipped, which leaves the blue and green boxes as quads and no glyphs.
        Assert.Equal(2, stats.Skipped);
        Assert.Equal(2, stats.Quads);
        Assert.Equal(0, stats.Glyphs);
        Assert.True(Shot.Near(shot.At(0, 0), (0, 255, 0)));
        Assert.True(Shot.Near(shot.At(-300, 300), (0, 0, 255)), "the panel in front, not the text behind it");
    }

    [WindowFact]
    public void A_translucent_or_clipped_panel_hides_nothing()
    {
        var (_, translucent) = Draw(l =>
        {
            Box(l, new Color(1, 0, 0), -375, -667, 750, 1334);
            Box(l, new Color(0, 0, 1, 0.5f), -375, -667, 750, 1334);
        });
        Assert.Equal(0, translucent.Skipped);
        // The blue box has canvas size, but the clip lets only its middle 200 x 200 through, so
        // the red one stays visible around it and must be kept.
        var (_, clipped) = Draw(l =>
        {
            Box(l, new Color(1, 0, 0), -375, -667, 750, 1334);
            l.PushClip(new Rect(-100, -100, 200, 200));
            Box(l, new Color(0, 0, 1), -375, -667, 750, 1334);
            l.PopClip();
        });
        Assert.Equal(0, clipped.Skipped);
    }

    [WindowFact]
    public void A_clip_that_changes_nothing_costs_no_draw_call()
    {
        var (_, plain) = Draw(l => Box(l, new Color(1, 0, 0), -100, -100, 200, 200));
        var (shot, wrapped) = Draw(l =>
        {
            l.PushClip(new Rect(-2000, -2000, 4000, 4000)); // wider than the canvas: the scissor stays the same
            Box(l, new Color(1, 0, 0), -100, -100, 200, 200);
            l.PopClip();
        });
        Assert.Equal(plain.DrawCalls, wrapped.DrawCalls);
        Assert.True(Shot.Near(shot.At(0, 0), (255, 0, 0)));
    }

    [WindowFact]
    public void A_slice_of_a_text_draws_only_its_characters_where_they_stand()
    {
        // "abcdef" with only "cd" to draw, placed where the whole line puts its "c".
        var (whole, wholeStats) = Draw(l => l.TextLine("cd", new Vector2(-100, 0), 60, Color.White));
        var (slice, sliceStats) = Draw(l => l.Add(new DrawCommand
        {
            Kind = DrawKind.Text, Text = "abcdef", TextStart = 2, TextLength = 2, C0 = new Vector2(-100, 0), FontSize = 60, Color = Color.White,
        }));
        Assert.Equal(2, sliceStats.Glyphs);
        Assert.Equal(wholeStats.Pixels, sliceStats.Pixels);
        // Samples every fourth unit of a 100 x 80 area below and to the right of the text's start,
        // 25 x 20 points, and compares them exactly, without the tolerance of Shot.Near.
        for (var x = -100; x < 0; x += 4)
        {
            for (var y = -80; y < 0; y += 4)
            {
                Assert.Equal(whole.At(x, y), slice.At(x, y));
            }
        }
    }
}
