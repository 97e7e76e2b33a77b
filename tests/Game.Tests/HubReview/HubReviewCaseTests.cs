/*
 * Checks the story screen AddModeLineChat and the riddle screen ChatPlayLayer one edge case at a
 * time. Two tests call static text helpers directly. The others build a game through Review, which
 * edits the sample content before the scene exists, go in through EnterStory or EnterRiddle, then
 * tap, step time and read the screen's state or the log. Nothing is shared between tests: each
 * makes its own harness and disposes it. IsPlaying is the story's gate, and many checks hang on
 * whether it is open at a given moment.
 */
using System.Text.Json.Nodes;
using Engine.UI;
using Game.Content;
using Game.Framework;
using Game.Modes.Riddle;
using Game.Modes.Story;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Harness.GamePaths;

namespace Game.Tests.HubReview;

/// <summary>The review hub's chat screens case by case: the bubble text and name line, the add-on story's judge and steps, broken content.</summary>
public class HubReviewCaseTests
{
    /// <summary>
    /// Type names serve as screen names, so one constant works for layer switches, object paths and
    /// the current-screen check alike.
    /// </summary>
    private const string Story = nameof(AddModeLineChat);
    private const string Riddle = nameof(ChatPlayLayer);

    /// <summary>
    /// The talk is 18 + 18 + 4 characters, so the short third line shows that a remainder is kept
    /// as it is. A null talk yields no text line, but the closing line break and 67 spaces still
    /// come.
    /// </summary>
    [Fact]
    public void A_talk_of_40_characters_runs_in_lines_of_18_then_a_line_break_and_67_spaces()
    {
        var talk = new string('あ', 18) + new string('い', 18) + "うえおか";
        var text = ChatPlayLayer.WrapTalk(talk);
        Assert.Equal(new string('あ', 18) + "\n" + new string('い', 18) + "\nうえおか\n" + new string(' ', 67), text);
        Assert.Equal("\n" + new string(' ', 67), ChatPlayLayer.WrapTalk(null));
    }

    /// <summary>
    /// Speaker 0 gets no name line even though the row carries a name. For other speakers the name
    /// always stays; only the colour tag depends on the table entry and on the colour being well
    /// formed, with six or eight hex digits both accepted.
    /// </summary>
    [Theory]
    [InlineData(0, "#d04070", "")]
    [InlineData(1, "#d04070", "<color=#d04070>ミナ</color>\n")]
    [InlineData(1, "#d04070cc", "<color=#d04070cc>ミナ</color>\n")]
    [InlineData(1, "red><b", "ミナ\n")] // not a colour: never written into the tag
    [InlineData(1, "", "ミナ\n")]
    [InlineData(5, "#d04070", "ミナ\n")] // a speaker with no entry in the table
    public void The_name_line_colours_the_speaker_only_with_a_real_colour_of_a_real_entry(int charaId, string colour, string expected)
    {
        // The JSON is joined from raw strings, so a colour in the test data must not contain a
        // quote or a backslash.
        var doc = ContentReader.Parse("{\"Status\":{},\"id\":[{\"Chara\":[{\"CharaId\":0},{\"CharaId\":1,\"FontColor\":\"" + colour + "\"}]}]," +
                                      "\"dummy\":[{\"Chat\":[{\"CharaId\":" + charaId + ",\"CharaName\":\"ミナ\",\"Talk\":\"x\"}]}]}")!;
        Assert.Equal(expected, ChatPlayLayer.NameLine(doc.dummy![0].Chat![0], doc.id));
        Assert.Equal(charaId == 0 ? "" : "ミナ\n", ChatPlayLayer.NameLine(doc.dummy[0].Chat![0], null)); // no id at all
    }

    /// <summary>
    /// The edit works on the JSON before the scene is built from it; without one the sample content
    /// is used as it stands. The preference is written before the harness is handed out, so each
    /// test enters its screen with it at 1.
    /// </summary>
    private static GameHarness Review(Action<JsonObject>? edit = null)
    {
        var g = ModeScreens.Scene(HubVariant.Review.Name, SampleContent.Of(HubVariant.Review.Name, edit));
        g.Scene.Services.Preferences.SetInt(VovezPlayLayer.PlayTutorialKey, 1);
        return g;
    }

