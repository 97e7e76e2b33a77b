using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.Support;

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 for tests: every request gets the current response (status, body, delay),
/// or no answer at all while <see cref="NeverAnswer"/> is set. With <see cref="RedirectTo"/> set, a request for any
/// other path is sent there with a 302 first. A path (with its query) listed in <see cref="Routes"/> gets its own
/// response instead (a redirect among them). Every request is kept in <see cref="Received"/> as the server read it: method, target,
/// headers and body.
/// </summary>
public sealed class TestHttpServer : IDisposable
{
    private readonly TcpListener _listener;
    private readonly CancellationTokenSource _stop = new();
    private readonly List<TcpClient> _held = new();

    public TestHttpServer()
    {
        _listener = new TcpListener(IPAddress.Loopback, 0);
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptLoop);
    }

    public int Port { get; }

    public string Url => $"http://127.0.0.1:{Port}/content.json";

    public volatile int Status = 200;
    public volatile string Body = "";
    public volatile int DelayMs;
    public volatile bool NeverAnswer;
    public volatile string? RedirectTo;
    private int _requests;

    public int Requests => Volatile.Read(ref _requests);

    /// <summary>Called on the server's thread as each connection is taken, before its request is read.</summary>
    public volatile Action? Accepted;

    /// <summary>One response of <see cref="Routes"/>.</summary>
    public sealed record Response(int Status, byte[] Body, string ContentType = "application/json; charset=utf-8")
    {
        public static Response Text(int status, string body) => new(status, Encoding.UTF8.GetBytes(body));

        /// <summary>A 302 to <paramref name="location"/>.</summary>
        public static Response Redirect(string location) => new(302, []) { Location = location };

        /// <summary>The Location header sent, if any.</summary>
        public string? Location { get; init; }
    }

    /// <summary>One request as received.</summary>
    public sealed record Request(string Method, string Target, IReadOnlyList<(string Name, string Value)> Headers, string Body)
    {
        public string? Header(string name) => Headers.FirstOrDefault(h => string.Equals(h.Name, name, StringComparison.OrdinalIgnoreCase)).Value;
    }

    /// <summary>Responses by request target (path and query, e.g. "/pictures/a.png").</summary>
    public ConcurrentDictionary<string, Response> Routes { get; } = new(StringComparer.Ordinal);

    private readonly ConcurrentQueue<Request> _received = new();

    /// <summary>The requests read so far, in the order they were read.</summary>
    public IReadOnlyList<Request> Received => _received.ToArray();

    /// <summary>The address of a target on this server.</summary>
    public string At(string target) => $"http://127.0.0.1:{Port}{target}";

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception)
            {
                return;
            }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        Interlocked.Increment(ref _requests);
        Accepted?.Invoke();
        try
        {
            var stream = client.GetStream();
            var buffer = new byte[8192];
            var read = 0;
            var headEnd = -1;
            while (read < buffer.Length)
            {
                var n = await stream.ReadAsync(buffer.AsMemory(read), _stop.Token);
                if (n == 0)
                {
                    break;
                }
                read += n;
                headEnd = Encoding.ASCII.GetString(buffer, 0, read).IndexOf("\r\n\r\n", StringComparison.Ordinal);
                if (headEnd >= 0)
                {
                    break;
                }
            }
            var received = await ReadRequest(stream, buffer, read, headEnd);
            _received.Enqueue(received);
            if (NeverAnswer)
            {
                lock (_held)
                {
                    _held.Add(client);
                }
                return;
            }
            if (DelayMs > 0)
            {
                await Task.Delay(DelayMs, _stop.Token);
            }
            var requestLine = Encoding.ASCII.GetString(buffer, 0, read).Split("\r\n")[0].Split(' ');
            if (RedirectTo is { } target && requestLine.Length > 1 && requestLine[1] != target)
            {
                var redirect = $"HTTP/1.1 302 Found\r\nLocation: {target}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(redirect), _stop.Token);
                client.Close();
                return;
            }
            var response = Routes.TryGetValue(received.Target, out var routed) ? routed : Response.Text(Status, Body);
            var body = response.Body;
            var location = response.Location is null ? "" : $"Location: {response.Location}\r\n";
            var head = $"HTTP/1.1 {response.Status} {(response.Status == 200 ? "OK" : "Error")}\r\n{location}Content-Type: {response.ContentType}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
            await stream.WriteAsync(body, _stop.Token);
            await stream.FlushAsync(_stop.Token);
            client.Close();
        }
        catch (Exception)
        {
            client.Close();
        }
    }

    // The request line, the headers and a body of Content-Length bytes (the part already read included).
    private async Task<Request> ReadRequest(NetworkStream stream, byte[] buffer, int read, int headEnd)
    {
        var headText = Encoding.ASCII.GetString(buffer, 0, headEnd >= 0 ? headEnd : read);
        var lines = headText.Split("\r\n");
        var first = lines[0].Split(' ');
        var headers = new List<(string, string)>();
        foreach (var line in lines.Skip(1))
        {
            var colon = line.IndexOf(':');
            if (colon > 0)
            {
                headers.Add((line[..colon].Trim(), line[(colon + 1)..].Trim()));
            }
        }
        var length = headers.Where(h => string.Equals(h.Item1, "Content-Length", StringComparison.OrdinalIgnoreCase))
            .Select(h => int.TryParse(h.Item2, out var v) ? v : 0).FirstOrDefault();
        var body = new List<byte>();
        if (headEnd >= 0)
        {
            body.AddRange(buffer.AsSpan(headEnd + 4, read - headEnd - 4).ToArray());
        }
        var chunk = new byte[4096];
        while (body.Count < length)
        {
            var n = await stream.ReadAsync(chunk, _stop.Token);
            if (n == 0)
            {
                break;
            }
            body.AddRange(chunk.AsSpan(0, n).ToArray());
        }
        return new Request(first.Length > 0 ? first[0] : "", first.Length > 1 ? first[1] : "", headers, Encoding.UTF8.GetString(body.ToArray()));
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        lock (_held)
        {
            foreach (var c in _held)
            {
                c.Close();
            }
        }
    }
}
