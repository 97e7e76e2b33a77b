using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Scenes;

// The score screen's star pictures, drawn when first shown: a five-pointed star, gold when lit and grey when not.
public static partial class HubScene
{
    public const int StarPictureSize = 100;
    public static readonly Color StarLit = new(0.98f, 0.76f, 0.18f);
    public static readonly Color StarUnlit = new(0.78f, 0.78f, 0.8f);

    internal static Sprite StarPicture(bool lit)
    {
        var name = lit ? "score_star_on" : "score_star_off";
        // Drawn when first shown: the score screen is far from the first screen.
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
}
