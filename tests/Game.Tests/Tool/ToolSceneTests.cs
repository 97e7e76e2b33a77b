using Game.Modes.Tool;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Tool;

/// <summary>The tool scene's switches as it ships, each changed to show what it does.</summary>
public class ToolSceneTests
{
    // The prologue: the first launch with the switch goes there and marks it opened; without the switch, or once
    // opened, the splash hands over to the title screen.
    [Theory]
    [InlineData(true, true, nameof(ToolPrologueLayer))]
    [InlineData(true, false, nameof(ToolTopLayer))]
    [InlineData(false, true, nameof(ToolTopLayer))]
    public void The_splash_leads_to_the_prologue_once_with_its_switch(bool usePrologue, bool firstLaunch, string expected)
    {
        using var g = ToolPlay.Tool(firstLaunch: firstLaunch);
        g.Scene.FindPath("Managers/" + nameof(ToolManager))!.GetComponent<ToolManager>()!.usePrologue = usePrologue;
        g.RunUntilLoaded();
        g.WaitForScreen(expected);
        Assert.Equal(usePrologue && firstLaunch ? 1 : firstLaunch ? 0 : 1, g.Pref(ToolManager.OpenedPrologueKey));
    }

    // The class is named when the rank starts (the scene counts class points): the start's 60 points are the second class.
    [Fact]
    public void The_class_is_named_at_the_start()
    {
        using var g = ToolPlay.Tool();
        g.Mode.EnterTop();
        Assert.True(ToolManager.Instance.EnableClassPoint);
        Assert.Equal(ToolScene.Classes.Names[1], ToolManager.Instance.NowClass);
        Assert.Equal(60, g.Pref("ClassPoint"));
    }

    // The clear particle plays with the switch, 0.1 s after the clear screen's entry.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_clear_screen_plays_the_particle_with_its_switch(bool useParticle)
    {
        using var g = ToolPlay.Tool();
        g.Mode.EnterTop();
        ToolManager.Instance.useParticle = useParticle;
        g.EnterAt(nameof(ToolClearLayer), 0, 0);
        Assert.Equal(useParticle, g.Scene.Scheduler.Pending.Any(p => p.Method == nameof(ToolClearLayer.PlayClearParticle)));
    }

    // The shipped scene: its switches as it is played, and no scene fault.
    [Fact]
    public void The_shipped_scene_keeps_its_switches()
    {
        using var g = ToolPlay.Tool();
        g.Mode.EnterTop();
        var tool = ToolManager.Instance;
        Assert.Equal((true, true, true, true, false, false), (tool.usePrologue, tool.useTitle, tool.useAnswerLocation, tool.useParticle, tool.useCushionLayer, tool.useJetCrayon));
        Assert.True(g.Screen<ToolNextLayer>()._useResult);
        Assert.False(g.Screen<ToolStageSelectLayer>()._useRestartDialog);
        Assert.False(g.Game.isDebugMode);
        Assert.Empty(Framework.SceneCheck.Run(g.Scene));
    }
}
