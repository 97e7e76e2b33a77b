using Game.Modes.Riddle;
using Game.Services;
using Game.Tests.Support;
using static Game.GameManager;

namespace Game.Tests.List;

/// <summary>How long the top screen's start guard holds: from the tap until the top screen is left.</summary>
public class StartGuardTests
{
    private const string Start = LayersPath + nameof(VovezTopLayer) + "/" + VovezTopLayer.Names.BtnStart;

    [Fact]
    public void A_second_press_that_began_before_the_cross_fade_and_ends_during_it_starts_no_second_play()
    {
        using var g = new GameHarness();
        g.Scene.Services.Preferences.SetInt(VovezPlayLayer.PlayTutorialKey, 1);
        g.Mode.EnterTop();
        var at = g.Scene.Services.Screen.CanvasToScreen(new System.Numerics.Vector2(0, -120));
        Assert.Equal(Start, g.Host.HitTest(at)?.Path);
        var entries = g.Entries("VovezPlayLayer");

        g.Host.Tap(Start);
        g.Host.Press(at); // still inside the 0.1 s before the cross-fade
        g.Host.StepSeconds(0.2); // the panel is fading in now
        Assert.True(g.Switching);
        g.Host.Release();
        g.WaitForScreen("VovezPlayLayer");
        g.Host.StepSeconds(2);

        Assert.Equal(1, g.Entries("VovezPlayLayer") - entries);
        Assert.Single(AnalyticsManager.Instance.Checks, c => c.Type == AnalyticsManager.AnalyticsType.Play);
    }

    [Fact]
    public void A_start_towards_a_screen_the_scene_lacks_leaves_the_top_screen_to_the_player()
    {
        using var g = new GameHarness(review: 1);
        g.Game._addMode = AddMode.TextStory; // the hub registers no such screen
        g.Mode.EnterTop();

        g.Host.Tap(Start);
        g.Host.StepSeconds(1);

        Assert.Equal("VovezTopLayer", g.Layers.LayerNanme);
        Assert.False(g.Top().IsStarting);
    }
}
