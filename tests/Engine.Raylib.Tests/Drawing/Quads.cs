/*
 * Builds four-corner arrays for quads, with y growing upwards; Turned rotates a Box centred on the
 * origin first and adds the centre afterwards, so it spins about its own middle.
 */
using System.Numerics;

namespace Engine.Raylib.Tests.Drawing;

/// <summary>Corner lists in draw-list order (bottom-left, top-left, top-right, bottom-right).</summary>
internal static class Quads
{
    public static Vector2[] Box(float x, float y, float w, float h) =>
        [new(x, y), new(x, y + h), new(x + w, y + h), new(x + w, y)];

    public static Vector2[] Turned(Vector2 centre, float half, float degrees)
    {
        var m = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);
        return [.. Box(-half, -half, 2 * half, 2 * half).Select(p => Vector2.Transform(p, m) + centre)];
    }
}
