using System.Globalization;
using Engine.Core;
using Engine.Storage;
using Game.Framework;
using Kuv.Att;
using Kuv.Core.Bridge;
using Kuv.Core.ConversionValue;

namespace Game.Services;

/// <summary>
/// The advertising start-up, run once when the content is there: the social platform's SDK, the attribution bridge
/// with the conversion value, then the ad networks' set-up (<see cref="IAdvertisingSetUp"/>), in that order. No
/// tracking-consent request is made on the way; the consent flow (<c>ATTZelManager.Consent.cs</c>) is there for
/// platforms that need it and ends in the same start-up.
/// </summary>
public sealed partial class ATTZelManager : SingletonComponent<ATTZelManager>, IAdvertisingStartup
{
    public const string CanSendTenjinEventKey = "can_send_tenjin_event";
    public const string ConversionEventPrefix = "cv_value_";

    /// <summary>Event-log channel and name of the ad networks' set-up step (the SDKs write their own lines).</summary>
    public const string AdvertisingChannel = "advertising";
    public const string SetUpEventName = "set_up";

    private bool _conversionSubscribed;

    protected override void OnRegistered() => ServiceRegistry.Register<IAdvertisingStartup>(this);

    /// <summary>True once <see cref="InitAdvertising"/> has run.</summary>
    public bool Initialized { get; private set; }

    private static PreferenceStore Prefs => (Scene.Current ?? throw new InvalidOperationException("No game is running.")).Services.Preferences;

    public void DoInitAdvertising() => InitAdvertising();

    /// <summary>Social platform, attribution, then the ad networks' set-up (which runs once however often this is called).</summary>
    public void InitAdvertising()
    {
        Initialized = true;
        InitFacebook();
        InitTenjin();
        Scene.Log.Info("### Init Advertising");
        Scene.Services.Platform.Events.Write(AdvertisingChannel, SetUpEventName);
        ServiceRegistry.Find<IAdvertisingSetUp>(Scene, "the ad networks' set-up")?.SetUpAdvertising();
    }

    /// <summary>Sends the social platform's app activation, once its SDK is initialised (initialising it first when needed).</summary>
    public void InitFacebook()
    {
        var social = Scene.Services.Platform.Social;
        if (social.IsInitialized)
        {
            social.ActivateApp();
            return;
        }
        social.Init(() => social.ActivateApp());
    }

    /// <summary>
    /// The attribution start: on the first launch this install is marked as reporting conversion values
    /// ("can_send_tenjin_event" = 1, saved). An install that reports them has <see cref="OnUpdateConversionValue"/>
    /// told of every value change; either way the counters are hooked to the mediation service and the bridge is
    /// initialised with the API key, the switch and the current value.
    /// </summary>
    public void InitTenjin()
    {
        Scene.Log.Info("### Init Tenjin");
        var first = GameManager.Exists && GameManager.Instance.IsFirstOpen;
        if (first)
        {
            SetCanSendTenjinEvent(true);
        }
        var controller = KuvCVController.I;
        var enable = first || CanSendTenjinEvent();
        if (enable && !_conversionSubscribed)
        {
            _conversionSubscribed = true;
            controller.DelegateOnUpdateValue += OnUpdateConversionValue;
        }
        controller.SetupMediation(KuvCVDefine.kMediationType.Max);
        KuvTenjin.I?.Init(AttributionSettings.ApiKey(Scene), enable, controller.GetValue());
    }

    public static void SetCanSendTenjinEvent(bool flg)
    {
        Prefs.SetInt(CanSendTenjinEventKey, flg ? 1 : 0);
        Prefs.Save();
    }

    public static bool CanSendTenjinEvent() => Prefs.GetInt(CanSendTenjinEventKey) == 1;

    /// <summary>A new conversion value: while tracking is authorised, the attribution event "cv_value_" + value.</summary>
    public void OnUpdateConversionValue(int value)
    {
        if (KuvAtt.GetStatus() == KuvAtt.kStatus.Authorized)
        {
            KuvTenjin.I?.SendEvent(ConversionEventPrefix + value.ToString(CultureInfo.InvariantCulture));
        }
    }
}
