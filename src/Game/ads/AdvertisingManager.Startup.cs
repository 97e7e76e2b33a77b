using Engine.Platform;

namespace Game.Ads;

public sealed partial class AdvertisingManager
{
    /// <summary>The line logged when the device's language takes no house advertisement.</summary>
    public const string OtherLanguageLog = "### Others : Not Korea & Not Japan";

    /// <summary>
    /// The advertising start-up: runs once (later calls do nothing); needs the content to have arrived. The house
    /// advertisement first, then the mediation service and the rectangle networks whose shares are above 0 (ADG,
    /// FIVE and Pangle on Japanese devices only).
    /// </summary>
    public void SetUpAdvertising()
    {
        if (_setUpDone)
        {
            return;
        }
        _setUpDone = true;
        var status = RemoteDataManager.Exists ? RemoteDataManager.Instance.GetStatus() : null;
        StartHouseAdvertisement(status);
        if (status is { AdmobTestAdOn: 1 })
        {
            IsAdmobDebugMode = true;
        }
        Max.Setup(false);
        var shares = GameManager.GetStatusData();
        if (shares is null)
        {
            return;
        }
        if (shares.AdmobRatio > 0 || shares.TrapAdmobRatio > 0)
        {
            RectangleManager?.Setup();
            TrapRectangleManager?.Setup();
            Scene.Log.Info("### Admob Setup Rectangle 1st");
        }
        if (Language != DeviceLanguage.Japanese)
        {
            return;
        }
        if (shares.AdgRatio > 0 || shares.TrapAdgRatio > 0)
        {
            AdgRectangleManager?.SetupADG();
            AdgTrapRectangleManager?.SetupADG();
            Scene.Log.Info("### ADG Setup Rectangle");
        }
        if (shares.FIVERatio > 0 || shares.TrapFIVERatio > 0)
        {
            FiveAdManager?.Setup();
            Scene.Log.Info("### FIVE Setup Rectangle");
        }
        if ((shares.PangleRatio > 0 || shares.TrapPangleRatio > 0) && UsePangleMode)
        {
            PangleManager?.LoadBannerAd(1);
            PangleManager2?.LoadBannerAd(1);
            TrapPangleManager?.LoadBannerAd(1);
            Scene.Log.Info("### Pangle Setup Rectangle");
        }
    }

    /// <summary>
    /// The house advertisement's branch of the start-up: off on devices in another language than Korean, Japanese
    /// or English; closed on the first launch and while the content's review flag is set; requested otherwise.
    /// </summary>
    private void StartHouseAdvertisement(Status? status)
    {
        var house = KuvADCodeManager.Exists ? KuvADCodeManager.Instance : null;
        if (Language is not (DeviceLanguage.Korean or DeviceLanguage.Japanese or DeviceLanguage.English))
        {
            Scene.Log.Info(OtherLanguageLog);
            house?.CloseKuvAD();
            return;
        }
        var firstOpen = GameManager.Exists && GameManager.Instance.IsFirstOpen;
        if (firstOpen || (status?.IsReview ?? 0) != 0)
        {
            if (Scene.Find(KuvADCodeManager.ObjectName) is { } target)
            {
                target.SendMessage(nameof(KuvADCodeManager.CloseKuvAD));
            }
            else
            {
                Scene.Log.Warning($"### no {KuvADCodeManager.ObjectName} in this scene; no house advertisement");
            }
            return;
        }
        if (house is null)
        {
            Scene.Log.Warning($"### no {KuvADCodeManager.ObjectName} in this scene; no house advertisement");
            return;
        }
        house.LoadKuvAD();
    }
}
