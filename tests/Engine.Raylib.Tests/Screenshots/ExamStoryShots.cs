/*
 * Opens the question panel from the story layer, which this scene reaches straight after loading,
 * with no top screen to tap through.
 */
using Engine.Raylib.Tests.Drawing;
using Game.Modes.ExamList;
using Game.Scenes;
using static Game.Harness.GamePaths;

namespace Engine.Raylib.Tests.Screenshots;

/// <summary>The exam-story scene's screenshot: the question panel over the story.</summary>
[Collection(WindowCollection.Name)]
[Trait(Shots.Trait, ExamStoryScene.Name)]
public class ExamStoryShots(WindowFixture window)
{
    [WindowFact]
    public void Question()
    {
        using var game = Shots.Watched(window, ExamStoryScene.Name);
        game.RunUntilLoaded();
        game.WaitForScreen(nameof(Exam_TextStoryLayer));
        game.Host.StepSeconds(0.5);
        // The button sits inside the story panel, so the panel's path is put in front of its name;
        // the short step afterwards lets the tap take effect before the picture.
        game.Host.Tap(ScreenPath(nameof(Exam_TextStoryLayer), TextStoryLayer.StoryPaths.Panels.Story + TextStoryLayer.Names.BtnQuestion));
        game.Host.StepSeconds(0.3);
        game.Keep("exam-story-question");
    }
}
