/*
 * Plays one case from its riddle through the diagnosis in a single run, saving three pictures on
 * the way. The steps form a chain: a tap names the layer it must lead to, and the next tap is
 * addressed inside that layer, so a changed transition stops the run there. The game is disposed
 * when the test ends.
 */
using Engine.Raylib.Tests.Drawing;
using Game.Modes.Case;
using Game.Modes.Diagnosis;
using Game.Scenes;
using static Game.Harness.GamePaths;

namespace Engine.Raylib.Tests.Screenshots;

/// <summary>The case scene with its diagnosis: the cushion after the first riddle, a diagnosis question and the stage's result.</summary>
[Collection(WindowCollection.Name)]
[Trait(Shots.Trait, CaseScene.DiagnosisName)]
public class DiagnosisCaseShots(WindowFixture window)
{
    /// <summary>
    /// Steps 0.4 seconds before tapping, so the layer that has just come up gets time to run before
    /// its button is used.
    /// </summary>
    private static void TapWait(GameInWindow game, string path, string then)
    {
        game.Host.StepSeconds(0.4);
        game.TapAndWait(path, then, 900);
    }

    [WindowFact]
    public void CushionQuestionAndResult()
    {
        using var game = Shots.Watched(window, CaseScene.DiagnosisName, Shots.SampleWithoutAdCovers(CaseScene.DiagnosisName));
        game.StartPlay();
        game.Mode.TapAnswer();
        game.WaitForScreen(nameof(ClearLayer));
        TapWait(game, ScreenPath(nameof(ClearLayer), ClearLayer.Names.BtnNext), nameof(CushionLayer));
        game.Host.StepSeconds(0.5);
        game.Keep("diagnosis-case-cushion");
        TapWait(game, ScreenPath(nameof(CushionLayer), CushionLayer.Names.BtnYes), nameof(ShindanSummaryPlayLayer));
        game.Host.StepSeconds(0.5);
        game.Keep("diagnosis-case-question");
        // The first question is already open here. An answer leads to the cushion, whose yes
        // button opens the next question for q = 0 and 1 and the confirm layer for q = 2, so the
        // bound 3 and the test q < 2 must change together.
        for (var q = 0; q < 3; q++)
        {
            TapWait(game, ScreenPath(nameof(ShindanSummaryPlayLayer), ShindanSummaryPlayLayer.AnswerButton(1)), nameof(CushionLayer));
            TapWait(game, ScreenPath(nameof(CushionLayer), CushionLayer.Names.BtnYes), q < 2 ? nameof(ShindanSummaryPlayLayer) : nameof(ConfirmLayer));
        }
        TapWait(game, ScreenPath(nameof(ConfirmLayer), ConfirmLayer.Names.BtnResult), nameof(ResultLayer));
        game.Host.StepSeconds(1);
        game.Keep("diagnosis-case-result");
    }
}
