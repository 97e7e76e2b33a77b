/*
 * Plays the review hub along whole routes instead of single cases. HubReviewFlowTests starts the
 * story from the title with StartStory, moves it on with Advance, and follows wrong and right
 * answers, the exit row, back and the settings dialog; it also reads one chat riddle to its
 * result. HubReviewRoadTests starts at a riddle by way of stage select and follows the screens
 * after the answer. Delays are waited out with StepSeconds before the next tap, because the story
 * takes no rows while its gate is shut.
 */
using Engine.UI;
using Game.Framework;
using Game.Modes.Riddle;
using Game.Modes.Story;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Harness.GamePaths;

namespace Game.Tests.HubReview;

/// <summary>
/// The hub under the review flag as a player sees it: its start opens the add-on chat story, which a wrong answer
/// rewinds and an "exit" row leaves for the riddles; a stage's chat riddle is read bubble by bubble and answered.
/// </summary>
public class HubReviewFlowTests
{
    private const string Story = nameof(AddModeLineChat);
    private const string Riddle = nameof(ChatPlayLayer);

    private static string StoryChild(string child) => ScreenPath(Story, child);

    private static string RiddleChild(string child) => ScreenPath(Riddle, child);

    /// <summary>
    /// Without arguments the harness is built directly on the scene; giving either content or a
    /// data folder goes through ModeScreens instead. Both ways end with the same preference set
    /// before any screen is entered.
    /// </summary>
    internal static GameHarness Review(string? content = null, string? dataDir = null)
    {
        var g = content is null && dataDir is null
            ? new GameHarness(scene: HubVariant.Review.Name)
            : ModeScreens.Scene(HubVariant.Review.Name, content, dataDir);
        g.Scene.Services.Preferences.SetInt(VovezPlayLayer.PlayTutorialKey, 1);
        return g;
    }

    /// <summary>
    /// Takes the player's way in: load, wait for the title, tap start. The title must be current
    /// and no switch running before the tap, with a limit of 60 * 20 = 1200 frames.
    /// </summary>
    internal static AddModeLineChat StartStory(GameHarness g)
    {
        g.RunUntilLoaded();
        g.Host.RunUntil(() => g.CurrentScreen == nameof(VovezTopLayer) && !g.Switching, 60 * 20, "the hub's top");
        g.Host.StepSeconds(0.5);
        g.TapAndWait(ScreenPath(nameof(VovezTopLayer), VovezTopLayer.Names.BtnStart), Story);
        return g.Screen<AddModeLineChat>();
    }

    /// <summary>
    /// Each tap plays one row, provided the gate is open, so callers first wait out any panel or
    /// dialog delay.
    /// </summary>
    internal static void Advance(GameHarness g, int taps = 1)
    {
        for (var i = 0; i < taps; i++)
        {
            g.Host.TapCanvas(LinePlayLayer.ProgressStrip); // the strip under the log
        }
    }

    private static bool Shown(GameHarness g, string path) => g.Obj(path).ActiveInHierarchy;

    /// <summary>
    /// A row without a text gives "(picture)" instead of being left out, so positions in the result
    /// match the log's rows.
    /// </summary>
    private static string[] LogTexts(AddModeLineChat story) =>
        story.Log.Rows.Select(r => r.Find(LinePlayLayer.Names.RowText)?.GetComponent<Text>()?.Content ?? "(picture)").ToArray();

    /// <summary>
    /// The log count traces the route: 1 row on entry, 4 once the question has been asked, and 3
    /// after the wrong answer, because the rewind drops everything from the question onwards.
    /// </summary>
    [Fact]
    public void The_start_opens_the_story_a_wrong_answer_rewinds_once_a_right_one_clears_and_the_exit_leads_into_the_riddles()
    {
        using var g = Review();
        var story = StartStory(g);
        Assert.Equal("case 1: 部室の鍵", g.Obj(StoryChild(LinePlayLayer.Names.Header)).GetComponent<Text>()!.Content);
        Assert.Single(story.Log.Rows);
        Advance(g, 3); // Mina, the desk photo, the question
        Assert.True(Shown(g, StoryChild(LinePlayLayer.Names.ChoicePopup)));
        Assert.Equal(4, story.Log.Count);

        g.Host.Tap(StoryChild(LinePlayLayer.Names.Choice(1))); // the blue cup: wrong
        Assert.False(Shown(g, StoryChild(LinePlayLayer.Names.ChoicePopup)));
        Advance(g); // the wrong branch's "end"
        g.Host.StepSeconds(AddModeLineChat.StepDelay + 0.1);
        Assert.True(Shown(g, StoryChild(AddModeLineChat.Names.Miss)));
        Assert.Equal(3, story.Log.Count); // the question's message, the answer and the branch are gone
        g.Host.Tap(StoryChild(AddModeLineChat.Names.MissNext));
        // The gate opens only after CloseDelay, so the tap that asks the question again has to
        // wait for it.
        g.Host.StepSeconds(AddModeLineChat.CloseDelay + 0.1);
        Assert.False(Shown(g, StoryChild(AddModeLineChat.Names.Miss)));
        Advance(g); // the question again, its message once
        // Had the rewind left the old message in the log, the replayed question would make it
        // appear twice.
        Assert.Single(LogTexts(story), t => t == "写真のどこに鍵があると思う？");

        g.Host.Tap(StoryChild(LinePlayLayer.Names.Choice(2))); // beside the red book: right
        g.Host.StepSeconds(AddModeLineChat.StepDelay + 0.1);
        Assert.True(Shown(g, StoryChild(AddModeLineChat.Names.Clear)));
        g.Host.Tap(StoryChild(AddModeLineChat.Names.ClearNext));
        g.Host.StepSeconds(AddModeLineChat.CloseDelay + 0.1);
        Advance(g, 3); // thanks, the player, the exit row
        Assert.Equal("その時、町で新しい事件が起きていた――", LogTexts(story)[^1]);
        // The exit row does not switch at once, so the riddle screen has to be waited for.
        g.WaitForScreen(nameof(VovezPlayLayer));
        Assert.True(story.IsExit);
    }

