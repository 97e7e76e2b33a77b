/*
 * Runs the tall scene headless through GameHarness and checks which screen the title's start
 * button leads to, and what the picture story does once open. Each test builds a game with or
 * without the review flag, brings it to the title with AtTitle, and only then calls Start, since
 * the tap needs the title's button on screen. Settings and resume positions that a test overrides
 * are written between those two calls, so the start acts on them. The last test also feeds in
 * altered story content and compares the saved progress before and after the run.
 */
using Engine.UI;
using Game.Framework;
using Game.Modes.ExamList;
using Game.Modes.Tall;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Harness.GamePaths;
using Names = Game.Modes.ExamList.TextStoryLayer.Names;

namespace Game.Tests.Tall;

/// <summary>
/// The tall title's start by the add-on setting: under the review flag the picture story (a wrong and a right
/// choice, the story's picture over the answer, the next story, back to the title); without it the play screen.
/// </summary>
public class TallStoryTests
{
    private const string Story = nameof(Qm2_TextStoryPlayLayer);

    /// <summary>
    /// Names holds the child names declared by TextStoryLayer; the picture's own buttons are named
    /// by Qm2_TextStoryPlayLayer. Both resolve under the same story screen.
    /// </summary>
    private static string Child(string child) => ScreenPath(Story, child);

    private static GameHarness Game(int? review) => new(scene: TallScene.Name, review: review);

    private static void AtTitle(GameHarness g)
    {
        g.RunUntilLoaded();
        g.WaitForScreen(nameof(Qm2_TopLayer));
        g.Host.StepSeconds(0.1);
    }

    private static void Start(GameHarness g) => g.Host.Tap(ScreenPath(nameof(Qm2_TopLayer), Qm2_TopLayer.Names.BtnStart));

    private static string Title(GameHarness g) => g.Obj(Child(Names.StageText)).GetComponent<Text>()!.Content;

    [Fact]
    public void Under_the_review_flag_the_start_opens_the_picture_story_and_back_returns_to_the_title()
    {
        using var g = Game(review: 1);
        // Checked before anything has loaded: the flag has already chosen the setting when the
        // harness is built.
        Assert.Equal(GameManager.AddMode.TextStory, g.Game.addMode);
        AtTitle(g);
        Start(g);
        g.WaitForScreen(Story);
        Assert.True(g.Ui.HeaderShown); // a cross-fade with the header shown
        var story = g.Screen<Qm2_TextStoryPlayLayer>();
        Assert.Equal("消えたケーキ", Title(g));

        g.Host.Tap(Child(Names.BtnQuestion));
        // Choices count from 1. This story's right answer is 1, so 2 opens the retry panel, which
        // must be closed before the question can be asked again.
        g.Host.Tap(Child(Names.Choice(2)));
        Assert.True(g.Obj(Child(Names.Retry)).ActiveSelf);
        g.Host.Tap(Child(Names.BtnRetry));
        Assert.False(g.Obj(Child(Names.Retry)).ActiveSelf);
        g.Host.Tap(Child(Names.BtnQuestion));
        g.Host.Tap(Child(Names.Choice(1)));
        Assert.True(g.Obj(Child(Names.Answer)).ActiveSelf);
        Assert.Equal("弟", g.Obj(Child(Names.AnswerText)).GetComponent<Text>()!.Content);

        // The story's own picture slides up over the answer.
        g.Host.Tap(Child(Qm2_TextStoryPlayLayer.BtnPresent));
        // Gives the slide time to end before the picture is read; the close below gets the same
        // wait before IsPresent is checked.
        g.Host.StepSeconds(0.6);
        Assert.Equal("tall_story_1", g.Obj(Child(Qm2_TextStoryPlayLayer.PresentPicture)).GetComponent<Image>()!.Sprite?.Name);
        g.Host.Tap(Child(Qm2_TextStoryPlayLayer.BtnClose));
        g.Host.StepSeconds(0.6);
        Assert.False(story.IsPresent);
        g.Host.Tap(Child(Names.BtnNext));
        Assert.Equal("ぬれた傘", Title(g));

        g.Host.PressBack();
        g.WaitForScreen(nameof(Qm2_TopLayer));
        Assert.Equal(1, story.StageId); // the story reached lives for the run
        Start(g);
        g.WaitForScreen(Story);
        Assert.Equal("ぬれた傘", Title(g));
    }

