using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Platform;
using Game.Kits.Dialogs;
using Game.Kits.List;
using Game.Modes.TwoChoice;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Tests.Support.ChoiceFlow;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.TwoChoice;

/// <summary>
/// The two-choice progress outside the main road: the retry's wrong-answer keys by the content's ids, the resume
/// position after the list's last stage, the list's header over the language's list, the debug unlock, and broken
/// content (no list, no second list, a section without a picture, a value of the wrong kind).
/// </summary>
public class TwoChoiceProgressTests
{
    private const string Play = nameof(NitakuPlayLayer);
    private const string List = nameof(NitakuStageSelectLayer);
    private static readonly string Rows = ScreenPath(List, StageListRows.CANVAS_SCROLLVIEW_PATH);

    private static GameHarness Scene(Action<JsonObject>? edit = null, string? dataDir = null, DeviceLanguage? language = null,
        Action<Engine.Core.Scene>? beforeBuild = null) =>
        new(edit is null ? null : ContentFixtures.ToFileUrl(SampleContent.Of(TwoChoiceScene.Name, edit)), dataDir: dataDir,
            scene: TwoChoiceScene.Name, language: language, beforeBuild: beforeBuild);

    private static void ShowList(GameHarness g)
    {
        g.Settle(nameof(NitakuTopLayer));
        Tap(g, nameof(NitakuTopLayer), NitakuTopLayer.Names.BtnList);
        g.WaitForScreen(List);
    }

