using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Game.Harness;
using Game.Scenes;

namespace Game.Tests.Support;

/// <summary>
/// A fresh game of the catalogue on the headless host, for every mode's tests: built by scene name, in its own data
/// folder, with transfers to local files and the loopback server completed by the host's steps (so a test's
/// server or file answers at once in game time; a time-out still takes its real time). Before the first step a
/// test may add or replace screens and dialogs in the scene's lists, which the managers then register as they
/// register their own; afterwards it settles the start-up, enters screens, taps and waits for switches through the
/// screen manager (the driver's ritual, <see cref="GameDriver"/>).
/// </summary>
public sealed partial class GameHarness : GameDriver
{
    /// <summary>How long a step waits for a local transfer before it goes on without it.</summary>
    public static readonly TimeSpan LocalTransferBound = TimeSpan.FromSeconds(10);

    private readonly string _dataDir;
    private readonly bool _ownsDataDir;

    /// <param name="contentUrl">The content document's address; null = the scene's built-in sample.</param>
    /// <param name="dataDir">The data folder, as given; null = a fresh temporary one (removed on dispose), or the scene's folder under <paramref name="dataRoot"/>.</param>
    /// <param name="beforeBuild">Runs on the scene's services before the scene is built (device settings, limits).</param>
    /// <param name="build">False: services only, no scene built.</param>
    /// <param name="review">Forces the content's review flag.</param>
    /// <param name="assetsDir">An assets folder of the test's own.</param>
    /// <param name="scene">The catalogue's name of the scene to build.</param>
    /// <param name="catalog">The catalogue (the framework's when null).</param>
    /// <param name="dataRoot">The per-user data folder the scene's own folder is found in (<see cref="SceneCatalog.DataDirectoryFor"/>).</param>
    /// <param name="language">The device language.</param>
    /// <param name="screenSize">The window's size in pixels (the canvas keeps its shape within it).</param>
    /// <param name="waitForLocalTransfers">
    /// Each step waits for the local transfers (see <see cref="LocalTransferBound"/>); off for a test of the
    /// download's own timing, whose steps then never wait.
    /// </param>
    public GameHarness(string? contentUrl = null, string? dataDir = null, Action<Scene>? beforeBuild = null, bool build = true,
        int? review = null, string? assetsDir = null, string scene = SceneCatalog.DefaultScene, SceneCatalog? catalog = null,
        string? dataRoot = null, DeviceLanguage? language = null, (int Width, int Height)? screenSize = null, bool waitForLocalTransfers = true)
        : this(catalog ?? SceneCatalog.Standard, scene, DataFolder(catalog ?? SceneCatalog.Standard, scene, dataDir, dataRoot), assetsDir, waitForLocalTransfers)
    {
        if (language is { } l)
        {
            Scene.Services.Platform.Device.Language = l;
        }
        if (screenSize is { } size)
        {
            Scene.Services.Screen.Resize(size.Width, size.Height);
        }
        beforeBuild?.Invoke(Scene);
        if (build && !Catalog.Build(Scene, scene, new GameOptions { ContentUrl = contentUrl, Review = review }))
        {
            throw new ArgumentException($"The catalogue has no scene '{scene}'.", nameof(scene));
        }
    }

    private GameHarness(SceneCatalog catalog, string scene, (string Path, bool Owned) folder, string? assetsDir, bool waitForLocalTransfers)
        : base(new HeadlessHost(EngineServices.CreateHeadless(new Engine.Diagnostics.Log(), folder.Path, assetsDir))
        {
            LocalTransferWait = waitForLocalTransfers ? LocalTransferBound : null,
        })
    {
        (_dataDir, _ownsDataDir) = folder;
        Catalog = catalog;
        SceneName = scene;
    }

    // The data folder as given, or the scene's own under the data root, or a fresh temporary one (owned: removed on dispose).
    private static (string Path, bool Owned) DataFolder(SceneCatalog catalog, string scene, string? dataDir, string? dataRoot)
    {
        var folder = dataDir ?? (dataRoot is null ? null : catalog.DataDirectoryFor(scene, dataRoot)
            ?? throw new ArgumentException($"The catalogue has no scene '{scene}'.", nameof(scene)));
        return folder is null ? (Path.Combine(Path.GetTempPath(), "riddle-test-" + Guid.NewGuid().ToString("N")), true) : (folder, false);
    }

    public SceneCatalog Catalog { get; }

    public string SceneName { get; }

    public string DataDir => _dataDir;

    /// <summary>Waits in real time (at most <see cref="LocalTransferBound"/>) until no local transfer of the game is in flight.</summary>
    public void WaitForDownloads() => Scene.Services.Http.WaitForLocalTransfers(LocalTransferBound);

    /// <summary>
    /// The hub on <paramref name="content"/> (the built-in sample when null), with the first-play tutorial already
    /// seen: the roads after the play screen are tested without it.
    /// </summary>
    public static GameHarness Hub(string? content = null) =>
        new GameHarness(content is null ? null : ContentFixtures.ToFileUrl(content)).WithoutTutorial();

    public static string BuiltInContentUrl(Scene scene) => scene.Services.Resources.ResolveAssetUrl(HubScene.BuiltInContent);

    public override void Dispose()
    {
        base.Dispose();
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
