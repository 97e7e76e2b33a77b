using Engine.Platform.Ads;
using Game.Ads;
using Game.Kits.Dialogs;
using Game.Modes.Riddle;
using Game.Tests.Ads;
using Game.Tests.Road;
using Game.Tests.Support;

namespace Game.Tests.Flow;

/// <summary>
/// The hub's advertising as a player meets it in the window (a person watches the test ads): two stages played by
/// taps, with the interstitials, trap overlays and the store-review prompt that the screens' settings and the
/// sample content's counts bring, each closed the way a player closes it.
/// </summary>
public class HubAdsFlowTests
{
    private static bool FadeDone(GameHarness g) => !g.Obj("Canvas/FadeLayer/bg").GetComponent<Engine.UI.Image>()!.Enabled;

    private static bool Shown(GameHarness g, string dialog) =>
        g.Obj("Canvas/Dialogs/" + dialog) is { ActiveSelf: true } d && d.Transform.LocalPosition.Y > -1;

    private static void WaitScreen(GameHarness g, string name) =>
        g.Host.RunUntil(() => g.Layers.LayerNanme == name && FadeDone(g), 900, name);

    /// <summary>
    /// Closes what lies over the screen, topmost first: the review sheet, a full-screen ad, the class dialog. A review
    /// sheet asked for while the ad is up opens when the ad has closed, and is closed then.
    /// </summary>
    private static void CloseWhatCovers(GameHarness g)
    {
        g.Host.Step(2); // what opened in this step is drawn, and hit, from the next
        g.ClosePhoneCovers();
        g.Host.Step(3);
        g.ClosePhoneCovers();
        if (Shown(g, "ClassDialog"))
        {
            g.Host.Tap(DialogsPath + nameof(ClassDialog) + "/" + ClassDialog.Names.BtnClose);
            g.Host.StepSeconds(0.6);
        }
        g.Host.Step(2);
    }

    private sealed record Clear(bool Interstitial, bool ButtonCovered, bool ReviewAsked, int TrapCount, bool TrapOnNext);

    private static Clear PlaySection(GameHarness g)
    {
        var service = g.Scene.Services.Platform.Ads;
        WaitScreen(g, "VovezPlayLayer");
        if (g.Scene.Find("TitleCard(Clone)") is { ActiveSelf: true, IsDestroyed: false })
        {
            g.Host.Tap("Canvas/OverUI/TitleCard(Clone)");
        }
        g.Mode.AnswerQuestion();
        var reviews = g.Scene.Services.Platform.StoreReview.RequestCount;
        g.Mode.TapAnswer();
        WaitScreen(g, "VovezClearLayer");
        g.Host.Step(2);
        var interstitial = service.FullScreen is { Format: AdFormat.Interstitial };
        var covered = false;
        if (interstitial)
        {
            // The ad takes every tap until its close button.
            covered = Assert.Throws<InvalidOperationException>(() => g.Host.Tap(LayersPath + nameof(VovezClearLayer) + "/" + VovezClearLayer.Names.BtnNext)).Message.Contains("covered");
        }
        g.Host.StepSeconds(0.5);
        var asked = g.Scene.Services.Platform.StoreReview.RequestCount > reviews;
        var trapCount = AdvertisingManager.Instance.TrapCount;
        CloseWhatCovers(g);
        Assert.Null(service.FullScreen);
        g.TapAndWait(LayersPath + nameof(VovezClearLayer) + "/" + VovezClearLayer.Names.BtnNext, "VovezNextLayer");
        g.Host.Step(2);
        var trap = AdsFixture.TrapOverlay() is not null;
        if (trap)
        {
            // The overlay takes every tap until its close button.
            Assert.Contains("covered", Assert.Throws<InvalidOperationException>(() => g.Host.Tap(LayersPath + nameof(VovezNextLayer) + "/" + VovezNextLayer.Names.BtnNext)).Message);
        }
        CloseWhatCovers(g);
        Assert.Null(AdsFixture.TrapOverlay());
        g.Host.Tap(LayersPath + nameof(VovezNextLayer) + "/" + VovezNextLayer.Names.BtnNext);
        return new Clear(interstitial, covered, asked, trapCount, trap);
    }

    [Fact]
    public void Six_clears_meet_two_interstitials_two_trap_overlays_and_one_review_prompt()
    {
        using var g = new GameHarness();
        g.Scene.Services.Platform.Ads.Settings.Autoplay = AdAutoplay.Manual;
        g.RunUntilLoaded();
        WaitScreen(g, "VovezTopLayer");
        g.Host.StepSeconds(0.5);
        Assert.True(AdsFixture.BannerOnScreen(g));
        g.Host.Tap(LayersPath + nameof(VovezTopLayer) + "/" + VovezTopLayer.Names.BtnStart);

        var clears = Enumerable.Range(0, 6).Select(_ => PlaySection(g)).ToList();

        // Every third outcome screen shows an interstitial (the content's InterstitialCount 3), over the clear screen.
        Assert.Equal([false, false, true, false, false, true], clears.Select(c => c.Interstitial));
        Assert.All(clears.Where(c => c.Interstitial), c => Assert.True(c.ButtonCovered));
        // Every third next screen starts the trap overlay (TrapCount 3); the count goes back to 0 there.
        Assert.Equal([false, false, true, false, false, true], clears.Select(c => c.TrapOnNext));
        Assert.Equal([0, 1, 2, 0, 1, 2], clears.Select(c => c.TrapCount));
        // "review_count" passes the content's ReviewCount 5 at the sixth clear, while the trap count is not 0.
        Assert.Equal([false, false, false, false, false, true], clears.Select(c => c.ReviewAsked));
        Assert.Equal(0, GameManager.GetReviewCount());

        // The play screen asks for the banner again after the trap overlay took its place.
        WaitScreen(g, "VovezPlayLayer");
        g.Host.StepSeconds(0.5);
        Assert.True(AdsFixture.BannerOnScreen(g));
        Assert.Equal((2, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
    }
}
