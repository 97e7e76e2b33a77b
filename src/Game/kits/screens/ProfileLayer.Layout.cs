using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Kits.Screens;

// The profile screen: a title, a back button (both below the header's band, which may be shown over any screen), a
// scroll view of rows made from its row template, and a footer.
public sealed partial class ProfileLayer
{
    public static class Names
    {
        public const string Title = "title";
        public const string BtnBack = "btn_back";
        public const string ScrollView = "ScrollView";
        public const string Footer = "footer";
        public const string RowTitle = "title";
        public const string RowBody = "body";
    }

    /// <summary>The screen with one row per entry of <paramref name="rows"/> (its title and text) and the footer text.</summary>
    public static GameObject Build(GameObject layers, Theme theme, IReadOnlyList<(string Title, string Body)> rows, string footer)
    {
        var o = UiKit.Screen<ProfileLayer>(layers, theme.Paper, out var profile);
        UiBuild.Label(Names.Title, o, "プロフィール", 52, new Vector2(500, 90), new Vector2(0, 470), theme.Ink);
        UiKit.Button(Names.BtnBack, o, theme, "＜", new Vector2(100, 90), new Vector2(-310, 470), theme.Accent, 44);

        var scrollObj = UiBuild.Node(Names.ScrollView, o, new Vector2(690, 880), new Vector2(0, -60));
        var scroll = scrollObj.AddComponent<ScrollRect>();
        var viewport = UiBuild.Fill("Viewport", scrollObj);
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

        profile.Listitem = BuildRow(GameObject.CreateTemplate("Listitem", o.Scene), theme);
        for (var i = 0; i < rows.Count; i++)
        {
            // Built as the template is rather than copied from it: the same objects, without paying for the first
            // copy of the run while the game starts.
            var row = BuildRow(new GameObject("Listitem" + i, content), theme);
            row.Find(Names.RowTitle)!.GetComponent<Text>()!.Content = rows[i].Title;
            row.Find(Names.RowBody)!.GetComponent<Text>()!.Content = rows[i].Body;
        }
        profile._footerText = UiBuild.Label(Names.Footer, o, footer, 28, new Vector2(690, 60), new Vector2(0, -560), theme.Muted);
        return o;
    }

    private static GameObject BuildRow(GameObject row, Theme theme)
    {
        row.Transform.SizeDelta = new Vector2(690, 180);
        row.AddComponent<LayoutElement>().PreferredHeight = 180;
        UiBuild.AddImage(row, theme.Plate);
        UiBuild.Label(Names.RowTitle, row, "", 36, new Vector2(640, 60), new Vector2(0, 50), theme.Accent, TextAnchor.MiddleLeft);
        UiBuild.Label(Names.RowBody, row, "", 28, new Vector2(640, 100), new Vector2(0, -30), theme.Ink, TextAnchor.UpperLeft);
        return row;
    }
}
