using System.Numerics;
using Engine.Raylib.Tests.Drawing;
using Engine.UI;
using Game.Kits.Dialogs;
using Game.Modes.Psych;
using Game.Scenes;
using static Game.Harness.GamePaths;

namespace Engine.Raylib.Tests.Screenshots;

/// <summary>The psychology test's screenshots: the title, an item held over the picture, the item dropped with the confirm panel, the teaser and the result over its screenshot.</summary>
[Collection(WindowCollection.Name)]
[Trait(Shots.Trait, PsychScene.Name)]
public class PsychShots(WindowFixture window)
{
    private const string Play = nameof(ItemShinriPlayLayer);

    [WindowFact]
    public void Title()
    {
        using var game = Shots.Watched(window, PsychScene.Name);
        game.Mode.EnterTop();
        game.Host.StepSeconds(0.5);
        game.Keep("psych-title");
    }

    // The first question played, back to the list: the first stage open, the others locked.
    [WindowFact]
    public void List()
    {
        using var game = AtPlay();
        game.TapAndWait(ScreenPath(Play, ItemDropPlayLayer.Names.BtnBack), nameof(ItemShinriStageSelectLayer), 600);
        game.Host.StepSeconds(0.5);
        game.Keep("psych-list");
    }

    // The first question: the tutorial and the title card closed; the flower held over the table.
    [WindowFact]
    public void Drag()
    {
        using var game = AtPlay();
        var to = TablePoint(game);
        game.Host.Press(SlotPoint(game, 1));
        for (var i = 1; i <= 12; i++)
        {
            game.Host.MovePointer(Vector2.Lerp(SlotPoint(game, 1), to, i / 12f));
        }
        game.Host.StepSeconds(0.2);
        Assert.True(game.Obj(ScreenPath(Play, ItemDropPlayLayer.Names.Slot(1))).GetComponent<ItemShinri>()!.IsCollision);
        game.Keep("psych-drag");
    }

    // The flower let go on the table: shown there, the confirm panel asks.
    [WindowFact]
    public void Confirm()
    {
        using var game = AtPlay();
        game.Host.Drag(SlotPoint(game, 1), TablePoint(game), 12);
        game.Host.StepSeconds(0.3);
        Assert.True(game.Obj(ScreenPath(Play, ItemDropPlayLayer.Names.FrameAnswer)).ActiveSelf);
        game.Keep("psych-confirm");
    }

    // Yes: the screenshot of the play, the teaser, and the result of the flower over the screenshot.
    [WindowFact]
    public void Result()
    {
        using var game = AtPlay();
        game.CaptureFromWindow();
        game.Host.Drag(SlotPoint(game, 1), TablePoint(game), 12);
        game.Host.StepSeconds(0.3);
        game.Host.Tap(ScreenPath(Play, ItemDropPlayLayer.Names.BtnYes));
        game.WaitForScreen(nameof(ItemShinriConfirmLayer));
        game.Host.StepSeconds(0.5);
        game.Keep("psych-teaser");
        game.TapAndWait(ScreenPath(nameof(ItemShinriConfirmLayer), ItemShinriConfirmLayer.BtnResultName), nameof(ItemShinriNextLayer), 600);
        game.Host.StepSeconds(0.6);
        Assert.True(game.Obj(ScreenPath(nameof(ItemShinriNextLayer), "answerImage")).ActiveSelf);
        game.Keep("psych-result");
    }

    private GameInWindow AtPlay()
    {
        var game = Shots.Watched(window, PsychScene.Name);
        game.Mode.EnterTop();
        game.TapAndWait(ScreenPath(nameof(ItemShinriTopLayer), ItemShinriTopLayer.Names.BtnStart), Play, 600);
        game.Host.StepSeconds(0.6);
        game.Host.Tap(DialogPath(TutorialDialog.DialogName, TutorialDialog.Names.BtnClose));
        game.Host.StepSeconds(0.3);
        if (game.Mode.TitleCards() > 0)
        {
            game.Host.TapCanvas(Vector2.Zero);
        }
        game.Host.RunUntil(() => game.Mode.TitleCards() == 0, 300, "title card closed");
        game.Mode.WaitForPlayInput();
        game.Host.StepSeconds(0.3);
        return game;
    }

    private static Vector2 SlotPoint(GameInWindow game, int slot) =>
        UiUtility.ScreenCenter(game.Obj(ScreenPath(Play, ItemDropPlayLayer.Names.Slot(slot))).Transform);

    private static Vector2 TablePoint(GameInWindow game) =>
        game.Scene.Services.Screen.CanvasToScreen(game.Screen<ItemShinriPlayLayer>().Picture.CanvasPointOf(new Vector2(350, 340)));
}
