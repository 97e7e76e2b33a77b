using Engine.Core;
using Engine.Rendering;

namespace Game.Scenes;

// The two pictures of the settings dialog's sound button, drawn at start-up: a plate with an on/off switch at its
// right end (knob right on a green track = on, knob left on a grey track = off).
public static partial class HubScene
{
    public const int MusicButtonWidth = 480;
    public const int MusicButtonHeight = 100;

    internal static Sprite MusicSwitchPicture(bool on)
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
                var c = Accent.WithAlpha(Coverage(RoundedBox(fx, fy, w / 2f, h / 2f, w / 2f, h / 2f, 20f)));
                c = Over(c, track, Coverage(RoundedBox(fx, fy, 390f, h / 2f, 60f, 25f, 25f)));
                c = Over(c, Color.White, Coverage(MathF.Sqrt((fx - knobX) * (fx - knobX) + (fy - h / 2f) * (fy - h / 2f)) - 20f));
                var i = (y * w + x) * 4;
                px[i] = (byte)MathF.Round(c.R * 255f);
                px[i + 1] = (byte)MathF.Round(c.G * 255f);
                px[i + 2] = (byte)MathF.Round(c.B * 255f);
                px[i + 3] = (byte)MathF.Round(c.A * 255f);
            }
        }
        var name = on ? "btn_music_on" : "btn_music_off";
        return new Sprite(new Texture2D(name, w, h, px), name);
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
