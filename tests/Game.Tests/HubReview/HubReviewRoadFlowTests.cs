/*
 * Plays the review hub end to end in a test host: taps on named objects move it from screen to
 * screen, and the tests read back the selection, the preferences, the progress records, the log
 * and save.json. The two long tests hand HubReviewFlowTests.Review a folder, dispose the host and
 * build a second one on the same folder, so the progress has to survive outside the first. Settle
 * and ClearRiddle carry those two along and gather the screens passed in a list that is compared
 * at the end. The other tests enter one screen directly at section -1, or feed the host a document
 * with one broken field.
 */
using System.Text.Json.Nodes;
using Game.Framework;
using Game.Modes.Riddle;
using Game.Modes.Story;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Harness.GamePaths;
using static Game.Tests.Support.ChoiceFlow;

namespace Game.Tests.HubReview;

/// <summary>
/// The hub under the review flag played by taps from its first screen: the story into the hub's riddles, cleared
/// with their keys, records and campaign event; the grouped list's chat riddles missed, retried and cleared
/// without a section saved; each checked in the save file after a pause and after a host restart.
/// </summary>
public class HubReviewRoadFlowTests
{
    /// <summary>
    /// Screens are waited for by their type's name, so nameof keeps these strings in step when a
    /// type is renamed.
    /// </summary>
    private const string Story = nameof(AddModeLineChat);
    private const string Riddle = nameof(ChatPlayLayer);

