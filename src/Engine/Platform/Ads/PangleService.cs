using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Platform.Ads;

/// <summary>
/// Stand-in for the Pangle SDK's express banners: a load for an ad slot hands the loaded ads (or an error) to its
/// listener; a loaded ad is shown with an interaction listener and a dislike callback, and destroyed to take it
/// off the screen. Reports arrive on the thread that steps the scene, in a later step than the call that caused
/// them. Load outcomes come from <see cref="Settings"/>. The platform overlay draws each shown ad as a test
/// advertisement; its "×" is the dislike button and picks the first reason (<see cref="DislikeReason"/>).
/// </summary>
public sealed class PangleService
{
    /// <summary>No ad for the placement.</summary>
    public const int ErrorNoAd = 20001;

    /// <summary>No connection.</summary>
    public const int ErrorNetwork = -2;

    /// <summary>The slot is not valid: an empty code id, a size or count below one.</summary>
    public const int ErrorBadSlot = 40006;

    /// <summary>The reason the drawn dislike button reports.</summary>
    public const string DislikeReason = "興味がない";

    private readonly Log _log;
    private readonly Func<bool> _reachable;
    private readonly List<PangleExpressAd> _shown = new();
    private int _loaded;

    internal PangleService(Log log, Func<bool> reachable)
    {
        _log = log;
        _reachable = reachable;
        Reports = new AdReportQueue(log, "Pangle");
    }

    public AdNetworkSettings Settings { get; } = new();

    /// <summary>The ads on screen, in the order they were first shown.</summary>
    public IReadOnlyList<PangleExpressAd> Shown => _shown;

    /// <summary>Ads loaded so far.</summary>
    public int LoadedCount => _loaded;

    /// <summary>Reports not yet delivered.</summary>
    public int PendingCount => Reports.Count;

    internal AdReportQueue Reports { get; }

    /// <summary>Loads express ads for the slot; the listener hears after the load delay.</summary>
    public void LoadExpressBannerAd(PangleAdSlot slot, IPangleExpressAdListener listener)
    {
        ArgumentNullException.ThrowIfNull(slot);
        ArgumentNullException.ThrowIfNull(listener);
        (int Code, string Message)? error = null;
        if (string.IsNullOrEmpty(slot.CodeId) || slot.ExpressViewWidth < 1 || slot.ExpressViewHeight < 1 || slot.AdCount < 1)
        {
            error = (ErrorBadSlot, "invalid ad slot");
        }
        else
        {
            error = Settings.Decide(slot.CodeId, _reachable()) switch
            {
                AdLoadOutcome.Offline => (ErrorNetwork, "network error"),
                AdLoadOutcome.NoFill => (ErrorNoAd, "no ad"),
                _ => null,
            };
        }
        Reports.Post(Settings.LoadDelaySeconds, () =>
        {
            if (error is { } e)
            {
                listener.OnError(e.Code, e.Message);
                return;
            }
            var ads = new PangleExpressAd[slot.AdCount];
            for (var i = 0; i < ads.Length; i++)
            {
                ads[i] = new PangleExpressAd(this, slot.CodeId, slot.ExpressViewWidth, slot.ExpressViewHeight, ++_loaded);
            }
            listener.OnExpressAdLoad(ads);
        });
    }

    /// <summary>
    /// Puts a loaded ad on the screen (centred unless another position is given) and reports its show. A destroyed
    /// ad, or one of another service, is logged and not shown.
    /// </summary>
    public void ShowExpressBannerAd(PangleExpressAd ad, IPangleInteractionListener? interaction, IPangleDislikeCallback? dislike,
        AdPosition position = AdPosition.Centered)
    {
        ArgumentNullException.ThrowIfNull(ad);
        if (ad.IsDestroyed || ad.Service != this)
        {
            _log.Warning($"### Pangle stand-in: {ad} cannot be shown ({(ad.IsDestroyed ? "destroyed" : "not loaded here")})");
            return;
        }
        ad.Interaction = interaction;
        ad.Dislike = dislike;
        ad.Position = position;
        if (!ad.IsShown)
        {
            ad.IsShown = true;
            _shown.Add(ad);
        }
        Reports.Post(0, () =>
        {
            if (ad.IsShown)
            {
                ad.Interaction?.OnAdShow(ad);
            }
        });
    }

    /// <summary>Destroys the ad: it leaves the screen at once (reporting its removal when it was shown) and cannot be shown again.</summary>
    public void DestroyExpressAd(PangleExpressAd? ad)
    {
        if (ad is null || ad.IsDestroyed || ad.Service != this)
        {
            return;
        }
        ad.IsDestroyed = true;
        if (ad.IsShown)
        {
            ad.IsShown = false;
            _shown.Remove(ad);
            var interaction = ad.Interaction;
            Reports.Post(0, () => interaction?.OnAdRemove(ad));
        }
    }

    /// <summary>A tap on the shown ad.</summary>
    public void Click(PangleExpressAd ad) => Answer(ad, () => ad.Interaction?.OnAdClicked(ad));

    /// <summary>The player picked a dislike reason for the shown ad (the ad stays until the app destroys it).</summary>
    public void SelectDislike(PangleExpressAd ad, int index, string reason) => Answer(ad, () => ad.Dislike?.OnSelected(index, reason));

    public void CancelDislike(PangleExpressAd ad) => Answer(ad, () => ad.Dislike?.OnCancel());

    public void RefuseDislike(PangleExpressAd ad) => Answer(ad, () => ad.Dislike?.OnRefuse());

    private void Answer(PangleExpressAd ad, Action report)
    {
        if (ad is { IsShown: true } && ad.Service == this)
        {
            Reports.Post(0, () =>
            {
                if (!ad.IsDestroyed)
                {
                    report();
                }
            });
        }
    }

    internal void Attach(Scene scene) => Reports.Attach(scene);
}
