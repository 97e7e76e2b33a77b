using Engine.Core;

namespace Engine.Platform.Ads;

public sealed partial class MediationService
{
    /// <summary>Requests an interstitial for the unit; loaded or load failed is reported after the load delay. A load while one is loading or ready does nothing.</summary>
    public void LoadInterstitial(string unitId) => StartLoad(GetUnit(AdFormat.Interstitial, unitId));

    /// <summary>Requests a rewarded video for the unit (as <see cref="LoadInterstitial"/>).</summary>
    public void LoadRewardedAd(string unitId) => StartLoad(GetUnit(AdFormat.Rewarded, unitId));

    public bool IsInterstitialReady(string unitId) => _units.TryGetValue(unitId, out var u) && u.IsReady && !u.IsShowing;

    public bool IsRewardedAdReady(string unitId) => IsInterstitialReady(unitId);

    public void ShowInterstitial(string unitId) => ShowFullScreen(unitId);

    public void ShowRewardedAd(string unitId) => ShowFullScreen(unitId);

    /// <summary>
    /// Test switch: a full-screen unit becomes ready at once (true) or drops its loaded ad (false). Takes effect
    /// immediately and reports nothing.
    /// </summary>
    public void SetReady(AdFormat format, string unitId, bool ready)
    {
        if (string.IsNullOrEmpty(unitId))
        {
            return;
        }
        var unit = GetUnit(format, unitId);
        if (!unit.IsShowing)
        {
            unit.IsReady = ready;
        }
    }

    /// <summary>Seconds the person must still watch the rewarded video on screen (0 once watched or when none is on screen).</summary>
    public double RemainingWatchSeconds
        => FullScreen is { Format: AdFormat.Rewarded, Watched: false } u ? Math.Max(0, Settings.WatchSeconds - (Now - u.ShownAt)) : 0;

    /// <summary>The close button of the full-screen ad: hidden is reported; a rewarded video closed before its end grants nothing.</summary>
    public void CloseFullScreen()
    {
        if (FullScreen is { } unit)
        {
            Close(unit);
        }
    }

    /// <summary>Plays the rewarded video on screen to its end now (as if its watch timer had run out).</summary>
    public void FinishWatching()
    {
        if (FullScreen is { Format: AdFormat.Rewarded, Watched: false } unit)
        {
            GrantReward(unit);
        }
    }

    private void ShowFullScreen(string unitId)
    {
        if (!_units.TryGetValue(unitId, out var unit) || !unit.IsReady || unit.IsShowing || FullScreen is not null)
        {
            var format = unit?.Format ?? AdFormat.Interstitial;
            // As the phone's service, one full-screen ad at a time: a show while one is up fails to display.
            _log.Warning(FullScreen is not null && unit?.IsShowing != true
                ? "### mediation stand-in: show while another full-screen ad is on screen"
                : "### mediation stand-in: show without a ready ad");
            Post(0, () => Deliver(new AdEvent(format, unitId, AdEventKind.DisplayFailed, Settings.DisplayFailureCode)));
            return;
        }
        unit.IsReady = false;
        if (Settings.FailDisplay)
        {
            Report(unit, AdEventKind.DisplayFailed, Settings.DisplayFailureCode);
            return;
        }
        unit.IsShowing = true;
        unit.Watched = false;
        unit.ShownAt = Now;
        Report(unit, AdEventKind.Displayed);
        switch (Settings.Autoplay)
        {
            case AdAutoplay.WatchToEnd:
                if (unit.Format == AdFormat.Rewarded)
                {
                    GrantReward(unit);
                }
                Close(unit);
                break;
            case AdAutoplay.CloseEarly:
                Close(unit);
                break;
        }
    }

    private void GrantReward(AdUnit unit)
    {
        unit.Watched = true;
        Report(unit, AdEventKind.RewardReceived);
    }

    private void Close(AdUnit unit)
    {
        unit.IsShowing = false;
        Report(unit, AdEventKind.Hidden);
        if (unit.LoadAfterClose)
        {
            unit.LoadAfterClose = false;
            StartLoad(unit);
        }
    }

    /// <summary>One step: runs the rewarded watch timer and delivers the reports that are due (posted in an earlier step).</summary>
    private void Tick()
    {
        if (FullScreen is { Format: AdFormat.Rewarded, Watched: false } shown && Settings.Autoplay == AdAutoplay.Manual
            && Now - shown.ShownAt >= Settings.WatchSeconds)
        {
            GrantReward(shown);
        }
        var now = Now;
        var frame = Frame;
        // Runs every step: nothing is allocated unless a report is due.
        List<(double Due, long Frame, Action Work)>? due = null;
        foreach (var p in _pending)
        {
            if (p.Due <= now + 1e-9 && p.Frame < frame)
            {
                (due ??= new()).Add(p);
            }
        }
        if (due is null)
        {
            return;
        }
        foreach (var item in due)
        {
            _pending.Remove(item);
        }
        foreach (var item in due)
        {
            try
            {
                item.Work();
            }
            catch (Exception ex) when (_scene is { RethrowExceptions: false })
            {
                _log.Error($"### ad event handler failed: {ex}");
            }
        }
    }

    /// <summary>Called when a scene is made with these services: reports are delivered in that scene's steps from now on.</summary>
    internal void Attach(Scene scene)
    {
        _scene = scene;
        if (scene.GetSystem<Pump>() is { } existing && existing.Service == this)
        {
            return;
        }
        scene.AddSystem(new Pump(this));
    }

    private sealed class Pump(MediationService service) : ISceneSystem
    {
        public MediationService Service { get; } = service;

        public ScenePhase Phase => ScenePhase.Input;

        public void Tick() => Service.Tick();
    }
}
