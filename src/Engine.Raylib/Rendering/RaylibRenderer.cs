using System.Numerics;
using Engine.Core;
using Engine.Raylib.Fonts;
using Engine.Rendering;
using Engine.UI;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws a frame's <see cref="DrawList"/> into the window. Canvas units (750 x 1334, centre origin, y up) map to
/// window pixels through <see cref="ScreenInfo"/>; everything is clipped to the letterboxed canvas, so the bars
/// outside it stay black even for objects parked off-canvas. Quads are drawn from their four corners, so rotated and
/// mirrored quads work (face culling is off); each quad is the triangle fan C0-C1-C2, C0-C2-C3 with its corner
/// texture coordinates (so a quad with C3 = C2 is one triangle). A null texture draws a plain quad and a size-only
/// texture a grey one (grey times the tint). A quad's greying amount is not applied beyond the colour it carries.
/// Text lines (or the slice of one a command names) are placed by their top-left corner with the font size scaled
/// to pixels, turned about that corner, glyph by glyph from the atlas as Raylib's own text drawing places them.
/// Clips intersect with the enclosing clip; an unbalanced pop is ignored. Call between BeginDrawing and EndDrawing.
/// <para>Batching: consecutive quads and glyphs of one texture run into one draw call (text is drawn from the
/// atlas glyph by glyph, never through a string); a clip that does not change the scissor changes nothing; what lies
/// under a later opaque plain quad covering the whole canvas is not drawn at all. <see cref="LastFrame"/> counts
/// the frame's draw calls, quads, glyphs and covered pixels.</para>
/// </summary>
public sealed partial class RaylibRenderer : IDisposable
{
    private readonly List<PixelRect> _clips = new();
    private uint _texture;
    private PixelRect _scissor;
    private int _drawCalls;
    private int _quads;
    private int _glyphs;
    private long _pixels;

    public RaylibRenderer(FontChain fonts)
    {
        Fonts = fonts;
        Atlas = new GlyphAtlas(fonts);
    }

    public FontChain Fonts { get; }

    public GlyphAtlas Atlas { get; }

    public TextureCache Textures { get; } = new();

    /// <summary>What the last <see cref="Draw"/> took.</summary>
    public DrawStats LastFrame { get; private set; }

    /// <summary>Adds the frame's new code points to the atlas (one rebuild at most), then draws every command in order.</summary>
    public void Draw(DrawList list, ScreenInfo screen)
    {
        var commands = list.Commands;
        var first = FirstVisible(commands, screen);
        for (var i = first; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Kind == DrawKind.Text && c.Text is not null)
            {
                Atlas.Request(c.DrawnText);
            }
        }
        Atlas.Flush();

