/*
 * Checks what the HTTP client puts on the wire for API calls and picture downloads, and how
 * failures come back to the caller. The tests start requests through Http, step the scene until
 * they are done, and compare the result with what the local server received or answered. The last
 * test needs no server: it asks the static rule for which addresses may be given credentials.
 */
using System.Text;
using Engine.Capture;
using Engine.Net;

namespace Engine.Tests.Net;

/// <summary>Requests as a runner of API calls and a picture client make them, checked as the server received them.</summary>
public sealed class HttpRequestShapeTests : HttpTestBase
{
    // Content headers travel with the body, after the others, so the body's type comes last here.
    private static readonly (string, string)[] ApiHeaders =
        [("Authorization", "Bearer token-123"), ("X-App-Key", "app-7"), ("Accept", "application/json"), ("Content-Type", "application/json")];

    [Theory]
    [InlineData("GET")]
    [InlineData("POST")]
    [InlineData("PUT")]
    public void Each_method_sends_its_headers_in_order_and_its_json_body_byte_for_byte(string method)
    {
        // The server echoes method, target and body, so the last assertion proves the answer
        // belongs to this request as well.
        using var server = new TestHttpServer(r => ServerResponse.Text(200, "OK", $"{r.Method} {r.Target} {r.BodyText}"));
        const string json = "{\"title\":\"ステージ\",\"n\":1}";

        var request = Http.Send(method, server.Url("/apps/file/?app=app-7"), json, ApiHeaders);
        StepUntilDone(request);

        var received = Assert.Single(server.Received);
        Assert.Equal((method, "/apps/file/?app=app-7"), (received.Method, received.Target));
        // Bytes are compared, not text, because the Japanese title would expose a body sent in
        // another encoding than UTF-8. The GET row sends the body too.
        Assert.Equal(Encoding.UTF8.GetBytes(json), received.Body);
        var names = received.Headers.Select(h => h.Name.ToLowerInvariant()).ToList();
        var order = ApiHeaders.Select(h => names.IndexOf(h.Item1.ToLowerInvariant())).ToList();
        // A header that was not sent has position -1. At the front of the list, as in -1, 3, 4, 5,
        // it would still count as ascending, so absence is ruled out before the order is checked.
        Assert.DoesNotContain(-1, order);
        // Other headers may stand in between, since the positions need to rise but not to be
        // adjacent.
        Assert.Equal(order.Order(), order);
        Assert.All(ApiHeaders, h => Assert.Equal(h.Item2, received.Header(h.Item1)));
        Assert.Equal($"{method} /apps/file/?app=app-7 {json}", request.Text);
    }

    [Theory]
    [InlineData("GET", 401, "Unauthorized")]
    [InlineData("POST", 401, "Unauthorized")]
    [InlineData("PUT", 500, "Internal Server Error")]
    public void An_error_status_keeps_its_body_and_names_its_code_in_the_error(string method, int status, string reason)
    {
        using var server = new TestHttpServer(_ => ServerResponse.Text(status, reason, "{\"error\":\"no\"}"));

        var request = Http.Send(method, server.Url("/api"), method == "GET" ? null : "{}", ApiHeaders);
        StepUntilDone(request);

        Assert.True(request.IsHttpError);
        Assert.Contains(status.ToString(System.Globalization.CultureInfo.InvariantCulture), request.Error, StringComparison.Ordinal);
        Assert.Equal("{\"error\":\"no\"}", request.Text);
    }

    [Fact]
    public void A_picture_download_sends_its_headers_and_an_unauthorised_one_says_401_without_a_picture()
    {
        var rgba = new byte[] { 10, 20, 30, 255, 40, 50, 60, 255 };
        // The picture depends on the header having arrived: without the exact token the server
        // gives a 401 with a text body.
        using var server = new TestHttpServer(r => r.Header("Authorization") == "Bearer token-123"
            ? new ServerResponse(200, "OK", ImageCodec.EncodePng(2, 1, rgba), ("Content-Type", "image/png"))
            : ServerResponse.Text(401, "Unauthorized", "token please"));

        var allowed = Http.GetTexture(server.Url("/p.png"), [("Authorization", "Bearer token-123")]);
        var refused = Http.GetTexture(server.Url("/p.png"));
        StepUntilDone(allowed);
        StepUntilDone(refused);

        // PNG is lossless, so the 2 x 1 picture must come back as the same eight RGBA bytes.
        Assert.Equal(rgba, allowed.Texture!.Pixels);
        Assert.True(refused.IsHttpError);
        Assert.Contains("401", refused.Error, StringComparison.Ordinal);
        // The 401 body is text, and it must not turn into a texture or hide the status error.
        Assert.Null(refused.Texture);
    }

    [Fact]
    public void A_request_s_own_time_out_outlasts_a_shorter_default()
    {
        using var server = new TestHttpServer(_ =>
        {
            // The delay of 400 ms lies between the default of 100 ms and the request's own 10 s,
            // so the two requests must end differently.
            Thread.Sleep(400);
            return ServerResponse.Text(200, "OK", "late but in time");
        });
        // Set before the requests are made, so that the one without its own time-out is bound by
        // it.
        Http.DefaultTimeout = TimeSpan.FromMilliseconds(100);

        var own = Http.Get(server.Url("/slow"), timeout: TimeSpan.FromSeconds(10));
        var byDefault = Http.Get(server.Url("/slow"));
        StepUntilDone(own);
        StepUntilDone(byDefault);

        Assert.Equal("late but in time", own.Text);
        Assert.True(byDefault.IsNetworkError);
        Assert.Contains("timed out after 0.1 s", byDefault.Error, StringComparison.Ordinal);
    }

    /// <summary>
    /// For http the host decides: addresses starting with 127, localhost and [::1] pass, while a
    /// private network address does not. "127.0.0.1.example.com" is a name that merely begins like
    /// loopback, so a prefix comparison would get it wrong. The ftp row shows that loopback alone
    /// is not enough, and the scheme is matched without regard to case.
    /// </summary>
    [Theory]
    [InlineData("https://images.example.com/apps/file/?app=1", true)]
    [InlineData("HTTPS://images.example.com/", true)]
    [InlineData("http://127.0.0.1:5000/apps/file/", true)]
    [InlineData("http://127.8.9.10/", true)]
    [InlineData("http://localhost:8080/", true)]
    [InlineData("http://[::1]:8080/", true)]
    [InlineData("http://images.example.com/apps/file/", false)]
    [InlineData("http://192.168.1.20/", false)]
    [InlineData("http://127.0.0.1.example.com/", false)]
    [InlineData("ftp://127.0.0.1/", false)]
    [InlineData("file:///tmp/list.json", false)]
    [InlineData("/apps/file/", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Credentials_may_go_only_over_https_or_to_this_machine(string? url, bool safe)
    {
        Assert.Equal(safe, HttpService.IsSafeForCredentials(url));
    }
}
