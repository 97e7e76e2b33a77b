using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Ui;

namespace Game.Kits.Screens;

// The list screen: a title, the four category tabs, and the page plate with the category, the page counter and a
// dot per page. The chosen tab and the current page's dot are lit.
public sealed partial class ListLayer
{
    public static class Names
    {
        public const string Title = "title";
        public const string CaseList = "CaseList";
        public const string SiteList = "SiteList";
        public const string SuspectList = "SuspectList";
        public const string SpecialList = "SpecialList";
        public const string Page = "page";
        public const string PageTitle = "page/title";
        public const string PageCounter = "page/counter";
        public const string PageBody = "page/body";
        public const string Hint = "hint";

        /// <summary>The dot of page <paramref name="page"/> (counted from 1).</summary>
        public static string Dot(int page) => "page/dots/" + page.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The tab of each category, in the order of the categories, with its caption.</summary>
    public static IReadOnlyList<(UIManager.DialogType Type, string Button, string Caption)> Categories { get; } =
    [
        (UIManager.DialogType.CaseBackground, Names.CaseList, "事件の概要"),
        (UIManager.DialogType.SiteCondition, Names.SiteList, "現場の様子"),
        (UIManager.DialogType.Suspect, Names.SuspectList, "容疑者"),
        (UIManager.DialogType.Special, Names.SpecialList, "特別資料"),
    ];

    public const string PageCounterFormat = "{0} / {1}";

    private Theme _theme = Theme.Standard;

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<ListLayer>(layers, theme.Paper, out var list);
        list._theme = theme;
        UiBuild.Label(Names.Title, o, "捜査資料", theme.TitleSize, new Vector2(700, 90), new Vector2(0, 470), theme.Ink);
        for (var i = 0; i < Categories.Count; i++)
        {
            UiKit.Button(Categories[i].Button, o, theme, Categories[i].Caption, new Vector2(170, 90), new Vector2(-270 + 180 * i, 360),
                theme.Muted, theme.CaptionSize);
        }
        var page = UiBuild.Panel(Names.Page, o, new Vector2(690, 680), new Vector2(0, -40), theme.Plate).GameObject;
        UiBuild.Label("title", page, "", theme.TitleSize, new Vector2(650, 90), new Vector2(0, 250), theme.Ink);
        // Nothing in the content fills the pages yet: each says so.
        UiBuild.Label("body", page, "この資料はまだ見つかっていない", theme.BodySize, new Vector2(650, 300), new Vector2(0, 20), theme.Muted);
        UiBuild.Label("counter", page, "", theme.BodySize, new Vector2(650, 60), new Vector2(0, -220), theme.Ink);
        var dots = UiBuild.Node("dots", page, new Vector2(650, 40), new Vector2(0, -290));
        for (var p = 1; p <= 4; p++)
        {
            UiBuild.Panel(p.ToString(CultureInfo.InvariantCulture), dots, new Vector2(24, 24), new Vector2(-75 + 50 * (p - 1), 0), theme.Muted, raycast: false);
        }
        UiBuild.Label(Names.Hint, o, "左右にフリックしてページをめくる", theme.CaptionSize, new Vector2(700, 50), new Vector2(0, -430), theme.Muted);
        return o;
    }

    // What the tabs, the page plate and the dots show for the chosen category and the page counter.
    private void ShowPage()
    {
        var ui = UIManager.Instance;
        foreach (var (type, button, caption) in Categories)
        {
            if (GameObject.Find(button)?.GetComponent<Image>() is { } tab)
            {
                tab.Color = type == _selectDialog ? _theme.Accent : _theme.Muted;
            }
            if (type == _selectDialog && GameObject.Find(Names.PageTitle)?.GetComponent<Text>() is { } title)
            {
                title.Content = caption;
            }
        }
        if (GameObject.Find(Names.PageCounter)?.GetComponent<Text>() is { } counter)
        {
            counter.Content = string.Format(CultureInfo.InvariantCulture, PageCounterFormat, ui.NowPage, ui.MaxPage);
        }
        for (var p = 1; GameObject.Find(Names.Dot(p))?.GetComponent<Image>() is { } dot; p++)
        {
            dot.Color = p == ui.NowPage ? _theme.Accent : _theme.Muted;
        }
    }
}
