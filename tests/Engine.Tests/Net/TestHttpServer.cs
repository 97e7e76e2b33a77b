/*
 * Gives the HTTP tests a real server on a free loopback port and keeps what it received. The
 * constructor starts listening and runs AcceptLoop in the background, which hands each connection
 * to its own Serve task. Serve reads one request, records it in Received, asks the test's handler
 * for the answer, writes it and closes the connection. The stop token is shared by these tasks,
 * and Dispose cancels it to end them, including connections that are held open without an answer.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Tests.Net;

/// <summary>One request as it arrived on the wire.</summary>
internal sealed record ReceivedRequest(string Method, string Target, IReadOnlyList<(string Name, string Value)> Headers, byte[] Body)
{
    /// <summary>
    /// Gives the first value when a name occurs more than once, and null when it is absent.
    /// </summary>
    public string? Header(string name) =>
        Headers.Where(h => h.Name.Equals(name, StringComparison.OrdinalIgnoreCase)).Select(h => h.Value).FirstOrDefault();

    public string BodyText => Encoding.UTF8.GetString(Body);
}

/// <summary>
/// What the server answers; a null body sends no body at all (Content-Length: 0). With <see cref="NoLength"/> the body
/// has no Content-Length and ends when the connection closes.
/// </summary>
internal sealed record ServerResponse(int Status, string Reason, byte[]? Body = null, params (string Name, string Value)[] Headers)
{
    public bool NoLength { get; init; }

    public static ServerResponse Text(int status, string reason, string? body) =>
        new(status, reason, body is null ? null : Encoding.UTF8.GetBytes(body), ("Content-Type", "text/plain; charset=utf-8"));
}

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 for tests, written over a TCP listener so the raw request (header order
/// included) can be checked. Each connection carries one request and is closed after the answer. A handler returning
/// null never answers: the connection is held open until the server is disposed.
/// </summary>
internal sealed class TestHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, so servers of tests running side by side do not
    /// collide.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Func<ReceivedRequest, ServerResponse?> _handler;
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Kept so that Dispose can close connections still open; a bag that takes concurrent access,
    /// because clients are added on a background task.
    /// </summary>
    private readonly ConcurrentBag<TcpClient> _clients = new();

    public TestHttpServer(Func<ReceivedRequest, ServerResponse?> handler)
    {
        _handler = handler;
        // Must come before Port or Url is used: the chosen port is known only once the listener
        // has started.
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public string Url(string path = "/") => $"http://127.0.0.1:{Port}{path}";

    /// <summary>
    /// Filled on background tasks while the test reads it, hence a concurrent queue; it keeps the
    /// order in which requests were fully read.
    /// </summary>
    public ConcurrentQueue<ReceivedRequest> Received { get; } = new();

    /// <summary>A port on which nothing listens (bound, then released).</summary>
    public static int FreePort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        var port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception) when (_stop.IsCancellationRequested)
            {
                return;
            }
            catch (SocketException)
            {
                return;
            }
            _clients.Add(client);
            // Not awaited, so a handler that sleeps or never answers does not keep other
            // connections from being accepted.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var request = await ReadRequest(stream);
            if (request is null)
            {
                return;
            }
            // Recorded before the handler runs, so a request that is answered late or never still
            // counts as received.
            Received.Enqueue(request);
            var response = _handler(request);
            if (response is null)
            {
                // Dispose cancels this wait; the exception is swallowed by the filter below and
                // the finally block closes the connection.
                await Task.Delay(Timeout.Infinite, _stop.Token); // never answer
                return;
            }
            var head = new StringBuilder();
            head.Append($"HTTP/1.1 {response.Status} {response.Reason}\r\n");
            foreach (var (name, value) in response.Headers)
            {
                head.Append($"{name}: {value}\r\n");
            }
            if (!response.NoLength)
            {
                // A null body gives length 0, so the client knows at once that nothing follows.
                head.Append($"Content-Length: {response.Body?.Length ?? 0}\r\n");
            }
            head.Append("Connection: close\r\n\r\n");
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), _stop.Token);
            if (response.Body is not null)
            {
                await stream.WriteAsync(response.Body, _stop.Token);
            }
            await stream.FlushAsync(_stop.Token);
        }
        catch (Exception) when (_stop.IsCancellationRequested)
        {
        }
        catch (IOException)
        {
        }
        finally
        {
            // Closing is also what ends a body sent without a length.
            client.Dispose();
        }
    }

    /// <summary>
    /// Reads up to the blank line, then as many body bytes as Content-Length states. Gives null
    /// when the client closes before the headers are complete.
    /// </summary>
    private async Task<ReceivedRequest?> ReadRequest(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var chunk = new byte[4096];
        int headerEnd;
        // The whole buffer is searched again after each read, because the four bytes of the blank
        // line may be split between two chunks.
        while ((headerEnd = IndexOfBlankLine(buffer)) < 0)
        {
            var n = await stream.ReadAsync(chunk, _stop.Token);
            if (n == 0)
            {
                return null;
            }
            buffer.AddRange(chunk.AsSpan(0, n));
        }
        var lines = Encoding.ASCII.GetString(buffer.GetRange(0, headerEnd).ToArray()).Split("\r\n");
        var requestLine = lines[0].Split(' ');
        var headers = lines.Skip(1)
            .Select(l => (Name: l[..l.IndexOf(':')], Value: l[(l.IndexOf(':') + 1)..].Trim()))
            .ToList();
        // Without a Content-Length the result is 0, and no further body bytes are waited for.
        var length = headers.Where(h => h.Name.Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
            .Select(h => int.Parse(h.Value, System.Globalization.CultureInfo.InvariantCulture)).FirstOrDefault();
        // Skips the four bytes of the blank line. The rest of the buffer is the start of the body,
        // which often arrives in the same read as the headers.
        var body = buffer.Skip(headerEnd + 4).ToList();
        while (body.Count < length)
        {
            var n = await stream.ReadAsync(chunk, _stop.Token);
            if (n == 0)
            {
                // The client closed early: the shorter body is kept as it arrived.
                break;
            }
            body.AddRange(chunk.AsSpan(0, n));
        }
        return new ReceivedRequest(requestLine[0], requestLine[1], headers, body.ToArray());
    }

    /// <summary>
    /// Gives the index where the blank line's four bytes begin, or -1: "A\r\n\r\n" gives 1, and
    /// fewer than four bytes give -1 without entering the loop.
    /// </summary>
    private static int IndexOfBlankLine(List<byte> b)
    {
        for (var i = 0; i + 3 < b.Count; i++)
        {
            if (b[i] == '\r' && b[i + 1] == '\n' && b[i + 2] == '\r' && b[i + 3] == '\n')
            {
                return i;
            }
        }
        return -1;
    }

    public void Dispose()
    {
        // Cancelled first, so that the exceptions caused by stopping the listener and closing
        // clients meet a token already cancelled and are taken as a normal end.
        _stop.Cancel();
        _listener.Stop();
        foreach (var c in _clients)
        {
            c.Dispose();
        }
    }
}
