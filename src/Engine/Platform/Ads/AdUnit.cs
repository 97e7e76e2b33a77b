namespace Engine.Platform.Ads;

/// <summary>The stand-in's state of one ad unit (read by the overlay that draws it and by tests).</summary>
public sealed class AdUnit
{
    internal AdUnit(AdFormat format, string id)
    {
        Format = format;
        Id = id;
    }

    public AdFormat Format { get; }

    public string Id { get; }

    /// <summary>A load is under way.</summary>
    public bool IsLoading { get; internal set; }

    /// <summary>An ad is loaded and not yet shown (full-screen formats) or available to draw (banner, rectangle).</summary>
    public bool IsReady { get; internal set; }

    /// <summary>A full-screen ad of this unit is on screen.</summary>
    public bool IsShowing { get; internal set; }

    /// <summary>Banner and rectangle: asked to be visible (drawn only once loaded).</summary>
    public bool IsVisible { get; internal set; }

    public AdPosition Position { get; internal set; }

    /// <summary>Rewarded video on screen: its reward has been granted.</summary>
    public bool Watched { get; internal set; }

    /// <summary>Scene time the full-screen ad came on screen.</summary>
    public double ShownAt { get; internal set; }

    internal bool LoadAfterClose { get; set; }

    /// <summary>Shown on screen now: a visible, loaded banner or rectangle, or a full-screen ad being shown.</summary>
    public bool IsOnScreen => IsShowing || (IsVisible && IsReady);
}
