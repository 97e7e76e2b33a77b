using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Riddle;

public sealed partial class VovezResultLayer
{
    public static class Names
    {
        public const string Title = UiKit.Names.Title;
        public const string AnswerImage = UiKit.Names.AnswerImage;
        public const string Answer = UiKit.Names.AnswerText;
        public const string Explanation = UiKit.Names.Explanation;
        public const string ExplanationText = UiKit.Names.ExplanationText;
        public const string BtnList = "btn_list";
        public const string BtnShare = "btn_share";
        public const string BtnNext = "btn_next";
    }

    /// <summary>The result screen: the title, the finished stage's result picture and text, and the list, share and next buttons.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<VovezResultLayer>(layers, theme.Paper, out _);
        UiBuild.Label(Names.Title, o, "", 44, new Vector2(680, 70), new Vector2(0, 490), theme.Ink);
        UiKit.AnswerPanel(o, theme);
        UiKit.Explanation(o, theme);
        UiKit.BottomButtons(o, theme,
            new UiKit.RowButton(Names.BtnList, "一覧へ", theme.Muted),
            new UiKit.RowButton(Names.BtnShare, "シェア", theme.Muted),
            new UiKit.RowButton(Names.BtnNext, "次へ", theme.Accent));
        return o;
    }
}
