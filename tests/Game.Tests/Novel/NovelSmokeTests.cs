/*
 * Loads the novel scene, enters play with (0, 1) and steps three seconds, so an exception in those
 * frames fails.
 */
using Game.Modes.Novel;
using Game.Tests.Support;

namespace Game.Tests.Novel;

public class NovelSmokeTests
{
    [Fact]
    public void Smoke()
    {
        using var g = ModeScreens.Scene(Game.Scenes.NovelScene.Name);
        g.RunUntilLoaded();
        g.Mode.EnterPlay(0, 1);
        Assert.Equal(nameof(NovelQuizLayer), g.CurrentScreen);
        g.Host.StepSeconds(3);
    }
}
