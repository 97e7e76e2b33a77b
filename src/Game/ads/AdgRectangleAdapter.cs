using Engine.Core;
using Engine.Platform.Ads;

namespace Game.Ads;

/// <summary>
/// What the two ADG adapters share: each drives its own ADG plugin instance and receives that plugin's reports
/// under its own receiver name (registered with the service when the adapter is made, so the reports of the
/// bottom and the trap plugin reach their own handlers). A received ad hides the view on the first report after
/// the plugin's first initialisation and pauses the rotation; a failure or a missing connection asks for the next ad
/// 10 s later (one such reload pending at a time).
/// </summary>
public abstract class AdgRectangleAdapter
{
    public const float ReloadDelay = 10f;

    private readonly AdvertisingManager _owner;
    private bool _reloadPending;

    protected AdgRectangleAdapter(Scene scene, AdvertisingManager owner, string receiverName)
    {
        Scene = scene;
        _owner = owner;
        ReceiverName = receiverName;
        var data = AdvertisementData.Load(scene);
        iOSAdgUnitId = data.IOS.ADGENE_RECTANGLE;
        AndroidAdgUnitId = data.ANDROID.ADGENE_RECTANGLE;
        Plugin = scene.Services.Platform.Adg.CreatePlugin(receiverName);
        scene.Services.Platform.Adg.RegisterReceiver(receiverName, OnReport);
    }

    protected Scene Scene { get; }

    public string ReceiverName { get; }

    public string iOSAdgUnitId { get; }

    public string AndroidAdgUnitId { get; }

    public AdgPlugin Plugin { get; }

    /// <summary>The plugin was initialised by a show (or its first ad was received): set once, for the run.</summary>
    public bool adg_init_flag { get; private set; }

    /// <summary>Asks for test ads; nothing sets it.</summary>
    public bool isEnableTest { get; set; }

    /// <summary>The plugin's settings, then its initialisation (hidden).</summary>
    protected void Configure(float tabletScale, AdgVertical vertical)
    {
        var c = Plugin.Config;
        c.LocationIdIos = iOSAdgUnitId;
        c.LocationIdAndroid = AndroidAdgUnitId;
        c.AdType = AdgAdType.Rect;
        if (Scene.Services.Platform.Ads.IsTablet())
        {
            c.Scale = tabletScale;
        }
        c.Margins = new AdgMargins(0, 10, 0, -25);
        c.Horizontal = AdgHorizontal.Center;
        c.Vertical = vertical;
        c.ReceiverName = ReceiverName;
        c.IsHidden = true;
        c.IsTest = isEnableTest;
        Plugin.Init();
    }

    /// <summary>Shows the plugin's view (initialising the plugin once first).</summary>
    protected void Show()
    {
        Plugin.EasyPosition = true;
        if (!adg_init_flag)
        {
            adg_init_flag = true;
            Plugin.Init();
        }
        Plugin.Show();
    }

    public void HideADGRectangle() => Plugin.Hide();

    public void LoadADGRectangle()
    {
        Plugin.Resume();
        Plugin.Load();
    }

    private void OnReport(AdgReport report)
    {
        switch (report.Kind)
        {
            case AdgReportKind.ReceiveAd:
                ADGReceiveAd(report.Message);
                break;
            case AdgReportKind.FailedToReceiveAd:
                ADGFailedToReceiveAd(report.Message);
                break;
            case AdgReportKind.ExceedErrorLimit:
                ADGExceedErrorLimit(report.Message);
                break;
            default:
                ADGNeedConnection(report.Message);
                break;
        }
    }

    public void ADGReceiveAd(string msg)
    {
        Scene.Log.Info($"### {ReceiverName} ADGReceiveAd");
        if (!adg_init_flag)
        {
            Plugin.Hide();
            adg_init_flag = true;
        }
        Plugin.Pause();
    }

    public void ADGFailedToReceiveAd(string msg)
    {
        Scene.Log.Info($"### {ReceiverName} ADGFailedToReceiveAd : {Engine.Diagnostics.LogText.Escape(msg)}");
        ScheduleReload();
    }

    public void ADGNeedConnection(string msg)
    {
        Scene.Log.Info($"### {ReceiverName} ADGNeedConnection");
        ScheduleReload();
    }

    public void ADGExceedErrorLimit(string msg) => Scene.Log.Info($"### {ReceiverName} ADGExceedErrorLimit");

    private void ScheduleReload()
    {
        if (_reloadPending)
        {
            return;
        }
        _reloadPending = true;
        _owner.DelayPlay(() =>
        {
            _reloadPending = false;
            LoadADGRectangle();
        }, ReloadDelay);
    }
}
