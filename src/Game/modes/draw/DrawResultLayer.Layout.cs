using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Draw;

public sealed partial class DrawResultLayer
{
    public static class Names
    {
        public const string ResultImage = "ResultImage";
        public const string ResultText = "resultText";
        public const string BtnNext = BtnNextName;
        public const string BtnShare = BtnShareName;
        public const string BtnList = BtnListName;
    }

    /// <summary>The result: the answer text above, the stage's picture on the play screen's frame (so the drawing lies on it), list, share and next.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<DrawResultLayer>(layers, theme.Paper, out _);
        UiBuild.Label(Names.ResultText, o, "", 36, new Vector2(690, 140), new Vector2(0, 460), theme.Ink);
        var (size, position) = DrawPlayLayer.PictureRect;
        UiBuild.Panel(Names.ResultImage, o, size, position, theme.Plate, raycast: false);
        UiKit.BottomButtons(o, theme,
            new UiKit.RowButton(Names.BtnList, "一覧へ", theme.Muted),
            new UiKit.RowButton(Names.BtnShare, "シェア", theme.Muted),
            new UiKit.RowButton(Names.BtnNext, "次へ", theme.Accent));
        return o;
    }
}
