using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Shakes a rectangle's anchored position around where it was at the tween's first update and puts it back there
/// at the end. The path visits <c>max(1, round(vibrato * duration))</c> random points (vibrato = shakes per second),
/// moving in straight lines at equal time steps, then returns home. The first point lies in a random direction; each
/// next one lies roughly opposite the previous one, turned by a random angle of up to <c>randomness</c> degrees
/// (0 to 180) either way. Each point is <c>strength</c> units from home, or, with fade-out, strength shrinking
/// evenly towards the last point (the n-th of N points gets strength * (N - n + 1) / N). Snapping rounds the offset
/// to whole units. The random points come from the scene's tween manager, so a fresh scene shakes the same way
/// every run. Starts with the <see cref="Ease.Linear"/> curve, which bends the time along the path.
/// </summary>
public sealed class ShakeTween : Tween
{
    private readonly RectTransform _transform;
    private readonly Vector2[] _path;
    private readonly bool _snapping;
    private Vector2 _home;

    internal ShakeTween(TweenManager manager, RectTransform transform, float duration, float strength, int vibrato,
        float randomness, bool snapping, bool fadeOut)
        : base(manager, duration)
    {
        _transform = transform;
        _snapping = snapping;
        Target = transform;
        Ease = Ease.Linear;
        _path = BuildPath(new Random(manager.NextSeed()), Duration, strength, vibrato, randomness, fadeOut);
    }

    /// <summary>The anchored position read at the first update, where the shake ends.</summary>
    public Vector2 Home => _home;

    /// <summary>The offsets from home the shake passes through, home (zero) first and last.</summary>
    public IReadOnlyList<Vector2> Path => _path;

    private static Vector2[] BuildPath(Random random, float duration, float strength, int vibrato, float randomness, bool fadeOut)
    {
        var points = Math.Max(1, (int)MathF.Round(vibrato * duration));
        var spread = Math.Clamp(randomness, 0f, 180f);
        var path = new Vector2[points + 2];
        var angle = random.NextSingle() * 360f;
        for (var i = 1; i <= points; i++)
        {
            if (i > 1)
            {
                angle += 180f + (random.NextSingle() * 2f - 1f) * spread;
            }
            var length = fadeOut ? strength * (points - i + 1) / points : strength;
            var radians = angle * MathF.PI / 180f;
            path[i] = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * length;
        }
        return path;
    }

    private protected override void Startup() => _home = _transform.AnchoredPosition;

    private protected override void RenderPass(long pass, double fromLocal, double toLocal, bool inclusive, bool fire) =>
        _transform.AnchoredPosition = _home + OffsetAt(EasedShare(PassTime(pass, toLocal)));

    private Vector2 OffsetAt(float share)
    {
        if (share <= 0f || share >= 1f)
        {
            return Vector2.Zero;
        }
        var segments = _path.Length - 1;
        var x = share * segments;
        var i = Math.Min((int)x, segments - 1);
        var offset = Vector2.Lerp(_path[i], _path[i + 1], x - i);
        return _snapping ? new Vector2(MathF.Round(offset.X), MathF.Round(offset.Y)) : offset;
    }
}
