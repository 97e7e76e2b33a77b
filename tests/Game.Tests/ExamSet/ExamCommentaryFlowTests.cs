/*
 * Drives the picture commentary screen through the game harness, from the hub's start button to
 * the answer panel and back to the hub's top. A test enters with ReachTop and a tap on the start,
 * then closes the question dialog, which opens by itself over the picture, before it taps the
 * screen beneath. Question, AnswerText and Markers read what is displayed, while the position is
 * read, and in two tests set, through SelectStageNumber and CurrentSection on g.Game. The order of
 * sections is also checked without a scene, by calling AddOnPosition.Next on plain numbers.
 */
using Engine.UI;
using Game.Kits.Dialogs;
using Game.Modes.ExamList;
using Game.Modes.Riddle;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Harness.GamePaths;
using static Game.Tests.ExamSet.AddOnPlay;

namespace Game.Tests.ExamSet;

/// <summary>The exam scene's picture commentary as a player reaches it: after the slideshow, the hub's start.</summary>
public class ExamCommentaryFlowTests
{
    private const string Screen = nameof(AddModeIllustCommentary);

    private static GameHarness Commentary(string? dataDir = null) => AddOnPlay.Scene(HubVariant.ExamCommentary.Name, dataDir);

    private static string Question(GameHarness g) => g.Obj(DialogPath(QuestionDialog.DialogName, "explane/Text")).GetComponent<Text>()!.Content;

    private static string AnswerText(GameHarness g) => g.Obj(ScreenPath(Screen, AddModeIllustCommentary.Names.AnswerText)).GetComponent<Text>()!.Content;

    /// <summary>
    /// Waits for the dialog itself, so a caller need not know whether it has opened yet; calling
    /// this with no question on its way fails in the wait.
    /// </summary>
    private static void CloseQuestion(GameHarness g)
    {
        g.ReachDialog(QuestionDialog.DialogName);
        g.Host.Tap(DialogPath(QuestionDialog.DialogName, QuestionDialog.Names.BtnClose));
        // Both conditions matter: an open question holds isPlaying at false, so the screen is
        // ready for taps once the dialog has left the list and play has resumed.
        g.Host.RunUntil(() => g.Game.isPlaying && g.Ui.OpenDialogs.Count == 0, 300, "question closed");
    }

    /// <summary>
    /// Reads each marker's own active flag. All three are on while the first section is asked, so
    /// the flag tells how many sections the picture has, not how far the player is.
    /// </summary>
    private static bool[] Markers(GameHarness g) =>
        g.Screen<AddModeIllustCommentary>()._progressList.Select(m => m.ActiveSelf).ToArray();

    [Fact]
    public void The_hubs_start_opens_the_picture_with_its_question_the_answer_follows_next_moves_on_and_the_list_returns()
    {
        // The folder has to outlive the first game, because the restart check opens a second one
        // on the same data; the Guid keeps parallel or repeated runs apart.
        var dir = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "riddle-exam-commentary-flow-" + Guid.NewGuid().ToString("N"));
        StageStatus[] before;
        using (var g = Commentary(dir))
        {
            ReachTop(g);
            // Taken before the commentary starts, as the baseline for three comparisons: in the
            // running game, after saving, and after a restart.
            before = Records(g);
            g.TapAndWait(ScreenPath(Top, VovezTopLayer.Names.BtnStart), Screen);
            var screen = g.Screen<AddModeIllustCommentary>();
            Assert.Equal("駅前の探しもの", screen.Stage!.StageName);
            Assert.StartsWith("青い車はどこ？", Question(g));
            Assert.Equal([true, true, true], Markers(g));
            Assert.Equal("excom_1", g.Obj(ScreenPath(Screen, AddModeIllustCommentary.Names.StageImage)).GetComponent<Image>()!.Sprite!.Name);
            CloseQuestion(g);

            g.Host.Tap(ScreenPath(Screen, AddModeIllustCommentary.Names.PlayNext));
            Assert.Equal(AddModeIllustCommentary.State.Next, screen.Layer);
            Assert.StartsWith("青い車は", AnswerText(g));
            Assert.Equal("excom_1_1", g.Obj(ScreenPath(Screen, AddModeIllustCommentary.Names.AnswerImage)).GetComponent<Image>()!.Sprite!.Name);

            // Next: the second section of the same picture, its question asked at once.
            g.Host.Tap(ScreenPath(Screen, AddModeIllustCommentary.Names.NextNext));
            Assert.Equal(AddModeIllustCommentary.State.Play, screen.Layer);
            // Sections count from 0, so 1 is the second one.
            Assert.Equal(1, g.Game.CurrentSection);
            g.ReachDialog(QuestionDialog.DialogName);
            Assert.StartsWith("赤いかばんはどこ？", Question(g));
            CloseQuestion(g);
            g.Host.Tap(ScreenPath(Screen, AddModeIllustCommentary.Names.PlayNext));
            Assert.StartsWith("赤いかばんは", AnswerText(g));

            g.TapAndWait(ScreenPath(Screen, AddModeIllustCommentary.Names.NextList), Top);
            // The list button moved on too; nothing was judged or counted.
            Assert.Equal((0, 2), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            Assert.Equal(0, g.Game.StageClearCount);

            // Nothing saved: after a pause and a host restart the level records and the list's marks are as before.
            Assert.Equal(before, Records(g));
            AssertSaved(g, before);
        }
        AssertAfterRestart(HubVariant.ExamCommentary.Name, dir, before);
        // Deleted last, since the restart check still reads the folder.
        Directory.Delete(dir, true);
    }

