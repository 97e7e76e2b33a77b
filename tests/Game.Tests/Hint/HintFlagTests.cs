/*
 * Checks how the comma-separated `hints` text of a stage's record is read and written, first on
 * bare records and then through the hint dialog of a running hub game. The dialog tests build a
 * content document, start a harness on it, set the free hints and the selected section, and only
 * then show the dialog. After the tap they compare the record with the badge count, the hint count
 * and the analytics events, so a reveal that costs without being kept, or is kept without costing,
 * is noticed. The last two tests select a stage or section that normal play would not reach, to
 * pin what the dialog logs and charges there.
 */
using Engine.Platform;
using Game.Kits.Dialogs;
using Game.Tests.Support;
using static Game.Tests.Hint.HintFixture;

namespace Game.Tests.Hint;

/// <summary>The opened-hint flags of a stage's record: read and written per section, shown again without cost.</summary>
public class HintFlagTests
{
    /// <summary>
    /// The section number is the zero-based position in the comma list: with ten flags, 9 reads the
    /// last one and 10 is already outside. Out of range on either side has to answer false, not
    /// throw.
    /// </summary>
    [Theory]
    [InlineData("0,0,0,0,0,0,0,0,0,0", 0, false)]
    [InlineData("1,0,0,0,0,0,0,0,0,0", 0, true)]
    [InlineData("0,0,0,0,0,0,0,0,0,1", 9, true)]
    [InlineData("1,1,1,1,1,1,1,1,1,1", 10, false)] // past the flags a record holds: not opened, never read past them
    [InlineData("1,1", -1, false)]
    [InlineData("", 0, false)] // an empty text reads as a fresh record
    [InlineData("0,x,0", 1, true)] // any flag but "0" counts as opened
    public void A_section_is_opened_when_its_flag_is_there_and_not_zero(string hints, int section, bool opened) =>
        Assert.Equal(opened, new LevelSaveData { hints = hints }.IsHintOpened(section));

    /// <summary>
    /// Positions between the old end and the new flag are filled with "0": "1" marked at 3 becomes
    /// "1,0,0,1". A section equal to the length appends exactly one flag, and a negative one leaves
    /// the text as it was.
    /// </summary>
    [Theory]
    [InlineData("0,0,0,0,0,0,0,0,0,0", 0, "1,0,0,0,0,0,0,0,0,0")]
    [InlineData("0,0,0,0,0,0,0,0,0,0", 5, "0,0,0,0,0,1,0,0,0,0")]
    [InlineData("0,0,0,0,0,0,0,0,0,0", 10, "0,0,0,0,0,0,0,0,0,0,1")]
    [InlineData("1,0,0,0,0,0,0,0,0,0", 12, "1,0,0,0,0,0,0,0,0,0,0,0,1")]
    [InlineData("1", 3, "1,0,0,1")]
    [InlineData("1,0", -1, "1,0")]
    public void Marking_a_section_grows_the_comma_list_past_its_end_and_moves_no_other_flag(string hints, int section, string after)
    {
        var record = new LevelSaveData { hints = hints };
        record.MarkHintOpened(section);
        Assert.Equal(after, record.hints);
    }

    /// <summary>
    /// Sections 0 and 5 lie inside the ten flags of a fresh record and 10 is the first one past
    /// them, so the last pair also makes the list grow during play.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(5, false)]
    [InlineData(5, true)]
    [InlineData(10, false)]
    [InlineData(10, true)]
    public void A_covered_hint_costs_and_is_kept_an_opened_one_shows_its_second_text_at_no_cost(int section, bool opened)
    {
        using var g = Hub(Sample());
        g.Mode.StartPlay(4, section); // the stage of twelve sections
        var record = g.Game.GetLevelSaveData(4);
        if (opened)
        {
            record.MarkHintOpened(section);
        }
        // Taken after the optional marking, so for an opened hint it already contains the flag,
        // and the comparison below shows that the dialog wrote nothing more.
        var before = record.hints;
        GameManager.SetBadgeCount(2);
        g.Host.Tap(HintButton);
        g.ReachDialog(HintDialog.DialogName);
        var data = RemoteDataManager.Instance.GetData()![4].Section![section];

        Assert.Equal(!opened, g.Covered());
        Assert.Equal(opened ? data.Hint2 : data.Hint, g.HintText());
        if (opened)
        {
            Assert.Equal((2, 0), (GameManager.GetBadgeCount(), GameManager.GetHintCount()));
            Assert.Equal(before, record.hints);
            Assert.Empty(HintEvents());
            return;
        }
        g.TapHint();
        // Marking a copy of the earlier text gives the expected result, so this checks that the
        // dialog marks this section and no other; the text format itself is covered by the marking
        // test.
        var expected = new LevelSaveData { hints = before };
        expected.MarkHintOpened(section);
        Assert.Equal(expected.hints, record.hints);
        // Section 10 leaves 10 + 1 = 11 flags, while 0 and 5 stay within the ten.
        Assert.Equal(section >= 10 ? section + 1 : 10, record.hints.Split(',').Length);
        Assert.Equal((1, 1), (GameManager.GetBadgeCount(), GameManager.GetHintCount()));
        Assert.Equal([data.AnalyticsID], HintEvents());
    }

