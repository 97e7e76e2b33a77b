/*
 * Checks what Scene.Instantiate makes from a template or a live object: where the copy goes, what
 * it takes over and when its hooks run. A copy has its own settings, and its references into the
 * source tree are turned to the matching parts of the copy, while references to the outside stay.
 * Templates made with CreateTemplate live outside the scene tree and get no wake or destroy hooks;
 * their copies wake as ordinary objects do. Settings, Links and RecordsPosition at the end are
 * components made to be copied and examined.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Core;

public class InstantiateTests
{
    [Fact]
    public void TheCopyIsNamedCloneAndAppendedLast()
    {
        using var t = new TestHost();
        var list = new GameObject("List", null, t.Scene);
        new GameObject("First", list, t.Scene);
        var row = new GameObject("Row", list, t.Scene);
        new GameObject("Label", row, t.Scene);

        var underParent = t.Scene.Instantiate(row, list);
        var asRoot = t.Scene.Instantiate(row, null);

        // Only the top object gets the suffix; Label below it keeps its name.
        Assert.Equal(["First", "Row", "Row(Clone)"], list.Children.Select(c => c.Name));
        Assert.Same(list, underParent.Parent);
        Assert.Equal("Label", underParent.Children.Single().Name);
        Assert.Same(asRoot, t.Scene.Roots[^1]);
        Assert.Null(asRoot.Parent);
        Assert.Equal("Row(Clone)", asRoot.Name);
    }

    [Fact]
    public void TheCopyKeepsTheTemplatesFlagsAndTransform()
    {
        using var t = new TestHost();
        var template = GameObject.CreateTemplate("T", t.Scene);
        template.Transform.AnchorMin = new Vector2(0, 1);
        template.Transform.AnchorMax = new Vector2(1, 1);
        template.Transform.Pivot = new Vector2(0, 0.5f);
        template.Transform.SizeDelta = new Vector2(-20, 80);
        template.Transform.AnchoredPosition = new Vector2(3, -4);
        template.Transform.LocalScale = new Vector3(2, 2, 1);
        template.Transform.LocalRotationZ = 30;
        var hidden = new GameObject("Hidden", template);
        hidden.SetActive(false);
        // Added switched off, to see that the copy takes over Enabled as well as each object's own
        // active flag.
        template.AddComponent(new Probe { Enabled = false });

        var copy = t.Scene.Instantiate(template, null);

        var a = template.Transform;
        var b = copy.Transform;
        Assert.Equal((a.AnchorMin, a.AnchorMax, a.Pivot, a.SizeDelta, a.AnchoredPosition, a.LocalScale, a.LocalRotationZ),
            (b.AnchorMin, b.AnchorMax, b.Pivot, b.SizeDelta, b.AnchoredPosition, b.LocalScale, b.LocalRotationZ));
        Assert.False(copy.Find("Hidden")!.ActiveSelf);
        Assert.False(copy.GetComponent<Probe>()!.Enabled);
        // Being a template is not copied: the copy is live in the scene at once.
        Assert.True(copy.ActiveInHierarchy);
        Assert.False(copy.IsTemplate);
    }

    /// <summary>
    /// Each name needs a case in both Write and Read. Read throws for an unknown one, but Write
    /// does nothing. MemberData needs the member to be public and static.
    /// </summary>
    public static TheoryData<string> SettingNames => new() { "list", "array", "dictionary", "value", "nested list", "struct" };

    [Theory]
    [MemberData(nameof(SettingNames))]
    public void TheCopyOwnsItsSettings(string setting)
    {
        using var t = new TestHost();
        var template = GameObject.CreateTemplate("T", t.Scene);
        var source = template.AddComponent<Settings>();
        var copy = t.Scene.Instantiate(template, null).GetComponent<Settings>()!;
        // Holds the default values, which the copy must still have after the source is changed.
        var fresh = new Settings();

        // For list, the source becomes 1, 2, 3, 100 while the copy still ends in 3. Then the copy
        // gets 200 and the source must still end in 100. A collection shared by both would fail
        // these checks.
        Write(source, setting, 100);
        Assert.Equal(Read(fresh, setting), Read(copy, setting));

        Write(copy, setting, 200);
        Assert.Equal(100, Read(source, setting));
        Assert.Equal(200, Read(copy, setting));
    }

    /// <summary>
    /// Collections are changed in place rather than replaced, because only that would show up in a
    /// copy sharing the same instance. Read looks at the same spot: appended values are read back
    /// as the last element.
    /// </summary>
    private static void Write(Settings s, string setting, int v)
    {
        switch (setting)
        {
            case "list": s.Levels.Add(v); break;
            case "array": s.Stars[1] = v; break;
            case "dictionary": s.Scores["a"] = v; break;
            case "value": s.Count = v; break;
            // Reaches the inner list, so copying only the outer one is not enough.
            case "nested list": s.Grid[0].Add(v); break;
            case "struct": s.Offset.X = v; break;
        }
    }

    private static int Read(Settings s, string setting) => setting switch
    {
        "list" => s.Levels[^1],
        "array" => s.Stars[1],
        "dictionary" => s.Scores["a"],
        "value" => s.Count,
        "nested list" => s.Grid[0][^1],
        "struct" => (int)s.Offset.X,
        _ => throw new ArgumentOutOfRangeException(nameof(setting)),
    };

    [Fact]
    public void ADictionaryCopyKeepsItsKeyComparer()
    {
        using var t = new TestHost();
        var template = GameObject.CreateTemplate("T", t.Scene);
        template.AddComponent<Settings>().Names["Level"] = 3;

        var copy = t.Scene.Instantiate(template, null).GetComponent<Settings>()!;

        // Stored as Level; a copy with the default comparer would throw KeyNotFoundException here.
        Assert.Equal(3, copy.Names["LEVEL"]);
    }

    [Fact]
    public void ReferencesIntoTheTemplatePointIntoTheCopyAndOthersAreKept()
    {
        using var t = new TestHost();
        var outside = new GameObject("Outside", null, t.Scene);
        var outsideProbe = outside.AddComponent<Probe>();
        var template = GameObject.CreateTemplate("Card", t.Scene);
        var icon = new GameObject("Icon", template);
        var iconProbe = icon.AddComponent<Probe>();
        var links = template.AddComponent<Links>();
        links.Self = template;
        links.Child = icon;
        links.ChildProbe = iconProbe;
        links.ChildTransform = icon.Transform;
        // Mixes references into the template with one to the outside, so the array has to be
        // translated element by element, in order.
        links.Parts = [template, icon, outside];
        links.ByName = new Dictionary<string, Component> { ["icon"] = iconProbe, ["outside"] = outsideProbe };
        links.Outside = outside;
        links.OutsideProbe = outsideProbe;

        var copy = t.Scene.Instantiate(template, null);
        var c = copy.GetComponent<Links>()!;
        var copyIcon = copy.Find("Icon")!;

        Assert.Same(copy, c.Self);
        Assert.Same(copyIcon, c.Child);
        Assert.Same(copyIcon.GetComponent<Probe>(), c.ChildProbe);
        Assert.Same(copyIcon.Transform, c.ChildTransform);
        Assert.Equal([copy, copyIcon, outside], c.Parts);
        Assert.Same(copyIcon.GetComponent<Probe>(), c.ByName["icon"]);
        Assert.Same(outsideProbe, c.ByName["outside"]);
        Assert.Same(outside, c.Outside);
        Assert.Same(outsideProbe, c.OutsideProbe);
        // OnCloned stores its argument here, so this is the component that was copied and is not
        // turned to the copy.
        Assert.Same(links, c.ClonedFrom);
    }

    [Fact]
    public void ADetachedTemplateIsNeverAwakened()
    {
        using var t = new TestHost();
        var template = GameObject.CreateTemplate("Card", t.Scene);
        template.AddComponent<Probe>();
        var child = new GameObject("Child", template);
        child.AddComponent<Probe>();
        // Switching an ordinary object on can wake it; inside a template neither that nor a new
        // sibling index may do so.
        child.SetActive(false);
        child.SetActive(true);
        template.SetActive(false);
        template.SetActive(true);
        template.SetSiblingIndex(0);

        t.Step(3);
        Assert.Empty(t.Events);
        Assert.False(template.ActiveInHierarchy);
        Assert.False(child.ActiveInHierarchy);
        Assert.DoesNotContain(template, t.Scene.Roots);
        Assert.Null(t.Scene.Find("Card"));

        t.Scene.Instantiate(template, null);
        t.Step();
        t.Scene.Close();

        // Closing the scene runs OnDestroy on the copy and its child only. Template hooks would
        // show as Card.OnDestroy or a second Child.OnDestroy. Sorting makes the check independent
        // of the order of destruction.
        Assert.Equal(["Card(Clone).OnDestroy", "Child.OnDestroy"], t.Events.Where(e => e.EndsWith(".OnDestroy", StringComparison.Ordinal)).Order());
        Assert.Single(t.Events, "Child.Awake"); // the copy's child only
        Assert.Equal(0, template.GetComponent<Probe>()!.Starts);
        Assert.Equal(0, child.GetComponent<Probe>()!.Starts);
    }

    [Fact]
    public void ACopyUnderAnInactiveParentWakesWhenTheParentActivates()
    {
        using var t = new TestHost();
        var template = GameObject.CreateTemplate("Card", t.Scene);
        template.AddComponent<Probe>();
        var parent = new GameObject("Parent", null, t.Scene);
        parent.SetActive(false);

        var copy = t.Scene.Instantiate(template, parent);
        t.Step();
        Assert.Empty(t.Events);

        parent.SetActive(true);
        // Both hooks run inside SetActive, without a step; Start is still to come.
        Assert.Equal(["Card(Clone).Awake", "Card(Clone).OnEnable"], t.Events);
        Assert.True(copy.ActiveInHierarchy);
    }

    [Fact]
    public void ACopyOfASceneObjectIsIndependentOfIt()
    {
        using var t = new TestHost();
        var original = t.Probed("Item");
        t.Step();
        t.Events.Clear();

        var copy = t.Scene.Instantiate(original, null);
        t.Scene.Destroy(original);
        t.Step();

        // The prefix leaves out the events of the original, which is destroyed in the same step.
        Assert.Equal(["Item(Clone).Awake", "Item(Clone).OnEnable", "Item(Clone).Start"], t.LifecycleEvents.Where(e => e.StartsWith("Item(Clone)", StringComparison.Ordinal)));
        Assert.False(copy.IsDestroyed);
        Assert.NotSame(original.GetComponent<Probe>(), copy.GetComponent<Probe>());
        Assert.Equal(2, copy.GetComponent<Probe>()!.Starts); // the copied count, plus its own start
    }

    [Fact]
    public void ACopyPlacedAtAWorldPositionIsThereWhenItsCreationHookRuns()
    {
        using var t = new TestHost();
        var parent = new GameObject("Parent", null, t.Scene);
        parent.Transform.AnchoredPosition = new Vector2(100, 50);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var template = GameObject.CreateTemplate("Spark", t.Scene);
        template.AddComponent<RecordsPosition>();

        var copy = t.Scene.Instantiate(template, parent, new Vector3(140, 30, 0));

        // Awake has already seen the final place, so the position must be set before the copy is
        // woken.
        Assert.Equal(new Vector2(140, 30), copy.GetComponent<RecordsPosition>()!.AtAwake);
        // World (140, 30) less the parent's (100, 50) is (40, -20); divided by its scale of 2 that
        // is (20, -10).
        Assert.Equal(new Vector2(20, -10), copy.Transform.AnchoredPosition);
    }

    /// <summary>
    /// One field for each kind of setting in SettingNames, and Names for the comparer test. The
    /// starting values matter: Read needs a last element in each list and the key a to exist.
    /// </summary>
    private sealed class Settings : Component
    {
        public List<int> Levels = [1, 2, 3];
        public int[] Stars = [0, 1, 2];
        public Dictionary<string, int> Scores = new() { ["a"] = 1 };
        public Dictionary<string, int> Names = new(StringComparer.OrdinalIgnoreCase);
        public int Count = 5;
        public List<List<int>> Grid = [[1], [2]];
        public Vector2 Offset = new(1, 1);
    }

    private sealed class Links : Component
    {
        public GameObject? Self;
        public GameObject? Child;
        public Probe? ChildProbe;
        public RectTransform? ChildTransform;
        public GameObject[] Parts = [];
        public Dictionary<string, Component> ByName = new();
        public GameObject? Outside;
        public Probe? OutsideProbe;
        public Component? ClonedFrom;

        protected internal override void OnCloned(Component source) => ClonedFrom = source;
    }

    private sealed class RecordsPosition : Component
    {
        public Vector2 AtAwake;

        protected internal override void Awake()
        {
            var p = Transform.Position;
            AtAwake = new Vector2(p.X, p.Y);
        }
    }
}
