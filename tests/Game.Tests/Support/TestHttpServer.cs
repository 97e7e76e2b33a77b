using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.Support;

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 for tests: every request gets the current response (status, body, delay),
/// or no answer at all while <see cref="NeverAnswer"/> is set. With <see cref="RedirectTo"/> set, a request for any
/// other path is sent there with a 302 first. A path given its own response (<see cref="Route"/>) gets that one
/// instead; every request's target (path and query) is kept in <see cref="Targets"/>.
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
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, (int Status, byte[] Body, string Type)> _routes = new();

    /// <summary>The target of every request, in the order they came.</summary>
    public System.Collections.Concurrent.ConcurrentQueue<string> Targets { get; } = new();

    /// <summary>The URL of <paramref name="path"/> ("/pic.png") on this server.</summary>
    public string UrlOf(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>Gives requests for <paramref name="path"/> (the query left out) their own status and body.</summary>
    public void Route(string path, int status, byte[] body, string contentType) => _routes[path] = (status, body, contentType);

    public int Requests => Volatile.Read(ref _requests);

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
        try
        {
            var stream = client.GetStream();
            var buffer = new byte[8192];
            var read = 0;
            while (read < buffer.Length)
            {
                var n = await stream.ReadAsync(buffer.AsMemory(read), _stop.Token);
                if (n == 0)
                {
                    break;
                }
                read += n;
                if (Encoding.ASCII.GetString(buffer, 0, read).Contains("\r\n\r\n", StringComparison.Ordinal))
                {
                    break;
                }
            }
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
            if (requestLine.Length > 1)
            {
                Targets.Enqueue(requestLine[1]);
                if (_routes.TryGetValue(requestLine[1].Split('?')[0], out var route))
                {
                    var routeHead = $"HTTP/1.1 {route.Status} {(route.Status == 200 ? "OK" : "Error")}\r\nContent-Type: {route.Type}\r\nContent-Length: {route.Body.Length}\r\nConnection: close\r\n\r\n";
                    await stream.WriteAsync(Encoding.ASCII.GetBytes(routeHead), _stop.Token);
                    await stream.WriteAsync(route.Body, _stop.Token);
                    client.Close();
                    return;
                }
            }
            if (RedirectTo is { } target && requestLine.Length > 1 && requestLine[1] != target)
            {
                var redirect = $"HTTP/1.1 302 Found\r\nLocation: {target}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(redirect), _stop.Token);
                client.Close();
                return;
            }
            var body = Encoding.UTF8.GetBytes(Body);
            var head = $"HTTP/1.1 {Status} {(Status == 200 ? "OK" : "Error")}\r\nContent-Type: application/json; charset=utf-8\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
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
