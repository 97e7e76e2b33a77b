/*
 * Plays the scene in which the five-panel story is the main screen, with no hub before it and
 * nowhere for back to go. The harness opens the story straight away, or by way of the splash when
 * the review flag is 0 or the exam list is empty. Panels lists which of the five panels are on,
 * and the tests compare that list after each tap or direct call. Other tests break the exam data
 * on purpose and check that the fault is logged and the next story can still be reached.
 */
using Engine.UI;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Modes.ExamList;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Harness.GamePaths;
using static Game.Modes.ExamList.TextStoryLayer;

namespace Game.Tests.ExamSet;

/// <summary>The five-panel text story (scene "exam-story"): one panel at a time, one story per exam stage.</summary>
public class ExamStoryFlowTests
{
    private const string Story = nameof(Exam_TextStoryLayer);

    private static readonly StoryPaths Paths = StoryPaths.Panels;

    private static string Child(string child) => ScreenPath(Story, child);

    /// <summary>
    /// The review flag takes effect only without content; edited content goes through ModeScreens,
    /// which is given just the scene and the text.
    /// </summary>
    private static GameHarness Game(string? content = null, int? review = null) => content is null
        ? new GameHarness(scene: ExamStoryScene.Name, review: review)
        : ModeScreens.Scene(ExamStoryScene.Name, content);

    private static bool Shown(GameHarness g, string child) => g.Obj(Child(child)).ActiveSelf;

    /// <summary>
    /// Lists panels in this fixed order, whatever order they opened in, so an expected list must
    /// follow it: the question over the story reads as Play, then Question. It goes by each panel's
    /// own flag, not its parents'.
    /// </summary>
    private static string[] Panels(GameHarness g) =>
        new[] { Names.Top, Names.Play, Paths.Question, Names.Answer, Names.Retry }.Where(p => Shown(g, p)).ToArray();

    private static string TitleOf(GameHarness g) => g.Obj(Child(Paths.Story + Names.StageText)).GetComponent<Text>()!.Content;

    [Fact]
    public void The_review_flag_opens_the_story_which_prepares_itself_and_shows_one_panel_at_a_time()
    {
        using var g = Game();
        g.RunUntilLoaded();
        g.WaitForScreen(Story);
        // No hub prepares this screen; it does so itself, and the step lets that happen before the
        // panels are read.
        g.Host.Step();
        Assert.Equal([Names.Play], Panels(g));
        Assert.Equal("消えたケーキ", TitleOf(g));

        g.Host.Tap(Child(Paths.Story + Names.BtnQuestion));
        Assert.Equal([Names.Play, Paths.Question], Panels(g)); // the question opens over the story
        Assert.Equal(["父", "母", "ソウタ"], new[] { 1, 2, 3 }.Select(n => g.Obj(Child(Paths.Choice(n) + "/Text")).GetComponent<Text>()!.Content));
        g.Host.Tap(Child(Paths.Choice(2)));
        // A choice closes the story as well as the question over it, leaving one panel.
        Assert.Equal([Names.Retry], Panels(g));
        g.Host.Tap(Child(Names.BtnRetry));
        Assert.Equal([Names.Play], Panels(g));

        g.Host.Tap(Child(Paths.Story + Names.BtnQuestion));
        g.Host.Tap(Child(Paths.Choice(3)));
        Assert.Equal([Names.Answer], Panels(g));
        Assert.Equal("ソウタ", g.Obj(Child(Names.AnswerText)).GetComponent<Text>()!.Content);
        g.Host.Tap(Child(Names.BtnNext));
        Assert.Equal([Names.Play], Panels(g));
        Assert.Equal("雨の日の足あと", TitleOf(g));

        // The back has nowhere to go here: it does nothing, and says so.
        g.Host.PressBack();
        // Calls the handler directly as well, so the check covers it whatever the host does with
        // its own back press.
        g.Screen<Exam_TextStoryLayer>().OnBackKey();
        g.Host.StepSeconds(1);
        Assert.Equal(Story, g.CurrentScreen);
        Assert.True(g.Scene.Log.Contains("Exam_TextStoryLayer: back has no screen to return to"));
    }

    [Fact]
    public void Without_the_review_flag_the_splash_leads_to_the_same_story()
    {
        using var g = Game(review: 0);
        g.RunUntilLoaded();
        Assert.Equal(nameof(SplashLayer), g.CurrentScreen);
        g.WaitForScreen(Story);
        Assert.Equal("消えたケーキ", TitleOf(g));
    }

    [Fact]
    public void A_right_choice_that_is_no_number_and_a_stage_without_sections_are_logged_and_the_story_stays_usable()
    {
        var content = SampleContent.Of(ExamStoryScene.Name, doc =>
        {
            // The numeral is a character that does not parse as a number, so no choice can match
            // and each of the three leads to the retry panel.
            doc["Data_Exam"]![0]!["Section"]![0]!["Correct"] = "三";
            doc["Data_Exam"]![1]!["Section"] = new System.Text.Json.Nodes.JsonArray();
        });
        using var g = Game(content);
        g.RunUntilLoaded();
        g.WaitForScreen(Story);
        var story = g.Screen<Exam_TextStoryLayer>();
        foreach (var choice in new[] { 1, 2, 3 })
        {
            g.Layers.PreInitialize(Story);
            story.CheckAnswer(choice);
            Assert.Equal([Names.Retry], Panels(g));
        }
        Assert.True(g.Scene.Log.Contains("gives the right choice as \"三\", not a number"));
        // Next moves on to stage 1 although it has nothing to tell, and the story panel stays up.
        // That is why the second Next reaches stage 2 and its title instead of trying stage 1
        // again.
        story.OnClickNext();
        Assert.True(g.Scene.Log.Contains("### Exam_TextStoryLayer: exam stage 1 has no sections"));
        Assert.Equal([Names.Play], Panels(g));
        story.OnClickNext();
        Assert.Equal("鳴らない目覚まし", TitleOf(g));
    }

    [Fact]
    public void An_empty_exam_list_is_logged_and_leaves_the_screen_usable()
    {
        using var g = Game(SampleContent.Of(ExamStoryScene.Name, doc => doc["Data_Exam"] = new System.Text.Json.Nodes.JsonArray()));
        g.RunUntilLoaded();
        // With no exam list the review flag has no screen list to start; the splash leads to the story screen.
        g.WaitForScreen(Story);
        var story = g.Screen<Exam_TextStoryLayer>();
        // Neither call has a story to work on; both must return without throwing and leave the
        // same screen current.
        story.CheckAnswer(1);
        story.OnClickNext();
        Assert.True(g.Scene.Log.Contains("### Exam_TextStoryLayer: no stories"));
        Assert.Equal(Story, g.CurrentScreen);
    }

    [Fact]
    public void The_prologue_removes_itself_in_the_step_the_game_has_loaded_and_shows_nothing()
    {
        using var g = Game();
        var path = GameCanvas.Names.Canvas + "/" + TextPrologue.ObjectName;
        // Finding the object first proves the path, so the null after loading means it was removed
        // and not that the path is wrong.
        Assert.NotNull(g.Scene.FindPath(path));
        g.Host.RunUntil(() => g.Game.LoadDone, 600, "the game loaded");
        // RunUntil stops as soon as the flag is set; one more step gives the prologue its turn to
        // see it.
        g.Host.Step();
        Assert.Null(g.Scene.FindPath(path));
        Assert.True(g.Scene.Log.Contains("TextPrologue: the game has loaded; the prologue removes itself untyped"));
    }
}
