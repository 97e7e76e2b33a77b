using Game.Tests.Support;

namespace Game.Tests.Road;

// Section i of stage s carries the campaign id s * 10 + i + 1 (see RoadFixture.Content).
public class CampaignEventTests
{
    [Theory]
    [InlineData(2L, 0, 0, "level_start_2")]          // clearing section 0 checks the section the selection moves to
    [InlineData(1L, 0, 2, "level_start_1")]          // after a stage's last section: that stage's first section
    [InlineData(12L, 1, 0, "level_start_12")]
    [InlineData(4294967298L, 0, 0, "level_start_2")] // compared as 32-bit integers
    [InlineData(1L, 0, 0, null)]                     // the played section itself is not checked
    [InlineData(11L, 0, 2, null)]                    // nor the next stage's first section
    [InlineData(0L, 0, 0, null)]
    public void The_next_screen_sends_the_campaign_event_of_the_section_it_moves_to(long tenjinStageId, int stage, int section, string? expected)
    {
        using var g = GameHarness.Hub(RoadFixture.Content(3, tenjinStageId: tenjinStageId));
        g.EnterAt("VovezNextLayer", stage, section);
        var sent = g.Attribution();
        if (expected is null)
        {
            Assert.Empty(sent);
            return;
        }
        Assert.Equal([expected], sent);
        Assert.Equal(1, g.Scene.Services.Preferences.GetInt("CPE_CLEAR_" + expected["level_start_".Length..]));
    }

    [Fact]
    public void A_campaign_event_goes_out_once_per_id_and_again_after_its_guard_is_deleted()
    {
        using var g = GameHarness.Hub(RoadFixture.Content(3, tenjinStageId: 3));
        g.EnterAt("VovezNextLayer", 0, 1);
        g.EnterAt("VovezNextLayer", 0, 1);
        Assert.Single(g.Attribution());
        Assert.True(g.Scene.Log.Contains("### Tenjin SendEvent level_start_3"));

        g.Scene.Services.Preferences.DeleteKey("CPE_CLEAR_3");
        g.EnterAt("VovezNextLayer", 0, 1);
        Assert.Equal(2, g.Attribution().Count);
    }

    [Fact]
    public void A_set_guard_sends_nothing_and_the_guard_reaches_the_preference_file()
    {
        using var g = GameHarness.Hub(RoadFixture.Content(3, tenjinStageId: 3));
        g.RunUntilLoaded();
        g.Host.Step(); // the loading cover leaves in the step after loading
        g.Scene.Services.Preferences.SetInt("CPE_CLEAR_3", 1);
        g.EnterAt("VovezNextLayer", 0, 1);
        Assert.Empty(g.Attribution());

        using var h = GameHarness.Hub(RoadFixture.Content(3, tenjinStageId: 3));
        h.EnterAt("VovezNextLayer", 0, 1);
        var file = Path.Combine(h.DataDir, Engine.Storage.PreferenceStore.FileName);
        Assert.Contains("CPE_CLEAR_3", File.ReadAllText(file), StringComparison.Ordinal);
    }
}
