namespace Kuv.Core.ConversionValue;

/// <summary>The kinds the conversion value counts and the ad SDKs it can listen to (names spelled as stored).</summary>
public static class KuvCVDefine
{
    /// <summary>What one count is of; each kind has its own stored counter.</summary>
    public enum kValueType
    {
        DispayBanner = 0,
        DispayRectangle = 1,
        DispayInterstitial = 2,
        DispayReward = 3,
        Purchase = 4,
    }

    /// <summary>The ad SDK whose service-wide events feed the counters.</summary>
    public enum kMediationType
    {
        None = 0,
        AdMob = 1,
        Max = 2,
        IronSource = 3,
    }
}
