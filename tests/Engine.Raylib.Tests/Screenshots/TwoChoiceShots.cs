using Engine.Raylib.Tests.Drawing;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Modes.TwoChoice;
using Game.Scenes;
using static Game.Harness.GamePaths;

namespace Engine.Raylib.Tests.Screenshots;

/// <summary>The two-choice scene's screenshots: the play screen from the title's start, and answer A picked with the confirm panel asking.</summary>
[Collection(WindowCollection.Name)]
[Trait(Shots.Trait, TwoChoiceScene.Name)]
public class TwoChoiceShots(WindowFixture window)
{
    // The title's start, the question closed, the title card tapped away, the how-to closed; then A picked.
    [WindowFact]
    public void PlayAndConfirm()
    {
        const string play = nameof(NitakuPlayLayer);
        using var game = Shots.Watched(window, TwoChoiceScene.Name);
        game.RunUntilLoaded();
        game.WaitForScreen(nameof(NitakuTopLayer));
        game.Host.StepSeconds(1.5);
        game.TapAndWait(ScreenPath(nameof(NitakuTopLayer), NitakuTopLayer.Names.BtnStart), play, 600);
        game.ReachDialog(QuestionDialog.DialogName);
        game.Host.StepSeconds(0.5);
        game.Host.Tap(DialogPath(QuestionDialog.DialogName, QuestionDialog.Names.BtnClose));
        game.Host.StepSeconds(0.8);
        if (game.Obj("Canvas/OverUI").Children.Any(c => c.GetComponent<PlayTitleLayer>() is not null))
        {
            game.Host.TapCanvas(System.Numerics.Vector2.Zero);
            game.Host.StepSeconds(0.3);
        }
        if (game.Obj(ScreenPath(play, "Scroll View")).ActiveSelf)
        {
            game.Host.Tap(ScreenPath(play, PlayScreenNames.TutorialClose));
        }
        game.Host.StepSeconds(0.5);
        game.Keep("twochoice-play");
        game.Host.Tap(ScreenPath(play, NitakuPlayLayer.Names.BtnA));
        game.Host.StepSeconds(0.5);
        Assert.True(game.Obj(ScreenPath(play, NitakuPlayLayer.Names.ItemConfirm)).ActiveSelf);
        game.Keep("twochoice-confirm");
    }
}
