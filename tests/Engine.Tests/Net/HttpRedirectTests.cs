/*
 * Checks how the HTTP client treats redirects, against a local server whose Location header is set
 * by the test. A request is started through Http, the scene is stepped until it is done, and the
 * finished request is compared with what the server recorded. The tests cover redirects that end
 * in an error, a chain exactly as long as MaxRedirects, and what a redirected POST sends the
 * second time.
 */
using Engine.Net;

namespace Engine.Tests.Net;

/// <summary>Redirects on a real server: which are followed, how, and what a request says of one it does not follow.</summary>
public sealed class HttpRedirectTests : HttpTestBase
{
    /// <summary>Redirects that are not followed, each by the path that answers with it: what the error must say.</summary>
    public static TheoryData<string, string, string> Refused => new()
    {
        { "/to-file", "file:///etc/hostname", "was refused: only http and https addresses are followed, not file" },
        { "/to-ftp", "ftp://127.0.0.1/content.json", "was refused: only http and https addresses are followed, not ftp" },
        { "/to-nowhere", "http://[bad", "to \"http://[bad\" was not followed: that is not a valid address" },
        { "/loop", "/loop", $"The redirects were cut after {HttpService.MaxRedirects} hops, a loop back to an address already visited" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_redirect_that_is_not_followed_ends_the_request_saying_why(string path, string location, string said)
    {
        // The handler ignores the path, so "/loop" is sent back to itself, while the other rows
        // point to addresses this server is not asked for.
        using var server = new TestHttpServer(_ => new ServerResponse(302, "Found", null, ("Location", location)));

        var request = Http.Get(server.Url(path));
        StepUntilDone(request);

        // A redirect that is not followed counts as a network error, yet the 302 and its status
        // line stay readable.
        Assert.True(request.IsNetworkError);
        Assert.Contains(said, request.Error);
        Assert.Contains("from " + server.Url(path), request.Error);
        Assert.Equal(302, request.StatusCode);
        Assert.Equal("HTTP/1.1 302 Found", request.StatusLine);
        // The loop costs the first request plus one per followed hop, so MaxRedirects + 1; a
        // refused target costs just the first request.
        Assert.Equal(path == "/loop" ? HttpService.MaxRedirects + 1 : 1, server.Received.Count);
        Assert.True(Http.Reachability.IsReachable); // the server answered
    }

    [Fact]
    public void A_chain_of_the_most_redirects_allowed_is_followed_to_its_end()
    {
        // The path carries the hop number: "/0" leads to "/1", and the path equal to MaxRedirects
        // fails the comparison and gets the 200.
        using var server = new TestHttpServer(r => int.TryParse(r.Target.TrimStart('/'), out var n) && n < HttpService.MaxRedirects
            ? new ServerResponse(302, "Found", null, ("Location", "/" + (n + 1)))
            : ServerResponse.Text(200, "OK", "end"));

        var request = Http.Get(server.Url("/0"));
        StepUntilDone(request);

        Assert.Equal("end", request.Text);
        Assert.Equal(server.Url("/" + HttpService.MaxRedirects), request.ResponseUrl);
    }

    [Theory]
    [InlineData(303, "GET", "")]
    [InlineData(302, "GET", "")]
    [InlineData(307, "POST", "{\"a\":1}")]
    [InlineData(308, "POST", "{\"a\":1}")]
    public void A_redirected_post_keeps_its_method_and_body_only_for_307_and_308_and_never_carries_the_token(int status, string method, string body)
    {
        using var server = new TestHttpServer(r => r.Target == "/old"
            ? new ServerResponse(status, "Moved", null, ("Location", "/new"))
            : ServerResponse.Text(200, "OK", "here"));

        var request = Http.Post(server.Url("/old"), "{\"a\":1}", [("Authorization", "Bearer secret"), ("X-App", "riddle")]);
        StepUntilDone(request);

        Assert.Equal("here", request.Text);
        var first = server.Received.First();
        var second = server.Received.Last();
        Assert.Equal("Bearer secret", first.Header("Authorization"));
        Assert.Equal((method, body), (second.Method, second.BodyText));
        // The token is dropped although "/new" is on the same host and port; an ordinary header
        // such as X-App goes along.
        Assert.Null(second.Header("Authorization"));
        Assert.Equal("riddle", second.Header("X-App"));
    }
}
