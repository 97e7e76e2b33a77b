/*
 * Plays the trap overlay inside a simulated game and checks what a player would see at chosen
 * moments. A test first builds a game from a string of ad settings, then takes
 * AdvertisingManager.Instance, starts a trap and steps the host by frames or seconds. Results are
 * read from the scene through AdsFixture and from the manager's own properties, so a state flag
 * and the picture on screen are checked against one another. OpenTrap serves the tests that only
 * need an open overlay; those about the wait call ShowTrapRectangle and count the time themselves.
 */
using Engine.Platform;
using Game.Ads;
using Game.Kits.Ads;
using Game.Kits.Dialogs;
using Game.Tests.Support;

namespace Game.Tests.Ads;

/// <summary>The trap overlay: the button lock for its wait, the overlay over the dialogs, the drawn network's centred rectangle and the close.</summary>
public class TrapOverlayTests
{
    /// <summary>
    /// Two steps suffice only for a short wait: a TrapTime of 0 opens the overlay in the first
    /// step. With a TrapTime of 1 the overlay would still be 58 steps away and the assertion here
    /// would fail, so such tests must step on their own.
    /// </summary>
    private static void OpenTrap(GameHarness g)
    {
        AdvertisingManager.Instance.ShowTrapRectangle();
        g.Host.Step(2);
        Assert.NotNull(AdsFixture.TrapOverlay());
    }

    /// <summary>The device language and the trap shares, then the network whose rectangle stands in the middle.</summary>
    [Theory]
    [InlineData(DeviceLanguage.Japanese, "TrapAdmobRatio=100", "AdMob", RectangleNetworks.AdMob)]
    [InlineData(DeviceLanguage.Japanese, "TrapAdgRatio=100", "ADG", RectangleNetworks.Adg)]
    [InlineData(DeviceLanguage.Japanese, "TrapMaxRatio=100", "MAX", RectangleNetworks.Max)]
    [InlineData(DeviceLanguage.Japanese, "TrapPangleRatio=100", "Pangle", RectangleNetworks.Pangle)]
    [InlineData(DeviceLanguage.Japanese, "TrapFIVERatio=100", "FIVE", RectangleNetworks.Five)]
    [InlineData(DeviceLanguage.Korean, "TrapMaxRatio=100", "MAX", RectangleNetworks.Max)]
    [InlineData(DeviceLanguage.Korean, "TrapAdmobRatio=100", "AdMob", RectangleNetworks.AdMob)]
    [InlineData(DeviceLanguage.English, "TrapMaxRatio=100", "MAX", RectangleNetworks.Max)]
    [InlineData(DeviceLanguage.English, "TrapFIVERatio=100 FIVERatio=100", "", RectangleNetworks.AdMob)] // FIVE takes no part; AdMob was never set up
    [InlineData(DeviceLanguage.Other, "TrapAdgRatio=100 TrapAdmobRatio=0 AdmobRatio=1", "AdMob", RectangleNetworks.AdMob)]
    public void The_trap_shows_the_drawn_networks_rectangle_in_the_middle_and_hides_the_banner(
        DeviceLanguage language, string fields, string shown, int code)
    {
        using var g = AdsFixture.Game(fields, language);
        // The banner has to be seen on screen before the trap opens; otherwise its absence
        // afterwards would also pass for a banner that never appeared.
        AdvertisingManager.Instance.ShowBanner();
        g.Host.StepSeconds(0.3);
        Assert.True(AdsFixture.BannerOnScreen(g));

        OpenTrap(g);

        Assert.Equal(shown, AdsFixture.RectanglesOnScreen(g, middle: true));
        // Checked apart from the picture because the two can differ: in the English FIVE row no
        // rectangle is on screen, yet the drawn network is still AdMob.
        Assert.Equal(code, AdvertisingManager.Instance.CurrentTrapRectangle);
        Assert.False(AdsFixture.BannerOnScreen(g));
        Assert.False(g.Ui.ButtonLock);
    }

    /// <summary>TrapTime in seconds, and the logic step (counted from the call) in which the overlay opens and the lock ends.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2.5, 150)]
    [InlineData(1, 60)]
    [InlineData(-1, 1)]
    public void Every_button_is_locked_for_the_wait_and_works_again_when_the_overlay_opens(double trapTime, int openStep)
    {
        // The invariant culture keeps the decimal point: under a culture with a decimal comma, 2.5
        // would enter the settings as "2,5".
        using var g = AdsFixture.Game($"TrapTime={trapTime.ToString(System.Globalization.CultureInfo.InvariantCulture)} TrapMaxRatio=100");
        var ads = AdvertisingManager.Instance;
        ads.ShowTrapRectangle();
        Assert.True(g.Ui.ButtonLock);
        // Stops one step short of the opening. At 60 steps a second, 2.5 s gives 150, so 149 steps
        // must leave the lock on and the next one end it. For 0 and -1 this steps 0 times, which
        // checks the state straight after the call.
        g.Host.Step(openStep - 1);
        Assert.True(g.Ui.ButtonLock);
        Assert.Null(AdsFixture.TrapOverlay());
        Assert.True(ads.IsTrapWaiting);

        g.Host.Step();

        Assert.False(g.Ui.ButtonLock);
        Assert.NotNull(AdsFixture.TrapOverlay());
        Assert.False(ads.IsTrapWaiting);
    }

