namespace Engine.Platform.Ads;

/// <summary>
/// The stand-in mediation service's behaviour, read at the moment each request is made (a change applies to the
/// next load, show or timer, never to one already under way).
/// </summary>
public sealed class MediationSettings
{
    /// <summary>Share of loads that succeed, per format (0 to 1; default 1). Decided by <see cref="Seed"/>'s random source.</summary>
    public Dictionary<AdFormat, double> FillRate { get; } = new()
    {
        [AdFormat.Banner] = 1,
        [AdFormat.MediumRectangle] = 1,
        [AdFormat.Interstitial] = 1,
        [AdFormat.Rewarded] = 1,
    };

    /// <summary>Seconds from a load request (and from the start-up request) to its report; default 0.1. 0 reports in the next step.</summary>
    public double LoadDelaySeconds { get; set; } = 0.1;

    /// <summary>The error code of a failed load; default 204 (no fill).</summary>
    public int LoadFailureCode { get; set; } = 204;

    /// <summary>When true, every show of a full-screen ad fails to display (error code <see cref="DisplayFailureCode"/>).</summary>
    public bool FailDisplay { get; set; }

    public int DisplayFailureCode { get; set; } = -23;

    /// <summary>How full-screen ads play; default <see cref="AdAutoplay.WatchToEnd"/> (tests and headless runs); the window program sets <see cref="AdAutoplay.Manual"/>.</summary>
    public AdAutoplay Autoplay { get; set; } = AdAutoplay.WatchToEnd;

    /// <summary>Seconds a person must watch a rewarded video in <see cref="AdAutoplay.Manual"/> before its reward is granted; default 5.</summary>
    public double WatchSeconds { get; set; } = 5;

    /// <summary>Seed of the fill-rate draw; set it before the first load to repeat a run.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>What the service's device utility answers to "is this a tablet?" (<see cref="MediationService.IsTablet"/>); false, a phone, unless set.</summary>
    public bool IsTablet { get; set; }
}
