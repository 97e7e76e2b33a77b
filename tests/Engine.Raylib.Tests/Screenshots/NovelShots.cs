using Engine.Raylib.Tests.Drawing;
using Game.Kits.Dialogs;
using Game.Modes.Novel;
using Game.Scenes;
using static Game.Harness.GamePaths;

namespace Engine.Raylib.Tests.Screenshots;

/// <summary>The novel scene's screenshots, each from a first launch: the series, a series' list, a typed top script, a riddle after the title effect, a letter section and a quiz.</summary>
[Collection(WindowCollection.Name)]
[Trait(Shots.Trait, NovelScene.Name)]
public class NovelShots(WindowFixture window)
{
    private GameInWindow Novel() => Shots.Watched(window, NovelScene.Name);

    // The title's series button, then the series screen.
    private static void ToSeries(GameInWindow game)
    {
        game.Mode.EnterTop();
        game.TapAndWait(ScreenPath(nameof(NovelTopLayer), NovelTopLayer.Names.BtnSeries), nameof(NovelSeriesLayer), 600);
        game.Host.StepSeconds(1);
    }

    [WindowFact]
    public void Series()
    {
        using var game = Novel();
        ToSeries(game);
        game.Keep("novel-series");
    }

    [WindowFact]
    public void List()
    {
        using var game = Novel();
        ToSeries(game);
        game.TapAndWait(ScreenPath(nameof(NovelSeriesLayer), NovelSeriesLayer.RowButton(1)), nameof(NovelStageSelectLayer), 600);
        game.Host.StepSeconds(1);
        game.Keep("novel-list");
    }

    // The first stage from its row: its top script, typed whole.
    [WindowFact]
    public void Script()
    {
        using var game = Novel();
        ToSeries(game);
        game.TapAndWait(ScreenPath(nameof(NovelSeriesLayer), NovelSeriesLayer.RowButton(1)), nameof(NovelStageSelectLayer), 600);
        game.Host.StepSeconds(0.5);
        game.Host.Tap(game.Mode.RowButton(0));
        game.WaitForScreen(nameof(NovelVovezLayer));
        game.ReachDialog(nameof(NovelTopDialog));
        var dialog = (NovelScriptDialog)game.Ui.GetDialog(nameof(NovelTopDialog))!;
        game.Host.StepSeconds(1);
        game.Host.RunUntil(() => !dialog.Typing.IsTyping, 1200, "the script typed");
        game.Keep("novel-script");
    }

    // The second series' riddle, entered from the title: the title effect, then the question closed.
    [WindowFact]
    public void Riddle()
    {
        using var game = Novel();
        game.Mode.StartPlayAt(2, 1);
        game.Host.StepSeconds(0.5);
        game.Keep("novel-riddle");
    }

    // The letter section: two of the word's three letters tapped.
    [WindowFact]
    public void Letters()
    {
        using var game = Novel();
        game.Mode.StartPlayAt(0, 2);
        game.KeepSpelt("とけ", "novel-letters");
    }

    // The first stage's quiz: its question typed and its choices popped in.
    [WindowFact]
    public void Quiz()
    {
        using var game = Novel();
        game.Mode.EnterTop();
        game.EnterAt(nameof(NovelQuizLayer), 0, 1);
        var quiz = game.Screen<NovelQuizLayer>();
        game.Host.RunUntil(() => quiz.ChoicesShown, 1200, "the choices");
        game.Host.StepSeconds(1);
        game.Keep("novel-quiz");
    }
}