    /// <summary>
    /// Enters the story at stage 0, section 0 and steps once before reading the screen. The first
    /// row is then current, so row numbers in the tests count on from 0.
    /// </summary>
    private static AddModeLineChat EnterStory(GameHarness g)
    {
        g.EnterAt(Story, 0, 0);
        g.Host.Step();
        return g.Screen<AddModeLineChat>();
    }

    /// <summary>
    /// One tap on the strip plays one row while the gate is open. From the start, three taps go
    /// through rows 1 and 2 to row 3, the question.
    /// </summary>
    private static void Advance(GameHarness g, int taps = 1)
    {
        for (var i = 0; i < taps; i++)
        {
            g.Host.TapCanvas(LinePlayLayer.ProgressStrip);
        }
    }

    private static bool Shown(GameHarness g, string child) => g.Obj(ScreenPath(Story, child)).ActiveInHierarchy;

    // The story's question row (row 4) with another Correct.
    private static Action<JsonObject> Correct(string correct) => doc => doc["dummy"]![0]!["Section"]![3]!["Correct"] = correct;

    /// <summary>
    /// "1,3" is not read as a list of accepted choices: 1 and 3 fail just as 2 does. The wait runs
    /// past the moment the clear panel would appear, and the open gate tells a wrong answer from a
    /// right one, which keeps it shut.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_correct_of_1_comma_3_accepts_no_choice(int choice)
    {
        using var g = Review(Correct("1,3"));
        var story = EnterStory(g);
        Advance(g, 3);
        g.Host.Tap(ScreenPath(Story, LinePlayLayer.Names.Choice(choice)));
        g.Host.StepSeconds(AddModeLineChat.StepDelay + 0.2);
        Assert.False(Shown(g, AddModeLineChat.Names.Clear));
        Assert.True(story.IsPlaying); // a wrong answer: the gate opens on the chosen branch
    }

    /// <summary>
    /// An empty Correct means there is nothing to judge, so the gate is open straight after the
    /// tap. Choice 2 would lead to row 5 in the unedited story; here the next row is 4.
    /// </summary>
    [Fact]
    public void An_unjudged_question_ignores_the_jump_and_goes_on_with_the_next_row()
    {
        using var g = Review(Correct(""));
        var story = EnterStory(g);
        Advance(g, 3);
        g.Host.Tap(ScreenPath(Story, LinePlayLayer.Names.Choice(2)));
        Assert.True(story.IsPlaying);
        Assert.Equal(3, story.CurrentSection);
        Advance(g);
        Assert.Equal(4, story.CurrentSection); // the row after the question, not the chosen branch's
    }

    /// <summary>
    /// Each delay is checked from both sides, 0.1 seconds before and 0.1 after it is due, so a
    /// panel or gate that comes too early fails as well as one that comes too late.
    /// </summary>
    [Fact]
    public void A_right_answer_shows_the_clear_panel_a_second_later_and_its_next_opens_the_gate_half_a_second_after()
    {
        using var g = Review();
        var story = EnterStory(g);
        Advance(g, 3);
        g.Host.Tap(ScreenPath(Story, LinePlayLayer.Names.Choice(2)));
        g.Host.StepSeconds(AddModeLineChat.StepDelay - 0.1);
        Assert.False(Shown(g, AddModeLineChat.Names.Clear));
        g.Host.StepSeconds(0.2);
        Assert.True(Shown(g, AddModeLineChat.Names.Clear));
        Assert.False(story.IsPlaying);
        g.Host.Tap(ScreenPath(Story, AddModeLineChat.Names.ClearNext));
        g.Host.StepSeconds(AddModeLineChat.CloseDelay - 0.1);
        Assert.False(story.IsPlaying);
        g.Host.StepSeconds(0.2);
        Assert.True(story.IsPlaying);
        Assert.False(Shown(g, AddModeLineChat.Names.Clear));
        Advance(g);
        Assert.Equal(5, story.CurrentSection); // the right branch's row
    }

