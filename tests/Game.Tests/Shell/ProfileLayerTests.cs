/*
 * Drives the profile screen through the test harness: it is opened after the top screen, its
 * scroll rows and footer are checked, and a tap on the back button must make the earlier screen
 * active again.
 */
using Engine.UI;
using Game.Kits.Screens;
using Game.Modes.Riddle;
using Game.Tests.Support;

namespace Game.Tests.Shell;

public class ProfileLayerTests
{
    private const string Path = LayersPath + nameof(ProfileLayer);

    [Fact]
    public void The_profile_shows_its_rows_and_footer_and_its_back_button_returns_to_the_screen_before()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        // Set first so that the back button has a known screen to return to.
        g.Layers.SetLayer("VovezTopLayer");
        g.Layers.SetLayer("ProfileLayer");
        g.Host.StepSeconds(0.2);
        var profile = g.Layer<ProfileLayer>("ProfileLayer");

        var content = g.Obj(Path + "/" + ProfileLayer.CANVAS_SCROLLVIEW_PATH.TrimEnd('/'));
        Assert.Same(content.Transform, profile._contentRectTransform);
        Assert.Equal(4, content.Children.Count);
        var viewport = g.Obj(Path + "/ScrollView/Viewport").Transform.Rect;
        foreach (var row in content.Children)
        {
            Assert.False(string.IsNullOrEmpty(row.Find("title")!.GetComponent<Text>()!.Content));
            // Only the row's own origin is tested, so a row whose edges stick out of the viewport
            // still passes.
            var centre = row.Transform.LocalToWorld(System.Numerics.Vector2.Zero);
            Assert.True(g.Obj(Path + "/ScrollView/Viewport").Transform.ContainsWorldPoint(centre), $"{row.Name} lies outside the viewport {viewport}");
        }
        Assert.NotNull(profile.Listitem);
        Assert.Equal("© なぞときパズル", profile._footerText!.Content);

        g.Host.Tap(Path + "/btn_back");
        Assert.Equal("VovezTopLayer", g.Layers.LayerNanme);
        Assert.False(g.Obj(Path).ActiveSelf);
        Assert.True(g.Obj(LayersPath + nameof(VovezTopLayer)).ActiveSelf);
    }
}
