using Engine.Raylib.Tests.Drawing;
using Game.Modes.Riddle;
using Game.Modes.Story;
using Game.Scenes;
using static Game.Harness.GamePaths;

namespace Engine.Raylib.Tests.Screenshots;

/// <summary>The review hub's screenshots: the add-on chat story at its question, and a chat riddle's bubbles.</summary>
[Collection(WindowCollection.Name)]
[Trait(Shots.Trait, "hub-review")]
public class HubReviewShots(WindowFixture window)
{
    // The hub's start, then three taps: Mina's message, the desk photo, the question with its choices.
    [WindowFact]
    public void Story()
    {
        using var game = Shots.Watched(window, HubVariant.Review.Name);
        game.Scene.Services.Preferences.SetInt(VovezPlayLayer.PlayTutorialKey, 1);
        game.RunUntilLoaded();
        game.Host.RunUntil(() => game.CurrentScreen == nameof(VovezTopLayer) && !game.Switching, 60 * 20, "the hub's top");
        game.Host.StepSeconds(0.5);
        game.TapAndWait(ScreenPath(nameof(VovezTopLayer), VovezTopLayer.Names.BtnStart), nameof(AddModeLineChat));
        for (var i = 0; i < 3; i++)
        {
            game.Host.TapCanvas(LinePlayLayer.ProgressStrip);
        }
        game.Host.StepSeconds(0.3);
        game.Keep("hub-review-story");
    }

    // Stage 1's chat riddle: the door opened and every bubble shown, the question button under them.
    [WindowFact]
    public void Riddle()
    {
        using var game = Shots.Watched(window, HubVariant.Review.Name);
        game.EnterAt(nameof(VovezStageSelectLayer), 0, -1);
        game.Host.Step();
        game.Layers.PreInitialize(nameof(ChatPlayLayer));
        game.Layers.SetLayer(nameof(ChatPlayLayer));
        game.Host.Step();
        game.Host.Tap(ScreenPath(nameof(ChatPlayLayer), ChatPlayLayer.Names.Case));
        for (var i = 0; i < 3; i++)
        {
            game.Host.TapCanvas(new System.Numerics.Vector2(0, -300));
        }
        game.Host.StepSeconds(0.3);
        game.Keep("hub-review-riddle");
    }
}
