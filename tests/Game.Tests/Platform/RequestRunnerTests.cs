/*
 * Checks how APIManager sends requests and treats failures: the shared failure count and its
 * limit, the wait before a failure is reported, the headers and body sent, and the refusal to send
 * credentials to other machines in the open. Runner joins a loaded game, its APIManager, a local
 * HTTP server and lists that record the callbacks. A test sets a route, sends through the manager,
 * steps the game and compares what the server received with what the callbacks recorded. The
 * failure count outlives a single request, so each test case starts with its own Runner.
 */
using Game.Tests.Support;
using static Game.APIManager;

namespace Game.Tests.Platform;

public class RequestRunnerTests
{
    private sealed class Runner : IDisposable
    {
        /// <summary>
        /// The limit and the wait are written straight to the manager's fields, once the game has
        /// loaded and its instance can be fetched.
        /// </summary>
        public Runner(int limit, float wait = 0)
        {
            Game = new GameHarness();
            Game.RunUntilLoaded();
            Api = APIManager.Instance;
            Api._permistionErrorCount = limit;
            Api._waiteErrorRetry = wait;
        }

        public GameHarness Game { get; }

        public APIManager Api { get; }

        public TestHttpServer Server { get; } = new();

        public List<string> Errors { get; } = new();

        public List<string> Successes { get; } = new();

        /// <summary>
        /// Counts the end callbacks of requests sent through GetRetrying; the other senders in
        /// these tests do not touch it.
        /// </summary>
        public int Ended { get; private set; }

        /// <summary>A GET of <paramref name="target"/> that sends itself again from its error callback, as the picture list does.</summary>
        public void GetRetrying(string target)
        {
            // There is no stop condition here: the chain ends only when the runner no longer calls
            // the error callback, at the limit, on a 401 or on a success.
            Api.SendRequest(new RequestData
            {
                Type = RequestType.GET,
                Url = Server.At(target),
                HeaderInfo = [],
                SuccessCallback = Successes.Add,
                ErrorCallback = body =>
                {
                    Errors.Add(body);
                    GetRetrying(target);
                },
                EndCallback = () => Ended++,
            });
        }

        /// <summary>
        /// One second of game time has to cover a whole chain of resends, which it does while the
        /// retry wait is 0.
        /// </summary>
        public void Settle() => Game.Host.StepSeconds(1);

        public void Dispose()
        {
            Game.Dispose();
            Server.Dispose();
        }
    }

    // Answer, failure limit -> requests sent, error callbacks, the count afterwards
    [Theory]
    [InlineData(500, 0, 1, 0, 0)]
    [InlineData(500, 1, 2, 1, 0)]
    [InlineData(500, 2, 3, 2, 0)]
    [InlineData(500, 3, 4, 3, 0)]
    [InlineData(401, 0, 1, 0, 0)]
    [InlineData(401, 1, 1, 0, 1)] // counted, never reported, never resent
    [InlineData(401, 2, 1, 0, 1)]
    public void Failures_are_reported_up_to_the_limit_and_a_401_is_counted_but_never_reported(int status, int limit, int requests, int errors, int countAfter)
    {
        // Traced for 500 with limit 2: failures one and two raise the count to 1 and 2, are
        // reported and resent; the third finds the count at the limit, goes unreported and sets it
        // back to 0. That makes 3 requests and 2 errors. With limit 0 the very first failure is
        // already at the limit.
        using var r = new Runner(limit);
        r.Server.Routes["/x"] = TestHttpServer.Response.Text(status, "{\"error\":" + status + "}");
        r.GetRetrying("/x");
        r.Settle();
        Assert.Equal(requests, r.Server.Received.Count);
        Assert.Equal(Enumerable.Repeat("{\"error\":" + status + "}", errors), r.Errors);
        Assert.Equal(countAfter, r.Api.ErrorCount);
        // The end callback runs once for each request sent, whether or not its failure was
        // reported.
        Assert.Equal(requests, r.Ended);
        Assert.Empty(r.Successes);
    }

    [Fact]
    public void The_count_is_shared_by_every_request_and_a_success_anywhere_resets_it()
    {
        // A 401 is not resent, so each call below is one request and moves the count by one step:
        // 1, 2, back to 0 at the limit, 1 again, then 0 through the success on another path.
        using var r = new Runner(2);
        r.Server.Routes["/bad"] = TestHttpServer.Response.Text(401, "no");
        r.Server.Routes["/good"] = TestHttpServer.Response.Text(200, "[1]");
        r.GetRetrying("/bad");
        r.Settle();
        r.GetRetrying("/bad");
        r.Settle();
        Assert.Equal(2, r.Api.ErrorCount);
        r.GetRetrying("/bad"); // at the limit: not reported, the count starts again
        r.Settle();
        Assert.Equal(0, r.Api.ErrorCount);
        r.GetRetrying("/bad");
        r.Settle();
        Assert.Equal(1, r.Api.ErrorCount);
        r.GetRetrying("/good");
        r.Settle();
        Assert.Equal(["[1]"], r.Successes);
        Assert.Equal(0, r.Api.ErrorCount);
    }

