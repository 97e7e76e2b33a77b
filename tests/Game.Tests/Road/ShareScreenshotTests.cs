using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Modes.Riddle;
using Game.Services;
using Game.Tests.Support;

namespace Game.Tests.Road;

/// <summary>Sharing with a screenshot is an after-screen's trait: its entry captures the screen, and its share attaches that picture.</summary>
public class ShareScreenshotTests
{
    /// <summary>An after-screen of a mode whose share attaches the screenshot of its entry.</summary>
    public sealed class PictureShareLayer : AfterScreen
    {
        protected override ModeRoad Road => HubRoad.Road;

        protected override bool SharesScreenshot => true;

        public override void Initialize()
        {
            base.Initialize();
            _shareText = "見て！";
        }
    }

    /// <summary>An after-screen without the trait.</summary>
    public sealed class TextShareLayer : AfterScreen
    {
        protected override ModeRoad Road => HubRoad.Road;

        public override void Initialize()
        {
            base.Initialize();
            _shareText = "見て！";
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_entry_of_a_screen_that_shares_its_screenshot_captures_it_and_its_share_attaches_it(bool trait)
    {
        using var g = new GameHarness();
        AfterScreen screen = trait ? g.AddScreen<PictureShareLayer>() : g.AddScreen<TextShareLayer>();
        g.RunUntilLoaded();
        var picture = System.IO.Path.Combine(g.DataDir, ModelManager.ScreenShotFileName);
        Assert.False(File.Exists(picture));

        g.EnterAt(screen.GameObject.Name, 0, 0);
        g.Host.Step(2); // the capture is the frame the entry drew
        Assert.Equal(trait, File.Exists(picture));
        screen.OnPointerClickBtnShare();
        g.Host.StepSeconds(1.05);

        var share = Assert.Single(g.SharesOpened());
        Assert.Equal("見て！", share["text"]);
        Assert.Equal(trait ? picture : "", share["image"]);
    }
}
