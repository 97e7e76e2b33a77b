using System.Collections.Concurrent;
using Engine.Capture;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Net;

/// <summary>
/// HTTP requests (GET, POST, PUT, picture downloads) and local file reads whose completions arrive on the main
/// thread. Transfers run on worker tasks, which put their outcome in a queue; a scene system in the input phase
/// (added by <see cref="Attach"/>) drains the queue each step, completing the requests and running their handlers.
/// <para>Every request has a time-out covering the whole transfer: <see cref="DefaultTimeout"/> (30 s) unless one is
/// given per request. It must be positive and finite; there is no way to wait forever.</para>
/// <para>Headers are sent in the order given, after the Host header. Content headers (Content-Type and other
/// "Content-" headers) travel with the body and so follow the others; without a body they are dropped. A body is
/// sent as UTF-8 with "Content-Type: application/json; charset=utf-8" unless a Content-Type header is given.
/// Redirects are followed up to <see cref="MaxRedirects"/> hops, to http and https addresses only and never from https
/// to http, without the Authorization header; <see cref="HttpRequest.ResponseUrl"/> tells where the response came
/// from. A redirect that is not followed ends the request as a network error saying why (the address it named,
/// the hops it was cut after), with the redirect's status kept.</para>
/// <para>A response body larger than <see cref="MaxResponseBytes"/> (64 MiB unless changed) is not read: the request
/// ends as a network error naming the limit, so a runaway or hostile server cannot fill the memory.</para>
/// <para>"file://" URLs and plain file paths are read from disk on a worker the same way (GET only); a missing file
/// is a network error, a read file has status 200. Any other URL scheme fails with a network error.</para>
/// <para>Disposing cancels the transfers in flight: those requests become done with a network error at once and
/// their handlers are not run; making a request afterwards throws <see cref="ObjectDisposedException"/>.</para>
/// </summary>
public sealed partial class HttpService : IDisposable
{
    private readonly Log _log;
    // Made on the first network request: a game reading its content from a file never pays for the network stack.
    private readonly Lazy<HttpClient> _client = new(() => new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan, // each request has its own
    });
    private readonly CancellationTokenSource _disposed = new();
    private readonly ConcurrentQueue<(HttpRequest Request, HttpOutcome Outcome)> _completed = new();
    private readonly HashSet<HttpRequest> _inFlight = new();
    private TimeSpan _defaultTimeout = TimeSpan.FromSeconds(30);
    private long _sent;
    private long _reachSequence;
    private long _maxResponseBytes = DefaultMaxResponseBytes;
    private Scene? _scene;

    public HttpService(Log log, ImageDecoders? decoders = null)
    {
        _log = log;
        Decoders = decoders ?? new ImageDecoders();
    }

    /// <summary>How downloaded pictures become textures (PNG and JPEG built in; a backend may register more formats).</summary>
    public ImageDecoders Decoders { get; }

    /// <summary>
    /// The network's one reachability switch, driven by the requests' results as they complete; when two requests
    /// disagree, the one sent later decides.
    /// </summary>
    public Reachability Reachability { get; } = new();

    /// <summary>The time-out of requests made without one; 30 s unless changed. Positive and finite.</summary>
    public TimeSpan DefaultTimeout
    {
        get => _defaultTimeout;
        set => _defaultTimeout = CheckTimeout(value);
    }

    /// <summary>The default of <see cref="MaxResponseBytes"/>: 64 MiB, far above any document or picture the game reads.</summary>
    public const long DefaultMaxResponseBytes = 64L * 1024 * 1024;

    /// <summary>The most bytes a response body (or a local file read) may have, for requests made from now on. Positive.</summary>
    public long MaxResponseBytes
    {
        get => _maxResponseBytes;
        set => _maxResponseBytes = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The limit must be positive.");
    }

    /// <summary>Requests made and not yet done (main thread view).</summary>
    public int InFlightCount => _inFlight.Count;

    /// <summary>Requests whose transfer has not ended yet (their outcome is not even queued).</summary>
    public int PendingTransfers => Math.Max(0, _inFlight.Count - _completed.Count);

    /// <summary>Outcomes waiting for the next step to be delivered.</summary>
    internal int QueuedCompletions => _completed.Count;

    public HttpRequest Get(string url, IEnumerable<(string Name, string Value)>? headers = null, TimeSpan? timeout = null) =>
        Send("GET", url, null, headers, timeout);

    /// <summary>
    /// A GET whose body is read on the worker, before the request completes: <paramref name="readBody"/> gets the
    /// body of every response that has one (a success or an error status, not a network error) and what it returns
    /// is <see cref="HttpRequest.BodyResult"/>. For turning a large document into records without holding up a
    /// frame; the reader runs on another thread, so it must not touch the scene. A reader that throws ends the
    /// request with <see cref="HttpResult.DataError"/> and the fault in <see cref="HttpRequest.Error"/>; the body and
    /// status are kept.
    /// </summary>
    public HttpRequest Get(string url, Func<byte[], object?> readBody, IEnumerable<(string Name, string Value)>? headers = null, TimeSpan? timeout = null)
    {
        ArgumentNullException.ThrowIfNull(readBody);
        return Start("GET", url, null, headers, timeout, picture: false, readBody);
    }

    public HttpRequest Post(string url, string? body, IEnumerable<(string Name, string Value)>? headers = null, TimeSpan? timeout = null) =>
        Send("POST", url, body, headers, timeout);

    public HttpRequest Put(string url, string? body, IEnumerable<(string Name, string Value)>? headers = null, TimeSpan? timeout = null) =>
        Send("PUT", url, body, headers, timeout);

    /// <summary>
    /// Downloads a picture: when the response succeeds its body is decoded on the worker (see <see cref="Decoders"/>) into <see cref="HttpRequest.Texture"/>; a body that is not a picture ends
    /// the request with <see cref="HttpResult.DataError"/>.
    /// </summary>
    public HttpRequest GetTexture(string url, IEnumerable<(string Name, string Value)>? headers = null, TimeSpan? timeout = null) =>
        Send("GET", url, null, headers, timeout, picture: true);

    /// <summary>
    /// Starts a request. Throws <see cref="ArgumentException"/> for an empty URL or a malformed header (a name that
    /// is not a token, a value with a line break), <see cref="ArgumentOutOfRangeException"/> for a time-out that is
    /// not positive and finite.
    /// </summary>
    public HttpRequest Send(string method, string url, string? body = null,
        IEnumerable<(string Name, string Value)>? headers = null, TimeSpan? timeout = null, bool picture = false) =>
        Start(method, url, body, headers, timeout, picture, readBody: null);

    private HttpRequest Start(string method, string url, string? body, IEnumerable<(string Name, string Value)>? headers, TimeSpan? timeout,
        bool picture, Func<byte[], object?>? readBody)
    {
        ObjectDisposedException.ThrowIf(_disposed.IsCancellationRequested, this);
        ArgumentException.ThrowIfNullOrWhiteSpace(method);
        ArgumentException.ThrowIfNullOrWhiteSpace(url);
        var list = (headers ?? []).ToList();
        foreach (var (name, value) in list)
        {
            CheckHeader(name, value);
        }
        var request = new HttpRequest(method.ToUpperInvariant(), url, list, body, CheckTimeout(timeout ?? _defaultTimeout), picture, _maxResponseBytes)
        {
            Sequence = ++_sent,
            BodyReader = readBody,
        };
        _inFlight.Add(request);
        var target = Classify(url);
        if (target.Kind == TargetKind.Unsupported)
        {
            _completed.Enqueue((request, HttpOutcome.Network($"Unsupported URL: {url}")));
        }
        else
        {
            CountLocal(request, target);
            _ = Task.Run(() => RunAsync(request, target));
        }
        return request;
    }

    /// <summary>
    /// Whether an address may be sent credentials (an access token, a key): true for an absolute https address,
    /// and for plain http only to this machine (a loopback address or "localhost", as servers started by tests are);
    /// false for anything else, an empty or relative address included. Decided from the text alone, with no lookup.
    /// </summary>
    public static bool IsSafeForCredentials(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var uri) || string.IsNullOrEmpty(uri.Host))
        {
            return false;
        }
        return uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback);
    }

    /// <summary>Adds the system that delivers completions to the scene; called when the scene is made.</summary>
    internal void Attach(Scene scene)
    {
        _scene = scene;
        scene.AddSystem(new CompletionSystem(this, scene));
    }

    /// <summary>
    /// Completes the requests whose transfers ended and runs their handlers, in the order the transfers ended.
    /// A handler that throws is logged as an error and the other handlers still run. With
    /// <see cref="Scene.RethrowExceptions"/> (tests) it is thrown at once instead: the request stays done, its later
    /// handlers are skipped and the other completions wait for the next step.
    /// </summary>
    internal void DeliverCompletions()
    {
        while (_completed.TryDequeue(out var item))
        {
            _inFlight.Remove(item.Request);
            // Newer evidence wins: a slow request that times out after a later one got an answer says nothing new.
            if (item.Outcome.Reached is { } reached && !item.Request.IsDone && item.Request.Sequence > _reachSequence)
            {
                _reachSequence = item.Request.Sequence;
                Reachability.IsReachable = reached;
            }
            var handlers = item.Request.Complete(item.Outcome);
            if (handlers is null)
            {
                continue;
            }
            foreach (var handler in handlers.GetInvocationList().Cast<Action<HttpRequest>>())
            {
                try
                {
                    handler(item.Request);
                }
                catch (Exception ex) when (_scene is null || !_scene.RethrowExceptions)
                {
                    _log.Error($"### handler of {item.Request.Method} {LogText.Escape(item.Request.Url)} failed: {ex}");
                }
            }
        }
    }

    public void Dispose()
    {
        if (_disposed.IsCancellationRequested)
        {
            return;
        }
        _disposed.Cancel();
        foreach (var request in _inFlight)
        {
            request.Complete(HttpOutcome.Network("Request cancelled: the HTTP service was shut down."));
        }
        _inFlight.Clear();
        _completed.Clear();
        if (_client.IsValueCreated)
        {
            _client.Value.Dispose();
        }
    }

    private static TimeSpan CheckTimeout(TimeSpan timeout)
    {
        if (timeout <= TimeSpan.Zero || timeout > TimeSpan.FromMilliseconds(int.MaxValue))
        {
            throw new ArgumentOutOfRangeException(nameof(timeout), timeout, "A request time-out must be positive and finite (at most 24 days).");
        }
        return timeout;
    }

    private static void CheckHeader(string name, string value)
    {
        if (string.IsNullOrEmpty(name) || name.Any(c => c <= ' ' || c >= 127 || "()<>@,;:\\\"/[]?={}".Contains(c)))
        {
            throw new ArgumentException($"\"{name}\" is not a valid header name.", nameof(name));
        }
        if (value is null || value.Contains('\r') || value.Contains('\n'))
        {
            throw new ArgumentException($"The value of header {name} is missing or holds a line break.", nameof(value));
        }
    }

    private sealed class CompletionSystem(HttpService service, Scene scene) : ISceneSystem
    {
        public ScenePhase Phase => ScenePhase.Input;

        public void Tick()
        {
            if (service._scene == scene)
            {
                service.DeliverCompletions();
            }
        }
    }
}
