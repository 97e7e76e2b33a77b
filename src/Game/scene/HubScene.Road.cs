/*
 * Builds the six screens that follow a play and adds the attribution component to the scene.
 * AddRoadScreens appends the screens to the caller's list in a fixed order and creates the bridge
 * last. Each builder starts with RoadScreen, which makes the root, the typed layer and the
 * background, then sets the layer's own options and adds named labels and buttons. The next and
 * result screens share their lower half through AddExplanationAndButtons, and the score screen
 * takes its star sprites from StarPicture.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Modes.Riddle;
using Kuv.Core.Bridge;

namespace Game.Scenes;

// The hub's road after the play screen: clear, miss, next, retry, score and result screens, and the attribution bridge they use.
public static partial class HubScene
{
    /// <summary>
    /// Shared by the clear and score screens, as MissBackground is by miss and retry, so changing
    /// either one recolours two screens.
    /// </summary>
    public static readonly Color ClearBackground = new(0.99f, 0.95f, 0.8f);
    public static readonly Color MissBackground = new(0.8f, 0.83f, 0.9f);

    static partial void AddRoadScreens(GameObject layers, List<GameObject> screens)
    {
        screens.Add(BuildClearLayer(layers));
        screens.Add(BuildMissLayer(layers));
        screens.Add(BuildNextLayer(layers));
        screens.Add(BuildRetryLayer(layers));
        screens.Add(BuildScoreLayer(layers));
        screens.Add(BuildResultLayer(layers));
        AddAttributionBridge(layers.Scene);
    }

    // The bridge lives beside the managers: under "Managers" when that object exists already, else as its own root.
    private static void AddAttributionBridge(Scene scene)
    {
        var parent = scene.Find("Managers");
        // A root object has no parent to take its scene from, so the scene is passed explicitly.
        // The choice is made once: nothing here moves the bridge if a Managers object is created
        // later.
        var o = parent is null ? new GameObject(nameof(KuvTenjin), null, scene) : new GameObject(nameof(KuvTenjin), parent);
        o.AddComponent<KuvTenjin>();
    }

    /// <summary>
    /// Common start of the road screens. The background goes in first so that what the caller adds
    /// lies over it. The layer is handed out with its own type so that the caller can set fields
    /// the base class lacks; screens with nothing to set discard it.
    /// </summary>
    private static GameObject RoadScreen<T>(GameObject layers, string name, Color bg, out T layer) where T : Kuv.LayerUtility.LayerBase, new()
    {
        var o = UiFactory.Fill(name, layers);
        layer = o.AddComponent<T>();
        layer._fadeTime = 0.3f;
        UiFactory.FullPanel("bg", o, bg);
        return o;
    }

    private static GameObject BuildClearLayer(GameObject layers)
    {
        var o = RoadScreen<VovezClearLayer>(layers, "VovezClearLayer", ClearBackground, out var clear);
        clear.useParticle = true;
        clear.ParticleScale = 1f;
        UiFactory.Label("title", o, "正解！", 120, new Vector2(700, 180), new Vector2(0, 180), Accent);
        UiFactory.Label("comment", o, "お見事！答えを確認しよう。", 40, new Vector2(700, 80), new Vector2(0, 20), Ink);
        UiFactory.Button("btn_next", o, "次へ", new Vector2(420, 110), new Vector2(0, -360), Accent, Color.White, 44);
        return o;
    }

    private static GameObject BuildMissLayer(GameObject layers)
    {
        var o = RoadScreen<VovezMissLayer>(layers, "VovezMissLayer", MissBackground, out _);
        UiFactory.Label("title", o, "残念…", 120, new Vector2(700, 180), new Vector2(0, 180), Ink);
        UiFactory.Label("comment", o, "不正解です。", 40, new Vector2(700, 80), new Vector2(0, 20), Ink);
        UiFactory.Button("btn_next", o, "次へ", new Vector2(420, 110), new Vector2(0, -360), Muted, Color.White, 44);
        return o;
    }

    private static GameObject BuildNextLayer(GameObject layers)
    {
        var o = RoadScreen<VovezNextLayer>(layers, "VovezNextLayer", Paper, out var next);
        // Holds a {0} placeholder in the .NET format style, to be filled with a value, while the
        // result screen's title is fixed text. The title label is created empty in both.
        next._titleText = "CASE {0}";
        next._useIllust = true;
        UiFactory.Label("title", o, "", 48, new Vector2(600, 70), new Vector2(0, 490), Ink);

        // The answer picture keeps the pictures' 3:4 shape, below the header band.
        var answer = UiFactory.Panel("answerImage", o, new Vector2(465, 620), new Vector2(0, 130), Color.White, raycast: false);
        answer.PreserveAspect = true;
        // Shares the picture's centre, (0, 130), so the two would overlap if both were shown. It
        // starts hidden, which leaves the picture as the default.
        var word = UiFactory.Label("mojiire_text", o, "", 64, new Vector2(650, 160), new Vector2(0, 130), Accent);
        word.GameObject.SetActive(false);

        AddExplanationAndButtons(o);
        return o;
    }

    /// <summary>
    /// Unlike the other road screens this one has no btn_next; it offers retry, answer, share and
    /// list instead.
    /// </summary>
    private static GameObject BuildRetryLayer(GameObject layers)
    {
        var o = RoadScreen<VovezRetryLayer>(layers, "VovezRetryLayer", MissBackground, out _);
        UiFactory.Label("title", o, "もう一度挑戦しますか？", 52, new Vector2(700, 100), new Vector2(0, 300), Ink);
        UiFactory.Label("comment", o, "答えがわからないときは、動画を見て確認できます。", 30, new Vector2(640, 100), new Vector2(0, 190), Ink);
        UiFactory.Button("btn_retry", o, "もう一度挑戦", new Vector2(480, 110), new Vector2(0, 20), Accent, Color.White, 42);
        UiFactory.Button("btn_answer", o, "動画で答えを見る", new Vector2(480, 110), new Vector2(0, -120), Accent, Color.White, 40);
        UiFactory.Button("btn_share", o, "シェア", new Vector2(230, 100), new Vector2(-125, -300), Muted, Color.White, 36);
        UiFactory.Button("btn_list", o, "一覧へ", new Vector2(230, 100), new Vector2(125, -300), Muted, Color.White, 36);
        return o;
    }

    private static GameObject BuildScoreLayer(GameObject layers)
    {
        var o = RoadScreen<VovezScoreLayer>(layers, "VovezScoreLayer", ClearBackground, out var score);
        score._useParticle = true;
        score._motionTime = 0.5f;
        score.EaseType = Engine.Tweening.Ease.Linear;
        // StarPicture returns a new sprite on each call, so one lit and one unlit sprite are made
        // here for the icons to share.
        score._scoreIconOn = StarPicture(true);
        score._scoreIconOff = StarPicture(false);
        UiFactory.Label("title", o, "ステージクリア！", 80, new Vector2(700, 140), new Vector2(0, 330), Accent);
        UiFactory.Label("comment", o, "あなたの評価", 40, new Vector2(700, 70), new Vector2(0, 170), Ink);
        var stars = UiFactory.Node("stars", o, new Vector2(650, 130), new Vector2(0, 40));
        var icons = new Engine.UI.Image[VovezScoreLayer.MaxScore];
        for (var i = 0; i < icons.Length; i++)
        {
            // i - 2 centres a row of five: x is -250, -125, 0, 125 and 250, and the last star ends
            // at 305, inside the parent's half width of 325. With a MaxScore other than 5 the row
            // would sit off centre.
            var star = UiFactory.Panel("star_" + (i + 1), stars, new Vector2(110, 110), new Vector2((i - 2) * 125, 0), Color.White, raycast: false);
            star.PreserveAspect = true;
            star.Sprite = score._scoreIconOff;
            icons[i] = star;
        }
        // Filled from left to right, so index 0 is star_1; all icons start with the unlit sprite.
        score._scoreIconList = icons;
        UiFactory.Button("btn_next", o, "次へ", new Vector2(420, 110), new Vector2(0, -360), Accent, Color.White, 44);
        return o;
    }

    private static GameObject BuildResultLayer(GameObject layers)
    {
        var o = RoadScreen<VovezResultLayer>(layers, "VovezResultLayer", Paper, out var result);
        result._titleText = "事件解決！";
        result._useIllust = true;
        UiFactory.Label("title", o, "", 44, new Vector2(680, 70), new Vector2(0, 490), Ink);

        var answer = UiFactory.Panel("answerImage", o, new Vector2(465, 620), new Vector2(0, 130), Color.White, raycast: false);
        answer.PreserveAspect = true;

        AddExplanationAndButtons(o);
        return o;
    }

    /// <summary>
    /// The answer screens' lower half: the explanation "explane" (a scroll view whose content is its text "Text",
    /// anchored at the top and as tall as its lines) and the list, share and next buttons above the banner band.
    /// </summary>
    private static void AddExplanationAndButtons(GameObject o)
    {
        var explane = UiFactory.Panel("explane", o, new Vector2(670, 210), new Vector2(0, -330), Color.White);
        var scroll = explane.GameObject.AddComponent<ScrollRect>();
        var text = UiFactory.Label("Text", explane.GameObject, "", 32, new Vector2(0, 210), Vector2.Zero, Ink, TextAnchor.UpperLeft);
        var t = text.Transform;
        t.AnchorMin = new Vector2(0, 1);
        t.AnchorMax = new Vector2(1, 1);
        t.Pivot = new Vector2(0.5f, 1);
        // With the anchors stretched across the box, -40 gives a width of 670 - 40 = 630, 20 free
        // on each side. The starting height equals the box's 210.
        t.SizeDelta = new Vector2(-40, 210);
        t.AnchoredPosition = new Vector2(0, -12);
        scroll.Content = t;

        // Buttons 220 wide and 240 apart leave gaps of 20. Their top edge at -450 stays 15 below
        // the explanation box, which ends at -435.
        var buttons = new (string Name, string Caption, float X, Color Plate)[]
        {
            ("btn_list", "一覧へ", -240, Muted), ("btn_share", "シェア", 0, Muted), ("btn_next", "次へ", 240, Accent),
        };
        foreach (var (name, caption, x, plate) in buttons)
        {
            UiFactory.Button(name, o, caption, new Vector2(220, 100), new Vector2(x, -500), plate, Color.White, 38);
        }
    }
}
