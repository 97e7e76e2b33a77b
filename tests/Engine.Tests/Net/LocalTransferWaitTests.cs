/*
 * Checks that a step of the headless host waits, up to LocalTransferWait, for loopback and file
 * transfers, and does not wait for other hosts. The tests call Host.Step themselves instead of
 * StepUntilDone, since the number of steps and the time they take are what is measured.
 * PendingLocalTransfers shows what the host still counts as local and unfinished.
 */
using System.Diagnostics;

namespace Engine.Tests.Net;

/// <summary>The headless host's wait for transfers that never leave the machine, and what it does not wait for.</summary>
public sealed class LocalTransferWaitTests : HttpTestBase
{
    [Fact]
    public void A_step_delivers_a_slow_loopback_answer_and_a_file_in_the_same_step_they_were_asked_for()
    {
        using var server = new TestHttpServer(_ =>
        {
            Thread.Sleep(300);
            return ServerResponse.Text(200, "OK", "late but local");
        });
        var file = Path.Combine(Host.Scene.Services.Data.Root, "local.txt");
        File.WriteAllText(file, "from disk");
        // The bound must be well above the server's 300 ms, or the single step below would go on
        // without the answer.
        Host.LocalTransferWait = TimeSpan.FromSeconds(10);

        var fromServer = Http.Get(server.Url());
        var fromFile = Http.Get(new Uri(file).AbsoluteUri);
        Host.Step();

        Assert.True(fromServer.IsDone);
        Assert.Equal("late but local", fromServer.Text);
        Assert.True(fromFile.IsDone);
        Assert.Equal("from disk", fromFile.Text);
        Assert.Equal(0, Http.PendingLocalTransfers);
    }

    [Fact]
    public void A_local_answer_that_takes_longer_than_the_bound_lets_the_step_go_on_with_a_warning()
    {
        using var server = new TestHttpServer(_ => null); // never answers
        Host.LocalTransferWait = TimeSpan.FromMilliseconds(150);
        var request = Http.Get(server.Url(), timeout: TimeSpan.FromSeconds(20));

        var clock = Stopwatch.StartNew();
        Host.Step();

        // The lower end is 10 ms under the bound to allow for timer rounding; the upper end shows
        // the step did not last until the request's 20 s time-out.
        Assert.InRange(clock.Elapsed, TimeSpan.FromMilliseconds(140), TimeSpan.FromSeconds(5));
        Assert.False(request.IsDone);
        Assert.Equal(1, Http.PendingLocalTransfers);
        Assert.True(Host.Scene.Log.Contains("local transfer(s) still running"));
    }

    [Fact]
    public void Transfers_to_other_hosts_are_not_waited_for_so_their_time_outs_keep_real_time()
    {
        // A documentation address (TEST-NET-1): no answer comes, quickly or at all.
        Host.LocalTransferWait = TimeSpan.FromSeconds(10);
        var request = Http.Get("http://192.0.2.1:81/", timeout: TimeSpan.FromSeconds(30));

        var clock = Stopwatch.StartNew();
        // If the host waited here, a single step could take the full 10 s, which the 5 s check
        // would catch.
        Host.Step(3);

        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"the steps waited {clock.Elapsed}");
        Assert.Equal(0, Http.PendingLocalTransfers);
        // Ends the transfer now, as its own time-out is 30 s away.
        request.Abort();
    }
}
