using System.Numerics;
using Engine.Raylib.Tests.Drawing;
using Game.Harness;
using Game.Modes.Brain;
using Game.Modes.IQ;
using Game.Scenes;
using static Game.Harness.GamePaths;

namespace Engine.Raylib.Tests.Screenshots;

/// <summary>The brain scene's screenshots: the list, the picture choice, a panel game mid-flash, the keypad, the cards and a result.</summary>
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
        var row = ScreenPath(nameof(IQStageSelectLayer), Game.Kits.List.StageListRows.ContentPath + "/" + stage + "/" + Game.Kits.List.StageRow.Names.Button);
        for (var k = 0; k < 60; k++)
        {
            var target = game.Obj(row);
            if (game.Host.HitTest(Engine.UI.UiUtility.ScreenCenter(target.Transform)) is { } hit && (hit == target || hit.IsDescendantOf(target)))
            {
                break;
            }
            game.Host.InputState.PointerPosition = game.Scene.Services.Screen.CanvasToScreen(new Vector2(0, 0));
            game.Host.Scroll(-1);
        }
        game.Host.StepSeconds(0.3);
        game.TapAndWait(row, typeof(T).Name, 600);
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
        var play = FromRow<IQPanelPlayLayer>(game, 4);
        game.Host.RunUntil(() => play._panelCount == 2 && play.IsLit(3), 600, "second flash");
        game.Host.StepSeconds(0.2);
        game.Keep("brain-panel");
    }

    // The keypad game with three digits typed, the third one wrong.
    [WindowFact]
    public void Keypad()
    {
        using var game = Shots.Watched(window, BrainScene.Name);
        var play = FromRow<IQBangoPlayLayer>(game, 8);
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
        game.EnterAt(nameof(IQShinkeiPlayLayer), 10, 2);
        game.Host.StepSeconds(2);
        game.Keep("brain-cards");
    }

    // The changing picture halfway through its fade.
    [WindowFact]
    public void ChangingPicture()
    {
        using var game = Shots.Watched(window, BrainScene.Name);
        var play = FromRow<IQAhaPlayLayer>(game, 9);
        game.Host.RunUntil(() => play._countDown < 90, 900, "half the show");
        game.Keep("brain-aha");
    }

    // The animals' run: the second animal under way.
    [WindowFact]
    public void Animals()
    {
        using var game = Shots.Watched(window, BrainScene.Name);
        var play = FromRow<IQTooruPlayLayer>(game, 11);
        game.Host.RunUntil(() => play._animalNum == 1, 900, "second animal");
        game.Host.StepSeconds(0.9);
        game.Keep("brain-animals");
    }

    // The route game's tour: the butterfly halfway along the route.
    [WindowFact]
    public void RouteTour()
    {
        using var game = Shots.Watched(window, BrainScene.Name);
        var play = FromRow<IQMichiPlayLayer>(game, 2);
        game.Host.RunUntil(() => play._positionList.Count is > 0 and < 6, 600, "half the tour");
        game.Host.StepSeconds(0.1);
        game.Keep("brain-route-tour");
    }

    // A route being drawn with the mouse: the pointer held down, half the way traced.
    [WindowFact]
    public void RouteDrawn()
    {
        using var game = Shots.Watched(window, BrainScene.Name);
        var play = FromRow<IQMichiPlayLayer>(game, 2);
        game.Host.RunUntil(() => play._isPlaying, 900, "the drawing phase");
        var code = play._playCode!;
        var markers = Enumerable.Range(0, code.marker_count / 2 + 1).Select(i => new Vector2(code.vec3_pos_array[i].X, code.vec3_pos_array[i].Y)).ToList();
        var camera = Engine.World.WorldCamera.Find(game.Scene)!;
        Vector2 Screen(Vector2 w) => camera.WorldToScreen(new Vector3(w, 0f));
        game.Host.Press(Screen(markers[0]));
        for (var i = 1; i < markers.Count; i++)
        {
            for (var k = 1; k <= 6; k++)
            {
                game.Host.MovePointer(Screen(Vector2.Lerp(markers[i - 1], markers[i], k / 6f)));
            }
        }
        game.Keep("brain-route-drawn");
    }

    // The result of a stage played to seven points: the backdrop of the band above 6.
    [WindowFact]
    public void Result()
    {
        using var game = Shots.Watched(window, BrainScene.Name);
        game.Settle(nameof(IQStageSelectLayer));
        for (var i = 0; i < 7; i++)
        {
            game.Game.UpdateIQPoint();
        }
        game.EnterAt(nameof(IQResultLayer), 4, 1);
        game.Host.StepSeconds(1);
        game.Keep("brain-result");
    }
}
