using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Kits.Screens;

/// <summary>
/// The look the answer screens share (the next and result screens of a mode): a title over the answer panel, the
/// explanation, and the list, share and next buttons in the bottom band. Their child names derive from
/// <see cref="Names"/>, so a screen's own <c>Names</c> holds these and adds its extras.
/// </summary>
public static class AnswerScreenLayout
{
    /// <summary>The children every answer screen has (a screen's <c>Names</c> derives from this class).</summary>
    public class Names
    {
        public const string Title = UiKit.Names.Title;
        public const string AnswerImage = UiKit.Names.AnswerImage;
        public const string Answer = UiKit.Names.AnswerText;
        public const string Explanation = UiKit.Names.Explanation;
        public const string ExplanationText = UiKit.Names.ExplanationText;
        public const string BtnList = "btn_list";
        public const string BtnShare = "btn_share";
        public const string BtnNext = "btn_next";

        protected Names()
        {
        }
    }

    /// <summary>
    /// The answer screen's children under <paramref name="screen"/>: the title ("title", <paramref name="titleSize"/>
    /// in a band <paramref name="titleWidth"/> wide), the answer picture, whatever <paramref name="overPicture"/>
    /// adds over it, the explanation, and the list, share and next buttons.
    /// </summary>
    public static void Build(GameObject screen, Theme theme, float titleSize, float titleWidth, Action<GameObject>? overPicture = null)
    {
        UiBuild.Label(Names.Title, screen, "", titleSize, new Vector2(titleWidth, 70), new Vector2(0, 490), theme.Ink);
        UiKit.AnswerPanel(screen, theme);
        overPicture?.Invoke(screen);
        UiKit.Explanation(screen, theme);
        UiKit.BottomButtons(screen, theme,
            new UiKit.RowButton(Names.BtnList, "一覧へ", theme.Muted),
            new UiKit.RowButton(Names.BtnShare, "シェア", theme.Muted),
            new UiKit.RowButton(Names.BtnNext, "次へ", theme.Accent));
    }
}
