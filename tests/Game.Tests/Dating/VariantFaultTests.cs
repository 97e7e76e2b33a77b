/*
 * Exercises the dating variant where input comes at an awkward moment or the content lacks
 * something: double picks, a second confirmation, leaving midway, a missing resume character, an
 * empty part. Most cases reach their screen by taps through VariantPlay, and call a layer's own
 * method where a tap could not reach it. They then read the manager's score and selection, the
 * visible objects and the log. Screen entry counts reveal a transition that ran twice even when
 * the final screen looks right.
 */
using Engine.Diagnostics;
using Game.Modes.Dating;
using Game.Tests.Support;
using static Game.Harness.GamePaths;

namespace Game.Tests.Dating;

/// <summary>The faults the variant mends, each with the case that shows it, and its bad content.</summary>
public class VariantFaultTests
{
    private const string List = VariantPlay.List;
    private const string Play = VariantPlay.Play;

    /// <summary>
    /// Leaves the game on character 1's first chat question with the title cover closed, so a test
    /// can answer at once; the caller disposes the game.
    /// </summary>
    private static GameHarness AtFirstQuestion(Action<System.Text.Json.Nodes.JsonObject>? edit = null)
    {
        var g = VariantPlay.NewVariant(edit);
        g.EnterVariantList();
        g.TapCharacter(1);
        g.StartVariantPart(DateOriginalManager.DateType.Chat);
        return g;
    }

    [Fact]
    public void An_answer_tapped_while_another_is_being_handled_changes_nothing_and_the_confirmation_scores_the_one_it_shows()
    {
        using var g = AtFirstQuestion();
        // The answer scored 1 is looked up rather than assumed, since it may be either of the two.
        var good = g.VariantChoice(1);
        var play = g.Screen<DateOPlayLayer>();
        // Pick is called directly so that both picks land in the same frame, with no stepping
        // between them.
        play.Pick(good);
        // Within the tenth of a second the answer panel is still leaving: the other answer is tapped.
        Assert.True(play._onClicked);
        // 3 minus the choice is the other answer: 1 gives 2 and 2 gives 1.
        play.Pick(3 - good);
        Assert.Equal(good, g.Variant().SelectedChoice);
        g.Host.StepSeconds(0.3);
        var shown = g.TextAt(ScreenPath(Play, DateOPlayLayer.Names.Selected)).Content;
        Assert.Equal(DateOriginalManager.AnswerText(g.Variant().CurrentQuestion!, good), shown);
        g.TapOn(Play, DateOPlayLayer.Names.ConfirmYes);
        g.Reach(nameof(DateOCushionLayer));
        // The score proves that the confirmation used the first pick, the one whose text it
        // showed.
        Assert.Equal(1, g.Variant().StageScore);
        Assert.True(g.Screen<DateOCushionLayer>()._hearts[0]!.ActiveSelf);
    }

    [Fact]
    public void A_second_yes_and_back_during_the_confirmation_wait_change_nothing()
    {
        using var g = AtFirstQuestion();
        var play = g.Screen<DateOPlayLayer>();
        g.AnswerVariant(g.VariantChoice(1));
        g.Host.StepSeconds(0.3);
        // The first yes was tapped 0.3 seconds ago and the feedback screen is still to come; this
        // second one must neither add a point nor open that screen twice.
        play.Confirm();
        g.TapOn(Play, DateOPlayLayer.Names.BtnBack);
        Assert.False(g.Obj(ScreenPath(Play, DateOPlayLayer.Names.BackBox)).ActiveSelf);
        g.Reach(nameof(DateOCushionLayer));
        Assert.Equal(1, g.Variant().StageScore);
        Assert.Equal(1, g.Entries(nameof(DateOCushionLayer)));
    }