    /// <summary>
    /// Back is tapped before StepDelay has run out, while the clear panel is still due.
    /// </summary>
    [Fact]
    public void Back_during_a_pending_clear_calls_it_off()
    {
        using var g = Review();
        EnterStory(g);
        Advance(g, 3);
        g.Host.Tap(ScreenPath(Story, LinePlayLayer.Names.Choice(2)));
        g.Host.Tap(ScreenPath(Story, LinePlayLayer.Names.BtnBack));
        g.WaitForScreen(nameof(VovezTopLayer));
        g.Host.StepSeconds(1.5);
        // ActiveSelf reads the panel's own flag, so this cannot pass merely because the screen
        // around it is hidden.
        Assert.False(g.Obj(ScreenPath(Story, AddModeLineChat.Names.Clear)).ActiveSelf);
    }

    /// <summary>
    /// Each tap lands on one of the edited rows. Section 2 after the second tap shows that a "jump"
    /// status counts as an ordinary row and moves the story nowhere else.
    /// </summary>
    [Fact]
    public void An_unknown_status_and_a_jump_are_logged_and_play_goes_on()
    {
        using var g = Review(doc =>
        {
            doc["dummy"]![0]!["Section"]![1]!["Status"] = "sparkle";
            doc["dummy"]![0]!["Section"]![2]!["Status"] = "jump";
        });
        var story = EnterStory(g);
        Advance(g);
        Assert.True(story.IsPlaying);
        Advance(g);
        Assert.True(story.IsPlaying);
        Assert.Equal(2, story.CurrentSection);
        Assert.True(g.Scene.Log.Contains("Status 'sparkle'"));
        Assert.True(g.Scene.Log.Contains("\"jump\" is not played"));
    }

    /// <summary>
    /// Only rows 0 and 1 are left. The first tap reaches row 1; the second finds nothing to play,
    /// so the section stays at 1 and the gate stays open.
    /// </summary>
    [Fact]
    public void The_last_row_without_an_exit_is_logged_and_the_gate_stays_usable()
    {
        using var g = Review(doc =>
        {
            var rows = doc["dummy"]![0]!["Section"]!.AsArray();
            while (rows.Count > 2)
            {
                rows.RemoveAt(rows.Count - 1);
            }
        });
        var story = EnterStory(g);
        Advance(g, 2);
        Assert.Equal(1, story.CurrentSection);
        Assert.True(story.IsPlaying);
        Assert.True(g.Scene.Log.Contains("has no row after row 1"));
    }

    /// <summary>
    /// A missing list and a story with no rows must end the same way: one log message, a gate that
    /// stays shut, and a back button that works regardless of the gate.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void No_story_is_logged_and_back_still_leaves(bool noDummy)
    {
        using var g = Review(doc =>
        {
            if (noDummy)
            {
                doc.Remove("dummy");
            }
            else
            {
                doc["dummy"]![0]!["Section"] = new JsonArray();
            }
        });
        var story = EnterStory(g);
        Assert.False(story.IsPlaying);
        Assert.True(g.Scene.Log.Contains("no add-on story"));
        g.TapAndWait(ScreenPath(Story, LinePlayLayer.Names.BtnBack), nameof(VovezTopLayer));
    }

    /// <summary>
    /// The gate is read 0.15 seconds before CloseDelay ends and 0.15 after. The last tap then
    /// proves that input really arrives, by moving from row 0 to row 1.
    /// </summary>
    [Theory]
    [InlineData(nameof(Kits.Dialogs.ConfigDialog))]
    [InlineData(Kits.Dialogs.QuestionDialog.DialogName)]
    public void The_storys_gate_reopens_half_a_second_after_the_dialog_it_opened_closes(string dialog)
    {
        using var g = Review();
        var story = EnterStory(g);
        if (dialog == nameof(Kits.Dialogs.ConfigDialog))
        {
            g.Host.Tap(ScreenPath(Story, LinePlayLayer.Names.BtnSetting));
        }
        else
        {
            story.OnPointerClickQuestion(); // the scene may bind it; this one leaves "btn_question" unbound
        }
        g.ReachDialog(dialog);
        Assert.False(story.IsPlaying);
        g.Host.Tap(DialogPath(dialog, UIManager.CloseButtonName));
        g.Host.StepSeconds(AddModeLineChat.CloseDelay - 0.15);
        Assert.False(story.IsPlaying);
        g.Host.StepSeconds(0.3);
        Assert.True(story.IsPlaying);
        Advance(g);
        Assert.Equal(1, story.CurrentSection);
    }

