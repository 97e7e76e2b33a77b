/*
 * Tests the road from a group button on the stage list, through the dialog with that group's
 * stages, into play. EnterList reaches the list by taps from the top screen, while other tests
 * jump there with EnterAt; OpenGroup then opens the dialog, whose rows are read through Dialog and
 * tapped through DialogRow. Tests that need special groups, a review flag or a second stage list
 * change the sample document before the host is built. Progress records are changed after that,
 * but before the dialog opens, because its rows take their state from them.
 */
using System.Text.Json.Nodes;
using Game.Modes.Riddle;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.HubVariants;

/// <summary>The grouped hub: group buttons on the stage list, the grouped stage list dialog and its road into play.</summary>
public class GroupedListTests
{
    private const string Scene = "hub-groups";
    private static readonly string ListPath = ScreenPath(nameof(VovezStageSelectLayer));

    private static string GroupButton(int k) => ListPath + "/ScrollView/Viewport/Content/" + VovezStageSelectLayer.GroupButtonName(k);

    private static string DialogRow(int index) => DialogPath(StageSelectDialog.DialogName, "ScrollView/Viewport/Content/" + index + "/Button");

    /// <summary>
    /// Call it while the dialog is up; the result is used without a null check.
    /// </summary>
    private static StageSelectDialog Dialog(GameHarness g) => g.Ui.GetDialog<StageSelectDialog>(StageSelectDialog.DialogName)!;

    /// <summary>
    /// Expects the stage list to be on screen, and returns once the dialog can be tapped.
    /// </summary>
    private static void OpenGroup(GameHarness g, int k)
    {
        g.Host.Tap(GroupButton(k));
        g.WaitForDialog(StageSelectDialog.DialogName);
    }

    private static void EnterList(GameHarness g)
    {
        g.Reach(nameof(VovezTopLayer));
        g.TapAndWait(ScreenPath(nameof(VovezTopLayer), VovezTopLayer.Names.BtnList), nameof(VovezStageSelectLayer), 600);
    }

