/*
 * Draws capsules in the prize scene and keeps frames of the draw, the capsule in motion, the
 * reveal and the collection. A draw runs from the play screen to the reveal, then to the result,
 * which leads either back to play or on to the collection. Reveal and Press each make one such
 * move and then let the new screen settle, so they need the starting screen to be up already.
 */
using Engine.Raylib.Tests.Drawing;
using Game.Modes.Prize;
using Game.Scenes;
using static Game.Harness.GamePaths;

namespace Engine.Raylib.Tests.Screenshots;

/// <summary>The prize scene's screenshots: the capsule in the middle of its bounce, the reveal, and the collection after a series.</summary>
[Collection(WindowCollection.Name)]
[Trait(Shots.Trait, PrizeScene.Name)]
public class PrizeShots(WindowFixture window)
{
    private static void Reveal(GameInWindow game)
    {
        game.Host.Tap(ScreenPath(nameof(GachaPlayLayer), GachaPlayLayer.Names.Touchscreen));
        game.WaitForScreen(nameof(GachaNextLayer));
        game.Host.StepSeconds(1.2);
    }

    private static void Press(GameInWindow game, string screen, string child, string then)
    {
        game.Host.Tap(ScreenPath(screen, child));
        game.WaitForScreen(then);
        game.Host.StepSeconds(0.5);
    }

    [WindowFact]
    public void CapsuleAndReveal()
    {
        // The sample content without ad covers keeps interstitials and trap overlays off the
        // screens this test walks through.
        using var game = Shots.Watched(window, PrizeScene.Name, Shots.SampleWithoutAdCovers(PrizeScene.Name));
        game.RunUntilLoaded();
        game.WaitForScreen(nameof(GachaPlayLayer));
        game.Host.StepSeconds(0.5);
        game.Keep("prize-draw");
        // Tapped here and not through Reveal, because a frame is needed between the tap and the
        // reveal screen.
        game.Host.Tap(ScreenPath(nameof(GachaPlayLayer), GachaPlayLayer.Names.Touchscreen));
        // 2 s of the arm, then the capsule's drop, roll and growth: at 3.75 s it bounces in the middle.
        game.Host.StepSeconds(3.75);
        game.Keep("prize-capsule");
        game.WaitForScreen(nameof(GachaNextLayer));
        game.Host.StepSeconds(1.2);
        game.Keep("prize-reveal");
    }

    [WindowFact]
    public void Collection()
    {
        using var game = Shots.Watched(window, PrizeScene.Name, Shots.SampleWithoutAdCovers(PrizeScene.Name));
        game.RunUntilLoaded();
        game.WaitForScreen(nameof(GachaPlayLayer));
        game.Host.StepSeconds(0.5);
        for (var k = 0; k < 3; k++)
        {
            Reveal(game);
            Press(game, nameof(GachaNextLayer), GachaNextLayer.Names.BtnNext, nameof(GachaResultLayer));
            // The first two passes (k = 0 and 1) return to the play screen for another draw; the
            // third stays on the result, whose collection button is pressed next.
            if (k < 2)
            {
                Press(game, nameof(GachaResultLayer), GachaResultLayer.Names.BtnNext, nameof(GachaPlayLayer));
            }
        }
        Press(game, nameof(GachaResultLayer), GachaResultLayer.Names.BtnColect, nameof(GachaStageSelectLayer));
        game.Keep("prize-collection");
    }
}
