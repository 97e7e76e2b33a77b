/*
 * Checks the order and number of component lifecycle hooks, from creation to destruction. Each
 * test builds its own TestHost, arranges objects in its scene and advances frames with Step, the
 * first step being frame 1. Probe components add "Object.Hook" strings to t.Events, which tests
 * compare whole or clear between phases, and keep counters such as Starts and StartFrame.
 * Scene.Load holds creation hooks back until its callback ends, while an active object made
 * outside it gets Awake and OnEnable at once.
 */
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Hooks run in passes over the whole scene, not object by object: C.Awake comes before
    /// A.OnEnable, so an enable hook can rely on the other built objects being awake.
    /// </summary>
    [Fact]
    public void BuiltSceneRunsEveryCreationHookBeforeAnyEnableOrStartHook()
    {
        using var t = new TestHost();
        t.Scene.Load(() =>
        {
            var a = t.Probed("A");
            t.Probed("B", a);
            t.Probed("C");
            Assert.Empty(t.Events); // nothing runs while the scene is being built
        });

        Assert.Equal(["A.Awake", "B.Awake", "C.Awake", "A.OnEnable", "B.OnEnable", "C.OnEnable"], t.Events);

        t.Step();

        // The six Awake and OnEnable entries checked above are skipped, leaving the nine that one
        // step adds: three hooks for three objects.
        Assert.Equal(
            ["A.Start", "B.Start", "C.Start", "A.Update", "B.Update", "C.Update", "A.LateUpdate", "B.LateUpdate", "C.LateUpdate"],
            t.Events.Skip(6));
    }

    [Fact]
    public void ObjectsMadeByACreationHookOfABuiltSceneAreAwakeBeforeTheFirstStart()
    {
        using var t = new TestHost();
        t.Scene.Load(() =>
        {
            // The spawning Awake runs after the build callback has returned, so the scene gains an
            // object while the held-back hooks are being run.
            new GameObject("Spawner", null, t.Scene).AddComponent<SpawnsInAwake>();
            t.Probed("Later");
        });
        Assert.Contains("Spawned.Awake", t.Events);
        Assert.Contains("Later.Awake", t.Events);
        Assert.DoesNotContain(t.Events, e => e.EndsWith(".Start", StringComparison.Ordinal));

        t.Step();

        Assert.Contains("Spawned.Start", t.Events);
        Assert.Contains("Later.Start", t.Events);
    }

    /// <summary>
    /// A nested Load runs its callback in place but leaves the hooks to the outer one, so the list
    /// is still empty after it returns and Inner keeps its creation-order place between First and
    /// Last.
    /// </summary>
    [Fact]
    public void LoadInsideLoadFinishesWithTheOuterBuild()
    {
        using var t = new TestHost();
        t.Scene.Load(() =>
        {
            t.Probed("First");
            t.Scene.Load(() => t.Probed("Inner"));
            Assert.Empty(t.Events);
            t.Probed("Last");
        });

        Assert.Equal(["First.Awake", "Inner.Awake", "Last.Awake", "First.OnEnable", "Inner.OnEnable", "Last.OnEnable"], t.Events);
    }

    [Fact]
    public void AnAwakeObjectDeactivatedWhileMoreIsBuiltGetsItsDisableHook()
    {
        using var t = new TestHost();
        var screen = t.Probed("Screen");
        t.Step();
        t.Events.Clear();

        t.Scene.Load(() =>
        {
            screen.SetActive(false);
            t.Probed("Added");
        });
        screen.SetActive(true);

        // Screen was enabled before the build, so switching it off there owes it an OnDisable,
        // ahead of the new object's hooks. Its OnEnable comes from the call after the build.
        Assert.Equal(["Screen.OnDisable", "Added.Awake", "Added.OnEnable", "Screen.OnEnable"], t.Events);
    }

    public enum Activation
    {
        AddedToActiveObject,
        ObjectActivated,
        ParentActivated,
        ComponentEnabled,
        MovedUnderActiveParent,
        ToggledBeforeTheStep,
    }

    [Theory]
    [InlineData(Activation.AddedToActiveObject)]
    [InlineData(Activation.ObjectActivated)]
    [InlineData(Activation.ParentActivated)]
    [InlineData(Activation.ComponentEnabled)]
    [InlineData(Activation.MovedUnderActiveParent)]
    [InlineData(Activation.ToggledBeforeTheStep)]
    public void StartRunsOnceBeforeTheFirstFrameHookInTheFirstStepWithTheComponentActive(Activation how)
    {
        using var t = new TestHost();
        var parent = new GameObject("Parent", null, t.Scene);
        var holder = new GameObject("Holder", null, t.Scene);
        var o = new GameObject("X", parent, t.Scene);
        Probe? p = null;
        // This switch sets up the inactive state and the second one ends it. AddedToActiveObject
        // has no case here because its component is added later, so p is still null at the first
        // check.
        switch (how)
        {
            case Activation.ObjectActivated or Activation.ToggledBeforeTheStep:
                o.SetActive(false);
                p = o.AddComponent<Probe>();
                break;
            case Activation.ParentActivated:
                parent.SetActive(false);
                p = o.AddComponent<Probe>();
                break;
            case Activation.ComponentEnabled:
                p = new Probe { Enabled = false };
                o.AddComponent(p);
                break;
            case Activation.MovedUnderActiveParent:
                holder.SetActive(false);
                o.SetParent(holder);
                p = o.AddComponent<Probe>();
                break;
        }
        // These steps use up frames 1 to 3, so a Start in the next step must report frame 4.
        t.Step(3);
        Assert.True(p is null || p.Starts == 0);

        switch (how)
        {
            case Activation.AddedToActiveObject:
                p = o.AddComponent<Probe>();
                break;
            case Activation.ObjectActivated:
                o.SetActive(true);
                break;
            case Activation.ParentActivated:
                parent.SetActive(true);
                break;
            case Activation.ComponentEnabled:
                p!.Enabled = true;
                break;
            case Activation.MovedUnderActiveParent:
                o.SetParent(parent);
                break;
            case Activation.ToggledBeforeTheStep:
                // Two activations come before one step; if each queued its own Start, Starts would
                // end at 2.
                o.SetActive(true);
                o.SetActive(false);
                o.SetActive(true);
                break;
        }
        Assert.Equal(0, p!.Starts);
        t.Step();

        Assert.Equal(1, p.Starts);
        Assert.Equal(4, p.StartFrame);
        Assert.Equal(4, p.FirstUpdateFrame);
        // The entries before the first Start differ by route, so they are dropped and the
        // comparison covers the step alone.
        Assert.Equal(["X.Start", "X.Update", "X.LateUpdate"], t.Events.SkipWhile(e => e != "X.Start"));

        o.SetActive(false);
        o.SetActive(true);
        p.Enabled = false;
        p.Enabled = true;
        t.Step(3);
        Assert.Equal(1, p.Starts);
        // One update in frame 4 and three in frames 5 to 7 make 4; toggling between steps brings
        // no second Start and loses no frame.
        Assert.Equal(4, p.Updates);
    }

    /// <summary>
    /// Switcher activates Late from its Update in frame 1. Late gets Awake and OnEnable within that
    /// step, but Start and the frame hooks wait for frame 2.
    /// </summary>
    [Fact]
    public void AComponentActivatedDuringAFrameHookStartsInTheNextStep()
    {
        using var t = new TestHost();
        var late = t.Probed("Late", active: false);
        var switcher = new GameObject("Switcher", null, t.Scene).AddComponent<ActivatesInUpdate>();
        switcher.Target = late;
        t.Step();
        var probe = late.GetComponent<Probe>()!;
        Assert.Equal(["Late.Awake", "Late.OnEnable"], t.Events);
        Assert.Equal(0, probe.Starts);
        Assert.Equal(0, probe.LateUpdates); // not started yet: no late frame hook either

        t.Step();
        Assert.Equal(2, probe.StartFrame);
        Assert.Equal(2, probe.FirstUpdateFrame);
    }

    /// <summary>
    /// The pending Start survives being disabled: frames 1 and 2 pass without it, and it runs in
    /// frame 3, the first step with the component enabled.
    /// </summary>
    [Fact]
    public void AComponentDisabledBeforeItsFirstStepStartsWhenEnabledAgain()
    {
        using var t = new TestHost();
        var p = t.Probed("X").GetComponent<Probe>()!;
        p.Enabled = false;
        t.Step(2);
        Assert.Equal(0, p.Starts);

        p.Enabled = true;
        t.Step();
        Assert.Equal(1, p.Starts);
        Assert.Equal(3, p.StartFrame);
    }

    /// <summary>
    /// The template's own probe records nothing, so both entries belong to the copy. Start waits
    /// for the step; had it run inside Instantiate, it would have saved a value from before the 7
    /// was written.
    /// </summary>
    [Fact]
    public void ValuesWrittenRightAfterInstantiateReachTheCopysStartHook()
    {
        using var t = new TestHost();
        var template = GameObject.CreateTemplate("Card", t.Scene);
        template.AddComponent<Probe>().Value = 1;

        var copy = t.Scene.Instantiate(template, null);
        Assert.Equal(["Card(Clone).Awake", "Card(Clone).OnEnable"], t.Events);
        copy.GetComponent<Probe>()!.Value = 7;
        t.Step();

        Assert.Equal(7, copy.GetComponent<Probe>()!.StartSawValue);
    }

    /// <summary>
    /// Hidden is inactive by itself and Off has a disabled component, so neither was enabled and
    /// neither is owed an OnDisable. Both directions visit the parent first.
    /// </summary>
    [Fact]
    public void AScreenDeactivatedAndReactivatedGetsDisableThenEnableOnItsActiveParts()
    {
        using var t = new TestHost();
        GameObject screen = null!;
        t.Scene.Load(() =>
        {
            screen = t.Probed("Screen");
            var panel = t.Probed("Panel", screen);
            t.Probed("Button", panel);
            t.Probed("Hidden", screen, active: false);
            t.Probed("Off", screen).GetComponent<Probe>()!.Enabled = false;
        });
        t.Step();
        t.Events.Clear();

        screen.SetActive(false);
        Assert.Equal(["Screen.OnDisable", "Panel.OnDisable", "Button.OnDisable"], t.Events);
        t.Step();
        Assert.Equal(3, t.Events.Count); // no frame hooks while inactive

        t.Events.Clear();
        screen.SetActive(true);
        Assert.Equal(["Screen.OnEnable", "Panel.OnEnable", "Button.OnEnable"], t.Events);
        t.Step();
        Assert.DoesNotContain(t.Events, e => e.EndsWith(".Start", StringComparison.Ordinal) || e.EndsWith(".Awake", StringComparison.Ordinal));
        Assert.DoesNotContain(t.Events, e => e.StartsWith("Hidden.", StringComparison.Ordinal) || e.StartsWith("Off.", StringComparison.Ordinal));
    }

    /// <summary>
    /// Child keeps its own inactive flag while Screen goes off and on, so its effective state does
    /// not change and no hook is due until its own SetActive(true).
    /// </summary>
    [Fact]
    public void DeactivatingAnAlreadyInactiveChildsParentRunsNoHooksOnTheChild()
    {
        using var t = new TestHost();
        var screen = t.Probed("Screen");
        var child = t.Probed("Child", screen);
        t.Step();
        child.SetActive(false);
        t.Events.Clear();

        screen.SetActive(false);
        screen.SetActive(true);

        Assert.Equal(["Screen.OnDisable", "Screen.OnEnable"], t.Events);
        child.SetActive(true);
        Assert.Equal("Child.OnEnable", t.Events[^1]);
    }

    /// <summary>
    /// Awake waits for the object to be active in the hierarchy. The cases block that by the
    /// object's own flag, by the parent's flag, and by placement under a template, where objects
    /// count as inactive until moved out.
    /// </summary>
    [Theory]
    [InlineData("self")]
    [InlineData("parent")]
    [InlineData("reparent")]
    public void AComponentAddedToAnInactiveObjectIsAwakenedOnlyWhenItFirstBecomesActive(string how)
    {
        using var t = new TestHost();
        t.Step();
        var parent = new GameObject("Parent", null, t.Scene);
        var o = new GameObject("X", parent, t.Scene);
        if (how == "self")
        {
            o.SetActive(false);
        }
        else if (how == "parent")
        {
            parent.SetActive(false);
        }
        else
        {
            o.SetParent(GameObject.CreateTemplate("Shelf", t.Scene));
        }
        var p = o.AddComponent<Probe>();
        t.Step(3);
        Assert.Empty(t.Events);

        switch (how)
        {
            case "self":
                o.SetActive(true);
                break;
            case "parent":
                parent.SetActive(true);
                break;
            default:
                o.SetParent(parent);
                break;
        }
        Assert.Equal(["X.Awake", "X.OnEnable"], t.Events);

        o.SetActive(false);
        o.SetActive(true);
        Assert.Single(t.Events, "X.Awake");
        Assert.True(o.ActiveInHierarchy);
        Assert.True(p.IsActiveAndEnabled);
    }

    /// <summary>
    /// Enabled holds back OnEnable, Start and the frame hooks but not Awake, so one entry is left
    /// after activation and a step.
    /// </summary>
    [Fact]
    public void ADisabledComponentIsAwakenedWithItsObjectButGetsNoEnableHook()
    {
        using var t = new TestHost();
        var o = new GameObject("X", null, t.Scene);
        o.SetActive(false);
        o.AddComponent(new Probe { Enabled = false });

        o.SetActive(true);
        t.Step();

        Assert.Equal(["X.Awake"], t.Events);
    }

    [Theory]
    [InlineData("Awake")]
    [InlineData("OnEnable")]
    [InlineData("Start")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    [InlineData("OnDisable")]
    [InlineData("OnDestroy")]
    public void AHookThatThrowsIsLoggedWithItsComponentAndTheRestOfTheSceneRunsOn(string hook)
    {
        using var t = new TestHost(rethrowExceptions: false);
        GameObject bad = null!;
        t.Scene.Load(() =>
        {
            bad = new GameObject("Bad", null, t.Scene);
            bad.AddComponent(new Probe { ThrowIn = hook });
            t.Probed("Good");
        });
        t.Step();
        // Bad goes off after one step so that a throwing Update or LateUpdate runs once; a second
        // run would log a second error and break Assert.Single.
        bad.SetActive(false);
        t.Scene.Destroy(bad);
        t.Step();

        var error = Assert.Single(t.Scene.Log.Messages(LogLevel.Error));
        Assert.Contains($"Probe.{hook}", error);
        Assert.Contains("Bad", error);
        Assert.Contains("failed on purpose", error);
        Assert.Equal(
            ["Good.Awake", "Good.OnEnable", "Good.Start", "Good.Update", "Good.LateUpdate", "Good.Update", "Good.LateUpdate"],
            t.Events.Where(e => e.StartsWith("Good.", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Assert.Throws demands the exact exception type, so a hook's exception wrapped in another one
    /// would fail here.
    /// </summary>
    [Theory]
    [InlineData("Awake")]
    [InlineData("OnEnable")]
    [InlineData("Start")]
    [InlineData("Update")]
    [InlineData("OnDisable")]
    public void WithRethrowAHookExceptionLeavesTheStepAsItself(string hook)
    {
        using var t = new TestHost(rethrowExceptions: true);
        var o = new GameObject("Bad", null, t.Scene);
        // Being inactive first keeps Awake and OnEnable from throwing outside the lambda. Inside
        // it, SetActive(true) triggers those two, Step triggers Start and Update, and
        // SetActive(false) triggers OnDisable.
        o.SetActive(false);
        o.AddComponent(new Probe { ThrowIn = hook });

        var ex = Assert.Throws<InvalidOperationException>(() =>
        {
            o.SetActive(true);
            t.Step();
            o.SetActive(false);
        });
        Assert.Equal($"{hook} failed on purpose", ex.Message);
    }

    private sealed class SpawnsInAwake : Component
    {
        protected internal override void Awake()
        {
            var o = new GameObject("Spawned", null, Scene);
            o.AddComponent<Probe>();
        }
    }

    private sealed class ActivatesInUpdate : Component
    {
        /// <summary>
        /// Set after AddComponent returns and before the first step; while null, Update does
        /// nothing.
        /// </summary>
        public GameObject? Target;

        protected internal override void Update() => Target?.SetActive(true);
    }
}
