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
/// Text lines are placed by their top-left corner with the font size scaled to pixels, turned about that corner.
/// Clips intersect with the enclosing clip; an unbalanced pop is ignored. Call between BeginDrawing and EndDrawing.
/// </summary>
public sealed class RaylibRenderer : IDisposable
{
    private readonly List<PixelRect> _clips = new();

    public RaylibRenderer(FontChain fonts)
    {
        Fonts = fonts;
        Atlas = new GlyphAtlas(fonts);
    }

    public FontChain Fonts { get; }

    public GlyphAtlas Atlas { get; }

    public TextureCache Textures { get; } = new();

    /// <summary>Adds the frame's new code points to the atlas (one rebuild at most), then draws every command in order.</summary>
    public void Draw(DrawList list, ScreenInfo screen)
    {
        foreach (var c in list.Commands)
        {
            if (c.Kind == DrawKind.Text && c.Text is not null)
            {
                Atlas.Request(c.Text);
            }
        }
        Atlas.Flush();

        Rlgl.DisableBackfaceCulling();
        var height = screen.Height;
        _clips.Clear();
        _clips.Add(ToPixels(new Rect(-ScreenInfo.ReferenceWidth / 2, -ScreenInfo.ReferenceHeight / 2, ScreenInfo.ReferenceWidth, ScreenInfo.ReferenceHeight), screen));
        ApplyClip();
        foreach (var c in list.Commands)
        {
            switch (c.Kind)
            {
                case DrawKind.Quad:
                    DrawQuad(c, screen, height);
                    break;
                case DrawKind.Text:
                    DrawText(c, screen, height);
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
        Rl.EndScissorMode();
        Textures.EndFrame();
    }

    /// <summary>Font size in pixels to hand to Raylib for an em size in canvas units.</summary>
    public float PixelFontSize(float canvasFontSize, ScreenInfo screen) =>
        canvasFontSize * screen.Scale * Atlas.BasePixelHeight / GlyphAtlas.RasterEmPixels;

    private void DrawQuad(in DrawCommand c, ScreenInfo screen, int height)
    {
        var color = c.Color;
        uint textureId;
        if (c.Texture is null)
        {
            textureId = Rlgl.GetTextureIdDefault();
        }
        else if (Textures.TryGet(c.Texture, out var gpu))
        {
            textureId = gpu.Id;
        }
        else
        {
            textureId = Rlgl.GetTextureIdDefault();
            color = new Color(0.5f * color.R, 0.5f * color.G, 0.5f * color.B, color.A);
        }
        var plain = c.Texture is null;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(Raylib_cs.DrawMode.Quads);
        Rlgl.Color4ub(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));
        Rlgl.Normal3f(0, 0, 1);
        // Corners in list order: Raylib splits a quad into (0,1,2) and (0,2,3), the fan from C0 the list expects.
        Corner(c.C0, plain ? Vector2.Zero : c.CornerUv(0), screen, height);
        Corner(c.C1, plain ? Vector2.Zero : c.CornerUv(1), screen, height);
        Corner(c.C2, plain ? Vector2.Zero : c.CornerUv(2), screen, height);
        Corner(c.C3, plain ? Vector2.Zero : c.CornerUv(3), screen, height);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector2 canvas, Vector2 uv, ScreenInfo screen, int height)
    {
        var p = ToWindow(canvas, screen, height);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void DrawText(in DrawCommand c, ScreenInfo screen, int height)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0)
        {
            return;
        }
        var p = ToWindow(c.C0, screen, height);
        var size = PixelFontSize(c.FontSize, screen);
        if (c.Rotation == 0)
        {
            Rl.DrawTextEx(Atlas.Font, c.Text, p, size, 0, ToRaylib(c.Color));
        }
        else
        {
            // The list turns counter-clockwise with y up; Raylib turns clockwise with y down: the same sign flip.
            Rl.DrawTextPro(Atlas.Font, c.Text, p, Vector2.Zero, -c.Rotation, size, 0, ToRaylib(c.Color));
        }
    }

    private void ApplyClip()
    {
        var r = _clips[^1];
        Rl.BeginScissorMode(r.X, r.Y, r.Width, r.Height);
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
