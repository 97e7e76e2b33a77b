/*
 * Checks in which frame a routine resumes after each kind of wait, and what ends it. StartRoutine
 * runs the iterator up to its first yield at once; later parts run as the test calls Step, or Tick
 * and EndOfFrame. Runner is a component that records marks such as "resumed@6", a label and the
 * frame it was made in, so one list shows both order and timing. Steps and Forever are the shared
 * routine bodies, and tests with a special flow declare their own iterators.
 */
using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tests.Core;
using Engine.Timing;

namespace Engine.Tests.Timing;

public class RoutineTests
{
    private static Runner MakeRunner(TestHost t, string name = "Runner") => new GameObject(name, null, t.Scene).AddComponent<Runner>();

    /// <summary>
    /// Marks "begin", then "resumed" after every wait it is given. With no waits it ends in its
    /// first segment, without taking a step.
    /// </summary>
    private static IEnumerator Steps(Runner r, params object?[] waits)
    {
        r.Mark("begin");
        foreach (var w in waits)
        {
            yield return w;
            r.Mark("resumed");
        }
    }

    [Fact]
    public void TheFirstSegmentRunsInsideTheStartHook()
    {
        using var t = new TestHost();
        var r = MakeRunner(t);
        // The brackets pass an array holding one null. A bare null would become the params array
        // itself, and the foreach would throw.
        r.StartBody = () => Steps(r, [null]);

        t.Step(2);

        // "begin" lies between the two start marks, so StartRoutine returns only after the first
        // segment has run. Start itself runs in step 1, and the null then resumes in step 2.
        Assert.Equal(["start begins@1", "begin@1", "start ends@1", "resumed@2"], r.Marks);
    }

    [Fact]
    public void YieldingNullResumesInTheNextStep()
    {
        using var t = new TestHost();
        var r = MakeRunner(t);
        t.Step(3);

        r.StartRoutine(Steps(r, null, null, null));
        Assert.Equal(["begin@3"], r.Marks);
        t.Step(5);

        Assert.Equal(["begin@3", "resumed@4", "resumed@5", "resumed@6"], r.Marks);
    }

    /// <summary>
    /// The due time is the time at the start plus the wait. From frame 0, 0.02 s is past 1/60
    /// (about 0.0167), so frame 2 is the first to reach it; from frame 5, 5/60 + 0.25 is 20/60, so
    /// frame 20. A wait of zero still takes one step.
    /// </summary>
    [Theory]
    [InlineData(0, 0.0, 1)]
    [InlineData(0, 0.001, 1)]
    [InlineData(0, 1.0 / 60, 1)]
    [InlineData(0, 0.02, 2)]
    [InlineData(0, 0.5, 30)]
    [InlineData(5, 0.25, 20)]
    [InlineData(36, 0.7, 78)]
    public void WaitForSecondsResumesInTheFirstStepAtOrPastItsDueTime(int atFrame, double seconds, int expectedFrame)
    {
        using var t = new TestHost();
        var r = MakeRunner(t);
        t.Step(atFrame);

        r.StartRoutine(Steps(r, new WaitForSeconds(seconds)));
        // Five steps beyond the expected frame, so that a second resume would show up in the
        // marks.
        t.Step(expectedFrame - atFrame + 5);

        Assert.Equal([$"begin@{atFrame}", $"resumed@{expectedFrame}"], r.Marks);
    }

