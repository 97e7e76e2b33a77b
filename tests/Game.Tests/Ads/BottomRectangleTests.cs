using Engine.Platform;
using Game.Ads;
using Game.Tests.Support;

namespace Game.Tests.Ads;

/// <summary>The bottom rectangle: the drawn network shows it with its backdrop; its removal takes every network's.</summary>
public class BottomRectangleTests
{
    /// <summary>
    /// The device language and the content's fields, then what a show puts on screen: the network, whether the
    /// backdrop is placed and the code kept as the current rectangle (-1: the earlier value stays). A banner asked
    /// for just before is called off exactly when a rectangle takes its place.
    /// </summary>
    [Theory]
    [InlineData(DeviceLanguage.Japanese, "AdmobRatio=100", "AdMob", true, RectangleNetworks.AdMob)]
    [InlineData(DeviceLanguage.Japanese, "AdgRatio=100", "ADG", true, RectangleNetworks.Adg)]
    [InlineData(DeviceLanguage.Japanese, "MaxRatio=100", "MAX", true, RectangleNetworks.Max)]
    [InlineData(DeviceLanguage.Japanese, "FIVERatio=100", "FIVE", true, RectangleNetworks.Five)]
    [InlineData(DeviceLanguage.Japanese, "PangleRatio=100", "", false, RectangleNetworks.Pangle)] // nothing shows a Pangle bottom rectangle
    [InlineData(DeviceLanguage.English, "AdmobRatio=100", "AdMob", true, RectangleNetworks.AdMob)]
    [InlineData(DeviceLanguage.Korean, "MaxRatio=100", "MAX", true, RectangleNetworks.Max)]
    [InlineData(DeviceLanguage.English, "AdgRatio=100", "", true, RectangleNetworks.AdMob)] // ADG takes no part: AdMob, never set up
    [InlineData(DeviceLanguage.Japanese, "RectangleOn=0 AdmobRatio=100", "", false, -1)] // the banner instead
    [InlineData(DeviceLanguage.Japanese, "RectangleOn=2 MaxRatio=100", "", false, -1)]
    public void A_show_puts_the_drawn_networks_rectangle_at_the_bottom(DeviceLanguage language, string fields, string shown, bool backdrop, int current)
    {
        using var g = AdsFixture.Game(fields, language);
        var ads = AdvertisingManager.Instance;
        ads.CurrentRectangle = 99;
        ads.ShowBanner(); // still on its way

        ads.ShowRectangle();
        g.Host.StepSeconds(0.3);

        Assert.Equal(shown, AdsFixture.RectanglesOnScreen(g));
        Assert.Equal(backdrop ? 1 : 0, AdsFixture.Backdrops(g));
        Assert.Equal(current < 0 ? 99 : current, ads.CurrentRectangle);
        Assert.Equal(!backdrop, AdsFixture.BannerOnScreen(g));
        Assert.Equal("", AdsFixture.RectanglesOnScreen(g, middle: true));
    }

    [Fact]
    public void A_second_show_before_a_hide_does_nothing_and_keeps_the_first_draw()
    {
        using var g = AdsFixture.Game("AdmobRatio=50 MaxRatio=50");
        var ads = AdvertisingManager.Instance;
        ads.ShowRectangle();
        var first = ads.CurrentRectangle;
        var draws = AdsFixture.LogCount(g, "bottom rectangle draw");
        for (var i = 0; i < 20; i++)
        {
            ads.ShowRectangle();
            g.Host.Step();
        }
        Assert.Equal(first, ads.CurrentRectangle);
        Assert.Equal(draws, AdsFixture.LogCount(g, "bottom rectangle draw"));
        Assert.Equal(1, AdsFixture.Backdrops(g));
    }

