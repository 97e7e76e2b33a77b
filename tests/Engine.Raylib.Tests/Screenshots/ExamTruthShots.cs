using Engine.Raylib.Tests.Drawing;
using Game.Modes.ExamList;
using Game.Scenes;
using static Game.Harness.GamePaths;

namespace Engine.Raylib.Tests.Screenshots;

/// <summary>The truth stories' screenshots: the story's rows revealed to its question, and the truth.</summary>
[Collection(WindowCollection.Name)]
[Trait(Shots.Trait, "exam-truth")]
public class ExamTruthShots(WindowFixture window)
{
    private static string Screen(string child) => ScreenPath(nameof(AddModeUnravelTruth), child);

    // The slideshow over, the hub's start: the first story told row by row to its question, then the right choice's truth.
    [WindowFact]
    public void Truth()
    {
        using var game = ExamShots.FromHubStart(window, HubVariant.ExamTruth.Name, nameof(AddModeUnravelTruth));
        game.Host.StepSeconds(0.5);
        var screen = game.Screen<AddModeUnravelTruth>();
        // Every row but the closing one: the story and its question.
        while (screen.WordCount < screen.Rows.Count - 1)
        {
            game.Host.Tap(Screen(AddModeUnravelTruth.Names.PlayButton));
            game.Host.StepSeconds(0.1);
        }
        game.Host.StepSeconds(0.3);
        game.Keep("exam-truth-rows");
        game.Host.Tap(Screen(AddModeUnravelTruth.Names.PlayButton));
        game.Host.StepSeconds(0.2);
        game.Host.Tap(Screen(AddModeUnravelTruth.Names.TruthButton));
        game.Host.StepSeconds(0.3);
        game.Host.Tap(Screen(AddModeUnravelTruth.Names.ChoiceButton(screen.Shown!.CorrectId)));
        game.Host.StepSeconds(0.2);
        game.Host.Tap(Screen(AddModeUnravelTruth.Names.ClearNext));
        game.Host.StepSeconds(0.3);
        game.Keep("exam-truth-answer");
    }
}
