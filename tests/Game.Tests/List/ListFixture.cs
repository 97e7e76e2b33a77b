using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Ui;
using Game.Modes.Riddle;
using Game.Scenes;
using Game.Tests.Support;
using Kuv.LayerUtility;

namespace Game.Tests.List;

/// <summary>A screen that records when it was prepared and entered (stands in for the add-on screens).</summary>
public abstract class RecordingScreen : LayerBase
{
    public int Prepared { get; private set; }

    public int Entered { get; private set; }

    public double PreparedAt { get; private set; } = double.NaN;

    public double EnteredAt { get; private set; } = double.NaN;

    public bool? IsRetryWhenPrepared { get; private set; }

    public bool? IsRetryWhenEntered { get; private set; }

    public override void PreInitialize()
    {
        Prepared++;
        PreparedAt = Scene.Clock.Time;
        IsRetryWhenPrepared = GameManager.Instance.IsRetry;
    }

    public override void Initialize()
    {
        base.Initialize();
        Entered++;
        EnteredAt = Scene.Clock.Time;
        IsRetryWhenEntered = GameManager.Instance.IsRetry;
    }
}

public sealed class TextStoryPlayLayer : RecordingScreen
{
}

public sealed class AddModeLineChat : RecordingScreen
{
}

public sealed class AddModeIllustCommentary : RecordingScreen
{
}

public sealed class AddModeUnravelTruth : RecordingScreen
{
}

/// <summary>Drives the hub's top screen and stage list the way a player does.</summary>
public static class ListFixture
{
    public const string TopPath = "Canvas/Layers/VovezTopLayer";
    public const string ListPath = "Canvas/Layers/VovezStageSelectLayer";
    public const string RowsPath = ListPath + "/ScrollView/Viewport/Content";

    public static VovezTopLayer Top(this TestGame g) => g.Layer<VovezTopLayer>("VovezTopLayer");

    public static VovezStageSelectLayer List(this TestGame g) => g.Layer<VovezStageSelectLayer>("VovezStageSelectLayer");

    public static string RowButton(int index) => RowsPath + "/" + index + "/Button";

    /// <summary>
    /// Adds the four add-on screens as recording screens to the scene's screen list; call before the first step
    /// (the screen manager registers its list when the game starts).
    /// </summary>
    public static Dictionary<string, RecordingScreen> AddAddOnScreens(this TestGame g) => new()
    {
        ["TextStoryPlayLayer"] = g.AddScreen<TextStoryPlayLayer>(),
        ["AddModeLineChat"] = g.AddScreen<AddModeLineChat>(),
        ["AddModeIllustCommentary"] = g.AddScreen<AddModeIllustCommentary>(),
        ["AddModeUnravelTruth"] = g.AddScreen<AddModeUnravelTruth>(),
    };

    public static T AddScreen<T>(this TestGame g) where T : LayerBase, new()
    {
        var name = typeof(T).Name;
        var manager = g.Layers;
        Assert.DoesNotContain(manager._layers, o => o.Name == name);
        var o = UiBuild.Fill(name, g.Obj("Canvas/Layers"));
        var screen = o.AddComponent<T>();
        screen._fadeTime = 0.3f;
        UiBuild.FullPanel("bg", o, Color.White);
        manager._layers = [.. manager._layers, o];
        return screen;
    }

    /// <summary>Makes sure the scene has "RestartDialog" with its three buttons; call before the first step.</summary>
    public static void EnsureRestartDialog(this TestGame g)
    {
        if (g.Scene.FindPath("Canvas/Dialogs/RestartDialog") is not null)
        {
            return;
        }
        var o = UiBuild.Fill("RestartDialog", g.Obj("Canvas/Dialogs"));
        o.Transform.AnchoredPosition = new Vector2(0, DialogBase.ParkedY);
        o.AddComponent<RestartDialog>();
        UiBuild.Panel("plate", o, new Vector2(640, 460), Vector2.Zero, Theme.Standard.Paper);
        UiBuild.Button("btn_continue", o, "つづきから", new Vector2(280, 90), new Vector2(-150, -60), Theme.Standard.Accent, Color.White);
        UiBuild.Button("btn_redo", o, "はじめから", new Vector2(280, 90), new Vector2(150, -60), Theme.Standard.Accent, Color.White);
        UiBuild.Button("btn_close", o, "とじる", new Vector2(280, 90), new Vector2(0, -170), Theme.Standard.Ink, Color.White);
        g.Ui._dialogs = [.. g.Ui._dialogs, o];
    }

    /// <summary>True while the cross-fade panel covers the screens.</summary>
    public static bool Fading(this TestGame g) => g.Obj("Canvas/FadeLayer/bg").GetComponent<Image>()!.Enabled;

    /// <summary>Loads the game and waits until the splash has cross-faded to the top screen.</summary>
    public static VovezTopLayer EnterTop(this TestGame g)
    {
        g.RunUntilLoaded();
        g.Host.RunUntil(() => g.Layers.LayerNanme == "VovezTopLayer" && !g.Fading(), 600, "top screen");
        return g.Top();
    }

    /// <summary>From the top screen's list button to the stage list, with the cross-fade finished.</summary>
    public static VovezStageSelectLayer EnterList(this TestGame g)
    {
        if (g.Layers.LayerNanme != "VovezTopLayer")
        {
            g.EnterTop();
        }
        g.Host.Tap(TopPath + "/btn_list");
        g.Host.RunUntil(() => g.Layers.LayerNanme == "VovezStageSelectLayer" && !g.Fading(), 600, "stage list");
        return g.List();
    }

    /// <summary>Waits until the named screen is shown and no cross-fade runs.</summary>
    public static void WaitForScreen(this TestGame g, string name, int maxFrames = 600) =>
        g.Host.RunUntil(() => g.Layers.LayerNanme == name && !g.Fading(), maxFrames, name);

    /// <summary>How many times the screen manager switched to the named screen.</summary>
    public static int Entries(this TestGame g, string name) => g.Scene.Log.Entries.Count(e => e.Message == "### screen " + name);

    public static Text TextAt(this TestGame g, string path) => g.Obj(path).GetComponent<Text>()!;

    public static int Pref(this TestGame g, string key) => g.Scene.Services.Preferences.GetInt(key);

    public static float HeaderY(this TestGame g) => g.Obj("Canvas/Header").Transform.AnchoredPosition.Y;
}
