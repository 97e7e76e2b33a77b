/*
 * Plays the first quiz question to a right answer and follows the clear and next layers to the
 * result, where the picture is taken. The answer is read from the running game, so the test does
 * not depend on which choice is correct.
 */
using Engine.Raylib.Tests.Drawing;
using Game.Modes.Quiz;
using Game.Scenes;
using static Game.Harness.GamePaths;

namespace Engine.Raylib.Tests.Screenshots;

/// <summary>The exam quiz scene's screenshot: the case-file card after the first right answer.</summary>
[Collection(WindowCollection.Name)]
[Trait(Shots.Trait, ExamQuizScene.Name)]
public class ExamQuizShots(WindowFixture window)
{
    private static void Next(GameInWindow game, string screen, string then)
    {
        game.Host.StepSeconds(0.5);
        game.TapAndWait(ScreenPath(screen, "btn_next"), then, 900);
    }

    [WindowFact]
    public void Card()
    {
        using var game = Shots.Watched(window, ExamQuizScene.Name, Shots.SampleWithoutAdCovers(ExamQuizScene.Name));
        // Written before the top is entered, so the flag is already stored when play starts.
        game.Scene.Services.Preferences.SetInt("is_tutorial_played", 1);
        game.Mode.EnterTop();
        // The cover counts as gone only when its object can no longer be found; the start button
        // is tapped after that.
        game.Host.RunUntil(() => game.Scene.FindPath("Canvas/Layers/Loading/Image") is null, 300, "loading cover");
        game.TapAndWait(game.Mode.TopChild(FourQuizTopLayer.TitleNames.BtnStart), nameof(FourQuizPlayLayer), 600);
        // Both conditions must hold before the tap: the choices have finished popping in and the
        // game is in its playing state.
        game.Host.RunUntil(() => ((QuizPlayBase)game.Mode.Play).PopIn.Settled && game.Game.isPlaying, 900, "choices");
        game.Host.Tap(game.Mode.PlayChild(QuizPlayBase.Names.Choice(((QuizPlayBase)game.Mode.Play).CurrentSectionData!.CorrectId)));
        game.WaitForScreen(nameof(FourQuizClearLayer), 900);
        Next(game, nameof(FourQuizClearLayer), nameof(FourQuizNextLayer));
        Next(game, nameof(FourQuizNextLayer), nameof(FourQuizResultLayer));
        game.Host.StepSeconds(1);
        game.Keep("exam-quiz-card");
    }
}
