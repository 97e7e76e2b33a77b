/*
 * Plays the exam scene from its opening slideshow through the hub's top to the text story screen.
 * Whenever a slideshow scene ends, the opening looks at the music's state and draws another scene,
 * looks again later or hands over to the hub, so the first tests step the clock around those
 * moments and vary clip and fade lengths. The story tests reach their screen by taps from the hub
 * or, to skip the slideshow, by PreInitialize followed by SetLayer. Each game comes from Exam,
 * which fixes the random seed before loading, and StoryChild, Shown and TextOf look up the story's
 * parts by path.
 */
using Engine.UI;
using Game.Modes.ExamList;
using Game.Modes.Riddle;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Harness.GamePaths;

namespace Game.Tests.ExamSet;

/// <summary>The exam scene as a player sees it: the slideshow over its music, the hub, its start into the text stories.</summary>
public class ExamFlowTests
{
    private const string Opening = nameof(ExamOpeningLayer);
    private const string Story = nameof(TextStoryPlayLayer);

    private static string StoryChild(string child) => ScreenPath(Story, child);

    /// <summary>
    /// Without content the harness loads the scene as it is; with content the edited document is
    /// used instead. Seed and preference are set before the caller runs the loading, so they are in
    /// place when the opening starts.
    /// </summary>
    private static GameHarness Exam(int seed = 7, string? content = null)
    {
        var g = content is null ? new GameHarness(scene: HubVariant.Exam.Name) : ModeScreens.Scene(HubVariant.Exam.Name, content);
        // The scenes after the first are drawn at random, and a fixed seed makes each run draw the
        // same ones.
        g.Scene.Services.Platform.Random.Seed = seed;
        g.Scene.Services.Preferences.SetInt(VovezPlayLayer.PlayTutorialKey, 1);
        return g;
    }

    // The opening before the game has started (the screens' manager registers it then).
    private static ExamOpeningLayer OpeningOf(GameHarness g) => g.Obj(ScreenPath(Opening)).GetComponent<ExamOpeningLayer>()!;

    /// <summary>
    /// Asks for activity in the hierarchy, so a child counts as shown only when its parents are
    /// active too.
    /// </summary>
    private static bool Shown(GameHarness g, string child) => g.Obj(StoryChild(child)).ActiveInHierarchy;

    private static string TextOf(GameHarness g, string child) => g.Obj(StoryChild(child)).GetComponent<Text>()!.Content;

    [Fact]
    public void The_slideshow_plays_scene_one_first_then_draws_scenes_until_the_music_fades_and_hands_over_to_the_hub()
    {
        using var g = Exam();
        g.RunUntilLoaded();
        g.WaitForScreen(Opening);
        var opening = g.Screen<ExamOpeningLayer>();
        var entered = g.Scene.Clock.Time;
        Assert.Equal((1, 0, 1), (opening.SceneNumber, opening.CharacterNumber, opening.ScenesRun));
        Assert.True(opening.Music!.MainAudioSource!.IsPlaying);

        // Scene 1 lasts 12.75 s. This stops just before its end, and the 0.3 s below step to 12.9
        // s, just past it.
        g.Host.StepSeconds(12.6);
        Assert.Equal(1, opening.ScenesRun);
        g.Host.StepSeconds(0.3);
        Assert.Equal(2, opening.ScenesRun); // the music plays on: a drawn scene follows
        Assert.InRange(opening.SceneNumber, 1, 6);

        g.Host.RunUntil(() => g.CurrentScreen == nameof(VovezTopLayer), 60 * 40, "the hub's top");
        var handedOver = g.Scene.Clock.Time - entered;
        // The fade-out begins 2 s before the 20 s clip's end; the first scene ending after it hands over.
        Assert.InRange(handedOver, 18.0, 18.0 + 15.8);
        Assert.False(g.Switching); // a switch at once
        Assert.False(opening.Music.MainAudioSource.IsPlaying); // the hidden screen's music falls silent
    }

    [Fact]
    public void A_scene_that_ends_while_the_music_still_fades_in_looks_again_each_second_instead_of_leaving_a_blank_screen()
    {
        using var g = Exam();
        // Changed before loading, because the opening and its music start once the game has
        // loaded.
        OpeningOf(g).Music!.FadeInTime = 15f;
        g.RunUntilLoaded();
        g.WaitForScreen(Opening);
        var opening = g.Screen<ExamOpeningLayer>();
        // Scene 1 ended at 12.75 s, but the ramp is unfinished, so the count must still be 1.
        g.Host.StepSeconds(13.5);
        Assert.Equal(1, opening.ScenesRun); // the ramp runs to 15 s
        // Now at 16 s. With a look each second after 12.75 s, the one at 15.75 s is the first to
        // find the ramp over, and it starts the second scene.
        g.Host.StepSeconds(2.5);
        Assert.Equal(2, opening.ScenesRun);
        Assert.Equal(Opening, g.CurrentScreen);
    }

