/*
 * Checks in a real window that the rewarded video covers the retry screen and that closing it
 * early leaves the player there. The test sets up the game state, enters the retry layer, accepts
 * the answer offer and counts pixels in three regions of the video's frame. It then taps the close
 * button and checks the ad state, the current layer and one background pixel.
 */
using System.Numerics;
using Engine.Core;
using Engine.Platform.Ads;
using Engine.Raylib.Tests.Drawing;
using Game;
using Game.Framework;
using Game.Modes.Riddle;

namespace Engine.Raylib.Tests.Riddle;

/// <summary>The answer video of the retry screen as a person meets it in the window: the test video panel and its close button.</summary>
[Collection(WindowCollection.Name)]
public class RewardedDrawingTests(WindowFixture window)
{
    [WindowFact]
    public void The_answer_video_covers_the_retry_screen_with_its_countdown_and_closing_it_early_grants_nothing()
    {
        using var hub = new GameInWindow(window);
        var scene = hub.Scene;
        hub.WaitForScreen(nameof(VovezTopLayer));
        hub.Host.Step(60);
        var ads = scene.Services.Platform.Ads;
        // Set before the offer is accepted, so the video opened below runs under this setting.
        ads.Settings.Autoplay = AdAutoplay.Manual;
        var game = GameManager.Instance;
        game.CurrentSection = 1;
        game.FirstCheck["0_1"] = false;
        LayerManager.Instance.SetLayer("VovezRetryLayer");
        hub.Host.Step(10);

        hub.Host.TapCanvas(hub.Centre("Canvas/Layers/VovezRetryLayer/btn_answer"));
        // The panel is expected to exist even while hidden, so its active flag, not its presence,
        // tells that the offer is open.
        hub.Host.RunUntil(() => scene.FindPath("Canvas/PlatformOverlay/NativeDialog/Panel")!.ActiveSelf, 900, "the answer offer");
        hub.Host.TapCanvas(hub.Centre("Canvas/PlatformOverlay/NativeDialog/Panel/plate/btn_decide"));
        hub.Host.RunUntil(() => ads.FullScreen is { Format: AdFormat.Rewarded }, 900, "the answer video");
        hub.Host.Step(30);

        var video = hub.Draw();
        var dark = video.Count(new Rect(-375, 300, 750, 200), (r, g, b) => r < 40 && g < 40 && b < 50);
        Assert.True(dark.Inside > 30000, $"the video's backdrop covers the retry screen: {dark.Inside}");
        var countdown = video.Count(new Rect(-350, -30, 700, 120), (r, g, b) => r > 220 && g > 220 && b > 220);
        Assert.True(countdown.Inside > 300, $"the countdown's white text: {countdown.Inside}");
        var close = video.Count(new Rect(240, 545, 120, 90), (r, g, b) => r > 200 && g > 200 && b > 200);
        Assert.True(close.Inside > 2000, $"the close button's plate: {close.Inside}");

        hub.Host.TapCanvas(hub.Centre("Canvas/PlatformOverlay/Ads/FullScreen/btn_close")); // before the countdown ends
        hub.Host.Step(60);
        Assert.Null(ads.FullScreen);
        Assert.Equal("VovezRetryLayer", LayerManager.Instance.LayerNanme);
        var after = hub.Draw();
        var bg = Game.Kits.Ui.Theme.Standard.MissBackground;
        // The point (0, 400) lies inside the band from y 300 to 500 that was counted as dark, so
        // finding the miss background there shows that the backdrop has gone.
        Assert.True(Shot.Near(after.At(0, 400), ((int)(bg.R * 255), (int)(bg.G * 255), (int)(bg.B * 255))), "the retry screen is back");
    }
}
