using System.Runtime.CompilerServices;

namespace Game.Tests;

// Many tests wait in real time on the test thread (a server that holds its answer, a request's time-out) while the
// local servers and the HTTP client continue on the thread pool. With every runner thread waiting, those
// continuations would queue until the pool slowly grows, and real-time tests would fail on a busy machine. The pool
// starts with room for them.
internal static class ThreadPoolWarmth
{
    [ModuleInitializer]
    internal static void Warm()
    {
        ThreadPool.GetMinThreads(out var workers, out var io);
        var wanted = Math.Max(64, Environment.ProcessorCount * 4);
        ThreadPool.SetMinThreads(Math.Max(workers, wanted), Math.Max(io, wanted));
    }
}
