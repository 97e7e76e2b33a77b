/*
 * Follows the house advertisement from request to removal, with a TestHttpServer answering its
 * calls. AdManager is parked below the screen until a reply is taken; two usable addresses lead to
 * a picture download, then a fade-in, then a tap that opens the link or closes the view, and a
 * refused reply removes it. Start builds the game, points the view at the server and, unless told
 * otherwise, runs it until the content is in. Tests that change the clock or watch the timing pass
 * run: false, so their settings are in place before the request leaves.
 */
using System.Diagnostics;
using Engine.Platform;
using Game.Ads;
using Game.Tests.Support;

namespace Game.Tests.Ads;

/// <summary>The house advertisement against a real server on 127.0.0.1: the start-up's branch, the reply, the picture, the fade and the taps.</summary>
public class HouseAdTests : IDisposable
{
    private const string View = "Canvas/" + AdManager.ObjectName;
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each data row, so no request
    /// counted here comes from another case; Dispose then ends the server.
    /// </summary>
    private readonly TestHttpServer _server = new();

    public void Dispose() => _server.Dispose();

    private static byte[] Picture() =>
        File.ReadAllBytes(Path.Combine(Engine.Resources.ResourceStore.FindAssetsDirectory(), "pictures", "button_frame.png"));

    /// <summary>
    /// Fills in the picture's address, known only from the running server. The {pic} mark is plain
    /// text in the raw strings, as they are not interpolated, so JSON braces need no escaping.
    /// </summary>
    private string Reply(string json) => json.Replace("{pic}", _server.At("/pic.png"), StringComparison.Ordinal);

    /// <summary>A game pointed at the test server, launched before (the house advertisement is asked for) unless <paramref name="firstLaunch"/>.</summary>
    private GameHarness Start(DeviceLanguage language = DeviceLanguage.Japanese, bool firstLaunch = false, int? review = null,
        bool waitForLocalTransfers = true, Action<AdManager>? configure = null, bool run = true)
    {
        var g = new GameHarness(AdsFixture.Content(""), language: language, review: review, waitForLocalTransfers: waitForLocalTransfers,
            beforeBuild: s =>
            {
                if (!firstLaunch)
                {
                    // The flag has to be stored before the scene is built, because the start-up
                    // reads it to tell a first launch from a later one.
                    s.Services.Preferences.SetInt(GameManager.Keys.FirstOpenFlag, 1);
                }
            });
        var view = g.Obj(View).GetComponent<AdManager>()!;
        // Set between building and running: the request leaves only once the content is in, so it
        // already uses this address. The configure action comes after it and may replace the
        // address, as the test without a server does.
        view.baseUrl = _server.At("/api/index");
        configure?.Invoke(view);
        if (run)
        {
            g.RunUntilLoaded();
            g.Host.StepSeconds(0.5);
        }
        return g;
    }

    /// <summary>Language, first launch, review flag: whether the start-up asks the server, and the line it logs.</summary>
    [Theory]
    [InlineData(DeviceLanguage.Japanese, false, 0, true, "")]
    [InlineData(DeviceLanguage.English, false, 0, true, "")]
    [InlineData(DeviceLanguage.Korean, false, 0, true, "")]
    [InlineData(DeviceLanguage.ChineseTraditional, false, 0, false, AdvertisingManager.OtherLanguageLog)]
    [InlineData(DeviceLanguage.Other, false, 0, false, AdvertisingManager.OtherLanguageLog)]
    [InlineData(DeviceLanguage.Japanese, true, 0, false, "")]
    [InlineData(DeviceLanguage.Japanese, false, 1, false, "")]
    [InlineData(DeviceLanguage.Other, true, 1, false, AdvertisingManager.OtherLanguageLog)]
    public void The_start_up_asks_for_the_house_advertisement_only_on_a_later_launch_in_korean_japanese_or_english(
        DeviceLanguage language, bool firstLaunch, int review, bool asked, string line)
    {
        // An empty array is valid JSON but no reply the view takes, so the request can be counted
        // without a picture following.
        _server.Body = "[]";
        using var g = Start(language, firstLaunch, review);
        Assert.Equal(asked ? 1 : 0, _server.Requests);
        if (asked)
        {
            Assert.Equal("/api/index?func_id=1&interstitial_registration_id=aos-house", Assert.Single(_server.Received).Target);
        }
        else
        {
            Assert.Null(g.Scene.Find(AdManager.ObjectName)); // closed at once
        }
        // Of the line only its presence is used. The last row shows that an unsupported language
        // is logged even when a first launch and the review flag would already keep the request
        // back.
        Assert.Equal(line.Length > 0, g.Scene.Log.Contains(AdvertisingManager.OtherLanguageLog));
    }

