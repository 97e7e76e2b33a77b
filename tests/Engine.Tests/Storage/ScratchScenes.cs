using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Storage;

/// <summary>
/// Scenes and headless hosts made by a test, closed on dispose with their temporary data directories removed
/// (a headless scene makes a fresh data directory under the temp folder).
/// </summary>
internal sealed class ScratchScenes : IDisposable
{
    private readonly List<Scene> _scenes = new();

    public HeadlessHost Host(bool rethrowExceptions = true)
    {
        var host = new HeadlessHost(rethrowExceptions: rethrowExceptions);
        _scenes.Add(host.Scene);
        return host;
    }

    public Scene Scene()
    {
        var scene = new Scene();
        _scenes.Add(scene);
        return scene;
    }

    public void Dispose()
    {
        foreach (var scene in _scenes)
        {
            scene.Close();
            try
            {
                Directory.Delete(scene.Services.Data.Root, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
