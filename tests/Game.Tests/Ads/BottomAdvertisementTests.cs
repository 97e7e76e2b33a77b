/*
 * Checks how entering a screen changes the ad at its bottom, by setting fields on layers and
 * calling SetBottomAdvertisment directly, without a screen switch. The outcome depends on the
 * previous layer's name held by LayerManager, the settings of both layers, and what is on screen
 * already. The table test therefore arranges all three first, then steps past the banner's delay
 * and compares banner and rectangle as one pair.
 */
using Game.Ads;
using Game.Framework;
using Game.Tests.Support;
using static Kuv.LayerUtility.LayerBase;

namespace Game.Tests.Ads;

public class BottomAdvertisementTests
{
    private const string Previous = "VovezTopLayer";
    private const string Current = "VovezStageSelectLayer";

    /// <summary>
    /// The previous screen (null: none) and the entered one, what is on screen before the entry (banner, rectangle)
    /// and after it.
    /// </summary>
    [Theory]
    // no previous screen
    [InlineData(null, BottomAdvertisement.BANNER, false, true, true, true)] // the first screen does not hide a rectangle
    [InlineData(null, BottomAdvertisement.RECTANGLE, true, false, false, true)]
    [InlineData(null, BottomAdvertisement.NONE, true, false, true, false)]
    // same setting: nothing new, even when the previous screen's ad was hidden meanwhile
    [InlineData(BottomAdvertisement.RECTANGLE, BottomAdvertisement.RECTANGLE, false, false, false, false)]
    [InlineData(BottomAdvertisement.BANNER, BottomAdvertisement.BANNER, false, true, false, true)]
    [InlineData(BottomAdvertisement.NONE, BottomAdvertisement.NONE, true, true, true, true)]
    // a change
    [InlineData(BottomAdvertisement.BANNER, BottomAdvertisement.RECTANGLE, true, false, false, true)]
    [InlineData(BottomAdvertisement.NONE, BottomAdvertisement.RECTANGLE, true, false, false, true)]
    [InlineData(BottomAdvertisement.RECTANGLE, BottomAdvertisement.BANNER, false, true, true, false)]
    [InlineData(BottomAdvertisement.NONE, BottomAdvertisement.BANNER, false, true, true, false)]
    [InlineData(BottomAdvertisement.BANNER, BottomAdvertisement.NONE, true, false, true, false)] // the banner stays
    [InlineData(BottomAdvertisement.RECTANGLE, BottomAdvertisement.NONE, false, true, false, true)]
    public void The_bottom_ad_follows_the_change_of_setting_between_screens(
        BottomAdvertisement? previous, BottomAdvertisement current, bool bannerBefore, bool rectangleBefore, bool bannerAfter, bool rectangleAfter)
    {
        using var g = AdsFixture.StartAds(new GameHarness(ContentFixtures.ToFileUrl(ContentFixtures.Sample())));
        AdsFixture.MediationRectanglesOnly();
        var ads = AdvertisingManager.Instance;
        var prev = AdsFixture.Layer(Previous);
        var layer = AdsFixture.Layer(Current);
        // No previous screen and a previous NONE are different cases: with only a rectangle up,
        // entering BANNER leaves (true, true) after null but (true, false) after NONE. The name
        // set below tells them apart, not this field.
        prev._bottomAdvertisement = previous ?? BottomAdvertisement.NONE;
        layer._bottomAdvertisement = current;
        SetPrevious(previous is null ? null : Previous);
        Arrange(g, ads, bannerBefore, rectangleBefore);

        ads.SetBottomAdvertisment(layer);
        g.Host.StepSeconds(AdvertisingManager.BannerDelay + 0.1);

        Assert.Equal((bannerAfter, rectangleAfter), (AdsFixture.BannerOnScreen(g), AdsFixture.RectangleOnScreen(g)));
    }

    [Fact]
    public void A_screen_whose_entry_starts_a_trap_does_not_show_its_bottom_rectangle()
    {
        using var g = AdsFixture.StartAds(new GameHarness(ContentFixtures.ToFileUrl(ContentFixtures.Sample())));
        AdsFixture.MediationRectanglesOnly();
        var ads = AdvertisingManager.Instance;
        var status = AdsFixture.Status();
        status.TrapCount = 1;
        status.TrapOn = 1;
        var layer = AdsFixture.Layer(Current);
        layer._trapAdvertisment = TrapAdvertisment.RECTANGLE;
        layer._bottomAdvertisement = BottomAdvertisement.RECTANGLE;
        SetPrevious(null);
        // The trap must be decided first, because SetBottomAdvertisment gives way to a trap that
        // has started. In the other order the bottom rectangle would be asked for before any trap
        // existed.
        ads.CheckTrap(layer);
        ads.SetBottomAdvertisment(layer);
        g.Host.Step(2);
        Assert.True(ads.IsShownTrap);
        Assert.Equal(Engine.Platform.Ads.AdPosition.Centered, AdsFixture.Rectangle(g)!.Position); // the trap's, not the bottom one
        Assert.Equal(2, ads.CurrentTrapRectangle);
    }

    private static void Arrange(Tests.Support.GameHarness g, AdvertisingManager ads, bool banner, bool rectangle)
    {
        if (rectangle)
        {
            ads.ShowRectangle(); // hides the banner
        }
        else
        {
            ads.HideRectangle();
        }
        // Set after the rectangle, since ShowRectangle would take the banner down again. The call
        // goes to Max and not to ads, which lets both be on screen together as the NONE to NONE
        // row needs.
        if (banner)
        {
            ads.Max.ShowBanner();
        }
        else
        {
            ads.Max.HideBanner();
        }
        g.Host.StepSeconds(0.2);
        // Fails here if the start state is wrong, so a bad arrangement is not mistaken for a wrong
        // result.
        Assert.Equal((banner, rectangle), (AdsFixture.BannerOnScreen(g), AdsFixture.RectangleOnScreen(g)));
    }

    /// <summary>
    /// Reflection writes the property without a layer switch; null stands for no previous screen.
    /// </summary>
    private static void SetPrevious(string? name)
        => typeof(LayerManager).GetProperty(nameof(LayerManager.PrevLayerName))!.SetValue(LayerManager.Instance, name);
}
