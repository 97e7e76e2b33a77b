using Engine.Raylib.Tests.Drawing;
using Game.Harness;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Modes.Case;
using Game.Scenes;
using static Game.Harness.GamePaths;

namespace Engine.Raylib.Tests.Screenshots;

/// <summary>The paged case scene's screenshots, of a player at the eleventh stage (stages 1 to 10 solved, the rest locked).</summary>
[Collection(WindowCollection.Name)]
[Trait(Shots.Trait, CaseScene.PagesName)]
public class CasePagesShots(WindowFixture window)
{
    // A miss at the eleventh stage, the retry screen's list button: the paged list, its first page with ten solved stages.
    private static void ToPagedList(GameInWindow game)
    {
        game.StartPlay();
        game.Mode.TapWrong();
        game.WaitForScreen(nameof(MissLayer));
        game.Host.StepSeconds(1);
        game.TapAndWait(ScreenPath(nameof(MissLayer), MissLayer.Names.BtnNext), nameof(RetryLayer), 600);
        game.Host.StepSeconds(1.5);
        game.TapAndWait(ScreenPath(nameof(RetryLayer), RetryLayer.Names.BtnList), nameof(StageSelectPageLayer), 600);
        game.Host.StepSeconds(1);
    }

    [WindowFact]
    public void Paged_list()
    {
        using var saved = SavedProgress.At(10, 0, stages: 61, solvedLevel: 1);
        using var game = Shots.Watched(window, CaseScene.PagesName, dataDir: saved.Path);
        ToPagedList(game);
        game.Keep("case-pages-list");
    }

    // The same, then the header's list button: the list screen.
    [WindowFact]
    public void List_screen()
    {
        using var saved = SavedProgress.At(10, 0, stages: 61, solvedLevel: 1);
        using var game = Shots.Watched(window, CaseScene.PagesName, dataDir: saved.Path);
        ToPagedList(game);
        game.TapAndWait(GameCanvas.Names.Canvas + "/" + nameof(Header) + "/" + Header.Names.BtnList, nameof(ListLayer), 600);
        game.Host.StepSeconds(1);
        game.Keep("case-pages-listscreen");
    }
}
