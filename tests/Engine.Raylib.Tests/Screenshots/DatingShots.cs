using Engine.Raylib.Tests.Drawing;
using Game.Kits.Dialogs;
using Game.Modes.Dating;
using Game.Scenes;
using static Game.Harness.GamePaths;

namespace Engine.Raylib.Tests.Screenshots;

/// <summary>The dating scene's screenshots: its title, the list with a profile, and a question with its four answers.</summary>
[Collection(WindowCollection.Name)]
[Trait(Shots.Trait, DatingScene.Name)]
public class DatingShots(WindowFixture window)
{
    private const string List = nameof(DateStageSelectLayer);

    [WindowFact]
    public void Top() => Shots.KeepTop(window, DatingScene.Name, "dating-top");

    // The male partners, the second page's last character shown.
    [WindowFact]
    public void ListWithProfile()
    {
        using var game = Shots.Watched(window, DatingScene.Name);
        EnterList(game);
        game.Host.Tap(ScreenPath(List, DateStageSelectLayer.Names.Right));
        game.Host.Tap(ScreenPath(List, DateStageSelectLayer.Names.SlotC));
        game.Host.StepSeconds(0.5);
        Assert.Equal(6, DateManager.Instance.SelectedStageData!.StageId);
        game.Keep("dating-list");
    }

    // The first character's chat part: its first question with the four answers.
    [WindowFact]
    public void Question()
    {
        using var game = Shots.Watched(window, DatingScene.Name);
        EnterList(game);
        game.Host.Tap(ScreenPath(List, DateStageSelectLayer.Names.SlotA));
        game.TapAndWait(ScreenPath(List, DateStageSelectLayer.Names.BtnChat), nameof(DateStartLayer));
        game.TapAndWait(ScreenPath(nameof(DateStartLayer), DateStartLayer.Names.BtnNext), nameof(DatePlayLayer));
        game.Host.StepSeconds(0.5);
        game.Keep("dating-question");
    }

    private static void EnterList(GameInWindow game)
    {
        game.Settle(nameof(DateTopLayer));
        game.TapAndWait(ScreenPath(nameof(DateTopLayer), DateTopLayer.Names.BtnStartW), List);
        game.Host.StepSeconds(1);
        // The list's own review cadence asks on a later showing, not on the first.
        Assert.False(game.Up(ReviewDialog.DialogName));
    }
}
