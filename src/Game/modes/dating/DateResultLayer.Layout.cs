using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Dating;

public sealed partial class DateResultLayer
{
    public static class Names
    {
        public const string Point = PointName;
        public const string KeyImage = KeyImageName;
        public const string BtnEnd = "btn_end";
        public const string BtnList = "btn_list";
        public const string BtnReview = "btn_review";
    }

    /// <summary>The key picture of a first good result (drawn by the dating tool).</summary>
    public const string KeyPicture = "illust/dating/key_get";

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<DateResultLayer>(layers, theme.ClearBackground, out _);
        var bg = o.Find(UiKit.Names.Background)!;
        UiBuild.Label("label", bg, "今回のポイント", 44, new Vector2(600, 70), new Vector2(0, 430), theme.Ink);
        UiBuild.Label("Point", bg, "0", 160, new Vector2(600, 200), new Vector2(0, 290), theme.Accent);
        var key = UiBuild.Panel(Names.KeyImage, o, new Vector2(420, 300), new Vector2(0, 0), Color.White, raycast: false);
        key.Sprite = o.Scene.Services.Resources.LoadSprite(KeyPicture);
        key.PreserveAspect = true;
        UiKit.Button(Names.BtnReview, o, theme, "結果をシェア", new Vector2(420, 100), new Vector2(0, -250), theme.Gold, 38);
        UiKit.BottomButtons(o, theme,
            new UiKit.RowButton(Names.BtnList, "一覧へ", theme.Muted),
            new UiKit.RowButton(Names.BtnEnd, "おわる", theme.Accent));
        return o;
    }
}
