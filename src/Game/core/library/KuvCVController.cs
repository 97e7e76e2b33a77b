using Engine.Core;
using Engine.Platform.Ads;
using Kuv.Core.Bridge;
using static Kuv.Core.ConversionValue.KuvCVDefine;

namespace Kuv.Core.ConversionValue;

/// <summary>
/// The conversion value: one instance per game run, made on first use, holding the five counters read from the
/// preference store at construction. Each count that changes the value forwards the new value to the attribution
/// bridge and then to the subscribers of <see cref="DelegateOnUpdateValue"/>.
/// </summary>
public sealed class KuvCVController : Singleton<KuvCVController>
{
    private KuvCVCountData _mCountData;
    private MediationService? _hooked;

    public KuvCVController()
    {
        _mCountData = KuvCVCounter.Load();
    }

    /// <summary>Told the new value (0 to 63) each time a count changes it.</summary>
    public event Action<int>? DelegateOnUpdateValue;

    /// <summary>The counters as this run holds them.</summary>
    public KuvCVCountData CountData => _mCountData;

    public int GetValue() => KuvCVCalculator.Calc(_mCountData);

    /// <summary>
    /// Hooks the counters to the ad SDK's service-wide events. <see cref="kMediationType.Max"/>: every banner load,
    /// every medium-rectangle load, every interstitial and every rewarded video displayed counts one of its kind.
    /// The other types hook nothing. The hooks are added once per run, however often this is called.
    /// </summary>
    public void SetupMediation(kMediationType type)
    {
        if (type != kMediationType.Max)
        {
            return;
        }
        var service = (Scene.Current ?? throw new InvalidOperationException("No game is running.")).Services.Platform.Ads;
        if (ReferenceEquals(_hooked, service))
        {
            return;
        }
        _hooked = service;
        service.AdEvent += OnAdEvent;
    }

    private void OnAdEvent(AdEvent e)
    {
        switch (e.Kind, e.Format)
        {
            case (AdEventKind.Loaded, AdFormat.Banner):
                IncrementValueCount(kValueType.DispayBanner);
                break;
            case (AdEventKind.Loaded, AdFormat.MediumRectangle):
                IncrementValueCount(kValueType.DispayRectangle);
                break;
            case (AdEventKind.Displayed, AdFormat.Interstitial):
                IncrementValueCount(kValueType.DispayInterstitial);
                break;
            case (AdEventKind.Displayed, AdFormat.Rewarded):
                IncrementValueCount(kValueType.DispayReward);
                break;
        }
    }

    /// <summary>
    /// Counts one item: the stored counter + 1 (saved at once), the run's counter + 1; when the value changed, the
    /// bridge is given it (<see cref="KuvTenjin.UpdateConversionValue"/>) and then every subscriber is told.
    /// </summary>
    public void IncrementValueCount(kValueType type)
    {
        var before = GetValue();
        KuvCVCounter.IncrementValueCount(type);
        _mCountData.Increment(type);
        var after = GetValue();
        if (after == before)
        {
            return;
        }
        KuvTenjin.I?.UpdateConversionValue(after);
        DelegateOnUpdateValue?.Invoke(after);
    }
}
