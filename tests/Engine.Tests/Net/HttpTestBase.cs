using Engine.Hosting;
using Engine.Net;
using Engine.Tests.Storage;

namespace Engine.Tests.Net;

/// <summary>A headless scene whose HTTP service the tests use, and a way to step it until a request is done.</summary>
public abstract class HttpTestBase : IDisposable
{
    private readonly ScratchScenes _scenes = new();

    protected HttpTestBase()
    {
        Host = _scenes.Host(rethrowExceptions: false);
    }

    protected HeadlessHost Host { get; }

    protected HttpService Http => Host.Scene.Services.Http;

    public void Dispose()
    {
        _scenes.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Steps the scene until the request is done, giving the worker real time in between (at most 15 s).</summary>
    protected void StepUntilDone(HttpRequest request)
    {
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (!request.IsDone)
        {
            Assert.True(DateTime.UtcNow < deadline, $"{request} did not complete");
            Host.Step();
            Thread.Sleep(2);
        }
    }
}
