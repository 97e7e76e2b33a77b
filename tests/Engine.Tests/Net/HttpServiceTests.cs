/*
 * Covers the basic contract of the HTTP client: bodies, status codes, headers, time-outs, file
 * addresses, picture decoding, the size limit and followed redirects. A test gives its local
 * server a handler, starts requests through Http and steps the scene until they are done, because
 * a request is finished by stepping and not by the call that starts it. The assertions keep three
 * kinds of failure apart: no usable answer (network error), an error status (HTTP error) and data
 * that cannot be decoded (data error). Settings such as MaxResponseBytes are changed on the
 * scene's own service, before the request they are meant for.
 */
using System.Text;
using Engine.Capture;
using Engine.Net;

namespace Engine.Tests.Net;

/// <summary>Requests and responses against a real server on 127.0.0.1.</summary>
public sealed class HttpServiceTests : HttpTestBase
{
    [Fact]
    public void A_200_gives_the_body_status_and_headers()
    {
        // No Content-Type is given, so Text has to read the bytes as UTF-8 without being told.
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
        // Sent as "X-Answer" and looked up in lower case.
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
        // A null body is sent as Content-Length: 0, and Text must then be an empty string, not
        // null.
        using var server = new TestHttpServer(_ => ServerResponse.Text(status, reason, body));

        var request = Http.Get(server.Url());
        StepUntilDone(request);

        Assert.True(request.IsHttpError);
        Assert.False(request.IsNetworkError);
        Assert.Equal(status, request.StatusCode);
        // With an empty reason the server's line is "HTTP/1.1 418 " with a space at the end; the
        // error must come without it.
        Assert.Equal(reason.Length > 0 ? $"HTTP/1.1 {status} {reason}" : $"HTTP/1.1 {status}", request.Error);
        Assert.Equal(body ?? "", request.Text);
    }

    [Fact]
    public void A_server_that_never_answers_times_out_as_a_network_error()
    {
        // A null answer keeps the connection open, so nothing but the request's own time-out can
        // end it.
        using var server = new TestHttpServer(_ => null);

        var request = Http.Get(server.Url(), timeout: TimeSpan.FromMilliseconds(300));
        StepUntilDone(request);

        Assert.True(request.IsNetworkError);
        Assert.False(request.IsHttpError);
        // No status line arrived, so the code stays 0; callers can tell this from an error the
        // server sent.
        Assert.Equal(0, request.StatusCode);
        Assert.Contains("timed out after 0.3 s", request.Error, StringComparison.Ordinal);
        Assert.Single(server.Received); // the request went out; only the answer was missing
    }

