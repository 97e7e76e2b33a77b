using System.Globalization;
using System.Net.Http.Headers;
using System.Text;

namespace Engine.Net;

/// <summary>The worker side: one transfer per request, its outcome queued for the main thread.</summary>
public sealed partial class HttpService
{
    private enum TargetKind
    {
        Http,
        File,
        Unsupported,
    }

    private readonly record struct Target(TargetKind Kind, Uri? Uri, string? FilePath);

    /// <summary>http(s) URLs go to the network, file URLs and anything that is not an absolute URL are file paths.</summary>
    private static Target Classify(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            if (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            {
                return new Target(TargetKind.Http, uri, null);
            }
            if (uri.IsFile)
            {
                return new Target(TargetKind.File, uri, uri.LocalPath);
            }
            if (!OperatingSystem.IsWindows() || uri.Scheme.Length > 1)
            {
                return new Target(TargetKind.Unsupported, uri, null);
            }
        }
        return new Target(TargetKind.File, null, url);
    }

    private async Task RunAsync(HttpRequest request, Target target)
    {
        HttpOutcome outcome;
        using var cts = CancellationTokenSource.CreateLinkedTokenSource(_disposed.Token, request.AbortToken);
        cts.CancelAfter(request.Timeout);
        try
        {
            outcome = target.Kind == TargetKind.File
                ? ReadFile(request, target.FilePath!, cts.Token)
                : await SendHttpAsync(request, target.Uri!, cts.Token).ConfigureAwait(false);
            if (request.WantsPicture && outcome.Result == HttpResult.Success)
            {
                outcome = DecodePicture(request, outcome);
            }
            else if (request.BodyReader is { } reader && outcome.Result is HttpResult.Success or HttpResult.HttpError)
            {
                outcome = ReadBody(reader, outcome);
            }
        }
        catch (OperationCanceledException) when (_disposed.IsCancellationRequested)
        {
            return; // shut down: the request was completed by Dispose
        }
        catch (OperationCanceledException) when (request.IsAborted)
        {
            outcome = HttpOutcome.Network("Request aborted.");
        }
        catch (OperationCanceledException)
        {
            outcome = HttpOutcome.NoConnection(
                $"Request timed out after {request.Timeout.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture)} s.");
        }
        catch (HttpRequestException ex)
        {
            outcome = HttpOutcome.NoConnection("Cannot connect to destination host: " + Describe(ex));
        }
        catch (Exception ex)
        {
            outcome = HttpOutcome.Network("Transfer failed: " + Describe(ex)); // never leave a request hanging
        }
        if (!_disposed.IsCancellationRequested)
        {
            _completed.Enqueue((request, outcome));
        }
        LocalEnded(request);
    }

