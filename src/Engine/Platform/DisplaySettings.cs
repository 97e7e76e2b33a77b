using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>Which way up the game asks the screen to be.</summary>
public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    AutoRotation,
}

/// <summary>
/// What the game asks of the display: its orientation and its frame rate. On the desktop both requests are
/// no-ops (the window is always a portrait phone screen and the scene always steps at a fixed 1/60 s); each one
/// is recorded, takes effect on the recorded values at once and is logged ("### display orientation Portrait",
/// "### display frame rate 60").
/// </summary>
public sealed class DisplaySettings
{
    private readonly Log _log;
    private readonly List<string> _requests = new();

    public DisplaySettings(Log log)
    {
        _log = log;
    }

    /// <summary>The orientation asked for last; portrait until asked.</summary>
    public ScreenOrientation Orientation { get; private set; } = ScreenOrientation.Portrait;

    /// <summary>The frame rate asked for last, in frames per second; -1 (the platform's own rate) until asked.</summary>
    public int TargetFrameRate { get; private set; } = -1;

    /// <summary>Every request so far, oldest first, as "orientation Portrait" or "frame rate 60".</summary>
    public IReadOnlyList<string> Requests => _requests;

    /// <summary>Records an orientation request; the window keeps its shape.</summary>
    public void RequestOrientation(ScreenOrientation orientation)
    {
        Orientation = orientation;
        Record($"orientation {orientation}");
    }

    /// <summary>
    /// Records a frame-rate request; the scene's fixed step does not change. Zero or less means "the platform's own
    /// rate" and is recorded as -1.
    /// </summary>
    public void RequestFrameRate(int framesPerSecond)
    {
        TargetFrameRate = framesPerSecond > 0 ? framesPerSecond : -1;
        Record($"frame rate {TargetFrameRate}");
    }

    private void Record(string request)
    {
        _requests.Add(request);
        _log.Info("### display " + request);
    }
}
