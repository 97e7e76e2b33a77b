using Engine.Raylib.Tests.Drawing;
using Game.Modes.Dating;
using Game.Scenes;
using static Game.Harness.GamePaths;

namespace Engine.Raylib.Tests.Screenshots;

/// <summary>The dating variant's screenshots: its list with a profile, and a question with its two answers.</summary>
[Collection(WindowCollection.Name)]
[Trait(Shots.Trait, DatingVariantScene.Name)]
public class DatingVariantShots(WindowFixture window)
{
    private const string List = nameof(DateOStageSelectLayer);

    [WindowFact]
    public void ListWithProfile()
    {
        using var game = Shots.Watched(window, DatingVariantScene.Name);
        EnterList(game);
        game.Host.Tap(ScreenPath(List, DateOStageSelectLayer.Names.Slot(3)));
        game.Host.StepSeconds(0.5);
        Assert.Equal(3, DateOriginalManager.Instance.SelectedStageData!.StageId);
        game.Keep("dating-variant-list");
    }

    // The first character's chat part: its title cover tapped away, the first question with its two answers.
    [WindowFact]
    public void Question()
    {
        using var game = Shots.Watched(window, DatingVariantScene.Name);
        EnterList(game);
        game.Host.Tap(ScreenPath(List, DateOStageSelectLayer.Names.Slot(1)));
        game.TapAndWait(ScreenPath(List, DateOStageSelectLayer.Names.BtnChat), nameof(DateOPlayLayer));
        game.Host.StepSeconds(0.5);
        game.Host.Tap("Canvas/OverUI/" + DateOTitleCoverLayout.TemplateName + "(Clone)");
        game.Host.StepSeconds(0.6);
        game.Keep("dating-variant-question");
    }

    private static void EnterList(GameInWindow game)
    {
        game.Settle(nameof(DateOTopLayer));
        game.TapAndWait(ScreenPath(nameof(DateOTopLayer), DateOTopLayer.Names.BtnStart), List, 600);
        game.Host.StepSeconds(1);
    }
}
