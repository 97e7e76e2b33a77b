/*
 * Builds the case game on a document edited to hold one defect (no stage list, an empty stage, an
 * overlong word, an unknown picture name) and drives it from there. The checks pair the logged
 * message with a way onward: the stage list, or an answer that is still judged. The defect has to
 * be in the content before the game is built from it.
 */
using Game.Kits.Dialogs;
using Game.Modes.Case;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Case;

/// <summary>
/// Broken content in the case scene: an error in the log, a screen the player can still leave or play, and the
/// saved progress untouched.
/// </summary>
public class CaseBadContentTests
{
    /// <summary>
    /// Counts Error entries only and matches a case-sensitive part of the message, so the same
    /// words logged at another level do not satisfy a test.
    /// </summary>
    private static bool Logged(GameHarness g, string text) =>
        g.Scene.Log.Entries.Any(e => e.Level == Engine.Diagnostics.LogLevel.Error && e.Message.Contains(text, StringComparison.Ordinal));

    [Fact]
    public void Without_a_stage_list_start_opens_the_empty_list_and_the_progress_stays()
    {
        using var folder = SavedProgress.At(1, 2);
        // Read before the game opens the folder, so the final comparison also covers anything
        // written during start-up.
        var before = File.ReadAllText(Path.Combine(folder.Path, "save.json"));
        using var g = CaseFixture.Game(CaseFixture.Content(doc => doc.Remove("Data")), folder.Path);
        g.Mode.EnterTop();
        g.TapAndWait(ScreenPath(nameof(TopLayer), TopLayer.Names.BtnStart), nameof(StageSelectLayer), 600);
        Assert.True(g.Scene.Log.Contains("cannot be entered"));
        Assert.Equal((1, 2), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
        // Pausing comes before the second read, so a save made on pause would show up as a
        // difference.
        g.Scene.Pause(true);
        Assert.Equal(before, File.ReadAllText(Path.Combine(folder.Path, "save.json")));
    }

    [Fact]
    public void A_stage_without_sections_is_logged_and_its_play_screen_leads_back_to_the_list()
    {
        using var g = CaseFixture.Game(CaseFixture.Content(doc => SampleContent.Sections(doc, 2).Clear()));
        g.Mode.EnterTop();
        g.EnterAt(nameof(PlayLayer), 2, 0);
        // Outlasts the intro, so a question that came late would be caught below.
        g.Host.StepSeconds(5);
        Assert.True(Logged(g, "stage 2 has no sections"));
        Assert.DoesNotContain(QuestionDialog.DialogName, g.Ui.OpenDialogs);
        g.TapAndWait(g.Mode.PlayChild(PlayLayer.Names.BtnBack), nameof(StageSelectLayer), 600);
    }

    [Fact]
    public void A_word_longer_than_the_slots_is_logged_and_the_section_is_played_on_its_picture()
    {
        // Twelve letters, too many for the panel: it stays hidden and a tap on the picture decides
        // the answer.
        using var g = CaseFixture.Game(CaseFixture.Content(doc => SampleContent.Sections(doc, 1)[0]!["Correct"] = "とけいとけいとけいとけい"));
        g.Mode.StartPlayAt(1, 0);
        var play = g.CasePlayScreen();
        Assert.True(Logged(g, "letters but the panel"));
        Assert.False(g.Obj(g.Mode.PlayChild(PlayLayer.Names.Mojiire)).ActiveSelf);
        Assert.True(play.StageImage!.GameObject.ActiveSelf);
        g.Mode.TapAnswer();
        g.Host.RunUntil(() => g.Layers.LayerNanme == nameof(ClearLayer), 300, "the clear screen");
    }

    [Fact]
    public void A_picture_name_with_no_picture_is_logged_and_the_section_is_still_judged_by_its_rectangle()
    {
        using var g = CaseFixture.Game(CaseFixture.Content(doc => SampleContent.Sections(doc, 0)[0]!["Illust"] = "no_such_picture.png"));
        g.Mode.StartPlayAt(0, 0);
        var play = g.CasePlayScreen();
        Assert.True(Logged(g, "no picture"));
        g.Mode.TapWrong();
        g.Host.RunUntil(() => g.Layers.LayerNanme == nameof(MissLayer), 300, "the miss screen");
        Assert.True(play.AnswerChecked);
    }
}
