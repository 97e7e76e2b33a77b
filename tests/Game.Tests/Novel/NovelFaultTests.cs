/*
 * Plays the novel into awkward moments and checks that nothing carries on behind the player's
 * back. The first tests interrupt typing, tap during the judge wait and tap while a video is
 * pending, then let time pass and compare text, flags or screen entry counts. The last one runs
 * two games in turn on one data folder: the first saves progress with good content, the second
 * loads content that Break has damaged. That order matters, because the second game is checked
 * against what the first one saved.
 */
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Platform.Ads;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Modes.Novel;
using Game.Tests.Support;
using static Game.Harness.GamePaths;

namespace Game.Tests.Novel;

/// <summary>The novel's faults mended: typing that outlives its dialog or screen, the judge wait, the retry's one road, and content it cannot play.</summary>
public class NovelFaultTests
{
    /// <summary>
    /// Closes the top script part-way through its typing, then reaches the same dialog again by a
    /// miss and a retry. The dialog object is kept across the close, so its typing state can still
    /// be read once it is off the screen.
    /// </summary>
    [Fact]
    public void A_script_closed_while_typing_stops_there_and_a_new_show_types_alone()
    {
        using var g = NovelPlay.Game();
        g.Mode.EnterPlayAt(0, 0);
        g.ReachDialog(nameof(NovelTopDialog));
        // Typing starts only after StartDelay, so the extra 0.3 s lands inside it, with some text
        // out and more to come.
        g.Host.StepSeconds(NovelScriptDialog.StartDelay + 0.3);
        var dialog = (NovelTopDialog)g.Ui.GetDialog(nameof(NovelTopDialog))!;
        var text = dialog.text!;
        Assert.True(dialog.Typing.IsTyping);
        g.CloseScript(nameof(NovelTopDialog));
        // The text is taken after the close and compared again 5 s later; typing that went on
        // would have lengthened it.
        var typed = text.Content;
        Assert.NotEmpty(typed);
        g.Host.StepSeconds(5);
        Assert.False(dialog.Typing.IsTyping);
        Assert.Equal(typed, text.Content);

        // Shown again (a retry of the stage's first section): one typing from the start.
        g.Mode.AnswerQuestion();
        g.Mode.TapWrong();
        g.WaitScreen(nameof(NovelMissLayer));
        g.TapOn(nameof(NovelMissLayer), AfterScreen.BtnNextName);
        g.WaitScreen(nameof(NovelRetryLayer));
        g.TapOn(nameof(NovelRetryLayer), RetryScreen.BtnRetryName);
        g.WaitScreen(nameof(NovelVovezLayer));
        // ReadScript waits for the typing to end and returns the text shown. Leftover typing mixed
        // into the new one would make it differ from the script.
        Assert.Equal(dialog.currentSectionData!.TopScript, g.ReadScript(nameof(NovelTopDialog)));
    }

    /// <summary>
    /// Leaves the quiz by its back button 0.3 s in, while the question is still being typed. The
    /// choices follow the typing, so the 5 s wait also gives them time to appear if the screen had
    /// not stopped.
    /// </summary>
    [Fact]
    public void A_question_left_while_typing_stops_and_its_choices_never_pop_in()
    {
        using var g = NovelPlay.Game();
        g.Mode.EnterTop();
        g.EnterAt(nameof(NovelQuizLayer), 0, 1);
        g.Host.StepSeconds(0.3);
        var quiz = g.Quiz();
        Assert.True(quiz.Typing.IsTyping);
        g.Host.Tap(g.Mode.PlayChild(NovelQuizLayer.Names.BtnBack));
        g.WaitScreen(nameof(NovelStageSelectLayer));
        var typed = quiz.text!.Content;
        g.Host.StepSeconds(5);
        Assert.False(quiz.Typing.IsTyping);
        Assert.Equal(typed, quiz.text.Content);
        Assert.False(quiz.ChoicesShown);
    }

