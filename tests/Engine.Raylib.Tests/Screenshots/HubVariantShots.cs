using Engine.Raylib.Tests.Drawing;
using Game.Modes.Riddle;
using static Game.Harness.GamePaths;

namespace Engine.Raylib.Tests.Screenshots;

/// <summary>One screenshot of each of the hub's variants, from a first launch.</summary>
[Collection(WindowCollection.Name)]
public class HubVariantShots(WindowFixture window)
{
    // The grouped hub: the list's first group button opens its stages in the grouped dialog.
    [WindowFact]
    [Trait(Shots.Trait, "hub-groups")]
    public void Groups()
    {
        using var game = Shots.Watched(window, "hub-groups");
        game.Mode.EnterList();
        game.Host.StepSeconds(1);
        var first = game.Obj(game.Mode.RowsPath).Children.First(c => c.Name.StartsWith("GroupList_", StringComparison.Ordinal));
        game.Host.Tap(first.Path);
        game.KeepDialog(StageSelectDialog.DialogName, "hub-groups");
    }

    // The review-flag hub: the first riddle answered right, said in the result dialog instead of the clear screen.
    [WindowFact]
    [Trait(Shots.Trait, "hub-result")]
    public void Result()
    {
        using var game = Shots.Watched(window, "hub-result");
        game.StartPlay();
        game.Mode.TapAnswer();
        game.KeepDialog(ResultDialog.DialogName, "hub-result");
    }

    // The comparison hub: after the title card, the BEFORE picture under its banner.
    [WindowFact]
    [Trait(Shots.Trait, "hub-compare")]
    public void Compare()
    {
        using var game = Shots.Watched(window, "hub-compare");
        game.Mode.EnterTop();
        game.Mode.EnterPlayFromTop();
        game.WaitForLog("### comparison banner BEFORE");
        game.Host.StepSeconds(0.75);
        game.Keep("hub-compare");
    }

    // The letter hub: the first word riddle with two of its letters placed.
    [WindowFact]
    [Trait(Shots.Trait, "hub-letters")]
    public void Letters()
    {
        using var game = Shots.Watched(window, "hub-letters");
        game.StartPlay();
        game.CountdownAt("43");
        game.KeepSpelt("バナ", "hub-letters");
    }
}