    [Fact]
    public void A_failure_is_reported_after_the_retry_wait()
    {
        // The limit must be at least 1 here, since at 0 the failure would never be reported. The
        // checks at 0.4 and 0.6 seconds lie on either side of the 0.5 second wait.
        using var r = new Runner(1, wait: 0.5f);
        r.Server.Routes["/x"] = TestHttpServer.Response.Text(500, "e");
        r.Api.SendRequest(new RequestData { Type = RequestType.GET, Url = r.Server.At("/x"), HeaderInfo = [], ErrorCallback = r.Errors.Add });
        r.Game.Host.StepSeconds(0.4);
        Assert.Empty(r.Errors);
        r.Game.Host.StepSeconds(0.2);
        Assert.Equal(["e"], r.Errors);
    }

    [Theory]
    [InlineData(RequestType.POST)]
    [InlineData(RequestType.PUT)]
    public void Post_and_put_send_their_headers_in_order_and_their_body(RequestType type)
    {
        using var r = new Runner(0);
        r.Server.Routes["/items?x=1"] = TestHttpServer.Response.Text(200, "{\"ok\":true}");
        r.Api.SendRequest(new RequestData
        {
            Type = type,
            Url = r.Server.At("/items?x=1"),
            HeaderInfo = [("X-First", "1"), ("X-Second", "zwei"), ("Authorization", "Bearer abc")],
            Json = "{\"name\":\"名前\",\"n\":3}",
            SuccessCallback = r.Successes.Add,
        });
        r.Settle();
        var got = Assert.Single(r.Server.Received);
        Assert.Equal((type.ToString(), "/items?x=1"), (got.Method, got.Target));
        // The Japanese name shows that text outside ASCII arrives unchanged.
        Assert.Equal("{\"name\":\"名前\",\"n\":3}", got.Body);
        // The request names no content type, so the runner supplies it; the comparison by prefix
        // allows a charset to follow.
        Assert.StartsWith("application/json", got.Header("Content-Type"), StringComparison.Ordinal);
        var names = got.Headers.Select(h => h.Name).ToList();
        Assert.True(names.IndexOf("X-First") < names.IndexOf("X-Second") && names.IndexOf("X-Second") < names.IndexOf("Authorization"));
        Assert.Equal(("zwei", "Bearer abc"), (got.Header("X-Second"), got.Header("Authorization")));
        Assert.Equal(["{\"ok\":true}"], r.Successes);
        Assert.Equal(type, r.Api.LastRequest.Type);
    }

    // (A loopback address takes them: see the POST and PUT test.)
    [Theory]
    [InlineData("http://example.com/apps")]
    [InlineData("http://192.0.2.7/apps")]
    [InlineData("ftp://127.0.0.1/apps")]
    [InlineData("/apps")]
    public void Credentials_are_never_sent_to_an_address_that_is_neither_https_nor_this_machine(string url)
    {
        using var r = new Runner(0);
        var ended = 0;
        // The header name is in lower case on purpose of the check: credentials must be recognised
        // whatever the case of the name. The addresses cover plain http to a host name and to
        // another machine's number, a scheme other than http on loopback, and an address with no
        // host.
        r.Api.SendRequest(new RequestData
        {
            Type = RequestType.GET,
            Url = url,
            HeaderInfo = [("authorization", "Bearer secret-token")],
            ErrorCallback = r.Errors.Add,
            EndCallback = () => ended++,
        });
        // Decided before anything is sent: nothing is in flight (no network needed), nothing is reported or counted.
        Assert.Equal(0, r.Game.Scene.Services.Http.InFlightCount);
        // A refused request still ends, at once and without a step of the game, so whoever waits
        // for the end callback goes on. It leaves the shared count alone and so uses up none of
        // the other requests' failures.
        Assert.Equal(1, ended);
        Assert.Empty(r.Errors);
        Assert.Equal(0, r.Api.ErrorCount);
        Assert.True(r.Game.Scene.Log.Contains("credentials are sent only over https or to this machine"));
        // The refusal is logged, but the log line must not carry the credentials themselves.
        Assert.DoesNotContain(r.Game.Scene.Log.Entries, e => e.Message.Contains("secret-token", StringComparison.Ordinal));
    }
}
