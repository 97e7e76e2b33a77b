/*
 * Pins down when a request counts as complete and what its outcome changes. Transfers run in the
 * background and queue their completions; a host step then marks the request done and runs its
 * handlers on the main thread. Most tests start a local TestHttpServer, whose handler returns null
 * to stay silent, or aim at a free port to be refused, and then wait with StepUntilDone. The rest
 * cover the shared reachability switch, abort, disposal, and arguments that Get refuses before
 * sending.
 */
using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Net;

namespace Engine.Tests.Net;

/// <summary>When and where requests complete: steps, routines, reachability, abort, shutdown, argument checks.</summary>
public sealed class HttpCompletionTests : HttpTestBase
{
    [Fact]
    public void Completion_arrives_only_when_the_scene_steps_on_the_main_thread()
    {
        using var server = new TestHttpServer(_ => ServerResponse.Text(200, "OK", "done"));
        var mainThread = Environment.CurrentManagedThreadId;
        var calls = new List<(int Thread, bool IsDone)>();

        var request = Http.Get(server.Url());
        request.OnComplete += r => calls.Add((Environment.CurrentManagedThreadId, r.IsDone));

        // Waits for the transfer to end without stepping. Using StepUntilDone here would complete
        // the request and hide what is being tested.
        Assert.True(SpinWait.SpinUntil(() => Http.QueuedCompletions == 1, TimeSpan.FromSeconds(15)));
        // Leaves time for a completion delivered too early, from another thread, to show up.
        Thread.Sleep(20);
        Assert.False(request.IsDone); // the transfer ended, but nothing changes until a step
        Assert.Empty(calls);
        Assert.Equal("", request.Text);

        Host.Step();

        Assert.True(request.IsDone);
        Assert.Equal("done", request.Text); // read before completion too, still filled in after
        Assert.Equal([(mainThread, true)], calls);
        var late = 0;
        request.OnComplete += _ => late++; // added afterwards: runs at once
        Assert.Equal(1, late);
        // Another step must not call the first handler a second time.
        Host.Step();
        Assert.Single(calls);
    }

    /// <summary>
    /// A component whose routine yields the request and copies its text once it is resumed.
    /// </summary>
    private sealed class Fetcher : Component
    {
        public string? Result { get; private set; }

        public long? FrameDone { get; private set; }

        public IEnumerator Fetch(HttpService http, string url)
        {
            var request = http.Get(url);
            yield return request;
            Result = request.Text;
            FrameDone = Scene.Clock.Frame;
        }
    }

    [Fact]
    public void A_routine_waits_on_a_request_by_yielding_it()
    {
        using var server = new TestHttpServer(_ => ServerResponse.Text(200, "OK", "payload"));
        Fetcher fetcher = null!;
        Host.Scene.Load(() => fetcher = new GameObject("fetcher").AddComponent<Fetcher>());

        fetcher.StartRoutine(fetcher.Fetch(Http, server.Url()));
        var deadline = DateTime.UtcNow.AddSeconds(15);
        // The routine moves only when the host steps, so the loop keeps stepping, with short
        // sleeps for the transfer and a deadline that turns a hang into a failure.
        while (fetcher.Result is null)
        {
            Assert.True(DateTime.UtcNow < deadline);
            Host.Step();
            Thread.Sleep(2);
        }

        Assert.Equal("payload", fetcher.Result);
    }

    /// <summary>
    /// The ways a request can end, as far as they matter to reachability.
    /// </summary>
    public enum Answer
    {
        Refused,   // nothing listens on the port
        TimedOut,  // the server never answers
        Ok,        // 200
        NotFound,  // 404: a server answered all the same
        File,      // a local file read says nothing about the network
        Aborted,   // neither does a request the game gave up on
    }