    [Fact]
    public void A_part_started_after_a_leave_through_the_back_box_begins_at_0_points()
    {
        using var g = AtFirstQuestion();
        // Two right answers put 2 points on the running score, so there is something to carry over
        // if leaving does not clear it.
        for (var q = 0; q < 2; q++)
        {
            g.AnswerVariant(g.VariantChoice(1));
            g.Reach(nameof(DateOCushionLayer));
            g.TapOn(nameof(DateOCushionLayer), DateOCushionLayer.Names.BtnNext);
            g.Reach(nameof(DateOClearLayer));
            g.TapOn(nameof(DateOClearLayer), DateOClearLayer.Names.BtnNext);
            g.Reach(Play);
            g.Host.StepSeconds(0.3);
        }
        Assert.Equal(2, g.Variant().StageScore);
        g.TapOn(Play, DateOPlayLayer.Names.BtnBack);
        g.TapOn(Play, DateOPlayLayer.Names.BackYes);
        g.Reach(List);
        // The section is held by both the variant's manager and the shared game object, and
        // leaving has to reset both.
        Assert.Equal((0, 0), (g.Variant().CurrentSection, g.Game.CurrentSection));
        // Leaving midway must not record the part as completed.
        Assert.False(DateOriginalManager.GetClearedData(1, 1));

        g.TapCharacter(1);
        g.StartVariantPart(DateOriginalManager.DateType.Chat);
        // The count is taken before playing, while the part is still under way.
        var count = g.Variant().QuestionCount;
        g.PlayVariantPart(1);
        // Each answer scores 1 and the result multiplies by 10, so a 10-question part would show
        // 100; the 2 points left from the abandoned run would make it 120.
        Assert.Equal((count * 10).ToString(), g.TextAt(ScreenPath(nameof(DateOResultLayer), DateOResultLayer.Names.Point)).Content);
    }

    [Fact]
    public void The_back_box_asks_first_and_its_no_keeps_the_question()
    {
        using var g = AtFirstQuestion();
        g.TapOn(Play, DateOPlayLayer.Names.BtnBack);
        Assert.True(g.Obj(ScreenPath(Play, DateOPlayLayer.Names.BackBox)).ActiveSelf);
        g.TapOn(Play, DateOPlayLayer.Names.BackNo);
        Assert.False(g.Obj(ScreenPath(Play, DateOPlayLayer.Names.BackBox)).ActiveSelf);
        // A full second is allowed to pass so that a delayed leave would show up.
        g.Host.StepSeconds(1);
        Assert.Equal(Play, g.CurrentScreen);
    }

    [Fact]
    public void While_a_part_is_starting_the_list_takes_no_tap()
    {
        using var g = VariantPlay.NewVariant();
        g.EnterVariantList();
        g.TapCharacter(1);
        g.TapOn(List, DateOStageSelectLayer.Names.BtnChat);
        // These taps arrive after the chat button but before the play screen; if they were taken,
        // the part would start with character 2 or 3 selected.
        g.TapCharacter(2);
        g.TapCharacter(3);
        g.Reach(Play);
        Assert.Equal(1, g.Variant().SelectedStageData!.StageId);
        Assert.Equal(1, g.Entries(Play));
    }

    [Fact]
    public void The_title_cover_closed_by_a_tap_takes_the_dimmer_away_and_gives_input_back()
    {
        using var g = VariantPlay.NewVariant();
        g.EnterVariantList();
        g.TapCharacter(1);
        g.TapOn(List, DateOStageSelectLayer.Names.BtnChat);
        g.Reach(Play);
        g.Host.Step();
        // The cover is created from a template at run time, hence the "(Clone)" at the end of its
        // name.
        var cover = "Canvas/OverUI/" + DateOTitleCoverLayout.TemplateName + "(Clone)";
        Assert.Equal("蒼真", g.TextAt(cover + "/" + DateOTitleCover.NameText).Content);
        Assert.Equal("チャット編", g.TextAt(cover + "/" + DateOTitleCover.StageText).Content);
        // Play is paused while the cover is up and resumes when it goes, so a cover that left
        // without restoring this flag would block the answers.
        Assert.False(g.Game.isPlaying);
        Assert.True(g.Ui.OverFade!.Enabled);

        g.Host.Tap(cover);
        g.Host.Step(2);
        Assert.Null(g.Scene.FindPath(cover));
        Assert.False(g.Ui.OverFade.Enabled);
        Assert.True(g.Game.isPlaying);
        // The answers take taps; the next question comes without a cover.
        g.AnswerVariant(1);
        g.Reach(nameof(DateOCushionLayer));
        g.TapOn(nameof(DateOCushionLayer), DateOCushionLayer.Names.BtnNext);
        g.Reach(nameof(DateOClearLayer));
        g.TapOn(nameof(DateOClearLayer), DateOClearLayer.Names.BtnNext);
        g.Reach(Play);
        g.Host.Step(2);
        // The cover belongs to the start of a part: returning to the play screen for question 2
        // must not create it again.
        Assert.Null(g.Scene.FindPath(cover));
    }

