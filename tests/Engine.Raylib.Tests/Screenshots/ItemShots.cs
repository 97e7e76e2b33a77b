/*
 * Runs the item scene from launch in the test window, one fresh game per test, and keeps a frame
 * at the end of each. Both tests load the scene and wait for the stage list before doing anything
 * else. Confirm then enters a stage and clears what covers the play screen, since the tap on item
 * A has to reach the play screen itself. Buttons are found by object path, so a change to the
 * scene's hierarchy can break a step.
 */
using Engine.Raylib.Tests.Drawing;
using Game.Kits.Dialogs;
using Game.Kits.List;
using Game.Kits.Screens;
using Game.Modes.Tool;
using Game.Scenes;
using static Game.Harness.GamePaths;

namespace Engine.Raylib.Tests.Screenshots;

/// <summary>The item scene's screenshots: its list after the splash, and an item picked with the confirm panel asking.</summary>
[Collection(WindowCollection.Name)]
[Trait(Shots.Trait, ItemScene.Name)]
public class ItemShots(WindowFixture window)
{
    [WindowFact]
    public void List()
    {
        using var game = Shots.Watched(window, ItemScene.Name);
        game.RunUntilLoaded();
        game.WaitForScreen(nameof(ItemToolStageSelectLayer));
        game.Host.StepSeconds(0.5);
        game.Keep("item-list");
    }

    // The first row, the question closed, the title card tapped away, the how-to closed, item A picked.
    [WindowFact]
    public void Confirm()
    {
        using var game = Shots.Watched(window, ItemScene.Name);
        game.RunUntilLoaded();
        game.WaitForScreen(nameof(ItemToolStageSelectLayer));
        game.TapAndWait(ScreenPath(nameof(ItemToolStageSelectLayer), StageListRows.CANVAS_SCROLLVIEW_PATH + "0/Button"), nameof(ItemToolPlayLayer), 600);
        game.ReachDialog(QuestionDialog.DialogName);
        game.Host.StepSeconds(0.5);
        game.Host.Tap(DialogPath(QuestionDialog.DialogName, QuestionDialog.Names.BtnClose));
        game.Host.StepSeconds(0.8);
        // The title card is looked for first, and the canvas is tapped only when one is up;
        // without a card the tap would go to the play screen instead.
        if (game.Obj("Canvas/OverUI").Children.Any(c => c.GetComponent<PlayTitleLayer>() is not null))
        {
            game.Host.TapCanvas(System.Numerics.Vector2.Zero);
            game.Host.StepSeconds(0.3);
        }
        if (game.Obj(ScreenPath(nameof(ItemToolPlayLayer), "Scroll View")).ActiveSelf)
        {
            game.Host.Tap(ScreenPath(nameof(ItemToolPlayLayer), PlayScreenNames.TutorialClose));
        }
        game.Host.Tap(ScreenPath(nameof(ItemToolPlayLayer), ItemToolPlayLayer.Names.BtnA));
        game.Host.StepSeconds(0.5);
        // Checked before the frame is kept, so a tap that opened no panel fails the test and
        // leaves no picture.
        Assert.True(game.Obj(ScreenPath(nameof(ItemToolPlayLayer), ItemToolPlayLayer.Names.ItemConfirm)).ActiveSelf);
        game.Keep("item-confirm");
    }
}
