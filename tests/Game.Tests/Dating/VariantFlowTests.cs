/*
 * Plays the variant from its title to two results, then starts the game again on the same data
 * folder to see what was kept. Three games run one after another over one root: the variant, the
 * variant restarted, and the dating scene. Each is disposed before the next begins, so progress
 * can pass between them only through what was stored. The order matters, because the later checks
 * rely on the heart and the opened character earned in the first run.
 */
using Game.Modes.Dating;
using Game.Tests.Support;
using static Game.Harness.GamePaths;

namespace Game.Tests.Dating;

/// <summary>The dating variant by taps alone: a chat part to its result, the unlocked character played, and the progress after a restart, also read by the dating scene.</summary>
public class VariantFlowTests
{
    private const string List = VariantPlay.List;

    [Fact]
    public void A_first_good_result_adds_a_heart_and_opens_the_next_locked_character_and_both_scenes_show_it_after_a_restart()
    {
        // A unique folder keeps parallel or earlier runs from supplying progress, since the first
        // check expects 0 hearts.
        var root = Path.Combine(Path.GetTempPath(), "riddle-dating-root-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var g = new GameHarness(scene: Game.Scenes.DatingVariantScene.Name, dataRoot: root))
            {
                g.EnterVariantList();
                Assert.Equal("0/40", g.TextAt(ScreenPath(List, DateOStageSelectLayer.Names.HeartText)).Content);
                // The "close" child is the lock drawn over a slot: active here, and gone once
                // character 2 has been opened.
                Assert.True(g.Obj(ScreenPath(List, DateOStageSelectLayer.Names.Slot(2) + "/close")).ActiveSelf);

                g.TapCharacter(1);
                g.StartVariantPart(DateOriginalManager.DateType.Chat);
                Assert.Equal("1問目", g.TextAt(ScreenPath(VariantPlay.Play, DateOPlayLayer.Names.Counter + "/text")).Content);
                var count = g.Variant().QuestionCount;
                g.PlayVariantPart(1);
                // Every answer scores 1, so the points are the question count times 10.
                Assert.Equal((count * 10).ToString(), g.TextAt(ScreenPath(nameof(DateOResultLayer), DateOResultLayer.Names.Point)).Content);
                Assert.Equal(1, g.Pref("heart_count"));
                // The reward opens character 2 directly; the key count below stays 0 because no
                // key is handed out for it.
                Assert.Equal(1, g.Pref("opened_stage_2"));
                Assert.Equal(0, g.Pref("key_count"));

                g.TapOn(nameof(DateOResultLayer), DateOResultLayer.Names.BtnEnd);
                g.Reach(List);
                Assert.Equal("1/40", g.TextAt(ScreenPath(List, DateOStageSelectLayer.Names.HeartText)).Content);
                Assert.False(g.Obj(ScreenPath(List, DateOStageSelectLayer.Names.Slot(2) + "/close")).ActiveSelf);
                g.TapCharacter(2);
                g.StartVariantPart(DateOriginalManager.DateType.Chat);
                Assert.Equal(2, g.Variant().SelectedStageData!.StageId);
                // A part played for 0 points reaches its result too but earns no heart, which is
                // why the restarted game still shows 1/40.
                g.PlayVariantPart(0);
                Assert.Equal("0", g.TextAt(ScreenPath(nameof(DateOResultLayer), DateOResultLayer.Names.Point)).Content);
            }

            using (var g = new GameHarness(scene: Game.Scenes.DatingVariantScene.Name, dataRoot: root))
            {
                g.EnterVariantList();
                Assert.Equal("1/40", g.TextAt(ScreenPath(List, DateOStageSelectLayer.Names.HeartText)).Content);
                Assert.False(g.Obj(ScreenPath(List, DateOStageSelectLayer.Names.Slot(2) + "/close")).ActiveSelf);
                g.TapCharacter(1);
                Assert.EndsWith("点", g.TextAt(ScreenPath(List, DateOStageSelectLayer.Names.ScoreChat)).Content);
                // "-点" also ends in "点", so this second check is needed to prove that a real best
                // score was read.
                Assert.NotEqual("-点", g.TextAt(ScreenPath(List, DateOStageSelectLayer.Names.ScoreChat)).Content);
                // Sprite 4 marks a chat part completed with a good result, as opposed to one
                // merely completed.
                Assert.Same(g.Screen<DateOStageSelectLayer>()._heartSprites[4],
                    g.Obj(ScreenPath(List, DateOStageSelectLayer.Names.Slot(1) + "/" + DateOStageSelectLayer.Names.HeartChat)).GetComponent<Engine.UI.Image>()!.Sprite);
            }

            // The dating scene reads the same progress on its male side.
            using (var g = new GameHarness(scene: Game.Scenes.DatingScene.Name, dataRoot: root))
            {
                // EnterList uses the male side by default, the side that holds the characters
                // played above.
                g.EnterList();
                Assert.Equal("1", g.TextAt(ScreenPath(DatingPlay.List, DateStageSelectLayer.Names.HeartText)).Content);
                Assert.False(g.Obj(ScreenPath(DatingPlay.List, DateStageSelectLayer.Names.SlotB + "/close")).ActiveSelf);
                Assert.Same(g.DateList()._heartSprites[1],
                    g.Obj(ScreenPath(DatingPlay.List, DateStageSelectLayer.Names.SlotA + "/" + DateStageSelectLayer.Names.HeartChat)).GetComponent<Engine.UI.Image>()!.Sprite);
                g.TapSlot(0);
                // Completing character 1's chat part in the variant also decides how this scene
                // draws the date button.
                Assert.Same(g.DateList()._playButtonSprites[2], g.DateList()._btnDate!.Sprite);
            }
        }
        finally
        {
            // The folder may not exist if the first game failed before creating it, and deleting a
            // missing one would throw and hide the real failure.
            if (Directory.Exists(root))
            {
                Directory.Delete(root, true);
            }
        }
    }
}
