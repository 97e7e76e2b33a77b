using System.Text.Json.Nodes;
using Game.Framework;
using Game.Modes.Tool;
using Game.Scenes;
using Game.Tests.Road;
using Game.Tests.Support;
using Kuv.LayerUtility;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Tool;

/// <summary>The tool after-screens: the progress the answer screen saves, the road on, the result screen, the cushion and the JetCrayon screen.</summary>
public class ToolAfterScreensTests
{
    /// <summary>A play screen of a test's own, standing for the screen the JetCrayon setting names.</summary>
    public sealed class JetPlayLayer : LayerBase
    {
    }

    // From (stage, section) with the resume position (rs, rc): the selection after, the resume position after (also in
    // the stored keys). The resume position moves on only when the player was at it, and at a stage's end only forward;
    // after the list's last stage played from the resume position it is the first stage's first section at once. The
    // records keep their status.
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 1, 0, 1)]   // at the resume position
    [InlineData(0, 0, 1, 0, 0, 1, 1, 0)]   // a replay behind it: it stays
    [InlineData(0, 2, 0, 2, 1, 0, 1, 0)]   // a stage's end at the resume position
    [InlineData(0, 2, 2, 1, 1, 0, 2, 1)]   // a replayed earlier stage's end: it stays
    [InlineData(2, 2, 2, 2, 3, 0, 0, 0)]   // the list's last stage at the resume position: the first stage at once
    [InlineData(2, 2, 1, 1, 3, 0, 1, 1)]   // the last stage replayed from behind the resume position: it stays
    public void The_answer_screen_saves_the_section_and_moves_the_resume_position_only_forward(int stage, int section, int rs, int rc,
        int selStage, int selSection, int rsAfter, int rcAfter)
    {
        using var g = ToolPlay.Tool();
        g.Mode.EnterTop();
        var before = g.Game.LevelSaveDataList.Select(r => r.Status).ToList();
        g.EnterAt(nameof(ToolNextLayer), stage, section, (rs, rc));
        g.Host.Step();
        Assert.Equal((selStage, selSection), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.Equal((rsAfter, rcAfter), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
        Assert.Equal((rsAfter, rcAfter), (g.Pref("LAST_PLAYED_STAGE"), g.Pref("LAST_PLAYED_SECTION")));
        Assert.Equal(1, g.Pref($"cleared_stage{stage}_{section}"));
        Assert.Equal(section == 2 && stage < 2 ? 1 : 0, g.Pref($"opened_stage_{stage + 1}_0"));
        Assert.Equal(before, g.Game.LevelSaveDataList.Select(r => r.Status));
        Assert.Equal(section == 2, g.Screen<ToolNextLayer>().IsResult);
    }

    // The campaign section passed on the answer screen: its event goes out once, bare, guarded by "CPE_CLEAR_" + id;
    // passed again, nothing more is sent.
    [Fact]
    public void The_campaign_section_sends_its_event_once()
    {
        using var g = ToolPlay.Tool();
        g.Mode.EnterTop();
        g.Host.StepSeconds(1);
        g.EnterAt(nameof(ToolNextLayer), 2, 1, (2, 1));
        g.Host.Step();
        Assert.Equal(["305"], g.Attribution());
        Assert.Equal(1, g.Pref("CPE_CLEAR_305"));
        g.EnterAt(nameof(ToolTopLayer), 0, 0);
        g.Host.Step();
        g.EnterAt(nameof(ToolNextLayer), 2, 1);
        g.Host.Step();
        Assert.Equal(["305"], g.Attribution());
    }

    // After the list's last stage: the result screen names the stage just ended and shows its last result; its next
    // leads to the stage list with the selection back at the first stage; the title's start then plays the first stage.
    [Fact]
    public void After_the_last_stage_the_result_names_it_and_the_title_start_plays_the_first_stage()
    {
        using var g = ToolPlay.Tool();
        g.Mode.EnterTop();
        g.EnterAt(nameof(ToolNextLayer), 2, 2, (2, 2));
        g.Host.StepSeconds(0.5);
        g.Host.Tap(ScreenPath(nameof(ToolNextLayer), "btn_next"));
        g.Reach(nameof(ToolResultLayer));
        var result = g.Screen<ToolResultLayer>();
        Assert.Contains("「ねこと宝箱」の第3問", result.ShareText);
        Assert.StartsWith("「ねこと宝箱」のなぞを", g.TextAt(ScreenPath(nameof(ToolResultLayer), "explane/Text")).Content);
        g.Host.Tap(ScreenPath(nameof(ToolResultLayer), "btn_next"));
        g.Reach(nameof(ToolStageSelectLayer));
        Assert.Equal((0, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.False(g.Game.IsNext);
        g.Host.Tap(ScreenPath(nameof(ToolStageSelectLayer), ToolStageSelectLayer.Names.BtnBack));
        g.Reach(nameof(ToolTopLayer));
        g.Host.Tap(ScreenPath(nameof(ToolTopLayer), ToolTopLayer.Names.BtnStart));
        g.Reach(nameof(ToolPlayLayer));
        Assert.Equal((0, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
    }

    // The class points by the stage's record: a clear adds one and a miss takes one only while it is Open; never below 0, no upper clamp.
    [Theory]
    [InlineData(true, StageStatus.Open, 60, 61)]
    [InlineData(true, StageStatus.Open, 180, 181)]
    [InlineData(true, StageStatus.Clear, 60, 60)]
    [InlineData(false, StageStatus.Open, 60, 59)]
    [InlineData(false, StageStatus.Open, 0, 0)]
    [InlineData(false, StageStatus.Lock, 60, 60)]
    public void The_clear_and_miss_screens_move_the_points_while_the_stages_record_is_open(bool clear, StageStatus status, int points, int after)
    {
        using var g = ToolPlay.Tool();
        g.Mode.EnterTop();
        g.Game.GetLevelSaveData(1).status = (int)status;
        ToolManager.Instance.ClassPoint = points;
        g.EnterAt(clear ? nameof(ToolClearLayer) : nameof(ToolMissLayer), 1, 0);
        g.Host.Step();
        Assert.Equal(after, ToolManager.Instance.ClassPoint);
        Assert.Equal(after, VovezManager.Instance.ClassPoint);
    }

    // The retry screen shows the section's wrong-answer text and picture.
    [Fact]
    public void The_retry_screen_shows_the_wrong_answer()
    {
        using var g = ToolPlay.Tool();
        g.Mode.EnterTop();
        g.EnterAt(nameof(ToolRetryLayer), 0, 0);
        g.Host.StepSeconds(0.5);
        Assert.StartsWith("その道具では", g.TextAt(ScreenPath(nameof(ToolRetryLayer), "explane/Text")).Content);
        Assert.Equal("tool_1_1_bad", g.Obj(ScreenPath(nameof(ToolRetryLayer), "answerImage")).GetComponent<Engine.UI.Image>()!.Sprite!.Name);
    }

    // With the cushion on, a clear inside a stage goes on to the next section without marking it cleared or moving the
    // resume position; after the stage's last section the cushion leads to the answer screen.
    [Fact]
    public void With_the_cushion_the_sections_inside_a_stage_are_not_marked_cleared()
    {
        using var g = ToolPlay.Tool();
        g.Mode.EnterTop();
        ToolManager.Instance.useCushionLayer = true;
        g.EnterAt(nameof(ToolCushionLayer), 0, 2);
        g.Host.StepSeconds(0.5);
        g.Host.Tap(ScreenPath(nameof(ToolCushionLayer), "btn_next"));
        g.Reach(nameof(ToolNextLayer));

        g.EnterAt(nameof(ToolClearLayer), 0, 0, (0, 0));
        g.Host.StepSeconds(0.5);
        g.Host.Tap(ScreenPath(nameof(ToolClearLayer), "btn_next"));
        g.Reach(nameof(ToolCushionLayer));
        Assert.StartsWith("錠前のかぎ穴", g.TextAt(ScreenPath(nameof(ToolCushionLayer), "explane/Text")).Content);
        g.Host.Tap(ScreenPath(nameof(ToolCushionLayer), "btn_next"));
        g.Reach(nameof(ToolPlayLayer));
        Assert.Equal((0, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.Equal((0, 0), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
        Assert.Equal(0, g.Pref("cleared_stage0_0"));
    }

    private static string SixtyOneStages() => SampleContent.Of(ToolScene.Name, doc =>
    {
        var data = doc["Data"]!.AsArray();
        var first = data[0]!.ToJsonString();
        while (data.Count < 61)
        {
            var copy = JsonNode.Parse(first)!.AsObject();
            copy["StageId"] = data.Count + 1;
            data.Add(copy);
        }
    });

    // With the JetCrayon switch and its start number 59, a stage index above 59 is played on the screen it names, from
    // the title's start, the list's rows and the answer screen's next; 59 is played on the play screen.
    [Theory]
    [InlineData(59, nameof(ToolPlayLayer))]
    [InlineData(60, nameof(JetPlayLayer))]
    public void A_stage_past_the_JetCrayon_number_is_played_on_the_screen_it_names(int stage, string expected)
    {
        using var g = ToolPlay.Tool(SixtyOneStages());
        g.AddScreen<JetPlayLayer>();
        var tool = g.Scene.FindPath("Managers/" + nameof(ToolManager))!.GetComponent<ToolManager>()!;
        tool.useJetCrayon = true;
        tool.JetCrayonStartNumber = 59;
        tool.JetCrayonStageName = nameof(JetPlayLayer);
        g.Mode.EnterTop();
        Assert.Empty(SceneCheck.Run(g.Scene));

        // The title's start at the resume position.
        g.Game.LastCompletedStage = stage;
        g.Game.LastCompletedSection = 0;
        g.Host.Tap(ScreenPath(nameof(ToolTopLayer), ToolTopLayer.Names.BtnStart));
        g.Reach(expected);

        // A row of the list.
        g.EnterAt(nameof(ToolStageSelectLayer), 0, 0);
        g.Host.StepSeconds(0.5);
        g.Screen<ToolStageSelectLayer>().OnClickRow(stage.ToString(System.Globalization.CultureInfo.InvariantCulture));
        g.Reach(expected);

        // The answer screen after the stage before it (the list's zoom left its dimmer, which a play screen takes away).
        g.Ui.OverFade!.Enabled = false;
        g.EnterAt(nameof(ToolNextLayer), stage - 1, 2, (stage - 1, 2));
        g.Host.StepSeconds(0.5);
        g.Screen<ToolNextLayer>()._useResult = false;
        g.Host.Tap(ScreenPath(nameof(ToolNextLayer), "btn_next"));
        g.Reach(expected);
    }

    // The scene check reports a JetCrayon switch without its screen and the paged list, which the tool scene has not.
    [Theory]
    [InlineData("jet", "")]
    [InlineData("page", "ToolStageSelectPageLayer")]
    public void A_switch_to_a_screen_the_scene_lacks_fails_the_scene_check(string which, string missing)
    {
        using var g = ToolPlay.Tool();
        g.Mode.EnterTop();
        Assert.Empty(SceneCheck.Run(g.Scene));
        if (which == "jet")
        {
            ToolManager.Instance.useJetCrayon = true;
        }
        else
        {
            g.Game._useStageSelectPage = true;
        }
        Assert.Contains(SceneCheck.Run(g.Scene), f => f.Missing == missing && f.What == SceneFault.Kind.SwitchTarget);
    }
}