        Rlgl.DisableBackfaceCulling();
        var height = screen.Height;
        _drawCalls = _quads = _glyphs = 0;
        _pixels = 0;
        _texture = uint.MaxValue;
        _clips.Clear();
        _clips.Add(ToPixels(CanvasRect, screen));
        _scissor = default;
        ApplyClip(force: true);
        for (var i = first; i < commands.Count; i++)
        {
            var c = commands[i];
            switch (c.Kind)
            {
                case DrawKind.Quad:
                    DrawQuad(c, screen, height);
                    break;
                case DrawKind.Text:
                    DrawText(c, screen, height);
                    break;
                case DrawKind.Polyline:
                    DrawPolyline(c, screen, height);
                    break;
                case DrawKind.PushClip:
                    _clips.Add(_clips[^1].Intersect(ToPixels(c.Clip, screen)));
                    ApplyClip();
                    break;
                case DrawKind.PopClip:
                    if (_clips.Count > 1)
                    {
                        _clips.RemoveAt(_clips.Count - 1);
                        ApplyClip();
                    }
                    break;
            }
        }
        Rlgl.SetTexture(0);
        Rl.EndScissorMode();
        Textures.EndFrame();
        LastFrame = new DrawStats(_drawCalls, _quads, _glyphs, _pixels, first);
    }

    private static Rect CanvasRect => new(-ScreenInfo.ReferenceWidth / 2, -ScreenInfo.ReferenceHeight / 2, ScreenInfo.ReferenceWidth, ScreenInfo.ReferenceHeight);

    /// <summary>
    /// The index of the last opaque plain quad outside every clip that covers the whole canvas: nothing before it
    /// can show, so drawing starts there (0 when there is none).
    /// </summary>
    private static int FirstVisible(IReadOnlyList<DrawCommand> commands, ScreenInfo screen)
    {
        var depth = 0;
        var first = 0;
        var canvas = ToPixels(CanvasRect, screen);
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            switch (c.Kind)
            {
                case DrawKind.PushClip:
                    depth++;
                    break;
                case DrawKind.PopClip:
                    depth = Math.Max(0, depth - 1);
                    break;
                case DrawKind.Quad when depth == 0 && c.Texture is null && c.Color.A >= 1f && CoversCanvas(c, screen, canvas):
                    first = i;
                    break;
            }
        }
        return first;
    }

    private static bool CoversCanvas(in DrawCommand c, ScreenInfo screen, PixelRect canvas)
    {
        // An upright rectangle (C0 bottom-left .. C2 top-right) whose pixels hold the canvas's.
        if (c.C0.X != c.C1.X || c.C2.X != c.C3.X || c.C1.Y != c.C2.Y || c.C0.Y != c.C3.Y)
        {
            return false;
        }
        var r = ToPixels(new Rect(MathF.Min(c.C0.X, c.C2.X), MathF.Min(c.C0.Y, c.C2.Y), MathF.Abs(c.C2.X - c.C0.X), MathF.Abs(c.C2.Y - c.C0.Y)), screen);
        return r.X <= canvas.X && r.Y <= canvas.Y && r.Right >= canvas.Right && r.Bottom >= canvas.Bottom;
    }

    /// <summary>Font size in pixels to hand to Raylib for an em size in canvas units.</summary>
    public float PixelFontSize(float canvasFontSize, ScreenInfo screen) =>
        canvasFontSize * screen.Scale * Atlas.BasePixelHeight / GlyphAtlas.RasterEmPixels;

    private void UseTexture(uint id)
    {
        if (id != _texture)
        {
            _texture = id;
            _drawCalls++;
            Rlgl.SetTexture(id);
        }
    }

    private void DrawQuad(in DrawCommand c, ScreenInfo screen, int height)
    {
        var color = c.Color;
        uint textureId;
        var uvs = true;
        // Plain quads keep Raylib's 1 x 1 white texture. Drawing them from a white block of the (mipmapped) glyph
        // atlas would join them to the text's draw calls, but a software rasteriser then samples every pixel of a
        // full-screen panel trilinearly: measured, fewer draw calls but more time.
        if (c.Texture is null)
        {
            textureId = Rlgl.GetTextureIdDefault();
            uvs = false;
        }
        else if (Textures.TryGet(c.Texture, out var gpu))
        {
            textureId = gpu.Id;
        }
        else
        {
            textureId = Rlgl.GetTextureIdDefault();
            color = new Color(0.5f * color.R, 0.5f * color.G, 0.5f * color.B, color.A);
            uvs = false;
        }
        Rlgl.CheckRenderBatchLimit(4);
        UseTexture(textureId);
        Rlgl.Begin(Raylib_cs.DrawMode.Quads);
        Rlgl.Color4ub(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));
        Rlgl.Normal3f(0, 0, 1);
        // Corners in list order: Raylib splits a quad into (0,1,2) and (0,2,3), the fan from C0 the list expects.
        var p0 = ToWindow(c.C0, screen, height);
        var p1 = ToWindow(c.C1, screen, height);
        var p2 = ToWindow(c.C2, screen, height);
        var p3 = ToWindow(c.C3, screen, height);
        Corner(p0, uvs ? c.CornerUv(0) : Vector2.Zero);
        Corner(p1, uvs ? c.CornerUv(1) : Vector2.Zero);
        Corner(p2, uvs ? c.CornerUv(2) : Vector2.Zero);
        Corner(p3, uvs ? c.CornerUv(3) : Vector2.Zero);
        Rlgl.End();
        _quads++;
        _pixels += Covered(p0, p1, p2, p3);
    }

    private static void Corner(Vector2 p, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>The pixels of a quad's box inside the current scissor.</summary>
    private long Covered(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        var box = new PixelRect((int)MathF.Floor(min.X), (int)MathF.Floor(min.Y),
            (int)MathF.Ceiling(max.X - MathF.Floor(min.X)), (int)MathF.Ceiling(max.Y - MathF.Floor(min.Y))).Intersect(_scissor);
        return (long)box.Width * box.Height;
    }

    private void ApplyClip(bool force = false)
    {
        var r = _clips[^1];
        if (!force && r == _scissor)
        {
            return; // a clip that changes nothing costs no flush
        }
        _scissor = r;
        _drawCalls++;
        Rl.BeginScissorMode(r.X, r.Y, r.Width, r.Height);
        // Scissoring flushes the batch and leaves no texture bound on our side.
        _texture = uint.MaxValue;
    }

    /// <summary>Canvas point to window pixels with the top-left origin Raylib draws in.</summary>
    private static Vector2 ToWindow(Vector2 canvas, ScreenInfo screen, int height)
    {
        var s = screen.CanvasToScreen(canvas);
        return new Vector2(s.X, height - s.Y);
    }

    /// <summary>A canvas rectangle to whole window pixels (top-left origin), edges rounded to the nearest pixel.</summary>
    internal static PixelRect ToPixels(Rect r, ScreenInfo screen)
    {
        var min = screen.CanvasToScreen(new Vector2(r.XMin, r.YMin));
        var max = screen.CanvasToScreen(new Vector2(r.XMax, r.YMax));
        int left = Snap(min.X), right = Snap(max.X);
        int top = screen.Height - Snap(max.Y), bottom = screen.Height - Snap(min.Y);
        return new PixelRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    // Halves always round up, so a box keeps its size wherever it sits.
    private static int Snap(float v) => (int)MathF.Floor(v + 0.5f);

    internal static Raylib_cs.Color ToRaylib(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    public void Dispose()
    {
        Atlas.Dispose();
        Textures.Dispose();
    }
}
