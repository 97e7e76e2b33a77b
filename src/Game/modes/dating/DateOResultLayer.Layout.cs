/*
 * Builds the variant's result screen by handing the layer type, the theme and its buttons to the
 * shared result layout.
 */
using Engine.Core;
using Game.Kits.Ui;

namespace Game.Modes.Dating;

public sealed partial class DateOResultLayer
{
    public static class Names
    {
        public const string Point = PointName;
        public const string KeyImage = KeyImageName;
        /// <summary>
        /// Create binds the end, share and review buttons by these names, and Build passes the same
        /// ones.
        /// </summary>
        public const string BtnEnd = "btn_end";
        public const string BtnShare = "btn_share";
        public const string BtnReview = "btn_review";
    }

    public static GameObject Build(GameObject layers, Theme theme) =>
        DatingResultLayout.Build<DateOResultLayer>(layers, theme, null, Names.BtnShare,
            new UiKit.RowButton(Names.BtnReview, "レビュー", theme.Muted),
            new UiKit.RowButton(Names.BtnEnd, "一覧へ", theme.Accent));
}