    [Fact]
    public void Without_the_review_flag_the_start_cross_fades_to_the_play_screen_at_the_resume_position()
    {
        using var g = Game(review: 0);
        AtTitle(g);
        g.Game.LastCompletedStage = 1;
        g.Game.LastCompletedSection = 1;
        Start(g);
        // Short on purpose: the switch must still be running at the next check, and a longer step
        // could let it finish.
        g.Host.StepSeconds(0.2);
        Assert.True(g.Layers.IsSwitching); // the text-story setting switches by a cross-fade
        g.WaitForScreen(nameof(Qm2_PlayLayer));
        Assert.Equal((1, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
    }

    [Theory]
    [InlineData(GameManager.AddMode.None, 1, nameof(Qm2_PlayLayer))]   // no add-on: play, whatever the flag says
    [InlineData(GameManager.AddMode.LINE, 1, null)]                    // the other settings: the start does nothing
    [InlineData(GameManager.AddMode.LineChat, 0, null)]
    [InlineData(GameManager.AddMode.IllustCommentary, 1, null)]
    [InlineData(GameManager.AddMode.UnravelTruth, 0, null)]
    public void The_start_goes_by_the_add_on_setting(GameManager.AddMode mode, int review, string? screen)
    {
        using var g = Game(review);
        AtTitle(g);
        // Set after the game is built, so it replaces the setting that came from the review flag.
        g.Game._addMode = mode;
        Start(g);
        // A fixed time instead of WaitForScreen, because rows with a null screen expect no change
        // to wait for.
        g.Host.StepSeconds(2);
        Assert.Equal(screen ?? nameof(Qm2_TopLayer), g.CurrentScreen);
        if (screen is null)
        {
            Assert.True(g.Scene.Log.Contains("has no screen here; the start does nothing"));
        }
    }

    [Theory]
    [InlineData("empty", "### Qm2_TextStoryPlayLayer: no stories")]
    [InlineData("answer 5", "### Qm2_TextStoryPlayLayer: story 0 names choice 5 as right")]
    [InlineData("answer 0", "### Qm2_TextStoryPlayLayer: story 0 names choice 0 as right")]
    public void A_bad_story_list_is_logged_the_story_stays_usable_and_the_saved_progress_is_kept(string fault, string logged)
    {
        // Declared outside the game's own using block, so the save folder outlives the game and
        // can be read at the end.
        using var saved = Harness.SavedProgress.At(2, 1, stages: 3);
        var content = SampleContent.Of(TallScene.Name, doc =>
        {
            if (fault == "empty")
            {
                doc["dummy"] = new System.Text.Json.Nodes.JsonArray();
            }
            else
            {
                // Only the first story is changed. Its choices are 1 to 3, so 5 and 0 lie just
                // outside on either side and match no button.
                doc["dummy"]![0]!["Answer"] = fault == "answer 5" ? 5 : 0;
            }
        });
        using (var g = new GameHarness(ContentFixtures.ToFileUrl(content), dataDir: saved.Path, scene: TallScene.Name, review: 1))
        {
            AtTitle(g);
            Start(g);
            g.WaitForScreen(Story);
            Assert.True(g.Scene.Log.Contains(logged));
            // Going through all three choices shows that the retry panel leads back to a working
            // question each time, also with an empty list.
            foreach (var choice in new[] { 1, 2, 3 })
            {
                g.Host.Tap(Child(Names.BtnQuestion));
                Assert.True(g.Obj(Child(Names.Question)).ActiveSelf);
                g.Host.Tap(Child(Names.Choice(choice)));
                Assert.True(g.Obj(Child(Names.Retry)).ActiveSelf); // no choice is right
                g.Host.Tap(Child(Names.BtnRetry));
            }
            g.Host.PressBack();
            g.WaitForScreen(nameof(Qm2_TopLayer));
            Assert.Equal((2, 1), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
            // Pausing before the game is disposed means a save made on pause would show up in the
            // file check below.
            g.Scene.Pause(true);
        }
        // Reads the file itself, since the values checked in memory above would not reveal
        // progress overwritten on disk.
        var after = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(saved.Path, "save.json")))!["game_manager"]!;
        Assert.Equal((2, 1), (after["last_level_completed"]!.GetValue<int>(), after["last_section_completed"]!.GetValue<int>()));
    }
}
