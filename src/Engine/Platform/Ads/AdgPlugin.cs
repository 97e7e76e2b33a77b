namespace Engine.Platform.Ads;

/// <summary>
/// One ADG plugin instance: settings in <see cref="Config"/>, then <see cref="Init"/> makes its view (hidden when
/// the settings say so) and loads the first ad. <see cref="Load"/> asks for the next ad (ignored while one is under
/// way); the outcome is reported to the receiver after the load delay (<see cref="AdgReportKind"/>). The view is drawn
/// while it is shown and holds an ad; an ad stays in the view until a later load brings another. With
/// <see cref="AdgSettings.RotationSeconds"/> set, a received ad is replaced by a new load after that time unless the
/// plugin is paused. A second <see cref="Init"/> makes the view anew from the current settings: the old ad goes and
/// the report of a load still under way is dropped.
/// </summary>
public sealed class AdgPlugin
{
    private readonly AdgService _service;
    private int _generation;
    private int _failuresInARow;
    private int _rotation;

    internal AdgPlugin(AdgService service, string name)
    {
        _service = service;
        Name = name;
    }

    public string Name { get; }

    /// <summary>The settings the next <see cref="Init"/> takes.</summary>
    public AdgConfig Config { get; } = new();

    /// <summary>The settings in use since the last <see cref="Init"/>, or null before it.</summary>
    public AdgConfig? Applied { get; private set; }

    /// <summary>Load outcomes, error limit and rotation of this instance.</summary>
    public AdgSettings Settings { get; } = new();

    public bool IsInitialized => Applied is not null;

    public int InitCount { get; private set; }

    /// <summary>An ad has been received into the current view.</summary>
    public bool IsLoaded { get; private set; }

    public bool IsLoading { get; private set; }

    /// <summary>The view is shown (drawn once it holds an ad).</summary>
    public bool IsVisible { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>The ad is placed by its alignment alone, margins left out (set by the game before showing).</summary>
    public bool EasyPosition { get; set; }

    /// <summary>Loads started since the plugin was made.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Drawn now: initialised, shown and holding an ad.</summary>
    public bool IsOnScreen => IsInitialized && IsVisible && IsLoaded;

    /// <summary>Takes a copy of <see cref="Config"/>, makes the view and loads its first ad.</summary>
    public void Init()
    {
        Applied = Config.Clone();
        InitCount++;
        _generation++;
        _failuresInARow = 0;
        IsLoaded = false;
        IsLoading = false;
        IsPaused = false;
        IsVisible = !Applied.IsHidden;
        if (Applied.ReceiverName.Length == 0)
        {
            _service.Log.Warning($"### ADG stand-in ({Name}): initialised without a receiver name; its reports go nowhere");
        }
        Load();
    }

    /// <summary>Asks for the next ad; before <see cref="Init"/> it does nothing but log.</summary>
    public void Load()
    {
        if (Applied is not { } config)
        {
            _service.Log.Warning($"### ADG stand-in ({Name}): load before init");
            return;
        }
        if (IsLoading)
        {
            return;
        }
        IsLoading = true;
        LoadCount++;
        var location = config.LocationIdAndroid;
        var outcome = location.Length == 0 ? AdLoadOutcome.NoFill : Settings.Decide(location, _service.IsReachable);
        var generation = _generation;
        _service.Reports.Post(Settings.LoadDelaySeconds, () =>
        {
            if (generation != _generation)
            {
                return;
            }
            IsLoading = false;
            Report(config.ReceiverName, Finish(outcome, location));
        });
    }

    public void Show()
    {
        if (!IsInitialized)
        {
            _service.Log.Warning($"### ADG stand-in ({Name}): show before init");
            return;
        }
        IsVisible = true;
    }

    public void Hide() => IsVisible = false;

    /// <summary>Stops the ad rotation (a load asked for still runs).</summary>
    public void Pause() => IsPaused = true;

    /// <summary>Starts the ad rotation again (the next rotation is a full interval from now).</summary>
    public void Resume()
    {
        IsPaused = false;
        if (IsLoaded && !IsLoading)
        {
            ScheduleRotation();
        }
    }

    /// <summary>Moves the view to a new alignment (kept until the next init, which takes <see cref="Config"/>'s).</summary>
    public void ChangeLocation(AdgHorizontal horizontal, AdgVertical vertical)
    {
        if (Applied is { } applied)
        {
            applied.Horizontal = horizontal;
            applied.Vertical = vertical;
        }
        else
        {
            Config.Horizontal = horizontal;
            Config.Vertical = vertical;
        }
    }

    private AdgReport Finish(AdLoadOutcome outcome, string location)
    {
        switch (outcome)
        {
            case AdLoadOutcome.Filled:
                _failuresInARow = 0;
                IsLoaded = true;
                ScheduleRotation();
                return new AdgReport(AdgReportKind.ReceiveAd, "ad received", location);
            case AdLoadOutcome.Offline:
                return new AdgReport(AdgReportKind.NeedConnection, "no connection", location);
            default:
                _failuresInARow++;
                if (Settings.ErrorLimit > 0 && _failuresInARow >= Settings.ErrorLimit)
                {
                    _failuresInARow = 0;
                    return new AdgReport(AdgReportKind.ExceedErrorLimit, "error limit exceeded", location);
                }
                return new AdgReport(AdgReportKind.FailedToReceiveAd, location.Length == 0 ? "no location id" : "no ad", location);
        }
    }

    private void ScheduleRotation()
    {
        var seconds = Settings.RotationSeconds;
        if (seconds <= 0 || !double.IsFinite(seconds))
        {
            return;
        }
        var generation = _generation;
        var rotation = ++_rotation;
        _service.Reports.Post(seconds, () =>
        {
            if (generation == _generation && rotation == _rotation && !IsPaused)
            {
                Load();
            }
        });
    }

    private void Report(string receiver, AdgReport report) => _service.Deliver(receiver, report);

    public override string ToString() => $"ADG plugin {Name}";
}
