using Engine.Core;
using Engine.Platform.Ads;

namespace Game.Ads;

/// <summary>
/// AdMob bottom rectangles: three views at the bottom of the screen, one per <see cref="RectanglePosition"/> (only
/// <see cref="RectanglePosition.BeforeResult"/> is ever shown), loaded ahead and kept hidden. Each view answers for
/// itself: a view that failed is unavailable until it loads again, the others stay available, and a load report
/// hides only the views that are not being shown. A failure schedules one re-creation of the views 180 s later;
/// further failures meanwhile add none. Every show counts one rectangle display for the conversion value.
/// </summary>
public sealed class RectangleManager
{
    public enum RectanglePosition
    {
        AfterResult = 0,
        BeforeResult = 1,
        QandA = 2,
        Count = 3,
    }

    /// <summary>Seconds from a failed load to the re-creation of the views.</summary>
    public const float ReloadDelay = 180f;

    private readonly Scene _scene;
    private readonly AdvertisingManager _owner;
    private readonly List<AdMobBannerView> _views = new();
    private readonly bool[] _loaded = new bool[(int)RectanglePosition.Count];
    private int? _shown;

    public RectangleManager(Scene scene, AdvertisingManager owner)
    {
        _scene = scene;
        _owner = owner;
        (iOSAdUnitId, AndroidAdUnitId) = AdMobViews.Ids(scene, debug: false);
    }

    public string iOSAdUnitId { get; private set; }

    public string AndroidAdUnitId { get; private set; }

    /// <summary>The views, index = position; empty before <see cref="Setup"/>.</summary>
    public IReadOnlyList<AdMobBannerView> rectangleViewList => _views;

    /// <summary>True while some view holds a loaded ad.</summary>
    public bool isLoaded => Array.IndexOf(_loaded, true) >= 0;

    /// <summary>A re-creation after a failure is pending.</summary>
    public bool isLoading { get; private set; }

    /// <summary>The position shown now, or null.</summary>
    public RectanglePosition? ShownPosition => _shown is { } i ? (RectanglePosition)i : null;

    public bool IsLoaded(RectanglePosition position) => position is >= 0 and < RectanglePosition.Count && _loaded[(int)position];

    /// <summary>Makes the three views again (the published test unit in debug mode) and loads each.</summary>
    public void Setup()
    {
        isLoading = false;
        Array.Clear(_loaded);
        if (_owner.IsAdmobDebugMode)
        {
            (iOSAdUnitId, AndroidAdUnitId) = AdMobViews.Ids(_scene, debug: true);
        }
        foreach (var view in _views)
        {
            view.Destroy();
        }
        _views.Clear();
        for (var i = 0; i < (int)RectanglePosition.Count; i++)
        {
            RequestRectangle();
        }
    }

    public void RequestRectangle() =>
        _views.Add(AdMobViews.Request(_scene, AndroidAdUnitId, AdMobPosition.Bottom, HandleOnAdLoaded, HandleOnAdFailedToLoad, HandleOnAdOpened, HandleOnAdClosed));

    /// <summary>Shows the view at <paramref name="position"/> when it holds an ad; nothing otherwise.</summary>
    public void ShowRectangle(RectanglePosition position)
    {
        if (!IsLoaded(position) || (int)position >= _views.Count)
        {
            _scene.Log.Info($"### Admob rectangle {position} not loaded");
            return;
        }
        _views[(int)position].Show();
        _shown = (int)position;
        _owner.CountRectangleDisplay();
    }

    /// <summary>Hides every view and asks each for a new ad.</summary>
    public void HideRectangleAll()
    {
        _shown = null;
        foreach (var view in _views)
        {
            view.Hide();
            view.LoadAd();
        }
    }

    private void HandleOnAdLoaded(AdMobBannerView view)
    {
        var index = _views.IndexOf(view);
        if (index < 0)
        {
            return;
        }
        _loaded[index] = true;
        for (var i = 0; i < _views.Count; i++)
        {
            // A view shown before its re-creation is shown again once its new ad is in.
            if (i == _shown)
            {
                _views[i].Show();
            }
            else
            {
                _views[i].Hide();
            }
        }
    }

    private void HandleOnAdFailedToLoad(AdMobBannerView view, AdMobError error)
    {
        var index = _views.IndexOf(view);
        if (index < 0)
        {
            return;
        }
        _scene.Log.Info("### Admob HandleFailedToReceiveAd event received with message : " + error);
        _loaded[index] = false;
        if (isLoading)
        {
            return;
        }
        isLoading = true;
        _owner.DelayPlay(Setup, ReloadDelay);
    }

    private void HandleOnAdOpened(AdMobBannerView view) => _scene.Log.Info("### Admob rectangle opened");

    private void HandleOnAdClosed(AdMobBannerView view) => _scene.Log.Info("### Admob rectangle closed");
}
