/*
 * Starts the game on small stage lists that each carry a deliberate fault, then checks what is
 * logged and where the player ends up. The content comes from RoadFixture and is changed either as
 * a JSON tree through Edit or section by section through the fixture's callback, always before the
 * harness loads it. Stage and section positions in the calls and in the expected log texts count
 * from 0, whereas the fixture's StageIds count from 1, hence "stage 1 (StageId 2)".
 */
using System.Text.Json.Nodes;
using Engine.Platform;
using Game.Ads;
using Game.Modes.Riddle;
using Game.Tests.Riddle;
using Game.Tests.Road;
using Game.Tests.Support;

namespace Game.Tests.Content;

/// <summary>Content that the reader accepts but that would strand a player: told at load, and kept clear of.</summary>
public class ContentFaultTests
{
    /// <summary>
    /// Path of the stage list's layer, to which the tests append the rest. Using nameof makes a
    /// renamed class change the path too.
    /// </summary>
    private const string List = LayersPath + nameof(VovezStageSelectLayer);

    /// <summary>
    /// The callback changes a parsed tree, which is then written out as new text; the string passed
    /// in stays as it was. The root must be a JSON object.
    /// </summary>
    private static string Edit(string content, Action<JsonObject> edit)
    {
        var doc = JsonNode.Parse(content)!.AsObject();
        edit(doc);
        return doc.ToJsonString();
    }

    /// <summary>
    /// Returns the live array of the tree, so changes made through it end up in the edited
    /// document.
    /// </summary>
    private static JsonArray Stages(JsonObject doc) => doc["Data"]!.AsArray();

    [Fact]
    public void Stage_numbers_that_do_not_start_at_one_are_logged_and_progress_follows_the_list_position()
    {
        var content = Edit(RoadFixture.Content(4), doc =>
        {
            // The ids become 101 to 104 while the list positions stay 0 to 3, so a mix-up between
            // the two cannot go unnoticed.
            for (var s = 0; s < 4; s++)
            {
                Stages(doc)[s]!["StageId"] = 101 + s;
            }
        });
        using var g = GameHarness.Hub(content);
        g.EnterAt("VovezNextLayer", 0, 2, (0, 2));
        Assert.True(g.Scene.Log.Contains("StageIds of the main stage list do not run 1..4 (list position 0 has 101)"));
        var game = g.Game;
        var list = game.LevelSaveDataList;
        // The ids are kept as the content gives them; only the lookup of progress goes by
        // position.
        Assert.Equal([101, 102, 103, 104], list.Select(r => r.stageId));
        // The stage just finished is cleared in the record the list reads, and the next one is opened.
        Assert.Same(game.GetLevelSaveData(0), list[0]);
        Assert.Equal((StageStatus.Clear, 3), (list[0].Status, list[0].clearLevel));
        Assert.Equal(StageStatus.Open, list[1].Status);
        // A fifth record would mean that progress had been stored under something other than the
        // four list positions.
        Assert.Equal(4, game.LevelSaveDatas.Count);
        g.Host.Step();
        // The file is read only after one more step of the host. Its keys must be the positions 0
        // to 3, not the ids, and they are sorted because their order in the file does not matter
        // here.
        Assert.Equal([0, 1, 2, 3], DamagedFiles.Records(File.ReadAllText(Path.Combine(g.DataDir, "save.json"))).Keys.Order());
    }

