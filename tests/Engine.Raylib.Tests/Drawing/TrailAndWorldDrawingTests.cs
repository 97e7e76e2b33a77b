/*
 * Checks strokes, world sprites and the saved square by sampling captured frames. The draw list is
 * filled by hand or built from a ticked scene by CanvasRenderer.Build, then drawn and captured on
 * the window's thread through On. Sample points sit a little inside or outside an expected edge,
 * so a wrong width, order or direction changes the colour found there. The last test also sends
 * the frame through a PNG on disk and back.
 */
using System.Numerics;
using Engine.Capture;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Storage;
using Engine.Trails;
using Engine.UI;
using Engine.World;

namespace Engine.Raylib.Tests.Drawing;

/// <summary>Lines with round joins, world sprites under and over the canvas, and the kept square of a window capture.</summary>
[Collection(WindowCollection.Name)]
public class TrailAndWorldDrawingTests(WindowFixture window)
{
    /// <summary>
    /// The byte form of Color(1, 200 / 255f, 0), which the stroke and the trail are drawn with;
    /// change them together.
    /// </summary>
    private static readonly (int R, int G, int B) Amber = (255, 200, 0);

    /// <summary>
    /// A tolerance of 40 takes red from 215, green from 160 to 240 and blue up to 40, which leaves
    /// out black, white and the pure red, green and blue of the other shapes.
    /// </summary>
    private static bool IsAmber((byte R, byte G, byte B) c) => Shot.Near(c, Amber, 40);

    [WindowFact]
    public void A_line_is_drawn_its_width_wide_with_round_joins_and_round_ends()
    {
        // An L: along y -100 to the corner (0, -100), then up. 60 units wide: 30 either side.
        var list = new DrawList();
        list.Polyline([new(-200, -100), new(0, -100), new(0, 200)], 3, 60, new Color(1, 200 / 255f, 0));
        var shot = new Shot(window.On(w => w.DrawAndCapture(list)));
        shot.Frame.SavePng(Path.Combine(Path.GetTempPath(), "riddle-polyline.png"));

        Assert.True(IsAmber(shot.At(-100, -100)), $"on the first leg {shot.At(-100, -100)}");
        // The band reaches 30 units from y -100, up to -70: y -78 is 22 away and inside, y -60 is
        // 40 away and outside.
        Assert.True(IsAmber(shot.At(-100, -78)), "inside the band");
        Assert.False(IsAmber(shot.At(-100, -60)), "beyond the band");
        Assert.True(IsAmber(shot.At(0, 180)), "on the second leg");
        // Round end: 20 units beyond the start is inside its disc, the square cap's corner is not.
        Assert.True(IsAmber(shot.At(-220, -100)), "inside the round end");
        // This point is 22 left of and 24 below the start, about 32.6 away: outside the disc of
        // radius 30, yet inside a square end, as both offsets are under 30.
        Assert.False(IsAmber(shot.At(-222, -124)), $"the corner a square end would fill {shot.At(-222, -124)}");
        // Round join: outside the corner, within 30 units of it is filled; the mitre's tip is not.
        Assert.True(IsAmber(shot.At(18, -118)), $"the round join {shot.At(18, -118)}");
        // 27 units out on both axes is about 38.2 from the corner, past the radius of 30, while a
        // mitre would reach to (30, -130). The point 18 out on both axes is about 25.5 away and so
        // filled.
        Assert.False(IsAmber(shot.At(27, -127)), $"where a mitre would reach {shot.At(27, -127)}");
        // A single point is a dot.
        var dot = new DrawList();
        dot.Polyline([new(100, 300)], 1, 40, Color.White);
        var dotShot = new Shot(window.On(w => w.DrawAndCapture(dot)));
        Assert.True(Shot.Near(dotShot.At(100, 300), (255, 255, 255)));
        // The dot is 40 wide, so its radius is 20 and a point 35 above its centre stays black.
        Assert.True(Shot.Near(dotShot.At(100, 335), (0, 0, 0)));
    }