    /// <summary>
    /// The questionnaire's opening hides everything and shows a rectangle for its first question in one frame:
    /// whichever network is drawn, its rectangle shows (FIVE's, whose view a removal replaces, once the new view has
    /// loaded, without the 3-second reload of a show that found nothing).
    /// </summary>
    [Theory]
    [InlineData("MaxRatio=100", "MAX")]
    [InlineData("AdmobRatio=100", "AdMob")]
    [InlineData("AdgRatio=100", "ADG")]
    [InlineData("FIVERatio=100", "FIVE")]
    public void A_show_in_the_frame_of_a_hide_shows_its_rectangle(string fields, string shown)
    {
        using var g = AdsFixture.Game(fields);
        var ads = AdvertisingManager.Instance;
        ads.ShowRectangle();
        g.Host.Step();
        var old = ads.AdObject;

        ads.HideRectangle();
        ads.ShowRectangle();
        g.Host.StepSeconds(0.3);

        Assert.Equal(shown, AdsFixture.RectanglesOnScreen(g));
        Assert.Equal(0, AdsFixture.LogCount(g, "### Five ReLOADED"));
        Assert.True(old!.IsDestroyed);
        Assert.NotNull(ads.AdObject);
        Assert.Equal(1, AdsFixture.Backdrops(g));
    }

    /// <summary>
    /// A FIVE show waiting for the view a removal brings: a second removal before it arrives calls the show off, and
    /// a view that fails its load is not shown (the next show finds nothing and starts the 3-second reload).
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_waiting_five_show_is_called_off_by_a_removal_or_a_failed_load(bool hideAgain, bool failLoad)
    {
        using var g = AdsFixture.Game("FIVERatio=100");
        var ads = AdvertisingManager.Instance;
        g.Host.Step();
        ads.HideRectangle();
        ads.ShowRectangle();
        if (failLoad)
        {
            g.Scene.Services.Platform.Five.Settings.FailNextLoads = 1;
        }
        g.Host.Step();
        if (hideAgain)
        {
            ads.HideRectangle();
        }
        g.Host.StepSeconds(0.5);

        Assert.Equal("", AdsFixture.RectanglesOnScreen(g));
        Assert.False(ads.FiveAdManager!.customLayout!.IsAdded);
        Assert.Equal(hideAgain ? 0 : 1, AdsFixture.Backdrops(g));
        if (failLoad)
        {
            Assert.Equal(1, AdsFixture.LogCount(g, "### Five OnFiveAdError"));
            ads.FiveAdManager.ShowViews();
            Assert.Equal(1, AdsFixture.LogCount(g, "### Five ReLOADED"));
        }
    }

    /// <summary>Whichever network showed, the removal hides every bottom rectangle and the backdrop, and AdMob and FIVE load their next ads.</summary>
    [Theory]
    [InlineData("AdmobRatio=100 FIVERatio=1")]
    [InlineData("AdgRatio=100 AdmobRatio=1 FIVERatio=1")]
    [InlineData("FIVERatio=100 AdmobRatio=1")]
    [InlineData("MaxRatio=100 AdmobRatio=1 FIVERatio=1")]
    public void A_hide_takes_every_bottom_rectangle_and_reloads_admob_and_five(string fields)
    {
        using var g = AdsFixture.Game(fields);
        var ads = AdvertisingManager.Instance;
        ads.ShowRectangle();
        g.Host.Step();
        Assert.NotEqual("", AdsFixture.RectanglesOnScreen(g));
        var admobLoads = ads.RectangleManager!.rectangleViewList.Sum(v => v.LoadCount);
        var five = ads.FiveAdManager!.customLayout;

        ads.HideRectangle();
        g.Host.StepSeconds(FIVEAdManager.RemoveReloadDelay + 0.2);

        Assert.Equal("", AdsFixture.RectanglesOnScreen(g));
        Assert.Equal(0, AdsFixture.Backdrops(g));
        Assert.Null(ads.AdObject);
        Assert.Equal(admobLoads + 3, ads.RectangleManager.rectangleViewList.Sum(v => v.LoadCount));
        Assert.True(five!.IsRemoved);
        Assert.NotSame(five, ads.FiveAdManager.customLayout);
        Assert.Equal(Engine.Platform.Ads.FiveState.Loaded, ads.FiveAdManager.customLayout!.State);
    }
}
