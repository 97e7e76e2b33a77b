namespace Engine.Platform.Ads;

/// <summary>
/// One FIVE custom-layout view. <see cref="LoadAd"/> loads an ad into it (<see cref="IFiveListener.OnFiveAdLoad"/> or
/// <see cref="IFiveListener.OnFiveAdError"/> after the load delay; ignored while loading or loaded).
/// <see cref="AddAt"/> puts it on the screen with its top-left corner at a pixel position (top-left origin, y down);
/// it is drawn once it is loaded, and that first drawing reports the impression and the video's start, and
/// <see cref="FiveSettings.VideoSeconds"/> later its view-through. <see cref="Remove"/> takes it off for good.
/// </summary>
public sealed class FiveCustomLayout
{
    private readonly FiveService _service;
    private bool _started;

    internal FiveCustomLayout(FiveService service, string slotId, int requestedWidth, int width, int height)
    {
        _service = service;
        SlotId = slotId;
        RequestedWidth = requestedWidth;
        Width = width;
        Height = height;
    }

    public string SlotId { get; }

    /// <summary>The width in pixels the view was made with.</summary>
    public int RequestedWidth { get; }

    /// <summary>The ad's width in pixels.</summary>
    public int Width { get; }

    /// <summary>The ad's height in pixels.</summary>
    public int Height { get; }

    public FiveState State { get; private set; } = FiveState.NotLoaded;

    public IFiveListener? Listener { get; set; }

    /// <summary>Added to the screen (drawn once loaded).</summary>
    public bool IsAdded { get; private set; }

    /// <summary>Left edge in screen pixels.</summary>
    public int X { get; private set; }

    /// <summary>Top edge in screen pixels, counted down from the top of the screen.</summary>
    public int Y { get; private set; }

    public bool IsRemoved => State == FiveState.Closed;

    /// <summary>Drawn now: added and loaded.</summary>
    public bool IsOnScreen => IsAdded && State == FiveState.Loaded;

    /// <summary>The video has played to its end since the ad came on screen.</summary>
    public bool IsViewedThrough { get; private set; }

    public void LoadAd()
    {
        if (State is FiveState.Loading or FiveState.Loaded or FiveState.Closed)
        {
            return;
        }
        State = FiveState.Loading;
        var error = _service.Decide(this);
        _service.Reports.Post(_service.Settings.LoadDelaySeconds, () =>
        {
            if (State != FiveState.Loading)
            {
                return;
            }
            if (error is { } code)
            {
                State = FiveState.Error;
                Listener?.OnFiveAdError(this, code);
                return;
            }
            State = FiveState.Loaded;
            Listener?.OnFiveAdLoad(this);
            StartIfShown();
        });
    }

    /// <summary>Puts the view on the screen at (<paramref name="x"/>, <paramref name="y"/>) pixels from the top-left corner; a second call moves it.</summary>
    public void AddAt(int x, int y)
    {
        if (IsRemoved)
        {
            _service.Log.Warning($"### FIVE stand-in: add of a removed view ({SlotId})");
            return;
        }
        X = x;
        Y = y;
        IsAdded = true;
        StartIfShown();
    }

    /// <summary>Takes the view off the screen for good; its pending events are dropped.</summary>
    public void Remove()
    {
        if (IsRemoved)
        {
            return;
        }
        IsAdded = false;
        State = FiveState.Closed;
        _service.Forget(this);
    }

    /// <summary>A tap on the drawn ad; does nothing while it is not on screen.</summary>
    public void Click()
    {
        if (IsOnScreen)
        {
            _service.Reports.Post(0, () =>
            {
                if (!IsRemoved)
                {
                    Listener?.OnFiveAdClick(this);
                }
            });
        }
    }

    private void StartIfShown()
    {
        if (_started || !IsOnScreen)
        {
            return;
        }
        _started = true;
        _service.Reports.Post(0, () =>
        {
            if (IsRemoved)
            {
                return;
            }
            Listener?.OnFiveAdImpressionImage(this);
            Listener?.OnFiveAdStart(this);
        });
        _service.Reports.Post(_service.Settings.VideoSeconds, () =>
        {
            if (!IsRemoved)
            {
                IsViewedThrough = true;
                Listener?.OnFiveAdViewThrough(this);
            }
        });
    }

    public override string ToString() => $"FIVE view {SlotId} {Width}x{Height}";
}
