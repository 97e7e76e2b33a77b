using System.Numerics;
using Engine.Raylib.Tests.Drawing;
using Engine.UI;
using Game.Kits.Dialogs;
using Game.Modes.Tool;
using Game.Scenes;
using static Game.Harness.GamePaths;

namespace Engine.Raylib.Tests.Screenshots;

/// <summary>The tool scene's screenshots: the prologue of a first launch, the list, a tool held over the picture and the confirm frame.</summary>
[Collection(WindowCollection.Name)]
[Trait(Shots.Trait, ToolScene.Name)]
public class ToolShots(WindowFixture window)
{
    // A first launch: the splash hands over to the prologue's first picture.
    [WindowFact]
    public void Prologue()
    {
        using var game = Shots.Watched(window, ToolScene.Name);
        game.RunUntilLoaded();
        game.WaitForScreen(nameof(ToolPrologueLayer));
        game.Host.StepSeconds(0.5);
        game.Keep("tool-prologue");
    }

    // Through the prologue to the title, its list button: the stage list.
    [WindowFact]
    public void List()
    {
        using var game = Shots.Watched(window, ToolScene.Name);
        game.RunUntilLoaded();
        game.WaitForScreen(nameof(ToolPrologueLayer));
        for (var i = 0; i < 3; i++)
        {
            game.Host.Tap(ScreenPath(nameof(ToolPrologueLayer), ToolPrologueLayer.BtnNext));
        }
        game.WaitForScreen(nameof(ToolTopLayer));
        game.TapAndWait(ScreenPath(nameof(ToolTopLayer), ToolTopLayer.Names.BtnList), nameof(ToolStageSelectLayer), 600);
        game.Host.StepSeconds(0.5);
        game.Keep("tool-list");
    }

    // The first section: the title plate and the question closed, the how-to closed; the key held over the door.
    [WindowFact]
    public void Drag()
    {
        using var game = Play();
        var to = KeyholePoint(game);
        game.Host.Press(SlotPoint(game, 1));
        for (var i = 1; i <= 12; i++)
        {
            game.Host.MovePointer(Vector2.Lerp(SlotPoint(game, 1), to + new Vector2(-40, 30), i / 12f));
        }
        game.Host.StepSeconds(0.2);
        Assert.True(game.Obj(game.Mode.PlayChild(ToolPlayLayer.Names.Slot(1))).GetComponent<Tool>()!.IsCollision);
        game.Keep("tool-drag");
    }

    // The key let go on the lock: placed there, the confirm frame asks.
    [WindowFact]
    public void Confirm()
    {
        using var game = Play();
        game.Host.Drag(SlotPoint(game, 1), KeyholePoint(game), 12);
        game.Host.StepSeconds(0.3);
        Assert.True(game.Obj(game.Mode.PlayChild(ToolPlayLayer.Names.FrameAnswer)).ActiveSelf);
        game.Keep("tool-confirm");
    }

    // A later launch (the prologue seen): the title's start, the title plate tapped away, the question and the how-to closed.
    private GameInWindow Play()
    {
        var game = Shots.Watched(window, ToolScene.Name);
        game.Scene.Services.Preferences.SetInt(ToolManager.OpenedPrologueKey, 1);
        game.Mode.EnterTop();
        game.TapAndWait(ScreenPath(nameof(ToolTopLayer), ToolTopLayer.Names.BtnStart), nameof(ToolPlayLayer), 600);
        game.Host.RunUntil(() => game.Mode.TitleCards() > 0, 300, "title plate");
        game.Host.Step(3);
        game.Host.TapCanvas(Vector2.Zero);
        game.Mode.AnswerQuestion();
        game.Host.Tap(game.Mode.PlayChild(ToolPlayLayer.Names.TutorialClose));
        game.Host.StepSeconds(0.3);
        return game;
    }

    private static Vector2 SlotPoint(GameInWindow game, int slot) =>
        UiUtility.ScreenCenter(game.Obj(game.Mode.PlayChild(ToolPlayLayer.Names.Slot(slot))).Transform);

    private static Vector2 KeyholePoint(GameInWindow game)
    {
        var s = game.Screen<ToolPlayLayer>().CurrentSectionData!;
        return game.Scene.Services.Screen.CanvasToScreen(game.Screen<ToolPlayLayer>().Picture.CanvasPointOf(new Vector2(s.AnswerX, s.AnswerY)));
    }
}
