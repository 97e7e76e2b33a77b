/*
 * Drives NetworkFunction against a local image server: GetFile fetches the picture list, and
 * GetTexture_Coroutine turns a title from it into a sprite on an Image. A test sets the server's
 * answers, builds the client through Client, starts a call and steps the host so that requests and
 * waits can run. Results are read from the title map in VovezManager, the stored list text, the
 * server's received requests and the scene log. GetFile has to be stepped through before a picture
 * is asked for, except where the missing list is the point of the test.
 */
using Engine.UI;
using Game.Tests.Support;
using Kuv.Network;

namespace Game.Tests.Platform;

public class ImageServerClientTests
{
    /// <summary>
    /// Loads a game on the server's settings and gives a client on its scene, with the play
    /// screen's stage image as target. The hub itself downloads nothing here, so the request counts
    /// in the tests are the client's own. The limit goes to the shared request runner: at 0 a
    /// failure is not reported back, so a failed list request is not sent again. The caller owns
    /// the returned game and must dispose it.
    /// </summary>
    private static (GameHarness Game, NetworkFunction Client, Image Target) Client(ImageServer server, int limit = 0)
    {
        var g = server.Game(download: false); // the client is driven by the test alone
        g.RunUntilLoaded();
        APIManager.Instance._permistionErrorCount = limit;
        var target = g.Obj(ScreenPath("VovezPlayLayer", "StageImage")).GetComponent<Image>()!;
        return (g, new NetworkFunction(g.Scene), target);
    }

    /// <summary>
    /// A new 2 x 2 sprite put on the target before a request, so that a test can tell a picture
    /// left alone (the same instance) from one that was cleared (null).
    /// </summary>
    private static Engine.Rendering.Sprite Shown() => new(new Engine.Rendering.Texture2D("shown", 2, 2));

    [Fact]
    public void The_list_is_asked_for_with_the_app_key_and_the_token_and_kept()
    {
        using var server = new ImageServer();
        server.List("a.png", "b.png");
        var (g, client, _) = Client(server);
        using var _g = g;
        client.GetFile();
        g.Host.StepSeconds(0.2);
        // ListRequests keeps only requests whose target is ListTarget, which ends in the app key,
        // so finding one here also proves that the key was sent.
        var request = Assert.Single(server.ListRequests);
        Assert.Equal(("GET", "Bearer " + ImageServer.Token), (request.Method, request.Header("Authorization")));
        Assert.Equal(server.Server.At("/pictures/b.png"), VovezManager.Instance.ImageUrlDictionary!["b.png"]);
        // The list is stored exactly as the server sent it, byte for byte, not written anew from
        // the parsed entries.
        Assert.Equal(server.Server.Routes[ImageServer.ListTarget].Body, System.Text.Encoding.UTF8.GetBytes(GameManager.GetDownloadImageJsonData()));
        Assert.DoesNotContain(g.Scene.Log.Entries, e => e.Message.Contains(ImageServer.Token, StringComparison.Ordinal) || e.Message.Contains("app-key", StringComparison.Ordinal));
    }

    // Answer -> requests with a failure limit of 2, the list kept
    [Theory]
    [InlineData(401, 1)]
    [InlineData(500, 3)]
    public void A_failed_list_request_is_repeated_through_the_runners_count_except_a_401(int status, int requests)
    {
        using var server = new ImageServer();
        server.ListBody("{}", status);
        // With a limit of 2, the first two 500s are reported and each report sends the request
        // again; the third meets the limit and ends the chain, so 1 + 2 = 3 requests. A 401 is not
        // reported, so it stays at 1.
        var (g, client, _) = Client(server, limit: 2);
        using var _g = g;
        client.GetFile();
        g.Host.StepSeconds(1);
        Assert.Equal(requests, server.ListRequests.Count);
        Assert.Null(VovezManager.Instance.ImageUrlDictionary);
        Assert.Equal("", GameManager.GetDownloadImageJsonData());
    }