    /// <summary>
    /// Stage and section are set first, with -1 as the section that marks a chat riddle, and only
    /// then is the screen initialized and shown. The steps between let each change take effect
    /// before the next.
    /// </summary>
    private static ChatPlayLayer EnterRiddle(GameHarness g, int stage = 0)
    {
        g.EnterAt(nameof(VovezStageSelectLayer), stage, -1);
        g.Host.Step();
        g.Layers.PreInitialize(Riddle);
        g.Layers.SetLayer(Riddle);
        g.Host.Step();
        return g.Screen<ChatPlayLayer>();
    }

    /// <summary>
    /// The first bubble is already there on entry, so with a single one nothing remains to be read
    /// and opening the door is enough to bring up the button.
    /// </summary>
    [Fact]
    public void A_one_bubble_riddle_shows_its_question_button_when_the_door_opens()
    {
        using var g = Review(doc =>
        {
            var chat = doc["dummy"]![0]!["Chat"]!.AsArray();
            while (chat.Count > 1)
            {
                chat.RemoveAt(chat.Count - 1);
            }
        });
        var riddle = EnterRiddle(g);
        g.Host.Tap(ScreenPath(Riddle, ChatPlayLayer.Names.Case));
        Assert.True(g.Obj(ScreenPath(Riddle, ChatPlayLayer.Names.QuestionButton)).ActiveInHierarchy);
        Assert.False(riddle.IsChat);
        Assert.Single(riddle.Bubbles);
    }

    [Fact]
    public void Back_with_the_answer_panel_open_only_closes_it()
    {
        using var g = Review();
        var riddle = EnterRiddle(g);
        g.Host.Tap(ScreenPath(Riddle, ChatPlayLayer.Names.Case));
        // Stage 0 has four bubbles; one is there from the start, so three presses bring the rest
        // and with them the question button.
        for (var i = 0; i < 3; i++)
        {
            g.Host.TapCanvas(new System.Numerics.Vector2(0, -300));
        }
        g.Host.Tap(ScreenPath(Riddle, ChatPlayLayer.Names.QuestionButton));
        Assert.True(riddle.IsQuestion);
        // The same button has two meanings: with the panel open it closes the panel, and only the
        // next tap leaves the screen.
        g.Host.Tap(ScreenPath(Riddle, ChatPlayLayer.Names.BtnBack));
        Assert.False(riddle.IsQuestion);
        Assert.Equal(Riddle, g.CurrentScreen);
        g.TapAndWait(ScreenPath(Riddle, ChatPlayLayer.Names.BtnBack), nameof(VovezStageSelectLayer));
    }

    [Fact]
    public void A_stage_without_a_chat_riddle_is_logged_and_its_door_still_opens_onto_a_usable_screen()
    {
        // A stage's riddle is the Chat list of the entry at the same index, so removing entry 2
        // leaves stage 2 with none.
        using var g = Review(doc => doc["dummy"]!.AsArray().RemoveAt(2));
        var riddle = EnterRiddle(g, 2);
        Assert.Empty(riddle.Bubbles);
        Assert.True(g.Scene.Log.Contains("no chat riddle for stage 2"));
        g.Host.Tap(ScreenPath(Riddle, ChatPlayLayer.Names.Case));
        g.TapAndWait(ScreenPath(Riddle, ChatPlayLayer.Names.BtnBack), nameof(VovezStageSelectLayer));
    }
}
