using Engine.Raylib.Tests.Drawing;
using Game.Modes.ExamList;
using Game.Modes.Riddle;
using Game.Scenes;
using static Game.Harness.GamePaths;

namespace Engine.Raylib.Tests.Screenshots;

/// <summary>The exam scene's screenshots: the opening slideshow, and a text story's answer.</summary>
[Collection(WindowCollection.Name)]
[Trait(Shots.Trait, "exam")]
public class ExamShots(WindowFixture window)
{
    private static string Story(string child) => ScreenPath(nameof(TextStoryPlayLayer), child);

    /// <summary>An exam scene played until the slideshow hands over to the hub's top, then its start: the add-on screen, settled.</summary>
    internal static GameInWindow FromHubStart(WindowFixture window, string scene, string screen)
    {
        var game = Shots.Watched(window, scene);
        game.RunUntilLoaded();
        game.Host.RunUntil(() => game.CurrentScreen == nameof(VovezTopLayer), 60 * 40, "the hub's top");
        game.Host.StepSeconds(0.5);
        game.TapAndWait(ScreenPath(nameof(VovezTopLayer), VovezTopLayer.Names.BtnStart), screen);
        return game;
    }

    // The first scene, its background faded in and the character coming in.
    [WindowFact]
    public void Opening()
    {
        using var game = Shots.Watched(window, HubVariant.Exam.Name);
        game.RunUntilLoaded();
        game.WaitForScreen(nameof(ExamOpeningLayer));
        game.Host.StepSeconds(7.5);
        game.Keep("exam-opening");
    }

    // The slideshow over, the hub's start, the question and its right choice: the answer panel.
    [WindowFact]
    public void StoryAnswer()
    {
        using var game = FromHubStart(window, HubVariant.Exam.Name, nameof(TextStoryPlayLayer));
        game.Host.StepSeconds(0.5);
        game.Keep("exam-story");
        game.Host.Tap(Story(TextStoryLayer.Names.BtnQuestion));
        game.Host.Tap(Story(TextStoryLayer.Names.Choice(3)));
        game.Host.StepSeconds(0.3);
        game.Keep("exam-story-answer");
    }
}
