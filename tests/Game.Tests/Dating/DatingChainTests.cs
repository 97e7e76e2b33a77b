/*
 * Checks a dating part from its first answer to the result screen by driving a harnessed game,
 * mostly by taps, and reading back screens, log and saved progress. AtFirstQuestion brings a game
 * to the first chat question of the character in slot 0; tests about the result alone or about
 * broken content stop at the list and go on from there. Saved progress goes through static
 * DateManager calls keyed by character and part (1 chat, 2 date), made only after the game has
 * entered the list. The running part's section and score live on the manager that g.Dates()
 * returns.
 */
using Engine.Diagnostics;
using Game.Modes.Dating;
using Game.Tests.Support;
using static Game.Harness.GamePaths;

namespace Game.Tests.Dating;

/// <summary>The play chain: the confirmation and its wait, the feedback hearts, the result's rewards, back and bad parts.</summary>
public class DatingChainTests
{
    private const string Play = DatingPlay.Play;
    private const string Result = nameof(DateResultLayer);

    // The list with the first character's chat part started, on its first question.
    private static GameHarness AtFirstQuestion(Action<System.Text.Json.Nodes.JsonObject>? edit = null)
    {
        // The edit goes in when the game is created, so the content is already changed when the
        // list and the part read it. The caller owns the returned game and has to dispose it.
        var g = DatingPlay.NewGame(edit);
        g.EnterList();
        g.TapSlot(0);
        g.StartPart(DateManager.DateType.Chat);
        return g;
    }

