/*
 * Draws one text command as a textured quad per visible rune, reading glyph metrics and cells from
 * the shared atlas. DrawText advances a pen along an unrotated line in pixels, and Turn rotates
 * each glyph corner about the line's top-left before the origin is added. Draw must first have
 * flushed the text's code points into the atlas and set the scissor and bound-texture state used
 * here.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.Raylib.Rendering;

// Text, glyph by glyph from the atlas.
public sealed partial class RaylibRenderer
{
    private void DrawText(in DrawCommand c, ScreenInfo screen, int height)
    {
        var text = c.DrawnText;
        if (text.IsEmpty || c.FontSize <= 0)
        {
            return;
        }
        var origin = ToWindow(c.C0, screen, height);
        var size = PixelFontSize(c.FontSize, screen);
        var font = Atlas.Font;
        // Glyph metrics are in pixels at BaseSize: with a base of 64 and a size of 32, scale is
        // 0.5 and an advance of 20 moves the pen 10.
        var scale = size / font.BaseSize;
        var padding = (float)font.GlyphPadding;
        // The list turns counter-clockwise with y up; the window's y runs down: the same turn is clockwise there.
        var angle = -c.Rotation * MathF.PI / 180f;
        var (sin, cos) = c.Rotation == 0 ? (0f, 1f) : MathF.SinCos(angle);
        var tint = ToRaylib(c.Color);
        var textureId = font.Texture.Id;
        float tw = font.Texture.Width, th = font.Texture.Height;
        var x = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = rune.Value;
            var index = Atlas.GlyphIndex(cp);
            unsafe
            {
                var glyph = font.Glyphs[index];
                var rec = font.Recs[index];
                // Blanks emit no quad but still move the pen below.
                if (cp != ' ' && cp != '\t')
                {
                    // Raylib's own placement of a glyph: its offsets and padded cell, scaled from the atlas size.
                    var left = x + glyph.OffsetX * scale - padding * scale;
                    var top = glyph.OffsetY * scale - padding * scale;
                    var w = (rec.Width + 2f * padding) * scale;
                    var h = (rec.Height + 2f * padding) * scale;
                    var u0 = (rec.X - padding) / tw;
                    var v0 = (rec.Y - padding) / th;
                    var u1 = (rec.X + rec.Width + padding) / tw;
                    var v1 = (rec.Y + rec.Height + padding) / th;
                    var tl = origin + Turn(left, top, sin, cos);
                    var bl = origin + Turn(left, top + h, sin, cos);
                    var br = origin + Turn(left + w, top + h, sin, cos);
                    var tr = origin + Turn(left + w, top, sin, cos);
                    // Any flush of a full batch has to happen before Begin, so a glyph's four
                    // vertices stay together.
                    Rlgl.CheckRenderBatchLimit(4);
                    UseTexture(textureId);
                    Rlgl.Begin(Raylib_cs.DrawMode.Quads);
                    Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
                    Rlgl.Normal3f(0, 0, 1);
                    Rlgl.TexCoord2f(u0, v0);
                    Rlgl.Vertex2f(tl.X, tl.Y);
                    Rlgl.TexCoord2f(u0, v1);
                    Rlgl.Vertex2f(bl.X, bl.Y);
                    Rlgl.TexCoord2f(u1, v1);
                    Rlgl.Vertex2f(br.X, br.Y);
                    Rlgl.TexCoord2f(u1, v0);
                    Rlgl.Vertex2f(tr.X, tr.Y);
                    Rlgl.End();
                    _glyphs++;
                    _pixels += Covered(tl, bl, br, tr);
                }
                // A zero advance falls back to the cell width, so the next glyph does not land on
                // this one.
                x += glyph.AdvanceX == 0 ? rec.Width * scale : glyph.AdvanceX * scale;
            }
        }
    }

    /// <summary>
    /// A Rotation of 90 arrives as sin -1, cos 0, turning (1, 0) into (0, -1), which is up in the
    /// window.
    /// </summary>
    private static Vector2 Turn(float x, float y, float sin, float cos) => new(x * cos - y * sin, x * sin + y * cos);
}
