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

    // The first character's chat part answered warmly to its end: the result with the key won.
    [WindowFact]
    public void ResultWithKey()
    {
        using var game = Shots.Watched(window, DatingScene.Name);
        EnterList(game);
        game.Host.Tap(ScreenPath(List, DateStageSelectLayer.Names.SlotA));
        game.TapAndWait(ScreenPath(List, DateStageSelectLayer.Names.BtnChat), nameof(DateStartLayer));
        while (true)
        {
            game.TapAndWait(ScreenPath(nameof(DateStartLayer), DateStartLayer.Names.BtnNext), nameof(DatePlayLayer));
            var q = DateManager.Instance.CurrentQuestion!;
            var warm = Enumerable.Range(1, 4).First(k => DateManager.AnswerScore(q, k) == 2);
            game.Host.Tap(ScreenPath(nameof(DatePlayLayer), DatePlayLayer.Names.Choices[warm - 1]));
            game.Host.Tap(ScreenPath(nameof(DatePlayLayer), DatePlayLayer.Names.ConfirmYes));
            game.WaitForScreen(nameof(DateCushionLayer));
            game.Host.Tap(ScreenPath(nameof(DateCushionLayer), DateCushionLayer.Names.BtnNext));
            game.Host.RunUntil(() => game.CurrentScreen is nameof(DateStartLayer) or nameof(DateClearLayer) && !game.Switching, 600, "next");
            if (game.CurrentScreen == nameof(DateClearLayer))
            {
                break;
            }
        }
        game.TapAndWait(ScreenPath(nameof(DateClearLayer), DateClearLayer.Names.BtnNext), nameof(DateResultLayer));
        game.Host.StepSeconds(1);
        ClosePhoneCovers(game);
        Assert.True(game.Obj(ScreenPath(nameof(DateResultLayer), DateResultLayer.Names.KeyImage)).ActiveSelf);
        game.Keep("dating-result");
    }

    // A full-screen test ad the clear or result screen drew is closed, as a player closes it.
    private static void ClosePhoneCovers(GameInWindow game)
    {
        if (game.Scene.FindPath("Canvas/PlatformOverlay/Ads/FullScreen") is { ActiveSelf: true })
        {
            game.Host.Tap("Canvas/PlatformOverlay/Ads/FullScreen/btn_close");
            game.Host.StepSeconds(0.5);
        }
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
