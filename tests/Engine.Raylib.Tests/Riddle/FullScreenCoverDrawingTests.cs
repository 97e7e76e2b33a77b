using Engine.Platform.Ads;
using Engine.Raylib.Tests.Drawing;
using Game;
using Game.Ads;
using Game.Framework;
using Game.Modes.Riddle;

namespace Engine.Raylib.Tests.Riddle;

/// <summary>
/// The test interstitial and the test answer video over the hub's retry screen in the real window: their covers
/// are opaque, so the frame is the same whatever lies under them ("もう一度挑戦しますか？" and the buttons included).
/// </summary>
[Collection(WindowCollection.Name)]
public class FullScreenCoverDrawingTests(WindowFixture window)
{
    [WindowFact]
    public void Nothing_of_the_retry_screen_shows_through_the_answer_video() => NothingShowsThrough(AdFormat.Rewarded);

    [WindowFact]
    public void Nothing_of_the_retry_screen_shows_through_an_interstitial() => NothingShowsThrough(AdFormat.Interstitial);

    private void NothingShowsThrough(AdFormat format)
    {
        using var hub = new GameInWindow(window);
        var scene = hub.Scene;
        hub.WaitForScreen(nameof(VovezTopLayer));
        hub.Host.Step(60); // the mediation service has loaded its first interstitial and video
        var ads = scene.Services.Platform.Ads;
        ads.Settings.Autoplay = AdAutoplay.Manual;
        var game = GameManager.Instance;
        game.CurrentSection = 1;
        game.FirstCheck["0_1"] = false;
        LayerManager.Instance.SetLayer(nameof(VovezRetryLayer));
        hub.Host.Step(10);
        if (format == AdFormat.Rewarded)
        {
            Assert.True(AdvertisingManager.Instance.Max.ShowRewardedAd());
        }
        else
        {
            AdvertisingManager.Instance.Max.ShowInterstitial();
        }
        hub.Host.RunUntil(() => ads.FullScreen?.Format == format, 900, "the full-screen ad");
        hub.Host.Step(5);

        var over = hub.Draw();
        scene.FindPath("Canvas/Layers")!.SetActive(false); // the screens gone from under it, in the same frame
        var bare = hub.Draw();

        var differ = 0;
        for (var y = 0; y < over.Frame.Height; y++)
        {
            for (var x = 0; x < over.Frame.Width; x++)
            {
                var (r1, g1, b1, _) = over.Frame.Pixel(x, y);
                var (r2, g2, b2, _) = bare.Frame.Pixel(x, y);
                if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 3)
                {
                    differ++;
                }
            }
        }
        Assert.True(differ == 0, $"{differ} pixels of the retry screen show through the {format} ad");
    }
}
