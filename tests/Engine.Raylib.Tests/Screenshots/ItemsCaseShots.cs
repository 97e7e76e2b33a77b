/*
 * Plays one stage of the items-case scene in a single run and keeps a frame on each of its three
 * play screens. Every screen is reached by finishing the one before it, so the order of the steps
 * matters and an early failure stops the later pictures. The last step drags an item using the
 * section's own data, not fixed positions.
 */
using System.Numerics;
using Engine.Raylib.Tests.Drawing;
using Engine.UI;
using Game.Modes.Case;
using Game.Modes.Psych;
using Game.Scenes;
using static Game.Harness.GamePaths;

namespace Engine.Raylib.Tests.Screenshots;

/// <summary>The items-case scene's screenshots: the stage's tapped riddle, the cushion after it, and the umbrella dropped on the cat in the rain.</summary>
[Collection(WindowCollection.Name)]
[Trait(Shots.Trait, ItemsCaseScene.Name)]
public class ItemsCaseShots(WindowFixture window)
{
    private const string Item = nameof(ItemPlayLayer);

    [WindowFact]
    public void Item_dropped()
    {
        using var game = Shots.Watched(window, ItemsCaseScene.Name);
        game.Mode.StartPlay(0, 0);
        game.Host.StepSeconds(0.5);
        game.Keep("items-case-tap");
        game.Mode.TapAnswer();
        game.WaitForScreen(nameof(ClearLayer));
        game.TapAndWait(ScreenPath(nameof(ClearLayer), ClearLayer.Names.BtnNext), nameof(CushionLayer), 600);
        game.Host.StepSeconds(0.5);
        game.Keep("items-case-cushion");
        game.TapAndWait(ScreenPath(nameof(CushionLayer), CushionLayer.Names.BtnNext), Item, 600);
        game.Mode.AnswerQuestion();
        var screen = game.Screen<ItemPlayLayer>();
        var s = screen.CurrentSectionData!;
        // The drag works in screen points: it starts at the slot that holds the correct item, and
        // the answer's picture coordinates go through canvas to screen.
        var from = UiUtility.ScreenCenter(game.Obj(ScreenPath(Item, ItemDropPlayLayer.Names.Slot(s.CorrectNumber))).Transform);
        var to = game.Scene.Services.Screen.CanvasToScreen(screen.Picture.CanvasPointOf(new Vector2(s.AnswerX, s.AnswerY)));
        game.Host.Drag(from, to, 12);
        game.Host.StepSeconds(0.3);
        Assert.True(game.Obj(ScreenPath(Item, ItemDropPlayLayer.Names.FrameAnswer)).ActiveSelf);
        game.Keep("items-case-item");
    }
}
