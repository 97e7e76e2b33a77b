/*
 * Walks the diagnosis from its top layer to the result, then back to the top to reach the profile,
 * in one run with three pictures. Waits name the layer expected after a tap, so the order of taps
 * has to follow the scene's own navigation.
 */
using Engine.Raylib.Tests.Drawing;
using Game.Modes.Diagnosis;
using Game.Scenes;
using static Game.Harness.GamePaths;

namespace Engine.Raylib.Tests.Screenshots;

/// <summary>The diagnosis scene's screenshots: a question, its result and the profile.</summary>
[Collection(WindowCollection.Name)]
[Trait(Shots.Trait, DiagnosisScene.Name)]
public class DiagnosisShots(WindowFixture window)
{
    private static void TapWait(GameInWindow game, string path, string then)
    {
        game.Host.StepSeconds(0.4);
        game.TapAndWait(path, then, 900);
    }

    [WindowFact]
    public void QuestionResultAndProfile()
    {
        using var game = Shots.Watched(window, DiagnosisScene.Name, Shots.SampleWithoutAdCovers(DiagnosisScene.Name));
        // Set before play starts, because the result is reached through btn_movie and the test has
        // no step of its own for an ad.
        game.Scene.Services.Platform.Ads.Settings.Autoplay = Engine.Platform.Ads.AdAutoplay.WatchToEnd;
        game.Mode.EnterTop();
        TapWait(game, game.Mode.TopChild(ShindanTopLayer.TitleNames.BtnStart), nameof(ShindanStageSelectLayer));
        TapWait(game, game.Mode.RowButton(0), nameof(ShindanPlayLayer));
        game.Host.StepSeconds(0.5);
        game.Keep("diagnosis-play");
        // Four questions, with answer 0 taken for each: the cushion's yes returns to the play
        // layer for q = 0 to 2 and goes on to the confirm layer for q = 3. The bound and the q < 3
        // test depend on the same question count.
        for (var q = 0; q < 4; q++)
        {
            TapWait(game, ScreenPath(nameof(ShindanPlayLayer), ShindanQuestionBase.Names.Answer(0)), nameof(ShindanCushionLayer));
            TapWait(game, ScreenPath(nameof(ShindanCushionLayer), ShindanCushionLayer.BtnYes), q < 3 ? nameof(ShindanPlayLayer) : nameof(ShindanConfirmLayer));
        }
        TapWait(game, ScreenPath(nameof(ShindanConfirmLayer), "btn_movie"), nameof(ShindanResultLayer));
        game.Host.StepSeconds(1);
        game.Keep("diagnosis-result");
        // The profile button belongs to the top layer, so the run goes back through the stage list
        // first.
        TapWait(game, ScreenPath(nameof(ShindanResultLayer), "btn_next"), nameof(ShindanStageSelectLayer));
        TapWait(game, ScreenPath(nameof(ShindanStageSelectLayer), "btn_back"), nameof(ShindanTopLayer));
        TapWait(game, game.Mode.TopChild(ShindanTopLayer.BtnProfile), nameof(ShindanProfileLayer));
        game.Host.StepSeconds(0.5);
        game.Keep("diagnosis-profile");
    }
}
