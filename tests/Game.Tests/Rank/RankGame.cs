using Engine.Core;
using Engine.Storage;
using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Ui;
using Game.Scenes;
using Game.Tests.Support;
using Kuv.LayerUtility;

namespace Game.Tests.Rank;

/// <summary>Stand-in for the hub's stage list: the target of the help dialog's reset.</summary>
public sealed class VovezStageSelectLayer : LayerBase
{
    public int Entries { get; private set; }

    public override void Initialize()
    {
        base.Initialize();
        Entries++;
    }
}

/// <summary>Stand-in for the base play screen: the target of the tap opening.</summary>
public sealed class PlayLayer : LayerBase
{
    public int Entries { get; private set; }

    public override void Initialize()
    {
        base.Initialize();
        Entries++;
    }
}

/// <summary>The hub on the headless host with the rank's neighbours stood in: a stage list and a play screen.</summary>
public sealed class RankGame : IDisposable
{
    public RankGame(Action<Scene>? beforeBuild = null, Action<RankGame>? beforeStart = null)
    {
        Game = new TestGame(beforeBuild: beforeBuild);
        var layers = Game.Obj("Canvas/Layers");
        StageList = AddScreen<VovezStageSelectLayer>(layers);
        Play = AddScreen<PlayLayer>(layers);
        beforeStart?.Invoke(this);
        Game.RunUntilLoaded();
        Game.Host.Step(); // the loading covers go in the first frame after the load
    }

    public TestGame Game { get; }

    public VovezStageSelectLayer StageList { get; }

    public PlayLayer Play { get; }

    public Scene Scene => Game.Scene;

    public PreferenceStore Prefs => Scene.Services.Preferences;

    /// <summary>The rank manager (also before the first step, when the singleton is not asked for yet).</summary>
    public VovezManager Rank => Game.Obj("Managers/VovezManager").GetComponent<VovezManager>()!;

    public ClassDialog ClassDialog => Game.Obj("Canvas/Dialogs/ClassDialog").GetComponent<ClassDialog>()!;

    public GameObject Dialog(string name) => Game.Obj("Canvas/Dialogs/" + name);

    public bool Logged(string text) => Scene.Log.Entries.Any(e => e.Message.Contains(text, StringComparison.Ordinal));

    private T AddScreen<T>(GameObject layers) where T : LayerBase, new()
    {
        var manager = Game.Obj("Managers/LayerManager").GetComponent<LayerManager>()!;
        // The stand-in takes the name; a screen of the hub with that name steps aside.
        var real = layers.Child(typeof(T).Name);
        if (real is not null)
        {
            real.Name += "(hub)";
            manager._layers = manager._layers.Where(l => l != real).ToArray();
        }
        var o = UiBuild.Fill(typeof(T).Name, layers);
        var screen = o.AddComponent<T>();
        UiBuild.FullPanel("bg", o, Theme.Standard.Paper);
        manager._layers = [.. manager._layers, o];
        return screen;
    }

    public void Dispose() => Game.Dispose();
}
