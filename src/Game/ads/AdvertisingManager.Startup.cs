using Engine.Platform;

namespace Game.Ads;

public sealed partial class AdvertisingManager
{
    /// <summary>The line logged when the device's language takes no house advertisement.</summary>
    public const string OtherLanguageLog = "### Others : Not Korea & Not Japan";

    /// <summary>
    /// The advertising start-up: runs once (later calls do nothing); needs the content to have arrived. The house
    /// advertisement first, then the mediation service and the rectangle networks whose shares are above 0 (ADG,
    /// FIVE and Pangle on Japanese devices only). Last, each network that a rectangle draw can pick but that was
    /// not set up is named in a warning, once: its shows would stay empty.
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
        var set = SetUpRectangleNetworks(GameManager.GetStatusData());
        if (status is not null)
        {
            WarnOfNetworksNotSetUp(status, set);
        }
    }

    // The rectangle networks whose shares in the language's record are above 0; returns the codes set up.
    private List<int> SetUpRectangleNetworks(Status? shares)
    {
        var set = new List<int>(5);
        if (Max.AOSRectangleAdUnitId.Length > 0)
        {
            set.Add(RectangleNetworks.Max);
        }
        if (shares is null)
        {
            return set;
        }
        if (shares.AdmobRatio > 0 || shares.TrapAdmobRatio > 0)
        {
            RectangleManager?.Setup();
            TrapRectangleManager?.Setup();
            Scene.Log.Info("### Admob Setup Rectangle 1st");
            set.Add(RectangleNetworks.AdMob);
        }
        if (Language != DeviceLanguage.Japanese)
        {
            return set;
        }
        if (shares.AdgRatio > 0 || shares.TrapAdgRatio > 0)
        {
            AdgRectangleManager?.SetupADG();
            AdgTrapRectangleManager?.SetupADG();
            Scene.Log.Info("### ADG Setup Rectangle");
            set.Add(RectangleNetworks.Adg);
        }
        if (shares.FIVERatio > 0 || shares.TrapFIVERatio > 0)
        {
            FiveAdManager?.Setup();
            Scene.Log.Info("### FIVE Setup Rectangle");
            set.Add(RectangleNetworks.Five);
        }
        if ((shares.PangleRatio > 0 || shares.TrapPangleRatio > 0) && UsePangleMode)
        {
            PangleManager?.LoadBannerAd(1);
            PangleManager2?.LoadBannerAd(1);
            TrapPangleManager?.LoadBannerAd(1);
            Scene.Log.Info("### Pangle Setup Rectangle");
            set.Add(RectangleNetworks.Pangle);
        }
        return set;
    }

    // The draws run over the primary record (every share missing there draws AdMob), the set-up over the language's:
    // a network a draw can pick that was not set up shows nothing whenever it is picked. Bottom draws count only while
    // bottom rectangles are on (RectangleOn 1; Pangle is never shown at the bottom), trap draws while traps are (TrapOn 1).
    private void WarnOfNetworksNotSetUp(Status draw, List<int> set)
    {
        ReadOnlySpan<int> codes = [RectangleNetworks.AdMob, RectangleNetworks.Adg, RectangleNetworks.Max, RectangleNetworks.Pangle, RectangleNetworks.Five];
        foreach (var code in codes)
        {
            if (set.Contains(code))
            {
                continue;
            }
            var bottom = draw.RectangleOn == 1 && code != RectangleNetworks.Pangle && CanDraw(draw, false, code);
            var trap = draw.TrapOn == 1 && CanDraw(draw, true, code);
            if (!bottom && !trap)
            {
                continue;
            }
            var kinds = bottom && trap ? "bottom and trap" : bottom ? "bottom" : "trap";
            var why = code == RectangleNetworks.Max ? "the mediation service has no rectangle unit id"
                : code == RectangleNetworks.Pangle && !UsePangleMode ? "the scene does not use Pangle"
                : "its shares in the status record of the device's language are 0";
            Scene.Log.Warning($"### {kinds} rectangle draws can pick {RectangleNetworks.Name(code)}, which was not set up ({why}): those shows stay empty");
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