    [Theory]
    [InlineData(null, "first")] // no second text: the first again
    [InlineData("", "")] // an empty second text counts
    [InlineData("second", "second")]
    public void Reopening_an_opened_hint_shows_the_second_text_when_the_section_has_one(string? hint2, string shown)
    {
        var doc = Sample();
        var section = doc["Data"]![0]!["Section"]![0]!.AsObject();
        section["Hint"] = "first";
        // Removing the key first makes the null case a section with no second text at all, which
        // must behave differently from one whose second text is empty.
        section.Remove("Hint2");
        if (hint2 is not null)
        {
            section["Hint2"] = hint2;
        }
        using var g = Hub(doc);
        // The single free hint is spent by the first reveal, so the second opening happens at zero
        // and would show a cover if reopening had a price.
        g.OpenHint(0, 0, badge: 1);
        g.TapHint();
        Assert.Equal("first", g.HintText());
        g.TapClose();
        g.Mode.WaitForPlayInput();

        g.Host.Tap(HintButton);
        g.ReachDialog(HintDialog.DialogName);
        Assert.False(g.Covered());
        Assert.Equal(shown, g.HintText());
        Assert.Equal(0, GameManager.GetBadgeCount());
    }

    [Fact]
    public void A_stage_without_a_record_is_logged_and_its_hint_is_shown_without_being_kept()
    {
        using var g = Hub(LongerSecondList(), DeviceLanguage.Other);
        g.RunUntilLoaded();
        g.Host.Step();
        Assert.False(g.Game.LevelSaveDatas.ContainsKey(2)); // the records follow the main list, which has two stages
        // Stage 2 exists in the second-language list alone, and this language plays from that
        // list, so the dialog finds content for the selection but no record.
        HubRoadSelect(g, 2, 3);
        GameManager.SetBadgeCount(1);
        g.Ui.ShowDialog(HintDialog.DialogName);
        g.ReachDialog(HintDialog.DialogName);

        Assert.True(g.Scene.Log.Contains("### HintDialog: stage 2 has no progress record; its opened hints are not read or kept", Engine.Diagnostics.LogLevel.Error));
        Assert.True(g.Covered());
        Assert.Equal(RemoteDataManager.Instance.GetData2nd()![2].Section![3].Hint, g.HintText());
        g.TapHint();
        Assert.False(g.Covered());
        Assert.False(g.Game.LevelSaveDatas.ContainsKey(2));
        // The reveal still spends the free hint, 1 to 0, although there is no record to remember
        // it in.
        Assert.Equal(0, GameManager.GetBadgeCount());
    }

    [Fact]
    public void A_selection_outside_the_stage_shows_no_hint_and_the_button_costs_nothing()
    {
        using var g = Hub(Sample());
        g.RunUntilLoaded();
        g.Host.Step();
        // Stage 0 has three sections, 0 to 2, so 7 is past its end.
        HubRoadSelect(g, 0, 7);
        GameManager.SetBadgeCount(2);
        g.Ui.ShowDialog(HintDialog.DialogName);
        g.ReachDialog(HintDialog.DialogName);
        g.TapHint();

        Assert.True(g.Covered());
        Assert.Equal((2, 0), (GameManager.GetBadgeCount(), GameManager.GetHintCount()));
        Assert.Equal(LevelSaveData.DefaultHints, g.Game.GetLevelSaveData(0).hints);
        Assert.True(g.Scene.Log.Contains("### HintDialog: section 7 is not in stage 0 (3 sections)", Engine.Diagnostics.LogLevel.Error));
    }

    /// <summary>
    /// Sets the selection directly instead of starting play, which lets a test point the dialog at
    /// a stage without a record or a section outside the stage. Callers first run the game until it
    /// is loaded and step it once.
    /// </summary>
    private static void HubRoadSelect(GameHarness g, int stage, int section) =>
        global::Game.Modes.Riddle.HubRoad.Road.Selection.Select(stage, section);
}
