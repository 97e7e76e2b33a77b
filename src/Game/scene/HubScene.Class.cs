using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;

namespace Game.Scenes;

// The class-point rank of the hub: its two dialogs, the manager's class table, the meter builder, the loading covers
// over the screens and the opening overlay's template.
public static partial class HubScene
{
    public const string ClassPicturesFolder = "illust/class/";

    /// <summary>The hub's classes, lowest first.</summary>
    public static IReadOnlyList<string> HubClassNames { get; } = ["見習い探偵", "新米探偵", "一人前探偵", "敏腕探偵", "名探偵", "伝説の名探偵"];

    /// <summary>The hub's class thresholds: class i holds the values up to the i-th.</summary>
    public static IReadOnlyList<int> HubClassPoints { get; } = [30, 60, 90, 120, 150, 180];

    public const string ClassHelpText =
        "まだ正解していない問題に正解すると\nクラスポイントが1上がり、\n間違えると1下がります。\n" +
        "ポイントに応じてクラスが決まります。\n\n動画を見ると、クリアした\nステージをはじめから\n遊び直せるようにリセットできます。";

    public const string OpeningText =
        "ある日、あなたのもとに一通の手紙が届いた。\n\n「この街に隠された謎を、\nすべて解き明かしてほしい」\n\n" +
        "差出人の名前はない。\nあなたは手紙を握りしめ、\n最初の事件へと向かった――";

    static partial void AddClassDialogs(GameObject dialogs, List<GameObject> list)
    {
        list.Add(BuildClassDialog(dialogs));
        list.Add(BuildClassHelpDialog(dialogs));
        // The covers are no screens: they sit over the screens (under the header and the dialogs, so the offline
        // dialog stays usable) until the content is there.
        var layers = dialogs.Parent?.Child("Layers");
        if (layers is not null)
        {
            BuildLoadingCovers(layers);
        }
        dialogs.Scene.Services.Resources.RegisterTemplate(OpeningLayer.TemplatePath, BuildOpeningTemplate);
    }

    /// <summary>The rank's scene settings: the hub's class table, and the class name set when the manager starts.</summary>
    static partial void ConfigureClassRank(GameObject managers)
    {
        var rank = managers.Child(nameof(VovezManager))?.GetComponent<VovezManager>();
        if (rank is null)
        {
            return;
        }
        rank.ClassNames = [.. HubClassNames];
        rank.ClassPoints = [.. HubClassPoints];
        rank.EnableClassPoint = true;
        rank.spriteResourceType = VovezManager.SpriteResourceType.MY_RESOURCES;
    }

    private static Sprite? ClassPicture(Scene scene, string name) => scene.Services.Resources.LoadSprite(ClassPicturesFolder + name);

    /// <summary>"ClassDialog": a plate with the headline, the change's backdrop "bg", the badge "class", the class name and "btn_close".</summary>
    public static GameObject BuildClassDialog(GameObject parent)
    {
        var scene = parent.Scene;
        var o = Parked("ClassDialog", parent);
        var dialog = o.AddComponent<ClassDialog>();
        dialog._bgs = [ClassPicture(scene, "bg_down"), ClassPicture(scene, "bg_up")];
        dialog._classImages = Enumerable.Range(0, HubClassNames.Count).Select(i => ClassPicture(scene, "class_" + i)).ToArray();
        dialog.useParticle = true;
        UiFactory.Panel("plate", o, new Vector2(660, 980), Vector2.Zero, Paper);
        UiFactory.Label("headline", o, ClassDialog.RiseHeadline, 56, new Vector2(600, 100), new Vector2(0, 400), Ink);
        var bg = UiFactory.Panel("bg", o, new Vector2(600, 600), new Vector2(0, 40), Color.White, raycast: false);
        bg.Sprite = dialog._bgs[ClassDialog.RiseBackground];
        var badge = UiFactory.Panel("class", o, new Vector2(256, 256), new Vector2(0, 40), Color.White, raycast: false);
        badge.Sprite = dialog._classImages.FirstOrDefault();
        UiFactory.Label("classname", o, HubClassNames[0], 48, new Vector2(600, 80), new Vector2(0, -320), Ink);
        UiFactory.Button("btn_close", o, "閉じる", new Vector2(300, 90), new Vector2(0, -420), Accent, Color.White);
        return o;
    }

    /// <summary>"ClassHelpDialog": the rank's explanation with "btn_batu", "btn_reset" and "btn_close".</summary>
    public static GameObject BuildClassHelpDialog(GameObject parent)
    {
        var o = Parked("ClassHelpDialog", parent);
        o.AddComponent<ClassHelpDialog>();
        UiFactory.Panel("plate", o, new Vector2(660, 900), Vector2.Zero, Paper);
        UiFactory.Label("title", o, "クラスについて", 52, new Vector2(480, 90), new Vector2(0, 370), Ink);
        UiFactory.Button("btn_batu", o, "×", new Vector2(90, 90), new Vector2(270, 385), Ink, Color.White, 48);
        UiFactory.Label("comment", o, ClassHelpText, 32, new Vector2(600, 480), new Vector2(0, 60), Ink);
        UiFactory.Button("btn_reset", o, "動画を見てリセット", new Vector2(440, 96), new Vector2(0, -250), Accent, Color.White);
        UiFactory.Button("btn_close", o, "閉じる", new Vector2(300, 90), new Vector2(0, -370), Ink, Color.White);
        return o;
    }

