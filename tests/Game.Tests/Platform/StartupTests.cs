/*
 * Starts the game on the harness and checks, from the recorded platform events, the log and the
 * preferences, how start-up brings in the social, attribution and advertising SDKs. A test loads
 * the content first, then calls a singleton such as ATTZelManager or KuvCVController directly and
 * reads the effect back from the harness's events. The install test also needs a data folder that
 * outlives one harness, because what a later launch reports depends on a key left by the first.
 */
using Engine.Platform;
using Engine.Platform.Sdk;
using Game.Ads;
using Game.Services;
using Game.Tests.Support;
using Kuv.Core.Bridge;
using Kuv.Core.ConversionValue;
using static Kuv.Core.ConversionValue.KuvCVDefine;

namespace Game.Tests.Platform;

public class StartupTests
{
    /// <summary>
    /// Builds a path without creating the folder. The GUID keeps cases from finding each other's
    /// preferences, which would turn a first launch into a later one.
    /// </summary>
    private static string NewDir() => Path.Combine(Path.GetTempPath(), "riddle-test-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Start_up_writes_the_social_attribution_and_advertising_set_up_in_that_order_once_the_content_is_there()
    {
        using var g = new GameHarness();
        g.Host.Step();
        Assert.DoesNotContain(g.Scene.Services.Platform.Events.ReadAll(), e => e.Channel is SocialSdk.Channel or AttributionSdk.Channel or ATTZelManager.AdvertisingChannel);
        g.RunUntilLoaded();
        Assert.True(AdvertisingManager.Instance.IsSetUp); // the last step of the start-up, in the step that loaded the content
        // The social SDK answers after the step that loaded the content, so its last two events
        // are missing if the list is read at once.
        g.Host.StepSeconds(0.5);

        var lines = g.Scene.Services.Platform.Events.ReadAll()
            .Where(e => e.Channel is SocialSdk.Channel or AttributionSdk.Channel or ATTZelManager.AdvertisingChannel)
            .Select(e => e.Channel + " " + e.Name).ToList();
        // Comparing six lines fixes the order and lets later events follow; the single set_up
        // check below covers the whole list.
        Assert.Equal(
            ["social init", "attribution connect", "attribution conversion_value", "advertising set_up", "social init_complete", "social activate_app"],
            lines.Take(6));
        Assert.Single(lines, l => l == "advertising set_up");
        Assert.True(g.Scene.Services.Platform.Ads.IsStarted);
        Assert.True(g.Scene.Log.Contains("### Init Tenjin"));
        Assert.True(g.Scene.Log.Contains("### Init Advertising"));
    }

    [Fact]
    public void The_ad_networks_are_set_up_once_whatever_runs_the_start_up_again()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        g.Host.Step(); // the social SDK reports its start in the next step
        ATTZelManager.Instance.InitAdvertising(); // the consent flow ends in the same start-up
        g.Host.StepSeconds(0.5);
        Assert.Equal(2, g.Events(ATTZelManager.AdvertisingChannel).Count);
        Assert.Equal(1, g.Scene.Log.Entries.Count(e => e.Message == "### MAX === On Sdk Initialized Event"));
        Assert.Equal(2, g.Events(SocialSdk.Channel, "activate_app").Count); // already initialised: activated at once
        // The second start-up adds an activate_app but no init, so the SDK's initialised state
        // decides which of the two is sent.
        Assert.Single(g.Events(SocialSdk.Channel, "init"));
    }

    // Launch kind -> conversion values reported, "can_send_tenjin_event" afterwards
    [Theory]
    [InlineData("first", true, 1)]
    [InlineData("later with the key", true, 1)]
    [InlineData("later without the key", false, 0)]
    public void An_install_reports_conversion_values_when_its_first_launch_said_so(string launch, bool reports, int key)
    {
        var dir = NewDir();
        try
        {
            // Both later launches need a complete earlier session in the same folder. Its harness
            // is disposed at the end of this block, before the second one opens the folder.
            if (launch != "first")
            {
                using var first = new GameHarness(dataDir: dir);
                first.RunUntilLoaded();
                if (launch == "later without the key")
                {
                    first.Scene.Services.Preferences.DeleteKey(ATTZelManager.CanSendTenjinEventKey);
                }
            }
            using var g = new GameHarness(dataDir: dir);
            g.RunUntilLoaded();
            Assert.Equal(launch == "first", g.Game.IsFirstOpen);
            Assert.Equal(key, g.Pref(ATTZelManager.CanSendTenjinEventKey));
            var bridge = KuvTenjin.I;
            Assert.True(bridge.IsInit); // initialised either way
            Assert.Equal(reports, bridge.EnableUpdateConversionValue);

            // Start-up itself reports a conversion value, so the check below compares the growth
            // from here: one more when reporting is on, none when it is off.
            var before = g.Events(AttributionSdk.Channel, "conversion_value").Count;
            KuvCVController.I.IncrementValueCount(kValueType.DispayReward);
            Assert.Equal(reports ? 1 : 0, g.Events(AttributionSdk.Channel, "event").Count(e => e["name"]!.StartsWith("cv_value_", StringComparison.Ordinal)));
            Assert.Equal(before + (reports ? 1 : 0), g.Events(AttributionSdk.Channel, "conversion_value").Count);
            // The counters run all the same.
            Assert.True(KuvCVController.I.CountData.DispayReward >= 1);
        }
        finally
        {
            // The harness is declared inside the try, so it is disposed before this delete runs.
            Directory.Delete(dir, true);
        }
    }

    [Theory]
    [InlineData(TrackingStatus.Authorized, true)]
    [InlineData(TrackingStatus.Denied, false)]
    [InlineData(TrackingStatus.NotDetermined, false)]
    public void The_conversion_value_event_goes_out_only_while_tracking_is_authorised(TrackingStatus status, bool sent)
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        // Set after loading, so the status that counts is the one at the time of the call. The
        // value 12 becomes part of the event name, cv_value_12.
        g.Scene.Services.Platform.Tracking.Status = status;
        ATTZelManager.Instance.OnUpdateConversionValue(12);
        Assert.Equal(sent, g.Events(AttributionSdk.Channel, "event").Any(e => e["name"] == "cv_value_12"));
    }
}
