using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Dating;

public sealed partial class DateOResultLayer
{
    public static class Names
    {
        public const string Point = PointName;
        public const string KeyImage = KeyImageName;
        public const string BtnEnd = "btn_end";
        public const string BtnShare = "btn_share";
        public const string BtnReview = "btn_review";
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<DateOResultLayer>(layers, theme.ClearBackground, out _);
        var bg = o.Find(UiKit.Names.Background)!;
        UiBuild.Label("label", bg, "今回のポイント", 44, new Vector2(600, 70), new Vector2(0, 400), theme.Ink);
        UiBuild.Label("Point", bg, "0", 160, new Vector2(600, 200), new Vector2(0, 250), theme.Accent);
        UiBuild.Label("unit", bg, "点", 48, new Vector2(100, 70), new Vector2(230, 210), theme.Accent);
        UiBuild.Panel(Names.KeyImage, o, new Vector2(300, 200), new Vector2(0, 20), Color.White, raycast: false).GameObject.SetActive(false);
        UiKit.Button(Names.BtnShare, o, theme, "結果をシェア", new Vector2(420, 100), new Vector2(0, -160), theme.Gold, 38);
        UiKit.BottomButtons(o, theme,
            new UiKit.RowButton(Names.BtnReview, "レビュー", theme.Muted),
            new UiKit.RowButton(Names.BtnEnd, "一覧へ", theme.Accent));
        return o;
    }
}
