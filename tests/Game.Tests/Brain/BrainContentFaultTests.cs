/*
 * Loads the brain scene with broken content and checks that the games report the fault and can
 * still be left. The theory takes a row of `Faults`, writes its edit into section 0 of the stage,
 * enters that game and then checks the log, the closed answer phase, a tap on the board and the
 * way back. The two facts cover a zero panel time, which the game plays through, and a section
 * number beyond the stage's list.
 */
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Game.Kits.Screens;
using Game.Modes.Brain;
using Game.Modes.IQ;
using Game.Modes.Riddle;
using Game.Tests.Support;
using static Game.Harness.GamePaths;

namespace Game.Tests.Brain;

/// <summary>
/// Content outside the games' limits: logged once, no list indexed past its end, the answer phase never opens and
/// back leads out.
/// </summary>
public class BrainContentFaultTests
{
    /// <summary>
    /// Overwrites just the named keys, so the rest of the section keeps the sample's values and the
    /// fault stands alone.
    /// </summary>
    private static void Fields(JsonObject section, params (string Key, JsonNode? Value)[] fields)
    {
        foreach (var (key, value) in fields)
        {
            section[key] = value;
        }
    }

    /// <summary>
    /// Sets `Panel_1` up to `Panel_&lt;count&gt;` to 0, a value the games leave out of their order,
    /// so nothing is left to play. Each key gets a fresh node because a `JsonNode` can have just
    /// one parent.
    /// </summary>
    private static (string, JsonNode?)[] Zeros(int count) =>
        Enumerable.Range(1, count).Select(k => ("Panel_" + k, (JsonNode?)0)).ToArray();

    // Stage, the section's edit, a piece of the logged line, a target to tap.
    public static TheoryData<int, (string, JsonNode?)[], string, string> Faults() => new()
    {
        { BrainFixture.PanelStage, Zeros(10), "the flash order is empty", IQPanelPlayLayer.Names.Panel },
        { BrainFixture.PanelStage, [("Panel_1", 13)], "the flash item 13 is not on the board of 12", IQPanelPlayLayer.Names.Panel },
        { BrainFixture.KiokuStage, [("Panel_2", 11)], "the flash item 11 is not on the board of 10", IQKiokuPlayLayer.Names.Face },
        { BrainFixture.IroStage, [("Answer", "red")], "the asked colour 'red' is no number", IQIroPlayLayer.Names.Panel },
        { BrainFixture.SuujiStage, [("Answer", "")], "the asked number '' is no number", IQSuujiPlayLayer.Names.Panel },
        { BrainFixture.SeikaiStage, [("Answer", "左")], "the right choice '左' is no number", IQSeikaiPlayLayer.Names.Choice },
        { BrainFixture.ShinkeiStage, [("Answer", "3")], "the group size '3' does not divide the 4 cards", IQShinkeiPlayLayer.Names.Card4 },
        { BrainFixture.ShinkeiStage, [("Answer", "0")], "the group size '0' does not divide the 4 cards", IQShinkeiPlayLayer.Names.Card4 },
        { BrainFixture.TooruStage, Zeros(5), "no animal runs", IQTooruPlayLayer.Names.Answer },
        { BrainFixture.TooruStage, [("Panel_2", 6)], "the animal 6 is not one of the 5 animals", IQTooruPlayLayer.Names.Answer },
        { BrainFixture.TooruStage, [("Answer", "three")], "the right answer 'three' is no number", IQTooruPlayLayer.Names.Answer },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Content_outside_the_limits_is_logged_once_the_play_takes_no_answer_and_back_leads_out(int stage, (string, JsonNode?)[] edit,
        string logged, string pattern)
    {
        using var g = BrainFixture.Game(doc => Fields(BrainFixture.ExamSection(doc, stage, 0), edit));
        var name = BrainFixture.GameOf(stage);
        g.RunUntilLoaded();
        var game = g.At<IQPlayLayerBase>(stage, 0, name);
        // Eight seconds is well past the point where three flashes would have ended and opened the
        // answers (about 3.5 seconds), so a phase still closed here is not merely early.
        g.Host.StepSeconds(8);
        Assert.True(game.HasContentFault);
        // `Assert.Single` fails on no match and on a second one, so an error repeated on each
        // frame would be caught.
        Assert.Single(g.Scene.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(logged, StringComparison.Ordinal));
        Assert.False(game._isPlaying);
        // Whatever is on the board takes taps that only click.
        var target = g.Scene.FindPath(BrainFixture.Target(game, pattern, 1));
        // A fault may leave the board hidden or absent; then there is nothing to tap and the
        // remaining checks still run.
        if (target is { ActiveInHierarchy: true })
        {
            g.Host.Tap(target.Path);
            g.Host.StepSeconds(2);
        }
        Assert.Equal(0, g.Entries(nameof(IQClearLayer)) + g.Entries(nameof(IQMissLayer)));
        g.TapAndWait(ScreenPath(name, PlayScreenNames.BtnBack), nameof(VovezStageSelectLayer), 600);
    }

    [Fact]
    public void A_panel_time_of_0_is_logged_and_the_flashes_last_a_second()
    {
        using var g = BrainFixture.Game(doc => doc["StatusAndroid"]!["PanelTime"] = 0);
        g.RunUntilLoaded();
        var game = g.At<IQPanelPlayLayer>(BrainFixture.PanelStage, 0); // 3, 3, 7
        Assert.Single(g.Scene.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("the panel time is 0", StringComparison.Ordinal));
        // At 0.45 s the first 3 is lit, and at 1.25 s it is still the same flash, as `_panelCount`
        // is 1. A duration of 0 taken literally would have moved on by then.
        g.Host.StepSeconds(0.45);
        Assert.True(game.IsLit(3));
        g.Host.StepSeconds(0.8);
        Assert.True(game.IsLit(3));
        Assert.Equal(1, game._panelCount);
        g.ReachAnswer(game, 300);
        Assert.Equal(3, game._panelCount);
    }

    [Fact]
    public void A_selection_outside_the_exam_list_is_logged_and_back_leads_out()
    {
        using var g = BrainFixture.Game();
        g.RunUntilLoaded();
        var game = g.At<IQPlayLayerBase>(BrainFixture.PanelStage, 5, nameof(IQPanelPlayLayer));
        g.Host.StepSeconds(4);
        // The space after the stage number is part of the match, so stage 4 cannot be confused
        // with stage 40.
        Assert.True(g.Scene.Log.Contains($"### {nameof(IQPanelPlayLayer)}: stage {BrainFixture.PanelStage} ", LogLevel.Error));
        Assert.False(game._isPlaying);
        Assert.Equal(PlayRound.Phase.NothingToPlay, game.GetComponent<PlayRound>()!.State);
        g.TapAndWait(ScreenPath(nameof(IQPanelPlayLayer), PlayScreenNames.BtnBack), nameof(VovezStageSelectLayer), 600);
    }
}
