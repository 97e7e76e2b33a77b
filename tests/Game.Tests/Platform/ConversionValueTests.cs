/*
 * Checks how ad displays and purchases are counted, turned into one conversion value from 0 to 63
 * and passed on. KuvCVController increments a stored counter per kind and has the value worked out
 * from the counts. When the value changes, it tells its subscribers, sends a "cv_value_" event and
 * forwards the value to the attribution client; when it does not, nothing goes out. The counters
 * live in the preferences and so carry over to the next start. The last test drives them through
 * the mediation service's own loads and displays.
 */
using Engine.Platform.Ads;
using Engine.Platform.Sdk;
using Game.Services;
using Game.Tests.Support;
using Kuv.Core.Bridge;
using Kuv.Core.ConversionValue;
using static Kuv.Core.ConversionValue.KuvCVDefine;

namespace Game.Tests.Platform;

public class ConversionValueTests
{
    // banners, rectangles, interstitials, rewarded videos, purchases -> value
    [Theory]
    [InlineData(16, 0, 0, 0, 0, 0)]    // s = 4.8
    [InlineData(17, 0, 0, 0, 0, 1)]    // s = 5.1
    [InlineData(0, 1, 0, 0, 0, 0)]     // 0.3
    [InlineData(0, 2, 0, 0, 0, 1)]     // 0.6
    [InlineData(0, 5, 0, 0, 0, 2)]     // 1.5: halves go to the even neighbour
    [InlineData(0, 25, 0, 0, 0, 8)]    // 7.5
    [InlineData(0, 15, 0, 0, 0, 4)]    // 4.5
    [InlineData(0, 0, 1, 0, 0, 2)]
    [InlineData(0, 0, 0, 1, 0, 4)]
    [InlineData(0, 0, 1, 1, 0, 6)]
    [InlineData(0, 0, 0, 15, 0, 60)]
    [InlineData(0, 0, 0, 16, 0, 63)]   // 64 capped
    [InlineData(0, 0, 0, 0, 1, 63)]    // 100 capped
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, 63)]
    [InlineData(-100, 0, 0, 0, 0, 0)]  // only a tampered counter is negative
    public void The_value_follows_the_counters_at_the_rounding_edges_and_the_cap(int banners, int rectangles, int interstitials, int rewards, int purchases, int value)
    {
        // An interstitial is worth 2 and a rewarded video 4, so one of both gives 6. Rectangles
        // add 0.3 before rounding: 15 make 4.5 and round to 4, 25 make 7.5 and round to 8. The row
        // of int.MaxValue counts must end at the cap and not wrap round.
        var data = new KuvCVCountData
        {
            DispayBanner = banners,
            DispayRectangle = rectangles,
            DispayInterstitial = interstitials,
            DispayReward = rewards,
            Purchase = purchases,
        };
        Assert.Equal(value, KuvCVCalculator.Calc(data));
    }

    [Theory]
    [InlineData(kValueType.DispayBanner, "kuvcorekuvcvcalculatordispaybannercount")]
    [InlineData(kValueType.DispayRectangle, "kuvcorekuvcvcalculatordispayrectanglecount")]
    [InlineData(kValueType.DispayInterstitial, "kuvcorekuvcvcalculatordispayinterstitialcount")]
    [InlineData(kValueType.DispayReward, "kuvcorekuvcvcalculatordispayrewardcount")]
    [InlineData(kValueType.Purchase, "kuvcorekuvcvcalculatorpurchasecount")]
    public void Each_kind_is_counted_in_its_own_key_saved_at_once(kValueType type, string key)
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        // Ads loaded during start-up may have counted already, so the test looks for one more and
        // not for 1.
        var before = g.Pref(key);
        KuvCVController.I.IncrementValueCount(type);
        Assert.Equal(key, KuvCVCounter.GetValueCountPrefsKey(type));
        Assert.Equal(before + 1, g.Pref(key));
        // The file is read while the game runs, so the increment itself has to save.
        Assert.Contains(key, File.ReadAllText(Path.Combine(g.DataDir, Engine.Storage.PreferenceStore.FileName)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_count_that_changes_the_value_is_forwarded_and_announced_and_the_cap_ends_the_events()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        var controller = KuvCVController.I;
        // The expected values build on this one, as start-up can leave the counters above zero.
        var start = controller.GetValue();
        var told = new List<int>();
        controller.DelegateOnUpdateValue += told.Add;
        for (var i = 0; i < 20; i++)
        {
            controller.IncrementValueCount(kValueType.DispayReward);
        }
        // Each rewarded video adds 4 until the cap; later ones change nothing and tell nobody.
        var expected = Enumerable.Range(1, 20).Select(n => Math.Min(63, start + 4 * n)).Distinct().Where(v => v != start).ToList();
        // From a start of 0 the list is 4, 8 and so on to 60, then 63: the sixteenth video would
        // give 64 and is capped. Distinct drops the repeats of 63 from the last four videos, so 20
        // calls lead to 16 announcements.
        Assert.Equal(expected, told);
        var sent = g.Events(AttributionSdk.Channel, "event").Select(e => e["name"]).ToList();
        Assert.Equal(expected.Select(v => "cv_value_" + v), sent);
        var forwarded = g.Events(AttributionSdk.Channel, "conversion_value").Select(e => int.Parse(e["value"]!)).ToList();
        Assert.Equal([start, .. expected], forwarded); // the bridge's start offers the value it begins with
        Assert.Equal(63, g.Scene.Services.Platform.Attribution.Clients.Single().ConversionValue);
    }

    [Fact]
    public void A_count_that_keeps_the_value_forwards_nothing()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        var told = 0;
        KuvCVController.I.DelegateOnUpdateValue += _ => told++;
        // Taken after loading, because the bridge's start already puts events on this channel.
        var before = g.Events(AttributionSdk.Channel).Count;
        KuvCVController.I.IncrementValueCount(kValueType.DispayBanner); // 0.3: still 0
        Assert.Equal(0, told);
        Assert.Equal(before, g.Events(AttributionSdk.Channel).Count);
    }

    [Fact]
    public void The_counters_are_read_back_at_the_next_start()
    {
        var dir = Path.Combine(Path.GetTempPath(), "riddle-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first game must be closed before the next opens the same directory, so the
            // counts can only come from disk.
            using (var g = new GameHarness(dataDir: dir))
            {
                g.RunUntilLoaded();
                KuvCVController.I.IncrementValueCount(kValueType.DispayInterstitial);
                KuvCVController.I.IncrementValueCount(kValueType.DispayInterstitial);
            }
            using var h = new GameHarness(dataDir: dir);
            h.RunUntilLoaded();
            // A lower bound, since counts from elsewhere may add to the two made here. Two
            // interstitials at 2 each account for the 4 below.
            Assert.True(KuvCVController.I.CountData.DispayInterstitial >= 2);
            Assert.True(KuvCVController.I.GetValue() >= 4);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_mediation_services_loads_and_displays_are_counted_once_each_however_often_it_is_hooked()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        g.Host.StepSeconds(1); // the service starts and loads its formats
        // Relies on CountData giving a snapshot: were it the live object, the comparisons with one
        // more at the end could not hold.
        var counts = KuvCVController.I.CountData;
        Assert.True(counts.DispayBanner >= 1, "the banner's load counts");
        Assert.True(counts.DispayRectangle >= 1, "the medium rectangle's load counts");
        // Start-up has hooked the service already. A handler added twice would count one display
        // as two, which the exact +1 checks below would catch.
        KuvCVController.I.SetupMediation(kMediationType.Max); // a second hook adds nothing
        KuvCVController.I.SetupMediation(kMediationType.AdMob);

        var ads = Game.Ads.AdvertisingManager.Instance;
        var service = g.Scene.Services.Platform.Ads;
        // Marks the interstitial ready by hand, so the display does not depend on a load finishing
        // in time; RewardReady does the same for the video.
        service.SetReady(AdFormat.Interstitial, ads.Max.AOSInterstitialAdUnitId, true);
        ads.ShowInterstitial();
        // Gives the display time to be reported before the next ad is shown.
        g.Host.StepSeconds(0.5);
        ads.RewardReady = true;
        ads.ShowReward(() => { });
        g.Host.StepSeconds(1);

        var after = KuvCVController.I.CountData;
        Assert.Equal(counts.DispayInterstitial + 1, after.DispayInterstitial);
        Assert.Equal(counts.DispayReward + 1, after.DispayReward);
        // The count in memory and the stored one must agree after a display that came through the
        // service.
        Assert.Equal(after.DispayInterstitial, g.Pref(KuvCVCounter.GetValueCountPrefsKey(kValueType.DispayInterstitial)));
    }
}