    [Fact]
    public void A_stage_without_sections_is_logged_shown_locked_and_a_start_into_it_opens_the_list()
    {
        var content = Edit(RoadFixture.Content(4), doc =>
        {
            // Two forms of the same fault: stage 1 has an empty list and stage 2 has no "Section"
            // key at all. Both must be reported as having no sections.
            Stages(doc)[1]!["Section"] = new JsonArray();
            Stages(doc)[2]!.AsObject().Remove("Section");
        });
        using var g = GameHarness.Hub(content);
        g.Mode.EnterTop();
        // The player resumes at stage 1, whose first section was opened.
        g.Game.LastCompletedStage = 1;
        GameManager.SetOpenedStage(1, 0);
        GameManager.SetOpenedStage(2, 0);
        Assert.True(g.Scene.Log.Contains("### content: stage 1 (StageId 2) of the main stage list has no sections; it cannot be entered"));
        Assert.True(g.Scene.Log.Contains("### content: stage 2 (StageId 3) of the main stage list has no sections"));
        var record = g.Game.GetLevelSaveData(1);
        // Taken before the start button is tapped, so that a change made by the refused start or
        // by the later tap on the locked entry shows up in the comparison at the end.
        var before = (record.status, record.clearLevel, record.hints);

        g.Layers.SetLayer("VovezTopLayer");
        g.Host.Step();
        g.TapAndWait(LayersPath + nameof(VovezTopLayer) + "/" + VovezTopLayer.Names.BtnStart, "VovezStageSelectLayer");
        Assert.True(g.Scene.Log.Contains("stage 1 cannot be entered; the stage list opens instead"));
        // This message must be missing: the start has to be turned away before play is attempted
        // on the empty stage.
        Assert.False(g.Scene.Log.Contains("has no sections; nothing to play"));
        Assert.True(g.Obj(List + "/ScrollView/Viewport/Content/1/Button/lock").ActiveSelf);
        Assert.True(g.Obj(List + "/ScrollView/Viewport/Content/2/Button/lock").ActiveSelf);

        // Even the debug unlock leaves it locked, and a tap plays nothing.
        g.Game.isDebugMode = true;
        g.Host.Tap(List + "/ScrollView/Viewport/Content/1/Button");
        // Gives a wrongly started change of layer time to show; checked at once, the layer name
        // could still be the old one.
        g.Host.StepSeconds(2);
        Assert.Equal("VovezStageSelectLayer", g.Layers.LayerNanme);
        Assert.True(g.Obj(List + "/ScrollView/Viewport/Content/1/Button/lock").ActiveSelf);
        Assert.Equal(before, (record.status, record.clearLevel, record.hints));
    }

    [Fact]
    public void Finishing_the_stage_before_one_without_sections_does_not_open_it()
    {
        var content = Edit(RoadFixture.Content(3), doc => Stages(doc)[1]!["Section"] = new JsonArray());
        using var g = GameHarness.Hub(content);
        g.EnterAt("VovezNextLayer", 0, 2, (0, 2));
        Assert.Equal(StageStatus.Lock, g.Game.LevelSaveDataList[1].Status);
        // The preference for stage 1, section 0 must stay unset as well. The locked status alone
        // would not show that the section had been marked as opened.
        Assert.Equal(0, g.Pref("opened_stage_1_0"));
    }

    [Fact]
    public void An_empty_stage_list_is_logged_and_the_start_opens_the_empty_list()
    {
        var content = Edit(RoadFixture.Content(1), doc => doc["Data"] = new JsonArray());
        using var g = GameHarness.Hub(content);
        g.Mode.EnterTop();
        Assert.True(g.Scene.Log.Contains("### content: the main stage list has no stages"));
        g.Layers.SetLayer("VovezTopLayer");
        g.Host.Step();
        g.TapAndWait(LayersPath + nameof(VovezTopLayer) + "/" + VovezTopLayer.Names.BtnStart, "VovezStageSelectLayer");
        Assert.Empty(g.Game.LevelSaveDataList);
    }

