using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Story;

public partial class LineNextLayer
{
    public static class Names
    {
        public const string Title = "title";
        public const string Comment = "comment";
        public const string BtnNext = BtnNextName;
        public const string BtnShare = BtnShareName;
        public const string BtnList = BtnListName;
    }

    /// <summary>The next screen: a headline, a comment, and the list, share and next buttons.</summary>
    public static GameObject Build(GameObject layers, Theme theme) => Build<LineNextLayer>(layers, theme);

    /// <summary>The screen's layout under the component <typeparamref name="T"/> (a configuration of this screen with a name of its own).</summary>
    public static GameObject Build<T>(GameObject layers, Theme theme)
        where T : LineNextLayer, new()
    {
        var o = UiKit.Screen<T>(layers, theme.ClearBackground, out _);
        UiBuild.Label(Names.Title, o, "ストーリー進行中", 72, new Vector2(700, 140), new Vector2(0, 220), theme.Accent);
        UiBuild.Label(Names.Comment, o, "記録しました。話の続きを読もう。", 36, new Vector2(700, 80), new Vector2(0, 60), theme.Ink);
        UiKit.BottomButtons(o, theme,
            new UiKit.RowButton(Names.BtnList, "一覧へ", theme.Muted),
            new UiKit.RowButton(Names.BtnShare, "シェア", theme.Muted),
            new UiKit.RowButton(Names.BtnNext, "次へ", theme.Accent));
        return o;
    }
}
