/*
 * Checks how objects and components are looked up. GameObject.Find follows a path downwards from
 * an object, Scene.Find takes a bare name or a path from a root, and FindPath starts at a root;
 * the first two are shown to see inactive objects too. FindObjectOfType and FindObjectsOfType look
 * for components, by default only active and enabled ones. BuildLevelList makes the tree for the
 * name and path tests, anew for each run.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class FindTests
{
    /// <summary>Screen / ScrollView / Viewport / Content / 1..3 / Button / lock, with "3" and "Viewport" inactive.</summary>
    private static GameObject BuildLevelList(TestHost t)
    {
        var screen = new GameObject("Level Select", null, t.Scene);
        var scroll = new GameObject("ScrollView", screen, t.Scene);
        var viewport = new GameObject("Viewport", scroll, t.Scene);
        var content = new GameObject("Content", viewport, t.Scene);
        for (var i = 1; i <= 3; i++)
        {
            var item = new GameObject(i.ToString(), content, t.Scene);
            var button = new GameObject("Button", item, t.Scene);
            new GameObject("lock", button, t.Scene);
            new GameObject("Star 1", button, t.Scene);
            if (i == 3)
            {
                item.SetActive(false);
            }
        }
        // Everything below Viewport is now inactive in the hierarchy, so any lookup that goes
        // deeper passes through an inactive object.
        viewport.SetActive(false);
        return screen;
    }

    [Theory]
    [InlineData("ScrollView/Viewport/Content/3/Button/lock", "Level Select/ScrollView/Viewport/Content/3/Button/lock")]
    [InlineData("ScrollView/Viewport/Content/1/Button/Star 1", "Level Select/ScrollView/Viewport/Content/1/Button/Star 1")]
    [InlineData("ScrollView", "Level Select/ScrollView")]
    [InlineData("ScrollView/Viewport/Content/4/Button/lock", null)]
    [InlineData("ScrollView/Viewport/Content/3/Button/Lock", null)]
    [InlineData("Viewport/Content", null)]
    [InlineData("ScrollView//Viewport", null)]
    [InlineData("ScrollView/", null)]
    [InlineData("", null)]
    [InlineData("Level Select", null)]
    public void FindFollowsARelativePathThroughInactiveChildren(string path, string? expected)
    {
        using var t = new TestHost();
        var screen = BuildLevelList(t);

        // The path starts at the children of screen, hence null for its own name and for Viewport,
        // which is a grandchild. Names match by case, and an empty segment, as in a doubled or
        // trailing slash, matches nothing.
        Assert.Equal(expected, screen.Find(path)?.Path);
    }

    [Theory]
    [InlineData("lock", "Level Select/ScrollView/Viewport/Content/1/Button/lock")]
    [InlineData("3", "Level Select/ScrollView/Viewport/Content/3")]
    [InlineData("Level Select", "Level Select")]
    [InlineData("Level Select/ScrollView/Viewport/Content/3/Button", "Level Select/ScrollView/Viewport/Content/3/Button")]
    [InlineData("Level Select/Missing", null)]
    [InlineData("Missing", null)]
    public void SceneFindSearchesTheWholeTreeInactiveObjectsIncluded(string name, string? expected)
    {
        using var t = new TestHost();
        BuildLevelList(t);
        new GameObject("Later", null, t.Scene);

        // A bare name gives the first match in tree order: of the three objects called lock, the
        // one under item 1. A name with slashes is followed from a root.
        Assert.Equal(expected, t.Scene.Find(name)?.Path);
    }

    [Fact]
    public void FindPathStartsAtARootObject()
    {
        using var t = new TestHost();
        BuildLevelList(t);
        var other = new GameObject("Canvas", null, t.Scene);
        new GameObject("Layers", other, t.Scene);
        var second = new GameObject("Canvas", null, t.Scene);
        var popup = new GameObject("Popup", second, t.Scene);

        // The first Canvas has no Popup, so the search must go on to the next root of the same
        // name; the name alone gives the first.
        Assert.Same(popup, t.Scene.FindPath("Canvas/Popup"));
        Assert.Same(other, t.Scene.FindPath("Canvas"));
        Assert.Null(t.Scene.FindPath("ScrollView/Viewport"));
        Assert.Null(t.Scene.FindPath("Canvas/Missing"));
    }

    /// <summary>
    /// Public because the public test method takes it as a parameter.
    /// </summary>
    public enum Hide
    {
        Nothing,
        Object,
        Parent,
        Component,
        Template,
    }

    [Theory]
    [InlineData(Hide.Nothing, true)]
    [InlineData(Hide.Object, false)]
    [InlineData(Hide.Parent, false)]
    [InlineData(Hide.Component, false)]
    [InlineData(Hide.Template, false)]
    public void FindObjectOfTypeSeesOnlyActiveEnabledComponents(Hide hide, bool found)
    {
        using var t = new TestHost();
        var parent = hide == Hide.Template ? GameObject.CreateTemplate("Parent", t.Scene) : new GameObject("Parent", null, t.Scene);
        var o = new GameObject("X", parent, t.Scene);
        var probe = o.AddComponent<Probe>();
        // Nothing needs no change here, and Template was already chosen when the parent was made.
        switch (hide)
        {
            case Hide.Object: o.SetActive(false); break;
            case Hide.Parent: parent.SetActive(false); break;
            case Hide.Component: probe.Enabled = false; break;
        }

        Assert.Equal(found ? probe : null, t.Scene.FindObjectOfType<Probe>());
        Assert.Equal(found ? new[] { probe } : [], t.Scene.FindObjectsOfType<Probe>());
        // includeInactive brings back what is switched off, but not what is in a template, which
        // is no part of the scene tree.
        Assert.Equal(hide == Hide.Template ? [] : new[] { probe }, t.Scene.FindObjectsOfType<Probe>(includeInactive: true));
    }

    [Fact]
    public void FindObjectOfTypeReturnsTheFirstActiveOneInTreeOrder()
    {
        using var t = new TestHost();
        var hidden = t.Probed("Hidden", active: false);
        var a = t.Probed("A");
        var b = t.Probed("B", a);
        var c = t.Probed("C");

        Assert.Same(a.GetComponent<Probe>(), t.Scene.FindObjectOfType<Probe>());
        // Depth first: B, a child of A, comes before C, the next root.
        Assert.Equal([a, b, c], t.Scene.FindObjectsOfType<Probe>().Select(p => p.GameObject));
        Assert.Equal([hidden, a, b, c], t.Scene.FindObjectsOfType<Probe>(includeInactive: true).Select(p => p.GameObject));
        Assert.Null(t.Scene.FindObjectOfType<TestHost>());
    }
}
