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

    // Stage 1's chat riddle as the player opens it: the title's list, the first group, its first row; the door
    // opened and every bubble shown, the question button under them.
    [WindowFact]
    public void Riddle()
    {
        using var game = Shots.Watched(window, HubVariant.Review.Name);
        game.Scene.Services.Preferences.SetInt(VovezPlayLayer.PlayTutorialKey, 1);
        game.RunUntilLoaded();
        game.Host.RunUntil(() => game.CurrentScreen == nameof(VovezTopLayer) && !game.Switching, 60 * 20, "the hub's top");
        game.Host.StepSeconds(0.5);
        game.TapAndWait(ScreenPath(nameof(VovezTopLayer), VovezTopLayer.Names.BtnList), nameof(VovezStageSelectLayer), 600);
        game.Host.StepSeconds(0.5);
        game.Host.Tap(ScreenPath(nameof(VovezStageSelectLayer), "ScrollView/Viewport/Content/" + VovezStageSelectLayer.GroupButtonName(0)));
        game.Host.RunUntil(() => game.Ui.OpenDialogs.Contains(StageSelectDialog.DialogName), 300, "the group's stages");
        game.Host.StepSeconds(0.6);
        game.Host.Tap(DialogPath(StageSelectDialog.DialogName, "ScrollView/Viewport/Content/0/Button"));
        game.WaitForScreen(nameof(ChatPlayLayer), 300);
        game.Host.RunUntil(() => !game.Obj("Canvas/DialogFade").ActiveSelf, 120, "the dialogs' dimmer gone");
        game.Host.Tap(ScreenPath(nameof(ChatPlayLayer), ChatPlayLayer.Names.Case));
        for (var i = 0; i < 3; i++)
        {
            game.Host.TapCanvas(new System.Numerics.Vector2(0, -300));
        }
        game.Host.StepSeconds(0.3);
        game.Keep("hub-review-riddle");
    }
}
