using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Game;
using Game.Framework;
using Game.Scenes;
using Kuv.LayerUtility;

namespace Game.Tests.Support;

/// <summary>A fresh game on the headless host with its own temporary data directory.</summary>
public sealed class TestGame : IDisposable
{
    private readonly string _dataDir;
    private readonly bool _ownsDataDir;

    public TestGame(string? contentUrl = null, string? dataDir = null, Action<Scene>? beforeBuild = null, bool hub = true, int? review = null,
        string? assetsDir = null)
    {
        _ownsDataDir = dataDir is null;
        _dataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "riddle-test-" + Guid.NewGuid().ToString("N"));
        var log = new Engine.Diagnostics.Log();
        Host = new HeadlessHost(EngineServices.CreateHeadless(log, _dataDir, assetsDir));
        beforeBuild?.Invoke(Scene);
        if (hub)
        {
            HubScene.Build(Scene, new GameOptions { ContentUrl = contentUrl, Review = review });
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

    /// <summary>
    /// Steps until the first screen is shown and the records are ready. While a download is in flight the game's
    /// clock waits (up to 10 s of real time), so a local server or file answers "at once" in game time whatever
    /// the machine's load.
    /// </summary>
    public void RunUntilLoaded(int maxFrames = 600)
    {
        for (var i = 0; i <= maxFrames; i++)
        {
            if (GameManager.Instance.LoadDone)
            {
                return;
            }
            WaitForDownloads();
            Host.Step();
        }
        throw new TimeoutException("LoadDone not reached\n" + Host.Dump());
    }

    /// <summary>Waits in real time (at most 10 s) until no request of the game is in flight.</summary>
    public void WaitForDownloads()
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (Scene.Services.Http.PendingTransfers > 0 && DateTime.UtcNow < until)
        {
            Thread.Sleep(1);
        }
    }

    /// <summary>Steps game time, letting every download finish before each step.</summary>
    public void StepSecondsWithDownloads(double seconds)
    {
        var frames = (int)Math.Round(seconds * 60);
        for (var i = 0; i < frames; i++)
        {
            WaitForDownloads();
            Host.Step();
        }
    }

    public static string BuiltInContentUrl(Scene scene) => scene.Services.Resources.ResolveAssetUrl(HubScene.BuiltInContent);

    public void Dispose()
    {
        Host.Dispose();
        if (!_ownsDataDir)
        {
            return;
        }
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