    /// <summary>
    /// The states follow from the lengths at 12.75 s: a 60 s clip with a 2 s fade-out plays until
    /// 58 s; a 30 s fade-in is still rising; a 14 s clip has been fading since 12 s; a 10 s clip is
    /// over.
    /// </summary>
    public static TheoryData<string, double, float, float, OpeningMusic.BGM_STATE, int, string> SceneEnds => new()
    {
        // case, clip length, fade-in, fade-out → the music's state when scene 1 ends (12.75 s), scenes run, screen
        { "the music plays: a drawn scene follows", 60, 1, 2, OpeningMusic.BGM_STATE.NOW_PLAY, 2, Opening },
        { "the music still fades in: the check waits", 60, 30, 2, OpeningMusic.BGM_STATE.FADE_IN, 1, Opening },
        { "the music fades out: the hub follows", 14, 1, 2, OpeningMusic.BGM_STATE.FADE_OUT, 1, nameof(VovezTopLayer) },
        { "the music has ended: the hub follows", 10, 1, 1, OpeningMusic.BGM_STATE.END, 1, nameof(VovezTopLayer) },
    };

    [Theory]
    [MemberData(nameof(SceneEnds))]
    public void What_follows_a_scene_goes_by_the_musics_state(string name, double clip, float fadeIn, float fadeOut,
        OpeningMusic.BGM_STATE state, int scenes, string screen)
    {
        using var g = Exam();
        var music = OpeningOf(g).Music!;
        // With a single clip in the list there is no other length the music could have.
        music.Sounds = [new Engine.Media.AudioClip("tune", clip)];
        (music.FadeInTime, music.FadeOutTime) = (fadeIn, fadeOut);
        g.RunUntilLoaded();
        g.WaitForScreen(Opening);
        // The state is read at 12.7 s, before the scene's end acts on it; the 0.2 s below carry
        // the clock past 12.75 s so that its effect can be read.
        g.Host.StepSeconds(12.7);
        Assert.True(state == music.State, $"{name}: {music.State}");
        g.Host.StepSeconds(0.2);
        Assert.True(scenes == OpeningOf(g).ScenesRun, $"{name}: {OpeningOf(g).ScenesRun} scenes");
        Assert.True(screen == g.CurrentScreen, $"{name}: {g.CurrentScreen}");
    }

