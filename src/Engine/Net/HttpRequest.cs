using System.Text;
using Engine.Rendering;
using Engine.Timing;

namespace Engine.Net;

/// <summary>
/// One request made with <see cref="HttpService"/>. Its outcome is filled in on the main thread, during the input
/// phase of a scene step after the transfer ended: only then does <see cref="IsDone"/> turn true and
/// <see cref="OnComplete"/> run. A routine waits for it with <c>yield return request;</c>.
/// </summary>
public sealed class HttpRequest : IAsyncOperation
{
    private static readonly IReadOnlyDictionary<string, string> NoHeaders =
        new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

    private readonly CancellationTokenSource _abort = new();
    private Action<HttpRequest>? _onComplete;
    private string? _text;

    internal HttpRequest(string method, string url, IReadOnlyList<(string Name, string Value)> headers, string? body,
        TimeSpan timeout, bool wantsPicture, long maxResponseBytes)
    {
        Method = method;
        Url = url;
        Headers = headers;
        Body = body;
        Timeout = timeout;
        WantsPicture = wantsPicture;
        MaxResponseBytes = maxResponseBytes;
    }

    public string Method { get; }

    /// <summary>Order in which the service sent its requests (1 for the first).</summary>
    internal long Sequence { get; init; }

    /// <summary>Reads the body on the worker (see <see cref="HttpService.Get(string, Func{byte[], object}, IEnumerable{ValueTuple{string, string}}, TimeSpan?)"/>).</summary>
    internal Func<byte[], object?>? BodyReader { get; init; }

    /// <summary>The transfer goes to a file or a loopback address (see <see cref="HttpService.WaitForLocalTransfers"/>).</summary>
    internal bool IsLocalTransfer { get; set; }

    public string Url { get; }

    /// <summary>The request headers in the order they are sent.</summary>
    public IReadOnlyList<(string Name, string Value)> Headers { get; }

    /// <summary>The body sent as UTF-8, or null.</summary>
    public string? Body { get; }

    /// <summary>The time the whole transfer may take (connecting, sending, the full response).</summary>
    public TimeSpan Timeout { get; }

    /// <summary>True for a picture download: the body is decoded into <see cref="Texture"/>.</summary>
    public bool WantsPicture { get; }

    /// <summary>
    /// The most bytes the response body may have (<see cref="HttpService.MaxResponseBytes"/> when the request was
    /// made). A larger body is not read: the request ends as a network error that says so, with the status kept.
    /// </summary>
    public long MaxResponseBytes { get; }

    public bool IsDone { get; private set; }

    public HttpResult Result { get; private set; } = HttpResult.InProgress;

    /// <summary>
    /// Null on success. For a network error a description of the failure ("... timed out after 2 s", the connection
    /// error, a body over the size limit); for an error status the status line, e.g. "HTTP/1.1 404 Not Found"; for an undecodable picture the
    /// decoder's complaint.
    /// </summary>
    public string? Error { get; private set; }

    /// <summary>The response status; 0 for a network error or time-out; 200 for a local file read.</summary>
    public int StatusCode { get; private set; }

    /// <summary>The response's status line as received, e.g. "HTTP/1.1 404 Not Found"; null without an HTTP response.</summary>
    public string? StatusLine { get; private set; }

    /// <summary>
    /// The address the response came from: <see cref="Url"/> unless redirects were followed, then the last one;
    /// null without an HTTP response.
    /// </summary>
    public string? ResponseUrl { get; private set; }

    /// <summary>True when the response came from another address than <see cref="Url"/> (a redirect was followed).</summary>
    public bool WasRedirected =>
        ResponseUrl is not null && Uri.TryCreate(Url, UriKind.Absolute, out var asked) && !string.Equals(ResponseUrl, asked.AbsoluteUri, StringComparison.Ordinal);

    public bool IsNetworkError => Result == HttpResult.NetworkError;

    public bool IsHttpError => Result == HttpResult.HttpError;

    /// <summary>The response body (also for an error status); empty until done and after a network error.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The body decoded as UTF-8 (a byte-order mark is skipped); "" until done.</summary>
    public string Text => IsDone ? _text ??= DecodeText(Bytes) : "";

    /// <summary>For a picture download that succeeded, the decoded picture.</summary>
    public Texture2D? Texture { get; private set; }

    /// <summary>
    /// For a request made with a body reader, what the reader made of the body on the worker; null without a
    /// reader, after a network error, or when the reader threw.
    /// </summary>
    public object? BodyResult { get; private set; }

    /// <summary>Response headers (names case-insensitive, repeated values joined with ", ").</summary>
    public IReadOnlyDictionary<string, string> ResponseHeaders { get; private set; } = NoHeaders;

    /// <summary>
    /// Runs once on the main thread when the request is done. A handler added after that runs at once, on the
    /// caller's thread.
    /// </summary>
    public event Action<HttpRequest>? OnComplete
    {
        add
        {
            if (value is null)
            {
                return;
            }
            if (IsDone)
            {
                value(this);
            }
            else
            {
                _onComplete += value;
            }
        }
        remove => _onComplete -= value;
    }

    /// <summary>Stops the transfer; the request then completes (at a later step) with the network error "aborted".</summary>
    public void Abort()
    {
        if (!IsDone)
        {
            _abort.Cancel();
        }
    }

    internal bool IsAborted => _abort.IsCancellationRequested;

    internal CancellationToken AbortToken => _abort.Token;

    /// <summary>Fills in the outcome and returns the handlers to run (main thread).</summary>
    internal Action<HttpRequest>? Complete(HttpOutcome outcome)
    {
        if (IsDone)
        {
            return null;
        }
        Result = outcome.Result;
        StatusCode = outcome.StatusCode;
        Error = outcome.Error;
        Bytes = outcome.Bytes;
        Texture = outcome.Texture;
        BodyResult = outcome.BodyResult;
        ResponseHeaders = outcome.Headers ?? NoHeaders;
        StatusLine = outcome.StatusLine;
        ResponseUrl = outcome.ResponseUrl;
        IsDone = true;
        var handlers = _onComplete;
        _onComplete = null;
        return handlers;
    }

    private static string DecodeText(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
        {
            span = span[3..];
        }
        return Encoding.UTF8.GetString(span);
    }

    public override string ToString() => $"{Method} {Url} ({(IsDone ? Error ?? "done" : "in progress")})";
}

/// <summary>
/// What a worker hands back for one request. <see cref="Reached"/>: true when a server answered (whatever the
/// status), false when the transfer failed for lack of a connection (refused, unresolved, timed out), null when the
/// outcome says nothing about the network (a local file, an aborted request, an unsupported address).
/// </summary>
internal sealed record HttpOutcome(HttpResult Result, int StatusCode, string? Error, byte[] Bytes,
    IReadOnlyDictionary<string, string>? Headers = null, Texture2D? Texture = null, bool? Reached = null,
    string? StatusLine = null, string? ResponseUrl = null, object? BodyResult = null)
{
    public static HttpOutcome Network(string error) => new(HttpResult.NetworkError, 0, error, []);

    /// <summary>A network error for lack of a connection: it marks the network unreachable.</summary>
    public static HttpOutcome NoConnection(string error) => new(HttpResult.NetworkError, 0, error, [], Reached: false);
}
