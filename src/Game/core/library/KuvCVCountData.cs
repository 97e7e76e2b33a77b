using static Kuv.Core.ConversionValue.KuvCVDefine;

namespace Kuv.Core.ConversionValue;

/// <summary>The five counters the value is computed from, in the formula's order.</summary>
public struct KuvCVCountData
{
    public int DispayBanner;
    public int DispayRectangle;
    public int DispayInterstitial;
    public int DispayReward;
    public int Purchase;

    /// <summary>Adds one to the counter of <paramref name="type"/> (a counter at its maximum stays there); any other value changes nothing.</summary>
    public void Increment(kValueType type)
    {
        switch (type)
        {
            case kValueType.DispayBanner:
                DispayBanner = Next(DispayBanner);
                break;
            case kValueType.DispayRectangle:
                DispayRectangle = Next(DispayRectangle);
                break;
            case kValueType.DispayInterstitial:
                DispayInterstitial = Next(DispayInterstitial);
                break;
            case kValueType.DispayReward:
                DispayReward = Next(DispayReward);
                break;
            case kValueType.Purchase:
                Purchase = Next(Purchase);
                break;
        }
    }

    // A counter only grows; wrapping to a negative count would lower the value.
    internal static int Next(int count) => count == int.MaxValue ? count : count + 1;
}
