/*
 * Describes the result screen to the shared DatingResultLayout, which builds it; Create binds the
 * buttons through the same name constants.
 */
using Engine.Core;
using Game.Kits.Ui;

namespace Game.Modes.Dating;

public sealed partial class DateResultLayer
{
    public static class Names
    {
        public const string Point = PointName;
        /// <summary>
        /// Reward finds the object by this name to show the key picture.
        /// </summary>
        public const string KeyImage = KeyImageName;
        public const string BtnEnd = "btn_end";
        public const string BtnList = "btn_list";
        public const string BtnReview = "btn_review";
    }

    /// <summary>The key picture of a first good result (drawn by the dating tool).</summary>
    public const string KeyPicture = "illust/dating/key_get";

    /// <summary>
    /// The list and end buttons bring caption and colour, the review button its name alone.
    /// </summary>
    public static GameObject Build(GameObject layers, Theme theme) =>
        DatingResultLayout.Build<DateResultLayer>(layers, theme, KeyPicture, Names.BtnReview,
            new UiKit.RowButton(Names.BtnList, "一覧へ", theme.Muted),
            new UiKit.RowButton(Names.BtnEnd, "おわる", theme.Accent));
}
