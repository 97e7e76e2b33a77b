using System.Collections;
using System.Text;
using Engine.Capture;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Net;

namespace Engine.Tests.Net;

public sealed class HttpServiceTests : IDisposable
{
    private readonly HeadlessHost _host = new(rethrowExceptions: false);

    private HttpService Http => _host.Scene.Services.Http;

    public void Dispose() => _host.Dispose();

    /// <summary>Steps the scene until the request is done, giving the worker real time in between (at most 15 s).</summary>
    private void StepUntilDone(HttpRequest request)
    {
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (!request.IsDone)
        {
            Assert.True(DateTime.UtcNow < deadline, $"{request} did not complete");
            _host.Step();
            Thread.Sleep(2);
        }
    }

    [Fact]
    public void A_200_gives_the_body_status_and_headers()
    {
        using var server = new TestHttpServer(_ => new ServerResponse(200, "OK", Encoding.UTF8.GetBytes("héllo ✓"), ("X-Answer", "42")));

        var request = Http.Get(server.Url("/hello?x=1"));
        StepUntilDone(request);

        Assert.Null(request.Error);
        Assert.Equal(HttpResult.Success, request.Result);
        Assert.Equal(200, request.StatusCode);
        Assert.False(request.IsNetworkError);
        Assert.False(request.IsHttpError);
        Assert.Equal("héllo ✓", request.Text);
        Assert.Equal(Encoding.UTF8.GetBytes("héllo ✓"), request.Bytes);
        Assert.Equal("42", request.ResponseHeaders["x-answer"]);
        var received = Assert.Single(server.Received);
        Assert.Equal(("GET", "/hello?x=1"), (received.Method, received.Target));
    }

    [Theory]
    [InlineData(404, "Not Found", "no such page")]
    [InlineData(404, "Not Found", null)]
    [InlineData(500, "Internal Server Error", "{\"error\":\"boom\"}")]
    [InlineData(500, "Internal Server Error", null)]
    [InlineData(418, "", "teapot")]
    public void An_error_status_is_an_http_error_with_the_status_line_and_keeps_the_body(int status, string reason, string? body)
    {
        using var server = new TestHttpServer(_ => ServerResponse.Text(status, reason, body));

        var request = Http.Get(server.Url());
        StepUntilDone(request);

        Assert.True(request.IsHttpError);
        Assert.False(request.IsNetworkError);
        Assert.Equal(status, request.StatusCode);
        Assert.Equal(reason.Length > 0 ? $"HTTP/1.1 {status} {reason}" : $"HTTP/1.1 {status}", request.Error);
        Assert.Equal(body ?? "", request.Text);
    }

    [Fact]
    public void A_server_that_never_answers_times_out_as_a_network_error()
    {
        using var server = new TestHttpServer(_ => null);

        var request = Http.Get(server.Url(), timeout: TimeSpan.FromMilliseconds(300));
        StepUntilDone(request);

        Assert.True(request.IsNetworkError);
        Assert.False(request.IsHttpError);
        Assert.Equal(0, request.StatusCode);
        Assert.Contains("timed out after 0.3 s", request.Error, StringComparison.Ordinal);
        Assert.Single(server.Received); // the request went out; only the answer was missing
    }