    // The retry screen of the first stage (StageId 1, SectionIDs 1 to 3) visited at these sections, in this order:
    // the stage is complete once each of its sections was visited, never by one section visited three times.
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, 3)]
    [InlineData(new[] { 2, 0, 1 }, 3)]
    [InlineData(new[] { 0, 0, 0 }, -1)]
    [InlineData(new[] { 1, 1, 0, 2 }, 4)]
    public void The_retry_screen_marks_each_section_and_the_stage_once_all_were_seen(int[] visits, int completeAt)
    {
        using var g = Scene();
        g.Settle(nameof(NitakuTopLayer));
        for (var v = 0; v < visits.Length; v++)
        {
            g.Game.SelectStageNumber = 0;
            g.Game.CurrentSection = visits[v];
            g.Layers.SetLayer(nameof(NitakuRetryLayer));
            g.Host.Step(2);
            Assert.Equal(1, g.Pref("bad_clear_1_" + (visits[v] + 1)));
            Assert.Equal(completeAt >= 0 && v + 1 >= completeAt ? 1 : 0, g.Pref("bad_complete_1"));
        }
        // Other stages are untouched.
        Assert.Equal(0, g.Pref("bad_complete_2"));
    }

    // The last stage's last section answered right: the resume position is the first stage's first section at once
    // (quitting on the answer screen starts there again), and each road to the list leads to a play with one intro.
    [Theory]
    [InlineData("btn_list")]
    [InlineData("btn_next")]
    public void After_the_last_stage_the_resume_position_is_the_first_stage_at_once(string road)
    {
        var dir = Path.Combine(Path.GetTempPath(), "riddle-twochoice-last-" + Guid.NewGuid().ToString("N"));
        var seen = new List<string>();
        using (var g = Scene(dataDir: dir))
        {
            g.RunUntilLoaded();
            for (var i = 0; i < 4; i++)
            {
                g.Game.GetLevelSaveData(i).status = (int)Game.StageStatus.Clear;
            }
            g.Game.GetLevelSaveData(4).status = (int)Game.StageStatus.Open;
            g.EnterChoicePlay(nameof(NitakuTopLayer), Play, 4, 2);
            g.Game.LastCompletedStage = 4;
            g.Game.LastCompletedSection = 2;
            // The last stage's last section: A is right.
            PickAndConfirm(g, Play, 1);
            WaitScreen(g, nameof(NitakuClearLayer), seen);
            Tap(g, nameof(NitakuClearLayer), "btn_next");
            WaitScreen(g, nameof(NitakuNextLayer), seen);
            Assert.Equal((0, 0), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
            Assert.Equal((0, 0), (g.Pref("LAST_PLAYED_STAGE"), g.Pref("LAST_PLAYED_SECTION")));
            Assert.Equal(Game.StageStatus.Clear, g.Game.GetLevelSaveData(4).Status);
            Assert.False(g.Screen<NitakuNextLayer>().CheckRewardLock);

            g.Host.StepSeconds(0.6);
            Tap(g, nameof(NitakuNextLayer), road);
            WaitScreen(g, List, seen);
            Assert.False(g.Game.IsNext);
            g.Host.Tap(Rows + "0/Button");
            WaitScreen(g, Play, seen);
            g.ReachDialog(QuestionDialog.DialogName);
            g.Host.StepSeconds(3);
            Assert.Equal(1, g.Screen<NitakuPlayLayer>().QuestionSteps);
            Assert.Equal(0, g.Game.CurrentSection);
        }

        // A restart: the title's start plays the first stage.
        using var again = Scene(dataDir: dir);
        again.Settle(nameof(NitakuTopLayer));
        Tap(again, nameof(NitakuTopLayer), NitakuTopLayer.Names.BtnStart);
        again.WaitForScreen(Play);
        Assert.Equal((0, 0), (again.Game.SelectStageNumber, again.Game.CurrentSection));
        Assert.NotNull(again.Screen<NitakuPlayLayer>().CurrentSectionData);
        Directory.Delete(dir, true);
    }

    // The header counts the sections of the cleared stages over the list the rows show: the language's. The second
    // list here holds three stages.
    [Theory]
    [InlineData(DeviceLanguage.Japanese, "3/15", 5)]
    [InlineData(DeviceLanguage.ChineseSimplified, "3/9", 3)]
    public void The_header_counts_over_the_list_the_rows_show(DeviceLanguage language, string header, int rows)
    {
        using var g = Scene(doc =>
        {
            var second = doc["Data_2nd"]!.AsArray();
            second.RemoveAt(4);
            second.RemoveAt(3);
        }, language: language);
        g.RunUntilLoaded();
        g.Game.GetLevelSaveData(0).status = (int)Game.StageStatus.Clear;
        ShowList(g);
        Assert.Equal(header, g.TextAt(ScreenPath(List, ListCounter.StageTextName)).Content);
        Assert.Equal(rows, g.Obj(ScreenPath(List, "ScrollView/Viewport/Content")).Children.Count(c => c.ActiveSelf));
    }

    // A locked row opens in debug mode only (its record and its opened key), and the list shows it open.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_locked_row_opens_in_debug_mode_only(bool debug)
    {
        using var g = Scene();
        ShowList(g);
        Assert.True(g.Obj(Rows + "2/Button/lock").ActiveSelf);
        g.Game.isDebugMode = debug;
        g.Host.Tap(Rows + "2/Button");
        g.Host.StepSeconds(1);
        g.WaitForScreen(List);
        Assert.Equal(debug, !g.Obj(Rows + "2/Button/lock").ActiveSelf);
        Assert.Equal(debug ? Game.StageStatus.Open : Game.StageStatus.Lock, g.Game.GetLevelSaveData(2).Status);
        Assert.Equal(List, g.CurrentScreen);
    }

    // No stage list: logged; the list is empty and its back leads to the title. No second list for another
    // language: logged, and the main list is shown in its place.
    [Theory]
    [InlineData("Data", DeviceLanguage.Japanese, LogLevel.Error, "no stage list", "0/0", 0)]
    [InlineData("Data_2nd", DeviceLanguage.ChineseSimplified, LogLevel.Warning, "no second-language stage list", "0/15", 5)]
    public void Without_the_languages_list_the_list_is_usable_and_leads_back(string missing, DeviceLanguage language, LogLevel level,
        string line, string header, int rows)
    {
        using var g = Scene(doc => doc.Remove(missing), language: language);
        ShowList(g);
        Assert.Contains(g.Scene.Log.Entries, e => e.Level == level && e.Message.Contains(line));
        Assert.Equal(header, g.TextAt(ScreenPath(List, ListCounter.StageTextName)).Content);
        Assert.Equal(rows, g.Obj(ScreenPath(List, "ScrollView/Viewport/Content")).Children.Count(c => c.ActiveSelf));
        Tap(g, List, "btn_back");
        g.WaitForScreen(nameof(NitakuTopLayer));
    }

    // A section without a picture: logged; its question stands in the picture's place and the picks still judge.
    [Fact]
    public void A_section_without_a_picture_is_logged_and_still_played()
    {
        using var g = Scene(doc => SampleContent.Sections(doc, 0)[0]!.AsObject().Remove("Illust"));
        g.EnterChoicePlay(nameof(NitakuTopLayer), Play);
        Assert.Contains(g.Scene.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("no picture"));
        Assert.False(g.Obj(ScreenPath(Play, "StageImage")).ActiveSelf);
        Assert.Equal("とびらを開けたい。どちらを使う？", g.TextAt(ScreenPath(Play, "question_text")).Content);
        PickAndConfirm(g, Play, 1);
        g.WaitForScreen(nameof(NitakuClearLayer));
    }

    // A value of the wrong kind: the document is refused with its place logged, the offline dialog offers the
    // download again, and the progress saved before stays.
    [Fact]
    public void A_value_of_the_wrong_kind_refuses_the_document_and_keeps_the_progress()
    {
        using var g = Scene(doc => SampleContent.Sections(doc, 0)[0]!["CorrectNumber"] = "one",
            beforeBuild: s => s.Services.Preferences.SetInt("cleared_stage0_0", 1));
        g.Host.RunUntil(() => g.Up(nameof(OffLineDialog)), 1200, "offline dialog");
        Assert.Contains(g.Scene.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("CorrectNumber"));
        Assert.Equal(1, g.Pref("cleared_stage0_0"));
    }
}
