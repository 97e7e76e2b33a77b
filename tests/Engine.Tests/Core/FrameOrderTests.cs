/*
 * Fixes the order of work inside one frame, across systems, hooks, delayed calls, routines,
 * tweens, contacts and trails. RecordingSystem and Recorder write what ran and the frame number to
 * one shared list, and each test compares that list with the expected order. Scene.Tick does the
 * work of a frame up to the point of drawing, and Scene.EndOfFrame then wakes what waits for the
 * end of it.
 */
using System.Collections;
using Engine.Core;
using Engine.Timing;
using Engine.Tweening;

namespace Engine.Tests.Core;

public class FrameOrderTests
{
    [Fact]
    public void OneStepRunsItsPhasesInOrder()
    {
        using var t = new TestHost();
        var order = new List<string>();
        var clock = t.Scene.Clock;
        // Added out of phase order: systems run by phase.
        t.Scene.AddSystem(new RecordingSystem(ScenePhase.Late, "late systems", order, clock));
        t.Scene.AddSystem(new RecordingSystem(ScenePhase.Simulation, "simulation systems", order, clock));
        t.Scene.AddSystem(new RecordingSystem(ScenePhase.Input, "input systems", order, clock));
        // Made before R, so it comes first in each pair of hooks.
        var victim = new GameObject("Victim", null, t.Scene).AddComponent<Recorder>();
        victim.Order = order;
        victim.Prefix = "victim ";
        var r = new GameObject("R", null, t.Scene).AddComponent<Recorder>();
        r.Order = order;
        // A delay of one fixed step falls due in frame 1, and the routine resumes from its null
        // yield there too.
        r.Invoke(nameof(Recorder.Call), Clock.FixedStep);
        r.StartRoutine(r.Routine());
        // Asked for in R's Update, yet the victim still gets its late hook; OnDestroy comes after
        // the late systems.
        r.DestroyInFrameHook = victim.GameObject;
        order.Clear();

        t.Scene.Tick();
        // Nothing is drawn; the marker parts what Tick does from what EndOfFrame does.
        order.Add("-- drawn --");
        t.Scene.EndOfFrame();

        Assert.Equal(
        [
            "input systems@1",
            "victim start@1", "start@1",
            "victim frame hook@1", "frame hook@1",
            "delayed call@1",
            "routine@1",
            "simulation systems@1",
            "victim late frame hook@1", "late frame hook@1",
            "late systems@1",
            "victim destroyed@1",
            "-- drawn --",
            "end of frame@1",
        ], order);
    }

    [Fact]
    public void SystemsOfOnePhaseRunInTheOrderTheyWereAdded()
    {
        using var t = new TestHost();
        var order = new List<string>();
        var phases = new[] { ScenePhase.Late, ScenePhase.Input, ScenePhase.Simulation };
        for (var i = 0; i < 30; i++)
        {
            t.Scene.AddSystem(new RecordingSystem(phases[i % 3], $"{phases[i % 3]} {i}", order, t.Scene.Clock));
        }

        t.Scene.Tick();

        // Sorting by the enum value works only while the values of ScenePhase rise in the order in
        // which the phases run. Input 1, 4 ... 28 come first, then Simulation 2 ... 29, then Late
        // 0 ... 27.
        var expected = Enumerable.Range(0, 30)
            .OrderBy(i => phases[i % 3]).ThenBy(i => i)
            .Select(i => $"{phases[i % 3]} {i}@1");
        Assert.Equal(expected, order);
    }

    [Fact]
    public void Contacts_come_after_tweens_and_before_late_hooks_and_trails_record_after_late_hooks()
    {
        using var t = new TestHost();
        var order = new List<string>();
        var target = new GameObject("target", null, t.Scene);
        target.AddComponent<Engine.Physics.BoxCollider2D>();
        var mover = new GameObject("mover", null, t.Scene);
        mover.Transform.AnchoredPosition = new System.Numerics.Vector2(5, 0);
        mover.AddComponent<Engine.Physics.BoxCollider2D>();
        var trail = mover.AddComponent<Engine.Trails.TrailRenderer>();
        // On the same object as the collider, so that it gets the OnTriggerEnter call.
        var r = mover.AddComponent<Recorder>();
        r.Order = order;
        r.Trail = trail;
        // Gets Start out of the way and gives the trail its first point.
        t.Step();
        order.Clear();
        // The mover starts 5 units away and arrives within one step, so the contact can show up in
        // frame 2 only if contacts are tested after tweens.
        mover.Transform.TweenAnchorPos(System.Numerics.Vector2.Zero, (float)Clock.FixedStep);

        t.Step();

        Assert.Equal(["frame hook@2", "contact enter@2", "late frame hook (trail points 1)@2"], order);
        Assert.Equal(2, trail.PositionCount); // recorded after the late hook
    }

    private sealed class RecordingSystem(ScenePhase phase, string name, List<string> order, Clock clock) : ISceneSystem
    {
        public ScenePhase Phase => phase;

        public void Tick() => order.Add($"{name}@{clock.Frame}");
    }

    private sealed class Recorder : Component, Engine.Physics.ITriggerEnterHandler
    {
        /// <summary>
        /// Set by the tests after AddComponent, which is early enough because Start waits for the
        /// first step.
        /// </summary>
        public List<string> Order = new();

        public string Prefix = "";

        private void Add(string what) => Order.Add($"{Prefix}{what}@{Scene.Clock.Frame}");

        protected internal override void Start() => Add("start");

        public GameObject? DestroyInFrameHook;

        protected internal override void Update()
        {
            Add("frame hook");
            // Null when a test sets no target; Destroy accepts that.
            Scene.Destroy(DestroyInFrameHook);
        }

        public Engine.Trails.TrailRenderer? Trail;

        protected internal override void LateUpdate() =>
            Add(Trail is null ? "late frame hook" : $"late frame hook (trail points {Trail.PositionCount})");

        public void OnTriggerEnter(Engine.Physics.BoxCollider2D other) => Add("contact enter");

        protected internal override void OnDestroy() => Add("destroyed");

        public void Call() => Add("delayed call");

        public IEnumerator Routine()
        {
            yield return null;
            Add("routine");
            yield return WaitForEndOfFrame.Instance;
            Add("end of frame");
        }
    }
}
