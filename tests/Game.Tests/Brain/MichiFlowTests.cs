/*
 * Plays the route game through its real screens, with pointer input and the screen changes between
 * play, verdict and list. The first test follows one path: list row, tour, drawn route, clear
 * screen, next section, miss screen. The second leaves in the middle of the tour and checks that
 * nothing of it carries on behind the list.
 */
using System.Numerics;
using Game.Kits.Screens;
using Game.Modes.Brain;
using Game.Modes.IQ;
using Game.Modes.Riddle;
using Game.Tests.Support;
using static Game.Harness.GamePaths;

namespace Game.Tests.Brain;

/// <summary>The route game from the brain list: the tour, a route drawn to the clear screen, a wrong one to the miss screen, back.</summary>
public class MichiFlowTests
{
    [Fact]
    public void A_route_stage_from_the_list_tours_then_a_drawn_route_clears_and_a_wrong_one_misses()
    {
        using var g = BrainFixture.Game();
        var game = g.FromRow<IQMichiPlayLayer>(BrainFixture.MichiStage);
        Assert.Equal(IQMichiPlayLayer.MemoriseText, game._titleText!.Content);
        g.Host.RunUntil(() => game._butterfly!.ActiveSelf && game._positionList.Count > 0, 300, "the tour");
        Assert.False(game._isPlaying);
        g.ReachAnswer(game, 900);
        Assert.Equal(IQMichiPlayLayer.DrawText, game._titleText.Content);
        Assert.False(game._butterfly!.ActiveSelf);
        Assert.True(game._playCode!.objectQuest!.ActiveSelf);

        // The line runs through the centre of each marker in order, so the judge finds none
        // missed.
        g.Trace(MichiFixture.Markers(game));
        g.WaitForScreen(nameof(IQClearLayer), 120);
        Assert.Equal(10, g.Game.IQPoint);
        Assert.Null(game._playCode.objectQuest);

        // The next section: a line along the bottom street passes no more than two of its markers.
        g.TapAndWait(ScreenPath(nameof(IQClearLayer), "btn_next"), nameof(IQCushionLayer), 600);
        g.TapAndWait(ScreenPath(nameof(IQCushionLayer), "btn_next"), nameof(IQMichiPlayLayer), 600);
        // The same layer object serves the next section, so game stays valid after the screen
        // changes.
        g.ReachAnswer(game, 900);
        g.Trace([new Vector2(-20f, -25f), new Vector2(20f, -25f)]);
        g.WaitForScreen(nameof(IQMissLayer), 120);
    }

    [Fact]
    public void Back_during_the_tour_leads_to_the_hubs_list_and_calls_off_the_tour()
    {
        using var g = BrainFixture.Game();
        g.RunUntilLoaded();
        var game = g.At<IQMichiPlayLayer>(BrainFixture.MichiStage, 0);
        // More than three positions means the tour is well under way, with steps still to come.
        g.Host.RunUntil(() => game._positionList.Count > 3, 300, "the tour");
        g.TapAndWait(ScreenPath(nameof(IQMichiPlayLayer), PlayScreenNames.BtnBack), nameof(VovezStageSelectLayer), 600);
        // Five seconds outlast what was left of the tour, so a delayed call still pending would
        // have opened the drawing phase or refilled the list by now.
        g.Host.StepSeconds(5);
        Assert.Equal(nameof(VovezStageSelectLayer), g.Layers.LayerNanme);
        Assert.False(game._isPlaying);
        Assert.Empty(game._positionList);
        Assert.Null(game._playCode!.objectQuest);
        Assert.False(g.Scene.Log.Contains("*** success ***") || g.Scene.Log.Contains("*** retry ***"));
    }
}
