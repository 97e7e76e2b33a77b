namespace Engine.Tweening;

/// <summary>The easing curves behind <see cref="Ease"/>, as pure functions of progress.</summary>
public static class Easing
{
    /// <summary>Overshoot of the Back curves when none is given.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>Amplitude of the Elastic curves when none is given; amplitudes below 1 are read as 1.</summary>
    public const float DefaultAmplitude = 1f;

    /// <summary>Period of <see cref="Ease.InElastic"/> and <see cref="Ease.OutElastic"/> when none is given.</summary>
    public const float DefaultElasticPeriod = 0.3f;

    /// <summary>Period of <see cref="Ease.InOutElastic"/> when none is given (the single period stretched by 1.5).</summary>
    public const float DefaultInOutElasticPeriod = 0.45f;

    /// <summary>
    /// The eased share of the change at progress <paramref name="t"/> (0 to 1). Progress at or below 0 gives exactly 0
    /// and at or above 1 gives exactly 1, for every curve.
    /// <para><paramref name="overshootOrAmplitude"/>: the Back overshoot (null: <see cref="DefaultOvershoot"/>), the
    /// Elastic amplitude (null: 1; below 1 is read as 1) or the Flash count (null, or below 1: one flash; rounded to a
    /// whole number).</para>
    /// <para><paramref name="period"/>: the Elastic period in units of the whole duration (null, or 0 and below:
    /// 0.3, and 0.45 for InOutElastic); for the Flash curves the decay of the dips between flashes, from -1 to 1:
    /// 0 (the default) lets every dip fall back to 0; a positive value makes the dips shallower as the curve goes on
    /// (at 1 the last dip barely falls), a negative value makes them deeper as it goes on (early dips shallow).
    /// Other curves ignore both parameters.</para>
    /// <para>Flash with n flashes is a zig-zag of 2n - 1 straight legs of equal time: up to 1, down to the dip, up to
    /// 1, ... ending at 1; one flash is a straight line. InFlash, OutFlash and InOutFlash run the same zig-zag on time
    /// bent by InQuad, OutQuad and InOutQuad.</para>
    /// </summary>
    public static float Evaluate(Ease ease, float t, float? overshootOrAmplitude = null, float? period = null)
    {
        if (t <= 0f)
        {
            return 0f;
        }
        if (t >= 1f)
        {
            return 1f;
        }
        var s = overshootOrAmplitude ?? DefaultOvershoot;
        switch (ease)
        {
            case Ease.Linear:
                return t;
            case Ease.InSine:
                return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine:
                return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine:
                return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad:
                return t * t;
            case Ease.Unset:
            case Ease.OutQuad:
                return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad:
                return t < 0.5f ? 2f * t * t : 1f - Pow(-2f * t + 2f, 2) / 2f;
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
                return 1f - Pow(1f - t, 3);
            case Ease.InOutCubic:
                return t < 0.5f ? 4f * t * t * t : 1f - Pow(-2f * t + 2f, 3) / 2f;
            case Ease.InQuart:
                return Pow(t, 4);
            case Ease.OutQuart:
                return 1f - Pow(1f - t, 4);
            case Ease.InOutQuart:
                return t < 0.5f ? 8f * Pow(t, 4) : 1f - Pow(-2f * t + 2f, 4) / 2f;
            case Ease.InQuint:
                return Pow(t, 5);
            case Ease.OutQuint:
                return 1f - Pow(1f - t, 5);
            case Ease.InOutQuint:
                return t < 0.5f ? 16f * Pow(t, 5) : 1f - Pow(-2f * t + 2f, 5) / 2f;
            case Ease.InExpo:
                return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo:
                return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
            case Ease.InCirc:
                return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc:
                return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                    : (MathF.Sqrt(1f - Pow(-2f * t + 2f, 2)) + 1f) / 2f;
            case Ease.InBack:
                return (s + 1f) * t * t * t - s * t * t;
            case Ease.OutBack:
            {
                var u = t - 1f;
                return 1f + (s + 1f) * u * u * u + s * u * u;
            }
            case Ease.InOutBack:
            {
                var s2 = s * 1.525f;
                return t < 0.5f
                    ? 4f * t * t * ((s2 + 1f) * 2f * t - s2) / 2f
                    : (Pow(2f * t - 2f, 2) * ((s2 + 1f) * (2f * t - 2f) + s2) + 2f) / 2f;
            }
            case Ease.InElastic:
                return Elastic(ElasticPart.In, t, overshootOrAmplitude, Period(period, DefaultElasticPeriod));
            case Ease.OutElastic:
                return Elastic(ElasticPart.Out, t, overshootOrAmplitude, Period(period, DefaultElasticPeriod));
            case Ease.InOutElastic:
                return Elastic(ElasticPart.InOut, t, overshootOrAmplitude, Period(period, DefaultInOutElasticPeriod));
            case Ease.InBounce:
                return 1f - OutBounce(1f - t);
            case Ease.OutBounce:
                return OutBounce(t);
            case Ease.InOutBounce:
                return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;
            case Ease.Flash:
                return Flash(t, overshootOrAmplitude, period);
            case Ease.InFlash:
                return Flash(t * t, overshootOrAmplitude, period);
            case Ease.OutFlash:
                return Flash(1f - (1f - t) * (1f - t), overshootOrAmplitude, period);
            case Ease.InOutFlash:
                return Flash(Evaluate(Ease.InOutQuad, t), overshootOrAmplitude, period);
            default:
                throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease.");
        }
    }

