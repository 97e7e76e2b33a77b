using Engine.Raylib.Tests.Drawing;
using Game.Harness;
using Game.Modes.Tall;
using Game.Scenes;

namespace Engine.Raylib.Tests.Screenshots;

/// <summary>The tall scene's screenshots.</summary>
[Collection(WindowCollection.Name)]
[Trait(Shots.Trait, TallScene.Name)]
public class TallShots(WindowFixture window)
{
    [WindowFact]
    public void Top() => Shots.KeepTop(window, TallScene.Name, "tall-top");

    // A player at the second stage: the tall picture, its question closed, the scroll prompt blinking.
    [WindowFact]
    public void TallPicture()
    {
        using var saved = SavedProgress.At(1, 0, stages: 3);
        using var game = Shots.Watched(window, TallScene.Name, dataDir: saved.Path);
        game.Mode.EnterTop();
        game.Host.StepSeconds(0.1);
        game.Host.Tap(game.Mode.TopChild(Qm2_TopLayer.Names.BtnStart));
        game.WaitForScreen(nameof(Qm2_PlayLayer));
        game.Host.StepSeconds(4);
        game.Mode.AnswerQuestion();
        foreach (var child in game.Obj("Canvas/" + Game.Kits.Ui.GameCanvas.Names.OverUI).Children.ToArray())
        {
            if (child.GetComponent<Game.Kits.Screens.FrontispieceLayer>() is not null)
            {
                game.Host.Tap(child.Path);
            }
        }
        game.Host.StepSeconds(0.6);
        // Scrolled a little (less than ends the prompt), kept when the blinking prompt is at its brightest.
        game.Layer<Qm2_PlayLayer>(nameof(Qm2_PlayLayer)).ScrollTo(15);
        var prompt = game.Obj(GamePaths.ScreenPath(nameof(Qm2_PlayLayer), Qm2_PlayLayer.Names.ScrollPrompt)).GetComponent<Engine.UI.Image>()!;
        game.Host.RunUntil(() => prompt.GameObject.ActiveSelf && prompt.Color.A > 0.55f, 180, "the scroll prompt at its brightest");
        game.Keep("tall-picture");
    }

    // Under the review flag: the title's start opens the picture story; its right answer, then its picture over it.
    [WindowFact]
    public void PictureStory()
    {
        var content = SampleContent.Of(TallScene.Name, doc => doc["StatusAndroid"]!["IsReview"] = 1);
        using var game = Shots.Watched(window, TallScene.Name, contentJson: content);
        game.Mode.EnterTop();
        game.Host.StepSeconds(0.1);
        game.Host.Tap(game.Mode.TopChild(Qm2_TopLayer.Names.BtnStart));
        const string story = nameof(Game.Modes.ExamList.Qm2_TextStoryPlayLayer);
        game.WaitForScreen(story);
        game.Host.StepSeconds(1);
        game.Host.Tap(GamePaths.ScreenPath(story, Game.Modes.ExamList.TextStoryLayer.Names.BtnQuestion));
        game.Host.Tap(GamePaths.ScreenPath(story, Game.Modes.ExamList.TextStoryLayer.Names.Choice(1)));
        game.Host.StepSeconds(0.3);
        game.Keep("tall-story-answer");
        game.Host.Tap(GamePaths.ScreenPath(story, Game.Modes.ExamList.Qm2_TextStoryPlayLayer.BtnPresent));
        game.Host.StepSeconds(0.8);
        game.Keep("tall-story-picture");
    }
}
