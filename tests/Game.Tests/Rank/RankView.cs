using Engine.Core;
using Engine.Storage;
using Game.Framework;
using Game.Kits.Dialogs;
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

/// <summary>A harness game with the rank's neighbours stood in: a stage list and a play screen.</summary>
public sealed class RankView : IDisposable
{
    public RankView(Action<Scene>? beforeBuild = null, Action<RankView>? beforeStart = null)
    {
        Game = new GameHarness(beforeBuild: beforeBuild);
        StageList = Game.AddScreen<VovezStageSelectLayer>(0f);
        Play = Game.AddScreen<PlayLayer>(0f);
        beforeStart?.Invoke(this);
        Game.RunUntilLoaded();
        Game.Host.Step(); // the loading covers go in the first frame after the load
    }

    public GameHarness Game { get; }

    public VovezStageSelectLayer StageList { get; }

    public PlayLayer Play { get; }

    public Scene Scene => Game.Scene;

    public PreferenceStore Prefs => Scene.Services.Preferences;

    /// <summary>The rank manager (also before the first step, when the singleton is not asked for yet).</summary>
    public VovezManager Rank => Game.Obj("Managers/VovezManager").GetComponent<VovezManager>()!;

    public ClassDialog ClassDialog => Game.Obj(DialogsPath + nameof(ClassDialog)).GetComponent<ClassDialog>()!;

    public GameObject Dialog(string name) => Game.Obj("Canvas/Dialogs/" + name);

    public bool Logged(string text) => Scene.Log.Entries.Any(e => e.Message.Contains(text, StringComparison.Ordinal));

    public void Dispose() => Game.Dispose();
}
