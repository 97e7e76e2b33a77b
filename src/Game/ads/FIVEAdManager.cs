using Engine.Core;
using Engine.Platform.Ads;

namespace Game.Ads;

/// <summary>
/// FIVE's bottom and trap views (custom layouts as wide as the screen, placed at pixel positions): set up once
/// with the application and slot ids of the Android record (and the trap slot of <see cref="AdAdapterSettings"/>)
/// and the scene object "FiveAdObject". A show of a view that is not loaded shows nothing and loads that view again
/// 3 s later (one such reload pending per view); every removal loads the view again 0.01 s later. A show that comes
/// while a removal's new view is on its way (the questionnaire hides everything and shows a rectangle in one frame)
/// shows that view once it has loaded, unless a removal comes first.
/// </summary>
public sealed class FIVEAdManager
{
    public const string SceneObjectName = "FiveAdObject";
    public const float ReloadDelay = 3f;
    public const float RemoveReloadDelay = 0.01f;

    /// <summary>Pixels between the bottom view and the screen's bottom edge.</summary>
    public const int BottomMargin = 15;

    private readonly Scene _scene;
    private readonly AdvertisingManager _owner;
    private readonly string _fiveTrapRectangleId;
    private bool _reloadPending;
    private bool _trapReloadPending;
    private bool _removalReloadPending;
    private bool _showWhenLoaded;

    public FIVEAdManager(Scene scene, AdvertisingManager owner)
    {
        _scene = scene;
        _owner = owner;
        _fiveTrapRectangleId = AdAdapterSettings.Load(scene).FiveTrapRectangle;
    }

    public FiveCustomLayout? customLayout { get; private set; }

    public FiveCustomLayout? customLayoutTrap { get; private set; }

    public bool _fiveInitializeDone { get; private set; }

    public string _fiveAppId { get; private set; } = "";

    public string _fiveRectangleId { get; private set; } = "";

    private FiveService Five => _scene.Services.Platform.Five;

    public void Setup()
    {
        SetFiveIDs();
        if (!CheckFiveIDs())
        {
            _scene.Log.Info("### FIVE ids are empty: FIVE stays off");
            return;
        }
        var sceneObject = _scene.Find(SceneObjectName);
        if (sceneObject is null)
        {
            _scene.Log.Warning($"### FIVE: no scene object {SceneObjectName}; the network starts without one");
        }
        Five.Initialize(new FiveConfig(_fiveAppId, FiveFormats.CustomLayout, IsTest: false), sceneObject);
        _fiveInitializeDone = true;
        LodeViews();
        LodeTrapViews();
    }

    public void SetFiveIDs()
    {
        var data = AdvertisementData.Load(_scene);
        _fiveAppId = data.ANDROID.FIVE_APPID;
        _fiveRectangleId = data.ANDROID.FIVE_RECTANGLE;
    }

    public bool CheckFiveIDs() => _fiveAppId.Length > 0 && _fiveRectangleId.Length > 0;

    public void LodeViews()
    {
        if (!CheckFiveIDs())
        {
            return;
        }
        customLayout?.Remove();
        customLayout = NewView(_fiveRectangleId, new Listener(_scene, OnBottomViewReport));
    }

    /// <summary>The trap view; stays off while the trap slot id is empty.</summary>
    public void LodeTrapViews()
    {
        if (!CheckFiveIDs() || _fiveTrapRectangleId.Length == 0)
        {
            return;
        }
        customLayoutTrap?.Remove();
        customLayoutTrap = NewView(_fiveTrapRectangleId, new TrapListener(_scene));
    }

    private FiveCustomLayout NewView(string slotId, IFiveListener listener)
    {
        var view = Five.CreateCustomLayout(slotId, _scene.Services.Screen.Width);
        view.Listener = listener;
        view.LoadAd();
        return view;
    }

    /// <summary>Adds the bottom view centred, 15 px above the bottom edge, when it is loaded.</summary>
    public void ShowViews()
    {
        if (customLayout is not { } view)
        {
            return;
        }
        var screen = _scene.Services.Screen;
        if (Show(view, screen.Width / 2 - view.Width / 2, screen.Height - view.Height - BottomMargin))
        {
            _showWhenLoaded = false;
            return;
        }
        if (_removalReloadPending || (_showWhenLoaded && view.State == FiveState.Loading))
        {
            // The view a removal brings is being loaded: it is shown when it arrives, not 3 s later.
            _showWhenLoaded = true;
            return;
        }
        _scene.Log.Info("### Five ReLOADED");
        Reload(ref _reloadPending, LodeViews, () => _reloadPending = false);
    }

