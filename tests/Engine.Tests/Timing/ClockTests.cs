/*
 * Checks that scene time is the frame count divided by 60, and that the headless host's stepping
 * helpers agree with it. The tests advance a host with Tick, Step, StepSeconds or RunUntil, then
 * compare clock values or frame counts. Others cover replaceable time sources, the current scene,
 * and who removes a data directory.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Tests.Core;
using Engine.Timing;

namespace Engine.Tests.Timing;

public class ClockTests
{
    [Fact]
    public void TimeIsTheStepCountOverSixtyWithoutDrift()
    {
        using var t = new TestHost();
        var clock = t.Scene.Clock;
        Assert.Equal(0, clock.Frame);
        Assert.Equal(0.0, clock.Time);
        Assert.Equal(1.0 / 60, clock.DeltaTime);

        for (var frame = 1; frame <= 100_000; frame++)
        {
            t.Scene.Tick();
            // Compared without a tolerance: a clock that added 1/60 at every step would gather
            // rounding error, while one division per reading gives exactly this double.
            if (clock.Time != frame / 60.0)
            {
                Assert.Fail($"at frame {frame} time is {clock.Time:R}, not {frame / 60.0:R}");
            }
        }

        Assert.Equal(100_000, clock.Frame);
        Assert.Equal(100_000 / 60.0, clock.Time);
    }

    [Theory]
    [InlineData(60, 1.0)]
    [InlineData(30, 0.5)]
    [InlineData(90, 1.5)]
    [InlineData(3600, 60.0)]
    public void WholeAndHalfSecondsAreExact(int frames, double seconds)
    {
        using var t = new TestHost();

        t.Step(frames);

        Assert.Equal(seconds, t.Scene.Clock.Time);
        Assert.Equal(seconds, t.Scene.Clock.UnscaledTime);
    }

    [Fact]
    public void UnscaledTimeAndTheWallClockCanBeGiven()
    {
        using var t = new TestHost();
        var clock = t.Scene.Clock;
        var real = 12.5;
        clock.SetUnscaledSource(() => real);
        clock.NowSource = () => new DateTime(2030, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        t.Step(10);

        // The given source stands still over the ten steps while scene time moves on to 10/60.
        Assert.Equal(12.5, clock.UnscaledTime);
        Assert.Equal(10 / 60.0, clock.Time);
        Assert.Equal(new DateTime(2030, 1, 2, 3, 4, 5, DateTimeKind.Utc), clock.Now);
        // Null puts unscaled time back on the scene's own time.
        clock.SetUnscaledSource(null);
        Assert.Equal(clock.Time, clock.UnscaledTime);
    }

    /// <summary>
    /// At 60 steps a second, 0.1 s is 6 steps and 0.02 s is 1.2, which goes to 1; rounding up would
    /// give 2.
    /// </summary>
    [Theory]
    [InlineData(1.0, 60)]
    [InlineData(0.5, 30)]
    [InlineData(0.1, 6)]
    [InlineData(0.02, 1)]
    [InlineData(0.0, 0)]
    public void StepSecondsRunsTheNearestWholeNumberOfSteps(double seconds, int frames)
    {
        using var t = new TestHost();

        t.Host.StepSeconds(seconds);

        Assert.Equal(frames, t.Frame);
    }

    [Fact]
    public void RunUntilCountsTheStepsTakenAndFailsWithADump()
    {
        using var t = new TestHost();
        var marker = new GameObject("Marker", null, t.Scene);
        marker.AddComponent<Probe>();

        // The condition is tested before the first step, so one that already holds costs no step.
        Assert.Equal(0, t.Host.RunUntil(() => true));
        Assert.Equal(5, t.Host.RunUntil(() => t.Frame >= 5));

        var ex = Assert.Throws<TimeoutException>(() => t.Host.RunUntil(() => false, maxFrames: 10, what: "the door opens"));
        Assert.Contains("the door opens", ex.Message);
        Assert.Contains("Marker", ex.Message);
        // The limit counts from the call: 5 steps from before and 10 more end at frame 15.
        Assert.Contains("frame 15", ex.Message);
        Assert.Equal(15, t.Frame);
    }

    [Fact]
    public void EachHostHasItsOwnSceneAndClock()
    {
        using var a = new TestHost();
        using var b = new TestHost();
        a.Step(3);
        b.Step();

        Assert.NotSame(a.Scene, b.Scene);
        Assert.Equal(3, a.Frame);
        Assert.Equal(1, b.Frame);
        // Stepping a host makes its scene the current one, so Current moves from b to a with the
        // next step.
        Assert.Same(b.Scene, Scene.Current);
        a.Step();
        Assert.Same(a.Scene, Scene.Current);
    }

    [Fact]
    public void TheHostRemovesOnlyTheDataDirectoryItMade()
    {
        var own = new HeadlessHost();
        var ownRoot = own.Scene.Services.Data.Root;
        Assert.True(Directory.Exists(ownRoot));
        own.Dispose();
        Assert.False(Directory.Exists(ownRoot));

        var given = Path.Combine(Path.GetTempPath(), "host-given-" + Guid.NewGuid().ToString("N"));
        try
        {
            // This host is given its services and directory, so the file must outlive it, and the
            // test does the deleting.
            using (var host = new HeadlessHost(EngineServices.CreateHeadless(new Log(), given)))
            {
                File.WriteAllText(Path.Combine(host.Scene.Services.Data.Root, "save.txt"), "kept");
            }
            Assert.Equal("kept", File.ReadAllText(Path.Combine(given, "save.txt")));
        }
        finally
        {
            Directory.Delete(given, recursive: true);
        }
    }
}