    [Fact]
    public void A_question_tap_while_the_dialog_is_open_does_nothing_and_after_its_close_opens_it_again()
    {
        using var g = Commentary();
        ReachTop(g);
        g.TapAndWait(ScreenPath(Top, VovezTopLayer.Names.BtnStart), Screen);
        g.ReachDialog(QuestionDialog.DialogName);
        var screen = g.Screen<AddModeIllustCommentary>();
        // Called on the screen directly, so the single open dialog does not depend on the dialog
        // covering the question button.
        screen.ShowDialog(QuestionDialog.DialogName);
        Assert.Single(g.Ui.OpenDialogs);
        CloseQuestion(g);
        g.Host.Tap(ScreenPath(Screen, AddModeIllustCommentary.Names.PlayQuestion));
        g.ReachDialog(QuestionDialog.DialogName);
        Assert.False(g.Game.isPlaying);
    }

    public static TheoryData<string, int, int, int, int, bool> Walks => new()
    {
        // case, stage, section → stage, section, wrapped (stages of 3, 2 and 3 sections)
        { "the next section", 0, 1, 0, 2, false },
        { "the next stage's first", 0, 2, 1, 0, false },
        { "the last section of the last stage: back to the first", 2, 2, 0, 0, true },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void The_walk_goes_section_by_section_and_wraps_past_the_last_stage(string name, int stage, int section, int nextStage, int nextSection, bool wrapped)
    {
        int[] counts = [3, 2, 3];
        // The lambda gives the number of sections in a stage. From (0, 2), section 3 would be past
        // counts[0] = 3, so stage 1 starts at 0; from (2, 2), stage 3 would also be past the three
        // stages, so the result is (0, 0, true).
        Assert.True(AddOnPosition.Next(stage, section, counts.Length, k => counts[k]) == (nextStage, nextSection, wrapped), name);
    }

    [Fact]
    public void Next_after_the_last_section_of_the_last_stage_returns_to_the_hub_and_the_next_visit_starts_at_the_first_stage()
    {
        using var g = Commentary();
        ReachTop(g);
        g.TapAndWait(ScreenPath(Top, VovezTopLayer.Names.BtnStart), Screen);
        CloseQuestion(g);
        var screen = g.Screen<AddModeIllustCommentary>();
        (g.Game.SelectStageNumber, g.Game.CurrentSection) = (2, 2);
        // Position and panel are set by hand to spare the walk through every section; the tap
        // below then starts from the last section of the last stage and has to wrap.
        screen.SetLayer(AddModeIllustCommentary.State.Next);
        g.TapAndWait(ScreenPath(Screen, AddModeIllustCommentary.Names.NextNext), Top);
        Assert.Equal((0, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
    }

    [Fact]
    public void A_selection_outside_the_list_is_logged_and_back_still_returns()
    {
        using var g = Commentary();
        ReachTop(g);
        g.TapAndWait(ScreenPath(Top, VovezTopLayer.Names.BtnStart), Screen);
        CloseQuestion(g);
        var screen = g.Screen<AddModeIllustCommentary>();
        (g.Game.SelectStageNumber, g.Game.CurrentSection) = (1, 5);
        // Section 5 is beyond what stage 1 holds. SetStage has to log that and open no question,
        // and the back button must still work without a stage to show.
        screen.SetStage();
        Assert.True(g.Scene.Log.Contains("### AddModeIllustCommentary"));
        Assert.Empty(g.Ui.OpenDialogs);
        g.TapAndWait(ScreenPath(Screen, AddModeIllustCommentary.Names.PlayBack), Top);
    }
}
