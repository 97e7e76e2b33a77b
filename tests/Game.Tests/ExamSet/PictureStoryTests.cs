/*
 * Plays the picture story through taps in an exam scene extended with that screen, and checks how
 * its panel blocks progress. WithPictureStory builds the standard exam scene and adds the story to
 * the layer manager, and the test then opens the panel, tries to move on, closes it and moves on.
 * The steps depend on each other, since the panel's slide times decide what each assertion sees.
 */
using Game.Framework;
using Game.Kits.Ui;
using Game.Modes.ExamList;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Harness.GamePaths;

namespace Game.Tests.ExamSet;

/// <summary>The story screen with its picture panel: next and a second open wait while the panel is up.</summary>
public class PictureStoryTests
{
    private const string Story = nameof(Qm2_TextStoryPlayLayer);

    private static string Child(string child) => ScreenPath(Story, child);

    // The exam scene with the picture story beside its exam screens.
    private static SceneCatalog WithPictureStory() => SceneCatalog.Standard.With(new SceneEntry("picture-story", "picture-story",
        "the exam scene with the picture story", (scene, options) =>
        {
            // The exam scene has to be built first, because the load step below looks up its
            // canvas and layer manager.
            SceneCatalog.Standard.Find(HubVariant.Exam.Name)!.Build(scene, options);
            scene.Load(() =>
            {
                var layers = scene.FindPath(GameCanvas.Names.Canvas + "/" + GameCanvas.Names.Layers)!;
                var manager = scene.FindPath("Managers/" + nameof(LayerManager))!.GetComponent<LayerManager>()!;
                // Appending keeps the exam screens in their order, with the story last.
                manager._examLayers = [.. manager._examLayers, Qm2_TextStoryPlayLayer.Build(layers, Theme.Standard)];
            });
        }));

    [Fact]
    public void The_picture_panel_slides_up_over_the_answer_and_holds_next_until_it_has_closed()
    {
        using var g = new GameHarness(scene: "picture-story", catalog: WithPictureStory());
        g.RunUntilLoaded();
        g.Host.Step();
        var story = g.Screen<Qm2_TextStoryPlayLayer>();
        g.Layers.PreInitialize(Story);
        g.Layers.SetLayer(Story);
        g.Host.Step();
        Assert.False(g.Obj(Child(Qm2_TextStoryPlayLayer.Present)).ActiveSelf);

        g.Host.Tap(Child(TextStoryLayer.Names.BtnQuestion));
        g.Host.Tap(Child(TextStoryLayer.Names.Choice(3)));
        g.Host.Tap(Child(Qm2_TextStoryPlayLayer.BtnPresent));
        Assert.True(story.IsPresent);
        g.Host.StepSeconds(0.6);
        // The slide has to be over after 0.6 s, with the panel resting within 1 unit of height 0.
        Assert.Equal(0f, g.Obj(Child(Qm2_TextStoryPlayLayer.Present)).Transform.LocalPosition.Y, 1f);

        story.OnClickNext(); // the panel is open: next waits
        story.OpenPresent();
        Assert.Equal(0, story.StageId);

        g.Host.Tap(Child(Qm2_TextStoryPlayLayer.BtnClose));
        g.Host.StepSeconds(0.3);
        Assert.True(story.IsPresent); // closing takes 0.5 s
        // Together with the 0.3 s above this makes 0.6 s, just past the closing time, so the panel
        // must now be gone.
        g.Host.StepSeconds(0.3);
        Assert.False(story.IsPresent);
        Assert.False(g.Obj(Child(Qm2_TextStoryPlayLayer.Present)).ActiveSelf);

        // The same next that was ignored while the panel was up now moves the story from stage 0
        // to 1.
        g.Host.Tap(Child(TextStoryLayer.Names.BtnNext));
        Assert.Equal(1, story.StageId);
    }
}