    [Theory]
    [InlineData(Answer.Refused, true, false)]
    [InlineData(Answer.TimedOut, true, false)]
    [InlineData(Answer.Ok, false, true)]
    [InlineData(Answer.NotFound, false, true)]
    [InlineData(Answer.File, false, false)]
    [InlineData(Answer.File, true, true)]
    [InlineData(Answer.Aborted, true, true)]
    [InlineData(Answer.Aborted, false, false)]
    public void Request_results_drive_the_one_reachability_switch(Answer answer, bool reachableBefore, bool reachableAfter)
    {
        // Null leaves the request unanswered, which the time-out and abort cases need.
        using var server = new TestHttpServer(r => r.Target == "/silent" ? null
            : r.Target == "/missing" ? ServerResponse.Text(404, "Not Found", "no") : ServerResponse.Text(200, "OK", "ok"));
        var path = Path.Combine(Path.GetTempPath(), "reach-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(path, "local");
        try
        {
            Assert.True(new Reachability().IsReachable); // a device starts online
            // Set before the request is sent. Cases that should flip the switch start from the
            // opposite value, while File and Aborted run with both values to show that they leave
            // it alone.
            Http.Reachability.IsReachable = reachableBefore;
            var request = answer switch
            {
                Answer.Refused => Http.Get($"http://127.0.0.1:{TestHttpServer.FreePort()}/"),
                Answer.TimedOut => Http.Get(server.Url("/silent"), timeout: TimeSpan.FromMilliseconds(200)),
                Answer.Aborted => Http.Get(server.Url("/silent")),
                Answer.NotFound => Http.Get(server.Url("/missing")),
                Answer.File => Http.Get(path),
                _ => Http.Get(server.Url()),
            };
            // Aborted before any step, so the request cannot have completed yet.
            if (answer == Answer.Aborted)
            {
                request.Abort();
            }
            StepUntilDone(request);

            Assert.Equal(reachableAfter, Http.Reachability.IsReachable);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Requests_are_still_sent_while_unreachable_so_a_network_that_came_back_is_seen()
    {
        using var server = new TestHttpServer(_ => ServerResponse.Text(200, "OK", "ok"));
        // Nothing listens on the free port, so the connection is refused and the switch goes to
        // unreachable.
        var refused = Http.Get($"http://127.0.0.1:{TestHttpServer.FreePort()}/");
        StepUntilDone(refused);
        Assert.False(Http.Reachability.IsReachable);
        Assert.Contains("Cannot connect", refused.Error, StringComparison.Ordinal);

        var again = Http.Get(server.Url());
        StepUntilDone(again);
        Assert.Equal("ok", again.Text);
        // The request really reached the server; it was not failed early because of the switch.
        Assert.Single(server.Received);
        Assert.True(Http.Reachability.IsReachable);
    }

    [Fact]
    public void A_slow_request_that_times_out_after_a_later_one_got_an_answer_leaves_the_network_reachable()
    {
        using var server = new TestHttpServer(r => r.Target == "/silent" ? null : ServerResponse.Text(200, "OK", "ok"));
        // Sent first but finished last. Its time-out says less about the network than the answer
        // to the later request, so it must not turn the switch off.
        var slow = Http.Get(server.Url("/silent"), timeout: TimeSpan.FromMilliseconds(400));
        var quick = Http.Get(server.Url());
        StepUntilDone(quick);
        Assert.True(Http.Reachability.IsReachable);
        StepUntilDone(slow);
        Assert.Contains("timed out", slow.Error, StringComparison.Ordinal);
        Assert.True(Http.Reachability.IsReachable);

        var late = Http.Get(server.Url("/silent"), timeout: TimeSpan.FromMilliseconds(200)); // sent last: it decides
        StepUntilDone(late);
        // No later request has been answered this time, so the time-out counts.
        Assert.False(Http.Reachability.IsReachable);
    }

    [Fact]
    public void An_aborted_request_ends_as_a_network_error()
    {
        using var server = new TestHttpServer(_ => null);
        var request = Http.Get(server.Url());
        // Makes sure that the request is in flight, so the abort interrupts a real transfer.
        Assert.True(SpinWait.SpinUntil(() => !server.Received.IsEmpty, TimeSpan.FromSeconds(15)));

        request.Abort();
        StepUntilDone(request);

        // An abort is reported as a network error, with its own text in Error to tell it apart.
        Assert.True(request.IsNetworkError);
        Assert.Equal("Request aborted.", request.Error);
    }

    [Fact]
    public void Disposing_cancels_requests_in_flight_without_running_their_handlers()
    {
        using var server = new TestHttpServer(_ => null);
        var request = Http.Get(server.Url());
        var handled = false;
        request.OnComplete += _ => handled = true;
        Assert.True(SpinWait.SpinUntil(() => !server.Received.IsEmpty, TimeSpan.FromSeconds(15)));

        Http.Dispose();

        // Dispose finishes open requests itself, without a step, so code that polls IsDone does
        // not wait forever.
        Assert.True(request.IsDone);
        Assert.True(request.IsNetworkError);
        Assert.False(handled);
        Assert.Equal(0, Http.InFlightCount);
        Assert.Throws<ObjectDisposedException>(() => Http.Get(server.Url()));
        // A step after disposal must not deliver the skipped handler late.
        Host.Step();
        Assert.False(handled);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(-5000)]
    public void A_time_out_must_be_positive_and_finite(int milliseconds)
    {
        Assert.Equal(TimeSpan.FromSeconds(30), Http.DefaultTimeout);
        // Checked inside Get, before anything is sent; the in-flight count of 0 at the end
        // confirms it. Timeout.InfiniteTimeSpan is -1 ms, so the infinite value is refused along
        // with the other negative ones.
        Assert.Throws<ArgumentOutOfRangeException>(() => Http.Get("http://127.0.0.1/", timeout: TimeSpan.FromMilliseconds(milliseconds)));
        Assert.Throws<ArgumentOutOfRangeException>(() => Http.DefaultTimeout = TimeSpan.FromMilliseconds(milliseconds));
        Assert.Throws<ArgumentOutOfRangeException>(() => Http.Get("http://127.0.0.1/", timeout: Timeout.InfiniteTimeSpan));
        Assert.Equal(0, Http.InFlightCount);
    }

    [Fact]
    public void The_default_time_out_applies_to_requests_made_without_one()
    {
        Http.DefaultTimeout = TimeSpan.FromSeconds(5);

        // Timeout can be read as soon as Get returns, so these requests need not finish. An
        // explicit value wins over the default.
        Assert.Equal(TimeSpan.FromSeconds(5), Http.Get($"http://127.0.0.1:{TestHttpServer.FreePort()}/").Timeout);
        Assert.Equal(TimeSpan.FromSeconds(1), Http.Get($"http://127.0.0.1:{TestHttpServer.FreePort()}/", timeout: TimeSpan.FromSeconds(1)).Timeout);
    }

    [Theory]
    [InlineData("Bad Name", "v")]
    [InlineData("", "v")]
    [InlineData("X-Injected", "a\r\nEvil: 1")]
    public void Malformed_headers_are_refused_before_sending(string name, string value)
    {
        // The cases are a space in the name, an empty name, and a line break in the value, which
        // would otherwise begin a second header line. Get throws at once and returns no failed
        // request.
        Assert.Throws<ArgumentException>(() => Http.Get("http://127.0.0.1/", [(name, value)]));
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_next_handler_still_runs()
    {
        // A refused connection is enough here, since handlers run after failures too.
        var request = Http.Get($"http://127.0.0.1:{TestHttpServer.FreePort()}/");
        var second = false;
        // Added first, so the second handler runs only if the exception is caught around each
        // handler and not around the whole list.
        request.OnComplete += _ => throw new InvalidOperationException("handler boom");
        request.OnComplete += _ => second = true;

        StepUntilDone(request);

        Assert.True(second);
        Assert.True(Host.Scene.Log.Contains("handler boom", LogLevel.Error));
    }
}
