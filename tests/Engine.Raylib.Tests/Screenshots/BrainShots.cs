using Engine.Raylib.Tests.Drawing;
using Game.Harness;
using Game.Modes.Brain;
using Game.Scenes;
using static Game.Harness.GamePaths;

namespace Engine.Raylib.Tests.Screenshots;

/// <summary>The brain scene's screenshots: the list, the picture choice, a panel game mid-flash, the keypad and the cards.</summary>
[Collection(WindowCollection.Name)]
[Trait(Shots.Trait, BrainScene.Name)]
public class BrainShots(WindowFixture window)
{
    // The list as the scene opens on it.
    [WindowFact]
    public void List()
    {
        using var game = Shots.Watched(window, BrainScene.Name);
        game.Settle(nameof(IQStageSelectLayer));
        game.Host.StepSeconds(1);
        game.Keep("brain-list");
    }

    private static T FromRow<T>(GameInWindow game, int stage) where T : IQPlayLayerBase
    {
        game.Settle(nameof(IQStageSelectLayer));
        game.Host.StepSeconds(0.5);
        game.TapAndWait(ScreenPath(nameof(IQStageSelectLayer), IQStageSelectLayer.RowPath(stage)), typeof(T).Name, 600);
        return game.Layer<T>(typeof(T).Name);
    }

    // Stage 1's picture choice, open for the tap.
    [WindowFact]
    public void PictureChoice()
    {
        using var game = Shots.Watched(window, BrainScene.Name);
        var play = FromRow<IQSeikaiPlayLayer>(game, 0);
        game.Host.RunUntil(() => play._isPlaying, 600, "answer phase");
        game.Keep("brain-choice");
    }

    // The panel game's second flash of its order 3, 3, 7 (panel 3 lit again).
    [WindowFact]
    public void PanelMidFlash()
    {
        using var game = Shots.Watched(window, BrainScene.Name);
        var play = FromRow<IQPanelPlayLayer>(game, 2);
        game.Host.RunUntil(() => play._panelCount == 2 && play.IsLit(3), 600, "second flash");
        game.Host.StepSeconds(0.2);
        game.Keep("brain-panel");
    }

    // The keypad game with three digits typed, the third one wrong.
    [WindowFact]
    public void Keypad()
    {
        using var game = Shots.Watched(window, BrainScene.Name);
        var play = FromRow<IQBangoPlayLayer>(game, 6);
        game.Host.RunUntil(() => play._isPlaying, 900, "answer phase");
        foreach (var digit in new[] { 0, 0, 9 })
        {
            game.Host.Tap(ScreenPath(nameof(IQBangoPlayLayer), IQPlayLayerBase.Names.Target(IQBangoPlayLayer.Names.Key, digit)));
        }
        game.Host.StepSeconds(0.3);
        game.Keep("brain-keypad");
    }

    // The card game's six-card board in its show, face up (section 3).
    [WindowFact]
    public void Cards()
    {
        using var game = Shots.Watched(window, BrainScene.Name);
        game.Settle(nameof(IQStageSelectLayer));
        game.EnterAt(nameof(IQShinkeiPlayLayer), 8, 2);
        game.Host.StepSeconds(2);
        game.Keep("brain-cards");
    }

    // The changing picture halfway through its fade.
    [WindowFact]
    public void ChangingPicture()
    {
        using var game = Shots.Watched(window, BrainScene.Name);
        var play = FromRow<IQAhaPlayLayer>(game, 7);
        game.Host.RunUntil(() => play._countDown < 90, 900, "half the show");
        game.Keep("brain-aha");
    }

    // The animals' run: the second animal under way.
    [WindowFact]
    public void Animals()
    {
        using var game = Shots.Watched(window, BrainScene.Name);
        var play = FromRow<IQTooruPlayLayer>(game, 9);
        game.Host.RunUntil(() => play._animalNum == 1, 900, "second animal");
        game.Host.StepSeconds(0.9);
        game.Keep("brain-animals");
    }
}
