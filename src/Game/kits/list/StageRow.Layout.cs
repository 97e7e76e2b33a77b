using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Kits.List;

// The row template of the stage lists.
public sealed partial class StageRow
{
    public static class Names
    {
        public const string Button = "Button";
        public const string Lock = "Button/lock";
        public const string Clear = "Button/clear";
        public const string OpenIcon = "Button/open_icon";
        public const string StageText = "Button/stage_text";
        public const string TitleText = "Button/title_text";
        public const string Image = "Button/Image";
    }

    /// <summary>
    /// The template "Listitem" of one row: a tappable plate "Button" with the number, the title and the three state
    /// marks (locked, cleared, playable), each hidden until the list shows it.
    /// </summary>
    public static GameObject BuildTemplate(Scene scene, Theme theme)
    {
        var row = GameObject.CreateTemplate("Listitem", scene);
        row.Transform.SizeDelta = new Vector2(660, 150);
        var button = UiBuild.Panel(Names.Button, row, Vector2.Zero, Vector2.Zero, theme.Plate);
        button.Transform.Stretch();
        UiBuild.Label("stage_text", button.GameObject, "CASE 01", 40, new Vector2(420, 60), new Vector2(-90, 30), theme.Accent, TextAnchor.MiddleLeft);
        UiBuild.Label("title_text", button.GameObject, "", 34, new Vector2(420, 60), new Vector2(-90, -30), theme.Ink, TextAnchor.MiddleLeft);
        AddMark(button.GameObject, theme, "lock", "ロック", theme.Muted);
        AddMark(button.GameObject, theme, "clear", "クリア", theme.Gold);
        AddMark(button.GameObject, theme, "open_icon", "プレイ", theme.Accent);
        return row;
    }

    private static void AddMark(GameObject button, Theme theme, string name, string caption, Color plate)
    {
        var mark = UiBuild.Panel(name, button, new Vector2(150, 70), new Vector2(225, 0), plate, raycast: false);
        UiBuild.Label(UiKit.Names.Caption, mark.GameObject, caption, 30, new Vector2(150, 70), Vector2.Zero, theme.OnAccent);
        mark.GameObject.SetActive(false);
    }
}