    [Fact]
    public void A_refused_connection_is_a_network_error_with_status_0()
    {
        var request = Http.Get($"http://127.0.0.1:{TestHttpServer.FreePort()}/");
        StepUntilDone(request);

        Assert.True(request.IsNetworkError);
        Assert.Equal(0, request.StatusCode);
        Assert.StartsWith("Cannot connect to destination host", request.Error, StringComparison.Ordinal);
        Assert.DoesNotContain("HTTP/", request.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void Headers_are_sent_in_the_order_given()
    {
        using var server = new TestHttpServer(_ => ServerResponse.Text(200, "OK", "ok"));
        (string, string)[] headers = [("X-Zeta", "1"), ("Authorization", "Bearer secret-token"), ("Accept", "application/json"), ("X-Alpha", "2")];

        StepUntilDone(Http.Get(server.Url(), headers));

        var received = Assert.Single(server.Received);
        var names = received.Headers.Select(h => h.Name).ToList();
        var positions = headers.Select(h => names.FindIndex(n => n.Equals(h.Item1, StringComparison.OrdinalIgnoreCase))).ToList();
        Assert.DoesNotContain(-1, positions);
        Assert.Equal(positions.Order(), positions);
        Assert.Equal("Bearer secret-token", received.Header("Authorization"));
    }

    [Theory]
    [InlineData("POST")]
    [InlineData("PUT")]
    public void A_body_is_sent_as_utf8_json_unless_a_content_type_is_given(string method)
    {
        using var server = new TestHttpServer(r => ServerResponse.Text(201, "Created", "echo:" + r.BodyText));
        const string body = "{\"name\":\"名前\"}";

        var plain = method == "POST" ? Http.Post(server.Url("/items"), body) : Http.Put(server.Url("/items"), body);
        StepUntilDone(plain);
        var typed = Http.Send(method, server.Url("/items"), "a=1", [("Content-Type", "application/x-www-form-urlencoded"), ("X-After", "y")]);
        StepUntilDone(typed);

        var received = server.Received.ToArray();
        Assert.Equal(method, received[0].Method);
        Assert.Equal(Encoding.UTF8.GetBytes(body), received[0].Body);
        Assert.Equal("application/json; charset=utf-8", received[0].Header("Content-Type"));
        Assert.Equal("echo:" + body, plain.Text);
        Assert.Equal(201, plain.StatusCode);
        Assert.Equal("application/x-www-form-urlencoded", received[1].Header("Content-Type"));
        Assert.Equal("a=1", received[1].BodyText);
        Assert.Equal("y", received[1].Header("X-After"));
    }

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

        _host.Step();

        Assert.True(request.IsDone);
        Assert.Equal([(mainThread, true)], calls);
        var late = 0;
        request.OnComplete += _ => late++; // added afterwards: runs at once
        Assert.Equal(1, late);
        _host.Step();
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
        _host.Scene.Load(() => fetcher = new GameObject("fetcher").AddComponent<Fetcher>());

        fetcher.StartRoutine(fetcher.Fetch(Http, server.Url()));
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (fetcher.Result is null)
        {
            Assert.True(DateTime.UtcNow < deadline);
            _host.Step();
            Thread.Sleep(2);
        }

        Assert.Equal("payload", fetcher.Result);
    }

    [Fact]
    public void File_urls_and_plain_paths_are_read_from_disk()
    {
        var path = Path.Combine(Path.GetTempPath(), "http-file-" + Guid.NewGuid().ToString("N") + ".html");
        File.WriteAllText(path, "<p>built-in</p>");
        try
        {
            var byUrl = Http.Get(new Uri(path).AbsoluteUri);
            var byPath = Http.Get(path);
            var missing = Http.Get(path + ".missing");
            var posted = Http.Post(path, "x");
            foreach (var r in new[] { byUrl, byPath, missing, posted })
            {
                StepUntilDone(r);
            }

            Assert.StartsWith("file://", byUrl.Url, StringComparison.Ordinal);
            Assert.Equal(("<p>built-in</p>", 200), (byUrl.Text, byUrl.StatusCode));
            Assert.Equal("<p>built-in</p>", byPath.Text);
            Assert.True(missing.IsNetworkError);
            Assert.Contains("not found", missing.Error, StringComparison.Ordinal);
            Assert.True(posted.IsNetworkError);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Picture_downloads_decode_png_and_give_jpeg_its_size_without_a_decoder()
    {
        var rgba = new byte[] { 255, 0, 0, 255, 0, 255, 0, 128 };
        using var server = new TestHttpServer(r => r.Target switch
        {
            "/a.png" => new ServerResponse(200, "OK", Png.Encode(2, 1, rgba)),
            "/b.jpg" => new ServerResponse(200, "OK", Engine.Tests.Capture.JpegReaderTests.JpegHeader(320, 240)),
            "/missing.png" => ServerResponse.Text(404, "Not Found", "nope"),
            _ => ServerResponse.Text(200, "OK", "<html>not a picture</html>"),
        });

        var png = Http.GetTexture(server.Url("/a.png"));
        var jpg = Http.GetTexture(server.Url("/b.jpg"));
        var missing = Http.GetTexture(server.Url("/missing.png"));
        var html = Http.GetTexture(server.Url("/page"));
        foreach (var r in new[] { png, jpg, missing, html })
        {
            StepUntilDone(r);
        }

        Assert.Null(png.Error);
        Assert.Equal(rgba, png.Texture!.Pixels);
        Assert.Equal((320, 240), (jpg.Texture!.Width, jpg.Texture.Height));
        Assert.Null(jpg.Texture.Pixels);
        Assert.True(missing.IsHttpError);
        Assert.Null(missing.Texture);
        Assert.Equal(HttpResult.DataError, html.Result);
        Assert.False(html.IsNetworkError || html.IsHttpError);
        Assert.StartsWith("The picture could not be decoded", html.Error, StringComparison.Ordinal);
        Assert.Equal(200, html.StatusCode);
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
            _host.Step();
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
        _host.Step();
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
        Assert.True(_host.Scene.Log.Contains("handler boom", LogLevel.Error));
    }
}
