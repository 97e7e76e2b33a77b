using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Case;

// The cushion: a plate with its title and message, and its four buttons in two rows (yes and no above, the list and
// next below); the buttons a scene does not bind are hidden.
public sealed partial class CushionLayer
{
    public static class Names
    {
        public const string Title = "title";
        public const string Message = "message";
        public const string BtnYes = "btn_yes";
        public const string BtnNo = "btn_no";
        public const string BtnList = "btn_list";
        public const string BtnNext = "btn_next";
    }

    public static GameObject Build(GameObject layers, Theme theme, CushionButtons buttons)
    {
        var o = UiKit.Screen<CushionLayer>(layers, theme.ClearBackground, out var cushion);
        cushion._buttons = buttons;
        var plate = UiBuild.Panel(UiKit.Names.Plate, o, new Vector2(640, 420), new Vector2(0, 160), theme.Plate, raycast: false).GameObject;
        UiBuild.Label(Names.Title, plate, "ひと休み", theme.TitleSize, new Vector2(600, 80), new Vector2(0, 130), theme.Ink);
        UiBuild.Label(Names.Message, plate, "この答えで進みますか？", theme.BodySize, new Vector2(600, 200), new Vector2(0, -30), theme.Ink);
        UiKit.ButtonRow(o, theme, -200, new Vector2(260, 100), 300, 38,
            new UiKit.RowButton(Names.BtnYes, "はい", theme.Accent),
            new UiKit.RowButton(Names.BtnNo, "いいえ", theme.Muted));
        UiKit.ButtonRow(o, theme, UiKit.BottomBandY + 120, new Vector2(260, 100), 300, 38,
            new UiKit.RowButton(Names.BtnList, "一覧", theme.Muted),
            new UiKit.RowButton(Names.BtnNext, "つぎへ", theme.Accent));
        return o;
    }
}
