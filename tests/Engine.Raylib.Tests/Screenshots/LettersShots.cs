using Engine.Raylib.Tests.Drawing;
using Game.Modes.Letters;
using Game.Scenes;

namespace Engine.Raylib.Tests.Screenshots;

/// <summary>The letters scene's screenshots.</summary>
[Collection(WindowCollection.Name)]
[Trait(Shots.Trait, LettersScene.Name)]
public class LettersShots(WindowFixture window)
{
    [WindowFact]
    public void Top()
    {
        using var game = Shots.Watched(window, LettersScene.Name);
        game.Mode.EnterTop();
        game.Host.StepSeconds(1);
        game.Keep("letters-top");
    }

    // Start, the question closed, the title sequence over, back to the list.
    [WindowFact]
    public void List()
    {
        using var game = Shots.Watched(window, LettersScene.Name);
        game.StartPlay();
        game.TapAndWait(game.Mode.PlayChild(MojiireLayer.Names.BtnBack), game.Mode.ListScreen, 600);
        game.Host.StepSeconds(0.5);
        game.Keep("letters-list");
    }

    // Start, the question closed, the title sequence over, two of the word's three letters tapped.
    [WindowFact]
    public void Play()
    {
        using var game = Shots.Watched(window, LettersScene.Name);
        game.StartPlay();
        game.Mode.Spell("りん");
        game.Host.StepSeconds(0.5);
        Assert.Equal("りん", game.Screen<MojiireLayer>().Letters.Word);
        game.Keep("letters-play");
    }
}
