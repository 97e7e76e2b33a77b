using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>The arithmetic a value tween needs on its value type (stateless, shared).</summary>
internal sealed class ValueOps<T>(Func<T, T, float, T> lerp, Func<T, T, T> add, Func<T, T, T> subtract, Func<T, float, T> scale)
    where T : struct
{
    /// <summary>a + (b - a) * t, with t unclamped (overshooting curves go past the ends).</summary>
    public T Lerp(T a, T b, float t) => lerp(a, b, t);

    public T Add(T a, T b) => add(a, b);

    public T Subtract(T a, T b) => subtract(a, b);

    public T Scale(T a, float k) => scale(a, k);
}

/// <summary>The supported value types.</summary>
internal static class ValueOps
{
    public static readonly ValueOps<float> Float = new(
        (a, b, t) => a + (b - a) * t,
        (a, b) => a + b,
        (a, b) => a - b,
        (a, k) => a * k);

    public static readonly ValueOps<Vector2> Vector2 = new(
        (a, b, t) => a + (b - a) * t,
        (a, b) => a + b,
        (a, b) => a - b,
        (a, k) => a * k);

    public static readonly ValueOps<Vector3> Vector3 = new(
        (a, b, t) => a + (b - a) * t,
        (a, b) => a + b,
        (a, b) => a - b,
        (a, k) => a * k);

    public static readonly ValueOps<Color> Color = new(
        Core.Color.Lerp,
        (a, b) => new Core.Color(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A),
        (a, b) => new Core.Color(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A),
        (a, k) => new Core.Color(a.R * k, a.G * k, a.B * k, a.A * k));
}
