namespace Kuv.Core.ConversionValue;

/// <summary>The conversion value of a set of counters: a weighted sum of the ads shown, a tenth of it rounded, at most 63.</summary>
public static class KuvCVCalculator
{
    public const int MaxValue = 63;

    /// <summary>
    /// s = 0.3 x banners + 3 x rectangles + 20 x interstitials + 40 x rewarded videos + 1000 x purchases, then
    /// round(0.1 x s) with halves to the even neighbour, at most 63. Worked in 32-bit floating point in that order,
    /// as the platform's own library does, so the rounding edges fall where it puts them (17 banners give 1, five
    /// rectangles 2, 25 rectangles 8). DECIDED: a value below 0 (only a tampered negative counter gives one) is 0.
    /// </summary>
    public static int Calc(KuvCVCountData data)
    {
        var s = 0f;
        s += 0.3f * data.DispayBanner;
        s += 3f * data.DispayRectangle;
        s += 20f * data.DispayInterstitial;
        s += 40f * data.DispayReward;
        s += 1000f * data.Purchase;
        var tenth = 0.1f * s;
        var v = MathF.Round(tenth, MidpointRounding.ToEven);
        return (int)Math.Clamp(v, 0f, MaxValue);
    }
}
