using Game.Modes.Brain;
using Game.Modes.Riddle;
using Game.Tests.Support;
using static Game.Harness.GamePaths;

namespace Game.Tests.Brain;

/// <summary>The brain scene played by taps alone: the list, the games, the IQ chain to the result and on.</summary>
public class BrainFlowTests
{
    private static void Next(GameHarness g, string from, string to)
    {
        g.WaitForScreen(from);
        g.TapAndWait(ScreenPath(from, "btn_next"), to, 600);
    }

    [Fact]
    public void The_picture_choice_of_stage_0_runs_through_every_section_to_the_result_and_on_into_stage_1()
    {
        using var g = BrainFixture.Game();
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
        Assert.Equal("2", g.TextAt(ScreenPath(nameof(IQResultLayer), "clearCount")).Content);
        Assert.Equal(0, g.Game.IQPoint);
        Next(g, nameof(IQResultLayer), nameof(IQSeikaiPlayLayer));
        Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        g.ReachAnswer(game);
        Assert.Equal("かさはどっち？", game._titleText!.Content);
    }
}