    private static GameObject Parked(string name, GameObject parent)
    {
        var o = UiFactory.Fill(name, parent);
        o.Transform.AnchoredPosition = new Vector2(0, DialogBase.ParkedY);
        return o;
    }

    /// <summary>
    /// "Loading" (a full cover whose "Image" goes once the content is there) and "Vd_Downloading" (a download badge
    /// that goes with its object), last under the screens' parent so they draw over every screen.
    /// </summary>
    public static void BuildLoadingCovers(GameObject layers)
    {
        var loading = UiFactory.Fill("Loading", layers);
        loading.AddComponent<Loading>();
        var cover = UiFactory.FullPanel(Loading.ImageName, loading, Paper).GameObject;
        UiFactory.Label("title", cover, "なぞときパズル", 72, new Vector2(700, 120), new Vector2(0, 80), Ink);
        UiFactory.Label("text", cover, "読み込み中…", 40, new Vector2(600, 70), new Vector2(0, -60), Ink);
        cover.SetActive(false);

        var downloading = UiFactory.Fill("Vd_Downloading", layers);
        downloading.AddComponent<Vd_Downloading>();
        var badge = UiFactory.Panel(Vd_Downloading.ImageName, downloading, new Vector2(460, 90), new Vector2(0, -540), Ink.WithAlpha(0.85f), raycast: false);
        UiFactory.Label("text", badge.GameObject, "データをダウンロード中…", 32, new Vector2(440, 80), Vector2.Zero, Color.White);
        badge.GameObject.SetActive(false);
    }

    /// <summary>
    /// The opening overlay's template: a full-size dark picture (the slideshow's picture) with "Fade" and
    /// "OpeningText"; the slideshow shows the hub's first riddle pictures for 3 s.
    /// </summary>
    public static GameObject BuildOpeningTemplate(Scene scene)
    {
        var o = GameObject.CreateTemplate("OpeningLayer", scene);
        o.Transform.Stretch();
        var picture = o.AddComponent<Image>();
        picture.Color = Ink;
        picture.PreserveAspect = true;
        var opening = o.AddComponent<OpeningLayer>();
        opening._motionTime = 3f;
        opening._openingText = OpeningText;
        opening._prorogueList = new[] { "s1_1", "s1_2", "s1_3", "s2_1" }
            .Select(n => scene.Services.Resources.LoadSprite("illust/stage/" + n))
            .Where(s => s is not null)
            .ToArray();
        UiFactory.Label("OpeningText", o, "", 36, new Vector2(640, 900), new Vector2(0, 60), Color.White, TextAnchor.UpperLeft);
        UiFactory.FullPanel("Fade", o, Color.Black.WithAlpha(0f), raycast: false);
        return o;
    }

    /// <summary>
    /// Gives a screen the class-point meter: a <see cref="PointMater"/> on the screen object and its parts, a needle
    /// ("mater/base", "mater/hands", "mater/classname") or a star row ("score/stars/star_1" … one star per
    /// <see cref="VovezManager.maxPoint"/> / class count, "score/classname"), centred at <paramref name="position"/>.
    /// </summary>
    public static PointMater AddPointMater(GameObject screen, PointMater.Paramater style, Vector2 position, int maxPoint = 180)
    {
        var scene = screen.Scene;
        var meter = screen.AddComponent<PointMater>();
        meter._paramater = style;
        if (style == PointMater.Paramater.Mater)
        {
            var root = UiFactory.Node("mater", screen, new Vector2(400, 300), position);
            var dial = UiFactory.Panel("base", root, new Vector2(400, 220), new Vector2(0, 30), Color.White, raycast: false);
            dial.Sprite = ClassPicture(scene, "mater_base");
            var hands = UiFactory.Panel("hands", root, new Vector2(24, 180), new Vector2(0, -65), Color.White, raycast: false);
            hands.Transform.Pivot = new Vector2(0.5f, 0f);
            hands.Sprite = ClassPicture(scene, "mater_hands");
            UiFactory.Label("classname", root, "", 40, new Vector2(400, 60), new Vector2(0, -110), Ink);
            return meter;
        }
        var score = UiFactory.Node("score", screen, new Vector2(640, 200), position);
        UiFactory.Label("classname", score, "", 40, new Vector2(600, 60), new Vector2(0, 60), Ink);
        var stars = UiFactory.Node("stars", score, new Vector2(640, 100), new Vector2(0, -30));
        var count = maxPoint / HubClassNames.Count;
        var perRow = Math.Max(1, (count + 1) / 2);
        var on = ClassPicture(scene, "star_on");
        var off = ClassPicture(scene, "star_off");
        for (var k = 1; k <= count; k++)
        {
            var row = (k - 1) / perRow;
            var col = (k - 1) % perRow;
            var x = (col - (perRow - 1) / 2f) * 40f;
            var star = UiFactory.Panel("star_" + k, stars, new Vector2(38, 38), new Vector2(x, 22 - row * 44), Color.White, raycast: false);
            star.Sprite = k == 1 ? on : off;
        }
        return meter;
    }
}