    /// <summary>
    /// The bodies come with status 200, so it is the reading of the list that refuses them. The
    /// first four begin with a usable entry: taking over just the good part would show as "a.png"
    /// in the map.
    /// </summary>
    [Theory]
    [InlineData("""[{"Title":"a.png","File":"http://x/a.png"},{"Title":"a.png","File":"http://x/b.png"}]""")] // a title twice
    [InlineData("""[{"Title":"a.png","File":"http://x/a.png"},{"Title":"c.png"}]""")]                      // no File
    [InlineData("""[{"Title":"a.png","File":"http://x/a.png"},{"Title":"c.png","File":"http://x/c.png","Id":"seven"}]""")]
    [InlineData("""[{"Title":"a.png","File":"http://x/a.png"},"c.png"]""")]
    [InlineData("""{"Title":"a.png"}""")]
    [InlineData("""<html>502</html>""")]
    public void A_list_that_cannot_be_used_leaves_the_previous_one_whole_and_is_not_stored(string body)
    {
        using var server = new ImageServer();
        server.List("old.png");
        var (g, client, _) = Client(server);
        using var _g = g;
        client.GetFile();
        g.Host.StepSeconds(0.2);
        // A good list has to be in place first, or there would be nothing for the bad one to
        // damage.
        var good = GameManager.GetDownloadImageJsonData();

        server.ListBody(body);
        client.GetFile();
        g.Host.StepSeconds(0.2);
        // Two requests prove that the bad body was really fetched; without that, an unchanged map
        // would show nothing.
        Assert.Equal(2, server.ListRequests.Count);
        Assert.Equal(["old.png"], VovezManager.Instance.ImageUrlDictionary!.Keys);
        Assert.Equal(good, GameManager.GetDownloadImageJsonData());
        Assert.True(g.Scene.Log.Contains("the image list is not used"));
    }

    [Fact]
    public void A_known_title_loads_the_whole_picture_with_its_pivot_at_the_lower_left()
    {
        using var server = new ImageServer();
        server.List("a.png");
        server.Picture("a.png", 30, 20);
        var (g, client, target) = Client(server);
        using var _g = g;
        client.GetFile();
        g.Host.StepSeconds(0.2);
        var (ok, failed) = (0, 0);
        // The title is looked up in the map that GetFile filled, so the list must have arrived by
        // now. The single list request at the end shows that a known title causes no refresh.
        APIManager.Instance.StartRoutine(client.GetTexture_Coroutine("a.png", target, () => ok++, () => failed++));
        g.Host.StepSeconds(0.2);
        Assert.Equal((1, 0), (ok, failed));
        var sprite = target.Sprite!;
        Assert.Equal((30, 20, 0f, 0f), (sprite.Texture.Width, sprite.Texture.Height, sprite.Pivot.X, sprite.Pivot.Y));
        Assert.Equal(new Engine.Core.Rect(0, 0, 30, 20), sprite.Rect);
        Assert.Single(server.ListRequests);
    }

    // What goes wrong -> list refreshes, the error callback; the picture shown stays
    [Theory]
    [InlineData("missing title", 1, true)]
    [InlineData("404", 1, true)]
    [InlineData("401", 0, false)]
    [InlineData("not a picture", 1, true)]
    [InlineData("file address", 1, true)]
    public void A_picture_that_cannot_be_had_refreshes_the_list_and_calls_back_after_0_3_seconds(string fault, int refreshes, bool called)
    {
        using var server = new ImageServer();
        var list = ImageServer.List(server.Server, "a.png");
        if (fault == "file address")
        {
            // The list is still accepted with this address, since it asks only for a non-empty
            // File text; the refusal comes when the picture is requested.
            list = list.Replace(server.Server.At("/pictures/a.png"), "file:///etc/hostname", StringComparison.Ordinal);
        }
        server.ListBody(list);
        // Two faults need no route: "missing title" asks for b.png, which the list lacks, and
        // "file address" must not reach the server at all.
        switch (fault)
        {
            case "404":
                server.Picture("a.png", 1, 1, 404);
                break;
            case "401":
                server.Picture("a.png", 1, 1, 401);
                break;
            case "not a picture":
                server.Server.Routes["/pictures/a.png"] = TestHttpServer.Response.Text(200, "no picture");
                break;
        }
        var (g, client, target) = Client(server);
        using var _g = g;
        client.GetFile();
        g.Host.StepSeconds(0.2);
        var before = target.Sprite = Shown();
        var failed = new List<double>();
        // Measured on the scene's clock, so the delay is game time and does not depend on how fast
        // the test runs.
        var start = g.Scene.Clock.Time;
        APIManager.Instance.StartRoutine(client.GetTexture_Coroutine(fault == "missing title" ? "b.png" : "a.png", target, null, () => failed.Add(g.Scene.Clock.Time - start)));
        g.Host.StepSeconds(1);
        // The 1 is the GetFile above. A 401 adds no refresh and no callback, so the caller hears
        // nothing of it.
        Assert.Equal(1 + refreshes, server.ListRequests.Count);
        Assert.Equal(called ? 1 : 0, failed.Count);
        if (called)
        {
            // The lower bound is the wait itself; the 0.15 seconds above it leave room for the
            // requests and the steps of the host.
            Assert.InRange(failed[0], 0.3, 0.45);
        }
        // Given an error action, the client leaves the old picture on the target; without one it
        // clears it, as the next test shows.
        Assert.Same(before, target.Sprite);
        if (fault == "file address")
        {
            Assert.Empty(server.PictureRequests);
            Assert.True(g.Scene.Log.Contains("is not an http or https address"));
        }
    }

