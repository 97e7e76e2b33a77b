using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Services;

namespace Game.Scenes;

/// <summary>
/// The picture-riddle hub as the engine loads it: the canvas with the screens, the header, the dimmers, the dialogs
/// and the cross-fade panel, and the manager objects. The first screen of the normal list is the splash.
/// </summary>
public static partial class HubScene
{
    public const string Name = "hub";
    public const string BuiltInContent = "content/hub.json";

    public static readonly Color Ink = new(0.12f, 0.12f, 0.16f);
    public static readonly Color Paper = new(0.96f, 0.95f, 0.92f);
    public static readonly Color Accent = new(0.85f, 0.25f, 0.2f);

    public static void Build(Scene scene, GameOptions options)
    {
        GameSetup.ApplyOptions(scene, options);
        GameSetup.RegisterSharedTemplates(scene);
        RegisterTemplates(scene);
        scene.Load(() =>
        {
            var canvasObj = new GameObject("Canvas", null, scene);
            canvasObj.Transform.SizeDelta = new Vector2(ScreenInfo.ReferenceWidth, ScreenInfo.ReferenceHeight);
            canvasObj.AddComponent<Canvas>();

            var layersObj = UiFactory.Fill("Layers", canvasObj);
            var screens = BuildScreens(layersObj);
            ConfigureAds(screens);

            var header = BuildHeader(canvasObj);
            var overFade = UiFactory.FullPanel("OverFade", canvasObj, Color.Black.WithAlpha(0f));
            var dialogFade = UiFactory.FullPanel("DialogFade", canvasObj, Color.Black.WithAlpha(0f));
            // Intro overlays of the play screens: over the dimmers they turn on, under the dialogs that follow them.
            UiFactory.Fill("OverUI", canvasObj);
            var dialogsObj = UiFactory.Fill("Dialogs", canvasObj);
            var dialogs = BuildDialogs(dialogsObj);

            var fadeObj = UiFactory.Fill("FadeLayer", canvasObj);
            var fade = fadeObj.AddComponent<FadeLayer>();
            UiFactory.FullPanel("bg", fadeObj, Color.Black.WithAlpha(0f));
            fade._fadeTime = 0.25f;
            AddOverlays(canvasObj);

            var managers = new GameObject("Managers", null, scene);
            GameSetup.AddManagers(scene, managers, options);
            var layerManager = managers.Find("LayerManager")!.GetComponent<LayerManager>()!;
            layerManager._layers = screens;
            layerManager._examLayers = [];
            layerManager._fade = fade;
            var ui = managers.Find("UIManager")!.GetComponent<UIManager>()!;
            ui._dialogs = dialogs;
            ui._header = header;
            ui.OverFade = overFade;
            ui._dialogFade = dialogFade;
            ui.HeaderDispTime = 0.25f;
            ui.DialogDispTime = 0.5f;
            var game = managers.Find("GameManager")!.GetComponent<GameManager>()!;
            game.isDebugMode = false;
            var vovez = managers.Find("VovezManager")!.GetComponent<VovezManager>()!;
            vovez.UseDebugMode = false;
            vovez.timer = VovezManager.Timer.Seconds;
            vovez.time = 60;
            var particles = managers.Find("ParticleManager")!.GetComponent<ParticleManager>()!;
            particles._useParticles = ["clear"];
            particles._particleParent = canvasObj;
            ConfigureClassRank(managers);
        });
    }

    private static GameObject[] BuildScreens(GameObject layers)
    {
        var list = new List<GameObject> { BuildSplash(layers) };
        AddListScreens(layers, list);
        AddShellScreens(layers, list);
        AddRiddleScreens(layers, list);
        AddRoadScreens(layers, list);
        return list.ToArray();
    }

    /// <summary>The hub's top screen and stage list.</summary>
    static partial void AddListScreens(GameObject layers, List<GameObject> screens);

    /// <summary>The hub's clear, miss, next, retry, result and score screens.</summary>
    static partial void AddRoadScreens(GameObject layers, List<GameObject> screens);

    // Each area of the game adds its screens and dialogs in its own file.
    static partial void AddShellScreens(GameObject layers, List<GameObject> screens);