    [Fact]
    public void The_overlay_lies_over_the_screens_and_the_dialogs_and_takes_their_taps()
    {
        using var g = AdsFixture.Game("TrapMaxRatio=100");
        // The dialog must be open and settled first, so that the refused tap below is due to the
        // overlay covering its button and not to a missing dialog.
        g.ShowDialogAndSettle(nameof(ConfigDialog));
        OpenTrap(g);
        var canvas = g.Obj("Canvas");
        var trap = AdsFixture.TrapOverlay()!;
        Assert.Same(canvas, trap.Parent);
        Assert.True(trap.SiblingIndex > g.Obj("Canvas/Dialogs").SiblingIndex);
        Assert.Contains("covered", Assert.Throws<InvalidOperationException>(() =>
            g.Host.Tap(DialogPath(nameof(ConfigDialog), ConfigDialog.Names.BtnClose))).Message);
        // Its close button looks like the settings dialog's.
        var own = trap.Find(TrapLayer.Names.BtnClose)!;
        var model = g.Obj(DialogPath(nameof(ConfigDialog), ConfigDialog.Names.BtnClose));
        Assert.Equal(model.GetComponent<Engine.UI.Image>()!.Color, own.GetComponent<Engine.UI.Image>()!.Color);
        Assert.Equal(model.Transform.SizeDelta, own.Transform.SizeDelta);

        g.Host.Tap(trap.Path + "/" + TrapLayer.Names.BtnClose);
        g.Host.Step();

        Assert.True(trap.IsDestroyed);
        Assert.False(AdvertisingManager.Instance.IsShownTrap);
        Assert.Equal("", AdsFixture.RectanglesOnScreen(g, middle: true));
        // The tap is itself the check: it throws on a covered button, as it did while the overlay
        // was open.
        g.Host.Tap(DialogPath(nameof(ConfigDialog), ConfigDialog.Names.BtnClose)); // the dialog under it works again
    }

    /// <summary>
    /// Closing with TrapHideOnRectangle draws a bottom rectangle that stays, the mediation one included; without
    /// it nothing comes back. The banner stays hidden either way.
    /// </summary>
    [Theory]
    [InlineData(true, "MaxRatio=100 TrapMaxRatio=100", "MAX")]
    [InlineData(true, "AdmobRatio=100 TrapMaxRatio=100", "AdMob")]
    [InlineData(true, "AdgRatio=100 TrapAdmobRatio=100", "ADG")]
    [InlineData(false, "MaxRatio=100 TrapMaxRatio=100", "")]
    [InlineData(false, "AdmobRatio=100 TrapAdmobRatio=100", "")]
    public void Closing_the_overlay_leaves_the_bottom_rectangle_it_drew(bool hideOnRectangle, string fields, string bottom)
    {
        // The bottom rectangle follows the plain ratios, not the trap shares: "AdmobRatio=100
        // TrapMaxRatio=100" shows MAX in the middle and leaves AdMob at the bottom.
        using var g = AdsFixture.Game(fields);
        var ads = AdvertisingManager.Instance;
        ads.TrapHideOnRectangle = hideOnRectangle;
        OpenTrap(g);

        g.CloseTrapOverlay();
        // The wait also matters for the rows that expect nothing, as it gives a late rectangle
        // time to show up.
        g.Host.StepSeconds(0.5);

        Assert.Null(AdsFixture.TrapOverlay());
        Assert.Equal(bottom, AdsFixture.RectanglesOnScreen(g));
        Assert.Equal("", AdsFixture.RectanglesOnScreen(g, middle: true));
        Assert.False(AdsFixture.BannerOnScreen(g));
    }

