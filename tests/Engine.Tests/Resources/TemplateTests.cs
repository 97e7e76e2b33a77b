/*
 * Covers templates made by registered factories rather than read from files. A factory is stored
 * by name and runs when GetTemplate is first called for a scene; its result is kept for that scene
 * and later copied with Instantiate. Scenes come from a shared helper disposed after each test,
 * and making a scene also makes it current, which the tests of scene handling depend on.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Resources;
using Engine.Tests.Storage;

namespace Engine.Tests.Resources;

public sealed class TemplateTests : IDisposable
{
    private readonly ScratchScenes _scenes = new();

    public void Dispose() => _scenes.Dispose();

    /// <summary>
    /// Returns a store with one registered dialog and a list that grows by one scene per factory
    /// run. The folder name is freshly generated and never created, so only the registration can
    /// supply the template.
    /// </summary>
    private (ResourceStore Store, List<Scene> Calls) StoreWithDialog()
    {
        var store = new ResourceStore(Path.Combine(Path.GetTempPath(), "no-assets-" + Guid.NewGuid().ToString("N")), new Log());
        var calls = new List<Scene>();
        store.RegisterTemplate("ui/dialog", scene =>
        {
            calls.Add(scene);
            var root = GameObject.CreateTemplate("Dialog", scene);
            // Passing the root as parent attaches the title, so the new object needs no variable.
            _ = new GameObject("Title", root);
            return root;
        });
        return (store, calls);
    }

    [Fact]
    public void A_template_is_built_once_per_scene_and_each_scene_gets_its_own()
    {
        var (store, calls) = StoreWithDialog();
        var a = _scenes.Scene();
        var b = _scenes.Scene();

        var fromA = store.GetTemplate(a, "ui/dialog");
        var againFromA = store.GetTemplate(a, "ui/dialog");
        var fromB = store.GetTemplate(b, "ui/dialog");

        Assert.Same(fromA, againFromA);
        Assert.NotSame(fromA, fromB);
        // Three requests but two factory runs: the second request for scene a was answered from
        // what was already built.
        Assert.Equal([a, b], calls);
        Assert.True(fromA!.IsTemplate);
        Assert.Same(a, fromA.Scene);
        Assert.Same(b, fromB!.Scene);
        Assert.Empty(a.Roots); // detached: not part of the tree
    }

    [Fact]
    public void The_factory_runs_with_its_scene_current_even_when_another_was_current()
    {
        var store = new ResourceStore(Path.GetTempPath(), new Log());
        Scene? currentInFactory = null;
        store.RegisterTemplate("t", s =>
        {
            currentInFactory = Scene.Current;
            return GameObject.CreateTemplate("T"); // relies on the current scene
        });
        var target = _scenes.Scene();
        var other = _scenes.Scene(); // made last: current

        var template = store.GetTemplate(target, "t");

        // GetTemplate makes the target scene current while the factory runs. Without that,
        // CreateTemplate without a scene argument would build into the other scene.
        Assert.Same(target, currentInFactory);
        Assert.Same(target, template!.Scene);
        // The previous current scene is put back afterwards, so a lookup has no lasting effect on
        // the caller.
        Assert.Same(other, Scene.Current);
    }

    [Fact]
    public void A_template_copies_into_the_scene_with_its_children()
    {
        var (store, _) = StoreWithDialog();
        var scene = _scenes.Scene();

        var copy = scene.Instantiate(store.GetTemplate(scene, "ui/dialog")!, null);

        Assert.Equal("Dialog(Clone)", copy.Name);
        Assert.NotNull(copy.Find("Title"));
        // With null as the parent, the copy becomes a root of the scene, unlike the template
        // itself.
        Assert.Contains(copy, scene.Roots);
    }

    [Fact]
    public void An_unknown_template_is_null_and_logged_once()
    {
        var log = new Log();
        var store = new ResourceStore(Path.GetTempPath(), log);
        var scene = _scenes.Scene();

        Assert.Null(store.GetTemplate(scene, "ui/none"));
        Assert.Null(store.GetTemplate(scene, "ui/none"));

        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains("ui/none", StringComparison.Ordinal));
    }

    [Fact]
    public void A_factory_that_returns_a_live_object_is_a_programming_error()
    {
        var store = new ResourceStore(Path.GetTempPath(), new Log());
        // An ordinary GameObject belongs to the scene's tree, so it is rejected with an exception
        // instead of a logged null.
        store.RegisterTemplate("live", s => new GameObject("Live", scene: s));

        Assert.Throws<InvalidOperationException>(() => store.GetTemplate(_scenes.Scene(), "live"));
    }
}
