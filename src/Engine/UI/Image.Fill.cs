using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

public partial class Image
{
    private void FillHorizontal(in GraphicDrawContext context, Rect r, Vector2 uvMin, Vector2 uvMax, Texture2D? texture, Color color, float effect)
    {
        var a = _fillAmount;
        var du = uvMax.X - uvMin.X;
        if (FillOrigin == (int)OriginHorizontal.Right)
        {
            var w = r.Width * a;
            context.Quad(new Rect(r.XMax - w, r.Y, w, r.Height), texture, new Vector2(uvMax.X - du * a, uvMin.Y), uvMax, color, effect);
        }
        else
        {
            context.Quad(new Rect(r.X, r.Y, r.Width * a, r.Height), texture, uvMin, new Vector2(uvMin.X + du * a, uvMax.Y), color, effect);
        }
    }

    private void FillVertical(in GraphicDrawContext context, Rect r, Vector2 uvMin, Vector2 uvMax, Texture2D? texture, Color color, float effect)
    {
        var a = _fillAmount;
        var dv = uvMax.Y - uvMin.Y;
        var h = r.Height * a;
        if (FillOrigin == (int)OriginVertical.Top)
        {
            // texture v grows downwards: the top part of the region is uvMin.Y .. uvMin.Y + dv * a
            context.Quad(new Rect(r.X, r.YMax - h, r.Width, h), texture, uvMin, new Vector2(uvMax.X, uvMin.Y + dv * a), color, effect);
        }
        else
        {
            context.Quad(new Rect(r.X, r.Y, r.Width, h), texture, new Vector2(uvMin.X, uvMax.Y - dv * a), uvMax, color, effect);
        }
    }

    /// <summary>
    /// A pie from the centre. Its angle is the amount times 360 degrees measured in the rectangle's normalised
    /// space (the rectangle seen as a square), so every eighth of the amount ends on a corner or an edge's middle
    /// whatever the aspect. The outline follows the rectangle's edges with a point at the start, at every corner
    /// crossed and at the end, so the pie is exact, not approximated. Emitted as fan quads from the centre (two
    /// triangles each), wound like the plain quads.
    /// </summary>
    private void FillRadial(in GraphicDrawContext context, Rect r, Vector2 uvMin, Vector2 uvMax, Texture2D? texture, Color color, float effect)
    {
        var hw = r.Width / 2f;
        var hh = r.Height / 2f;
        if (hw <= 0 || hh <= 0)
        {
            return;
        }
        var start = FillOrigin switch
        {
            (int)Origin360.Right => 0f,
            (int)Origin360.Top => 90f,
            (int)Origin360.Left => 180f,
            _ => 270f,
        };
        var sweep = 360f * _fillAmount;
        var sign = FillClockwise ? -1f : 1f;
        Span<float> offsets = stackalloc float[6];
        var n = 0;
        offsets[n++] = 0f;
        Span<float> corners = [45f, 135f, 225f, 315f];
        foreach (var c in corners)
        {
            var d = (sign * (c - start)) % 360f;
            if (d < 0)
            {
                d += 360f;
            }
            if (d > 1e-4f && d < sweep - 1e-4f)
            {
                offsets[n++] = d;
            }
        }
        offsets[n++] = sweep;
        offsets[..n].Sort();

        var centre = r.Center;
        Span<Vector2> pts = stackalloc Vector2[6];
        for (var i = 0; i < n; i++)
        {
            // clockwise sweeps already run clockwise; counter-clockwise ones are reversed to keep the winding
            var k = FillClockwise ? i : n - 1 - i;
            var angle = (start + sign * offsets[k]) * MathF.PI / 180f;
            pts[i] = Boundary(centre, hw, hh, angle);
        }
        var cuv = UvAt(r, uvMin, uvMax, centre);
        for (var i = 0; i + 1 < n; i += 2)
        {
            var p1 = pts[i];
            var p2 = pts[i + 1];
            var p3 = i + 2 < n ? pts[i + 2] : p2;
            context.CornerQuad(centre, p1, p2, p3, cuv, UvAt(r, uvMin, uvMax, p1), UvAt(r, uvMin, uvMax, p2), UvAt(r, uvMin, uvMax, p3),
                texture, color, effect);
        }
    }

    /// <summary>Where a ray from the centre at <paramref name="angle"/> (normalised space) meets the rectangle's edge.</summary>
    private static Vector2 Boundary(Vector2 centre, float hw, float hh, float angle)
    {
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var n = dir / MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Y));
        n.X = Math.Clamp(n.X, -1f, 1f);
        n.Y = Math.Clamp(n.Y, -1f, 1f);
        return centre + new Vector2(n.X * hw, n.Y * hh);
    }

    private static Vector2 UvAt(Rect r, Vector2 uvMin, Vector2 uvMax, Vector2 p) =>
        new(uvMin.X + (p.X - r.X) / r.Width * (uvMax.X - uvMin.X), uvMax.Y - (p.Y - r.Y) / r.Height * (uvMax.Y - uvMin.Y));
}