    [Fact]
    public void A_reply_with_both_addresses_fades_the_picture_in_over_everything_and_a_tap_opens_the_link_and_removes_it()
    {
        _server.Routes["/pic.png"] = new TestHttpServer.Response(200, Picture(), "image/png");
        // The nested "other" value checks that unknown keys do not spoil the reply.
        _server.Body = Reply("""{"app_url": "https://example.com/store/app", "image_url": "{pic}", "other": [1, {"a": null}]}""");
        using var g = Start();
        var view = g.Obj(View).GetComponent<AdManager>()!;
        g.Host.RunUntil(() => view.Alpha >= 1, 120, "the picture faded in");

        Assert.True(view.success);
        Assert.Equal(System.Numerics.Vector3.Zero, view.GameObject.Transform.Position);
        Assert.True(view.GameObject.SiblingIndex > g.Obj("Canvas/Dialogs").SiblingIndex);
        var sprite = view.adImage!.Sprite!;
        Assert.Equal(sprite.Rect.Size, view.adImage.Transform.Size);
        Assert.True(view.adImageGO!.ActiveSelf && view.adBGGO!.ActiveSelf);
        Assert.Contains(_server.Received, r => r.Target == "/pic.png");

        g.Host.Tap(View + "/" + AdManager.Names.AdImage);
        g.Host.Step();

        Assert.Equal("https://example.com/store/app", Assert.Single(g.Scene.Services.Platform.Links.Opened).AbsoluteUri);
        Assert.Null(g.Scene.Find(AdManager.ObjectName));
    }

    [Fact]
    public void Until_its_picture_has_arrived_the_view_takes_no_tap_and_the_screen_under_it_works()
    {
        // The reply is taken; its picture's server holds the request without an answer.
        using var pictures = new TestHttpServer { NeverAnswer = true };
        _server.Body = """{"app_url": "https://example.com/store/app", "image_url": "{pic}"}""".Replace("{pic}", pictures.At("/pic.png"), StringComparison.Ordinal);
        // waitForLocalTransfers is off because the picture's transfer never ends; waiting for it
        // would hold the game up.
        using var g = Start(waitForLocalTransfers: false, run: false);
        // The view's own time-out runs on the real clock, so a slow machine's steps cannot outrun the reply.
        var clock = Stopwatch.StartNew();
        g.Scene.Clock.SetUnscaledSource(() => clock.Elapsed.TotalSeconds);
        var view = g.Obj(View).GetComponent<AdManager>()!;
        // Steps the game in real time until the condition holds, for at most 30 s. The condition
        // is evaluated once more at the end, so it must be a pure check, and a time-out fails with
        // the given text.
        void Until(Func<bool> done, string what)
        {
            var limit = clock.Elapsed + TimeSpan.FromSeconds(30);
            while (!done() && clock.Elapsed < limit)
            {
                g.Host.Step();
                Thread.Sleep(2);
            }
            Assert.True(done(), what);
        }
        Until(() => view.success && pictures.Requests > 0, "the reply taken and the picture asked for");
        Until(() => g.Layers.LayerNanme == "VovezTopLayer" && !g.Switching, "the top screen");
        Assert.Equal(System.Numerics.Vector3.Zero, view.GameObject.Transform.Position); // over the screen, unseen
        Assert.Equal(0f, view.Alpha);

        var centre = g.Scene.Services.Screen.CanvasToScreen(System.Numerics.Vector2.Zero);
        // HitTest gives null where nothing takes taps, which counts as not covered; a hit on a
        // child of the view would count as covered.
        Assert.False(g.Host.HitTest(centre)?.IsDescendantOf(view.GameObject) ?? false, "nothing of the view takes a tap");
        g.Host.TapScreen(centre);
        g.Host.Step();
        Assert.Empty(g.Scene.Services.Platform.Links.Opened);
        // A button of the screen beneath is tapped as the stronger proof: the layer change waited
        // for below happens only if the tap gets through.
        g.Host.Tap(LayersPath + "VovezTopLayer/" + Game.Modes.Riddle.VovezTopLayer.Names.BtnList); // not covered
        Until(() => g.Layers.LayerNanme == "VovezStageSelectLayer", "the stage list");
    }

