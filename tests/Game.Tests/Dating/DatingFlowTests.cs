/*
 * Plays one long story over two games that share a data directory, to show that progress earned by
 * taps survives a restart. The first game wins a chat part, takes the key to the locked second
 * character and starts that character's part. It is disposed before the second game opens the same
 * directory, which then has to show the same keys, hearts and open slots from the saved data
 * alone. The heart pictures are carried across as names, since the two games do not share objects.
 */
using Game.Modes.Dating;
using Game.Tests.Support;
using static Game.Harness.GamePaths;

namespace Game.Tests.Dating;

/// <summary>The dating scene played by taps alone: a chat part to a keyed result, the date part opened, a key spent, and the progress after a restart.</summary>
public class DatingFlowTests
{
    private const string List = DatingPlay.List;

    [Fact]
    public void A_chat_part_won_with_60_points_gives_a_key_that_unlocks_a_character_and_a_restart_shows_the_same_progress()
    {
        // The GUID gives each run a directory of its own, so progress left by another run cannot
        // unlock anything beforehand.
        var dir = Path.Combine(Path.GetTempPath(), "riddle-dating-flow-" + Guid.NewGuid().ToString("N"));
        try
        {
            string[] hearts;
            // The braces end the first game before the second is created; both work on the same
            // directory and must not overlap.
            using (var g = DatingPlay.NewGame(dataDir: dir))
            {
                g.EnterList();
                Assert.Equal(0, g.Dates().DefaultStageNumber);
                // The first page: slot 0 open, slot 1 locked, no key yet.
                Assert.False(g.Obj(ScreenPath(List, DateStageSelectLayer.Names.SlotA + "/close")).ActiveSelf);
                Assert.True(g.Obj(ScreenPath(List, DateStageSelectLayer.Names.SlotB + "/close")).ActiveSelf);
                Assert.Equal("0", g.TextAt(ScreenPath(List, DateStageSelectLayer.Names.KeyText)).Content);

                g.TapSlot(0);
                Assert.Equal(1, g.Dates().SelectedStageData!.StageId);
                g.StartPart(DateManager.DateType.Chat);
                Assert.Equal("チャット編 \n1/10", g.TextAt(ScreenPath(DatingPlay.Play, DatePlayLayer.Names.Counter)).Content);
                g.PlayPart(2);

                // The expected points follow from the content, 10 for each question when the
                // answers score 2, so at least six questions are needed to reach the 60 that earns
                // the key.
                var questions = g.Dates().SelectedStageData!.Type![0].Section!.Count;
                Assert.Equal((questions * 2 * 5).ToString(), g.TextAt(ScreenPath(nameof(DateResultLayer), DateResultLayer.Names.Point)).Content);
                Assert.True(g.Obj(ScreenPath(nameof(DateResultLayer), DateResultLayer.Names.KeyImage)).ActiveSelf);
                Assert.Equal((1, 1), (g.Pref("key_count"), g.Pref("heart_count")));
                g.TapOn(nameof(DateResultLayer), DateResultLayer.Names.BtnList);
                g.Reach(List);
                // Coming back to the list can bring up the review dialog, which would lie over the
                // slots tapped next.
                g.CloseReview();

                // The date part is open now; the key goes to the locked character of slot 1.
                Assert.Same(g.DateList()._playButtonSprites[2], g.DateList()._btnDate!.Sprite);
                // Heart sprite 1 stands for a part completed with 60 points or more; a lower
                // completion shows sprite 2 and an unplayed part sprite 0.
                Assert.Same(g.DateList()._heartSprites[1], g.Obj(ScreenPath(List, DateStageSelectLayer.Names.SlotA + "/" + DateStageSelectLayer.Names.HeartChat)).GetComponent<Engine.UI.Image>()!.Sprite);
                g.TapSlot(1);
                Assert.True(g.Obj(ScreenPath(List, DateStageSelectLayer.Names.Lock)).ActiveSelf);
                // The lock panel shows the key count before and after the unlock, so "1 → 0"
                // appears while the key is still unspent.
                Assert.Equal("1 → 0", g.TextAt(ScreenPath(List, DateStageSelectLayer.Names.ProfileKey)).Content);
                g.TapOn(List, DateStageSelectLayer.Names.BtnOpen);
                Assert.False(g.Obj(ScreenPath(List, DateStageSelectLayer.Names.Lock)).ActiveSelf);
                Assert.False(g.Obj(ScreenPath(List, DateStageSelectLayer.Names.SlotB + "/close")).ActiveSelf);
                Assert.Equal("0", g.TextAt(ScreenPath(List, DateStageSelectLayer.Names.KeyText)).Content);
                // The saved flag is named by the character's id, not by the slot: slot 1 of the
                // first page holds character 2.
                Assert.Equal(1, g.Pref("opened_stage_2"));

                // That character's chat part starts.
                g.StartPart(DateManager.DateType.Chat);
                Assert.Equal(2, g.Dates().SelectedStageData!.StageId);
                // The second character's part has been started but not finished, so only the first
                // character's completion is expected in these hearts.
                hearts = HeartSprites(g);
            }

            using (var g = DatingPlay.NewGame(dataDir: dir))
            {
                g.EnterList();
                // The heart remains while the key is gone: unlocking spends keys only.
                Assert.Equal("1", g.TextAt(ScreenPath(List, DateStageSelectLayer.Names.HeartText)).Content);
                Assert.Equal("0", g.TextAt(ScreenPath(List, DateStageSelectLayer.Names.KeyText)).Content);
                Assert.False(g.Obj(ScreenPath(List, DateStageSelectLayer.Names.SlotB + "/close")).ActiveSelf);
                Assert.True(g.Obj(ScreenPath(List, DateStageSelectLayer.Names.SlotA + "/" + DateStageSelectLayer.Names.Hearts)).ActiveSelf);
                Assert.Equal(hearts, HeartSprites(g));
                g.TapSlot(0);
                // The two checks together ask for a best score other than 0 without tying the test
                // to the number of questions.
                Assert.StartsWith("ハイスコア ", g.TextAt(ScreenPath(List, DateStageSelectLayer.Names.ScoreChat)).Content);
                Assert.NotEqual("ハイスコア 0", g.TextAt(ScreenPath(List, DateStageSelectLayer.Names.ScoreChat)).Content);
            }
        }
        finally
        {
            // The clean-up also runs after a failed check, and the directory may not exist if the
            // first game never got far enough to create it; deleting a missing directory throws.
            if (Directory.Exists(dir))
            {
                Directory.Delete(dir, true);
            }
        }
    }

    // The heart pictures of the first page's slots, by their names.
    private static string[] HeartSprites(GameHarness g) =>
        Enumerable.Range(0, 3).SelectMany(k => new[] { DateStageSelectLayer.Names.HeartChat, DateStageSelectLayer.Names.HeartDate }
            .Select(h => g.Obj(ScreenPath(List, DateStageSelectLayer.Names.Slots[k] + "/" + h)).GetComponent<Engine.UI.Image>()!.Sprite?.ToString() ?? "none"))
            .ToArray();
}
