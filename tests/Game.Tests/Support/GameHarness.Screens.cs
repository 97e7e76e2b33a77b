using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Ui;
using Kuv.LayerUtility;

namespace Game.Tests.Support;

// Screens and dialogs: adding or replacing them before the start, entering them, and waiting for switches.
public sealed partial class GameHarness
{
    /// <summary>The screens' parent, with the separator a screen's name follows.</summary>
    public const string LayersPath = GameCanvas.Names.Canvas + "/" + GameCanvas.Names.Layers + "/";

    /// <summary>The dialogs' parent, with the separator a dialog's name follows.</summary>
    public const string DialogsPath = GameCanvas.Names.Canvas + "/" + GameCanvas.Names.Dialogs + "/";

    /// <summary>The path of a screen, or of one of its children.</summary>
    public static string ScreenPath(string screen, string? child = null) => LayersPath + screen + (child is null ? "" : "/" + child);

    /// <summary>The path of a dialog, or of one of its children.</summary>
    public static string DialogPath(string dialog, string? child = null) => DialogsPath + dialog + (child is null ? "" : "/" + child);

    /// <summary>
    /// Adds a screen of type <typeparamref name="T"/> (a full object named after it with a plain background) to the
    /// scene's normal screen list, for the screen manager to register when the game starts; a screen of that name
    /// already in the list steps aside (renamed, out of the list). Call before the first step.
    /// </summary>
    public T AddScreen<T>(float fadeTime = 0.3f) where T : LayerBase, new()
    {
        var manager = ManagerBeforeStart<LayerManager>();
        var name = typeof(T).Name;
        var layers = Obj(GameCanvas.Names.Canvas + "/" + GameCanvas.Names.Layers);
        if (layers.Child(name) is { } own)
        {
            own.Name += "(hub)";
            manager._layers = manager._layers.Where(l => l != own).ToArray();
        }
        T? screen = null;
        Scene.Load(() =>
        {
            var o = UiBuild.Fill(name, layers);
            screen = o.AddComponent<T>();
            screen._fadeTime = fadeTime;
            UiBuild.FullPanel(UiKit.Names.Background, o, Theme.Standard.Paper);
            manager._layers = [.. manager._layers, o];
        });
        return screen!;
    }

    /// <summary>
    /// Adds a dialog built by <paramref name="build"/> under the dialogs' parent to the scene's dialog list; a dialog
    /// of that name already in the list steps aside (renamed, out of the list) and the new one takes its place in the
    /// drawing order. Call before the first step.
    /// </summary>
    public GameObject AddDialog(Func<GameObject, GameObject> build)
    {
        var manager = ManagerBeforeStart<UIManager>();
        var dialogs = Obj(GameCanvas.Names.Canvas + "/" + GameCanvas.Names.Dialogs);
        GameObject? o = null;
        Scene.Load(() =>
        {
            o = build(dialogs);
            var own = manager._dialogs.FirstOrDefault(d => d != o && d.Name == o.Name);
            if (own is null)
            {
                manager._dialogs = [.. manager._dialogs, o];
                return;
            }
            own.Name += "(scene)";
            o.SetSiblingIndex(own.SiblingIndex);
            manager._dialogs = manager._dialogs.Select(d => d == own ? o : d).ToArray();
        });
        return o!;
    }

    // The managers register their lists when the game starts: a change afterwards would never be seen.
    private T ManagerBeforeStart<T>() where T : Component
    {
        var manager = Obj("Managers/" + typeof(T).Name).GetComponent<T>()!;
        Assert.True(Scene.Clock.Frame == 0, "screens and dialogs are added before the game starts");
        return manager;
    }

    /// <summary>True while the screen manager's cross-fade runs.</summary>
    public bool Switching => Layers.IsSwitching;

    /// <summary>Steps until the named screen is current and no cross-fade runs.</summary>
    public void WaitForScreen(string name, int maxFrames = 600) =>
        Host.RunUntil(() => Layers.LayerNanme == name && !Switching, maxFrames, name);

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
        WaitForScreen(screen, maxFrames);
    }

    /// <summary>Loads, selects the position (and the resume position) and switches to the screen at once, instead of the splash's hand-over.</summary>
    public void EnterAt(string screen, int stage, int section, (int Stage, int Section)? resume = null)
    {
        RunUntilLoaded();
        Host.Step(); // the loading cover leaves in the step after loading
        var game = Game;
        game.SelectStageNumber = stage;
        game.SelectStageName = stage.ToString(System.Globalization.CultureInfo.InvariantCulture);
        game.CurrentSection = section;
        if (resume is { } r)
        {
            game.LastCompletedStage = r.Stage;
            game.LastCompletedSection = r.Section;
        }
        Layers.SetLayer(screen);
        // The splash hands over to its next screen 2 s after the load; entered directly, the screen stays.
        foreach (var splash in Scene.FindObjectsOfType<global::Game.Kits.Screens.SplashLayer>(includeInactive: true))
        {
            splash.CancelInvoke(nameof(global::Game.Kits.Screens.SplashLayer.ChangeTopLayer));
        }
    }

    /// <summary>True while the dialog is shown (active and slid in).</summary>
    public bool Up(string dialog) => Obj(DialogPath(dialog)) is { ActiveSelf: true } d && d.Transform.LocalPosition.Y > -1;

    /// <summary>Steps until the dialog has slid in.</summary>
    public void ReachDialog(string dialog, int maxFrames = 600) => Host.RunUntil(() => Up(dialog), maxFrames, dialog);

    /// <summary>Shows a dialog the way the header does (slide time 0.5 s) and lets it slide fully in.</summary>
    public GameObject ShowDialogAndSettle(string name)
    {
        Ui.DialogDispTime = 0.5f;
        Ui.ShowDialog(name);
        Host.StepSeconds(0.6);
        return Obj(DialogPath(name));
    }

    /// <summary>How many times the screen manager switched to the named screen.</summary>
    public int Entries(string name) => Scene.Log.Entries.Count(e => e.Message == "### screen " + name);

    public Text TextAt(string path) => Obj(path).GetComponent<Text>()!;

    public int Pref(string key) => Scene.Services.Preferences.GetInt(key);

    public float HeaderY() => Obj(GameCanvas.Names.Canvas + "/" + nameof(global::Game.Kits.Dialogs.Header)).Transform.AnchoredPosition.Y;
}
