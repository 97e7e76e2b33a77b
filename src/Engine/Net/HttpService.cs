using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Net;

/// <summary>HTTP requests whose completions arrive on the main thread. (Being filled in.)</summary>
public sealed class HttpService : IDisposable
{
    public HttpService(Log log)
    {
    }

    internal void Attach(Scene scene)
    {
    }

    public void Dispose()
    {
    }
}