    /// <summary>
    /// Builds a path and creates nothing. The GUID makes it new on each call, so a test must keep
    /// the value and pass the same one to both of its hosts.
    /// </summary>
    private static string DataDir() => Path.Combine(Path.GetTempPath(), "riddle-hub-review-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Reads from disk, not from the running game, so pause the scene first to have the file
    /// written. A missing file or key throws here or at the caller's next index, which fails the
    /// test.
    /// </summary>
    private static JsonNode SaveFile(string dir) => JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "save.json")))!["game_manager"]!;

    /// <summary>
    /// Waits for the screen, then notes it in the list. Calling it twice in a row for one screen
    /// adds one entry, so a helper and its caller may both settle on the same screen.
    /// </summary>
    private static void Settle(GameHarness g, List<string> seen, string screen)
    {
        g.Reach(screen);
        if (screen == Riddle)
        {
            // The chat riddle can be entered from a dialog, whose dimmer may outlast the change of
            // screen. The wait ends when that object is inactive, so later taps find the screen
            // uncovered.
            g.Host.RunUntil(() => !g.Obj("Canvas/DialogFade").ActiveSelf, 120, "the dialogs' dimmer gone");
        }
        // The count is tested first because seen[^1] throws on an empty list. Comparing with the
        // last entry alone lets a screen come back later: riddle, miss, retry, riddle gives four
        // entries.
        if (seen.Count == 0 || seen[^1] != screen)
        {
            seen.Add(screen);
        }
    }

    /// <summary>
    /// Takes one riddle from the play screen to the next screen and stops there. The caller taps
    /// that screen's button itself, since where it leads depends on the section just cleared.
    /// </summary>
    private static void ClearRiddle(GameHarness g, List<string> seen)
    {
        Settle(g, seen, nameof(VovezPlayLayer));
        if (g.Game.CurrentSection == 0)
        {
            g.CloseTitleCard(); // a stage's first section opens with its title card
        }
        // The question has to be answered before the tap on the picture, because that tap is what
        // gets judged and brings the clear screen.
        g.Mode.AnswerQuestion();
        g.Mode.TapAnswer();
        Settle(g, seen, nameof(VovezClearLayer));
        g.TapOn(nameof(VovezClearLayer), VovezClearLayer.Names.BtnNext, nameof(VovezNextLayer));
        Settle(g, seen, nameof(VovezNextLayer));
    }

    /// <summary>
    /// Stage and section numbers count from zero here and in the keys: stage 0, section 1 is stage
    /// 1's second riddle and belongs to the key cleared_stage0_1.
    /// </summary>
    [Fact]
    public void The_story_leads_into_the_riddles_whose_clears_save_their_keys_records_and_campaign_event()
    {
        var dir = DataDir();
        var seen = new List<string>();
        // The block's end disposes the first host before the second one opens the same folder.
        // That is what makes the second a restart and not a second game running beside it.
        using (var g = HubReviewFlowTests.Review(dataDir: dir))
        {
            HubReviewFlowTests.StartStory(g);
            // StartStory passes these two screens without being given the list, so they are
            // entered by hand to keep the comparison below complete.
            seen.AddRange([nameof(VovezTopLayer), Story]);
            HubReviewFlowTests.PlayToExitRow(g);
            g.WaitForScreen(nameof(VovezPlayLayer), 240);
            Assert.Equal((0, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));

            ClearRiddle(g, seen);
            Assert.Equal(1, g.Pref("cleared_stage0_0"));
            // The hub sends the campaign's event when the selection reaches its section (stage 1's second), once.
            Assert.Equal((0, 1), (g.Pref("CPE_CLEAR_101"), g.Pref("CPE_CLEAR_102")));
            g.TapOn(nameof(VovezNextLayer), VovezNextLayer.Names.BtnNext, nameof(VovezPlayLayer));
            // The next button went from section 0 to section 1 of the same stage, so the
            // ClearRiddle call below finds no title card to close.
            Assert.Equal((0, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            ClearRiddle(g, seen);

            Assert.Equal(1, g.Pref("cleared_stage0_1"));
            Assert.Equal(1, g.Pref("CPE_CLEAR_102"));
            // The resume position points at what comes next, not at what was just cleared: after
            // stage 0, section 1 it is stage 1, section 0. The two records below agree, with stage
            // 0 cleared and stage 1 opened.
            Assert.Equal((1, 0), (g.Pref("LAST_PLAYED_STAGE"), g.Pref("LAST_PLAYED_SECTION")));
            Assert.Equal(StageStatus.Clear, g.Game.GetLevelSaveData(0).Status);
            Assert.Equal(StageStatus.Open, g.Game.GetLevelSaveData(1).Status);
            // The pause makes the game write its save file, so it must come before SaveFile reads
            // it.
            g.Scene.Pause(true);
            var save = SaveFile(dir);
            // The file keeps the status as a number, hence the casts from the enum.
            Assert.Equal((int)StageStatus.Clear, save["level_save_data"]![0]!["status"]!.GetValue<int>());
            Assert.Equal((int)StageStatus.Open, save["level_save_data"]![1]!["status"]!.GetValue<int>());
        }
        // The second riddle follows straight on the first one's next screen, so neither the story
        // nor the top screen may turn up again in between.
        Assert.Equal(
        [
            nameof(VovezTopLayer), Story, nameof(VovezPlayLayer), nameof(VovezClearLayer), nameof(VovezNextLayer),
            nameof(VovezPlayLayer), nameof(VovezClearLayer), nameof(VovezNextLayer),
        ], seen);

        // After a host restart the records and keys are back and the story opens again from its first row.
        using (var again = HubReviewFlowTests.Review(dataDir: dir))
        {
            var story = HubReviewFlowTests.StartStory(again);
            Assert.Single(story.Log.Rows);
            Assert.Equal(StageStatus.Clear, again.Game.GetLevelSaveData(0).Status);
            Assert.Equal(StageStatus.Open, again.Game.GetLevelSaveData(1).Status);
            Assert.Equal((1, 1, 1), (again.Pref("cleared_stage0_0"), again.Pref("cleared_stage0_1"), again.Pref("CPE_CLEAR_102")));
            Assert.Equal((1, 0), (again.Pref("LAST_PLAYED_STAGE"), again.Pref("LAST_PLAYED_SECTION")));
        }
        // Both hosts are disposed by now, so neither still holds a file in the folder.
        Directory.Delete(dir, true);
    }

    [Fact]
    public void A_grouped_lists_chat_riddle_missed_retried_and_cleared_saves_no_section_and_returns_to_the_list()
    {
        var dir = DataDir();
        var seen = new List<string>();
        using (var g = HubReviewFlowTests.Review(dataDir: dir))
        {
            g.RunUntilLoaded();
            Settle(g, seen, nameof(VovezTopLayer));
            // The count is read through a static method and need not start at zero, so the test
            // compares differences. Entering the riddle, entering it again on retry and clearing
            // it once make 2 + 1 = 3.
            var reviews = GameManager.GetReviewCount();
            g.TapAndWait(ScreenPath(nameof(VovezTopLayer), VovezTopLayer.Names.BtnList), nameof(VovezStageSelectLayer), 600);
            Settle(g, seen, nameof(VovezStageSelectLayer));
            g.Host.Tap(ScreenPath(nameof(VovezStageSelectLayer), "ScrollView/Viewport/Content/" + VovezStageSelectLayer.GroupButtonName(0)));
            // The row exists for the tap only once the dialog is up, so the wait must stand
            // between the two taps.
            g.WaitForDialog(StageSelectDialog.DialogName);
            g.Host.Tap(DialogPath(StageSelectDialog.DialogName, "ScrollView/Viewport/Content/0/Button"));
            Settle(g, seen, Riddle);
            // Section -1 is the chat riddle's mark and not an index into the stage's sections.
            Assert.Equal((0, -1), (g.Game.SelectStageNumber, g.Game.CurrentSection));

            HubReviewRoadTests.Answer(g, 3); // stage 1's answer is 2
            Settle(g, seen, nameof(VovezMissLayer));
            g.TapOn(nameof(VovezMissLayer), VovezMissLayer.Names.BtnNext, nameof(VovezRetryLayer));
            Settle(g, seen, nameof(VovezRetryLayer));
            g.TapOn(nameof(VovezRetryLayer), VovezRetryLayer.Names.BtnRetry, Riddle);
            Settle(g, seen, Riddle);
            // The retry has to keep the mark. Had it become 0, the retry would belong to the
            // stage's first section and no longer to the chat riddle.
            Assert.Equal((0, -1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            HubReviewRoadTests.Answer(g, 2);
            Settle(g, seen, nameof(VovezClearLayer));
            g.TapOn(nameof(VovezClearLayer), VovezClearLayer.Names.BtnNext, nameof(VovezNextLayer));
            Settle(g, seen, nameof(VovezNextLayer));
            // After an ordinary section this same button opened the play screen. From the mark
            // there is no following section, so it returns to the list the riddle was started
            // from.
            g.TapOn(nameof(VovezNextLayer), VovezNextLayer.Names.BtnNext, nameof(VovezStageSelectLayer));
            Settle(g, seen, nameof(VovezStageSelectLayer));

            // Nothing of a section was saved: no cleared or campaign key, the resume position and records as they were.
            Assert.Equal(3, GameManager.GetReviewCount() - reviews); // one per riddle entry, one by the clear screen
            // cleared_stage0_-1 is the name the usual key pattern would give for section -1.
            // Section 0 is checked as well, in case the mark was taken for the first section.
            Assert.Equal((0, 0, 0), (g.Pref("cleared_stage0_-1"), g.Pref("cleared_stage0_0"), g.Pref("CPE_CLEAR_102")));
            Assert.Equal((0, 0), (g.Pref("LAST_PLAYED_STAGE"), g.Pref("LAST_PLAYED_SECTION")));
            // The record stays open although the riddle was answered rightly, because a chat
            // riddle does not count towards clearing its stage.
            Assert.Equal(StageStatus.Open, g.Game.GetLevelSaveData(0).Status);
            Assert.Equal(0, g.Game.GetLevelSaveData(0).clearLevel);
            g.Scene.Pause(true);
            var save = SaveFile(dir);
            Assert.Equal((int)StageStatus.Open, save["level_save_data"]![0]!["status"]!.GetValue<int>());
            Assert.Equal(0, save["level_save_data"]![0]!["clearLevel"]!.GetValue<int>());
        }
        Assert.Equal(
        [
            nameof(VovezTopLayer), nameof(VovezStageSelectLayer), Riddle, nameof(VovezMissLayer), nameof(VovezRetryLayer),
            Riddle, nameof(VovezClearLayer), nameof(VovezNextLayer), nameof(VovezStageSelectLayer),
        ], seen);

        // After a host restart the same row opens the chat riddle from its door again.
        using (var again = HubReviewFlowTests.Review(dataDir: dir))
        {
            again.RunUntilLoaded();
            again.Reach(nameof(VovezTopLayer));
            Assert.Equal(StageStatus.Open, again.Game.GetLevelSaveData(0).Status);
            again.TapAndWait(ScreenPath(nameof(VovezTopLayer), VovezTopLayer.Names.BtnList), nameof(VovezStageSelectLayer), 600);
            again.Host.Tap(ScreenPath(nameof(VovezStageSelectLayer), "ScrollView/Viewport/Content/" + VovezStageSelectLayer.GroupButtonName(0)));
            again.WaitForDialog(StageSelectDialog.DialogName);
            again.Host.Tap(DialogPath(StageSelectDialog.DialogName, "ScrollView/Viewport/Content/0/Button"));
            again.Reach(Riddle);
            again.Host.RunUntil(() => !again.Obj("Canvas/DialogFade").ActiveSelf, 120, "the dialogs' dimmer gone");
            // A single bubble shows that the chat begins anew and that nothing of the earlier
            // conversation was restored.
            Assert.Single(again.Screen<ChatPlayLayer>().Bubbles);
            Assert.True(again.Obj(ScreenPath(Riddle, ChatPlayLayer.Names.Case)).ActiveInHierarchy);
        }
        Directory.Delete(dir, true);
    }
}

/// <summary>The hub's after-screens entered at the chat riddle's mark (section -1) under the review flag.</summary>
public class HubReviewMarkRoadTests
{
    // Each screen at stage 2's mark, its button tapped: where it leads and what it logs (the next screen finds no
    // section to show, the miss screen only logs); nothing else of a section is logged as missing, saved or sent.
    [Theory]
    [InlineData(nameof(VovezClearLayer), VovezClearLayer.Names.BtnNext, nameof(VovezNextLayer), null)]
    [InlineData(nameof(VovezNextLayer), VovezNextLayer.Names.BtnNext, nameof(VovezStageSelectLayer), "nothing to show or save")]
    [InlineData(nameof(VovezMissLayer), VovezMissLayer.Names.BtnNext, nameof(VovezRetryLayer), "VovezMissLayer: stage 1 section -1")]
    [InlineData(nameof(VovezRetryLayer), VovezRetryLayer.Names.BtnRetry, nameof(ChatPlayLayer), null)]
    public void At_the_mark_each_after_screen_leads_on_and_saves_nothing_of_a_section(string screen, string button, string next, string? logged)
    {
        using var g = HubReviewFlowTests.Review();
        // The screen is entered directly, without playing up to it. Stage index 1 is stage 2,
        // which is why the keys below carry stage1.
        g.EnterAt(screen, 1, -1, (0, 0));
        g.WaitForScreen(screen);
        var record = g.Game.GetLevelSaveData(1);
        // Copies the two values before the tap, so the comparison at the end is with the old state
        // and not with the record itself.
        var before = (record.status, record.clearLevel);
        g.Host.StepSeconds(0.5);
        g.TapAndWait(ScreenPath(screen, button), next, 300);

        Assert.Equal((0, 0, 0), (g.Pref("cleared_stage1_-1"), g.Pref("cleared_stage1_0"), g.Pref("opened_stage_2_0")));
        Assert.Equal((0, 0), (g.Pref("LAST_PLAYED_STAGE"), g.Pref("LAST_PLAYED_SECTION")));
        Assert.Equal(before, (record.status, record.clearLevel));
        Assert.Equal(0, g.Pref("CPE_CLEAR_103"));
        if (logged is not null)
        {
            // Searches entries of every level, since the expected message need not be an error.
            Assert.Contains(g.Scene.Log.Entries, e => e.Message.Contains(logged, StringComparison.Ordinal));
        }
        // Fails on an error that mentions a section, in upper or lower case, unless it holds the
        // row's expected text. The miss row's own message contains the word "section", so without
        // that exception it could trip the check; rows with null get no exception.
        Assert.DoesNotContain(g.Scene.Log.Messages(Engine.Diagnostics.LogLevel.Error),
            m => m.Contains("section", StringComparison.OrdinalIgnoreCase) && (logged is null || !m.Contains(logged, StringComparison.Ordinal)));
        if (next == nameof(ChatPlayLayer))
        {
            // Reached by the retry row alone: the riddle opens again at the same stage and still
            // at the mark.
            Assert.Equal((1, -1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            Assert.True(g.Obj(ScreenPath(nameof(ChatPlayLayer), ChatPlayLayer.Names.Case)).ActiveInHierarchy);
        }
    }
}

/// <summary>Review content of a wrong kind: refused with its place logged, the download offered again, the progress kept.</summary>
public class HubReviewContentKindTests
{
    [Theory]
    [InlineData("Talk")]
    [InlineData("CharaId")]
    public void A_chat_row_field_of_a_wrong_kind_refuses_the_document_and_keeps_the_progress(string field)
    {
        // Breaks one field of the first chat row and leaves the rest of the sample valid: Talk
        // becomes an array holding 1, CharaId becomes the text "three".
        var content = Game.Harness.SampleContent.Of(HubVariant.Review.Name, doc =>
            doc["dummy"]![0]!["Chat"]![0]![field] = field == "Talk" ? new JsonArray(1) : JsonValue.Create("three"));
        // The key is set before the scene is built, so there is already progress that the refusal
        // could wipe.
        using var g = new GameHarness(ContentFixtures.ToFileUrl(content), scene: HubVariant.Review.Name,
            beforeBuild: s => s.Services.Preferences.SetInt("cleared_stage0_0", 1));
        // A refused document ends in the same dialog as a failed download, so waiting for that
        // dialog is waiting for the refusal.
        g.Host.RunUntil(() => g.Up(nameof(Game.Kits.Dialogs.OffLineDialog)), 1200, "offline dialog");
        Assert.Contains(g.Scene.Log.Messages(Engine.Diagnostics.LogLevel.Error), m => m.Contains(field, StringComparison.Ordinal));
        Assert.Equal(1, g.Pref("cleared_stage0_0"));
    }
}
