/*
 * Checks drawn text and pictures by pixel colour and by the state of the glyph atlas. A test fills
 * a DrawList, draws it on the window's thread through On and brings back a frame or atlas counts
 * to assert on. Measurer predicts the box a line of text should fill, and Shot counts matching
 * pixels inside and outside it. The atlas belongs to the shared window, so build counts are
 * compared before and after drawing, not with fixed numbers.
 */
using System.Numerics;
using Engine.Core;
using Engine.Raylib.Fonts;
using Engine.Rendering;

namespace Engine.Raylib.Tests.Drawing;

[Collection(WindowCollection.Name)]
public class TextAndPictureTests(WindowFixture window)
{
    private const string Japanese = "日本語のテキスト";
    private const string Korean = "한국어 텍스트";

    private static readonly RaylibTextMeasurer Measurer = new(TestPaths.Fonts);

    /// <summary>
    /// Text is placed by its top-left corner while the Rect starts at its lower edge, so one line
    /// height is taken off y: a line at y 560 has its box hanging down from 560.
    /// </summary>
    private static Rect TextBox(string text, Vector2 topLeft, float size) =>
        new(topLeft.X, topLeft.Y - Measurer.LineHeight(size), Measurer.MeasureWidth(text, size), Measurer.LineHeight(size));

    /// <summary>2 x 2 picture: red, green on the top row; blue, white below.</summary>
    private static Texture2D Quadrants() => new("quadrants", 2, 2,
    [
        255, 0, 0, 255, 0, 255, 0, 255,
        0, 0, 255, 255, 255, 255, 255, 255,
    ]);

    [WindowFact]
    public void Japanese_and_Korean_text_and_a_picture_land_where_the_list_puts_them()
    {
        var jpAt = new Vector2(-330, 560);
        var krAt = new Vector2(-330, 420);
        var list = new DrawList();
        list.TextLine(Japanese, jpAt, 48, new Color(1, 1, 0));
        list.TextLine(Korean, krAt, 48, new Color(0, 1, 1));
        // The picture spans x -200 to 200 and y -400 to 0, so each texel fills 200 x 200 units and
        // the samples at x ±100, y -100 and -300 hit the texels' centres.
        list.Quad(Quads.Box(-200, -400, 400, 400), Quadrants(), Vector2.Zero, Vector2.One, Color.White);

        var (frame, missing) = window.On(w =>
        {
            var f = w.DrawAndCapture(list);
            // Asked after drawing, because drawing is what adds glyphs to the atlas. Runes are
            // whole code points, so a surrogate pair would count as one character.
            var absent = (Japanese + Korean).EnumerateRunes().Where(r => !w.Renderer.Atlas.HasGlyph(r.Value)).Select(r => r.ToString()).ToList();
            return (f, absent);
        });
        var shot = new Shot(frame);
        frame.SavePng(Path.Combine(Path.GetTempPath(), "riddle-drawing-test.png"));

        Assert.Empty(missing); // every code point has its own glyph, none is the '?' stand-in
        Assert.True(shot.NonBlack() > 10_000, "the frame is blank");

        // The limits accept nearly full colour only, so edge pixels blended halfway into the black
        // background are not counted.
        static bool Yellow(byte r, byte g, byte b) => r > 180 && g > 180 && b < 90;
        static bool Cyan(byte r, byte g, byte b) => r < 90 && g > 180 && b > 180;
        var jp = shot.Count(TextBox(Japanese, jpAt, 48), Yellow);
        var kr = shot.Count(TextBox(Korean, krAt, 48), Cyan);
        Assert.True(jp.Inside > 800, $"{jp.Inside} text pixels in the Japanese line's box");
        Assert.True(kr.Inside > 600, $"{kr.Inside} text pixels in the Korean line's box");
        // Allows under 2% of stray pixels: with 1000 inside, the limit is 20 and at most 19 may
        // lie outside.
        Assert.True(jp.Outside < jp.Inside / 50, $"{jp.Outside} Japanese text pixels outside its box");
        Assert.True(kr.Outside < kr.Inside / 50, $"{kr.Outside} Korean text pixels outside its box");

        // The picture's top-left texel is at the quad's top-left corner.
        Assert.True(Shot.Near(shot.At(-100, -100), (255, 0, 0)), $"top-left {shot.At(-100, -100)}");
        Assert.True(Shot.Near(shot.At(100, -100), (0, 255, 0)), $"top-right {shot.At(100, -100)}");
        Assert.True(Shot.Near(shot.At(-100, -300), (0, 0, 255)), $"bottom-left {shot.At(-100, -300)}");
        Assert.True(Shot.Near(shot.At(100, -300), (255, 255, 255)), $"bottom-right {shot.At(100, -300)}");
        Assert.True(Shot.Near(shot.At(0, -500), (0, 0, 0)), "below the picture");
    }

