using Engine.Raylib.Tests.Drawing;
using Game.Harness;
using Game.Kits.Dialogs;
using Game.Modes.Story;
using Game.Scenes;

namespace Engine.Raylib.Tests.Screenshots;

/// <summary>The chat scene's screenshots.</summary>
[Collection(WindowCollection.Name)]
[Trait(Shots.Trait, ChatScene.Name)]
public class ChatShots(WindowFixture window)
{
    [WindowFact]
    public void Top() => Shots.KeepTop(window, ChatScene.Name, "chat-top");

    // Start, then the play screen's back button.
    [WindowFact]
    public void List() => Shots.KeepListAfterPlay(window, ChatScene.Name, LinePlayLayer.Names.BtnBack, "chat-list");

    // The first stage's log up to its question, with the choice popup up.
    [WindowFact]
    public void Choices() => KeepChoices(window, ChatScene.Name, "chat-log");

    // The first stage's riddle opened, its question read, a spot tapped: the mark on the picture.
    [WindowFact]
    public void Riddle() => KeepRiddle(window, ChatScene.Name, "chat-riddle", game => game.Mode.TapSource(250, 300));

    /// <summary>A chat scene's first stage played up to its question (row 5), the choice popup up, kept as <paramref name="file"/>.</summary>
    internal static void KeepChoices(WindowFixture window, string scene, string file)
    {
        using var game = Shots.Watched(window, scene);
        game.StartPlay();
        Advance(game, 5);
        game.Host.StepSeconds(0.5);
        Assert.True(game.Obj(game.Mode.PlayChild(LinePlayLayer.Names.ChoicePopup)).ActiveSelf);
        game.Keep(file);
    }

    /// <summary>A chat scene's first riddle (row 14) opened, its question read and closed, then <paramref name="tap"/>; kept as <paramref name="file"/>.</summary>
    internal static void KeepRiddle(WindowFixture window, string scene, string file, Action<GameInWindow> tap)
    {
        using var game = Shots.Watched(window, scene);
        game.Mode.EnterPlayAt(0, 13);
        Advance(game, 14);
        game.Mode.WaitForPlayInput();
        game.Host.TapCanvas(LinePlayLayer.ProgressStrip);
        game.ReachDialog(QuestionDialog.DialogName);
        game.Host.Tap(GamePaths.DialogPath(QuestionDialog.DialogName, QuestionDialog.Names.BtnClose));
        game.Mode.WaitForPlayInput();
        tap(game);
        game.Host.StepSeconds(0.3);
        game.Keep(file);
    }

    private static void Advance(GameInWindow game, int row)
    {
        while (game.Game.CurrentSection < row)
        {
            game.Mode.WaitForPlayInput();
            game.Host.TapCanvas(LinePlayLayer.ProgressStrip);
            game.Host.Step();
        }
    }
}