    [Fact]
    public void A_refused_connection_is_a_network_error_with_status_0()
    {
        // The port was bound and released again, so the connection is refused instead of running
        // into a time-out.
        var request = Http.Get($"http://127.0.0.1:{TestHttpServer.FreePort()}/");
        StepUntilDone(request);

        Assert.True(request.IsNetworkError);
        Assert.Equal(0, request.StatusCode);
        Assert.StartsWith("Cannot connect to destination host", request.Error, StringComparison.Ordinal);
        // The error of a failed connection must not read like a status line, which is what an
        // error status gives.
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
        // Names are compared without case, and a missing one gives -1, which is ruled out before
        // the rising order is checked.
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

        // The short forms Post and Put are used without headers here, so the default content type
        // has to be added by the client.
        var plain = method == "POST" ? Http.Post(server.Url("/items"), body) : Http.Put(server.Url("/items"), body);
        StepUntilDone(plain);
        // The given type must replace the default, and X-After, listed behind it, must not get
        // lost when Content-Type is moved to the body's headers.
        var typed = Http.Send(method, server.Url("/items"), "a=1", [("Content-Type", "application/x-www-form-urlencoded"), ("X-After", "y")]);
        StepUntilDone(typed);

        // The first request was done before the second was started, so index 0 is the plain one
        // and index 1 the typed one.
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
    public void File_urls_and_plain_paths_are_read_from_disk()
    {
        // The Guid keeps runs that share the temporary folder from using the same file.
        var path = Path.Combine(Path.GetTempPath(), "http-file-" + Guid.NewGuid().ToString("N") + ".html");
        File.WriteAllText(path, "<p>built-in</p>");
        try
        {
            var byUrl = Http.Get(new Uri(path).AbsoluteUri);
            var byPath = Http.Get(path);
            var missing = Http.Get(path + ".missing");
            // Disk addresses can be read but not posted to: this ends as a network error although
            // the file exists.
            var posted = Http.Post(path, "x");
            foreach (var r in new[] { byUrl, byPath, missing, posted })
            {
                StepUntilDone(r);
            }

            Assert.StartsWith("file://", byUrl.Url, StringComparison.Ordinal);
            // There is no server to give a status, so a successful read from disk reports 200 and
            // callers can treat both sources alike.
            Assert.Equal(("<p>built-in</p>", 200), (byUrl.Text, byUrl.StatusCode));
            Assert.Equal("<p>built-in</p>", byPath.Text);
            Assert.True(missing.IsNetworkError);
            Assert.Contains("not found", missing.Error, StringComparison.Ordinal);
            Assert.True(posted.IsNetworkError);
        }
        finally
        {
            // Deleted in the finally block so that a failed assertion leaves no file behind.
            File.Delete(path);
        }
    }

    [Fact]
    public void Picture_downloads_decode_png_and_jpeg()
    {
        // Two RGBA pixels, the second half transparent: the alpha of 128 shows that colours come
        // back unchanged and not multiplied by alpha.
        var rgba = new byte[] { 255, 0, 0, 255, 0, 255, 0, 128 };
        using var server = new TestHttpServer(r => r.Target switch
        {
            "/a.png" => new ServerResponse(200, "OK", ImageCodec.EncodePng(2, 1, rgba)),
            "/b.jpg" => new ServerResponse(200, "OK", Engine.Tests.Capture.JpegTests.Jpeg(320, 240)),
            "/missing.png" => ServerResponse.Text(404, "Not Found", "nope"),
            _ => ServerResponse.Text(200, "OK", "<html>not a picture</html>"),
        });

        // The four requests are under way together, and each must end with its own result.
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
        // JPEG has no alpha channel, so the fourth byte of the first pixel must be filled in as
        // opaque.
        Assert.Equal(255, jpg.Texture.Pixels![3]);
        Assert.True(missing.IsHttpError);
        Assert.Null(missing.Texture);
        // The transfer itself succeeded with a 200, so the failed decoding is a third kind of
        // error: neither the network nor the HTTP flag is set.
        Assert.Equal(HttpResult.DataError, html.Result);
        Assert.False(html.IsNetworkError || html.IsHttpError);
        Assert.StartsWith("The picture could not be decoded", html.Error, StringComparison.Ordinal);
        Assert.Equal(200, html.StatusCode);
    }

    [Theory]
    [InlineData(false)] // told by its Content-Length, not read at all
    [InlineData(true)]  // no length: found while reading
    public void A_body_over_the_limit_ends_as_a_network_error_that_names_the_limit_and_keeps_the_status(bool noLength)
    {
        // The body is 5000 bytes against a limit of 4096. With NoLength the server leaves out
        // Content-Length and ends the body by closing, so the client can notice the excess only by
        // counting.
        using var server = new TestHttpServer(_ => new ServerResponse(200, "OK", new byte[5000]) { NoLength = noLength });
        Http.MaxResponseBytes = 4096;

        var request = Http.Get(server.Url());
        StepUntilDone(request);

        Assert.True(request.IsNetworkError);
        Assert.Equal(200, request.StatusCode);
        // The request reports the limit it ran under, which the service had when it was made.
        Assert.Equal(4096, request.MaxResponseBytes);
        Assert.Equal("The response body is larger than the limit of 4096 bytes; it was not read.", request.Error);
        // What was read before the limit was hit is not handed out as a partial body.
        Assert.Empty(request.Bytes);

        // At the limit it is read.
        Http.MaxResponseBytes = 5000;
        // 5000 bytes under a limit of 5000 must pass, so only a larger body is refused.
        var fits = Http.Get(server.Url());
        StepUntilDone(fits);
        Assert.Equal(5000, fits.Bytes.Length);
    }

    [Fact]
    public void A_file_over_the_limit_is_not_read()
    {
        var path = Path.Combine(Path.GetTempPath(), "riddle-big-" + Guid.NewGuid().ToString("N"));
        File.WriteAllBytes(path, new byte[5000]);
        try
        {
            // The same limit holds for disk reads, here 4096 against a file of 5000 bytes.
            Http.MaxResponseBytes = 4096;
            var request = Http.Get(path);
            StepUntilDone(request);
            Assert.True(request.IsNetworkError);
            Assert.Contains("larger than the limit of 4096 bytes", request.Error);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_followed_redirect_gives_the_address_the_response_came_from_and_its_status_line()
    {
        // The first answer names a relative address, which must be resolved against the server's
        // own to reach "/new".
        using var server = new TestHttpServer(r => r.Target == "/old"
            ? new ServerResponse(301, "Moved Permanently", null, ("Location", "/new"))
            : ServerResponse.Text(200, "OK", "here"));

        var request = Http.Get(server.Url("/old"));
        StepUntilDone(request);

        Assert.Equal("here", request.Text);
        // The line is that of the last answer; the 301 before it does not show.
        Assert.Equal("HTTP/1.1 200 OK", request.StatusLine);
        Assert.Equal(server.Url("/new"), request.ResponseUrl);
        Assert.True(request.WasRedirected);

        var direct = Http.Get(server.Url("/new"));
        StepUntilDone(direct);
        // The same address asked for directly shows that the flag tells of a hop and not of the
        // address.
        Assert.False(direct.WasRedirected);
    }
}
