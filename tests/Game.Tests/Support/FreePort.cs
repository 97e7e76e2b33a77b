using System.Net;
using System.Net.Sockets;

namespace Game.Tests.Support;

public static class FreePort
{
    /// <summary>A port nothing listens on right now.</summary>
    public static int Get()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        var port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }
}