    static partial void AddRiddleScreens(GameObject layers, List<GameObject> screens);

    static partial void AddShellDialogs(GameObject dialogs, List<GameObject> list);

    static partial void AddClassDialogs(GameObject dialogs, List<GameObject> list);

    static partial void AddRiddleDialogs(GameObject dialogs, List<GameObject> list);

    /// <summary>Scene settings of the class-point rank, once the managers exist.</summary>
    static partial void ConfigureClassRank(GameObject managers);

    /// <summary>Objects above every screen and dialog (device dialogs, review sheet, overlays).</summary>
    static partial void AddOverlays(GameObject canvas);

    /// <summary>Templates loaded by path that only this scene uses.</summary>
    static partial void RegisterTemplates(Scene scene);

    private static GameObject BuildSplash(GameObject layers)
    {
        var o = UiFactory.Fill("SplashLayer", layers);
        var splash = o.AddComponent<SplashLayer>();
        splash._sendLayerName = "VovezTopLayer";
        splash._fadeTime = 0.3f;
        UiFactory.FullPanel("bg", o, Paper);
        UiFactory.Label("title", o, "なぞときパズル", 72, new Vector2(700, 120), new Vector2(0, 80), Ink);
        UiFactory.Label("sub", o, "Picture riddles", 36, new Vector2(700, 60), new Vector2(0, -20), Ink);
        return o;
    }

    private static GameObject BuildHeader(GameObject canvas)
    {
        var image = UiFactory.Panel("Header", canvas, new Vector2(750, 116), new Vector2(0, UIManager.HeaderHiddenY), Ink);
        var o = image.GameObject;
        o.AddComponent<Header>();
        UiFactory.Button("btn_back", o, "＜", new Vector2(100, 90), new Vector2(-310, 0), Accent, Color.White, 44);
        UiFactory.Button("btn_config", o, "設定", new Vector2(120, 90), new Vector2(300, 0), Accent, Color.White, 32);
        return o;
    }

    private static GameObject[] BuildDialogs(GameObject dialogs)
    {
        var list = new List<GameObject>
        {
            BuildNotice<OffLineDialog>(dialogs, "OffLineDialog", "通信エラーが発生しました。\n電波の良いところで再度お試しください。", "再読み込み"),
            BuildNotice<NetworkDialog>(dialogs, "NetworkDialog", "ネットワークに接続されていません。\n接続を確認してください。", "OK"),
            BuildHintDialog(dialogs),
        };
        AddShellDialogs(dialogs, list);
        AddClassDialogs(dialogs, list);
        AddRiddleDialogs(dialogs, list);
        return list.ToArray();
    }

    private static GameObject BuildNotice<T>(GameObject parent, string name, string text, string button) where T : NoticeDialog, new()
    {
        var o = UiFactory.Fill(name, parent);
        o.Transform.AnchoredPosition = new Vector2(0, DialogBase.ParkedY); // parked until shown
        o.AddComponent<T>();
        var plate = UiFactory.Panel("plate", o, new Vector2(640, 420), Vector2.Zero, Paper);
        UiFactory.Label("comment", o, text, 32, new Vector2(580, 220), new Vector2(0, 50), Ink);
        UiFactory.Button("btn_close", o, button, new Vector2(300, 90), new Vector2(0, -130), Accent, Color.White);
        _ = plate;
        return o;
    }
}

public static partial class HubScene
{
    private static GameObject BuildHintDialog(GameObject parent)
    {
        var o = UiFactory.Fill("HintDialog", parent);
        o.Transform.AnchoredPosition = new Vector2(0, DialogBase.ParkedY);
        o.AddComponent<HintDialog>();
        UiFactory.Panel("plate", o, new Vector2(660, 520), Vector2.Zero, Paper);
        UiFactory.Label("title", o, "ヒント", 44, new Vector2(600, 70), new Vector2(0, 190), Accent);
        UiFactory.Label("hint_text", o, "", 34, new Vector2(580, 260), new Vector2(0, 20), Ink);
        UiFactory.Button("btn_close", o, "とじる", new Vector2(280, 90), new Vector2(0, -180), Accent, Color.White);
        return o;
    }
}
