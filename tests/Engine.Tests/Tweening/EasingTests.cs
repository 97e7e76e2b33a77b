/*
 * Compares Easing.Evaluate with values worked out independently for each curve, then checks its
 * optional parameters. Two optional numbers follow the time, and their meaning depends on the
 * curve: overshoot for Back, amplitude and period for Elastic, flash count and decay for Flash.
 * Endpoints are compared exactly, while values in between get a tolerance.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// The table below is rounded to six decimals, so the comparison has to allow for more than
    /// float error.
    /// </summary>
    private const float Tolerance = 1e-5f;

    /// <summary>Values at t = 0.25, 0.5 and 0.75, worked out from the textbook formulas (Back overshoot 1.70158, Elastic period 0.3 / 0.45).</summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25, 0.5, 0.75)]
    [InlineData(Ease.InSine, 0.07612, 0.292893, 0.617317)]
    [InlineData(Ease.OutSine, 0.382683, 0.707107, 0.92388)]
    [InlineData(Ease.InOutSine, 0.146447, 0.5, 0.853553)]
    [InlineData(Ease.InQuad, 0.0625, 0.25, 0.5625)]
    [InlineData(Ease.OutQuad, 0.4375, 0.75, 0.9375)]
    [InlineData(Ease.Unset, 0.4375, 0.75, 0.9375)]
    [InlineData(Ease.InOutQuad, 0.125, 0.5, 0.875)]
    [InlineData(Ease.InCubic, 0.015625, 0.125, 0.421875)]
    [InlineData(Ease.OutCubic, 0.578125, 0.875, 0.984375)]
    [InlineData(Ease.InOutCubic, 0.0625, 0.5, 0.9375)]
    [InlineData(Ease.InQuart, 0.003906, 0.0625, 0.316406)]
    [InlineData(Ease.OutQuart, 0.683594, 0.9375, 0.996094)]
    [InlineData(Ease.InOutQuart, 0.03125, 0.5, 0.96875)]
    [InlineData(Ease.InQuint, 0.000977, 0.03125, 0.237305)]
    [InlineData(Ease.OutQuint, 0.762695, 0.96875, 0.999023)]
    [InlineData(Ease.InOutQuint, 0.015625, 0.5, 0.984375)]
    [InlineData(Ease.InExpo, 0.005524, 0.03125, 0.176777)]
    [InlineData(Ease.OutExpo, 0.823223, 0.96875, 0.994476)]
    [InlineData(Ease.InOutExpo, 0.015625, 0.5, 0.984375)]
    [InlineData(Ease.InCirc, 0.031754, 0.133975, 0.338562)]
    [InlineData(Ease.OutCirc, 0.661438, 0.866025, 0.968246)]
    [InlineData(Ease.InOutCirc, 0.066987, 0.5, 0.933013)]
    [InlineData(Ease.InElastic, -0.005524, -0.015625, 0.088388)]
    [InlineData(Ease.OutElastic, 0.911612, 1.015625, 1.005524)]
    [InlineData(Ease.InOutElastic, 0.011969, 0.5, 0.988031)]
    [InlineData(Ease.InBack, -0.064137, -0.087698, 0.18259)]
    [InlineData(Ease.OutBack, 0.81741, 1.087698, 1.064137)]
    [InlineData(Ease.InOutBack, -0.099682, 0.5, 1.099682)]
    [InlineData(Ease.InBounce, 0.027344, 0.234375, 0.527344)]
    [InlineData(Ease.OutBounce, 0.472656, 0.765625, 0.972656)]
    [InlineData(Ease.InOutBounce, 0.117188, 0.5, 0.882812)]
    [InlineData(Ease.Flash, 0.25, 0.5, 0.75)]
    [InlineData(Ease.InFlash, 0.0625, 0.25, 0.5625)]
    [InlineData(Ease.OutFlash, 0.4375, 0.75, 0.9375)]
    [InlineData(Ease.InOutFlash, 0.125, 0.5, 0.875)]
    public void Curve_matches_the_formula_and_ends_exactly_at_0_and_1(Ease ease, float quarter, float half, float threeQuarters)
    {
        // No tolerance here: a tween must start and land exactly on its values. The bare InExpo
        // formula, 2^(10(t - 1)), gives about 0.00098 at 0, so evaluating it alone would fail.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(quarter, Easing.Evaluate(ease, 0.25f), Tolerance);
        Assert.Equal(half, Easing.Evaluate(ease, 0.5f), Tolerance);
        Assert.Equal(threeQuarters, Easing.Evaluate(ease, 0.75f), Tolerance);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    /// <summary>
    /// Reads the enum itself, so a newly added member is tested without touching this list.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>())
        {
            data.Add(e);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_parses_by_name_and_holds_its_endpoints_outside_0_to_1(Ease ease)
    {
        Assert.Equal(ease, Enum.Parse<Ease>(ease.ToString()));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        // Parameters never move the endpoints either.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f, 3f, 0.2f));
        // The same pair reads as overshoot 3 for Back, amplitude 3 and period 0.2 for Elastic, and
        // three flashes with decay 0.2 for Flash.
        Assert.Equal(1f, Easing.Evaluate(ease, 1f, 3f, 0.2f));
    }

    [Fact]
    public void Back_overshoot_parameter_changes_how_far_the_curve_backs_off()
    {
        // InBack(t) = (s + 1) t^3 - s t^2; with s = 0 it is a plain cubic.
        Assert.Equal(0.125f, Easing.Evaluate(Ease.InBack, 0.5f, 0f), Tolerance);
        // With s = 3 this is 0.5 - 0.75 = -0.25, well below the start, where s = 0 stays at 0.125.
        Assert.Equal(4f * 0.125f - 3f * 0.25f, Easing.Evaluate(Ease.InBack, 0.5f, 3f), Tolerance);
        Assert.Equal(Easing.Evaluate(Ease.OutBack, 0.3f), Easing.Evaluate(Ease.OutBack, 0.3f, Easing.DefaultOvershoot), Tolerance);
    }

    /// <summary>
    /// At amplitude 1 the sine is shifted by a quarter of the period. For 0.3 that gives 2^-2.5 *
    /// sin((0.25 - 0.075) * 2pi / 0.3) + 1, where the sine is -0.5 and the result 0.911612.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.911612f)] // the default period
    [InlineData(0f, 0.911612f)] // 0 means the default
    [InlineData(0.5f, 1.176777f)] // 2^-2.5 * sin((0.25 - 0.125) * 2pi / 0.5) + 1
    public void Elastic_period_parameter_is_read_and_zero_means_default(float period, float expectedAtQuarter)
    {
        Assert.Equal(expectedAtQuarter, Easing.Evaluate(Ease.OutElastic, 0.25f, 1f, period), Tolerance);
    }

    [Fact]
    public void Elastic_amplitude_above_one_grows_the_wobble_and_below_one_reads_as_one()
    {
        var plain = Easing.Evaluate(Ease.OutElastic, 0.1f);
        // An amplitude below 1 has to be raised to 1, because asin(1 / a) has no real value there;
        // 0.5 would ask for asin(2).
        Assert.Equal(plain, Easing.Evaluate(Ease.OutElastic, 0.1f, 0.5f, 0.3f), Tolerance);
        // Penner: a * 2^(-10t) * sin((t - s) * 2pi / p) + 1 with s = p / (2pi) * asin(1 / a).
        const double a = 2, p = 0.3, t = 0.1;
        var s = p / (2 * Math.PI) * Math.Asin(1 / a);
        // With these numbers s is 0.025 and the sine is 1, so the result is 2 * 0.5 + 1 = 2,
        // against 1.25 for the plain curve.
        var expected = (float)(a * Math.Pow(2, -10 * t) * Math.Sin((t - s) * 2 * Math.PI / p) + 1);
        Assert.Equal(expected, Easing.Evaluate(Ease.OutElastic, 0.1f, 2f, 0.3f), Tolerance);
    }

    [Theory]
    // Two flashes: up, down to 0, up again, each leg a third of the time.
    [InlineData(2f, 0f, 0.25f, 0.75f)]
    [InlineData(2f, 0f, 0.5f, 0.5f)]
    [InlineData(2f, 0f, 0.75f, 0.25f)]
    [InlineData(2f, 0f, 1f / 3f, 1f)]
    [InlineData(2f, 0f, 2f / 3f, 0f)]
    // Three flashes: five legs of a fifth each.
    [InlineData(3f, 0f, 0.25f, 0.75f)]
    [InlineData(3f, 0f, 0.5f, 0.5f)]
    [InlineData(3f, 0f, 0.4f, 0f)]
    // Positive decay: dips get shallower (1/3 then 2/3); negative: deeper (2/3 then 1/3).
    [InlineData(3f, 1f, 0.4f, 1f / 3f)]
    [InlineData(3f, 1f, 0.8f, 2f / 3f)]
    [InlineData(3f, -1f, 0.4f, 2f / 3f)]
    [InlineData(3f, -1f, 0.8f, 1f / 3f)]
    // Half decay halves the dips.
    [InlineData(3f, 0.5f, 0.8f, 1f / 3f)]
    // Counts are rounded; zero or less is one flash (a straight line).
    [InlineData(2.4f, 0f, 2f / 3f, 0f)]
    [InlineData(0f, 0f, 0.3f, 0.3f)]
    [InlineData(-4f, 0f, 0.3f, 0.3f)]
    public void Flash_zig_zags_between_the_dips_and_one(float count, float decay, float t, float expected)
    {
        // A count of n makes 2n - 1 equal legs, odd ones rising and even ones falling, so the
        // curve always ends at 1. For three flashes at t = 0.25, 5 * 0.25 = 1.25 is a quarter into
        // the second leg, which has fallen from 1 to 0.75.
        Assert.Equal(expected, Easing.Evaluate(Ease.Flash, t, count, decay), Tolerance);
    }

    [Fact]
    public void Flash_variants_run_the_zig_zag_on_bent_time()
    {
        // At 0.6 the three bent times are 0.36, 0.84 and 0.68, which fall in the second, fifth and
        // fourth of the five legs, so mixing up two variants gives a different value.
        var t = 0.6f;
        Assert.Equal(Easing.Evaluate(Ease.Flash, t * t, 3f, 0f), Easing.Evaluate(Ease.InFlash, t, 3f, 0f), Tolerance);
        var outT = 1f - (1f - t) * (1f - t);
        Assert.Equal(Easing.Evaluate(Ease.Flash, outT, 3f, 0f), Easing.Evaluate(Ease.OutFlash, t, 3f, 0f), Tolerance);
        var inOutT = Easing.Evaluate(Ease.InOutQuad, t);
        Assert.Equal(Easing.Evaluate(Ease.Flash, inOutT, 3f, 0f), Easing.Evaluate(Ease.InOutFlash, t, 3f, 0f), Tolerance);
    }
}
