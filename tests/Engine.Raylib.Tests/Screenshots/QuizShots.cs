/*
 * Plays the first stage of the quiz scene, either up to its first question or through three
 * sections to the score. ToFirstQuestion takes both tests from the title to a question that
 * accepts taps. Score then repeats a cycle: wait for the choices, tap one, pass the clear screen
 * and go on through the next screen. The wrong answer adds a detour by the miss and retry screens,
 * which rejoins the cycle at the clear screen.
 */
using Engine.Raylib.Tests.Drawing;
using Game.Kits.Dialogs;
using Game.Modes.Quiz;
using Game.Scenes;
using static Game.Harness.GamePaths;

namespace Engine.Raylib.Tests.Screenshots;

/// <summary>The quiz scene's screenshots: a question with its choices, and a stage's score with its band.</summary>
[Collection(WindowCollection.Name)]
[Trait(Shots.Trait, QuizScene.Name)]
public class QuizShots(WindowFixture window)
{
    private static void TapChoice(GameInWindow game, int n) => game.Host.Tap(game.Mode.PlayChild(QuizPlayBase.Names.Choice(n)));

    /// <summary>
    /// Waits for both the end of the pop-in and the playing state. The play screen is looked up
    /// again on each check, so the wait also works when a new question has replaced the last one.
    /// </summary>
    private static void WaitForChoices(GameInWindow game) =>
        game.Host.RunUntil(() => ((QuizPlayBase)game.Mode.Play).PopIn.Settled && game.Game.isPlaying, 900, "choices");

    private static void Next(GameInWindow game, string screen, string then)
    {
        game.Host.StepSeconds(0.5);
        game.TapAndWait(ScreenPath(screen, "btn_next"), then, 900);
    }

    // The title's start, the first row, the how-to closed: the first question typed out and its choices popped in.
    private static void ToFirstQuestion(GameInWindow game)
    {
        game.Mode.EnterTop();
        game.TapAndWait(game.Mode.TopChild(QuizTopLayer.Names.BtnStart), nameof(QuizStageSelectLayer), 600);
        game.TapAndWait(game.Mode.RowButton(0), nameof(QuizPlayLayer), 600);
        game.ReachDialog(TutorialDialog.DialogName);
        game.Host.Tap(DialogPath(TutorialDialog.DialogName, TutorialDialog.Names.BtnClose));
        WaitForChoices(game);
    }

    [WindowFact]
    public void Question()
    {
        using var game = Shots.Watched(window, QuizScene.Name);
        ToFirstQuestion(game);
        game.Host.StepSeconds(0.5);
        game.Keep("quiz-play");
    }

    // The first stage answered right, wrong (then by the answer video) and right: the score 20 with its band.
    [WindowFact]
    public void Score()
    {
        using var game = Shots.Watched(window, QuizScene.Name, Shots.SampleWithoutAdCovers(QuizScene.Name));
        // Replaces the manual setting made by Watched, so the answer video plays to its end
        // without a tap.
        game.Scene.Services.Platform.Ads.Settings.Autoplay = Engine.Platform.Ads.AdAutoplay.WatchToEnd;
        ToFirstQuestion(game);
        foreach (var choice in new[] { 1, 1, 1 })
        {
            WaitForChoices(game);
            var right = ((QuizPlayBase)game.Mode.Play).CurrentSectionData!.CorrectId;
            // Section 1 is answered wrong on purpose: if the correct id is 1 it taps 2, otherwise
            // it taps 1. Sections 0 and 2 tap the correct id.
            TapChoice(game, game.Game.CurrentSection == 1 ? (right == 1 ? 2 : 1) : right);
            if (game.Game.CurrentSection == 1)
            {
                game.WaitForScreen(nameof(QuizMissLayer), 600);
                Next(game, nameof(QuizMissLayer), nameof(QuizRetryLayer));
                game.Host.StepSeconds(0.5);
                game.Host.Tap(ScreenPath(nameof(QuizRetryLayer), QuizRetryLayer.Names.BtnAnswer));
                // The retry screen's answer button asks through a native dialog; accepting it
                // leads by the video to the clear screen awaited below.
                Assert.True(game.Scene.Services.Platform.NativeDialogs.Answer(true));
            }
            game.WaitForScreen(nameof(QuizClearLayer), 900);
            Next(game, nameof(QuizClearLayer), nameof(QuizNextLayer));
            // The section is read after the clear screen has been left, when it has already moved
            // on: 1 or 2 means another question, and 0 means the stage is over and the score comes
            // next.
            Next(game, nameof(QuizNextLayer), game.Game.CurrentSection == 0 ? nameof(QuizScoreLayer) : nameof(QuizPlayLayer));
            _ = choice;
        }
        game.Host.StepSeconds(1.5);
        game.Keep("quiz-score");
    }
}