    /// <summary>
    /// Sends the request and follows its redirects (see <see cref="NextHop"/>), each hop within the request's one
    /// time-out; the outcome is the last response's, or a network error naming the redirect that was not followed.
    /// </summary>
    private async Task<HttpOutcome> SendHttpAsync(HttpRequest request, Uri uri, CancellationToken token)
    {
        var hop = new Hop(request.Method, uri, request.Body, 0);
        var visited = new HashSet<string>(StringComparer.Ordinal) { uri.AbsoluteUri };
        while (true)
        {
            using var message = NewMessage(request, hop);
            using var response = await _client.Value.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var h in response.Headers.Concat(response.Content.Headers))
            {
                headers[h.Key] = string.Join(", ", h.Value);
            }
            var status = (int)response.StatusCode;
            var line = $"HTTP/{response.Version.Major}.{response.Version.Minor} {status}";
            if (!string.IsNullOrEmpty(response.ReasonPhrase))
            {
                line += " " + response.ReasonPhrase;
            }
            var from = hop.Uri.AbsoluteUri;
            if (IsRedirect(status) && headers.TryGetValue("Location", out var location))
            {
                var next = NextHop(hop, status, location, visited, out var refusal);
                if (next is null)
                {
                    return new HttpOutcome(HttpResult.NetworkError, status, refusal, [], headers, Reached: true, StatusLine: line, ResponseUrl: from);
                }
                hop = next.Value;
                continue;
            }
            var bytes = await ReadLimitedAsync(response.Content, request.MaxResponseBytes, token).ConfigureAwait(false);
            if (bytes is null)
            {
                return new HttpOutcome(HttpResult.NetworkError, status, TooLarge(request.MaxResponseBytes), [], headers, Reached: true, StatusLine: line, ResponseUrl: from);
            }
            if (status >= 400)
            {
                return new HttpOutcome(HttpResult.HttpError, status, line, bytes, headers, Reached: true, StatusLine: line, ResponseUrl: from);
            }
            return new HttpOutcome(HttpResult.Success, status, null, bytes, headers, Reached: true, StatusLine: line, ResponseUrl: from);
        }
    }

    /// <summary>One request on the wire: the first, or one a redirect led to (<see cref="Redirects"/> so far).</summary>
    private readonly record struct Hop(string Method, Uri Uri, string? Body, int Redirects);

    /// <summary>
    /// The request's message for one hop: its body (as UTF-8 JSON unless a Content-Type is given) and its headers
    /// in order, content headers with the body. A hop a redirect led to carries no Authorization header, so a token
    /// never follows a redirect to another server.
    /// </summary>
    private static HttpRequestMessage NewMessage(HttpRequest request, Hop hop)
    {
        var message = new HttpRequestMessage(new HttpMethod(hop.Method), hop.Uri);
        if (hop.Body is not null)
        {
            message.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(hop.Body));
            message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse("application/json; charset=utf-8");
        }
        foreach (var (name, value) in request.Headers)
        {
            if (hop.Redirects > 0 && name.Equals("Authorization", StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }
            if (name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase))
            {
                if (message.Content is not null)
                {
                    if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
                    {
                        message.Content.Headers.Remove(name);
                    }
                    message.Content.Headers.TryAddWithoutValidation(name, value);
                }
                continue;
            }
            message.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }

    private static string TooLarge(long limit) =>
        $"The response body is larger than the limit of {limit.ToString(CultureInfo.InvariantCulture)} bytes; it was not read.";

    /// <summary>The body, or null when it is longer than <paramref name="limit"/> (told by its length or found while reading).</summary>
    private static async Task<byte[]?> ReadLimitedAsync(HttpContent content, long limit, CancellationToken token)
    {
        if (content.Headers.ContentLength is { } declared && declared > limit)
        {
            return null;
        }
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        while (true)
        {
            var n = await stream.ReadAsync(chunk, token).ConfigureAwait(false);
            if (n == 0)
            {
                return buffer.ToArray();
            }
            if (buffer.Length + n > limit)
            {
                return null;
            }
            buffer.Write(chunk, 0, n);
        }
    }

    /// <summary>
    /// Reads a local file at once, on the worker the transfer runs on: a file needs no reading in parts, and the
    /// machinery of an asynchronous read costs more than the read when the game reads its first document at
    /// start-up. A time-out, abort or shut-down that came during the read ends the request as it would have
    /// stopped the read.
    /// </summary>
    private static HttpOutcome ReadFile(HttpRequest request, string path, CancellationToken token)
    {
        if (request.Method != "GET")
        {
            return HttpOutcome.Network($"A local file can only be read (GET), not {request.Method}: {path}");
        }
        try
        {
            if (new FileInfo(path) is { Exists: true } info && info.Length > request.MaxResponseBytes)
            {
                return HttpOutcome.Network($"Cannot read file: {path} ({TooLarge(request.MaxResponseBytes)})");
            }
            token.ThrowIfCancellationRequested();
            var bytes = File.ReadAllBytes(path);
            token.ThrowIfCancellationRequested();
            return new HttpOutcome(HttpResult.Success, 200, null, bytes);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return HttpOutcome.Network($"Cannot read file: {path} (not found).");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return HttpOutcome.Network($"Cannot read file: {path} ({ex.Message}).");
        }
    }

    private HttpOutcome DecodePicture(HttpRequest request, HttpOutcome outcome)
    {
        try
        {
            var texture = Decoders.DecodeTexture(request.Url, outcome.Bytes);
            return outcome with { Texture = texture };
        }
        catch (Exception ex)
        {
            // Registered decoders may throw anything on damaged bytes.
            return outcome with { Result = HttpResult.DataError, Error = "The picture could not be decoded: " + ex.Message };
        }
    }

    private static HttpOutcome ReadBody(Func<byte[], object?> reader, HttpOutcome outcome)
    {
        try
        {
            return outcome with { BodyResult = reader(outcome.Bytes) };
        }
        catch (Exception ex)
        {
            // The reader is the caller's code: whatever it throws ends this request, never the worker.
            return outcome with { Result = HttpResult.DataError, Error = "The body could not be read: " + Describe(ex) };
        }
    }

    private static string Describe(Exception ex)
    {
        var text = ex.Message;
        for (var inner = ex.InnerException; inner is not null; inner = inner.InnerException)
        {
            if (!text.Contains(inner.Message, StringComparison.Ordinal))
            {
                text += " (" + inner.Message + ")";
            }
        }
        return text;
    }
}
