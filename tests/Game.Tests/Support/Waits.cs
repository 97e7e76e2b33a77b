using Game.Ads;
using Game.Harness;
using Game.Kits.Dialogs;

namespace Game.Tests.Support;

/// <summary>Waits past what a player meets between screens: the class dialog, full-screen ads, the phone's sheets, the trap overlay.</summary>
public static class Waits
{
    private const string Overlay = "Canvas/PlatformOverlay";

    /// <summary>
    /// Steps until the screen is current with its cross-fade over, closing a class dialog or a full-screen ad met on
    /// the way as the player would.
    /// </summary>
    public static void Reach(this GameDriver g, string screen, int maxFrames = 900) =>
        g.Host.RunUntil(() =>
        {
            CloseInterruptions(g);
            return g.CurrentScreen == screen && !g.Switching;
        }, maxFrames, screen);

    private static void CloseInterruptions(GameDriver g)
    {
        var ads = g.Scene.Services.Platform.Ads;
        if (ads.FullScreen is not null)
        {
            ads.CloseFullScreen();
        }
        if (g.Up(nameof(ClassDialog)) && !g.Switching)
        {
            g.Host.Tap(DialogPath(nameof(ClassDialog), ClassDialog.Names.BtnClose));
            g.Host.StepSeconds(0.6);
        }
    }

    /// <summary>
    /// Taps the close button of the review sheet, of a full-screen ad and of the trap overlay, topmost first, when
    /// they are on screen.
    /// </summary>
    public static void ClosePhoneCovers(this GameDriver g)
    {
        if (g.Obj(Overlay + "/ReviewSheet/Panel").ActiveSelf)
        {
            g.Host.Tap(Overlay + "/ReviewSheet/Panel/plate/btn_close");
        }
        if (g.Obj(Overlay + "/Ads/FullScreen").ActiveSelf)
        {
            g.Host.Tap(Overlay + "/Ads/FullScreen/btn_close");
        }
        g.CloseTrapOverlay();
    }

    /// <summary>
    /// As a player meets the trap overlay the screen just entered started: waits out its locked wait, then taps the
    /// overlay's close button; does nothing when no trap was started.
    /// </summary>
    public static void PassTrap(this GameDriver g)
    {
        var ads = AdvertisingManager.Instance;
        if (ads is null || !(ads.IsTrapWaiting || ads.IsShownTrap))
        {
            return;
        }
        g.Host.RunUntil(() => g.Scene.Find(AdvertisingManager.TrapCopyName) is not null, 600, "the trap overlay");
        g.Host.Step(2);
        g.CloseTrapOverlay();
        g.Host.StepSeconds(0.3);
    }

    /// <summary>Taps the trap overlay's close button when the overlay is open; true when it was.</summary>
    public static bool CloseTrapOverlay(this GameDriver g)
    {
        if (g.Scene.Find(AdvertisingManager.TrapCopyName) is not { IsDestroyPending: false, IsDestroyed: false } trap)
        {
            return false;
        }
        g.Host.Tap(trap.Path + "/" + Kits.Ads.TrapLayer.Names.BtnClose);
        return true;
    }
}
