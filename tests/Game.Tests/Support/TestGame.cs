using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Game;
using Game.Scenes;
using Kuv.LayerUtility;

namespace Game.Tests.Support;

/// <summary>A fresh game on the headless host with its own temporary data directory.</summary>
public sealed class TestGame : IDisposable
{
    private readonly string _dataDir;

    public TestGame(string? contentUrl = null, string? dataDir = null, Action<Scene>? beforeBuild = null, bool hub = true)
    {
        _dataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "riddle-test-" + Guid.NewGuid().ToString("N"));
        var log = new Engine.Diagnostics.Log();
        Host = new HeadlessHost(EngineServices.CreateHeadless(log, _dataDir));
        beforeBuild?.Invoke(Scene);
        if (hub)
        {
            HubScene.Build(Scene, new GameOptions { ContentUrl = contentUrl });
        }
    }

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Scene;

    public string DataDir => _dataDir;

    public GameManager Game => GameManager.Instance;

    public LayerManager Layers => LayerManager.Instance;

    public UIManager Ui => UIManager.Instance;

    public GameObject Obj(string path) => Scene.FindPath(path) ?? throw new InvalidOperationException($"no object {path}\n{Host.Dump()}");

    public T Layer<T>(string name) where T : LayerBase => (T)Layers.GetLayer(name)!;

    /// <summary>Steps until the first screen is shown and the records are ready.</summary>
    public void RunUntilLoaded(int maxFrames = 600) => Host.RunUntil(() => GameManager.Instance.LoadDone, maxFrames, "LoadDone");

    public static string BuiltInContentUrl(Scene scene) => scene.Services.Resources.ResolveAssetUrl(HubScene.BuiltInContent);

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(_dataDir, true);
        }
        catch (IOException)
        {
        }
    }

    public static Vector2 V(float x, float y) => new(x, y);
}