    [Fact]
    public void A_judged_choice_closes_the_gate_until_its_outcome()
    {
        using var g = NovelPlay.Game();
        g.Mode.EnterTop();
        g.EnterAt(nameof(NovelQuizLayer), 0, 1);
        g.WaitForChoices();
        // Choice 2 is the right one in this section and choice 1 is wrong. If the second tap were
        // judged as well, the miss screen would be entered and the counts at the end would show
        // it.
        g.Choose(2);
        // During the wait: another choice, back, hint, question and settings take nothing.
        g.Choose(1);
        foreach (var button in PlayScreenNames.BandButtons)
        {
            g.Host.Tap(g.Mode.PlayChild(button));
        }
        Assert.Empty(g.Ui.OpenDialogs);
        g.WaitScreen(nameof(NovelClearLayer));
        // Entry counts are used as well as the current screen, since a screen entered and quickly
        // left again would otherwise go unnoticed.
        Assert.Equal(1, g.Entries(nameof(NovelClearLayer)));
        Assert.Equal(0, g.Entries(nameof(NovelMissLayer)) + g.Entries(nameof(NovelStageSelectLayer)));
    }

    /// <summary>
    /// Asks for the answer video on the retry screen, then taps retry and list before the video has
    /// ended. Only the video's own road, to the clear screen, may be taken.
    /// </summary>
    [Fact]
    public void The_retry_screen_takes_one_road_while_its_answer_video_is_pending()
    {
        using var g = NovelPlay.Game();
        g.Scene.Services.Platform.Ads.Settings.Autoplay = AdAutoplay.WatchToEnd;
        g.Mode.StartPlayAt(2, 1);
        g.Mode.TapWrong();
        g.WaitScreen(nameof(NovelMissLayer));
        g.TapOn(nameof(NovelMissLayer), AfterScreen.BtnNextName);
        g.WaitScreen(nameof(NovelRetryLayer));
        g.TapOn(nameof(NovelRetryLayer), RetryScreen.BtnAnswerName);
        // The answer button first asks through a native dialog. Accepting it and running one step
        // brings the game to the pending state that the next taps need.
        Assert.True(g.Scene.Services.Platform.NativeDialogs.Answer(true));
        g.Host.Step();
        Assert.True(g.Screen<NovelRetryLayer>().AnswerVideoPending);
        g.TapOn(nameof(NovelRetryLayer), RetryScreen.BtnRetryName);
        g.TapOn(nameof(NovelRetryLayer), AfterScreen.BtnListName);
        g.WaitScreen(nameof(NovelClearLayer));
        // The retry and list taps while the video was pending led nowhere: one play, no list.
        Assert.Equal(1, g.Entries(nameof(NovelVovezLayer)));
        Assert.Equal(0, g.Entries(nameof(NovelStageSelectLayer)));
    }

