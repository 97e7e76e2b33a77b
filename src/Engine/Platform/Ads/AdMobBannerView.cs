namespace Engine.Platform.Ads;

/// <summary>
/// One AdMob banner view. A new view is visible and empty; <see cref="LoadAd"/> asks for an ad, reported by
/// <see cref="OnAdLoaded"/> or <see cref="OnAdFailedToLoad"/> after the load delay. A view that is visible and holds
/// an ad is on screen; a loaded ad stays in the view through later loads until one of them brings a new ad (a
/// failed reload keeps the old one). A load asked while one is under way is ignored. A tap on the drawn ad
/// (<see cref="Click"/>) reports opening, leaving the app and, a step later, closed (the player came back). A
/// destroyed view is off screen at once, reports nothing more and ignores every call.
/// </summary>
public sealed class AdMobBannerView
{
    private readonly AdMobService _service;

    internal AdMobBannerView(AdMobService service, string unitId, AdMobSize size, AdMobPosition position)
    {
        _service = service;
        UnitId = unitId;
        Size = size;
        Position = position;
    }

    public string UnitId { get; }

    public AdMobSize Size { get; }

    public AdMobPosition Position { get; }

    /// <summary>An ad has loaded into the view.</summary>
    public bool IsLoaded { get; private set; }

    public bool IsLoading { get; private set; }

    /// <summary>Shown (true for a new view) or hidden.</summary>
    public bool IsVisible { get; private set; } = true;

    public bool IsDestroyed { get; private set; }

    /// <summary>Drawn now: visible, holding an ad, not destroyed.</summary>
    public bool IsOnScreen => IsVisible && IsLoaded && !IsDestroyed;

    /// <summary>Loads asked for and started.</summary>
    public int LoadCount { get; private set; }

    public event Action<AdMobBannerView>? OnAdLoaded;

    public event Action<AdMobBannerView, AdMobError>? OnAdFailedToLoad;

    /// <summary>The player tapped the ad: its page opens over the app.</summary>
    public event Action<AdMobBannerView>? OnAdOpening;

    /// <summary>The player came back from the ad's page.</summary>
    public event Action<AdMobBannerView>? OnAdClosed;

    /// <summary>The tap sent the player out of the app.</summary>
    public event Action<AdMobBannerView>? OnAdLeavingApplication;

    /// <summary>Asks for an ad with a default request.</summary>
    public void LoadAd()
    {
        if (IsDestroyed)
        {
            _service.Log.Warning($"### AdMob stand-in: load on a destroyed view ({UnitId})");
            return;
        }
        if (IsLoading)
        {
            return;
        }
        IsLoading = true;
        LoadCount++;
        AdMobError? error = null;
        if (UnitId.Length == 0)
        {
            error = new AdMobError(AdMobError.InvalidRequest, "Invalid request: the ad unit id is empty.");
        }
        else
        {
            error = _service.Decide(UnitId) switch
            {
                AdLoadOutcome.Offline => new AdMobError(AdMobError.NetworkError, "Network error: no connection."),
                AdLoadOutcome.NoFill => new AdMobError(AdMobError.NoFill, "No fill."),
                _ => null,
            };
        }
        _service.Reports.Post(_service.Settings.LoadDelaySeconds, () =>
        {
            if (IsDestroyed)
            {
                return;
            }
            IsLoading = false;
            if (error is null)
            {
                IsLoaded = true;
                OnAdLoaded?.Invoke(this);
            }
            else
            {
                OnAdFailedToLoad?.Invoke(this, error);
            }
        });
    }

    public void Show() => SetVisible(true);

    public void Hide() => SetVisible(false);

    /// <summary>Removes the view for good: it leaves the screen at once and its pending reports are dropped.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        IsDestroyed = true;
        IsLoading = false;
        _service.Forget(this);
    }

    /// <summary>A tap on the drawn ad: reports opening and leaving the app, then closed. Does nothing while the view is not on screen.</summary>
    public void Click()
    {
        if (!IsOnScreen)
        {
            return;
        }
        _service.Reports.Post(0, () =>
        {
            if (IsDestroyed)
            {
                return;
            }
            OnAdOpening?.Invoke(this);
            OnAdLeavingApplication?.Invoke(this);
            _service.Reports.Post(0, () =>
            {
                if (!IsDestroyed)
                {
                    OnAdClosed?.Invoke(this);
                }
            });
        });
    }

    private void SetVisible(bool visible)
    {
        if (!IsDestroyed)
        {
            IsVisible = visible;
        }
    }

    public override string ToString() => $"AdMob view {UnitId} {Size} {Position}";
}
