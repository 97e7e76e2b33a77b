using Engine.Core;
using Engine.Raylib.Tests.Drawing;
using Game.Ads;
using Game.Framework;

namespace Engine.Raylib.Tests.Riddle;

/// <summary>The test advertisements of the mediation stand-in, drawn in the real window over the hub.</summary>
[Collection(WindowCollection.Name)]
public class AdDrawingTests(WindowFixture window)
{
    [WindowFact]
    public void The_bottom_banner_and_an_interstitial_over_the_top_screen_are_drawn_as_test_ads()
    {
        using var hub = new GameInWindow(window);
        var scene = hub.Scene;
        hub.Host.RunUntil(() => LayerManager.Exists && LayerManager.Instance.LayerNanme == "VovezTopLayer", 900, "the top screen");
        hub.Host.Step(60);

        // The banner strip along the bottom: the stand-in's light yellow plate with dark text.
        var banner = hub.Draw();
        var plate = banner.Count(new Rect(-375, -667, 750, 100), (r, g, b) => r > 230 && g > 210 && b > 120 && b < 190);
        Assert.True(plate.Inside > 20000, $"banner plate pixels: {plate.Inside}");
        var text = banner.Count(new Rect(-300, -650, 600, 70), (r, g, b) => r < 80 && g < 80 && b < 90);
        Assert.True(text.Inside > 300, $"banner text pixels: {text.Inside}");

        // A person watches it (the stand-in's manual mode keeps it up); it shows once one has loaded.
        scene.Services.Platform.Ads.Settings.Autoplay = Engine.Platform.Ads.AdAutoplay.Manual;
        for (var i = 0; i < 240 && scene.Services.Platform.Ads.FullScreen is null; i++)
        {
            AdvertisingManager.Instance.ShowInterstitial();
            hub.Host.Step(5);
        }
        Assert.NotNull(scene.Services.Platform.Ads.FullScreen);
        hub.Host.Step(10);
        var full = hub.Draw();
        var dark = full.Count(new Rect(-375, 300, 750, 200), (r, g, b) => r < 40 && g < 40 && b < 50);
        Assert.True(dark.Inside > 30000, $"the interstitial's backdrop covers the screen: {dark.Inside}");
        var title = full.Count(new Rect(-350, 100, 700, 200), (r, g, b) => r > 220 && g > 220 && b > 220);
        Assert.True(title.Inside > 500, $"the interstitial's white title: {title.Inside}");
    }
}