    private static float Pow(float x, int n)
    {
        var r = 1f;
        for (var i = 0; i < n; i++)
        {
            r *= x;
        }
        return r;
    }

    private static float Period(float? given, float fallback) => given is > 0f ? given.Value : fallback;

    private enum ElasticPart
    {
        In,
        Out,
        InOut,
    }

    /// <summary>Penner's elastic curves on 0..1: a sine wave of the given period under an exponential envelope.</summary>
    private static float Elastic(ElasticPart part, float t, float? amplitude, float period)
    {
        var a = amplitude ?? DefaultAmplitude;
        float shift;
        if (a < 1f)
        {
            a = 1f;
            shift = period / 4f;
        }
        else
        {
            shift = period / (2f * MathF.PI) * MathF.Asin(1f / a);
        }
        var w = 2f * MathF.PI / period;
        switch (part)
        {
            case ElasticPart.In:
            {
                var u = t - 1f;
                return -(a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - shift) * w));
            }
            case ElasticPart.Out:
                return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - shift) * w) + 1f;
            default:
            {
                var u = 2f * t - 1f;
                return u < 0f
                    ? -0.5f * (a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - shift) * w))
                    : a * MathF.Pow(2f, -10f * u) * MathF.Sin((u - shift) * w) * 0.5f + 1f;
            }
        }
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    /// <summary>The Flash zig-zag (see <see cref="Evaluate"/>).</summary>
    private static float Flash(float t, float? count, float? decay)
    {
        if (t <= 0f)
        {
            return 0f;
        }
        if (t >= 1f)
        {
            return 1f;
        }
        var flashes = Math.Max(1, (int)MathF.Round(count ?? 1f));
        var legs = 2 * flashes - 1;
        var x = t * legs;
        var leg = Math.Min((int)x, legs - 1);
        var f = x - leg;
        // Legs alternate: even legs rise from the previous dip (0 for the first) to 1, odd legs fall to the next dip.
        if (leg % 2 == 0)
        {
            var from = leg == 0 ? 0f : Dip(leg / 2, flashes, decay);
            return from + (1f - from) * f;
        }
        var to = Dip((leg + 1) / 2, flashes, decay);
        return 1f + (to - 1f) * f;
    }

    /// <summary>Low point of the dip before flash number <paramref name="j"/> (1-based; there are flashes - 1 dips).</summary>
    private static float Dip(int j, int flashes, float? decay)
    {
        var d = Math.Clamp(decay ?? 0f, -1f, 1f);
        if (d >= 0f)
        {
            return d * j / flashes;
        }
        return -d * (flashes - j) / flashes;
    }
}
