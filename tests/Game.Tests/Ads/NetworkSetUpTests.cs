using Engine.Platform;
using Game.Ads;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Ads;

/// <summary>
/// The rectangle networks that the start-up sets up against the ones the draws can pick: every scene's sample sets
/// them up alike, and a network a draw can pick that was not set up is named once at start-up.
/// </summary>
public class NetworkSetUpTests
{
    private const string NotSetUp = "which was not set up";

    public static TheoryData<string> Scenes() => new(SceneCatalog.Standard.Names);

    /// <summary>Each scene's own sample: no network left out, and trap overlays and bottom rectangles show test rectangles.</summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_scenes_sample_shares_its_rectangles_among_networks_that_are_set_up(string scene)
    {
        using var g = new GameHarness(scene: scene);
        AdsFixture.StartAds(g);
        Assert.DoesNotContain(g.Scene.Log.Entries, e => e.Message.Contains(NotSetUp, StringComparison.Ordinal));
        var ads = AdvertisingManager.Instance;
        var drawn = new HashSet<int>();
        for (var i = 0; i < 8; i++)
        {
            ads.ShowTrapRectangle();
            g.Host.RunUntil(() => AdsFixture.TrapOverlay() is not null, 600, "the trap overlay");
            g.Host.Step(2);
            drawn.Add(ads.CurrentTrapRectangle);
            Assert.NotEqual("", AdsFixture.RectanglesOnScreen(g, middle: true));
            g.CloseTrapOverlay();
            g.Host.StepSeconds(3.1); // a view found not loaded is loaded again 3 s later

            ads.ShowRectangle(); // as the questionnaire does for each question
            g.Host.StepSeconds(0.3);
            Assert.NotEqual("", AdsFixture.RectanglesOnScreen(g));
            ads.HideRectangle();
            g.Host.StepSeconds(3.1);
        }
        Assert.True(drawn.Count > 1, "the draws share the trap among networks: " + string.Join(",", drawn));
    }

    /// <summary>Shares, the device language, and the warning the start-up writes ("" for none).</summary>
    [Theory]
    [InlineData("", DeviceLanguage.Japanese, "### bottom and trap rectangle draws can pick AdMob, " + NotSetUp)]
    [InlineData("RectangleOn=0", DeviceLanguage.Japanese, "### trap rectangle draws can pick AdMob, " + NotSetUp)]
    [InlineData("RectangleOn=0 TrapOn=0", DeviceLanguage.Japanese, "")]
    [InlineData("AdmobRatio=100", DeviceLanguage.Japanese, "")]
    [InlineData("AdgRatio=50 TrapAdgRatio=100", DeviceLanguage.English, "### bottom and trap rectangle draws can pick AdMob, " + NotSetUp)]
    [InlineData("AdgRatio=100 TrapAdgRatio=100", DeviceLanguage.Japanese, "")]
    public void A_network_the_draws_can_pick_but_the_start_up_did_not_set_up_is_named_once(string fields, DeviceLanguage language, string warning)
    {
        using var g = AdsFixture.Game(fields, language);
        g.Host.StepSeconds(2);
        var lines = g.Scene.Log.Entries.Where(e => e.Message.Contains(NotSetUp, StringComparison.Ordinal)).ToList();
        if (warning.Length == 0)
        {
            Assert.Empty(lines);
            return;
        }
        var line = Assert.Single(lines);
        Assert.Equal(Engine.Diagnostics.LogLevel.Warning, line.Level);
        Assert.StartsWith(warning, line.Message, StringComparison.Ordinal);
    }
}
