/*
 * Builds the series screen, with one row for each entry of SeriesNames inside a scroll view. Every
 * row is a node named by its number from 1, holding a plate "Button" that carries the number, the
 * title and a hidden clear mark. The number of rows follows the array, so a further name adds a
 * further row. Taps are not bound here.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.List;
using Game.Kits.Ui;

namespace Game.Modes.Novel;

// The series screen: the title, three series rows in the scroll view, each with its clear icon, the back and settings buttons.
public sealed partial class NovelSeriesLayer
{
    public static class Names
    {
        public const string Title = "title";
        public const string ClearIcon = "clear_icon";
        public const string Placeholder = "StageItemList";
        public const string BtnBack = "btn_back";
        public const string BtnSetting = "btn_setting";
    }

    /// <summary>The series' names, as the rows show them.</summary>
    public static readonly string[] SeriesNames = ["第一話 森の屋敷", "第二話 港の灯台", "第三話 雪の駅"];

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<NovelSeriesLayer>(layers, theme.Paper, out _);
        UiBuild.Label(Names.Title, o, "シリーズ", 48, new Vector2(600, 80), new Vector2(0, 480), theme.Ink);
        var scroll = StageListLayout.ScrollView(o);
        var content = scroll.Content!.GameObject;
        for (var i = 1; i <= SeriesNames.Length; i++)
        {
            // Rows count from 1 but the names from 0: i = 2 gives the node "2", the caption
            // "SERIES 2" and SeriesNames[1].
            var row = UiBuild.Node(i.ToString(CultureInfo.InvariantCulture), content, new Vector2(660, 200));
            var button = UiBuild.Panel("Button", row, new Vector2(660, 200), Vector2.Zero, theme.Plate);
            UiBuild.Label("number", button.GameObject, "SERIES " + i.ToString(CultureInfo.InvariantCulture), 30, new Vector2(600, 50), new Vector2(0, 50), theme.Accent);
            UiBuild.Label("title_text", button.GameObject, SeriesNames[i - 1], 40, new Vector2(600, 70), new Vector2(0, -20), theme.Ink);
            // The icon lies over the plate's upper right part, so it is built with raycast off and
            // does not catch a tap meant for the plate.
            var icon = UiBuild.Panel(Names.ClearIcon, button.GameObject, new Vector2(150, 60), new Vector2(220, 60), theme.Gold, raycast: false);
            UiBuild.Label(UiKit.Names.Caption, icon.GameObject, "CLEAR", 28, new Vector2(150, 60), Vector2.Zero, theme.OnAccent);
            // Each mark starts inactive, so a row shows CLEAR only after its icon is activated.
            icon.GameObject.SetActive(false);
        }
        UiKit.ButtonRow(o, theme, -505, new Vector2(240, 90), 280, 34,
            new UiKit.RowButton(Names.BtnBack, "もどる", theme.Accent),
            new UiKit.RowButton(Names.BtnSetting, "設定", theme.Accent));
        return o;
    }
}