    [Theory]
    [InlineData("no Data")]
    [InlineData("a stage without sections")]
    [InlineData("a quiz without choices")]
    [InlineData("a Trigger given as text")]
    [InlineData("a Correct longer than the slots")]
    public void Content_the_novel_cannot_play_is_logged_and_leaves_a_usable_list_and_the_saved_progress(string fault)
    {
        // A folder name of its own keeps each case's save apart from other runs, while both games
        // of the case share it.
        var dir = Path.Combine(Path.GetTempPath(), "riddle-novel-fault-" + Guid.NewGuid().ToString("N"));
        using (var first = NovelPlay.Game(dataDir: dir))
        {
            // Stage 1's first section passed before the content went bad.
            first.Mode.EnterTop();
            first.Scene.Services.Preferences.SetInt("play_0_0", 1);
            first.Game.AddClearCount(0, 0);
            // Pausing the scene writes the save. The using block then ends the first game before
            // the second opens the same folder.
            first.Scene.Pause(true);
        }
        using var g = NovelPlay.Game(doc => Break(doc, fault), dir);
        // This case ends early: the content never loads, so there is no title or list to enter,
        // and only the log, the dialog and the stored key can be checked.
        if (fault == "a Trigger given as text")
        {
            // The content reader takes a document whole or not at all: the fault is logged with its place, the
            // offline dialog offers the download again, and the saved progress stays as it was.
            g.Host.StepSeconds(15);
            Assert.Contains(g.Scene.Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("### the content document does not parse") && e.Message.Contains("Trigger"));
            Assert.False(g.Game.LoadDone);
            Assert.True(g.Up(nameof(OffLineDialog)));
            Assert.Equal(1, g.Pref("play_0_0"));
            return;
        }
        g.Mode.EnterTop();
        // With no stages at all, the list screen must still open and the played key survive; the
        // row and stage checks further down would have nothing to look at.
        if (fault == "no Data")
        {
            Assert.Contains(g.Scene.Log.Entries, e => e.Level >= LogLevel.Warning);
            g.Game.SelectGroupNumber = 1;
            g.Layers.SetLayer(nameof(NovelStageSelectLayer));
            Assert.Equal(nameof(NovelStageSelectLayer), g.CurrentScreen);
            Assert.Equal(1, g.Pref("play_0_0"));
            return;
        }
        // The value 1 comes from the first game's save, which shows that damaged content did not
        // stop the progress from loading.
        Assert.Equal(1, g.Game.GetLevelSaveData(0).clearLevel);
        switch (fault)
        {
            case "a stage without sections":
                // Stage index 1 is the one whose section array was emptied, so the round finds no
                // section and reports that there is nothing to play.
                g.EnterAt(nameof(NovelVovezLayer), 1, 0);
                Assert.Equal(PlayRound.Phase.NothingToPlay, g.Riddle().Round.State);
                break;
            case "a quiz without choices":
                g.EnterAt(nameof(NovelQuizLayer), 0, 1);
                g.Host.StepSeconds(5);
                Assert.True(g.Scene.Log.Contains("### NovelQuizLayer: stage 0 section 1 has no QuizChoice; nothing can be chosen", LogLevel.Error));
                Assert.Equal(0, g.Quiz().ShownChoices);
                break;
            case "a Correct longer than the slots":
                // The word has 11 letters for 10 slots. The section falls back to its picture,
                // where a tap on the answer can still clear it.
                g.Mode.StartPlayAt(0, 2);
                Assert.True(g.Scene.Log.Contains("letters but the panel 10 slots; the section is played on its picture", LogLevel.Error));
                Assert.True(g.Obj(g.Mode.PlayChild(NovelVovezLayer.Names.StageImage)).ActiveSelf);
                g.Mode.TapAnswer();
                g.WaitScreen(nameof(NovelClearLayer));
                break;
        }
        // Back to the list, which takes taps; the saved progress is as it was.
        g.Game.SelectGroupNumber = 1;
        g.Layers.SetLayer(nameof(NovelStageSelectLayer));
        g.Host.Step(2);
        Assert.Equal(2, g.Screen<NovelStageSelectLayer>().GroupStages.Count);
        Assert.Equal(1, g.Pref("play_0_0"));
        // A lower bound, because a case may pass a further section; the level must only not fall
        // below the saved 1.
        Assert.True(g.Game.GetLevelSaveData(0).clearLevel >= 1);
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// Edits the document in place before the game reads it. The names must match the theory's
    /// cases letter for letter, as an unmatched one would leave the content unchanged.
    /// </summary>
    private static void Break(JsonObject doc, string fault)
    {
        switch (fault)
        {
            case "no Data":
                doc.Remove("Data");
                break;
            case "a stage without sections":
                doc["Data"]![1]!["Section"] = new JsonArray();
                break;
            case "a quiz without choices":
                Game.Harness.SampleContent.Sections(doc, 0)[1]!.AsObject().Remove("QuizChoice");
                break;
            case "a Trigger given as text":
                Game.Harness.SampleContent.Sections(doc, 0)[1]!["Trigger"] = "quiz";
                break;
            case "a Correct longer than the slots":
                // Three times three letters plus two makes 11, one more than the panel's slots.
                Game.Harness.SampleContent.Sections(doc, 0)[2]!["Correct"] = "とけいとけいとけいとけ";
                break;
        }
    }
}