    [Fact]
    public void The_close_control_removes_the_advertisement_without_opening_its_link()
    {
        _server.Routes["/pic.png"] = new TestHttpServer.Response(200, Picture(), "image/png");
        _server.Body = Reply("""{"app_url": "https://example.com/store/app", "image_url": "{pic}"}""");
        using var g = Start();
        var view = g.Obj(View).GetComponent<AdManager>()!;
        g.Host.RunUntil(() => view.Alpha >= 1, 120, "the picture faded in");
        // Tapping the picture would open the link, so this control must be a separate target: the
        // view goes but the list of opened links stays empty.
        g.Host.Tap(View + "/" + AdManager.Names.BtnClose);
        g.Host.Step();
        Assert.Empty(g.Scene.Services.Platform.Links.Opened);
        Assert.Null(g.Scene.Find(AdManager.ObjectName));
    }

    /// <summary>The fade-in speed and how long the picture takes to be fully visible: speeds of 1 or more show it at once.</summary>
    [Theory]
    [InlineData(1f, 0.0)]
    [InlineData(3f, 0.0)]
    [InlineData(0.5f, 0.5)]
    [InlineData(0f, 1.0)]
    public void The_fade_in_lasts_one_minus_its_speed_in_seconds(float speed, double seconds)
    {
        _server.Routes["/pic.png"] = new TestHttpServer.Response(200, Picture(), "image/png");
        _server.Body = Reply("""{"app_url": "https://example.com/app", "image_url": "{pic}"}""");
        using var g = Start(configure: v => v.fadeInSpeed = speed, run: false);
        var view = g.Obj(View).GetComponent<AdManager>()!;
        view.fadeInSpeed = speed;
        g.RunUntilLoaded();
        // Times only the fade, counting from the step in which the picture arrives, so the
        // download before it does not matter. A speed of 0.5 leaves 1 - 0.5 = 0.5 s, and 3 would
        // give -2, which counts as 0.
        g.Host.RunUntil(() => view.adImage!.Sprite is not null, 300, "the picture");
        var start = g.Scene.Clock.Time;
        g.Host.RunUntil(() => view.Alpha >= 1, 300, "fully visible");
        Assert.InRange(g.Scene.Clock.Time - start, seconds - 0.02, seconds + 0.04);
    }

