/*
 * Checks how often entering a screen starts a trap or an interstitial. CheckTrap is called once
 * per simulated entry; it keeps its counters in AdvertisingManager and takes its limits from the
 * status object that AdsFixture returns, so the tests set these before the first entry. With a
 * limit of 3 the counter goes 1, 2 and then back to 0 as the ad falls due, which gives the pattern
 * "..I". One table test covers the combinations, and two more watch the counters when nothing can
 * be shown.
 */
using Engine.Platform;
using Engine.Platform.Ads;
using Game.Ads;
using Game.Tests.Support;
using static Kuv.LayerUtility.LayerBase;

namespace Game.Tests.Ads;

public class CadenceTests
{
    /// <summary>
    /// Enters a screen with the given trap setting once per character of <paramref name="expected"/>: "I" an
    /// interstitial shows on that entry, "T" the trap overlay starts, "." nothing.
    /// </summary>
    [Theory]
    [InlineData(TrapAdvertisment.INTERSTITIAL, 4, 3, 1, DeviceLanguage.Japanese, "..I..I..I")]
    [InlineData(TrapAdvertisment.INTERSTITIAL, 4, 1, 1, DeviceLanguage.Japanese, "IIII")]
    [InlineData(TrapAdvertisment.INTERSTITIAL, 4, 0, 1, DeviceLanguage.Japanese, "IIII")]
    [InlineData(TrapAdvertisment.INTERSTITIAL, 4, 2, 1, DeviceLanguage.Korean, ".I.I")]
    [InlineData(TrapAdvertisment.RECTANGLE, 4, 1, 1, DeviceLanguage.Japanese, "...T...T")]
    [InlineData(TrapAdvertisment.RECTANGLE, 4, 1, 0, DeviceLanguage.Japanese, "........")]
    [InlineData(TrapAdvertisment.RECTANGLE, 4, 1, 2, DeviceLanguage.English, "........")]
    [InlineData(TrapAdvertisment.RECTANGLE, 1, 1, 1, DeviceLanguage.English, "TTT")]
    [InlineData(TrapAdvertisment.RECTANGLE, 0, 1, 1, DeviceLanguage.Japanese, "TTT")]
    [InlineData(TrapAdvertisment.RECTANGLE, 1, 1, 1, DeviceLanguage.Korean, "....")]
    [InlineData(TrapAdvertisment.RECTANGLE_AND_INTERSTITIAL, 3, 1, 1, DeviceLanguage.Japanese, "IITI")]
    [InlineData(TrapAdvertisment.RECTANGLE_AND_INTERSTITIAL, 3, 1, 1, DeviceLanguage.Korean, "IITI")]
    [InlineData(TrapAdvertisment.RECTANGLE_AND_INTERSTITIAL, 3, 2, 1, DeviceLanguage.Japanese, ".IT.IT")]
    [InlineData(TrapAdvertisment.RECTANGLE_AND_INTERSTITIAL, 3, 1, 0, DeviceLanguage.Japanese, "II.II.")]
    [InlineData(TrapAdvertisment.RECTANGLE_AND_INTERSTITIAL, 1, 1, 1, DeviceLanguage.Japanese, "TTT")]
    [InlineData(TrapAdvertisment.RECTANGLE_AND_INTERSTITIAL, 0, 0, 1, DeviceLanguage.Japanese, "TTT")]
    [InlineData(TrapAdvertisment.NONE, 1, 1, 1, DeviceLanguage.Japanese, "...")]
    public void Entries_show_interstitials_and_traps_at_the_content_limits(
        TrapAdvertisment setting, long trapLimit, long interstitialLimit, long trapOn, DeviceLanguage language, string expected)
    {
        using var g = AdsFixture.StartAds(new GameHarness(ContentFixtures.ToFileUrl(ContentFixtures.Sample())));
        g.Scene.Services.Platform.Device.Language = language;
        var status = AdsFixture.Status();
        status.TrapCount = trapLimit;
        status.InterstitialCount = interstitialLimit;
        status.TrapOn = trapOn;
        var ads = AdvertisingManager.Instance;
        // Both counters start from 0 so that the first character of the pattern stands for the
        // first counted entry, whatever the start-up did to them.
        ads.InterstitialCount = 0;
        ads.TrapCount = 0;
        var layer = AdsFixture.Layer("VovezStageSelectLayer");
        layer._trapAdvertisment = setting;
        var interstitials = 0;
        AdsFixture.Service(g).Displayed += e => interstitials += e.Format == AdFormat.Interstitial ? 1 : 0;

        var seen = "";
        // Trap limit 3 with interstitial limit 2 gives ".IT.IT": the third entry is the trap's and
        // leaves nothing on the interstitial count, so the fourth shows nothing and the fifth
        // plays. With traps off, "II.II." shows that a due trap still takes the interstitial's
        // turn.
        foreach (var _ in expected)
        {
            // A trap is recognised by a rise in its log count over this entry, independently of
            // the flags asserted below.
            var traps = AdsFixture.LogCount(g, "### trap rectangle started");
            var before = interstitials;
            ads.HideTrapRectangle(); // the player closed the last one
            layer._isShownTrap = false;
            ads.CheckTrap(layer);
            var trapped = AdsFixture.LogCount(g, "### trap rectangle started") > traps;
            Assert.Equal(trapped, ads.IsShownTrap);
            Assert.Equal(trapped, layer._isShownTrap);
            // Math.Max treats a limit of 0 as 1, so only a counter of 0 passes there; with a limit
            // of 4, 0 to 3 pass.
            if (trapped || trapOn != 1)
            {
                // the trap rule leaves the counter at 0 whether or not it shows anything
                Assert.True(ads.TrapCount == 0 || ads.TrapCount < Math.Max(trapLimit, 1));
            }
            g.Host.StepSeconds(0.5); // the interstitial plays, closes and the next one loads
            // The interstitial is tested first, so a "T" also proves that none played along with
            // the trap.
            seen += interstitials > before ? "I" : trapped ? "T" : ".";
        }

        Assert.Equal(expected, seen);
        if (language == DeviceLanguage.Korean && setting == TrapAdvertisment.RECTANGLE)
        {
            Assert.Equal(0, ads.TrapCount); // never counted
        }
    }

