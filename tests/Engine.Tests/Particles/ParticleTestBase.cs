using Engine.Core;
using Engine.Hosting;
using Engine.Particles;

namespace Engine.Tests.Particles;

/// <summary>Hosts made by a test, closed and their data directories removed afterwards.</summary>
public abstract class ParticleTestBase : IDisposable
{
    private readonly List<HeadlessHost> _hosts = new();

    public void Dispose()
    {
        foreach (var host in _hosts)
        {
            var root = host.Scene.Services.Data.Root;
            host.Dispose();
            if (Directory.Exists(root))
            {
                Directory.Delete(root, recursive: true);
            }
        }
    }

    protected HeadlessHost NewHost()
    {
        var host = new HeadlessHost();
        _hosts.Add(host);
        return host;
    }

    /// <summary>A system that does not start by itself, with a long-lived burst and no steady emission.</summary>
    protected static ParticleSystem Emitter(HeadlessHost host, Action<ParticleSystem>? configure = null)
    {
        var ps = new GameObject("Sparks", scene: host.Scene).AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.EmissionRate = 0;
        ps.StartLifetime = 10f;
        configure?.Invoke(ps);
        return ps;
    }
}
