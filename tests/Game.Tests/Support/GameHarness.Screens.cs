using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Ui;
using Kuv.LayerUtility;
using static Game.Harness.GamePaths;

namespace Game.Tests.Support;

// Screens and dialogs: adding or replacing them before the start, and showing a dialog as the header does.
public sealed partial class GameHarness
{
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
    /// Adds a real screen, built by <paramref name="build"/> under the screens' parent, to the scene's normal screen
    /// list (for a scene that does not hold it); a screen of that name already in the list steps aside. Call before
    /// the first step.
    /// </summary>
    public T AddScreen<T>(Func<GameObject, GameObject> build) where T : LayerBase
    {
        var manager = ManagerBeforeStart<LayerManager>();
        var layers = Obj(GameCanvas.Names.Canvas + "/" + GameCanvas.Names.Layers);
        if (layers.Child(typeof(T).Name) is { } own)
        {
            own.Name += "(hub)";
            manager._layers = manager._layers.Where(l => l != own).ToArray();
        }
        T? screen = null;
        Scene.Load(() =>
        {
            var o = build(layers);
            screen = o.GetComponent<T>();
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

    /// <summary>Shows a dialog the way the header does (slide time 0.5 s) and lets it slide fully in.</summary>
    public GameObject ShowDialogAndSettle(string name)
    {
        Ui.DialogDispTime = 0.5f;
        Ui.ShowDialog(name);
        Host.StepSeconds(0.6);
        return Obj(DialogPath(name));
    }

    public Text TextAt(string path) => Obj(path).GetComponent<Text>()!;

    public int Pref(string key) => Scene.Services.Preferences.GetInt(key);

    public float HeaderY() => Obj(GameCanvas.Names.Canvas + "/" + nameof(global::Game.Kits.Dialogs.Header)).Transform.AnchoredPosition.Y;
}
