using Engine.Raylib.Tests.Drawing;
using Game.Harness;
using Game.Kits.Dialogs;
using Game.Modes.Case;
using Game.Scenes;
using static Game.Harness.GamePaths;

namespace Engine.Raylib.Tests.Screenshots;

/// <summary>The case scene's screenshots.</summary>
[Collection(WindowCollection.Name)]
[Trait(Shots.Trait, CaseScene.Name)]
public class CaseShots(WindowFixture window)
{
    [WindowFact]
    public void Top() => Shots.KeepTop(window, CaseScene.Name, "case-top");

    // The start, the title plate of the stage intro (open from 0.8 s to 2.8 s after the play screen comes).
    [WindowFact]
    public void Plate()
    {
        using var game = Shots.Watched(window, CaseScene.Name);
        game.Mode.EnterTop();
        game.Mode.EnterPlayFromTop();
        game.Host.StepSeconds(1.5);
        game.Keep("case-plate");
    }

    // Through the intro and the question, back to the list.
    [WindowFact]
    public void List() => Shots.KeepListAfterPlay(window, CaseScene.Name, PlayLayer.Names.BtnBack, "case-list");

    // The first section's hint button, and the hint revealed: its picture laid over the play picture.
    [WindowFact]
    public void Hint()
    {
        using var game = Shots.Watched(window, CaseScene.Name);
        game.StartPlay();
        game.Host.Tap(game.Mode.PlayChild(PlayLayer.Names.BtnHint));
        game.ReachDialog(HintDialog.DialogName);
        game.Host.StepSeconds(1);
        game.Host.Tap(DialogPath(HintDialog.DialogName, HintDialog.Names.CoverHint));
        game.Host.StepSeconds(2);
        game.Keep("case-hint");
    }

    // A player who has solved the first stage: the second stage resumed, its first section asked with letter tiles, two of them tapped.
    [WindowFact]
    public void Letters()
    {
        using var saved = SavedProgress.At(1, 0);
        using var game = Shots.Watched(window, CaseScene.Name, dataDir: saved.Path);
        game.StartPlay();
        game.KeepSpelt("とけ", "case-letters", after: 2);
    }
}