    [Fact]
    public void The_list_opens_on_the_resume_character_only_when_the_list_has_it_and_hides_slots_past_the_content()
    {
        using var g = VariantPlay.NewVariant(doc =>
        {
            var all = doc["Data"]!.AsArray();
            // Trimming from the end keeps the first 8 characters at their positions, leaving slots
            // 9 to 12 without content.
            while (all.Count > 8)
            {
                all.RemoveAt(all.Count - 1);
            }
        });
        g.RunUntilLoaded();
        // The resume position counts from 0, so 10 would be the eleventh entry, past the 8 that
        // remain.
        g.Game.LastCompletedStage = 10;
        g.EnterVariantList();

        Assert.Equal(1, g.Variant().SelectedStageData!.StageId);
        Assert.True(g.Scene.Log.Contains("### DateOStageSelectLayer: the resume position 10 is not in the character list; the first is shown", LogLevel.Warning));
        Assert.True(g.Obj(ScreenPath(List, DateOStageSelectLayer.Names.Slot(8))).ActiveSelf);
        Assert.False(g.Obj(ScreenPath(List, DateOStageSelectLayer.Names.Slot(9))).ActiveSelf);
        Assert.False(g.Obj(ScreenPath(List, DateOStageSelectLayer.Names.Slot(12))).ActiveSelf);
        // The slot for this entry is hidden and cannot be tapped, so Select is called directly; an
        // index outside the list leaves the selection as it was.
        g.Screen<DateOStageSelectLayer>().Select(10);
        Assert.Equal(1, g.Variant().SelectedStageData!.StageId);
    }

    [Fact]
    public void A_locked_resume_character_opens_with_its_buttons_drawn_available_and_its_chat_does_nothing()
    {
        using var g = VariantPlay.NewVariant();
        g.RunUntilLoaded();
        // Position 1 is the second entry, StageId 2, which is locked in a new game.
        g.Game.LastCompletedStage = 1;
        g.EnterVariantList();
        var list = g.Screen<DateOStageSelectLayer>();
        Assert.Equal(2, g.Variant().SelectedStageData!.StageId);
        // The button looks available although the character is locked, so the sprite alone does
        // not tell whether a tap will start the part.
        Assert.Same(list._playButtonSprites[0], list._btnChat!.Sprite);
        g.TapOn(List, DateOStageSelectLayer.Names.BtnChat);
        g.Host.StepSeconds(1);
        Assert.Equal(List, g.CurrentScreen);
    }

    [Fact]
    public void The_share_fills_the_share_text_with_the_name_and_the_parts_number()
    {
        using var g = AtFirstQuestion();
        g.PlayVariantPart(1);
        g.TapOn(nameof(DateOResultLayer), DateOResultLayer.Names.BtnShare);
        g.Host.StepSeconds(1.5);
        // The number in the text is that of the part, 1 for chat, not the question reached or the
        // score.
        Assert.Contains("「蒼真」の第1問", g.Scene.Services.Platform.Share.Opened.Last().Text);
    }

    [Fact]
    public void A_character_without_the_part_has_nothing_to_play_and_back_leads_out()
    {
        // Type entry 0 is the chat part; emptying its Section keeps the part itself but leaves it
        // without a first question.
        using var g = VariantPlay.NewVariant(doc => doc["Data"]![0]!["Type"]![0]!["Section"] = new System.Text.Json.Nodes.JsonArray());
        g.EnterVariantList();
        g.TapCharacter(1);
        g.TapOn(List, DateOStageSelectLayer.Names.BtnChat);
        g.Reach(Play);
        Assert.True(g.Scene.Log.Contains("### DateOPlayLayer: '蒼真' has no question 1 in its Chat part", LogLevel.Error));
        Assert.Null(g.Scene.FindPath("Canvas/OverUI/" + DateOTitleCoverLayout.TemplateName + "(Clone)"));
        // With no question there is nothing to answer, so the back box is the way out and has to
        // work in this state too.
        g.TapOn(Play, DateOPlayLayer.Names.BtnBack);
        g.TapOn(Play, DateOPlayLayer.Names.BackYes);
        g.Reach(List);
    }
}
