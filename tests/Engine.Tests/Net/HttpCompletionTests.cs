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

        Assert.True(SpinWait.SpinUntil(() => Http.QueuedCompletions == 1, TimeSpan.FromSeconds(15)));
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
        Host.Step();
        Assert.Single(calls);
    }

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
        while (fetcher.Result is null)
        {
            Assert.True(DateTime.UtcNow < deadline);
            Host.Step();
            Thread.Sleep(2);
        }

        Assert.Equal("payload", fetcher.Result);
    }

    [Fact]
    public void While_unreachable_http_fails_at_once_without_contacting_the_server_but_files_still_read()
    {
        using var server = new TestHttpServer(_ => ServerResponse.Text(200, "OK", "ok"));
        var path = Path.Combine(Path.GetTempPath(), "offline-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(path, "local");
        try
        {
            Http.Reachability.IsReachable = false;
            var request = Http.Get(server.Url());
            var file = Http.Get(path);

            Assert.False(request.IsDone);
            Host.Step();
            Assert.True(request.IsNetworkError);
            Assert.Contains("unreachable", request.Error, StringComparison.Ordinal);
            StepUntilDone(file);
            Assert.Equal("local", file.Text);
            Assert.Empty(server.Received);

            Http.Reachability.IsReachable = true;
            var again = Http.Get(server.Url());
            StepUntilDone(again);
            Assert.Equal("ok", again.Text);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void An_aborted_request_ends_as_a_network_error()
    {
        using var server = new TestHttpServer(_ => null);
        var request = Http.Get(server.Url());
        Assert.True(SpinWait.SpinUntil(() => !server.Received.IsEmpty, TimeSpan.FromSeconds(15)));

        request.Abort();
        StepUntilDone(request);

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

        Assert.True(request.IsDone);
        Assert.True(request.IsNetworkError);
        Assert.False(handled);
        Assert.Equal(0, Http.InFlightCount);
        Assert.Throws<ObjectDisposedException>(() => Http.Get(server.Url()));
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
        Assert.Throws<ArgumentOutOfRangeException>(() => Http.Get("http://127.0.0.1/", timeout: TimeSpan.FromMilliseconds(milliseconds)));
        Assert.Throws<ArgumentOutOfRangeException>(() => Http.DefaultTimeout = TimeSpan.FromMilliseconds(milliseconds));
        Assert.Throws<ArgumentOutOfRangeException>(() => Http.Get("http://127.0.0.1/", timeout: Timeout.InfiniteTimeSpan));
        Assert.Equal(0, Http.InFlightCount);
    }

    [Fact]
    public void The_default_time_out_applies_to_requests_made_without_one()
    {
        Http.DefaultTimeout = TimeSpan.FromSeconds(5);

        Assert.Equal(TimeSpan.FromSeconds(5), Http.Get($"http://127.0.0.1:{TestHttpServer.FreePort()}/").Timeout);
        Assert.Equal(TimeSpan.FromSeconds(1), Http.Get($"http://127.0.0.1:{TestHttpServer.FreePort()}/", timeout: TimeSpan.FromSeconds(1)).Timeout);
    }

    [Theory]
    [InlineData("Bad Name", "v")]
    [InlineData("", "v")]
    [InlineData("X-Injected", "a\r\nEvil: 1")]
    public void Malformed_headers_are_refused_before_sending(string name, string value)
    {
        Assert.Throws<ArgumentException>(() => Http.Get("http://127.0.0.1/", [(name, value)]));
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_next_handler_still_runs()
    {
        var request = Http.Get($"http://127.0.0.1:{TestHttpServer.FreePort()}/");
        var second = false;
        request.OnComplete += _ => throw new InvalidOperationException("handler boom");
        request.OnComplete += _ => second = true;

        StepUntilDone(request);

        Assert.True(second);
        Assert.True(Host.Scene.Log.Contains("handler boom", LogLevel.Error));
    }
}
