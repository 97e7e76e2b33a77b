using Engine.Core;
using Engine.Platform.Ads;

namespace Game.Ads;

/// <summary>
/// The AdMob trap rectangle: one view in the middle of the screen, loaded ahead and kept hidden until the trap
/// overlay shows it. A load report hides the view unless the overlay is showing it. A failed load schedules a
/// whole set-up 180 s later; while one is pending, further failures (each close of the overlay asks for a new ad)
/// schedule none.
/// </summary>
public sealed class TrapRectangleManager
{
    public const float ReloadDelay = 180f;

    private readonly Scene _scene;
    private readonly AdvertisingManager _owner;
    private bool _shown;

    public TrapRectangleManager(Scene scene, AdvertisingManager owner)
    {
        _scene = scene;
        _owner = owner;
        (iOSAdUnitId, AndroidAdUnitId) = AdMobViews.Ids(scene, debug: false);
    }

    public string iOSAdUnitId { get; private set; }

    public string AndroidAdUnitId { get; private set; }

    public AdMobBannerView? rectangleView { get; private set; }

    public bool isLoaded { get; private set; }

    /// <summary>A set-up after a failure is pending.</summary>
    public bool IsSetupPending { get; private set; }

    public bool IsShown => _shown;

    public void Setup()
    {
        IsSetupPending = false;
        if (_owner.IsAdmobDebugMode)
        {
            (iOSAdUnitId, AndroidAdUnitId) = AdMobViews.Ids(_scene, debug: true);
        }
        isLoaded = false;
        RequestRectangle();
    }

    public void RequestRectangle()
    {
        rectangleView?.Destroy();
        rectangleView = AdMobViews.Request(_scene, AndroidAdUnitId, AdMobPosition.Center, HandleOnAdLoaded, HandleOnAdFailedToLoad, HandleOnAdOpened, HandleOnAdClosed);
    }

    public void ShowRectangle()
    {
        if (!isLoaded || rectangleView is null)
        {
            _scene.Log.Info("### Admob trap rectangle not loaded");
            return;
        }
        rectangleView.Show();
        _shown = true;
    }

    /// <summary>Hides the view and asks for a new ad.</summary>
    public void HideRectangle()
    {
        _shown = false;
        if (isLoaded && rectangleView is { } view)
        {
            view.Hide();
            view.LoadAd();
        }
    }

    private void HandleOnAdLoaded(AdMobBannerView view)
    {
        if (view != rectangleView)
        {
            return;
        }
        isLoaded = true;
        if (_shown)
        {
            view.Show();
        }
        else
        {
            view.Hide();
        }
    }

    private void HandleOnAdFailedToLoad(AdMobBannerView view, AdMobError error)
    {
        if (view != rectangleView)
        {
            return;
        }
        _scene.Log.Info("### Admob Trap HandleFailedToReceiveAd event received with message 1st : " + error);
        if (IsSetupPending)
        {
            return;
        }
        IsSetupPending = true;
        _owner.DelayPlay(Setup, ReloadDelay);
    }

    private void HandleOnAdOpened(AdMobBannerView view) => _scene.Log.Info("### Admob trap rectangle opened");

    private void HandleOnAdClosed(AdMobBannerView view) => _scene.Log.Info("### Admob trap rectangle closed");
}
