using System.Diagnostics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Game;
using Game.Framework;
using Game.Kits.Screens;
using Game.Scenes;

namespace Hub.Bench;

/// <summary>
/// The hub on the headless host with its own fresh data directory (a first launch), driven the way a player drives
/// it. Every wait is bounded in frames and fails with the host's dump, so a benchmark never measures a screen it did
/// not reach.
/// </summary>
public sealed class HubGame : IDisposable
{
    public const string TopScreen = "VovezTopLayer";
    public const string ListScreen = "VovezStageSelectLayer";
    public const string PlayScreen = "VovezPlayLayer";
    private const string TopPath = "Canvas/Layers/" + TopScreen;

    /// <summary>The case scene's screens (built with <c>scene: "case"</c>).</summary>
    public const string CaseTopScreen = "TopLayer";
    public const string CasePlayScreen = "PlayLayer";

    /// <summary>The paged case scene's paged list (built with <c>scene: "case-pages"</c>).</summary>
    public const string PagedListScreen = "StageSelectPageLayer";

    /// <summary>The letters scene's screens (built with <c>scene: "letters"</c>).</summary>
    public const string LettersTopScreen = "MojiTopLayer";
    public const string LettersPlayScreen = "MojiireLayer";

    private readonly string _dataDir;

    /// <summary>
    /// Builds a scene of the catalogue (the hub by default, every screen and dialog registered) with the given
    /// options; no step is run yet. <paramref name="measurer"/> replaces the headless text metrics (the fonts' own).
    /// </summary>
    public HubGame(GameOptions? options = null, string scene = SceneCatalog.DefaultScene, ITextMeasurer? measurer = null)
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "riddle-bench-" + Guid.NewGuid().ToString("N"));
        var services = EngineServices.CreateHeadless(new Log(), _dataDir);
        if (measurer is not null)
        {
            services.TextMeasurer = measurer;
        }
        Host = new HeadlessHost(services);
        if (!SceneCatalog.Standard.Build(Host.Scene, scene, options ?? new GameOptions()))
        {
            throw new ArgumentException($"no scene '{scene}'", nameof(scene));
        }
    }

    public HeadlessHost Host { get; }

    /// <summary>Real time spent in <see cref="WaitForDownloads"/> so far.</summary>
    public TimeSpan DownloadWaitTime { get; private set; }

    public Scene Scene => Host.Scene;

    /// <summary>Name of the current screen; null until the first screen is shown.</summary>
    public string? CurrentScreen => LayerManager.Exists ? LayerManager.Instance.LayerNanme : null;

    /// <summary>True while the cross-fade panel covers the screens.</summary>
    public bool Fading => Scene.FindPath("Canvas/FadeLayer/bg")?.GetComponent<Image>()?.Enabled ?? false;

    /// <summary>
    /// Steps as fast as it can until the first screen is shown, waiting in real time only while a download of the
    /// game is in flight (so the built-in content is read "at once" in game time). Returns the steps taken.
    /// </summary>
    public int RunUntilFirstScreen(int maxFrames = 600)
    {
        for (var i = 0; i <= maxFrames; i++)
        {
            if (CurrentScreen is not null)
            {
                return i;
            }
            if (i < maxFrames)
            {
                WaitForDownloads();
                Host.Step();
            }
        }
        throw new TimeoutException("No first screen.\n" + Host.Dump());
    }

    /// <summary>Waits in real time (at most 10 s) until no request of the game is in flight; returns at once when none is.</summary>
    public void WaitForDownloads()
    {
        if (Scene.Services.Http.PendingTransfers == 0)
        {
            return;
        }
        var started = Stopwatch.GetTimestamp();
        var until = DateTime.UtcNow.AddSeconds(10);
        var spin = new SpinWait();
        while (Scene.Services.Http.PendingTransfers > 0 && DateTime.UtcNow < until)
        {
            spin.SpinOnce();
        }
        DownloadWaitTime += Stopwatch.GetElapsedTime(started);
    }

    /// <summary>Steps until the first screen is shown and the game has loaded its content and progress.</summary>
    public void WaitForLoad()
    {
        RunUntilFirstScreen();
        for (var i = 0; i < 600 && !GameManager.Instance.LoadDone; i++)
        {
            WaitForDownloads();
            Host.Step();
        }
        if (!GameManager.Instance.LoadDone)
        {
            throw new TimeoutException("The game did not load.\n" + Host.Dump());
        }
    }

    /// <summary>Loads the game and waits until the splash has cross-faded to the top screen.</summary>
    public void EnterTop()
    {
        WaitForLoad();
        WaitForScreen(TopScreen);
    }

    /// <summary>
    /// Loads the game, then prepares the named screen and cross-fades to it (the selection is the first stage's
    /// first section), without waiting for what the screen does next.
    /// </summary>
    public void EnterDirectly(string screen)
    {
        WaitForLoad();
        // The splash switches on by itself 2 s after the load: let it finish first.
        Host.RunUntil(() => CurrentScreen is { } shown && LayerManager.Instance.Layers[shown].GetComponent<SplashLayer>() is null && !Fading,
            600, "the splash's switch");
        // A running countdown changes its text every second; with it off the screen can settle.
        if (VovezManager.Exists)
        {
            VovezManager.Instance.timer = VovezManager.Timer.None;
        }
        var layers = LayerManager.Instance;
        layers.PreInitialize(screen);
        layers.ChangeLayer(screen, true);
    }

    /// <summary>From the top screen's list button to the stage list, with the cross-fade finished.</summary>
    public void EnterList()
    {
        EnterTop();
        Host.Tap(TopPath + "/btn_list");
        WaitForScreen(ListScreen);
    }

    /// <summary>
    /// From the top screen's start button to the play screen, then closes the question dialog (after the tutorial,
    /// when the first launch shows it) and waits until taps count. The countdown is switched off first.
    /// </summary>
    public void EnterPlay()
    {
        EnterTop();
        VovezManager.Instance.timer = VovezManager.Timer.None;
        Host.Tap(TopPath + "/btn_start");
        WaitForScreen(PlayScreen);
        Host.RunUntil(() => Shown("QuestionDialog") || Shown("TutorialDialog"), 600, "question or tutorial dialog");
        if (Shown("TutorialDialog"))
        {
            Host.Tap("Canvas/Dialogs/TutorialDialog/btn_close");
            Host.RunUntil(() => Shown("QuestionDialog"), 120, "question dialog");
        }
        Host.Tap("Canvas/Dialogs/QuestionDialog/btn_close");
        var ui = UIManager.Instance;
        Host.RunUntil(() => GameManager.Instance.isPlaying && !ui.OverFade!.Enabled && !ui._dialogFade!.GameObject.ActiveSelf, 120, "play input");
        Host.RunUntil(() => Scene.Scheduler.Pending.All(p => p.Method != "SetIsPlaying"), 120, "no pending input hand-back");
    }

    /// <summary>
    /// The case scene from its top screen's start button to the play screen: the stage intro, then the question
    /// dialog closed, until taps on the picture count. Its play timer, when the screen has one, keeps counting.
    /// </summary>
    public void EnterCasePlay()
    {
        WaitForLoad();
        WaitForScreen(CaseTopScreen);
        Host.Tap("Canvas/Layers/" + CaseTopScreen + "/btn_start");
        WaitForScreen(CasePlayScreen);
        Host.RunUntil(() => Shown("QuestionDialog"), 900, "question dialog");
        Host.Tap("Canvas/Dialogs/QuestionDialog/btn_close");
        var ui = UIManager.Instance;
        Host.RunUntil(() => GameManager.Instance.isPlaying && !ui.OverFade!.Enabled && !ui._dialogFade!.GameObject.ActiveSelf, 300, "play input");
    }

    /// <summary>
    /// The letters scene from its top screen's start button to the play screen: the question dialog closed, the
    /// title sequence over, two letters of the word tapped into its slots.
    /// </summary>
    public void EnterLettersPlay()
    {
        WaitForLoad();
        WaitForScreen(LettersTopScreen);
        Host.Tap("Canvas/Layers/" + LettersTopScreen + "/btn_start");
        WaitForScreen(LettersPlayScreen);
        Host.RunUntil(() => Shown("QuestionDialog"), 900, "question dialog");
        Host.Tap("Canvas/Dialogs/QuestionDialog/btn_close");
        var ui = UIManager.Instance;
        Host.RunUntil(() => GameManager.Instance.isPlaying && !ui.OverFade!.Enabled && !ui._dialogFade!.GameObject.ActiveSelf
            && Scene.FindPath("Canvas/Layers/" + LettersPlayScreen + "/TouchBlock") is { ActiveSelf: false }, 900, "play input");
        Host.Tap("Canvas/Layers/" + LettersPlayScreen + "/Mojiire/SelectWord/Word_2");
        Host.Tap("Canvas/Layers/" + LettersPlayScreen + "/Mojiire/SelectWord/Word_1");
    }

    /// <summary>Waits until the named screen is shown and no cross-fade runs.</summary>
    public void WaitForScreen(string name, int maxFrames = 600) =>
        Host.RunUntil(() => CurrentScreen == name && !Fading, maxFrames, name);

    /// <summary>What still runs besides the frame hooks: delayed calls, routines and tweens (empty when the scene is idle).</summary>
    public string Activity()
    {
        var parts = new List<string>();
        parts.AddRange(Scene.Scheduler.Pending.Select(p => $"call {p.Owner}.{p.Method} at {p.Due:0.###}"));
        parts.AddRange(Scene.Routines.Running.Select(r => "routine " + r));
        if (Scene.Tweens.ActiveCount > 0)
        {
            parts.Add($"{Scene.Tweens.ActiveCount} tweens");
        }
        return string.Join("; ", parts);
    }

    /// <summary>Objects in the scene tree, and how many of them are active in the hierarchy.</summary>
    public (int Objects, int Active) CountObjects()
    {
        var all = 0;
        var active = 0;
        var stack = new Stack<GameObject>(Scene.Roots);
        while (stack.TryPop(out var o))
        {
            all++;
            active += o.ActiveInHierarchy ? 1 : 0;
            foreach (var c in o.Children)
            {
                stack.Push(c);
            }
        }
        return (all, active);
    }

    private bool Shown(string dialog) =>
        Scene.FindPath("Canvas/Dialogs/" + dialog) is { ActiveSelf: true } d && d.Transform.LocalPosition.Y > -1;

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(_dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