    /// <summary>The story from its first row answered right at once, up to its "exit" row (its switch to the riddles pending).</summary>
    internal static void PlayToExitRow(GameHarness g)
    {
        // The story must stand on its first row with the gate open. Three taps reach the question,
        // and choice 2 is the right one.
        Advance(g, 3);
        g.Host.Tap(StoryChild(LinePlayLayer.Names.Choice(2)));
        g.Host.StepSeconds(AddModeLineChat.StepDelay + 0.1);
        g.Host.Tap(StoryChild(AddModeLineChat.Names.ClearNext));
        g.Host.StepSeconds(AddModeLineChat.CloseDelay + 0.1);
        // No wait follows the last tap, so a caller can still act before the switch to the riddles
        // happens.
        Advance(g, 3);
    }

    /// <summary>
    /// The wait of 1.5 seconds is longer than the exit's delay, so a switch that back had not
    /// called off would have left the title by then. IsExit must be false again too, and a new
    /// start begins with a fresh log at row 0.
    /// </summary>
    [Fact]
    public void Back_in_the_second_after_the_exit_row_stays_on_the_title_and_the_story_plays_again()
    {
        using var g = Review();
        var story = StartStory(g);
        PlayToExitRow(g);
        g.TapAndWait(StoryChild(LinePlayLayer.Names.BtnBack), nameof(VovezTopLayer));
        g.Host.StepSeconds(1.5);
        Assert.Equal(nameof(VovezTopLayer), g.CurrentScreen);
        Assert.False(story.IsExit);
        g.Host.StepSeconds(0.5);
        g.TapAndWait(ScreenPath(nameof(VovezTopLayer), VovezTopLayer.Names.BtnStart), Story);
        Assert.Single(story.Log.Rows);
        Assert.Equal(0, story.CurrentSection);
    }

    /// <summary>
    /// The gate shuts on the tap itself, before the dialog has opened, and is checked again under
    /// the open dialog. After closing, 0.7 seconds covers the half-second delay, and one more row
    /// in the log (1 + 1 = 2) shows that taps count again.
    /// </summary>
    [Fact]
    public void The_settings_dialog_closes_the_storys_gate_and_its_close_opens_it_again()
    {
        using var g = Review();
        var story = StartStory(g);
        g.Host.Tap(StoryChild(LinePlayLayer.Names.BtnSetting));
        Assert.False(story.IsPlaying);
        g.ReachDialog(nameof(Kits.Dialogs.ConfigDialog));
        Assert.False(story.IsPlaying); // the gate stays shut under the dialog
        g.Host.Tap(DialogPath(nameof(Kits.Dialogs.ConfigDialog)) + "/" + Kits.Dialogs.ConfigDialog.Names.BtnClose);
        g.Host.StepSeconds(0.7);
        Assert.True(story.IsPlaying);
        Advance(g);
        Assert.Equal(2, story.Log.Count);
    }