    [Fact]
    public void A_riddle_whose_answer_has_no_size_is_logged_and_played_through_the_answer_video()
    {
        // The callback is given the stage and section positions, so only section 1 of stage 1 is
        // changed. AnswerH stays at 100, which is why the log is expected to say "-20 x 100".
        var content = RoadFixture.Content(3, edit: (s, i, section) =>
        {
            if (s == 1 && i == 1)
            {
                section["AnswerW"] = -20;
            }
        });
        using var g = GameHarness.Hub(content);
        g.Mode.ReachPlayInput(1, 1);
        Assert.True(g.Scene.Log.Contains("### content: section 1 of stage 1 (StageId 2) of the main stage list has an answer of size -20 x 100"));

        g.Mode.TapAnswer(); // the centre of a rectangle with no width: a miss
        g.Host.RunUntil(() => g.Layers.LayerNanme == "VovezMissLayer", 120, "miss screen");
        g.TapAndWait(LayersPath + nameof(VovezMissLayer) + "/" + VovezMissLayer.Names.BtnNext, "VovezRetryLayer");
        g.Host.Tap(LayersPath + nameof(VovezRetryLayer) + "/" + VovezRetryLayer.Names.BtnAnswer);
        g.Host.Step();
        // Answer must return true, which shows that the tap on the answer button really brought up
        // a dialog to confirm.
        Assert.True(g.Scene.Services.Platform.NativeDialogs.Answer(true));
        // The reward arrives after a delay, so the clock runs slightly past it before the clear
        // screen is awaited.
        g.Host.StepSeconds(AdvertisingManager.RewardDelay + 0.1);
        g.Host.RunUntil(() => g.Layers.LayerNanme == "VovezClearLayer", 120, "clear screen");
        // The clear layer is already current while the cross-fade still runs, so the next tap
        // waits until the fade image is switched off.
        g.Host.RunUntil(() => !g.Obj("Canvas/FadeLayer/bg").GetComponent<Engine.UI.Image>()!.Enabled, 240, "cross-fade end");
        g.TapAndWait(LayersPath + nameof(VovezClearLayer) + "/" + VovezClearLayer.Names.BtnNext, "VovezNextLayer");
        Assert.Equal(1, g.Pref("cleared_stage1_1"));
    }

    [Fact]
    public void Without_second_language_lists_other_languages_play_the_main_list_and_status()
    {
        var content = Edit(RoadFixture.Content(3), doc =>
        {
            doc.Remove("Data_2nd");
            doc.Remove("StatusAndroid_2nd");
        });
        // The harness is built directly here because the device language has to be set before the
        // scene is built.
        using var g = new GameHarness(ContentFixtures.ToFileUrl(content),
            beforeBuild: scene => scene.Services.Platform.Device.Language = DeviceLanguage.Other);
        g.Scene.Services.Preferences.SetInt(VovezPlayLayer.PlayTutorialKey, 1);
        g.RunUntilLoaded();
        var remote = RemoteDataManager.Instance;
        // The same instance is required, so the fallback must hand out the main list itself and
        // not a list with equal content.
        Assert.Same(remote.GetData(), GameManager.GetStageDatas());
        Assert.Same(remote.GetStatus(), GameManager.GetStatusData());

        g.Mode.ReachPlayInput(0, 0);
        var play = g.Play();
        Assert.NotNull(play.CurrentSectionData);
        // Asks once more on purpose: Single below then proves that the warning is given once and
        // not on each call.
        GameManager.GetStageDatas();
        Assert.Single(g.Scene.Log.Messages(Engine.Diagnostics.LogLevel.Warning), m => m.Contains("no second-language stage list", StringComparison.Ordinal));
        Assert.Single(g.Scene.Log.Messages(Engine.Diagnostics.LogLevel.Warning), m => m.Contains("no StatusAndroid_2nd", StringComparison.Ordinal));
    }

    [Fact]
    public void Content_text_reaches_the_log_with_its_control_characters_escaped()
    {
        // Holds an escape character and a line break followed by text shaped like a log entry.
        // Written out raw, it would begin a line that looks like a real entry.
        const string forged = "x\u001b[2J\n[9] info: ### データ取得 成功";
        var content = RoadFixture.Content(2, edit: (s, i, section) =>
        {
            if (s == 0 && i == 0)
            {
                section["Illust"] = forged;
                section["AnswerImage"] = forged;
            }
        });
        using var g = GameHarness.Hub(content);
        g.EnterAt("VovezNextLayer", 0, 0);
        g.Layers.SetLayer("VovezPlayLayer");
        g.Host.Step();
        // The verbatim string looks for a written-out backslash sequence, while the plain strings
        // in the next check hold the real control characters, which must not occur in any entry.
        Assert.Contains(g.Scene.Log.Entries, e => e.Message.Contains(@"x\u001b[2J\n[9] info", StringComparison.Ordinal));
        Assert.DoesNotContain(g.Scene.Log.Entries, e => e.Message.Contains('\u001b') || e.Message.Contains("\n[9] info", StringComparison.Ordinal));
    }
}
