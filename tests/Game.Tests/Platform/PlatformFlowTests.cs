/*
 * Plays whole games on the headless host and checks what reaches the platform services:
 * notifications on leaving and returning, the attribution event of a campaign section, and the
 * share sheet. The tests do not call the services themselves; they pause the scene, enter a screen
 * or tap a button, then read the service's state, the event log or the screen. Saved data and the
 * event log live in the game's data folder, which is what lets one test restart a game on the same
 * folder.
 */
using Engine.Platform;
using Engine.UI;
using Game.Modes.Riddle;
using Game.Services;
using Game.Tests.Road;
using Game.Tests.Support;

namespace Game.Tests.Platform;

/// <summary>The platform services met on the headless host as a player meets them.</summary>
public class PlatformFlowTests
{
    private const string Next = LayersPath + nameof(VovezNextLayer);
    private const string Sheet = "Canvas/PlatformOverlay/ShareSheet/Panel";

    /// <summary>
    /// Gives a new name on each call, so that runs share no saved data. It creates nothing; the
    /// test that uses the folder deletes it.
    /// </summary>
    private static string NewDir() => Path.Combine(Path.GetTempPath(), "riddle-test-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Going_to_the_background_schedules_the_two_come_back_notifications_and_returning_cancels_them()
    {
        var now = new DateTime(2030, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        using var g = new GameHarness();
        // The clock stands still at a fixed moment, so the due times below can be compared
        // exactly.
        g.Scene.Clock.NowSource = () => now;
        g.RunUntilLoaded();
        var notes = g.Scene.Services.Platform.Notifications;
        Assert.True(notes.IsInitialized);
        var settings = Settings.Editor(g.Scene)!;

        g.Scene.Pause(true);
        // Delays are in seconds: 72 x 3600 = 259200 and 168 x 3600 = 604800. The text from
        // PUSH_TEXT_48H goes with the 72-hour notification, so take the delay from here and not
        // from the setting's name.
        Assert.Equal(
            [("Come Back!!", settings.PUSH_TEXT_48H, 259200.0, now.AddHours(72)), ("Come Back!!", settings.PUSH_TEXT_168H, 604800.0, now.AddHours(168))],
            notes.Scheduled.Select(n => (n.Title, (string?)n.Body, n.DelaySeconds, n.DueAt)));
        var logged = g.Events(LocalNotificationService.Channel, "schedule");
        Assert.Equal([now.AddHours(72).ToString("O"), now.AddHours(168).ToString("O")], logged.Select(e => e["due"]));

        g.Scene.Pause(false);
        Assert.Empty(notes.Scheduled);
        // The logged count is the number of notifications that were cancelled, here both.
        Assert.Equal("2", g.Events(LocalNotificationService.Channel, "cancel_all").Last()["count"]);

        g.Scene.Pause(true);
        g.Scene.Pause(false);
        g.Scene.Pause(true);
        Assert.Equal(2, notes.Scheduled.Count); // background, back, background: the two of the last move only
    }

    [Fact]
    public void A_campaign_section_sends_its_event_once_across_a_restart()
    {
        var dir = NewDir();
        try
        {
            var content = ContentFixtures.ToFileUrl(RoadFixture.Content(3, tenjinStageId: 3));
            // The game is disposed at the end of each pass, so the second pass is a real restart
            // on the data that the first one saved.
            for (var run = 0; run < 2; run++)
            {
                using var g = new GameHarness(content, dataDir: dir).WithoutTutorial();
                g.EnterAt(nameof(VovezNextLayer), 0, 1); // the selection moves to section 2, whose campaign id is 3
                // The event log lies in the data folder: after the second run it still holds one event.
                Assert.Equal(["level_start_3"], g.Attribution());
                // The key carries the campaign id. The second run starts with this mark already
                // stored and adds no event.
                Assert.Equal(1, g.Pref("CPE_CLEAR_3"));
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_share_from_a_next_screen_shows_the_sheet_with_the_formatted_text_until_its_close_button()
    {
        using var g = GameHarness.Hub(RoadFixture.Content(3));
        g.RunUntilLoaded();
        g.Host.Step();
        VovezManager.Instance.ClassPoint = 55; // no class change: no class dialog over the screen
        g.EnterAt(nameof(VovezNextLayer), 0, 1);
        g.Host.Tap(Next + "/" + VovezNextLayer.Names.BtnShare);
        g.Host.Tap(Next + "/" + VovezNextLayer.Names.BtnShare); // a second quick tap opens nothing more
        g.Host.StepSeconds(1.1);
        // Section index 1 appears as 第2問, because the text counts questions from one.
        const string text = "「事件1」の第2問、あなたは解ける？ひらめいたら挑戦してみて！ #謎解き";
        var shown = g.Scene.Services.Platform.Share.Current!;
        Assert.Equal((text, "https://example.com/app", (string?)null), (shown.Text, shown.Link, shown.ImagePath));
        Assert.True(g.Obj(Sheet).ActiveInHierarchy);
        Assert.Equal(text, g.TextAt(Sheet + "/plate/text").Content);
        Assert.Single(g.SharesOpened());

        g.Host.Tap(Sheet + "/plate/btn_close");
        g.Host.Step();
        Assert.False(g.Obj(Sheet).ActiveInHierarchy);
        // With the sheet closed, the screen beneath takes taps again and its list button leads on.
        g.TapAndWait(Next + "/" + VovezNextLayer.Names.BtnList, nameof(VovezStageSelectLayer));
    }
}