    /// <summary>
    /// Choice 2 is right for stage 0 and 3 is wrong. One bubble is there before the door opens and
    /// each press adds one, so three presses make 1 + 3 = 4; the question button stays hidden until
    /// the last.
    /// </summary>
    [Theory]
    [InlineData(2, nameof(VovezClearLayer))]
    [InlineData(3, nameof(VovezMissLayer))]
    public void A_chat_riddle_opens_behind_its_door_adds_a_bubble_per_press_and_its_answer_leads_to_the_hubs_clear_or_miss(int choice, string screen)
    {
        using var g = Review();
        g.EnterAt(nameof(VovezStageSelectLayer), 0, -1);
        g.Host.Step();
        // Stage and section are already set when the riddle is initialized, and it is initialized
        // before it is shown.
        g.Layers.PreInitialize(Riddle);
        g.Layers.SetLayer(Riddle);
        g.Host.Step();
        var riddle = g.Screen<ChatPlayLayer>();
        Assert.Single(riddle.Bubbles);
        Assert.Equal("消えた自転車", g.Obj(RiddleChild(ChatPlayLayer.Names.DoorTitle)).GetComponent<Text>()!.Content);
        g.Host.Tap(RiddleChild(ChatPlayLayer.Names.Case));
        Assert.False(Shown(g, RiddleChild(ChatPlayLayer.Names.QuestionButton)));
        for (var i = 0; i < 3; i++)
        {
            g.Host.TapCanvas(new System.Numerics.Vector2(0, -300)); // a press anywhere
        }
        Assert.Equal(4, riddle.Bubbles.Count);
        Assert.True(Shown(g, RiddleChild(ChatPlayLayer.Names.QuestionButton)));
        Assert.Contains("<color=#2060c0>ケン</color>", riddle.Bubbles[1].Find("name")!.GetComponent<Text>()!.Content);
        g.Host.Tap(RiddleChild(ChatPlayLayer.Names.QuestionButton));
        g.Host.Tap(RiddleChild(ChatPlayLayer.Names.AnswerButton(choice)));
        g.WaitForScreen(screen);
    }
}

/// <summary>The chat riddle's mark (section -1) along the hub's after-screens.</summary>
public class HubReviewRoadTests
{
    /// <summary>
    /// Skips the title and puts the game at stage select with section -1, then initializes and
    /// shows the riddle. It returns with the door still closed, which is where Answer begins.
    /// </summary>
    private static GameHarness RiddleAt(int stage)
    {
        var g = new GameHarness(scene: HubVariant.Review.Name);
        g.Scene.Services.Preferences.SetInt(VovezPlayLayer.PlayTutorialKey, 1);
        g.EnterAt(nameof(VovezStageSelectLayer), stage, -1);
        g.Host.Step();
        g.Layers.PreInitialize(nameof(ChatPlayLayer));
        g.Layers.SetLayer(nameof(ChatPlayLayer));
        g.Host.Step();
        return g;
    }

    /// <summary>The chat riddle's door opened, every bubble read, the question opened and <paramref name="choice"/> tapped.</summary>
    internal static void Answer(GameHarness g, int choice)
    {
        g.Host.Tap(ScreenPath(nameof(ChatPlayLayer), ChatPlayLayer.Names.Case));
        // Presses until the button appears instead of counting, so it fits stages with different
        // numbers of bubbles. The stage must have a riddle, since the button is the only way out
        // of the loop.
        while (!g.Obj(ScreenPath(nameof(ChatPlayLayer), ChatPlayLayer.Names.QuestionButton)).ActiveInHierarchy)
        {
            g.Host.TapCanvas(new System.Numerics.Vector2(0, -300));
        }
        g.Host.Tap(ScreenPath(nameof(ChatPlayLayer), ChatPlayLayer.Names.QuestionButton));
        g.Host.Tap(ScreenPath(nameof(ChatPlayLayer), ChatPlayLayer.Names.AnswerButton(choice)));
    }

    /// <summary>
    /// The mark -1 has to survive the miss and retry screens, as it is what brings the retry back
    /// to the chat riddle. The riddle starts over with its door closed and one bubble, so Answer
    /// can run a second time unchanged.
    /// </summary>
    [Fact]
    public void A_missed_chat_riddle_is_retried_on_the_chat_riddle_from_its_door()
    {
        using var g = RiddleAt(1);
        Answer(g, 3); // the pond is choice 1
        g.WaitForScreen(nameof(VovezMissLayer));
        g.TapAndWait(ScreenPath(nameof(VovezMissLayer), VovezMissLayer.Names.BtnNext), nameof(VovezRetryLayer));
        g.TapAndWait(ScreenPath(nameof(VovezRetryLayer), VovezRetryLayer.Names.BtnRetry), nameof(ChatPlayLayer));
        var riddle = g.Screen<ChatPlayLayer>();
        Assert.True(g.Obj(ScreenPath(nameof(ChatPlayLayer), ChatPlayLayer.Names.Case)).ActiveInHierarchy);
        Assert.Single(riddle.Bubbles);
        Assert.Equal((1, -1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Answer(g, 1);
        g.WaitForScreen(nameof(VovezClearLayer));
    }

    /// <summary>
    /// The clear screen is shared with ordinary sections, but a chat riddle has no section of its
    /// own. Both keys must read 0: the one made from the mark -1, and the one for section 0, which
    /// must not be credited in its place.
    /// </summary>
    [Fact]
    public void A_right_chat_riddle_leads_through_the_clear_screen_without_saving_a_section()
    {
        using var g = RiddleAt(0);
        Answer(g, 2);
        g.WaitForScreen(nameof(VovezClearLayer));
        g.TapAndWait(ScreenPath(nameof(VovezClearLayer), VovezClearLayer.Names.BtnNext), nameof(VovezNextLayer));
        Assert.Equal(0, g.Scene.Services.Preferences.GetInt("cleared_stage0_-1"));
        Assert.Equal(0, g.Scene.Services.Preferences.GetInt("cleared_stage0_0"));
    }
}
