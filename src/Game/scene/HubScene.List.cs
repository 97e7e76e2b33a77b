/*
 * Builds the title screen and the stage list as object trees in code. AddListScreens runs both
 * builders and appends their roots, title first, to the caller's list. Each builder makes a
 * full-size root, attaches the layer component, sets that component's fields and then adds named
 * children. No click handler is attached here, so object names such as btn_start and the fields
 * set on the layer are what tie this layout to its behaviour.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Screens;
using Game.Modes.Riddle;

namespace Game.Scenes;

// The hub's top screen and stage list.
public static partial class HubScene
{
    public static readonly Color Gold = new(0.85f, 0.62f, 0.12f);
    public static readonly Color RowPlate = new(1f, 1f, 1f);

    static partial void AddListScreens(GameObject layers, List<GameObject> screens)
    {
        screens.Add(BuildTop(layers));
        screens.Add(BuildStageList(layers));
    }

    private static GameObject BuildTop(GameObject layers)
    {
        var o = UiFactory.Fill("VovezTopLayer", layers);
        var top = o.AddComponent<VovezTopLayer>();
        top._fadeTime = 0.3f;
        top._isOpening = TopLayerBase.IsOpening.None;
        // btn_music below is created with the same caption as _bgmOnText; change both together, or
        // the first caption differs from the one for the on state.
        top._bgmOnText = "サウンド ON";
        top._bgmOffText = "サウンド OFF";
        UiFactory.FullPanel("bg", o, Paper);

        // The backdrop and the title are there in every language.
        var backdrop = UiFactory.FullPanel("backdrop", o, Color.White.WithAlpha(0.35f), raycast: false);
        backdrop.Sprite = o.Scene.Services.Resources.LoadSprite("pictures/background_title");
        UiFactory.Label("title", o, "なぞときパズル", 72, new Vector2(700, 120), new Vector2(0, 300), Ink);
        // Art shown only for Korean, Japanese and English: the tagline.
        var art = UiFactory.Fill("bg_images", o);
        UiFactory.Label("sub", art, "絵の中の答えをタップしよう", 34, new Vector2(700, 60), new Vector2(0, 210), Ink);
        top._bgImages = art;

        // Why a start did not begin a play (a mode this game does not hold); hidden until then.
        var notice = UiFactory.Panel("notice", o, new Vector2(620, 96), new Vector2(0, 40), Ink.WithAlpha(0.9f), raycast: false);
        // The plate spans y -8 to 88 and the start button's top edge is at y -55, so a visible
        // notice does not cover the button.
        UiFactory.Label("Text", notice.GameObject, "このモードはまだ遊べません", 32, new Vector2(600, 80), Vector2.Zero, Color.White);
        notice.GameObject.SetActive(false);
        top._notice = notice.GameObject;

        UiFactory.Button("btn_start", o, "スタート", new Vector2(440, 130), new Vector2(0, -120), Accent, Color.White, 52);
        UiFactory.Button("btn_list", o, "ステージ一覧", new Vector2(440, 100), new Vector2(0, -280), Ink, Color.White, 38);
        var small = new (string Name, string Caption, float X)[]
        {
            ("btn_music", "サウンド ON", -270), ("btn_review", "レビュー", -90), ("btn_i", "プライバシー", 90), ("btn_setting", "設定", 270),
        };
        foreach (var (name, caption, x) in small)
        {
            UiFactory.Button(name, o, caption, new Vector2(170, 84), new Vector2(x, -470), Ink, Color.White, 24);
        }
        return o;
    }

    private static GameObject BuildStageList(GameObject layers)
    {
        var o = UiFactory.Fill("VovezStageSelectLayer", layers);
        var list = o.AddComponent<VovezStageSelectLayer>();
        list._fadeTime = 0.3f;
        list._stageIdText = "CASE ";
        // D2 is the .NET format for at least two digits: 7 becomes 07 and 123 stays 123. The row
        // template's sample text CASE 01 has that shape.
        list._stageIdStringType = "D2";
        list._useRestartDialog = false;
        list._startContinue = false;
        // Open and cleared stages share the title colour, so the number's colour carries the
        // difference; a closed stage is muted in both.
        list._idColor = new VovezStageSelectLayer.StatusColor { Open = Accent, Clear = Gold, Close = Muted };
        list._titleColor = new VovezStageSelectLayer.StatusColor { Open = Ink, Clear = Ink, Close = Muted };
        list.Listitem = BuildRowTemplate(o.Scene);
        UiFactory.FullPanel("bg", o, Paper);

        UiFactory.Label("title", o, "ステージ一覧", 48, new Vector2(400, 80), new Vector2(-150, 480), Ink, TextAnchor.MiddleLeft);
        UiFactory.Label("clear_label", o, "クリア", 28, new Vector2(200, 40), new Vector2(230, 500), Muted);
        UiFactory.Label("stage_text", o, "0/0", 40, new Vector2(200, 60), new Vector2(230, 455), Accent, TextAnchor.MiddleCenter);

        var view = UiFactory.Node("ScrollView", o, new Vector2(700, 820), new Vector2(0, 5));
        var viewport = UiFactory.Fill("Viewport", view);
        var viewportImage = viewport.AddComponent<Image>();
        viewportImage.Color = Color.Clear; // takes drags between rows, draws nothing
        var content = new GameObject("Content", viewport);
        var ct = content.Transform;
        // Anchors and pivot sit on the top edge, so the content takes the viewport's width and
        // grows downwards as rows are added.
        ct.AnchorMin = new Vector2(0, 1);
        ct.AnchorMax = new Vector2(1, 1);
        ct.Pivot = new Vector2(0.5f, 1);
        ct.SizeDelta = new Vector2(0, 0);
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 18;
        layout.Padding = new RectOffset(20, 20, 10, 10);
        // Rows keep their own height of 150. Three rows with 18 between them and 10 above and
        // below need 3 * 150 + 2 * 18 + 20 = 506 units. The side padding of 20 leaves 700 - 40 =
        // 660, which is the row's width.
        layout.ChildControlHeight = false;
        layout.FitHeight = true;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Viewport = viewport.Transform;
        scroll.Content = ct;

        var buttons = new (string Name, string Caption, float X)[]
        {
            ("btn_back", "もどる", -240), ("btn_help", "ヘルプ", 0), ("btn_setting", "設定", 240),
        };
        foreach (var (name, caption, x) in buttons)
        {
            UiFactory.Button(name, o, caption, new Vector2(200, 90), new Vector2(x, -505), Accent, Color.White, 34);
        }

        // The picture that zooms from a tapped row; the list keeps it hidden.
        var select = UiFactory.Panel("SelectImage", o, new Vector2(300, 200), new Vector2(0, 85), RowPlate, raycast: false);
        select.GameObject.SetActive(false);
        return o;
    }

    /// <summary>One row: a tappable plate "Button" with the number, the title and the three state marks.</summary>
    private static GameObject BuildRowTemplate(Scene scene)
    {
        var row = GameObject.CreateTemplate("Listitem", scene);
        row.Transform.SizeDelta = new Vector2(660, 150);
        // Created with no size because Stretch ties it to the row. It keeps its raycast on, while
        // the marks turn theirs off so that a tap on them still reaches the plate.
        var button = UiFactory.Panel("Button", row, Vector2.Zero, Vector2.Zero, RowPlate);
        button.Transform.Stretch();
        UiFactory.Label("stage_text", button.GameObject, "CASE 01", 40, new Vector2(420, 60), new Vector2(-90, 30), Accent, TextAnchor.MiddleLeft);
        UiFactory.Label("title_text", button.GameObject, "", 34, new Vector2(420, 60), new Vector2(-90, -30), Ink, TextAnchor.MiddleLeft);
        AddMark(button.GameObject, "lock", "ロック", Muted);
        AddMark(button.GameObject, "clear", "クリア", Gold);
        AddMark(button.GameObject, "open_icon", "プレイ", Accent);
        return row;
    }

    /// <summary>
    /// Puts each mark in the same place, x 150 to 300, clear of the texts, which end at x 120. The
    /// marks overlap, so a row should show one at a time; all start hidden.
    /// </summary>
    private static void AddMark(GameObject button, string name, string caption, Color plate)
    {
        var mark = UiFactory.Panel(name, button, new Vector2(150, 70), new Vector2(225, 0), plate, raycast: false);
        UiFactory.Label("text", mark.GameObject, caption, 30, new Vector2(150, 70), Vector2.Zero, Color.White);
        mark.GameObject.SetActive(false);
    }
}
