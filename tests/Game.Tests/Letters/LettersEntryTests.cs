/*
 * These tests cover what the letter-input play screen sets up on entry, and how the list and the
 * top screen lead into it. Many of them wait for the content to load, change the scene's switches,
 * let the top screen settle and only then enter a screen, so that the changed switches are in
 * place when it opens. Helpers such as EnterPlayAt, EnterAt and TapAndWait make the moves, and
 * results are read from texts, active states, the game's state and the log.
 */
using Game.Kits.Dialogs;
using Game.Kits.List;
using Game.Modes.Letters;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Letters;

/// <summary>The letter-input play screen's entry, the list's switches and counters, and the top screen.</summary>
public class LettersEntryTests
{
    [Theory]
    [InlineData(0, 0, "CASE 1", new[] { -126f, -1f, 124f })]
    [InlineData(2, 1, "CASE 3", new[] { -189f, -64f, 61f, 186f })]
    public void The_entry_shows_the_case_number_and_the_dots_125_apart_with_the_current_one_on(int stage, int section, string caseText, float[] xs)
    {
        // The shown case number is the stage index plus one, so stage 2 reads "CASE 3".
        using var g = ModeScreens.Letters();
        g.Mode.EnterPlayAt(stage, section);
        var play = g.LettersPlayScreen();
        Assert.Equal(caseText, g.TextAt(g.Mode.PlayChild(MojiireLayer.Names.StageText)).Content);
        var dots = play._progressList;
        // The row of dots is centred near zero for its own length: three run from -126 to 124,
        // four from -189 to 186, with 125 between neighbours. Dots beyond the stage's section
        // count must be inactive.
        Assert.Equal(xs, dots.Take(xs.Length).Select(d => d.Transform.LocalPosition.X));
        Assert.All(dots.Skip(xs.Length), d => Assert.False(d.ActiveSelf));
        var on = g.Scene.Services.Resources.LoadSprite(Game.Kits.Screens.PlayScreenLayout.DotOnPicture);
        // Exactly the dot at the current section may carry the "on" picture. Sprites are compared
        // by reference, which relies on LoadSprite returning the same object for the same name.
        Assert.Equal(Enumerable.Range(0, xs.Length).Select(i => i == section), dots.Take(xs.Length).Select(d => ReferenceEquals(d.GetComponent<Engine.UI.Image>()!.Sprite, on)));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_badge_shows_the_free_hints_and_hides_under_the_review_flag(int isReview, bool shown)
    {
        using var g = ModeScreens.Letters(SampleContent.Of(LettersScene.Name, doc => doc["StatusAndroid"]!["IsReview"] = isReview));
        g.Mode.EnterTop();
        // The count is set before the play screen is entered, because the badge is filled in on
        // entry. With 2 free hints the text is "2"; under the review flag the badge is hidden
        // although the count is the same.
        GameManager.SetBadgeCount(2);
        g.EnterAt(nameof(MojiireLayer), 0, 0);
        Assert.Equal(shown, g.Obj(g.Mode.PlayChild(MojiireLayer.Names.Badge)).ActiveSelf);
        if (shown)
        {
            Assert.Equal("2", g.TextAt(g.Mode.PlayChild(MojiireLayer.Names.BadgeText)).Content);
        }
    }

    // The counters count cleared stages over all stages, in the one-text and the two-text forms.
    [Theory]
    [InlineData(false, "1/3", null)]
    [InlineData(true, "1", "/3")]
    public void The_counters_show_cleared_stages_over_all_stages(bool twoTexts, string first, string? second)
    {
        using var g = ModeScreens.Letters(beforeBuild: null);
        g.RunUntilLoaded();
        // The switch is set after loading and before the top screen settles, ahead of the play and
        // list entries that are checked.
        g.Switches().useDoubleObjectClearText = twoTexts;
        g.Settle(nameof(MojiTopLayer));
        // A stage counts by its Clear status alone. Stage 0 is Clear, while stage 1 has two
        // sections done but no Clear status, so the result is 1 of 3.
        g.Game.GetLevelSaveData(0).status = (int)StageStatus.Clear;
        g.Game.GetLevelSaveData(0).clearLevel = 3;
        g.Game.GetLevelSaveData(1).clearLevel = 2;
        g.EnterAt(nameof(MojiireLayer), 1, 2);
        // The play screen keeps its one-text form in both cases; the switch changes the list's
        // texts only.
        Assert.Equal("1/3", g.TextAt(g.Mode.PlayChild(MojiireLayer.Names.ClearText)).Content);
        g.EnterAt(nameof(MojiStageSelectLayer), 0, 0);
        var list = LayersPath + nameof(MojiStageSelectLayer) + "/";
        if (twoTexts)
        {
            Assert.Equal(first, g.TextAt(list + MojiStageSelectLayer.Names.ClearText).Content);
            Assert.Equal(second, g.TextAt(list + MojiStageSelectLayer.Names.AllText).Content);
        }
        else
        {
            Assert.Equal(first, g.TextAt(list + MojiStageSelectLayer.Names.StageText).Content);
        }
    }

    [Fact]
    public void The_question_is_asked_once_at_entry_and_a_retry_runs_no_title_sequence()
    {
        using var g = ModeScreens.Letters();
        g.Mode.EnterPlayAt();
        Assert.Equal(1, g.LettersPlayScreen().TitleSequences);
        g.ReachDialog(QuestionDialog.DialogName);
        g.Mode.AnswerQuestion();
        // Each opening of a dialog writes one such log entry, so counting entries counts how often
        // the question was asked.
        Assert.Equal(1, g.Scene.Log.Entries.Count(e => e.Message == "### dialog " + QuestionDialog.DialogName));
        // The right letters in the wrong order make a wrong answer, which leads through the miss
        // screen to the retry screen.
        g.Mode.Spell("ごりん");
        g.Mode.ConfirmWord();
        g.WaitForScreen(nameof(MojiMissLayer), 120);
        g.Host.StepSeconds(0.6);
        g.TapAndWait(ScreenPath(nameof(MojiMissLayer), "btn_next"), nameof(MojiRetryLayer), 300);
        g.TapAndWait(ScreenPath(nameof(MojiRetryLayer), "btn_retry"), nameof(MojiireLayer), 300);
        // The sequence counter belongs to the current entry: it was 1 on the first and is 0 after
        // the retry. IsRetry must be cleared by then, or a later entry would still be taken for a
        // retry.
        Assert.Equal(0, g.LettersPlayScreen().TitleSequences);
        Assert.False(g.Game.IsRetry);
        g.ReachDialog(QuestionDialog.DialogName);
        // The question itself does come back on a retry, so the total is now two, one for each
        // entry.
        Assert.Equal(2, g.Scene.Log.Entries.Count(e => e.Message == "### dialog " + QuestionDialog.DialogName));
    }

    [Fact]
    public void Without_the_effect_the_title_card_closes_without_the_start_dialog_and_gives_play_back()
    {
        using var g = ModeScreens.Letters();
        g.RunUntilLoaded();
        // With the title on and the effect and question off, the card is the one step between
        // entry and play, so nothing else can hide a failure to hand control back.
        g.Switches().useEffect = false;
        g.Switches().useTitle = true;
        g.Switches().useQuestion = false;
        g.Mode.EnterPlayAt();
        // The "(Clone)" in the name picks the card created for this entry; Single fails if there
        // are none or several.
        var card = g.Scene.FindObjectsOfType<Game.Kits.Screens.PlayTitleLayer>().Single(c => c.GameObject.Name.Contains("(Clone)"));
        g.Host.StepSeconds(3);
        // The card may close by being destroyed or by being switched off. The destroyed test comes
        // first, so its GameObject is not read after destruction.
        Assert.True(card.IsDestroyed || !card.GameObject.ActiveSelf);
        Assert.DoesNotContain(nameof(Game.Kits.Dialogs.StartDialog), g.Ui.OpenDialogs);
        Assert.True(g.Game.isPlaying);
        // A fade left enabled would still cover the screen even though isPlaying is true.
        Assert.False(g.Ui.OverFade!.Enabled);
    }

    // The list's switches, set by the test: the resume section, the restart dialog; the tutorial flag stays.
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 1)]
    public void A_row_tap_starts_at_the_first_or_the_first_unplayed_section(bool startContinue, bool unused, int section)
    {
        _ = unused;
        using var g = ModeScreens.Letters();
        g.RunUntilLoaded();
        g.Switches().useStartContinue = startContinue;
        g.Settle(nameof(MojiTopLayer));
        // The tutorial is marked as played so that the row tap leads to ordinary play, and the
        // last check makes sure the tap did not undo that.
        GameManager.SetTutorialPlayed();
        // Section 0 of stage 0 is marked as played. The first unplayed section is then 1, which is
        // where the row starts with useStartContinue on; with it off, the row starts at 0
        // regardless.
        GameManager.SetPlayStageIdAndSectionId(0, 0);
        g.EnterAt(nameof(MojiStageSelectLayer), 0, 0);
        g.Host.StepSeconds(0.1);
        g.TapAndWait(g.Mode.RowButton(0), nameof(MojiireLayer), 600);
        Assert.Equal(section, g.Game.CurrentSection);
        Assert.True(GameManager.IsTutorialPlayed());
    }

    [Fact]
    public void The_restart_dialog_closed_without_a_choice_leaves_the_list_usable_and_a_choice_starts_one_play()
    {
        using var g = ModeScreens.Letters();
        g.RunUntilLoaded();
        g.Switches().useRestartDialog = true;
        g.Settle(nameof(MojiTopLayer));
        GameManager.SetTutorialPlayed();
        g.EnterAt(nameof(MojiStageSelectLayer), 0, 0);
        g.Host.StepSeconds(0.1);
        g.Host.Tap(g.Mode.RowButton(0));
        g.ReachDialog(RestartDialog.DialogName);
        g.Host.Tap(DialogPath(RestartDialog.DialogName, RestartDialog.Names.BtnClose));
        // Both conditions are needed: the dialog can be off the open list while its fade is still
        // active over the rows.
        g.Host.RunUntil(() => g.Ui.OpenDialogs.Count == 0 && !g.Obj("Canvas/DialogFade").ActiveSelf, 300, "closed");
        g.Host.StepSeconds(0.5);
        g.Host.Tap(g.Mode.RowButton(0));
        g.ReachDialog(RestartDialog.DialogName);
        g.TapAndWait(DialogPath(RestartDialog.DialogName, RestartDialog.Names.BtnRedo), nameof(MojiireLayer), 600);
        // Two row taps opened the dialog twice, but the play screen may be entered just once, by
        // the redo choice.
        Assert.Equal(1, g.Entries(nameof(MojiireLayer)));
    }

    [Fact]
    public void The_top_screens_start_resumes_at_the_saved_position_and_a_section_past_the_stage_goes_back_to_0()
    {
        // Section 9 is past the end of stage 1. The start stays in that stage and goes to its
        // first section, (1, 0), and does not move on to stage 2.
        var folder = CaseFixtureFolder(stage: 1, section: 9);
        using var g = ModeScreens.Letters(dataDir: folder.Path);
        g.Mode.EnterTop();
        g.TapAndWait(LayersPath + nameof(MojiTopLayer) + "/" + MojiTopLayer.Names.BtnStart, nameof(MojiireLayer), 300);
        Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        folder.Dispose();
    }

    /// <summary>
    /// The caller owns the returned folder and has to dispose it.
    /// </summary>
    private static SavedProgress CaseFixtureFolder(int stage, int section) => SavedProgress.At(stage, section, stages: 3);

    // The question dialog shows the played section's question from the main list, whatever the language and the
    // review flag, even when the document has a second list or an exam list.
    [Theory]
    [InlineData(Engine.Platform.DeviceLanguage.Other, 0)]
    [InlineData(Engine.Platform.DeviceLanguage.Japanese, 1)]
    public void The_question_is_the_played_sections_from_the_main_list(Engine.Platform.DeviceLanguage language, int isReview)
    {
        var content = SampleContent.Of(LettersScene.Name, doc =>
        {
            // The copy is made and its questions are overwritten before it is attached, so the
            // main list keeps its own texts and any mix-up of lists shows in the dialog.
            var other = doc["Data"]!.DeepClone().AsArray();
            foreach (var stage in other)
            {
                foreach (var section in stage!["Section"]!.AsArray())
                {
                    section!["Question"] = "ほかのリストの問題";
                }
            }
            doc["Data_2nd"] = other;
            // A JSON node can have only one parent, so the exam list needs a clone of its own;
            // assigning the same array twice would throw.
            doc["Data_Exam"] = other.DeepClone();
            doc["Status_2nd"] = doc["StatusAndroid"]!.DeepClone();
            // Both status blocks get the same review flag, so the result cannot depend on which of
            // them is read.
            doc["StatusAndroid"]!["IsReview"] = isReview;
            doc["Status_2nd"]!["IsReview"] = isReview;
        });
        // The harness is built directly here because the test also has to choose the device
        // language.
        using var g = new GameHarness(ContentFixtures.ToFileUrl(content), scene: LettersScene.Name, language: language);
        g.Mode.EnterPlayAt(1, 2);
        g.ReachDialog(QuestionDialog.DialogName);
        // The expected text comes from the play screen's own section. The last check is therefore
        // needed to prove that this section is not from one of the altered lists, whose questions
        // all begin with "ほか".
        var expected = g.LettersPlayScreen().CurrentSectionData!.Question;
        Assert.Equal(expected, g.TextAt(DialogPath(QuestionDialog.DialogName, QuestionDialog.Names.QuestionText)).Content);
        Assert.DoesNotContain("ほか", expected);
    }
}
