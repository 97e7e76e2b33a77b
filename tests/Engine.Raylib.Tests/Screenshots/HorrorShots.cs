using Engine.Raylib.Tests.Drawing;
using Game.Kits.Ui;
using Game.Modes.Horror;
using Game.Scenes;

namespace Engine.Raylib.Tests.Screenshots;

/// <summary>The horror scene's screenshots: the door card of the first stage, the play screen, the look-in's second picture.</summary>
[Collection(WindowCollection.Name)]
[Trait(Shots.Trait, HorrorScene.Name)]
public class HorrorShots(WindowFixture window)
{
    private static Game.Modes.Horror.HorrorCard? Card(GameInWindow game) =>
        game.Obj(GameCanvas.Names.Canvas + "/" + GameCanvas.Names.OverUI).Children
            .Select(c => c.GetComponent<HorrorCard>()).FirstOrDefault(c => c is not null);

    // The title's start: the play screen opens with the stage's closed door.
    private static GameInWindow AtDoor(WindowFixture window)
    {
        var game = Shots.Watched(window, HorrorScene.Name);
        game.Mode.EnterTop();
        game.Mode.EnterPlayFromTop();
        game.Host.RunUntil(() => Card(game) is not null, 300, "the door card");
        game.Host.StepSeconds(0.5);
        return game;
    }

    [WindowFact]
    public void Door()
    {
        using var game = AtDoor(window);
        game.Keep("horror-door");
    }

    // The door tapped open, the question closed: the first section's room.
    [WindowFact]
    public void Play()
    {
        using var game = AtDoor(window);
        game.Host.Tap(Card(game)!.GameObject.Path);
        game.Host.RunUntil(() => Card(game) is null, 400, "the door opened");
        game.Mode.AnswerQuestion();
        game.Host.StepSeconds(0.3);
        game.Keep("horror-play");
    }

    // The second section: the keyhole tapped, the room behind the door swapped in.
    [WindowFact]
    public void LookIn()
    {
        using var game = AtDoor(window);
        game.Host.Tap(Card(game)!.GameObject.Path);
        game.Host.RunUntil(() => Card(game) is null, 400, "the door opened");
        game.Mode.AnswerQuestion();
        game.Mode.TapAnswer();
        game.Host.StepSeconds(1.4);
        game.Host.Tap(game.Mode.TopPath.Replace(nameof(HorrorTopLayer), nameof(HorrorClearLayer)) + "/btn_next");
        game.WaitForScreen(nameof(HorrorNextLayer));
        game.Host.StepSeconds(1);
        // The first clear lifts the class: its dialog is closed first.
        if (game.Up(nameof(Game.Kits.Dialogs.ClassDialog)))
        {
            game.Host.Tap(Game.Harness.GamePaths.DialogPath(nameof(Game.Kits.Dialogs.ClassDialog), Game.Kits.Dialogs.ClassDialog.Names.BtnClose));
            game.Host.StepSeconds(1);
        }
        game.Host.Tap(game.Mode.TopPath.Replace(nameof(HorrorTopLayer), nameof(HorrorNextLayer)) + "/btn_next");
        game.WaitForScreen(nameof(HorrorPlayLayer));
        game.Mode.AnswerQuestion();
        game.Mode.TapAnswer();
        var play = game.Screen<HorrorPlayLayer>();
        game.Host.RunUntil(() => play.StateLookIn && !play.LookInRunning, 300, "the look-in");
        game.Host.StepSeconds(0.2);
        game.Keep("horror-lookin");
    }
}
