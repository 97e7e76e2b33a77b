/*
 * Plays two catalogue entries built by the same hub code on one temporary data folder and checks
 * that neither sees the other's progress. Clear earns progress in one scene and closes it, and a
 * later Open of that scene reads it back from disk. xUnit creates the class anew for each test, so
 * each test has its own root, which Dispose removes.
 */
using Game.Modes.Riddle;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Scenes;

/// <summary>Each scene is its own game: on one per-user data folder every scene keeps its own progress.</summary>
public sealed class SceneDataFolderTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "riddle-root-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The copy is built just like the hub, so only the entry's name can keep their progress apart.
    /// </summary>
    private static readonly SceneCatalog Catalogue =
        SceneCatalog.Standard.With(new SceneEntry("copy", "copy", "the hub once more, as a second game", HubScene.Build));

    private GameHarness Open(string scene) => new GameHarness(scene: scene, catalog: Catalogue, dataRoot: _root).WithoutTutorial();

    /// <summary>Passes the sections of stage 0 up to <paramref name="sections"/> on the answer screen, then leaves the game.</summary>
    private void Clear(string scene, int sections)
    {
        using var g = Open(scene);
        for (var c = 0; c < sections; c++)
        {
            g.EnterAt(nameof(VovezNextLayer), 0, c);
        }
        // The last completed section is a count, not an index: with sections at 2 the loop enters
        // sections 0 and 1, and the result is (0, 2).
        Assert.Equal((0, sections), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
    }

    [Fact]
    public void Two_scenes_on_one_data_folder_each_keep_their_own_progress()
    {
        Clear("hub", 1);
        Clear("copy", 2);

        using (var hub = Open("hub"))
        {
            hub.RunUntilLoaded();
            Assert.False(hub.Game.IsFirstOpen);
            Assert.Equal((0, 1), (hub.Game.LastCompletedStage, hub.Game.LastCompletedSection));
            // The call is static, so it is made while the hub is the open game. One passed section
            // means that index 0 is cleared and index 1 is not.
            Assert.True(Game.GameManager.IsClearedStage(0, 0));
            Assert.False(Game.GameManager.IsClearedStage(0, 1)); // the copy's clear stays in the copy
        }
        using (var copy = Open("copy"))
        {
            copy.RunUntilLoaded();
            Assert.Equal((0, 2), (copy.Game.LastCompletedStage, copy.Game.LastCompletedSection));
        }
        // The hub saves directly in the root, the copy in a folder of its own name under the
        // scenes folder.
        Assert.True(File.Exists(Path.Combine(_root, "save.json")));
        Assert.True(File.Exists(Path.Combine(_root, SceneCatalog.ScenesFolder, "copy", "save.json")));
    }

    [Fact]
    public void A_new_scene_starts_as_a_first_launch_beside_a_hub_with_progress()
    {
        Clear("hub", 1);
        using var copy = Open("copy");
        copy.RunUntilLoaded();

        Assert.True(copy.Game.IsFirstOpen);
        Assert.Equal((0, 0), (copy.Game.LastCompletedStage, copy.Game.LastCompletedSection));
        Assert.False(Game.GameManager.IsClearedStage(0, 0));
    }

    public void Dispose()
    {
        try
        {
            // A failed clean-up must not fail the test. DirectoryNotFoundException is an
            // IOException, so a root that was never created is passed over too.
            Directory.Delete(_root, true);
        }
        catch (IOException)
        {
        }
    }
}