    /// <summary>
    /// Each row breaks one condition alone: four pictures without music, then music with one
    /// picture fewer.
    /// </summary>
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 3)]
    public void No_music_or_too_few_pictures_is_logged_and_hands_over_at_once(bool music, int pictures)
    {
        using var g = Exam();
        var opening = OpeningOf(g);
        if (!music)
        {
            opening.Music!.Sounds = [];
        }
        // Keeps the first entries and cuts the tail. The list must hold at least that many, as
        // RemoveRange throws on a negative count.
        opening._backgroundList.RemoveRange(pictures, opening._backgroundList.Count - pictures);
        g.RunUntilLoaded();
        // Far shorter than a scene, so a handover by now cannot come from a scene that ran to its
        // end.
        g.Host.StepSeconds(0.2);
        Assert.Equal(nameof(VovezTopLayer), g.CurrentScreen);
        Assert.True(g.Scene.Log.Contains("### ExamOpeningLayer"));
    }

    [Fact]
    public void The_hubs_start_opens_the_text_story_a_wrong_choice_retries_a_right_one_answers_next_moves_on_and_back_returns()
    {
        using var g = Exam();
        g.RunUntilLoaded();
        g.Host.RunUntil(() => g.CurrentScreen == nameof(VovezTopLayer), 60 * 40, "the hub's top");
        g.Host.StepSeconds(0.5);
        g.TapAndWait(ScreenPath(nameof(VovezTopLayer), VovezTopLayer.Names.BtnStart), Story);
        Assert.Equal("消えたケーキ", TextOf(g, TextStoryLayer.Names.StageText));
        Assert.False(Shown(g, TextStoryLayer.Names.Question));

        g.Host.Tap(StoryChild(TextStoryLayer.Names.BtnQuestion));
        Assert.True(Shown(g, TextStoryLayer.Names.Question));
        Assert.Equal(["父", "母", "ソウタ"], new[] { 1, 2, 3 }.Select(n => TextOf(g, TextStoryLayer.Names.Choice(n) + "/Text")));
        // Choices count from 1, and this story's right one is 3, so 1 is a miss: the question
        // gives way to the retry panel.
        g.Host.Tap(StoryChild(TextStoryLayer.Names.Choice(1)));
        Assert.False(Shown(g, TextStoryLayer.Names.Question));
        Assert.True(Shown(g, TextStoryLayer.Names.Retry));
        g.Host.Tap(StoryChild(TextStoryLayer.Names.BtnRetry));
        Assert.False(Shown(g, TextStoryLayer.Names.Retry));
        Assert.Equal("消えたケーキ", TextOf(g, TextStoryLayer.Names.StageText));

        g.Host.Tap(StoryChild(TextStoryLayer.Names.BtnQuestion));
        // The answer panel must show the label of the choice just made, the third in the list
        // above.
        g.Host.Tap(StoryChild(TextStoryLayer.Names.Choice(3)));
        Assert.True(Shown(g, TextStoryLayer.Names.Answer));
        Assert.Equal("ソウタ", TextOf(g, TextStoryLayer.Names.AnswerText));
        g.Host.Tap(StoryChild(TextStoryLayer.Names.BtnNext));
        Assert.False(Shown(g, TextStoryLayer.Names.Answer));
        Assert.Equal("雨の日の足あと", TextOf(g, TextStoryLayer.Names.StageText));

        g.TapAndWait("Canvas/Header/" + Kits.Dialogs.Header.Names.BtnBack, nameof(VovezTopLayer));
        // The story reached lives for the run: the next start reopens it, with its panels hidden.
        g.Host.StepSeconds(0.5);
        g.TapAndWait(ScreenPath(nameof(VovezTopLayer), VovezTopLayer.Names.BtnStart), Story);
        Assert.Equal("雨の日の足あと", TextOf(g, TextStoryLayer.Names.StageText));
        // Story ids count from 0, so 1 is the second story; the screen kept it while the hub was
        // showing.
        Assert.Equal(1, g.Screen<TextStoryPlayLayer>().StageId);
    }

    [Fact]
    public void The_last_story_is_followed_by_the_first()
    {
        using var g = Exam();
        g.RunUntilLoaded();
        var story = g.Screen<TextStoryPlayLayer>();
        g.Layers.PreInitialize(Story);
        g.Layers.SetLayer(Story);
        // The sample holds three stories, so the ids go 0, 1, 2 and the third call wraps to 0.
        for (var k = 0; k < 3; k++)
        {
            story.OnClickNext();
        }
        Assert.Equal(0, story.StageId);
        Assert.Equal("消えたケーキ", TextOf(g, TextStoryLayer.Names.StageText));
    }

    [Fact]
    public void A_story_naming_no_choice_as_right_and_an_empty_story_list_are_logged_and_leave_a_usable_screen()
    {
        // Index 1 is the second story. Choices run from 1 to 3, so 4 can never be matched.
        var content = SampleContent.Of(HubVariant.Exam.Name, doc => doc["dummy"]![1]!["Answer"] = 4);
        using var g = Exam(content: content);
        g.RunUntilLoaded();
        var story = g.Screen<TextStoryPlayLayer>();
        g.Layers.PreInitialize(Story);
        g.Layers.SetLayer(Story);
        // Answering the intact first story puts its right choice on the answer panel, which the
        // check after the loop relies on.
        story.CheckAnswer(3);
        story.OnClickNext();
        Assert.True(g.Scene.Log.Contains("### TextStoryPlayLayer: story 1 names choice 4"));
        foreach (var choice in new[] { 1, 2, 3 })
        {
            // Prepared again for each choice, so that each is judged from a fresh screen and not
            // from the retry panel of the one before.
            g.Layers.PreInitialize(Story);
            story.CheckAnswer(choice);
            Assert.True(Shown(g, TextStoryLayer.Names.Retry));
        }
        // The answer panel keeps the earlier story's right choice.
        Assert.Equal("ソウタ", TextOf(g, TextStoryLayer.Names.AnswerText));

        using var h = Exam(content: SampleContent.Of(HubVariant.Exam.Name, doc => doc["dummy"] = new System.Text.Json.Nodes.JsonArray()));
        h.RunUntilLoaded();
        h.Host.Step(); // the loading cover leaves in the step after loading
        h.Layers.PreInitialize(Story);
        h.Layers.SetLayer(Story);
        // With no story loaded, the question button, a choice and the next button must each return
        // without throwing; the log entry is the only trace.
        h.Host.Tap(ScreenPath(Story, TextStoryLayer.Names.BtnQuestion));
        h.Screen<TextStoryPlayLayer>().CheckAnswer(1);
        h.Screen<TextStoryPlayLayer>().OnClickNext();
        Assert.True(h.Scene.Log.Contains("### TextStoryPlayLayer: no stories"));
    }
}
