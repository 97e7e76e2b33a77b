/*
 * Checks two calls on AdvertisingManager made from elsewhere in the game, by running it in a
 * GameHarness, stepping its host and reading the screen through AdsFixture. A banner comes up only
 * after a delay, so both tests step past that delay before they judge whether it is there.
 */
using Game.Ads;
using Game.Kits.Dialogs;
using Game.Tests.Support;

namespace Game.Tests.Ads;

/// <summary>The banner calls other parts make: hiding everything at once, and the class change's swap.</summary>
public class BannerCallsTests
{
    [Fact]
    public void Hiding_every_ad_calls_off_a_banner_still_on_its_way()
    {
        using var g = AdsFixture.StartAds(new GameHarness(ContentFixtures.ToFileUrl(ContentFixtures.Sample())));
        var ads = AdvertisingManager.Instance;
        ads.HideBanner();
        g.Host.Step();
        ads.ShowBanner();
        g.Host.Step();
        ads.AllHide(); // before the banner's 0.1 s are up
        // Looking right after AllHide would prove nothing, since the banner could still arrive
        // later.
        g.Host.StepSeconds(0.5);
        Assert.False(AdsFixture.BannerOnScreen(g));
    }

    [Fact]
    public void A_class_change_takes_the_bottom_rectangle_away_and_puts_the_banner_in_its_place()
    {
        using var g = AdsFixture.StartAds(new GameHarness(ContentFixtures.ToFileUrl(ContentFixtures.Sample())));
        AdsFixture.MediationRectanglesOnly();
        var ads = AdvertisingManager.Instance;
        ads.ShowRectangle();
        g.Host.Step();
        Assert.True(AdsFixture.RectangleOnScreen(g));
        Assert.False(AdsFixture.BannerOnScreen(g));

        var rank = VovezManager.Instance;
        rank.SetClass(false);
        rank.ClassPoint = rank.ClassPoints[rank.ClassIndexOf(rank.ClassPoint)] + 1; // one point into the next class
        // The change goes through the game's own SetClass, so the dialog and the ad swap are
        // checked together.
        rank.SetClass(true);
        g.Host.StepSeconds(AdvertisingManager.BannerDelay + 0.1);

        Assert.True(g.Obj(DialogsPath + nameof(ClassDialog)).ActiveSelf);
        Assert.False(AdsFixture.RectangleOnScreen(g));
        Assert.True(AdsFixture.BannerOnScreen(g));
    }
}