    [Fact]
    public void SuccessiveWaitsCountFromTheStepInWhichEachBegan()
    {
        using var t = new TestHost();
        var r = MakeRunner(t);

        r.StartRoutine(Steps(r, new WaitForSeconds(0.1), new WaitForSeconds(0.02), new WaitForSeconds(0.1)));
        t.Step(30);

        // 0.1 s is 6 steps, giving frame 6. From there 0.02 s is 1.2 steps, so frame 8, and the
        // last 0.1 s counts from 8 and not from 7.2, giving 14.
        Assert.Equal(["begin@0", "resumed@6", "resumed@8", "resumed@14"], r.Marks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AConditionWaitIsTestedOncePerStepFromTheNextStep(bool waitWhile)
    {
        using var t = new TestHost();
        var r = MakeRunner(t);
        var tests = 0;
        bool Ready()
        {
            tests++;
            return t.Scene.Clock.Frame >= 5;
        }
        // WaitWhile gets the negated condition, so both forms end when Ready first gives true.
        object wait = waitWhile ? new WaitWhile(() => !Ready()) : new WaitUntil(Ready);

        r.StartRoutine(Steps(r, wait));
        t.Step(10);

        Assert.Equal(["begin@0", "resumed@5"], r.Marks);
        // Tested in frames 1 to 5, false four times and then true. There is no test in frame 0,
        // where the wait began, and none after it ended.
        Assert.Equal(5, tests);
    }

    [Fact]
    public void WaitingOnAnotherRoutineResumesInTheStepItFinishes()
    {
        using var t = new TestHost();
        var r = MakeRunner(t);
        IEnumerator Inner()
        {
            r.Mark("inner begins");
            yield return new WaitForSeconds(0.1);
            r.Mark("inner ends");
        }
        IEnumerator Outer()
        {
            r.Mark("outer begins");
            // Inner runs to its first wait inside StartRoutine, before Outer yields, so both begin
            // in frame 0. Outer resumes in frame 6 with the end of Inner, not a step later.
            yield return r.StartRoutine(Inner());
            r.Mark("outer resumes");
        }

        r.StartRoutine(Outer());
        t.Step(10);

        Assert.Equal(["outer begins@0", "inner begins@0", "inner ends@6", "outer resumes@6"], r.Marks);
    }

    [Fact]
    public void WaitingOnARoutineStartedEarlierResumesInTheStepItFinishes()
    {
        using var t = new TestHost();
        var r = MakeRunner(t);
        var first = r.StartRoutine(Steps(r, new WaitForSeconds(0.1)));
        IEnumerator Waiter()
        {
            yield return first;
            r.Mark("waiter resumes");
        }

        // Here the awaited routine is older than its waiter, the reverse of the test above, and
        // the waiter must still resume in the same step.
        r.StartRoutine(Waiter());
        t.Step(10);

        Assert.Equal(["begin@0", "resumed@6", "waiter resumes@6"], r.Marks);
    }

    [Fact]
    public void WaitingOnARoutineThatAlreadyFinishedGoesOnAtOnce()
    {
        using var t = new TestHost();
        var r = MakeRunner(t);
        IEnumerator Outer()
        {
            // Steps without waits has finished by the time StartRoutine returns. The test takes no
            // step, so a wait on it that cost one would leave the second mark out.
            yield return r.StartRoutine(Steps(r));
            r.Mark("outer goes on");
        }

        r.StartRoutine(Outer());

        Assert.Equal(["begin@0", "outer goes on@0"], r.Marks);
    }

    [Fact]
    public void StoppingTheAwaitedRoutineReleasesTheWaiter()
    {
        using var t = new TestHost();
        var r = MakeRunner(t);
        var endless = r.StartRoutine(Steps(r, new WaitUntil(() => false)));
        IEnumerator Waiter()
        {
            yield return endless;
            r.Mark("released");
        }
        r.StartRoutine(Waiter());
        t.Step(3);

        // Stop does not run the waiter itself: it is called after frame 3, and the waiter goes on
        // in step 4.
        endless.Stop();
        t.Step();

        Assert.Equal(["begin@0", "released@4"], r.Marks);
    }

    [Fact]
    public void NestedIteratorsRunInlineAsPartOfTheRoutine()
    {
        using var t = new TestHost();
        var r = MakeRunner(t);
        IEnumerator Leaf()
        {
            r.Mark("leaf");
            yield return null;
            r.Mark("leaf again");
        }
        IEnumerator Middle()
        {
            // The iterator is yielded directly, without StartRoutine. Passing from one leaf to the
            // next costs no step: "leaf again" and the second "leaf" both fall in frame 1.
            yield return Leaf();
            yield return Leaf();
        }
        IEnumerator Outer()
        {
            r.Mark("outer");
            yield return Middle();
            r.Mark("outer after");
            // 0.05 s is 3 steps, counted from frame 2, so it ends in frame 5.
            yield return new WaitForSeconds(0.05);
            r.Mark("outer done");
        }

        var routine = r.StartRoutine(Outer());
        t.Step(10);

        Assert.Equal(["outer@0", "leaf@0", "leaf again@1", "leaf@1", "leaf again@2", "outer after@2", "outer done@5"], r.Marks);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void WaitForEndOfFrameResumesAfterTheFrameIsDrawn()
    {
        using var t = new TestHost();
        var r = MakeRunner(t);
        IEnumerator Capture()
        {
            yield return null;
            r.Mark("step");
            yield return WaitForEndOfFrame.Instance;
            r.Mark("end of frame");
            // This wait begins during the end of frame 1 and must not be met by that same one; it
            // resumes at the end of frame 2.
            yield return WaitForEndOfFrame.Instance;
            r.Mark("next end of frame");
            yield return null;
            r.Mark("next step");
        }
        r.StartRoutine(Capture());

        // Tick and EndOfFrame are called one by one so that the marks can be checked between the
        // two.
        t.Scene.Tick();
        Assert.Equal(["step@1"], r.Marks);
        t.Scene.EndOfFrame();
        Assert.Equal(["step@1", "end of frame@1"], r.Marks);
        t.Scene.Tick();
        // The tick of frame 2 leaves a routine waiting for the end of the frame alone.
        Assert.Equal(2, r.Marks.Count);
        t.Scene.EndOfFrame();
        t.Scene.Tick();
        t.Scene.EndOfFrame();

        Assert.Equal(["step@1", "end of frame@1", "next end of frame@2", "next step@3"], r.Marks);
    }

    [Fact]
    public void AnAwaitedOperationResumesTheRoutineInTheFirstStepItIsDone()
    {
        using var t = new TestHost();
        var r = MakeRunner(t);
        var op = new Operation();
        r.StartRoutine(Steps(r, op));
        t.Step(4);
        // Set between steps 4 and 5, so step 5 is the first that can see it.
        op.IsDone = true;

        t.Step(2);

        Assert.Equal(["begin@0", "resumed@5"], r.Marks);
    }

    [Fact]
    public void StopEndsOneRoutineAndStopAllEndsEveryRoutineOfItsOwner()
    {
        using var t = new TestHost();
        var r = MakeRunner(t);
        var other = MakeRunner(t, "Other");
        var a = r.StartRoutine(Forever(r, "a"));
        r.StartRoutine(Forever(r, "b"));
        other.StartRoutine(Forever(other, "c"));
        t.Step();

        r.StopRoutine(a);
        // Stopping takes effect at once, without waiting for a step.
        Assert.False(a.IsRunning);
        t.Step();
        r.StopAllRoutines();
        t.Step(2);

        Assert.Equal(["a@1", "b@1", "b@2"], r.Marks);
        Assert.Equal(["c@1", "c@2", "c@3", "c@4"], other.Marks);
        // Only the routine of the other owner is left; stopped ones no longer count.
        Assert.Equal(1, t.Scene.Routines.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DestroyingTheOwnerStopsItsRoutines(bool destroyObject)
    {
        using var t = new TestHost();
        var r = MakeRunner(t);
        var routine = r.StartRoutine(Forever(r, "x"));
        t.Step(2);

        if (destroyObject)
        {
            t.Scene.Destroy(r.GameObject);
        }
        else
        {
            t.Scene.Destroy(r);
        }
        t.Step(3);

        // Destroy is called after frame 2, yet step 3 still resumes the routine; from step 4 on it
        // is gone. Destroying the component alone behaves the same as destroying its object.
        Assert.Equal(["x@1", "x@2", "x@3"], r.Marks);
        Assert.False(routine.IsRunning);
        // Starting a routine on a destroyed owner does not throw; it gives back one that is not
        // running.
        Assert.False(r.StartRoutine(Forever(r, "late")).IsRunning);
        Assert.Equal(3, r.Marks.Count);
    }

    [Fact]
    public void ARoutineKeepsRunningWhileItsOwnerIsInactive()
    {
        using var t = new TestHost();
        var r = MakeRunner(t);
        r.StartRoutine(Forever(r, "x"));
        t.Step();

        r.GameObject.SetActive(false);
        t.Step(2);
        // An inactive owner can also start new routines. This one begins in frame 3, and 0.02 s
        // later is frame 5.
        r.StartRoutine(Steps(r, new WaitForSeconds(0.02)));
        t.Step(2);

        Assert.Equal(["x@1", "x@2", "x@3", "begin@3", "x@4", "x@5", "resumed@5"], r.Marks);
    }

    [Fact]
    public void ARoutineThatThrowsIsLoggedAndStoppedWhileOthersRunOn()
    {
        // With rethrowing off, the exception goes to the log and does not leave t.Step.
        using var t = new TestHost(rethrowExceptions: false);
        var r = MakeRunner(t);
        IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("broken on purpose");
        }
        var failing = r.StartRoutine(Failing());
        r.StartRoutine(Forever(r, "x"));

        t.Step(3);

        Assert.False(failing.IsRunning);
        Assert.Equal(["x@1", "x@2", "x@3"], r.Marks);
        // Logged once although two more steps follow, because the routine was stopped at the
        // throw.
        var error = Assert.Single(t.Scene.Log.Messages(LogLevel.Error));
        Assert.Contains("broken on purpose", error);
        Assert.Contains("Runner", error);
    }

    [Fact]
    public void AStepWithNoRoutineReadyAllocatesNothing()
    {
        using var t = new TestHost();
        var r = MakeRunner(t);
        for (var i = 0; i < 10; i++)
        {
            // 100 s is 6000 steps, so these waits never come due in this test.
            r.StartRoutine(Steps(r, new WaitForSeconds(100)));
            r.StartRoutine(Steps(r, new WaitUntil(() => false)));
        }
        // This one has ended before the measuring starts, since its mark would allocate a string.
        // That is why the count below is 10 + 10 and not 21.
        r.StartRoutine(Steps(r, WaitForEndOfFrame.Instance));
        var runner = t.Scene.Routines;
        // Steps taken before measuring keep first-use allocations out of the result.
        t.Step(2);

        // The counter is per thread, so tests running in parallel on other threads do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            // The routine runner is ticked directly, which leaves out the cost of the rest of the
            // scene and keeps the clock at frame 2.
            runner.Tick(endOfFrame: false);
            runner.Tick(endOfFrame: true);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(20, runner.Count);
    }

    /// <summary>
    /// Yields before it marks, so a routine started in frame 0 makes its first mark in frame 1, and
    /// its start leaves no mark.
    /// </summary>
    private static IEnumerator Forever(Runner r, string tag)
    {
        while (true)
        {
            yield return null;
            r.Mark(tag);
        }
    }

    /// <summary>
    /// An operation that is done only when the test says so.
    /// </summary>
    private sealed class Operation : IAsyncOperation
    {
        public bool IsDone { get; set; }
    }

    private sealed class Runner : Component
    {
        public List<string> Marks = new();

        /// <summary>
        /// Has to be set before the first step, in which Start runs. Left null, Start makes no
        /// marks, so the other tests see only their own.
        /// </summary>
        public Func<IEnumerator>? StartBody;

        public void Mark(string what) => Marks.Add($"{what}@{Scene.Clock.Frame}");

        protected internal override void Start()
        {
            if (StartBody is not null)
            {
                Mark("start begins");
                StartRoutine(StartBody());
                Mark("start ends");
            }
        }
    }
}