    /// <summary>A reply that is not taken (the warning it logs): the view is removed and nothing is shown or opened.</summary>
    [Theory]
    [InlineData(500, "oops", "AdRequestCompletedCallback: Server error code =[HTTP/1.1 500 Error]")]
    [InlineData(200, "", "connecting.....")]
    [InlineData(200, "{oops", "AdRequestCompletedCallback: JSON Decode Failed text =[{oops]")]
    [InlineData(200, "[1, 2]", "AdRequestCompletedCallback: JSON Decode Failed text =[[1, 2]]")]
    [InlineData(200, """{"image_url": "{pic}"}""", "AdRequestCompletedCallback app url not found")]
    [InlineData(200, """{"app_url": 5, "image_url": "{pic}"}""", "JsonUtility#GetData not match type. needType=System.String valueType=System.Int64 key=[app_url]")]
    [InlineData(200, """{"app_url": null, "image_url": "{pic}"}""", "AdRequestCompletedCallback app_url is not an http or https address")]
    [InlineData(200, """{"app_url": "https://example.com/app"}""", "AdRequestCompletedCallback image url not found")]
    [InlineData(200, """{"app_url": "javascript:alert(1)", "image_url": "{pic}"}""", "AdRequestCompletedCallback app_url is not an http or https address")]
    [InlineData(200, """{"app_url": "https://example.com/app", "image_url": "file:///etc/passwd"}""", "AdRequestCompletedCallback image_url is not an http or https address")]
    [InlineData(200, """{"app_url": "https://example.com/app", "image_url": "{pic}?missing"}""", "### house advertisement: the picture could not be downloaded")]
    public void A_reply_that_is_not_taken_closes_the_advertisement(int status, string body, string warning)
    {
        // The index path has no route, so it gets this status and body, while the picture path has
        // its own answer below.
        _server.Status = status;
        _server.Body = Reply(body);
        _server.Routes["/pic.png"] = new TestHttpServer.Response(404, [], "text/plain"); // only the last row gets this far
        using var g = Start(run: false);
        var view = g.Obj(View).GetComponent<AdManager>()!;
        var seen = 0f;
        g.RunUntilLoaded();
        for (var i = 0; i < 60 && g.Scene.Find(AdManager.ObjectName) is not null; i++)
        {
            g.Host.Step();
            // Keeps the highest opacity of any step; a picture that flashed up and vanished would
            // pass a check made only at the end.
            seen = Math.Max(seen, view.Alpha);
        }

        Assert.True(g.Scene.Log.Contains(warning), warning + "\n" + string.Join("\n", g.Scene.Log.Entries.Select(e => e.Message).Where(m => m.Contains("Json") || m.Contains("AdRequest"))));
        Assert.Null(g.Scene.Find(AdManager.ObjectName));
        Assert.Equal(0f, seen);
        Assert.Empty(g.Scene.Services.Platform.Links.Opened);
        // Picture requests are left out by the prefix; a refused reply must not be asked for
        // again.
        Assert.Equal(1, _server.Received.Count(r => r.Target.StartsWith("/api/index", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_server_that_never_answers_is_given_up_by_real_time_before_the_http_clients_own_limit()
    {
        _server.NeverAnswer = true;
        var clock = Stopwatch.StartNew();
        using var g = Start(waitForLocalTransfers: false, run: false);
        // The time-out is measured on the scene's unscaled clock, so tying that clock to the
        // stopwatch makes 0.6 s mean real time.
        g.Scene.Clock.SetUnscaledSource(() => clock.Elapsed.TotalSeconds);
        NetworkManager.getInstance(g.Scene).TimeOut = 0.6;
        g.Scene.Services.Http.DefaultTimeout = TimeSpan.FromSeconds(0.2); // a request left at the default would end first
        // The content and the request travel in real time: step with pauses until each has happened.
        void Until(Func<bool> done, string what)
        {
            var limit = clock.Elapsed + TimeSpan.FromSeconds(30);
            while (!done() && clock.Elapsed < limit)
            {
                g.Host.Step();
                Thread.Sleep(5);
            }
            Assert.True(done(), what);
        }
        Until(() => g.Game.LoadDone, "loaded");
        // The request leaves after the content is in, so the give-up measured from here is no earlier than its own.
        var loaded = clock.Elapsed.TotalSeconds;
        Until(() => g.Scene.Find(AdManager.ObjectName) is not null || g.Scene.Log.Contains("AdRequestCompletedCallback"), "asking");
        Until(() => g.Scene.Find(AdManager.ObjectName) is null, "given up");
        var givenUp = clock.Elapsed.TotalSeconds;

        // The two log checks tell which limit ended the request: the view's own time-out, not an
        // error from the HTTP client.
        Assert.True(g.Scene.Log.Contains("AdRequestCompletedCallback: Connection time out!"));
        Assert.False(g.Scene.Log.Contains("Server error code"));
        // The lower bound sits just under the 0.6 s time-out and well over 0.2 s; the wide upper
        // one spares slow machines.
        Assert.InRange(givenUp - loaded, 0.5, 25); // not the client's 0.2 s default
        Assert.Null(g.Scene.Find(AdManager.ObjectName));
    }

    [Fact]
    public void The_registration_id_is_escaped_in_the_query()
    {
        // A first launch sends nothing, so the only request recorded later is the one made by hand
        // below.
        using var g = Start(firstLaunch: true);
        Assert.Equal(0, _server.Requests);
        _server.Body = "[]";
        // The first launch removed the view; a view of its own sends this request.
        var view = AdManager.Build(g.Obj("Canvas")).GetComponent<AdManager>()!;
        view.baseUrl = _server.At("/api/index");
        // Unescaped, the & would end the value and add a second func_id. Escaped, & becomes %26, =
        // becomes %3D, the space %20, / becomes %2F, and é its two UTF-8 bytes, %C3%A9.
        view.regId = "a&func_id=9 é/";
        view.SendAdRequest();
        g.Host.RunUntil(() => _server.Received.Count > 0, 120, "the request");
        Assert.Equal("/api/index?func_id=1&interstitial_registration_id=a%26func_id%3D9%20%C3%A9%2F", Assert.Single(_server.Received).Target);
    }

    [Fact]
    public void Without_a_server_address_nothing_is_requested_and_nothing_shows()
    {
        using var g = Start(configure: v => v.baseUrl = "");
        g.Host.StepSeconds(1);
        Assert.Equal(0, _server.Requests);
        Assert.True(g.Scene.Log.Contains("### house advertisement: no server address is set; nothing is requested"));
        Assert.Equal(0, g.Scene.Services.Http.InFlightCount);
        // Unlike a refused reply, a missing address leaves the view in place, so g.Obj must still
        // find it.
        var view = g.Obj(View);
        Assert.Equal(AdManager.ParkedY, view.Transform.AnchoredPosition.Y); // still waiting below the screen
    }
}