    /// <summary>
    /// The true case is the telling one: closing the overlay by its button would then draw a MAX
    /// rectangle at the bottom, while AllHide must not.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Hiding_everything_while_a_trap_is_open_brings_no_bottom_rectangle_back(bool hideOnRectangle)
    {
        using var g = AdsFixture.Game("MaxRatio=100 TrapMaxRatio=100");
        var ads = AdvertisingManager.Instance;
        ads.TrapHideOnRectangle = hideOnRectangle;
        // Set by hand so that the false expected after AllHide has to come from a reset.
        ads.IsShownTrap = true;
        OpenTrap(g);

        ads.AllHide();
        g.Host.StepSeconds(0.5);

        Assert.Null(AdsFixture.TrapOverlay());
        Assert.False(ads.IsShownTrap);
        Assert.Equal("", AdsFixture.RectanglesOnScreen(g) + AdsFixture.RectanglesOnScreen(g, middle: true));
        Assert.Equal(0, AdsFixture.Backdrops(g));
    }

    [Fact]
    public void A_trap_started_while_one_waits_or_is_open_adds_no_second()
    {
        using var g = AdsFixture.Game("TrapTime=1 TrapMaxRatio=100");
        var ads = AdvertisingManager.Instance;
        ads.ShowTrapRectangle();
        g.Host.StepSeconds(0.5);
        ads.ShowTrapRectangle(); // waiting
        // Now 1.1 s after the first call. Had the second call restarted the 1 s wait, the overlay
        // would open only at 1.5 s and the next assertion would fail.
        g.Host.StepSeconds(0.6);
        Assert.NotNull(AdsFixture.TrapOverlay());
        Assert.False(g.Ui.ButtonLock);
        ads.ShowTrapRectangle(); // open
        // Longer than the 1 s wait, so a second trap started by the last call would have opened,
        // or locked the buttons, by now.
        g.Host.StepSeconds(1.5);

        Assert.False(g.Ui.ButtonLock);
        Assert.Single(g.Obj("Canvas").Children, c => c.Name == AdvertisingManager.TrapCopyName);
        Assert.Equal(1, AdsFixture.LogCount(g, "trap rectangle draw"));
        g.CloseTrapOverlay();
        g.Host.Step();
        Assert.DoesNotContain(g.Obj("Canvas").Children, c => c.Name == AdvertisingManager.TrapCopyName);
    }

    [Fact]
    public void Hiding_a_trap_that_still_waits_calls_it_off_and_frees_the_buttons()
    {
        using var g = AdsFixture.Game("TrapTime=2 TrapMaxRatio=100");
        var ads = AdvertisingManager.Instance;
        ads.ShowTrapRectangle();
        g.Host.StepSeconds(0.5);
        ads.HideTrapRectangle();
        Assert.False(g.Ui.ButtonLock);
        // Reaches 2.5 s after the call, past the 2 s at which the cancelled trap would have
        // opened.
        g.Host.StepSeconds(2);
        Assert.Null(AdsFixture.TrapOverlay());
        Assert.False(g.Ui.ButtonLock);
        ads.ShowTrapRectangle(); // a later trap starts as usual
        g.Host.StepSeconds(2.1);
        Assert.NotNull(AdsFixture.TrapOverlay());
    }

    [Fact]
    public void A_pangle_trap_rectangle_goes_with_the_overlay_and_a_fresh_one_is_loaded()
    {
        // The hub loads its Pangle rectangles at the start (UsePangleMode); the first load brings no ad.
        using var g = AdsFixture.Game("TrapPangleRatio=100", beforeBuild: s => s.Services.Platform.Pangle.Settings.FailNextLoads = 3);
        var ads = AdvertisingManager.Instance;
        Assert.True(ads.UsePangleMode);
        var pangle = ads.TrapPangleManager!;
        Assert.Null(pangle.mExpressBannerAd);
        OpenTrap(g);
        // The text must match the log letter for letter, "nul" included. The overlay opens even
        // with no ad loaded; only its middle stays empty.
        Assert.True(g.Scene.Log.Contains("mExpressBannerAd == nul"));
        Assert.Equal("", AdsFixture.RectanglesOnScreen(g, middle: true));
        g.CloseTrapOverlay();
        g.Host.StepSeconds(0.3);
        // Kept so that the second close can be checked on this very object: it must be destroyed,
        // and the manager must hold a different one.
        var loaded = pangle.mExpressBannerAd;
        Assert.NotNull(loaded); // the close loads the next one

        OpenTrap(g);
        Assert.Equal("Pangle", AdsFixture.RectanglesOnScreen(g, middle: true));
        Assert.Equal(TrapPangleManager.SlideIntervalMs, loaded!.SlideIntervalMs);
        g.CloseTrapOverlay();
        g.Host.StepSeconds(0.3);

        Assert.True(loaded.IsDestroyed);
        Assert.Empty(g.Scene.Services.Platform.Pangle.Shown);
        Assert.NotSame(loaded, pangle.mExpressBannerAd);
    }
}
