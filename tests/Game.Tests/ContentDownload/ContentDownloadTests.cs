/*
 * Runs the whole game headless against a local test server and checks how each kind of answer
 * ends. A document that is accepted leads to the loaded game and its first layer; anything else
 * leaves LoadDone false and, once the checks have run out, opens the offline dialog. Each test
 * sets up the server first, because GameHarness takes its address, and then steps the host's
 * manual clock. Log lines are checked as well, since they tell one failure from another.
 */
using Game.Kits.Dialogs;
using Game.Tests.Support;

namespace Game.Tests.ContentDownload;

/// <summary>The content download against a real HTTP server on 127.0.0.1.</summary>
public class ContentDownloadTests
{
    /// <summary>
    /// The columns are a label, the HTTP status, the body and whether the game must accept it.
    /// Altered bodies are made by text replacement on the sample, so the patterns have to follow
    /// its exact spacing: in a row expected to pass, a pattern that matches nothing would leave the
    /// plain sample and go unnoticed.
    /// </summary>
    public static TheoryData<string, int, string, bool> Cases()
    {
        var good = ContentFixtures.Sample();
        return new TheoryData<string, int, string, bool>
        {
            { "good document", 200, good, true },
            { "404 with a page", 404, "<html><body>Not Found</body></html>", false },
            { "404 without a body", 404, "", false },
            { "500 with a page", 500, "<html>Server Error</html>", false },
            { "500 without a body", 500, "", false },
            // An error status with a real document is still parsed and accepted.
            { "500 with the document", 500, good, true },
            { "not JSON", 200, "this is not json", false },
            { "no plain Status", 200, good.Replace("\"Status\":", "\"StatusX\":", StringComparison.Ordinal), false },
            { "null number", 200, good.Replace("\"HintCount\": 3", "\"HintCount\": null", StringComparison.Ordinal), false },
            { "keys in another case", 200, good.Replace("\"StageName\"", "\"stagename\"", StringComparison.Ordinal).Replace("\"Status\":", "\"status\":", StringComparison.Ordinal), true },
            { "unknown keys", 200, good.Replace("{\"Data\"", "{\"Extra\":{\"x\":[1,2]},\"Data\"", StringComparison.Ordinal), true },
        };
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_download_ends_as_the_first_screen_or_the_offline_dialog(string name, int status, string body, bool accepted)
    {
        using var server = new TestHttpServer { Status = status, Body = body };
        using var g = new GameHarness(server.Url);
        if (accepted)
        {
            g.RunUntilLoaded(300);
            Assert.Equal("SplashLayer", g.Layers.LayerNanme);
            return;
        }
        // This is simulated time, long enough for the repeated checks to give up and open the
        // dialog.
        g.Host.StepSeconds(10.3);
        Assert.False(g.Game.LoadDone, name);
        Assert.True(g.Obj(DialogsPath + nameof(OffLineDialog)).ActiveSelf, name);

        // The server is good now: the dialog's button downloads again and the game goes on.
        server.Status = 200;
        server.Body = ContentFixtures.Sample();
        g.Host.Step(40);
        g.Host.Tap(DialogsPath + nameof(OffLineDialog) + "/" + OffLineDialog.Names.BtnClose);
        g.RunUntilLoaded(300);
        Assert.Equal("SplashLayer", g.Layers.LayerNanme);
    }

    [Fact]
    public void A_document_that_arrives_after_four_seconds_is_picked_up_by_the_next_check()
    {
        using var server = new TestHttpServer { Body = ContentFixtures.Sample(), DelayMs = 4000 };
        // With the default wait for local transfers off, frames go on while the server still holds
        // back its answer.
        using var g = new GameHarness(server.Url, waitForLocalTransfers: false);
        // The headless clock is manual: step in real time so the server's delay passes.
        var frames = 0;
        // The limit is 480 frames; at 16 ms of sleep each that is at least 7.68 s of real time,
        // well past the 4 s delay. The loop ends early once the game has loaded.
        while (!g.Game.LoadDone && frames < 60 * 8)
        {
            g.Host.Step();
            frames++;
            Thread.Sleep(16);
        }
        Assert.True(g.Game.LoadDone);
        // A range, not one number, because real sleeps decide how many frames have passed when the
        // document arrives.
        Assert.InRange(g.Game.getRemoteCount, 1, 10);
        Assert.False(g.Obj(DialogsPath + nameof(OffLineDialog)).ActiveSelf);
    }

    [Fact]
    public void A_server_that_never_answers_ends_in_the_offline_dialog()
    {
        using var server = new TestHttpServer { NeverAnswer = true };
        using var g = new GameHarness(server.Url, waitForLocalTransfers: false);
        // No sleeping is needed here: no answer will come, so only the manual clock has to pass
        // the last check.
        g.Host.StepSeconds(10.3);
        Assert.True(g.Obj(DialogsPath + nameof(OffLineDialog)).ActiveSelf);
        Assert.False(g.Game.LoadDone);
    }

    [Fact]
    public void The_built_in_document_is_read_from_the_assets_without_a_server()
    {
        // No address is given, so the game falls back to the document in the assets folder.
        using var g = new GameHarness();
        g.RunUntilLoaded(120);
        Assert.Equal(5, RemoteDataManager.Instance.GetData()!.Count);
        // The save data holds one entry for each of the five data records.
        Assert.Equal(5, g.Game.LevelSaveDataList.Count);
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData(1, 1)]
    public void The_review_option_sets_the_flag_of_every_status_record(int? review, int expected)
    {
        // A null passes no option, and the flag then reads 0; 1 must show up in the flag.
        using var g = new GameHarness(review: review);
        g.RunUntilLoaded();
        // The status is read by both routes, directly and through the remote data, so an option
        // applied to only one record would fail.
        Assert.Equal(expected, RemoteDataManager.Instance.GetStatus()!.IsReview);
        Assert.Equal(expected, RemoteDataManager.Instance.GetRemoteData()!.Status!.IsReview);
    }

    [Fact]
    public void A_failed_download_names_the_status_it_got()
    {
        using var server = new TestHttpServer { Status = 404, Body = "<html><body>Not Found</body></html>" };
        using var g = new GameHarness(server.Url);
        g.Host.StepSeconds(1);
        // The 35 bytes are the length of the body above: 6 + 6 for the opening tags, 9 for "Not
        // Found" and 7 + 7 for the closing tags. Changing the body means changing this number.
        Assert.True(g.Scene.Log.Contains("### content download: HTTP/1.1 404 Error, 35 bytes from " + server.Url));
        Assert.True(g.Scene.Log.Contains("### the content document does not parse (HTTP/1.1 404 Error", Engine.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void A_followed_redirect_is_named_in_the_log()
    {
        using var server = new TestHttpServer { Body = ContentFixtures.Sample(), RedirectTo = "/moved.json" };
        using var g = new GameHarness(server.Url);
        g.RunUntilLoaded(300);
        // The server is given a relative target, while the log must name the absolute address it
        // resolved to.
        Assert.True(g.Scene.Log.Contains($"(redirected to http://127.0.0.1:{server.Port}/moved.json)"));
    }

    /// <summary>Redirects the download does not follow, by where they lead: what the failure line says.</summary>
    [Theory]
    [InlineData("file:///etc/hostname", "was refused: only http and https addresses are followed, not file")]
    [InlineData("/loop", "The redirects were cut after 20 hops, a loop back to an address already visited")]
    public void A_redirect_not_followed_is_logged_as_what_happened(string location, string said)
    {
        using var server = new TestHttpServer();
        server.Routes["/content.json"] = TestHttpServer.Response.Redirect(location);
        // This route leads back to itself, so the second row can end only by the hop limit. The
        // first row is refused for its scheme and never gets here.
        server.Routes["/loop"] = TestHttpServer.Response.Redirect("/loop");
        using var g = new GameHarness(server.Url);
        g.Host.StepSeconds(1);

        Assert.False(g.Game.LoadDone);
        // Single also demands that the reason is logged just once as an error. The general failure
        // line is checked separately below, because it must appear as well.
        var line = Assert.Single(g.Scene.Log.Messages(Engine.Diagnostics.LogLevel.Error), m => m.Contains("redirect", StringComparison.Ordinal));
        Assert.Contains(said, line);
        Assert.Contains("S3 Download Failure", g.Scene.Log.Messages(Engine.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void A_body_over_the_size_limit_is_not_read_and_fails_like_any_download()
    {
        using var server = new TestHttpServer { Body = ContentFixtures.Sample() };
        // The limit is set before the scene is built so that the first download already runs under
        // it. The sample is longer than 1000 bytes, so a document that would otherwise be accepted
        // fails on size alone.
        using var g = new GameHarness(server.Url, beforeBuild: scene => scene.Services.Http.MaxResponseBytes = 1000);
        g.Host.StepSeconds(10.3);
        Assert.False(g.Game.LoadDone);
        Assert.True(g.Scene.Log.Contains("The response body is larger than the limit of 1000 bytes", Engine.Diagnostics.LogLevel.Error));
        Assert.True(g.Obj(DialogsPath + nameof(OffLineDialog)).ActiveSelf);
    }
}
