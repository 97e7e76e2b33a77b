using Engine.Raylib.Tests.Drawing;
using Game.Modes.Aha;
using Game.Scenes;

namespace Engine.Raylib.Tests.Screenshots;

/// <summary>The change-spotting scene's screenshots: its title, and the first section mid-fade with the countdown running.</summary>
[Collection(WindowCollection.Name)]
[Trait(Shots.Trait, AhaScene.Name)]
public class AhaShots(WindowFixture window)
{
    [WindowFact]
    public void Top()
    {
        using var game = Shots.Watched(window, AhaScene.Name);
        game.Mode.EnterTop();
        game.Host.StepSeconds(0.5);
        game.Keep("aha-top");
    }

    // Started from the title: six seconds in, the after picture is under half way in and the green bar still shows.
    [WindowFact]
    public void MidFade()
    {
        using var game = Shots.Watched(window, AhaScene.Name);
        game.Mode.EnterTop();
        game.Mode.EnterPlayFromTop();
        var play = game.Screen<AhaPlayLayer>();
        game.Host.RunUntil(() => play.Countdown.Frames <= 330, 700, "six seconds of the countdown");
        game.Keep("aha-fade");
    }
}