    [WindowFact]
    public void New_code_points_are_added_in_one_rebuild_per_frame()
    {
        var list = new DrawList();
        // At least one character of these lines must be new to the shared atlas, or the first
        // frame would rebuild nothing and the count would not rise.
        list.TextLine("鬱蒼とした森", new Vector2(-300, 0), 40, Color.White);
        list.TextLine("龍の髭", new Vector2(-300, -100), 40, Color.White);
        var (before, afterFirst, afterSecond, has) = window.On(w =>
        {
            var atlas = w.Renderer.Atlas;
            var b = atlas.BuildCount;
            w.DrawFrame(list);
            var a1 = atlas.BuildCount;
            // Drawing the same list again must find its glyphs already there, so the build count
            // stays put.
            w.DrawFrame(list);
            return (b, a1, atlas.BuildCount, "鬱蒼森龍髭".All(c => atlas.HasGlyph(c)));
        });
        // Exactly one more build for two lines of text shows that new code points are gathered
        // over the whole frame, not line by line.
        Assert.Equal(before + 1, afterFirst);
        Assert.Equal(afterFirst, afterSecond);
        Assert.True(has);
    }

    [WindowFact]
    public void Characters_no_font_has_do_not_rebuild_the_atlas()
    {
        var list = new DrawList();
        // U+1F600 lies beyond 16 bits and is stored as a surrogate pair; U+E000 is a private-use
        // code point.
        list.TextLine("\U0001F600\uE000", new Vector2(-300, 0), 40, Color.White);
        var (before, after, has) = window.On(w =>
        {
            var b = w.Renderer.Atlas.BuildCount;
            w.DrawFrame(list);
            // The second frame shows that a character without a glyph is not tried again with a
            // rebuild in each frame.
            w.DrawFrame(list);
            return (b, w.Renderer.Atlas.BuildCount, w.Renderer.Atlas.HasGlyph(0x1F600));
        });
        Assert.Equal(before, after);
        Assert.False(has);
    }

    [WindowFact]
    public void Turned_text_turns_about_its_top_left_corner()
    {
        var list = new DrawList();
        list.Add(new DrawCommand { Kind = DrawKind.Text, Text = "日日日日日", C0 = new Vector2(0, 0), FontSize = 60, Color = new Color(1, 1, 0), Rotation = 90 });
        var shot = new Shot(window.On(w => w.DrawAndCapture(list)));
        static bool Yellow(byte r, byte g, byte b) => r > 180 && g > 180 && b < 90;
        // Turned a quarter counter-clockwise, the line runs upwards from its corner and its box's bottom edge
        // (which hung below the corner) now lies to the corner's right.
        var up = shot.Count(new Rect(0, 0, 90, 300), Yellow);
        // The box is 300 high for five characters at size 60 (5 x 60 = 300), and 90 wide to leave
        // room for the line height. Text turned the other way would run down, out of the box.
        Assert.True(up.Inside > 1000, $"{up.Inside} pixels above the corner");
        Assert.True(up.Outside < up.Inside / 50, $"{up.Outside} pixels elsewhere");
    }
}