    [Fact]
    public void From_the_top_screen_through_a_group_into_play_judged_right_and_wrong_through_the_clear_and_miss_screens()
    {
        using var g = HubVariantPlay.Variant(Scene);
        EnterList(g);
        // The list must offer one group for each label the variant defines.
        Assert.Equal(HubVariant.Groups.GroupLabels!.Count, g.List()._groupNumber);
        OpenGroup(g, 0);
        Assert.Equal(3, Dialog(g).ShownCount);

        g.Host.Tap(DialogRow(0));
        g.Reach(nameof(VovezPlayLayer));
        Assert.Equal((0, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        g.CloseTitleCard();
        g.Mode.AnswerQuestion();
        g.Mode.TapAnswer();
        g.Reach(nameof(VovezClearLayer));
        g.TapOn(nameof(VovezClearLayer), VovezClearLayer.Names.BtnNext, nameof(VovezNextLayer));
        g.TapOn(nameof(VovezNextLayer), VovezNextLayer.Names.BtnNext, nameof(VovezPlayLayer));

        // The next button stayed in stage 0 and moved to section 1, which has no title card, so
        // the question can be answered right away.
        Assert.Equal((0, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        g.Mode.AnswerQuestion();
        g.Mode.TapWrong();
        g.Reach(nameof(VovezMissLayer));
        g.TapOn(nameof(VovezMissLayer), VovezMissLayer.Names.BtnNext, nameof(VovezRetryLayer));
        // The arguments are stage and section. The wrong tap leaves section 1 uncleared and does
        // not take back the clear of section 0.
        Assert.True(Game.GameManager.IsClearedStage(0, 0));
        Assert.False(Game.GameManager.IsClearedStage(0, 1));
    }

    // Groups 0 (three stages, ids not in order), 2 (two), 5 (one) and 1 (none).
    private static string GroupedDocument()
    {
        var doc = SampleContent.Load(Scene);
        // Both arrays run parallel to the stage list: the stage at index 2 gets group 0 and id 7.
        // They hold six entries, so a longer sample list would run past their end and a shorter
        // one would not match the rows in Groups.
        int[] groups = [0, 2, 0, 0, 5, 2];
        int[] ids = [11, 3, 7, 20, 4, 9];
        var stages = VariantDocuments.Stages(doc);
        for (var i = 0; i < stages.Count; i++)
        {
            stages[i]!["Group"] = groups[i];
            stages[i]!["StageId"] = ids[i];
        }
        return doc.ToJsonString();
    }

    /// <summary>
    /// Each row gives a group and the list indexes it must show. Group 0 stands at indexes 0, 2 and
    /// 3 of the array above, with ids 11, 7 and 20, so sorting by id would give another order.
    /// </summary>
    public static TheoryData<int, int[]> Groups => new()
    {
        { 0, [0, 2, 3] },
        { 2, [1, 5] },
        { 5, [4] },
        { 1, [] },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void A_group_shows_its_stages_in_list_order_numbered_from_one_whatever_their_ids(int group, int[] shown)
    {
        using var g = HubVariantPlay.Variant(Scene, GroupedDocument());
        g.EnterAt(nameof(VovezStageSelectLayer), 0, 0);
        // Takes the place of the tap on a group button. It must be set before the dialog is shown,
        // since the dialog picks its stages by it.
        g.Game.SelectGroupNum = group;
        g.Ui.ShowDialog(StageSelectDialog.DialogName);
        g.WaitForDialog(StageSelectDialog.DialogName);

        var rows = Dialog(g).Rows!;
        // The row list also holds inactive rows, so the shown ones are picked out by their switch.
        var visible = rows.Rows.Where(r => r.Root.ActiveSelf).ToArray();
        Assert.Equal(shown, visible.Select(r => r.Index));
        // The number counts the shown rows, not the list index or the id: group 2 shows indexes 1
        // and 5 with ids 3 and 9, and they read CASE 01 and CASE 02.
        Assert.Equal(shown.Select((_, n) => "CASE " + (n + 1).ToString("D2")), visible.Select(r => r.StageText!.Content));
        if (shown.Length == 0)
        {
            Assert.Contains(g.Scene.Log.Entries, l => l.Message.Contains($"group {group} has no stages", StringComparison.Ordinal));
            // The empty list is still a dialog the player can leave.
            g.Host.Tap(DialogPath(StageSelectDialog.DialogName, StageSelectDialog.Names.BtnClose));
            g.Host.StepSeconds(0.8);
            Assert.False(g.Up(StageSelectDialog.DialogName));
        }
    }

    [Fact]
    public void Rows_take_their_state_from_the_progress_records_and_a_record_neither_open_nor_cleared_is_stored_locked()
    {
        using var g = HubVariantPlay.Variant(Scene);
        g.EnterAt(nameof(VovezStageSelectLayer), 0, 0);
        // Records are indexed like the stage list. Record 0 is left as it is and shows as open;
        // the other two are changed before the dialog reads them.
        var records = g.Game.LevelSaveDataList;
        records[1].status = (int)Game.StageStatus.Clear;
        records[2].status = (int)Game.StageStatus.None;
        OpenGroup(g, 0);

        var rows = Dialog(g).Rows!;
        Assert.Equal([Game.StageStatus.Open, Game.StageStatus.Clear, Game.StageStatus.Lock], rows.Rows.Take(3).Select(r => r.ShownState));
        // The lock is written back into the record, not merely drawn on the row.
        Assert.Equal((int)Game.StageStatus.Lock, records[2].status);

        // A locked row outside debug mode starts nothing.
        g.Host.Tap(DialogRow(2));
        // Gives a wrongly started stage time to change the screen before the checks.
        g.Host.StepSeconds(1);
        Assert.Equal(nameof(VovezStageSelectLayer), g.Layers.LayerNanme);
        Assert.True(g.Up(StageSelectDialog.DialogName));
    }

    [Fact]
    public void The_debug_unlock_opens_the_record_and_shows_the_hub_list_the_scene_holds()
    {
        using var g = HubVariantPlay.Variant(Scene);
        g.EnterAt(nameof(VovezStageSelectLayer), 0, 0);
        g.Game.isDebugMode = true;
        OpenGroup(g, 0);
        // In debug mode the tap on this row unlocks it and does not start it: the list stays on
        // screen and the row is redrawn as open.
        g.Host.Tap(DialogRow(1));
        g.Host.Step();

        Assert.Equal((int)Game.StageStatus.Open, g.Game.LevelSaveDataList[1].status);
        Assert.Equal(nameof(VovezStageSelectLayer), g.Layers.LayerNanme);
        Assert.Equal(Game.StageStatus.Open, Dialog(g).Rows!.Row(1)!.ShownState);
        Assert.DoesNotContain(g.Scene.Log.Entries, l => l.Message.Contains("no screen is registered", StringComparison.Ordinal));
    }

    /// <summary>
    /// The columns are the review flag, whether a chat riddle screen is registered, the expected
    /// section and the expected screen. Flag 1 together with the screen gives section -1; each
    /// other pairing here gives section 0.
    /// </summary>
    public static TheoryData<int, bool, int, string> ReviewFlags => new()
    {
        { 0, false, 0, nameof(VovezPlayLayer) },
        { 0, true, 0, nameof(VovezPlayLayer) },
        { 1, true, -1, nameof(ChatPlayLayer) },
        // Without a chat riddle in the scene the flag cannot send the play there: the stage's first section.
        { 1, false, 0, nameof(VovezPlayLayer) },
        // Any other flag value starts the hub's play screen at a section it has.
        { 2, true, 0, nameof(VovezPlayLayer) },
        { -1, true, 0, nameof(VovezPlayLayer) },
    };

    [Theory]
    [MemberData(nameof(ReviewFlags))]
    public void A_row_starts_its_stage_at_the_section_and_screen_the_review_flag_gives(int review, bool chatRiddle, int section, string screen)
    {
        using var g = HubVariantPlay.Variant(Scene, SampleContent.Load(Scene).WithReview(review).ToJsonString());
        // Registered before the list is entered, so the screen is known when the row decides where
        // to go.
        var chat = chatRiddle ? g.AddScreen<ChatPlayLayer>(layers => ChatPlayLayer.Build(layers, Game.Kits.Ui.Theme.Standard)) : null;
        g.EnterAt(nameof(VovezStageSelectLayer), 0, 0);
        OpenGroup(g, 0);
        g.Host.Tap(DialogRow(0));
        g.Host.RunUntil(() => g.Layers.LayerNanme == screen, 120, screen);

        Assert.Equal(section, g.Game.CurrentSection);
        // Starting a stage must also close the dialog, or it would lie over the new screen.
        Assert.False(g.Up(StageSelectDialog.DialogName));
        if (chat is not null && screen == nameof(ChatPlayLayer))
        {
            Assert.Equal((0, -1), (g.Game.SelectStageNumber, g.Game.CurrentSection)); // as the chat riddle was entered
            Assert.Equal(1, g.Entries(nameof(ChatPlayLayer)));
        }
        else
        {
            Assert.Equal(0, chat is null ? 0 : g.Entries(nameof(ChatPlayLayer)));
            // Compares references: the section being played is the stage's own first one, also for
            // the flags 2 and -1.
            Assert.Same(g.Play().CurrentSectionData, g.Play().Selection.Stage!.Section![0]);
        }
    }

    [Fact]
    public void The_rows_are_those_of_the_list_the_play_screen_plays_in_the_device_language()
    {
        var doc = SampleContent.Load(Scene);
        // Writing the list out and parsing it again gives an independent copy. A JsonNode can have
        // only one parent, and the changes below must not reach the first list.
        var second = JsonNode.Parse(doc["Data"]!.ToJsonString())!.AsArray();
        foreach (var stage in second)
        {
            stage!["StageName"] = "second " + stage["StageId"];
        }
        second[0]!["Group"] = 2; // the second list groups its first stage elsewhere
        doc["Data_2nd"] = second;
        // Traditional Chinese makes the game use Data_2nd, and the language has to be set before
        // the scene is built.
        using var g = HubVariantPlay.Variant(Scene, doc.ToJsonString(),
            beforeBuild: s => s.Services.Platform.Device.Language = Engine.Platform.DeviceLanguage.ChineseTraditional);
        g.EnterAt(nameof(VovezStageSelectLayer), 0, 0);
        OpenGroup(g, 2);

        var visible = Dialog(g).Rows!.Rows.Where(r => r.Root.ActiveSelf).ToArray();
        // Index 5 belongs to group 2 in the sample itself, while index 0 is there only through the
        // change above. Rows taken from the first list would lack it.
        Assert.Equal([0, 5], visible.Select(r => r.Index));
        Assert.Equal(["second 1", "second 6"], visible.Select(r => r.TitleText!.Content));
        g.Host.Tap(DialogRow(0));
        g.Reach(nameof(VovezPlayLayer));
        // The changed name shows that the play screen took its stage from the same list as the
        // dialog.
        Assert.Equal("second 1", g.Play().Selection.Stage!.StageName);
    }

    [Fact]
    public void The_group_list_sets_its_own_back_action()
    {
        using var g = HubVariantPlay.Variant(Scene);
        EnterList(g);
        // Back is pressed with no dialog open, so the action tested is the list's own, which leads
        // to the top screen.
        g.Host.PressBack();
        g.Reach(nameof(VovezTopLayer));
    }
}