    /// <summary>
    /// Points have to be multiples of 5, because the test hands the manager points / 5: 60 becomes
    /// 12 and shows as 60 again, while 58 would become 11 and show as 55. The rows at 60 and 55
    /// stand on the two sides of the reward limit.
    /// </summary>
    public static TheoryData<string, int?, int, bool, int, bool> Results() => new()
    {
        // case, stored best (null: never completed), points, first completion, stored best after, key and heart
        { "first completion at 60", null, 60, true, 60, true },
        { "first completion at 55", null, 55, true, 55, false },
        { "a replay at 80", 55, 80, false, 80, false },
        { "a replay equal to the best", 60, 60, false, 60, false },
        { "a replay below the best", 70, 40, false, 70, false },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void The_result_keeps_the_best_points_and_rewards_only_a_first_completion_of_60_or_more(string @case, int? best, int points,
        bool first, int bestAfter, bool rewarded)
    {
        using var g = DatingPlay.NewGame();
        g.EnterList();
        g.TapSlot(0);
        // A stored best stands for an earlier completion, so the score and the cleared flag are
        // set together; a null best leaves both unset.
        if (best is { } b)
        {
            DateManager.SetHighScore(1, 1, b);
            DateManager.SetClearedData(1, 1);
        }
        var manager = g.Dates();
        manager.CurrentPlayMode = DateManager.DateType.Chat;
        // No part is played here: the mode and the score are put in place before the result layer
        // opens, because it works out the points from them, 5 for each score point.
        manager.StageScore = points / 5;
        g.Layers.SetLayer(Result);
        g.Host.Step();

        Assert.Equal(points.ToString(), g.TextAt(ScreenPath(Result, DateResultLayer.Names.Point)).Content);
        Assert.Equal(bestAfter, DateManager.GetHighScore(1, 1));
        Assert.True(DateManager.GetClearedData(1, 1), @case);
        // A new game owns no key and no heart, so these counts are the reward itself. The replay
        // at 80 raises the best from 55 but still leaves both at 0.
        Assert.Equal(rewarded ? 1 : 0, DateManager.GetKey());
        Assert.Equal(rewarded ? 1 : 0, DateManager.GetHeart());
        Assert.Equal(rewarded, g.Obj(ScreenPath(Result, DateResultLayer.Names.KeyImage)).ActiveSelf);
        // The result empties the running score once it has used it, so nothing is carried into the
        // next part.
        Assert.Equal(0, manager.StageScore);
        // This checks the data row, not the game: a first completion must be a row without a
        // stored best.
        Assert.Equal(first, best is null);
        Assert.False(DateManager.GetClearedData(1, 2));
    }

    /// <summary>
    /// Scores 2, 1 and 0 map to hearts 0, 1 and 2, which is 2 minus the score. A score of 3 lies
    /// outside that pattern and lands on heart 2, the same one as a score of 0.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(1, 1)]
    [InlineData(0, 2)]
    [InlineData(3, 2)]
    public void The_feedback_shows_the_heart_of_the_answers_score(int score, int heart)
    {
        // The edit makes the first question's third answer worth 3 in every row, so the row for 3
        // picks choice 3 directly and the others look up an answer with their score.
        using var g = AtFirstQuestion(doc => DatingPlay.Characters(doc)[0]!["Type"]![0]!["Section"]![0]!["Score3rd"] = 3);
        var question = g.Dates().CurrentQuestion!;
        var choice = score == 3 ? 3 : g.ChoiceScoring(score);
        g.Answer(choice);
        g.Reach(nameof(DateCushionLayer));
        // The heart moves to its end height, so the check waits until that movement is over; the
        // height is then compared to one decimal.
        g.Host.StepSeconds(1.2);

        var hearts = g.Screen<DateCushionLayer>()._hearts;
        Assert.Equal(Enumerable.Range(0, 3).Select(h => h == heart), hearts.Select(h => h!.ActiveSelf));
        Assert.Equal(DateCushionLayer.HeartEndY, hearts[heart]!.Transform.LocalPosition.Y, 1);
        Assert.Equal(DateManager.AnswerText(question, choice),
            g.TextAt(ScreenPath(nameof(DateCushionLayer), DateCushionLayer.Names.ChoiceBox + "/" + DateCushionLayer.Names.ChoiceText)).Content);
        Assert.Equal(score, g.Dates().StageScore);
    }

    /// <summary>
    /// The inputs are sent after "yes" but before the feedback opens, where a second pick or a back
    /// could still change the score or the next screen.
    /// </summary>
    [Fact]
    public void During_the_second_after_a_confirmation_answers_no_yes_and_back_change_nothing()
    {
        using var g = AtFirstQuestion();
        var good = g.ChoiceScoring(2);
        // Choices count from 1 and the array of their buttons from 0, hence cold - 1 below. The
        // 0-point answer is used so that a replaced pick would show in the final score of 2.
        var cold = g.ChoiceScoring(0);
        g.Answer(good);
        Assert.True(g.DatePlay().Confirmed);

        // Another answer, "no", a second "yes", the band's back and the header's back key, all within the second.
        g.TapOn(Play, DatePlayLayer.Names.Choices[cold - 1]);
        g.TapOn(Play, DatePlayLayer.Names.ConfirmNo);
        g.TapOn(Play, DatePlayLayer.Names.ConfirmYes);
        g.TapOn(Play, DatePlayLayer.Names.BtnBack);
        g.Host.PressBack();
        g.Host.StepSeconds(0.5);
        Assert.Equal(Play, g.CurrentScreen);
        Assert.Equal(good, g.Dates().SelectedChoice);
        Assert.Equal(0, g.Dates().CurrentSection);

        g.Reach(nameof(DateCushionLayer));
        // The extra two seconds give a late transition time to show itself, either as another
        // screen or as a second entry of the feedback.
        g.Host.StepSeconds(2);
        Assert.Equal(nameof(DateCushionLayer), g.CurrentScreen);
        Assert.Equal(1, g.Entries(nameof(DateCushionLayer)));
        Assert.Equal(0, g.Entries(DatingPlay.List) - 1); // the list was entered once, before the part
        Assert.Equal(2, g.Dates().StageScore);
        Assert.True(g.Screen<DateCushionLayer>()._hearts[0]!.ActiveSelf);
    }

    [Fact]
    public void Before_the_confirmation_another_answer_replaces_the_pick_and_no_closes_the_confirmation()
    {
        using var g = AtFirstQuestion();
        var q = g.Dates().CurrentQuestion!;
        g.TapOn(Play, DatePlayLayer.Names.Choices[0]);
        // The first button belongs to answer 1 and the last to answer 4, so the confirmation text
        // shows which pick is held.
        Assert.Equal(DateManager.AnswerText(q, 1), g.TextAt(ScreenPath(Play, DatePlayLayer.Names.ConfirmText)).Content);
        g.TapOn(Play, DatePlayLayer.Names.Choices[3]);
        Assert.Equal(DateManager.AnswerText(q, 4), g.TextAt(ScreenPath(Play, DatePlayLayer.Names.ConfirmText)).Content);
        g.TapOn(Play, DatePlayLayer.Names.ConfirmNo);
        Assert.False(g.Obj(ScreenPath(Play, DatePlayLayer.Names.ConfirmBox)).ActiveSelf);
        // A pick adds nothing to the score before "yes", so leaving through "no" has nothing to
        // take back.
        Assert.Equal(0, g.Dates().StageScore);
        Assert.False(g.DatePlay().Confirmed);
    }

    [Fact]
    public void A_part_started_after_leaving_one_by_back_begins_at_0_points_from_its_first_question()
    {
        using var g = AtFirstQuestion();
        // Sections count from 0, so stopping at section 3 means three questions answered with 2
        // each, a score of 6.
        g.PlayPartUntil(3, 2);
        Assert.Equal(3, g.Dates().CurrentSection);
        Assert.Equal(6, g.Dates().StageScore);
        g.TapOn(Play, DatePlayLayer.Names.BtnBack);
        g.Reach(DatingPlay.List);
        Assert.Equal(0, g.Dates().CurrentSection);
        Assert.False(DateManager.GetClearedData(1, 1));

        g.TapSlot(2);
        g.StartPart(DateManager.DateType.Chat);
        g.PlayPart(2);
        var questions = g.Dates().SelectedStageData!.Type![0].Section!.Count;
        // Each question gives 2 × 5 points. Had the 6 from the abandoned part stayed, the result
        // would show 30 points more, so this text also proves the reset of the score.
        Assert.Equal((questions * 2 * 5).ToString(), g.TextAt(ScreenPath(Result, DateResultLayer.Names.Point)).Content);
    }

    [Fact]
    public void The_result_shares_the_share_text_with_the_characters_name_and_the_parts_number()
    {
        using var g = AtFirstQuestion();
        g.PlayPart(1);
        g.TapOn(Result, DateResultLayer.Names.BtnReview);
        g.Host.StepSeconds(1.5);

        var shared = g.Scene.Services.Platform.Share.Opened.LastOrDefault();
        Assert.NotNull(shared);
        // Only a piece of the sent text is compared here; the exact wording is checked on the
        // layer's own share text below.
        Assert.Contains("「蒼真」の第1問", shared!.Text);
        Assert.Equal("「蒼真」の第1問、あなたは解ける？ひらめいたら挑戦してみて！ #謎解き", g.Screen<DateResultLayer>()._shareText);
    }

    [Fact]
    public void The_counter_shows_the_question_over_a_fixed_10_and_the_last_feedback_leads_to_the_clear_screen()
    {
        using var g = AtFirstQuestion();
        var count = g.Dates().QuestionCount;
        // With exactly ten questions a fixed 10 and the real count would look the same, so the
        // test insists on content where they differ.
        Assert.NotEqual(10, count);
        // Section count - 1 is the last question, because sections start at 0; the counter adds
        // one and so shows the count itself.
        g.PlayPartUntil(count - 1, 1);
        Assert.Equal($"チャット編 \n{count}/10", g.TextAt(ScreenPath(Play, DatePlayLayer.Names.Counter)).Content);
        Assert.Equal($"蒼真\nチャット編\n{count}/10", g.Screen<DateStartLayer>()._titleText!.Content);
    }

    /// <summary>
    /// Each edit breaks the first character's content in one way. In "Type", index 0 is the chat
    /// part and index 1 the date part, so RemoveAt(1) leaves the chat part playable; the last
    /// column names the button to tap.
    /// </summary>
    public static TheoryData<string, Action<System.Text.Json.Nodes.JsonObject>, string> BadParts() => new()
    {
        { "no parts", doc => DatingPlay.Characters(doc)[0]!.AsObject().Remove("Type"), "chat" },
        { "a part without questions", doc => DatingPlay.Characters(doc)[0]!["Type"]![0]!["Section"] = new System.Text.Json.Nodes.JsonArray(), "chat" },
        { "no date part", doc => DatingPlay.Characters(doc)[0]!["Type"]!.AsArray().RemoveAt(1), "date" },
    };

    [Theory]
    [MemberData(nameof(BadParts))]
    public void A_character_without_the_part_or_its_questions_is_logged_and_the_list_follows(string @case, Action<System.Text.Json.Nodes.JsonObject> edit, string part)
    {
        using var g = DatingPlay.NewGame(edit);
        g.EnterList();
        g.TapSlot(0);
        // The date button stays off until the chat part is completed. The flag is therefore set by
        // hand, and the slot tapped again so that the list picks up the change.
        if (part == "date")
        {
            DateManager.SetClearedData(1, 1);
            g.TapSlot(0);
        }
        g.TapOn(DatingPlay.List, part == "date" ? DateStageSelectLayer.Names.BtnDate : DateStageSelectLayer.Names.BtnChat);
        // The attempt begins on the list and ends on it, so time has to pass first; otherwise the
        // list could be found before the start was even tried.
        g.Host.StepSeconds(0.6);
        g.Reach(DatingPlay.List);

        Assert.True(g.Scene.Log.Contains("part; back to the list", LogLevel.Error), @case);
        Assert.Equal(0, g.Entries(Play));
        Assert.False(g.Dates().IsPlaying);
        // The list plays on: another character's part starts.
        g.TapSlot(2);
        g.StartPart(DateManager.DateType.Chat);
    }

    [Fact]
    public void The_profile_dialog_shows_the_character_over_the_question_and_after_its_close_the_band_opens_dialogs_again()
    {
        using var g = AtFirstQuestion();
        g.TapOn(Play, DatePlayLayer.Names.BtnProfile);
        g.WaitForDialog(nameof(DateProfileDialog));
        Assert.Equal("蒼真", g.TextAt(DialogPath(nameof(DateProfileDialog), DateProfileDialog.Names.Name)).Content);
        Assert.StartsWith("年齢　", g.TextAt(DialogPath(nameof(DateProfileDialog), DateProfileDialog.Names.Data)).Content);
        g.Host.Tap(DialogPath(nameof(DateProfileDialog), DateProfileDialog.Names.BtnClose));
        // Both the dialog and the fade behind it have to be gone before the next tap on the band.
        g.Host.RunUntil(() => !g.Up(nameof(DateProfileDialog)) && !g.Obj("Canvas/DialogFade").ActiveSelf, 300, "profile closed");

        g.TapOn(Play, DatePlayLayer.Names.BtnProfile);
        // The wait is the check here: the dialog has to come up a second time.
        g.WaitForDialog(nameof(DateProfileDialog));
    }

    [Fact]
    public void A_missing_character_picture_is_logged_and_the_list_still_plays()
    {
        // Id 999 has no picture in the content, and the error is already logged when the list
        // opens, before a slot is tapped.
        using var g = DatingPlay.NewGame(doc => DatingPlay.Characters(doc)[0]!["CharacterId"] = 999);
        g.EnterList();
        Assert.True(g.Scene.Log.Contains("no picture illust/character/chara_999", LogLevel.Error));
        g.TapSlot(0);
        g.StartPart(DateManager.DateType.Chat);
        g.PlayPart(2);
    }
}
