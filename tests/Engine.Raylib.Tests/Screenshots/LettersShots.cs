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
    public void Top() => Shots.KeepTop(window, LettersScene.Name, "letters-top");

    // Start, the question closed, the title sequence over, back to the list.
    [WindowFact]
    public void List() => Shots.KeepListAfterPlay(window, LettersScene.Name, MojiireLayer.Names.BtnBack, "letters-list");

    // Start, the question closed, the title sequence over, two of the word's three letters tapped.
    [WindowFact]
    public void Play()
    {
        using var game = Shots.Watched(window, LettersScene.Name);
        game.StartPlay();
        game.KeepSpelt("りん", "letters-play");
    }
}
