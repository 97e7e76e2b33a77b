/*
 * Tests the shared stage-list helpers directly, without tapping through a list. The resume scan
 * and the picture loader run on a harness that is not built, as they need little more than its
 * services. The restart needs loaded stage data and a real selection, so that test loads the game
 * first.
 */
using Game.Kits.List;
using Game.Tests.Support;
using static Game.GameManager;

namespace Game.Tests.List;

/// <summary>The parts every stage list shares: the resume scan, the restart, the row number and picture.</summary>
public class StageListPartsTests
{
    [Theory]
    [InlineData(3, "", 0)]
    [InlineData(3, "0", 1)]
    [InlineData(3, "0,1", 0)] // the last section is never chosen
    [InlineData(3, "1", 0)]
    [InlineData(3, "2", 0)]
    [InlineData(4, "0,1", 2)]
    [InlineData(4, "0,2", 1)]
    [InlineData(4, "0,1,2", 0)]
    [InlineData(1, "", 0)]
    [InlineData(1, "0", 0)]
    [InlineData(0, "", 0)]
    public void The_resume_scan_finds_the_first_unplayed_section_before_the_last(int sections, string played, int expected)
    {
        // The scan stops at the first section without a played key: with 4 sections and "0,2"
        // played it passes 0 and returns 1. When it finds none before the last section, it falls
        // back to 0.
        using var g = new GameHarness(build: false);
        foreach (var s in played.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            SetPlayStageIdAndSectionId(5, int.Parse(s, System.Globalization.CultureInfo.InvariantCulture));
        }
        // If this key leaked into stage 5, the row with 3 sections and nothing played would return
        // 1 instead of 0.
        SetPlayStageIdAndSectionId(4, 0); // another stage's keys do not count

        Assert.Equal(expected, StageResume.FirstUnplayedSection(5, sections));
    }

    [Fact]
    public void A_played_key_counts_only_when_it_is_exactly_one()
    {
        using var g = new GameHarness(build: false);
        // Taking the value 2 as played would move the result on to section 1.
        g.Scene.Services.Preferences.SetInt(Keys.PlayPrefix + "2_0", 2);

        Assert.Equal(0, StageResume.FirstUnplayedSection(2, 3));
    }

    [Fact]
    public void Restart_deletes_the_stage_played_keys_before_its_last_section_and_its_first_answers()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        var n = GetStageDatas()![1].Section!.Count;
        for (var s = 0; s < n; s++)
        {
            SetPlayStageIdAndSectionId(1, s);
            g.Game.FirstCheck["1_" + s] = true;
        }
        SetPlayStageIdAndSectionId(0, 0);
        SetTutorialPlayed();
        var selection = Game.Modes.Riddle.HubRoad.Road.Selection;
        // Section 2 is selected first so that the final 0 proves the restart reset it.
        selection.Select(1, 2);

        StageResume.Restart(selection);

        for (var s = 0; s < n - 1; s++)
        {
            Assert.False(GetPlayStageIdAndSectionId(1, s));
        }
        Assert.True(GetPlayStageIdAndSectionId(1, n - 1));
        Assert.True(GetPlayStageIdAndSectionId(0, 0));
        Assert.DoesNotContain(g.Game.FirstCheck.Keys, k => k.StartsWith("1_", StringComparison.Ordinal));
        Assert.False(IsTutorialPlayed());
        Assert.Equal(0, g.Game.CurrentSection);
    }

    [Fact]
    public void An_unsafe_picture_name_loads_nothing_and_is_logged()
    {
        using var g = new GameHarness(build: false);
        // The picture name climbs out of its folder with "../", so the loader must return null.
        var doc = ContentReader.Parse("{\"Status\":{},\"Data\":[{\"StageId\":1,\"Illust\":\"../../secret.png\"}]}");

        Assert.Null(StageListRows.LoadPicture(g.Scene, doc.Data![0], 0));
        Assert.True(g.Scene.Log.Contains("unsafe"));
    }
}
