using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Kits.Screens;

/// <summary>The row of five score icons of a score screen (stars drawn at start-up), given to the screen as its icon list.</summary>
public static class ScoreIcons
{
    public const string RowName = "icons";
    public const int Count = 5;

    /// <summary>The icon of index <paramref name="i"/> (0 to 4), under <see cref="RowName"/>.</summary>
    public static string Icon(int i) => "icon_" + (i + 1).ToString(CultureInfo.InvariantCulture);

    public static void Build(GameObject screen, Theme theme, ScoreScreen score, float y)
    {
        score._scoreIconOn = Pictures.Star(true);
        score._scoreIconOff = Pictures.Star(false);
        var icons = UiBuild.Node(RowName, screen, new Vector2(650, 130), new Vector2(0, y));
        var list = new Image[Count];
        for (var i = 0; i < list.Length; i++)
        {
            var icon = UiBuild.Panel(Icon(i), icons, new Vector2(110, 110), new Vector2((i - 2) * 125, 0), theme.Plate, raycast: false);
            icon.PreserveAspect = true;
            icon.Sprite = score._scoreIconOff;
            list[i] = icon;
        }
        score._scoreIconList = list;
    }
}
