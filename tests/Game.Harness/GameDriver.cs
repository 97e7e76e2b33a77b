using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Game.Framework;
using Game.Kits.Screens;
using Kuv.LayerUtility;
using static Game.Harness.GamePaths;

namespace Game.Harness;

/// <summary>
/// A game of the catalogue on a headless host, however it was built (by the catalogue, or by the program's runner
/// for the window). It holds the settle ritual every driver of a scene needs: the start-up awaited, screens entered
/// and switches awaited through the screen manager, dialogs awaited until they have slid in. Stepping, waiting,
/// tapping and the dump are the host's; <see cref="Mode"/> plays the scene's mode.
/// </summary>
public class GameDriver : IDisposable
{
    private ModeDriver? _mode;

    public GameDriver(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Scene;

    public GameManager Game => GameManager.Instance;

    public LayerManager Layers => LayerManager.Instance;

    public UIManager Ui => UIManager.Instance;

    /// <summary>The scene's mode, played through its road (found by the play screen the scene holds).</summary>
    public ModeDriver Mode => _mode ??= new ModeDriver(this, PlayMode.Of(Scene));

    public GameObject Obj(string path) => Scene.FindPath(path) ?? throw new InvalidOperationException($"no object {path}\n{Host.Dump()}");

    public T Layer<T>(string name) where T : LayerBase => (T)Layers.GetLayer(name)!;

    /// <summary>The screen registered under its type's name.</summary>
    public T Screen<T>() where T : LayerBase => Layer<T>(typeof(T).Name);

    /// <summary>The current screen's name; null until the screen manager has shown one.</summary>
    public string? CurrentScreen => LayerManager.Exists ? Layers.LayerNanme : null;

    /// <summary>True while the screen manager's cross-fade runs.</summary>
    public bool Switching => Layers.IsSwitching;

    /// <summary>The canvas point of an object's position (the centre of a centred element).</summary>
    public Vector2 Centre(string path)
    {
        var p = Obj(path).Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Steps until the content and the progress records are there (the first screen is then shown).</summary>
    public void RunUntilLoaded(int maxFrames = 600) => Host.RunUntil(() => GameManager.Exists && GameManager.Instance.LoadDone, maxFrames, "LoadDone");

    /// <summary>Steps until the named screen is current and no cross-fade runs.</summary>
    public void WaitForScreen(string name, int maxFrames = 600) =>
        Host.RunUntil(() => CurrentScreen == name && !Switching, maxFrames, name);

    /// <summary>Taps the object at <paramref name="path"/> and steps until the named screen is current and no cross-fade runs.</summary>
    public void TapAndWait(string path, string screen, int maxFrames = 240)
    {
        Host.Tap(path);
        WaitForScreen(screen, maxFrames);
    }

    /// <summary>Loads and waits until the scene's first screens have handed over to <paramref name="screen"/>, with no switch still running.</summary>
    public void Settle(string screen, int maxFrames = 600)
    {
        RunUntilLoaded();
        Host.Step(); // the loading cover leaves in the step after loading (a first screen shown at once lies under it)
        WaitForScreen(screen, maxFrames);
    }

    /// <summary>Loads, selects the position (and the resume position) and switches to the screen at once, instead of the splash's hand-over.</summary>
    public void EnterAt(string screen, int stage, int section, (int Stage, int Section)? resume = null)
    {
        RunUntilLoaded();
        Host.Step(); // the loading cover leaves in the step after loading
        var game = Game;
        game.SelectStageNumber = stage;
        game.SelectStageName = stage.ToString(CultureInfo.InvariantCulture);
        game.CurrentSection = section;
        if (resume is { } r)
        {
            game.LastCompletedStage = r.Stage;
            game.LastCompletedSection = r.Section;
        }
        Layers.SetLayer(screen);
        // The splash hands over to its next screen 2 s after the load; entered directly, the screen stays.
        foreach (var splash in Scene.FindObjectsOfType<SplashLayer>(includeInactive: true))
        {
            splash.CancelInvoke(nameof(SplashLayer.ChangeTopLayer));
        }
    }

    /// <summary>True while the dialog is shown (active and slid in).</summary>
    public bool Up(string dialog) => Scene.FindPath(DialogPath(dialog)) is { ActiveSelf: true } d && d.Transform.LocalPosition.Y > -1;

    /// <summary>Steps until the dialog has slid in.</summary>
    public void ReachDialog(string dialog, int maxFrames = 600) => Host.RunUntil(() => Up(dialog), maxFrames, dialog);

    /// <summary>Steps until the dialog is up and its slide is over.</summary>
    public void WaitForDialog(string dialog, int maxFrames = 300) =>
        Host.RunUntil(() => Up(dialog) && Obj(DialogPath(dialog)).Transform.LocalPosition.Y == 0, maxFrames, dialog);

    /// <summary>How many times the screen manager switched to the named screen.</summary>
    public int Entries(string name) =>
        Scene.Log.Entries.Count(e => e.Message == "### screen " + name || e.Message.StartsWith("### screen " + name + " (for ", StringComparison.Ordinal));

    /// <summary>Closes the scene (through the host).</summary>
    public virtual void Dispose() => Host.Dispose();
}
