using Game.Kits.Dialogs;
using Game.Modes.Riddle;
using Game.Tests.Support;
using static Game.Tests.Hint.HintFixture;

namespace Game.Tests.Flow;

/// <summary>
/// The hint ladder played by taps on the hub's play screen: the last free hint, then a video for the next section's
/// hint, that hint opened again with its second text, back to play and a judged tap; the opened hints are in the save
/// file after a pause and come back after a restart.
/// </summary>
public class HubHintFlowTests
{
    private const string Top = LayersPath + nameof(VovezTopLayer);
    private const string Badge = Play + "/" + VovezPlayLayer.Names.BadgeText;

    private static void OpenHintByTap(GameHarness g)
    {
        g.Host.Tap(HintButton);
        g.ReachDialog(HintDialog.DialogName);
    }

    private static void CloseHintByTap(GameHarness g)
    {
        g.TapClose();
        g.Mode.WaitForPlayInput();
    }

    [Fact]
    public void A_free_hint_a_video_a_second_look_and_the_flags_kept_across_a_pause_and_a_restart()
    {
        var dir = Path.Combine(Path.GetTempPath(), "riddle-flow-" + Guid.NewGuid().ToString("N"));
        var seen = new List<string>();
        var doc = Sample(new Switches(HintCount: 1, HintReview: 1, QuestionNum: 3));
        var first = RemoteSections(doc);
        using (var g = Hub(doc, dataDir: dir))
        {
            g.RunUntilLoaded();
            HubRoadFlowTests.WaitScreen(g, nameof(VovezTopLayer), seen);
            g.Host.Tap(Top + "/" + VovezTopLayer.Names.BtnStart);
            HubRoadFlowTests.WaitScreen(g, nameof(VovezPlayLayer), seen);
            g.Host.RunUntil(() => g.Mode.TitleCards() == 0, 600, "title card closed");
            g.Mode.AnswerQuestion();

            // Section 1: the one free hint.
            Assert.Equal("1", g.TextAt(Badge).Content);
            OpenHintByTap(g);
            Assert.Equal("ヒントを見ますか？", g.CoverQuestion());
            g.TapHint();
            Assert.False(g.Covered());
            Assert.Equal(first[0].Hint, g.HintText());
            CloseHintByTap(g);
            Assert.Equal("0", g.TextAt(Badge).Content);
            Assert.Equal("1,0,0,0,0,0,0,0,0,0", g.Game.GetLevelSaveData(0).hints);

            // A right tap, the clear and next screens, and section 2.
            g.Mode.TapAnswer();
            HubRoadFlowTests.WaitScreen(g, nameof(VovezClearLayer), seen);
            g.Host.StepSeconds(0.3);
            g.Host.Tap(LayersPath + nameof(VovezClearLayer) + "/" + VovezClearLayer.Names.BtnNext);
            HubRoadFlowTests.WaitScreen(g, nameof(VovezNextLayer), seen);
            g.Host.Tap(LayersPath + nameof(VovezNextLayer) + "/" + VovezNextLayer.Names.BtnNext);
            HubRoadFlowTests.WaitScreen(g, nameof(VovezPlayLayer), seen);
            g.Mode.AnswerQuestion();
            Assert.Equal(1, g.Game.CurrentSection);

            // No free hint left: the video, watched to its end.
            Videos(ready: true, watched: true);
            OpenHintByTap(g);
            Assert.Equal("動画を視聴して\nヒントを見ますか?", g.CoverQuestion());
            g.TapHint();
            Assert.True(g.Covered()); // nothing before the video has granted its reward
            g.Host.RunUntil(() => !g.Covered(), 600, "the hint after the video");
            Assert.True(g.Scene.Log.Contains("Showing"));
            Assert.Equal(first[1].Hint, g.HintText());
            Assert.Equal((1, 2), (GameManager.GetBadgeCount(), GameManager.GetHintCount()));
            CloseHintByTap(g);
            Assert.Equal("1", g.TextAt(Badge).Content);

            // Opened again: no cover, the second hint, nothing paid.
            OpenHintByTap(g);
            Assert.False(g.Covered());
            Assert.Equal(first[1].Hint2, g.HintText());
            CloseHintByTap(g);
            Assert.Equal((1, 2), (GameManager.GetBadgeCount(), GameManager.GetHintCount()));

            // Back to play: a judged tap.
            g.Mode.TapWrong();
            Assert.True(g.Play().AnswerChecked);
            HubRoadFlowTests.WaitScreen(g, nameof(VovezMissLayer), seen);
            Assert.Equal("1,1,0,0,0,0,0,0,0,0", g.Game.GetLevelSaveData(0).hints);

            g.Scene.Pause(true);
            Assert.Equal("1,1,0,0,0,0,0,0,0,0", SavedHints(g, 0));
            Assert.Equal([first[0].AnalyticsID, first[1].AnalyticsID], HintEvents());
        }

        // A restart from the same data folder: the second section's hint is opened already.
        using (var again = Hub(doc, dataDir: dir))
        {
            again.RunUntilLoaded();
            Assert.Equal("1,1,0,0,0,0,0,0,0,0", again.Game.GetLevelSaveData(0).hints);
            again.Mode.StartPlay(0, 1);
            OpenHintByTap(again);
            Assert.False(again.Covered());
            Assert.Equal(first[1].Hint2, again.HintText());
            Assert.Equal(1, GameManager.GetBadgeCount());
        }
        Assert.Equal([nameof(VovezTopLayer), nameof(VovezPlayLayer), nameof(VovezClearLayer), nameof(VovezNextLayer),
            nameof(VovezPlayLayer), nameof(VovezMissLayer)], seen);
        Directory.Delete(dir, true);
    }

    // The first stage's sections as the document gives them.
    private static List<(string Hint, string Hint2, int AnalyticsID)> RemoteSections(System.Text.Json.Nodes.JsonObject doc) =>
        doc["Data"]![0]!["Section"]!.AsArray()
            .Select(s => (s!["Hint"]!.GetValue<string>(), s["Hint2"]!.GetValue<string>(), s["AnalyticsID"]!.GetValue<int>())).ToList();
}
