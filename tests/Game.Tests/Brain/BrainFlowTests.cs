/*
 * Plays the brain scene from its list by taps and checks the order of the screens and the points.
 * One test follows stage 0 through three sections to the result and into stage 1; the other takes
 * the games of `Games` to a clear and to a miss, then on to the next section. After a verdict,
 * `btn_next` leads to the cushion and `btn_next` there to the game, with the result screen in
 * place of the cushion after the last section.
 */
using Game.Modes.Brain;
using Game.Modes.IQ;
using Game.Modes.Riddle;
using Game.Tests.Support;
using static Game.Harness.GamePaths;

namespace Game.Tests.Brain;

/// <summary>The brain scene played by taps alone: the list, the games, the IQ chain to the result and on.</summary>
public class BrainFlowTests
{
    /// <summary>
    /// Waits for `from` first, since its button cannot be tapped until that screen is shown; the
    /// verdict, cushion and result screens share the button name.
    /// </summary>
    private static void Next(GameHarness g, string from, string to)
    {
        g.WaitForScreen(from);
        g.TapAndWait(ScreenPath(from, "btn_next"), to, 600);
    }

    [Fact]
    public void The_picture_choice_of_stage_0_runs_through_every_section_to_the_result_and_on_into_stage_1()
    {
        using var g = BrainFixture.Game();
        // The same `game` object is read in the later sections and in stage 1, so the test depends
        // on the layer being kept between entries.
        var game = g.FromRow<IQSeikaiPlayLayer>(BrainFixture.SeikaiStage);
        // Section 1: the first picture is right; section 2: a wrong tap; section 3: right again.
        (int Tap, string Verdict)[] plays = [(0, nameof(IQClearLayer)), (0, nameof(IQMissLayer)), (0, nameof(IQClearLayer))];
        for (var s = 0; s < plays.Length; s++)
        {
            g.ReachAnswer(game);
            Assert.Equal(s, g.Game.CurrentSection);
            g.TapAndWait(BrainFixture.Target(game, IQSeikaiPlayLayer.Names.Choice, plays[s].Tap), plays[s].Verdict);
            Next(g, plays[s].Verdict, s < plays.Length - 1 ? nameof(IQCushionLayer) : nameof(IQResultLayer));
            if (s < plays.Length - 1)
            {
                Next(g, nameof(IQCushionLayer), nameof(IQSeikaiPlayLayer));
            }
        }
        // Clear, miss, clear gives a score of 2, and the points stand at 0 once the result is
        // shown.
        Assert.Equal("2", g.TextAt(ScreenPath(nameof(IQResultLayer), IQResultLayer.Names.Score)).Content);
        Assert.Equal(0, g.Game.IQPoint);
        Next(g, nameof(IQResultLayer), nameof(IQSeikaiPlayLayer));
        Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        g.ReachAnswer(game);
        Assert.Equal("かさはどっち？", game._titleText!.Content);
    }

    public static TheoryData<int, string, int[], int[]> Games() => new()
    {
        { BrainFixture.PanelStage, IQPanelPlayLayer.Names.Panel, [3, 3, 7], [5] },
        { BrainFixture.KiokuStage, IQKiokuPlayLayer.Names.Face, [2, 5, 9], [1] },
        { BrainFixture.IroStage, IQIroPlayLayer.Names.Panel, [1, 3, 7], [2] },
        { BrainFixture.SuujiStage, IQSuujiPlayLayer.Names.Panel, [3], [1] },
        { BrainFixture.BangoStage, IQBangoPlayLayer.Names.Key, [0, 0, 1, 2, 3, 4, 5, 6], [9] },
        { BrainFixture.AhaStage, IQAhaPlayLayer.Names.Cell, [32], [0] },
        { BrainFixture.ShinkeiStage, IQShinkeiPlayLayer.Names.Card4, [1, 3, 2, 4], [1, 2] },
        { BrainFixture.TooruStage, IQTooruPlayLayer.Names.Answer, [3], [1] },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void Each_game_plays_from_its_row_to_the_clear_screen_and_to_the_miss_screen(int stage, string pattern, int[] right, int[] wrong)
    {
        var name = BrainFixture.GameOf(stage);
        foreach (var (taps, verdict) in new[] { (right, nameof(IQClearLayer)), (wrong, nameof(IQMissLayer)) })
        {
            // A new harness for each verdict starts the points and the entry counts from zero.
            using var g = BrainFixture.Game();
            g.Settle(nameof(IQStageSelectLayer));
            // Without these steps the loading cover could still take the tap meant for the row.
            g.Host.Step(2);
            g.TapRow(stage, name);
            var game = g.Layer<IQPlayLayerBase>(name);
            g.ReachAnswer(game);
            g.TapTargets(game, pattern, taps);
            Assert.False(game._isPlaying);
            g.WaitForScreen(verdict, 120);
            Assert.Equal(0, g.Entries(verdict == nameof(IQClearLayer) ? nameof(IQMissLayer) : nameof(IQClearLayer)));
            Assert.Equal(verdict == nameof(IQClearLayer) ? 10 : 0, g.Game.IQPoint);
            Next(g, verdict, nameof(IQCushionLayer));
            Next(g, nameof(IQCushionLayer), name);
            // A miss moves on to section 1 just as a clear does.
            Assert.Equal((stage, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        }
    }
}