    /// <summary>Adds the trap view in the middle of the screen, when it is loaded.</summary>
    public void ShowTrapViews()
    {
        if (customLayoutTrap is not { } view)
        {
            return;
        }
        var screen = _scene.Services.Screen;
        if (Show(view, screen.Width / 2 - view.Width / 2, screen.Height / 2 - view.Height / 2))
        {
            return;
        }
        _scene.Log.Info("### Five Trap ReLOADED");
        Reload(ref _trapReloadPending, LodeTrapViews, () => _trapReloadPending = false);
    }

    private static bool Show(FiveCustomLayout view, int x, int y)
    {
        if (view.State != FiveState.Loaded)
        {
            return false;
        }
        view.AddAt(x, y);
        return true;
    }

    private void Reload(ref bool pending, Action load, Action done)
    {
        if (pending)
        {
            return;
        }
        pending = true;
        _owner.DelayPlay(() =>
        {
            done();
            load();
        }, ReloadDelay);
    }

    public void RemoveViews()
    {
        if (!_fiveInitializeDone || !CheckFiveIDs())
        {
            return;
        }
        customLayout?.Remove();
        _showWhenLoaded = false;
        _removalReloadPending = true;
        _owner.DelayPlay(() =>
        {
            _removalReloadPending = false;
            LodeViews();
        }, RemoveReloadDelay);
    }

    // The bottom view's load or error: a show waiting for the current view is made (or, on an error, dropped).
    private void OnBottomViewReport(FiveCustomLayout ad, bool loaded)
    {
        if (!_showWhenLoaded || !ReferenceEquals(ad, customLayout) || _removalReloadPending)
        {
            return;
        }
        _showWhenLoaded = false;
        if (loaded)
        {
            ShowViews();
        }
    }

    public void RemoveTrapViews()
    {
        if (!_fiveInitializeDone || !CheckFiveIDs())
        {
            return;
        }
        customLayoutTrap?.Remove();
        _owner.DelayPlay(LodeTrapViews, RemoveReloadDelay);
    }

    /// <summary>The bottom view's events: each is logged, naming the view (slot ids are account settings and are never logged).</summary>
    public class Listener(Scene scene, Action<FiveCustomLayout, bool>? report = null) : IFiveListener
    {
        protected virtual string Kind => "Five";

        private void Log(string e) => scene.Log.Info($"### {Kind} {e}");

        public void OnFiveAdLoad(FiveCustomLayout ad)
        {
            Log(nameof(OnFiveAdLoad));
            report?.Invoke(ad, true);
        }

        public void OnFiveAdError(FiveCustomLayout ad, FiveErrorCode code)
        {
            Log(nameof(OnFiveAdError) + " " + code);
            report?.Invoke(ad, false);
        }

        public void OnFiveAdClick(FiveCustomLayout ad) => Log(nameof(OnFiveAdClick));

        public void OnFiveAdClose(FiveCustomLayout ad) => Log(nameof(OnFiveAdClose));

        public void OnFiveAdStart(FiveCustomLayout ad) => Log(nameof(OnFiveAdStart));

        public void OnFiveAdPause(FiveCustomLayout ad) => Log(nameof(OnFiveAdPause));

        public void OnFiveAdResume(FiveCustomLayout ad) => Log(nameof(OnFiveAdResume));

        public void OnFiveAdViewThrough(FiveCustomLayout ad) => Log(nameof(OnFiveAdViewThrough));

        public void OnFiveAdReplay(FiveCustomLayout ad) => Log(nameof(OnFiveAdReplay));

        public void OnFiveAdImpressionImage(FiveCustomLayout ad) => Log(nameof(OnFiveAdImpressionImage));
    }

    /// <summary>The trap view's events: each is logged, naming the trap view.</summary>
    public sealed class TrapListener(Scene scene) : Listener(scene)
    {
        protected override string Kind => "Five Trap";
    }
}
