using Game.Ads;
using Game.Kits.Dialogs;
using Game.Modes.Riddle;
using Game.Tests.Ads;
using Game.Tests.Support;

namespace Game.Tests.Flow;

/// <summary>
/// The trap overlay as a player meets it on the hub's road: the next screen's entry starts it, the buttons do
/// nothing for its wait, the overlay with its centred rectangle takes every tap until its close button, and the
/// bottom rectangle and the banner afterwards follow the manager's TrapHideOnRectangle and the next screen's setting.
/// </summary>
public class TrapFlowTests
{
    private const string NextButton = LayersPath + nameof(VovezNextLayer) + "/" + VovezNextLayer.Names.BtnNext;
    private const string ClassClose = DialogsPath + nameof(ClassDialog) + "/" + ClassDialog.Names.BtnClose;

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "AdMob")]
    public void A_trap_on_the_next_screen_waits_opens_over_it_and_closes_by_its_button(bool hideOnRectangle, string bottomAfterClose)
    {
        using var g = new GameHarness(AdsFixture.Content("TrapCount=1 TrapTime=1.5 TrapAdmobRatio=100 AdmobRatio=100")).WithoutTutorial();
        g.Mode.EnterTop();
        var ads = AdvertisingManager.Instance;
        ads.TrapHideOnRectangle = hideOnRectangle;
        g.Host.StepSeconds(0.5);
        Assert.True(AdsFixture.BannerOnScreen(g));

        g.TapAndWait(LayersPath + nameof(VovezTopLayer) + "/" + VovezTopLayer.Names.BtnStart, nameof(VovezPlayLayer), 600);
        g.Mode.AnswerQuestion();
        g.Mode.TapAnswer();
        g.Reach(nameof(VovezClearLayer));
        g.Host.StepSeconds(0.3);
        g.Host.Tap(LayersPath + nameof(VovezClearLayer) + "/" + VovezClearLayer.Names.BtnNext);
        var entered = g.Entries(nameof(VovezNextLayer));
        g.Host.RunUntil(() => g.Entries(nameof(VovezNextLayer)) > entered, 120, "the next screen's entry");
        var started = g.Scene.Clock.Time;
        Assert.True(ads.IsShownTrap && ads.IsTrapWaiting);

        // The first clear raised the class: its dialog comes up over the next screen (and asks for the banner).
        // During the wait every button does nothing: the dialog's close button neither.
        g.WaitForScreen(nameof(VovezNextLayer));
        g.ReachDialog(nameof(ClassDialog));
        g.Host.Tap(ClassClose);
        g.Host.StepSeconds(0.3);
        Assert.True(g.Up(nameof(ClassDialog)));
        Assert.Null(AdsFixture.TrapOverlay());
        Assert.True(AdsFixture.BannerOnScreen(g));

        g.Host.RunUntil(() => AdsFixture.TrapOverlay() is not null, 120, "the overlay");
        Assert.InRange(g.Scene.Clock.Time - started, 1.5 - 0.02, 1.5 + 0.04);
        g.Host.Step(2);
        Assert.Equal("AdMob", AdsFixture.RectanglesOnScreen(g, middle: true));
        Assert.False(AdsFixture.BannerOnScreen(g));
        Assert.Contains("covered", Assert.Throws<InvalidOperationException>(() => g.Host.Tap(ClassClose)).Message);

        Assert.True(g.CloseTrapOverlay());
        g.Host.StepSeconds(0.5);

        Assert.Null(AdsFixture.TrapOverlay());
        Assert.False(ads.IsShownTrap);
        Assert.Equal("", AdsFixture.RectanglesOnScreen(g, middle: true));
        Assert.Equal(bottomAfterClose, AdsFixture.RectanglesOnScreen(g));
        Assert.Equal(hideOnRectangle ? 1 : 0, AdsFixture.Backdrops(g));
        Assert.False(AdsFixture.BannerOnScreen(g)); // the banner waits for a screen that asks for it

        if (hideOnRectangle)
        {
            // The bottom rectangle lies over the lower third of the screen, the dialog's close button included.
            Assert.Contains("Networks/AdMob", Assert.Throws<InvalidOperationException>(() => g.Host.Tap(ClassClose)).Message);
            return;
        }
        g.Host.Tap(ClassClose); // the buttons under the overlay work again
        g.Host.StepSeconds(0.6);
        Assert.False(g.Up(nameof(ClassDialog)));

        // The play screen asks for the banner: the bottom rectangle goes and the banner comes back.
        g.TapAndWait(NextButton, nameof(VovezPlayLayer), 600);
        g.Host.StepSeconds(0.5);
        Assert.True(AdsFixture.BannerOnScreen(g));
        Assert.Equal("", AdsFixture.RectanglesOnScreen(g));
        Assert.Equal(0, AdsFixture.Backdrops(g));
    }
}
