using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Kits.Ui;

/// <summary>
/// Pictures drawn instead of shipped: the score screens' five-pointed star (gold when lit, grey when not), a rounded
/// plate of one colour (a button whose picture tells its state) and the settings dialog's sound button, a plate with an on/off switch at its right end (knob right on a green track = on,
/// knob left on a grey track = off). Each is drawn when first shown, not when its screen or dialog is built: none
/// of them is on the first screen, and a headless run never draws them.
/// </summary>
public static class Pictures
{
    public const int StarPictureSize = 100;
    public static readonly Color StarLit = new(0.98f, 0.76f, 0.18f);
    public static readonly Color StarUnlit = new(0.78f, 0.78f, 0.8f);

    public static Sprite Star(bool lit)
    {
        var name = lit ? "score_star_on" : "score_star_off";
        return new Sprite(Texture2D.Deferred(name, StarPictureSize, StarPictureSize, () => StarPixels(lit)), name);
    }

    private static byte[] StarPixels(bool lit)
    {
        const int size = StarPictureSize;
        var star = StarOutline(size / 2f, size / 2f, size * 0.48f, size * 0.2f);
        var color = lit ? StarLit : StarUnlit;
        var px = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // 2 x 2 samples per pixel smooth the edges.
                var inside = 0;
                for (var sy = 0; sy < 2; sy++)
                {
                    for (var sx = 0; sx < 2; sx++)
                    {
                        inside += Contains(star, x + 0.25f + sx * 0.5f, y + 0.25f + sy * 0.5f) ? 1 : 0;
                    }
                }
                var i = (y * size + x) * 4;
                px[i] = (byte)MathF.Round(color.R * 255f);
                px[i + 1] = (byte)MathF.Round(color.G * 255f);
                px[i + 2] = (byte)MathF.Round(color.B * 255f);
                px[i + 3] = (byte)(inside * 255 / 4);
            }
        }
        return px;
    }

    // Ten corners, alternating outer and inner radius, the first point straight up (pixel rows grow downwards).
    private static Vector2[] StarOutline(float cx, float cy, float outer, float inner)
    {
        var points = new Vector2[10];
        for (var k = 0; k < 10; k++)
        {
            var r = k % 2 == 0 ? outer : inner;
            var a = -MathF.PI / 2f + k * MathF.PI / 5f;
            points[k] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a) + outer * 0.05f);
        }
        return points;
    }

    private static bool Contains(Vector2[] polygon, float x, float y)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.Y > y) != (b.Y > y) && x < (b.X - a.X) * (y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }
        return inside;
    }

    public const int MusicButtonWidth = 480;
    public const int MusicButtonHeight = 100;

    public static Sprite MusicSwitch(bool on, Color plate)
    {
        var name = on ? "btn_music_on" : "btn_music_off";
        return new Sprite(Texture2D.Deferred(name, MusicButtonWidth, MusicButtonHeight, () => MusicSwitchPixels(on, plate)), name);
    }

    private static byte[] MusicSwitchPixels(bool on, Color plate)
    {
        const int w = MusicButtonWidth, h = MusicButtonHeight;
        var track = on ? new Color(0.35f, 0.78f, 0.45f) : new Color(0.6f, 0.6f, 0.62f);
        var knobX = on ? 425f : 355f;
        var px = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                float fx = x + 0.5f, fy = y + 0.5f;
                var c = plate.WithAlpha(Coverage(RoundedBox(fx, fy, w / 2f, h / 2f, w / 2f, h / 2f, 20f)));
                c = Over(c, track, Coverage(RoundedBox(fx, fy, 390f, h / 2f, 60f, 25f, 25f)));
                c = Over(c, Color.White, Coverage(MathF.Sqrt((fx - knobX) * (fx - knobX) + (fy - h / 2f) * (fy - h / 2f)) - 20f));
                var i = (y * w + x) * 4;
                px[i] = (byte)MathF.Round(c.R * 255f);
                px[i + 1] = (byte)MathF.Round(c.G * 255f);
                px[i + 2] = (byte)MathF.Round(c.B * 255f);
                px[i + 3] = (byte)MathF.Round(c.A * 255f);
            }
        }
        return px;
    }

    /// <summary>
    /// A plate of <paramref name="color"/> with rounded corners of <paramref name="radius"/>, <paramref name="width"/> x
    /// <paramref name="height"/> pixels, for a button whose picture tells its state.
    /// </summary>
    public static Sprite RoundPlate(string name, int width, int height, Color color, float radius = 20f) =>
        new(Texture2D.Deferred(name, width, height, () => RoundPlatePixels(width, height, color, radius)), name);

    private static byte[] RoundPlatePixels(int w, int h, Color color, float radius)
    {
        var px = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var a = Coverage(RoundedBox(x + 0.5f, y + 0.5f, w / 2f, h / 2f, w / 2f, h / 2f, radius));
                var i = (y * w + x) * 4;
                px[i] = (byte)MathF.Round(color.R * 255f);
                px[i + 1] = (byte)MathF.Round(color.G * 255f);
                px[i + 2] = (byte)MathF.Round(color.B * 255f);
                px[i + 3] = (byte)MathF.Round(color.A * a * 255f);
            }
        }
        return px;
    }

    // Signed distance to a rounded box centred at (cx, cy) with half sizes (hx, hy) and corner radius r.
    private static float RoundedBox(float x, float y, float cx, float cy, float hx, float hy, float r)
    {
        var qx = MathF.Abs(x - cx) - (hx - r);
        var qy = MathF.Abs(y - cy) - (hy - r);
        var outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }

    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    private static Color Over(Color under, Color top, float a) =>
        new(under.R + (top.R - under.R) * a, under.G + (top.G - under.G) * a, under.B + (top.B - under.B) * a, MathF.Max(under.A, a));
}