    /// <summary>
    /// Passing null as the error action changes the outcome: the faults that otherwise refresh the
    /// list and call back now just empty the Image. This includes the 401, which with an error
    /// action leaves the picture alone.
    /// </summary>
    [Theory]
    [InlineData("missing title")]
    [InlineData("404")]
    [InlineData("401")]
    public void Without_an_error_action_a_picture_that_cannot_be_had_is_cleared_and_nothing_more_is_asked(string fault)
    {
        using var server = new ImageServer();
        server.List("a.png");
        server.Picture("a.png", 1, 1, fault == "401" ? 401 : 404);
        var (g, client, target) = Client(server);
        using var _g = g;
        client.GetFile();
        g.Host.StepSeconds(0.2);
        target.Sprite = Shown();
        APIManager.Instance.StartRoutine(client.GetTexture_Coroutine(fault == "missing title" ? "b.png" : "a.png", target, null, null));
        g.Host.StepSeconds(1);
        Assert.Null(target.Sprite);
        Assert.Single(server.ListRequests);
    }

    [Fact]
    public void A_picture_asked_for_before_any_list_asks_for_the_list_once_and_then_loads()
    {
        using var server = new ImageServer();
        server.List("a.png");
        server.Picture("a.png", 8, 6);
        var (g, client, target) = Client(server);
        using var _g = g;
        Assert.Null(VovezManager.Instance.ImageUrlDictionary);
        var ok = 0;
        // GetFile is not called here: the coroutine finds no map, fetches the list itself and then
        // goes on to the picture in the same run, so the caller need not ask twice.
        APIManager.Instance.StartRoutine(client.GetTexture_Coroutine("a.png", target, () => ok++, null));
        g.Host.StepSeconds(0.5);
        Assert.Single(server.ListRequests);
        Assert.Equal(1, ok);
        Assert.Equal(8, target.Sprite!.Texture.Width);
    }

    [Fact]
    public void A_picture_asked_for_before_any_list_calls_its_error_action_when_the_list_does_not_come()
    {
        using var server = new ImageServer();
        server.ListBody("{}", 500);
        // The limit stays 0, so the runner does not report the 500 and the list is not asked for
        // again by that path. The picture's error action must be called all the same, or its
        // caller would wait for ever.
        var (g, client, target) = Client(server);
        using var _g = g;
        var failed = 0;
        APIManager.Instance.StartRoutine(client.GetTexture_Coroutine("a.png", target, null, () => failed++));
        g.Host.StepSeconds(1);
        Assert.Equal(1, failed);
        Assert.Single(server.ListRequests); // the list was just asked for: no second refresh
    }

    /// <summary>
    /// The second address lies in a private network range, which does not count as this machine:
    /// plain http is accepted for the token only on a loopback address.
    /// </summary>
    [Theory]
    [InlineData("http://example.com")]
    [InlineData("http://10.1.2.3:8080")]
    public void The_token_is_never_attached_to_an_address_that_is_neither_https_nor_this_machine(string baseUrl)
    {
        using var server = new ImageServer(baseUrl);
        var (g, client, _) = Client(server);
        using var _g = g;
        var ended = 0;
        client.GetFile(() => ended++);
        // Checked without stepping the host: the refusal falls inside GetFile itself, and the end
        // action has already run by the time it returns, so a caller waiting for the end is not
        // left hanging.
        Assert.Equal(0, g.Scene.Services.Http.InFlightCount); // nothing was sent
        Assert.Equal(1, ended);
        Assert.True(g.Scene.Log.Contains("the token is not sent"));
        Assert.DoesNotContain(g.Scene.Log.Entries, e => e.Message.Contains(ImageServer.Token, StringComparison.Ordinal));
    }
}
