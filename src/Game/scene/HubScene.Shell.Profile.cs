using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Screens;

namespace Game.Scenes;

// The profile screen: a title, a back button (both below the header's band, which may be shown over any screen),
// a scroll view of rows made from its row template, and a footer.
public static partial class HubScene
{
    private static readonly (string Title, string Body)[] ProfileRows =
    [
        ("なぞときパズル", "写真に隠された答えを見つけ出す、謎解きパズルゲームです。"),
        ("遊び方", "問題をよく読み、答えだと思う場所を写真の中からタップしてください。"),
        ("ヒント", "困ったときはヒントを見てみましょう。"),
        ("サウンド", "設定画面からBGMと効果音をまとめてオン・オフできます。"),
    ];

    private static GameObject BuildProfileLayer(GameObject layers)
    {
        var o = UiFactory.Fill("ProfileLayer", layers);
        var profile = o.AddComponent<ProfileLayer>();
        profile._fadeTime = 0.3f;
        UiFactory.FullPanel("bg", o, Paper);
        UiFactory.Label("title", o, "プロフィール", 52, new Vector2(500, 90), new Vector2(0, 470), Ink);
        UiFactory.Button("btn_back", o, "＜", new Vector2(100, 90), new Vector2(-310, 470), Accent, Color.White, 44);

        var scrollObj = UiFactory.Node("ScrollView", o, new Vector2(690, 880), new Vector2(0, -60));
        var scroll = scrollObj.AddComponent<ScrollRect>();
        var viewport = UiFactory.Fill("Viewport", scrollObj);
        viewport.AddComponent<RectMask>();
        var content = new GameObject("Content", viewport);
        content.Transform.AnchorMin = new Vector2(0, 1);
        content.Transform.AnchorMax = new Vector2(1, 1);
        content.Transform.Pivot = new Vector2(0.5f, 1);
        content.Transform.SizeDelta = new Vector2(0, 0);
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 20;
        layout.FitHeight = true;
        layout.ChildControlHeight = true;
        scroll.Viewport = viewport.Transform;
        scroll.Content = content.Transform;
        profile._contentRectTransform = content.Transform;

        var template = BuildProfileRow(o.Scene);
        profile.Listitem = template;
        for (var i = 0; i < ProfileRows.Length; i++)
        {
            var row = o.Scene.Instantiate(template, content);
            row.Name = "Listitem" + i;
            row.Find("title")!.GetComponent<Text>()!.Content = ProfileRows[i].Title;
            row.Find("body")!.GetComponent<Text>()!.Content = ProfileRows[i].Body;
        }
        profile._footerText = UiFactory.Label("footer", o, "© なぞときパズル", 28, new Vector2(690, 60), new Vector2(0, -560), Muted);
        return o;
    }

    private static GameObject BuildProfileRow(Scene scene)
    {
        var row = GameObject.CreateTemplate("Listitem", scene);
        row.Transform.SizeDelta = new Vector2(690, 180);
        row.AddComponent<LayoutElement>().PreferredHeight = 180;
        var plate = row.AddComponent<Image>();
        plate.Color = Color.White;
        UiFactory.Label("title", row, "", 36, new Vector2(640, 60), new Vector2(0, 50), Accent, TextAnchor.MiddleLeft);
        UiFactory.Label("body", row, "", 28, new Vector2(640, 100), new Vector2(0, -30), Ink, TextAnchor.UpperLeft);
        return row;
    }
}