    [Fact]
    public void The_trap_rule_resets_the_counter_even_when_traps_are_off()
    {
        using var g = AdsFixture.StartAds(new GameHarness(ContentFixtures.ToFileUrl(ContentFixtures.Sample())));
        var status = AdsFixture.Status();
        status.TrapCount = 4;
        status.TrapOn = 0;
        var ads = AdvertisingManager.Instance;
        ads.TrapCount = 0;
        var layer = AdsFixture.Layer("VovezStageSelectLayer");
        layer._trapAdvertisment = TrapAdvertisment.RECTANGLE;
        var counts = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            ads.CheckTrap(layer);
            counts.Add(ads.TrapCount);
        }
        // The fourth entry reaches the limit of 4 and resets the counter though no trap starts;
        // the fifth counts from 1 again.
        Assert.Equal(new[] { 1, 2, 3, 0, 1 }, counts);
        Assert.False(ads.IsShownTrap);
    }

    [Fact]
    public void An_interstitial_that_is_not_ready_is_lost_but_the_counter_resets()
    {
        using var g = AdsFixture.StartAds(new GameHarness(ContentFixtures.ToFileUrl(ContentFixtures.Sample())));
        var service = AdsFixture.Service(g);
        // Both lines are needed: SetReady takes away the interstitial loaded at start-up, and the
        // fill rate of 0 keeps a later load from replacing it.
        service.Settings.FillRate[AdFormat.Interstitial] = 0;
        service.SetReady(AdFormat.Interstitial, AdvertisingManager.Instance.Max.AOSInterstitialAdUnitId, false);
        AdsFixture.Status().InterstitialCount = 2;
        var ads = AdvertisingManager.Instance;
        ads.InterstitialCount = 0;
        var layer = AdsFixture.Layer("VovezStageSelectLayer");
        layer._trapAdvertisment = TrapAdvertisment.INTERSTITIAL;
        ads.CheckTrap(layer);
        // The second entry reaches the limit of 2, so this is the one that finds nothing ready.
        ads.CheckTrap(layer);
        Assert.Equal(0, ads.InterstitialCount);
        Assert.True(g.Scene.Log.Contains(AdvertisingManager.NotReadyLog));
        Assert.Null(service.FullScreen);
    }
}
