/*
 * Exercises calls that a component queues by method name: the step they run in, their order, and
 * the effect of cancelling, a bad name or an exception. A test builds its own TestHost, puts a
 * Caller in its scene, queues calls through Invoke and advances time with Step. The called methods
 * append their name and the current frame to Calls, so one list shows both order and timing. A
 * step is a sixtieth of a second, so a delay of 0.1 is expected at frame 6.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tests.Core;
using Engine.Timing;

namespace Engine.Tests.Timing;

public class SchedulerTests
{
    private static Caller MakeCaller(TestHost t, string name = "Caller") => new GameObject(name, null, t.Scene).AddComponent<Caller>();

    /// <summary>
    /// The expected frame is the due time in sixtieths, rounded up: 0.02 s is 1.2 steps, so the
    /// call waits for step 2. From frame 13, 0.3 s adds 18 steps and gives 31; such whole-step sums
    /// must not slip a step through floating-point error. A zero or negative delay runs in the next
    /// step.
    /// </summary>
    [Theory]
    [InlineData(0, 0.0, 1)]
    [InlineData(0, 0.001, 1)]
    [InlineData(0, 0.01, 1)]
    [InlineData(0, 1.0 / 60, 1)]
    [InlineData(0, 0.02, 2)]
    [InlineData(0, 0.05, 3)]
    [InlineData(0, 0.5, 30)]
    [InlineData(0, 1.0, 60)]
    [InlineData(7, 0.5, 37)]
    [InlineData(13, 0.3, 31)]
    [InlineData(36, 0.7, 78)]
    [InlineData(600, 2.5, 750)]
    [InlineData(0, -1.0, 1)]
    public void ACallRunsInTheFirstStepWhoseTimeIsAtOrPastItsDueTime(int atFrame, double seconds, int expectedFrame)
    {
        using var t = new TestHost();
        var c = MakeCaller(t);
        t.Step(atFrame);

        c.Invoke(nameof(Caller.A), seconds);
        // Runs five steps beyond the expected one, so that a call firing late or twice would show
        // in the list.
        t.Step(expectedFrame - atFrame + 5);

        Assert.Equal([$"A@{expectedFrame}"], c.Calls);
    }

    [Fact]
    public void CallsDueInOneStepRunByDueTimeThenInSchedulingOrder()
    {
        using var t = new TestHost();
        var c = MakeCaller(t);
        c.Invoke(nameof(Caller.A), 0.03); // due 0.03, in step 2
        c.Invoke(nameof(Caller.B), 0.02); // due 0.02, in step 2 (earlier)
        c.Invoke(nameof(Caller.C), 0.03);
        c.Invoke(nameof(Caller.A), 0.03);

        t.Step(3);

        Assert.Equal(["B@2", "A@2", "C@2", "A@2"], c.Calls);
    }

    /// <summary>
    /// Each row reaches one due time by two sums: 0 + 1.3 s and 36 steps + 0.7 s both mean step 78.
    /// As doubles such sums can differ in their last bits, so ordering by the raw values alone
    /// could put B before A.
    /// </summary>
    [Theory]
    [InlineData(0, 1.3, 36, 0.7)]
    [InlineData(1, 0.5, 13, 0.3)]
    [InlineData(0, 0.3, 6, 0.2)]
    [InlineData(3, 1.25, 48, 0.5)]
    public void CallsWithTheSameDueTimeRunInSchedulingOrderWhateverTheRounding(int firstFrame, double firstDelay, int secondFrame, double secondDelay)
    {
        using var t = new TestHost();
        var c = MakeCaller(t);
        t.Step(firstFrame);
        c.Invoke(nameof(Caller.A), firstDelay);
        t.Step(secondFrame - firstFrame);
        c.Invoke(nameof(Caller.B), secondDelay);

        t.Step(120);

        var due = (int)Math.Round((firstFrame / 60.0 + firstDelay) * 60);
        Assert.Equal([$"A@{due}", $"B@{due}"], c.Calls);
    }

    /// <summary>
    /// The delays are shorter than a step, so a repeat is due by the next step at the latest.
    /// Running it within the current one would never end for a delay of 0, because Repeat queues
    /// itself again whenever it runs.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.001)]
    [InlineData(0.01)]
    public void ACallScheduledWhileCallsRunWaitsForALaterStep(double delay)
    {
        using var t = new TestHost();
        var c = MakeCaller(t);
        c.RepeatDelay = delay;
        c.Invoke(nameof(Caller.Repeat), 0);

        t.Step(4);

        Assert.Equal(["Repeat@1", "Repeat@2", "Repeat@3", "Repeat@4"], c.Calls);
    }

    /// <summary>
    /// Update runs before the due calls within a step, so what it queues with a delay of 0 is still
    /// picked up in frame 1. Swapping the two phases would give A@2.
    /// </summary>
    [Fact]
    public void ACallScheduledByAFrameHookWithNoDelayRunsInTheSameStep()
    {
        using var t = new TestHost();
        var c = MakeCaller(t);
        c.InvokeInUpdate = nameof(Caller.A);

        t.Step();

        Assert.Equal(["A@1"], c.Calls);
    }

    [Fact]
    public void SeveralPendingCallsOfOneNameAllRunAndCancelTogether()
    {
        using var t = new TestHost();
        var c = MakeCaller(t);
        c.Invoke(nameof(Caller.A), 0.1);
        c.Invoke(nameof(Caller.A), 0.2);
        c.Invoke(nameof(Caller.A), 0.3);
        c.Invoke(nameof(Caller.B), 0.3);
        Assert.Equal(4, t.Scene.Scheduler.Count);

        t.Step(6);
        Assert.Equal(["A@6"], c.Calls);
        Assert.True(c.IsInvoking(nameof(Caller.A)));

        c.CancelInvoke(nameof(Caller.A));
        Assert.False(c.IsInvoking(nameof(Caller.A)));
        Assert.True(c.IsInvoking(nameof(Caller.B)));
        t.Step(30);
        Assert.Equal(["A@6", "B@18"], c.Calls);
        Assert.False(c.IsInvoking(nameof(Caller.B)));
    }

    [Fact]
    public void CancelAllDropsOnlyThatComponentsCalls()
    {
        using var t = new TestHost();
        var mine = MakeCaller(t, "Mine");
        var other = MakeCaller(t, "Other");
        mine.Invoke(nameof(Caller.A), 0.1);
        mine.Invoke(nameof(Caller.B), 0.1);
        other.Invoke(nameof(Caller.A), 0.1);

        mine.CancelInvoke();
        t.Step(10);

        Assert.Empty(mine.Calls);
        Assert.Equal(["A@6"], other.Calls);
    }

    /// <summary>
    /// Both calls are due in step 6 and CancelB was queued first, so B is cancelled while the
    /// scheduler is already working through that step. It has to notice a cancellation made during
    /// its own run.
    /// </summary>
    [Fact]
    public void ACallCancelledByAnEarlierCallOfTheSameStepDoesNotRun()
    {
        using var t = new TestHost();
        var c = MakeCaller(t);
        c.Invoke(nameof(Caller.CancelB), 0.1);
        c.Invoke(nameof(Caller.B), 0.1);

        t.Step(10);

        Assert.Equal(["CancelB@6"], c.Calls);
    }

    [Fact]
    public void CallsKeepFiringWhileTheirObjectIsInactive()
    {
        using var t = new TestHost();
        var c = MakeCaller(t);
        c.Invoke(nameof(Caller.A), 0.1);
        c.GameObject.SetActive(false);

        t.Step(6);

        Assert.Equal(["A@6"], c.Calls);
    }

    /// <summary>
    /// Names are checked inside Invoke: the warnings exist and nothing is queued before any step
    /// has run. The repeated Missing adds no second warning, and WithArgument is refused because it
    /// takes a parameter, hence two warnings for three calls.
    /// </summary>
    [Fact]
    public void AnUnknownNameGivesOneWarningAndNoCall()
    {
        using var t = new TestHost();
        var c = MakeCaller(t);

        c.Invoke("Missing", 0.1);
        c.Invoke("Missing", 0.2);
        c.Invoke(nameof(Caller.WithArgument), 0.1);

        Assert.False(c.IsInvoking("Missing"));
        Assert.Equal(0, t.Scene.Scheduler.Count);
        var warnings = t.Scene.Log.Messages(LogLevel.Warning).ToList();
        Assert.Equal(2, warnings.Count);
        Assert.Contains("Missing", warnings[0]);
        Assert.Contains(nameof(Caller.WithArgument), warnings[1]);
        t.Step(20);
        Assert.Empty(c.Calls);
    }

    /// <summary>
    /// Throw sits between A and B in the same step, so B@6 shows that the run goes on after a
    /// logged exception.
    /// </summary>
    [Fact]
    public void ACallThatThrowsIsLoggedAndTheOthersStillRun()
    {
        using var t = new TestHost(rethrowExceptions: false);
        var c = MakeCaller(t);
        c.Invoke(nameof(Caller.A), 0.1);
        c.Invoke(nameof(Caller.Throw), 0.1);
        c.Invoke(nameof(Caller.B), 0.1);

        t.Step(6);

        Assert.Equal(["A@6", "Throw@6", "B@6"], c.Calls);
        var error = Assert.Single(t.Scene.Log.Messages(LogLevel.Error));
        Assert.Contains("Caller.Throw", error);
        Assert.Contains("thrown on purpose", error);
        Assert.Equal(0, t.Scene.Scheduler.Count);
    }

    [Fact]
    public void WithRethrowACallsExceptionLeavesTheStepAsItself()
    {
        using var t = new TestHost(rethrowExceptions: true);
        var c = MakeCaller(t);
        c.Invoke(nameof(Caller.Throw), 0);

        // Assert.Throws wants the exact type, so a wrapper such as TargetInvocationException
        // around the exception would fail here.
        var ex = Assert.Throws<InvalidOperationException>(() => t.Step());
        Assert.Equal("thrown on purpose", ex.Message);
    }

    [Fact]
    public void AStepWithNothingDueAllocatesNothing()
    {
        using var t = new TestHost();
        var c = MakeCaller(t);
        for (var i = 0; i < 20; i++)
        {
            c.Invoke(nameof(Caller.A), 100 + i);
        }
        c.Invoke(nameof(Caller.B), 0);
        c.CancelInvoke(nameof(Caller.B));
        var scheduler = t.Scene.Scheduler;
        // Two runs before the measurement keep first-use allocations out of it. The twenty calls
        // due at 100 s or later stay pending, so the measured runs have a queue to look at.
        scheduler.RunDue();
        scheduler.RunDue();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            scheduler.RunDue();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(20, scheduler.Count);
    }

    private sealed class Caller : Component
    {
        public List<string> Calls = new();

        public double RepeatDelay;

        public string? InvokeInUpdate;

        private void Record(string what) => Calls.Add($"{what}@{Scene.Clock.Frame}");

        public void A() => Record(nameof(A));

        public void B() => Record(nameof(B));

        public void C() => Record(nameof(C));

        public void CancelB()
        {
            Record(nameof(CancelB));
            CancelInvoke(nameof(B));
        }

        public void Repeat()
        {
            Record(nameof(Repeat));
            Invoke(nameof(Repeat), RepeatDelay);
        }

        public void Throw()
        {
            Record(nameof(Throw));
            throw new InvalidOperationException("thrown on purpose");
        }

        public void WithArgument(int value) => Record(nameof(WithArgument) + value);

        protected internal override void Update()
        {
            if (InvokeInUpdate is not null)
            {
                Invoke(InvokeInUpdate, 0);
                // Cleared after use so that later frames do not queue the call again.
                InvokeInUpdate = null;
            }
        }
    }
}
