using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Desktop;

/// <summary>
/// A stand-in frame until the canvas renderer is wired in: a dark canvas, a title, the scene's root objects and a
/// square that turns once every four seconds (so a screenshot shows that frames advance).
/// </summary>
public static class PlaceholderFrame
{
    public static DrawList Build(Scene scene, DrawList list)
    {
        list.Clear();
        list.Quad(Box(0, 0, 750, 1334), null, Vector2.Zero, Vector2.One, Color.FromBytes(24, 32, 48));
        list.TextLine("Riddle", new Vector2(-150, 420), 96, Color.White);
        list.TextLine("謎解きパズル", new Vector2(-180, 280), 60, Color.FromBytes(255, 214, 102));
        var y = 120f;
        foreach (var root in scene.Roots)
        {
            list.TextLine(root.Name, new Vector2(-300, y), 36, Color.FromBytes(190, 200, 220));
            y -= 50;
        }
        list.TextLine($"frame {scene.Clock.Frame}", new Vector2(-300, -560), 32, Color.FromBytes(140, 150, 170));
        var angle = (float)(scene.Clock.Time * Math.PI / 2);
        var corners = new Vector2[4];
        var local = new[] { new Vector2(-60, -60), new Vector2(-60, 60), new Vector2(60, 60), new Vector2(60, -60) };
        for (var i = 0; i < 4; i++)
        {
            corners[i] = Vector2.Transform(local[i], Matrix3x2.CreateRotation(angle)) + new Vector2(0, -250);
        }
        list.Quad(corners, null, Vector2.Zero, Vector2.One, Color.FromBytes(90, 170, 255));
        return list;
    }

    private static Vector2[] Box(float cx, float cy, float w, float h) =>
    [
        new(cx - w / 2, cy - h / 2), new(cx - w / 2, cy + h / 2), new(cx + w / 2, cy + h / 2), new(cx + w / 2, cy - h / 2),
    ];
}
