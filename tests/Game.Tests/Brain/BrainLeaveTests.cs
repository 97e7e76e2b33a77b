using Game.Kits.Screens;
using Game.Modes.Brain;
using Game.Modes.IQ;
using Game.Modes.Riddle;
using Game.Tests.Support;
using static Game.Harness.GamePaths;

namespace Game.Tests.Brain;

/// <summary>
/// Leaving a game by back: during the start or the show it leads into the hub's list and calls off what the play
/// scheduled, so a new play of the same game starts clean; in the second after the deciding tap it takes no tap.
/// </summary>
public class BrainLeaveTests
{
    // Stage, seconds into the play when back is tapped (the start or the show).
    public static TheoryData<int, double> Leaves() => new()
    {
        { BrainFixture.PanelStage, 0.2 },
        { BrainFixture.PanelStage, 1.5 },
        { BrainFixture.KiokuStage, 1.5 },
        { BrainFixture.IroStage, 0.5 },
        { BrainFixture.IroStage, 2.5 },
        { BrainFixture.SuujiStage, 2.5 },
        { BrainFixture.BangoStage, 2.5 },
        { BrainFixture.AhaStage, 2.0 },
        { BrainFixture.ShinkeiStage, 2.5 },
        { BrainFixture.TooruStage, 1.5 },
        { BrainFixture.SeikaiStage, 0.5 },
    };

    [Theory]
    [MemberData(nameof(Leaves))]
    public void Back_in_the_start_or_the_show_leads_to_the_hubs_list_which_stays_and_the_next_play_starts_clean(int stage, double after)
    {
        using var g = BrainFixture.Game();
        var name = BrainFixture.GameOf(stage);
        g.RunUntilLoaded();
        var game = g.At<IQPlayLayerBase>(stage, 0, name);
        g.Host.StepSeconds(after);
        Assert.False(game._isPlaying);
        g.TapAndWait(ScreenPath(name, PlayScreenNames.BtnBack), nameof(VovezStageSelectLayer), 600);
        g.Host.StepSeconds(6);
        Assert.Equal(nameof(VovezStageSelectLayer), g.Layers.LayerNanme);
        Assert.Equal(0, g.Entries(nameof(IQClearLayer)) + g.Entries(nameof(IQMissLayer)));
        Assert.False(game._isPlaying);
        Assert.True(game._isTimerStop);

        // The same game again: it goes through a fresh play's states, with nothing of the left play's steps in it.
        using var fresh = BrainFixture.Game();
        fresh.RunUntilLoaded();
        var reference = fresh.At<IQPlayLayerBase>(stage, 0, name);
        g.EnterAt(name, stage, 0);
        Assert.Equal(Course(fresh, reference), Course(g, game));
    }

    // The states a play goes through in its first 5 seconds, each once in the order they come.
    private static List<(bool, int, int, float, bool, bool)> Course(GameHarness g, IQPlayLayerBase game)
    {
        var states = new List<(bool, int, int, float, bool, bool)>();
        for (var step = 0; step < 5 * 60; step++)
        {
            if (states.Count == 0 || states[^1] != State(game))
            {
                states.Add(State(game));
            }
            g.Host.Step();
        }
        return states;
    }

    private static (bool, int, int, float, bool, bool) State(IQPlayLayerBase game) => (game._isPlaying, game._panelCount, game._countNum,
        game._countDown, game._isTimerStop, game switch
        {
            IQPanelPlayLayer p => Enumerable.Range(1, 12).Any(p.IsLit),
            IQKiokuPlayLayer k => Enumerable.Range(1, 10).Any(k.IsLit),
            IQTooruPlayLayer t => t._answerBox!.ActiveSelf || t._animalList.Any(a => a.ActiveSelf && a.Transform.AnchoredPosition.X < IQTooruPlayLayer.RunFrom - 1),
            IQAhaPlayLayer a => a._stageImage!.Color.A < 0.999f,
            _ => false,
        });

    [Fact]
    public void Back_leaves_the_changing_picture_opaque_for_the_next_play_and_the_animals_out_of_sight()
    {
        using var g = BrainFixture.Game();
        g.RunUntilLoaded();
        var aha = g.At<IQAhaPlayLayer>(BrainFixture.AhaStage, 0);
        g.Host.StepSeconds(2);
        g.TapAndWait(ScreenPath(nameof(IQAhaPlayLayer), PlayScreenNames.BtnBack), nameof(VovezStageSelectLayer), 600);
        g.Host.StepSeconds(4);
        Assert.Equal(1f, aha._stageImage!.Color.A, 3);
        var animals = g.At<IQTooruPlayLayer>(BrainFixture.TooruStage, 0);
        g.Host.StepSeconds(2);
        g.TapAndWait(ScreenPath(nameof(IQTooruPlayLayer), PlayScreenNames.BtnBack), nameof(VovezStageSelectLayer), 600);
        g.Host.StepSeconds(6);
        Assert.All(animals._animalList, a => Assert.Equal(IQTooruPlayLayer.ResetX, a.Transform.AnchoredPosition.X));
        Assert.False(animals._answerBox!.ActiveSelf);
    }

    [Theory]
    [InlineData(BrainFixture.PanelStage, new[] { 3, 3, 7 }, nameof(IQClearLayer))]
    [InlineData(BrainFixture.SeikaiStage, new[] { 1 }, nameof(IQMissLayer))]
    public void Back_in_the_second_after_the_deciding_tap_takes_no_tap_and_the_verdict_follows(int stage, int[] taps, string verdict)
    {
        using var g = BrainFixture.Game();
        var name = BrainFixture.GameOf(stage);
        g.RunUntilLoaded();
        var game = g.At<IQPlayLayerBase>(stage, 0, name);
        g.ReachAnswer(game);
        var pattern = stage == BrainFixture.PanelStage ? IQPanelPlayLayer.Names.Panel : IQSeikaiPlayLayer.Names.Choice;
        g.TapTargets(game, pattern, taps);
        Assert.True(game.AwaitsOutcome);
        g.Host.Tap(ScreenPath(name, PlayScreenNames.BtnBack));
        g.Host.PressBack();
        g.Host.Step();
        Assert.False(g.Switching);
        g.Host.StepSeconds(2);
        Assert.Equal(verdict, g.Layers.LayerNanme);
        Assert.Equal(0, g.Entries(nameof(VovezStageSelectLayer)));
        Assert.Equal(1, g.Entries(verdict));
    }
}