    [WindowFact]
    public void World_sprites_draw_under_and_over_the_canvas_and_a_world_trail_through_the_camera()
    {
        var scene = new Scene { RethrowExceptions = true };
        scene.Load(() =>
        {
            var canvas = Canvas.Create("Canvas", scene);
            var panel = new GameObject("panel", canvas.GameObject);
            // The panel covers x -150 to 150. The left square covers about -267 to -133, so they
            // overlap between -150 and -133, where the sample at -140 tells which is on top; the
            // right square mirrors this.
            panel.Transform.SizeDelta = new Vector2(300, 300);
            panel.AddComponent<Image>().Color = new Color(0, 0, 1);

            new GameObject("camera", null, scene).AddComponent<WorldCamera>(); // size 5: 133.4 canvas units a unit
            WorldSquare(scene, "under", new Vector2(-1.5f, 0), -1, (255, 0, 0));
            WorldSquare(scene, "over", new Vector2(1.5f, 0), 1, (0, 255, 0));
            var pen = new GameObject("trail", null, scene);
            pen.Transform.AnchoredPosition = new Vector2(-2, -3);
            var trail = pen.AddComponent<TrailRenderer>();
            trail.Width = 0.3f;
            trail.Color = new Color(1, 200 / 255f, 0);
        });
        scene.Tick();
        // The trail needs the pen in two places on two ticks: from x -2 to x 2 at y -3 it leaves a
        // level stroke through x 0, where it is sampled.
        scene.Find("trail")!.Transform.AnchoredPosition = new Vector2(2, -3);
        scene.Tick();
        var list = new DrawList();
        CanvasRenderer.Build(scene, list);
        var shot = new Shot(window.On(w => w.DrawAndCapture(list)));
        shot.Frame.SavePng(Path.Combine(Path.GetTempPath(), "riddle-world-sprites.png"));
        scene.Close();

        // Each world square is 1 unit (133.4 canvas units) wide, centred 200 canvas units either side of the middle.
        Assert.True(Shot.Near(shot.At(-250, 0), (255, 0, 0)), $"the part of the lower sprite beside the panel {shot.At(-250, 0)}");
        Assert.True(Shot.Near(shot.At(-140, 0), (0, 0, 255)), $"the panel covers the lower sprite {shot.At(-140, 0)}");
        Assert.True(Shot.Near(shot.At(140, 0), (0, 255, 0)), $"the upper sprite covers the panel {shot.At(140, 0)}");
        Assert.True(Shot.Near(shot.At(0, 0), (0, 0, 255)), "the panel");
        Assert.True(IsAmber(shot.At(0, -400)), $"the world trail at y -3 units {shot.At(0, -400)}");
        // Three units down is canvas y -400 and half the width is 20, so the trail ends near -420
        // and -440 is clear of it.
        Assert.False(IsAmber(shot.At(0, -440)), "the trail is 0.3 units (40 canvas units) wide");
    }

    /// <summary>
    /// The 100-pixel texture comes out one world unit wide. The sign of the order picks the side of
    /// the canvas: -1 is drawn under it, 1 over it.
    /// </summary>
    private static void WorldSquare(Scene scene, string name, Vector2 at, int order, (byte R, byte G, byte B) c)
    {
        var o = new GameObject(name, null, scene);
        o.Transform.AnchoredPosition = at;
        var sprite = o.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(Texture2D.Solid(name, 100, 100, c.R, c.G, c.B));
        sprite.SortingOrder = order;
    }

    [WindowFact]
    public void The_kept_square_of_a_window_capture_is_the_raised_block_the_right_way_up()
    {
        // Red above the canvas's middle, green below.
        var list = new DrawList();
        list.Quad(Quads.Box(-375, 0, 750, 667), null, Vector2.Zero, Vector2.One, new Color(1, 0, 0));
        list.Quad(Quads.Box(-375, -667, 750, 667), null, Vector2.Zero, Vector2.One, new Color(0, 1, 0));
        var frame = window.On(w => w.DrawAndCapture(list));
        var capture = new ImageData(frame.Width, frame.Height, frame.Rgba);
        // A fresh name for each run keeps a file left by another run from being read back as this
        // one's result.
        var dir = Path.Combine(Path.GetTempPath(), "riddle-square-" + Guid.NewGuid().ToString("N"));
        try
        {
            var log = new Log();
            var data = new DataDirectory(dir, log);
            // 200 px raised 50: from 50 px below the middle to 150 px above it.
            SquareCapture.Save(capture, 200, 50, data, "ScreenShot.png", log);
            // Reads the picture back from disk, so the checks cover saving and loading as well as
            // the cut itself.
            var sprite = DataPictures.LoadSprite(data, "ScreenShot.png", log)!;
            var kept = new ImageData(sprite.Texture.Width, sprite.Texture.Height, sprite.Texture.Pixels!);
            // Copied out before the finally block deletes the directory, so the picture can still
            // be looked at after the test.
            File.Copy(data.PathOf("ScreenShot.png"), Path.Combine(Path.GetTempPath(), "riddle-square-capture.png"), overwrite: true);

            Assert.Equal((200, 200), (kept.Width, kept.Height));
            // Counts rows down the middle column; the range of 148 to 152 leaves two rows of play
            // where red meets green.
            var redRows = Enumerable.Range(0, 200).Count(row => kept.GetPixel(100, row) is { R: 255, G: 0 });
            Assert.InRange(redRows, 148, 152); // the top 150 rows are red, the bottom 50 green
            // The count alone would also be 150 in an upside-down picture; the bottom row being
            // green and the top row red settles the direction.
            Assert.Equal((0, 255, 0), (kept.GetPixel(100, 199).R, kept.GetPixel(100, 199).G, kept.GetPixel(100, 199).B));
            Assert.Equal((255, 0, 0), (kept.GetPixel(100, 0).R, kept.GetPixel(100, 0).G, kept.GetPixel(100, 0).B));
            Assert.Empty(log.Messages(LogLevel.Warning));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
