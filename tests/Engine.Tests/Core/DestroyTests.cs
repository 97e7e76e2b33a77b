/*
 * Pins down when the scene really destroys an object or component after Scene.Destroy is called:
 * the request is only noted, the target stays usable until the end of the frame, and then its
 * hooks run and it is gone. Each test builds a small scene in its own TestHost, steps it and
 * checks events, flags or counters. The private components at the end ask for the destruction from
 * a given hook or routine, or count the calls they get.
 */
using System.Collections;
using Engine.Core;

namespace Engine.Tests.Core;

public class DestroyTests
{
    [Fact]
    public void ADestroyedObjectStaysFindableUntilTheEndOfTheFrame()
    {
        using var t = new TestHost();
        var screen = new GameObject("Screen", null, t.Scene);
        var item = t.Probed("Item", screen);
        var asker = new GameObject("Asker", null, t.Scene).AddComponent<DestroysInUpdate>();
        asker.Target = item;
        var seenInLateUpdate = new List<bool>();
        // LateUpdate runs after Update in the same step, so this looks at the item when its
        // destruction has been asked for but not yet carried out.
        asker.LateCheck = () => seenInLateUpdate.Add(t.Scene.Find("Item") == item && screen.Find("Item") == item && item.GetComponent<Probe>() is not null);

        t.Step();

        Assert.Equal([true], seenInLateUpdate);
        Assert.True(item.IsDestroyed);
        Assert.Null(t.Scene.Find("Item"));
        Assert.Null(screen.Find("Item"));
        Assert.Empty(screen.Children);
        Assert.Null(item.GetComponent<Probe>());
        Assert.False(item.ActiveInHierarchy);
    }

    [Fact]
    public void DestroyHooksRunOnceHoweverOftenTheObjectIsDestroyed()
    {
        using var t = new TestHost();
        var parent = t.Probed("Parent");
        var child = t.Probed("Child", parent);
        t.Step();
        t.Events.Clear();

        // The child is queued before its parent and again after it. Its hooks still run once, and
        // before the parent's.
        t.Scene.Destroy(child);
        t.Scene.Destroy(parent);
        t.Scene.Destroy(child);
        Assert.True(child.IsDestroyPending);
        Assert.False(child.IsDestroyed);
        t.Step();
        t.Scene.Destroy(parent);
        // GetComponent returns null on a destroyed object, so this also shows that Destroy accepts
        // null.
        t.Scene.Destroy(child.GetComponent<Probe>());
        t.Step();
        t.Scene.Close();

        Assert.Equal(["Child.OnDisable", "Child.OnDestroy", "Parent.OnDisable", "Parent.OnDestroy"], t.LifecycleEvents);
        Assert.True(parent.IsDestroyed);
        Assert.Empty(t.Scene.Roots);
    }

    [Fact]
    public void DestroyingAnObjectStopsItsDelayedCallsAndRoutines()
    {
        using var t = new TestHost();
        var o = new GameObject("Ticker", null, t.Scene);
        var ticker = o.AddComponent<Ticker>();
        ticker.Invoke(nameof(Ticker.Ping), 0.1);
        ticker.StartRoutine(ticker.Count());
        t.Step(2);
        // Count adds one after each resume, and reaching its first yield uses up no step, so two
        // steps give 2.
        Assert.Equal(2, ticker.RoutineSteps);

        t.Scene.Destroy(o);
        Assert.True(ticker.IsInvoking(nameof(Ticker.Ping)));
        t.Step(20);

        Assert.Equal(0, ticker.Pings);
        Assert.Equal(3, ticker.RoutineSteps); // the step in which it was destroyed still ran
        Assert.Equal(0, t.Scene.Scheduler.Count);
        Assert.Equal(0, t.Scene.Routines.Count);
        // A destroyed component can queue nothing new, even with no delay.
        ticker.Invoke(nameof(Ticker.Ping), 0);
        Assert.Equal(0, t.Scene.Scheduler.Count);
    }

