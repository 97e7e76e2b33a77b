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

    // The second stage's last section entered from the title with the first stage cleared: its answer picked and
    // confirmed, the picture half drained over the answer; then the third stage, locked by the reward lock, offered
    // for a video.
    [WindowFact]
    public void RevealAndUnlockOffer()
    {
        const string play = nameof(NitakuPlayLayer);
        using var game = Shots.Watched(window, TwoChoiceScene.Name);
        game.RunUntilLoaded();
        game.WaitForScreen(nameof(NitakuTopLayer));
        var gm = game.Game;
        gm.GetLevelSaveData(0).status = (int)global::Game.StageStatus.Clear;
        gm.GetLevelSaveData(1).status = (int)global::Game.StageStatus.Open;
        gm.LastCompletedStage = 1;
        gm.LastCompletedSection = 2;
        game.EnterAt(play, 1, 2);
        game.ReachDialog(QuestionDialog.DialogName);
        game.Host.StepSeconds(0.5);
        game.Host.Tap(DialogPath(QuestionDialog.DialogName, QuestionDialog.Names.BtnClose));
        game.Host.StepSeconds(0.8);
        // The empty fish bowl: B (the fish) is right.
        game.Host.Tap(ScreenPath(play, NitakuPlayLayer.Names.BtnB));
        game.Host.StepSeconds(0.4);
        game.Host.Tap(ScreenPath(play, NitakuPlayLayer.Names.BtnYes));
        game.Host.StepSeconds(1.11 + 1.0);
        Assert.True(game.Screen<NitakuPlayLayer>().Revealing);
        game.Keep("twochoice-reveal");
        game.WaitForScreen(nameof(NitakuClearLayer), 600);
        game.Host.StepSeconds(1);
        if (game.Scene.FindPath("Canvas/PlatformOverlay/Ads/FullScreen") is { ActiveSelf: true })
        {
            game.Host.Tap("Canvas/PlatformOverlay/Ads/FullScreen/btn_close");
            game.Host.StepSeconds(0.5);
        }
        game.TapAndWait(ScreenPath(nameof(NitakuClearLayer), "btn_next"), nameof(NitakuNextLayer), 600);
        game.Host.StepSeconds(1);
        Assert.True(game.Screen<NitakuNextLayer>().CheckRewardLock);
        game.Host.Tap(ScreenPath(nameof(NitakuNextLayer), "btn_next"));
        game.Host.StepSeconds(0.5);
        Assert.True(game.Scene.Services.Platform.NativeDialogs.IsOpen);
        game.Keep("twochoice-unlock");
    }
}
