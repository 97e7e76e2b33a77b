using Engine.Raylib.Tests.Drawing;
using Game.Kits.Dialogs;
using Game.Modes.ExamList;
using Game.Scenes;
using static Game.Harness.GamePaths;

namespace Engine.Raylib.Tests.Screenshots;

/// <summary>The picture commentary's screenshots: the stage's picture under its question, and the answer.</summary>
[Collection(WindowCollection.Name)]
[Trait(Shots.Trait, "exam-commentary")]
public class ExamCommentaryShots(WindowFixture window)
{
    private static string Screen(string child) => ScreenPath(nameof(AddModeIllustCommentary), child);

    // The slideshow over, the hub's start: the picture (its question closed), then the answer.
    [WindowFact]
    public void Answer()
    {
        using var game = ExamShots.FromHubStart(window, HubVariant.ExamCommentary.Name, nameof(AddModeIllustCommentary));
        game.ReachDialog(QuestionDialog.DialogName);
        game.Host.StepSeconds(0.5);
        game.Host.Tap(DialogPath(QuestionDialog.DialogName, QuestionDialog.Names.BtnClose));
        game.Host.StepSeconds(1.0);
        game.Keep("exam-commentary-picture");
        game.Host.Tap(Screen(AddModeIllustCommentary.Names.PlayNext));
        game.Host.StepSeconds(0.3);
        game.Keep("exam-commentary-answer");
    }
}