    [Fact]
    public void DestroyingAComponentKeepsItsObjectAndItsOtherComponents()
    {
        using var t = new TestHost();
        var o = t.Probed("X");
        var other = o.AddComponent<Ticker>();
        var probe = o.GetComponent<Probe>()!;
        t.Step();
        t.Events.Clear();

        t.Scene.Destroy(probe);
        Assert.Same(probe, o.GetComponent<Probe>());
        t.Step();

        Assert.True(probe.IsDestroyed);
        Assert.False(o.IsDestroyed);
        Assert.Same(o, t.Scene.Find("X"));
        Assert.Null(o.GetComponent<Probe>());
        Assert.Equal([other], o.Components);
        // Already started, the probe still gets both frame hooks in the step in which it is
        // destroyed; only then do the destroy hooks run.
        Assert.Equal(["X.Update", "X.LateUpdate", "X.OnDisable", "X.OnDestroy"], t.Events);
        t.Step();
        Assert.Equal(3, other.Updates);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AComponentThatNeverWokeGetsNoDestroyHook(bool destroyObject)
    {
        using var t = new TestHost();
        // Never active, so Awake has not run; without it neither OnDisable nor OnDestroy may
        // follow.
        var o = t.Probed("X", active: false);
        t.Step();

        if (destroyObject)
        {
            t.Scene.Destroy(o);
        }
        else
        {
            t.Scene.Destroy(o.GetComponent<Probe>());
        }
        t.Step();

        Assert.Empty(t.Events);
    }

    [Fact]
    public void AComponentDestroyedBeforeItsFirstStepNeverStarts()
    {
        using var t = new TestHost();
        var o = t.Probed("X");
        t.Scene.Destroy(o);
        t.Step(2);

        // Awake and OnEnable came at creation. Destroyed before its first step, the probe gets
        // neither Start nor a frame hook, unlike one that had already started.
        Assert.Equal(["X.Awake", "X.OnEnable", "X.OnDisable", "X.OnDestroy"], t.Events);
    }

    [Fact]
    public void ObjectsDestroyedByADestroyHookGoInTheSameFrame()
    {
        using var t = new TestHost();
        var first = new GameObject("First", null, t.Scene);
        var second = t.Probed("Second");
        first.AddComponent<DestroysOnDestroy>().Target = second;
        t.Step();

        t.Scene.Destroy(first);
        // First's OnDestroy asks for Second while destructions are being carried out, so this one
        // step has to take in requests made meanwhile.
        t.Step();

        Assert.True(second.IsDestroyed);
        Assert.Contains("Second.OnDestroy", t.Events);
    }

    [Fact]
    public void ADestroyAskedForAtTheEndOfTheFrameRunsThere()
    {
        using var t = new TestHost();
        var victim = t.Probed("Victim");
        var capturer = new GameObject("Capturer", null, t.Scene).AddComponent<DestroysAtEndOfFrame>();
        capturer.Target = victim;
        t.Step();
        Assert.False(victim.IsDestroyed);

        // Tick and EndOfFrame are called apart to look between them: Tick brings the routine to
        // its end-of-frame wait, and EndOfFrame resumes it and carries out the destruction.
        t.Scene.Tick();
        Assert.False(victim.IsDestroyed);
        t.Scene.EndOfFrame();

        Assert.True(victim.IsDestroyed);
        Assert.Equal(["Victim.OnDisable", "Victim.OnDestroy"], t.LifecycleEvents.TakeLast(2));
    }

    private sealed class DestroysAtEndOfFrame : Component
    {
        public GameObject? Target;

        protected internal override void Start() => StartRoutine(Run());

        private System.Collections.IEnumerator Run()
        {
            yield return null;
            yield return Engine.Timing.WaitForEndOfFrame.Instance;
            Scene.Destroy(Target);
        }
    }

    private sealed class DestroysInUpdate : Component
    {
        public GameObject? Target;

        public Action? LateCheck;

        protected internal override void Update() => Scene.Destroy(Target);

        protected internal override void LateUpdate() => LateCheck?.Invoke();
    }

    private sealed class DestroysOnDestroy : Component
    {
        public GameObject? Target;

        protected internal override void OnDestroy() => Scene.Destroy(Target);
    }

    private sealed class Ticker : Component
    {
        public int Pings;

        public int RoutineSteps;

        public int Updates;

        public void Ping() => Pings++;

        protected internal override void Update() => Updates++;

        public IEnumerator Count()
        {
            // Never ends by itself, so the count stops only when the routine is stopped from
            // outside, here by destroying its object.
            while (true)
            {
                yield return null;
                RoutineSteps++;
            }
        }
    }
}
