/*
 * Drives a riddle stage through its list, next and retry roads, then reads the screen's own
 * counters to see how many titles and questions ran. Enter brings the game to stage index 3,
 * section 0, and stops once the riddle screen has settled; the theory then handles the top script,
 * answers the question and checks the counts. A second theory measures on the scene clock how long
 * the title effect holds the question back. Each case builds its own game, with the sample content
 * edited before it loads.
 */
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Modes.Novel;
using Game.Tests.Support;

namespace Game.Tests.Novel;

/// <summary>The riddle scene's entries: each asks its question once, after the top script or the title when it has one.</summary>
public class NovelEntryTests
{
    private const string Riddle = nameof(NovelVovezLayer);

    // Stage 4 (index 3) is a riddle stage of series 2 whose first section has a top script; stage 3 before it ends in a riddle.
    private static GameHarness Game(bool topScript) => NovelPlay.Game(doc =>
    {
        // The sample has a top script here, so the case without one is made by removing the field;
        // the game then has to open with its title or go straight to the question.
        if (!topScript)
        {
            SampleContent.Sections(doc, 3)[0]!.AsObject().Remove("TopScript");
        }
    });

    // Into section 0 of stage 4 by the road named.
    private static void Enter(GameHarness g, string road, bool topScript)
    {
        switch (road)
        {
            case "list":
                g.Mode.EnterTop();
                // The stage is opened before the list is shown, so that its row can start it.
                // Series 2 holds stage indexes 2 and 3, which makes row 1 stage index 3.
                g.Game.GetLevelSaveData(3).status = (int)StageStatus.Open;
                g.Game.SelectGroupNumber = 2;
                g.Layers.SetLayer(nameof(NovelStageSelectLayer));
                g.Host.Step(2); // the rows' column is laid out
                g.Host.Tap(g.Mode.RowButton(1));
                break;
            case "next":
                // Section 2 is the last of stage index 2, so passing it moves the position to (3,
                // 0). The end script stands between the next screen and that entry and has to be
                // closed.
                g.Mode.StartPlayAt(2, 2);
                g.Mode.TapAnswer();
                g.WaitScreen(nameof(NovelClearLayer));
                g.TapOn(nameof(NovelClearLayer), AfterScreen.BtnNextName);
                g.WaitScreen(nameof(NovelNextLayer));
                g.TapOn(nameof(NovelNextLayer), AfterScreen.BtnNextName);
                g.CloseScript(nameof(NovelEndDialog));
                break;
            case "retry":
                g.Mode.EnterPlayAt(3, 0);
                // The first entry of this road shows the top script too. It has to be closed
                // before the question can be answered and then missed.
                if (topScript)
                {
                    g.CloseScript(nameof(NovelTopDialog));
                }
                g.Mode.AnswerQuestion();
                g.Mode.TapWrong();
                g.WaitScreen(nameof(NovelMissLayer));
                g.TapOn(nameof(NovelMissLayer), AfterScreen.BtnNextName);
                g.WaitScreen(nameof(NovelRetryLayer));
                g.TapOn(nameof(NovelRetryLayer), RetryScreen.BtnRetryName);
                break;
        }
        g.WaitScreen(Riddle);
        Assert.Equal((3, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
    }

    [Theory]
    [InlineData("list", true, 0)]
    [InlineData("list", false, 1)]
    [InlineData("next", true, 0)]
    [InlineData("next", false, 1)]
    [InlineData("retry", true, 0)]
    [InlineData("retry", false, 0)]
    public void Every_entry_asks_its_question_once_after_the_top_script_or_the_title(string road, bool topScript, int titles)
    {
        using var g = Game(topScript);
        Enter(g, road, topScript);
        if (topScript)
        {
            g.ReachDialog(nameof(NovelTopDialog));
            Assert.False(g.Up(QuestionDialog.DialogName));
            g.CloseScript(nameof(NovelTopDialog));
        }
        g.Mode.AnswerQuestion();
        // Five seconds outlast the 3.8 s of the full title effect, so a late second title or
        // question would show in the counts.
        g.Host.StepSeconds(5);
        var riddle = g.Riddle();
        Assert.Equal((1, titles), (riddle.QuestionsAsked, riddle.TitlesShown));
        Assert.Empty(g.Ui.OpenDialogs);
        // Both road flags have to be used up by the entry, or a later one could be taken for a
        // next or a retry.
        Assert.False(g.Game.IsNext || g.Game.IsRetry);
        Assert.True(g.Game.isPlaying);
    }

    [Theory]
    [InlineData("NovelTopLayer", 2, true, 3.8)]
    [InlineData("NovelStageSelectLayer", 1, true, 3.8)]
    [InlineData("NovelStageSelectLayer", 2, false, 2.0)]
    public void The_title_effect_is_full_from_the_title_or_at_the_first_section_and_short_otherwise(string from, int sectionId, bool full, double seconds)
    {
        // Stage 4's second section, a riddle, given the section number of the case.
        using var g = NovelPlay.Game(doc => SampleContent.Sections(doc, 3)[2]!["SectionID"] = sectionId);
        g.Mode.EnterTop();
        g.Layers.SetLayer(from);
        g.Game.SelectGroupNumber = 2;
        g.EnterAt(Riddle, 3, 2);
        var start = g.Scene.Clock.Time;
        Assert.True(g.Riddle().Intro.EffectRunning);
        g.Host.RunUntil(() => g.Ui.OpenDialogs.Contains(QuestionDialog.DialogName), 600, "the question");
        // Compared to one decimal, so a question that opens a frame or so late still matches 3.8
        // or 2.0.
        Assert.Equal(seconds, g.Scene.Clock.Time - start, 1);
        // Three seconds lies between the two lengths: 3.8 counts as full, 2.0 as short.
        Assert.Equal(full, g.Scene.Clock.Time - start > 3);
    }
}
