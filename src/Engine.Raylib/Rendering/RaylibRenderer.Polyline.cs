using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.Raylib.Rendering;

public sealed partial class RaylibRenderer
{
    /// <summary>
    /// A polyline command: each segment a band of the command's width, and a disc of that diameter at every point,
    /// which makes the joins and both ends round (a single point is a dot). All in one plain colour from the default
    /// texture, batched with the plain quads around it. A translucent line shows its joins a little darker, where
    /// the discs and bands overlap.
    /// </summary>
    private void DrawPolyline(in DrawCommand c, ScreenInfo screen, int height)
    {
        var points = c.Points;
        var count = Math.Min(c.PointCount, points?.Length ?? 0);
        var radius = c.Width * screen.Scale / 2f;
        if (points is null || count <= 0 || !(radius > 0f) || c.Color.A <= 0f)
        {
            return;
        }
        UseTexture(Rlgl.GetTextureIdDefault());
        var color = c.Color;
        byte r = Byte(color.R), g = Byte(color.G), b = Byte(color.B), a = Byte(color.A);
        var previous = ToWindow(points![0], screen, height);
        Disc(previous, radius, r, g, b, a);
        for (var i = 1; i < count; i++)
        {
            var p = ToWindow(points[i], screen, height);
            Band(previous, p, radius, r, g, b, a);
            Disc(p, radius, r, g, b, a);
            previous = p;
        }
    }

    private void Band(Vector2 from, Vector2 to, float radius, byte r, byte g, byte b, byte a)
    {
        var along = to - from;
        var length = along.Length();
        if (length <= 0f)
        {
            return;
        }
        var side = new Vector2(-along.Y, along.X) * (radius / length);
        Rlgl.CheckRenderBatchLimit(6);
        Rlgl.Begin(Raylib_cs.DrawMode.Triangles);
        Rlgl.Color4ub(r, g, b, a);
        Vertex(from + side);
        Vertex(from - side);
        Vertex(to - side);
        Vertex(from + side);
        Vertex(to - side);
        Vertex(to + side);
        Rlgl.End();
        _quads++;
    }

    private static void Disc(Vector2 centre, float radius, byte r, byte g, byte b, byte a)
    {
        // About one segment per three pixels of rim, so the edge looks round at every size.
        var segments = Math.Clamp((int)MathF.Ceiling(2f * MathF.PI * radius / 3f), 8, 64);
        Rlgl.CheckRenderBatchLimit(3 * segments);
        Rlgl.Begin(Raylib_cs.DrawMode.Triangles);
        Rlgl.Color4ub(r, g, b, a);
        var step = 2f * MathF.PI / segments;
        var last = centre + new Vector2(radius, 0f);
        for (var i = 1; i <= segments; i++)
        {
            var (sin, cos) = MathF.SinCos(i * step);
            var next = centre + new Vector2(cos * radius, sin * radius);
            Vertex(centre);
            Vertex(last);
            Vertex(next);
            last = next;
        }
        Rlgl.End();
    }

    private static void Vertex(Vector2 p)
    {
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
