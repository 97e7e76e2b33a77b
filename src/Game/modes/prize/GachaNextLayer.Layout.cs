/*
 * Builds the prize reveal's object tree and holds the paths by which the screen's other methods
 * look its children up. Build creates the screen component and hands it the star images, the fade
 * and both star sprites directly, while the texts, picture and scroll are found by path at each
 * entry. The texts start empty and the stars unlit, because Initialize fills them from the prize.
 * The buttons must exist before Create binds them by name.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Prize;

public sealed partial class GachaNextLayer
{
    /// <summary>
    /// Nested paths include the parent, so renaming an object in Build means changing its path here
    /// too; Initialize silently skips a picture or scroll it cannot find.
    /// </summary>
    public static class Names
    {
        public const string Number = "title/text_number";
        public const string Title = "title/text_title";
        public const string Stars = "stars";
        public const string Info = UiKit.Names.ExplanationText;
        public const string Explanation = UiKit.Names.Explanation;
        public const string Image = "Image";
        public const string BtnNext = "btn_next";
        public const string BtnShare = "btn_share";
        public const string BtnList = "btn_list";
        public const string Fade = "fade";

        /// <summary>The star at <paramref name="i"/> (from 0).</summary>
        public static string Star(int i) => Stars + "/star_" + i;
    }

    /// <summary>Stars a reveal shows, one per rarity step.</summary>
    public const int StarCount = 5;

    /// <summary>
    /// The reveal: the number and title plate at the top, the row of five stars, the prize's picture, its description
    /// in the explanation scroll, the share, list and next buttons, and the fade over all.
    /// </summary>
    public static GameObject Build(GameObject layers, Theme theme, Sprite onStar, Sprite offStar)
    {
        var o = UiKit.Screen<GachaNextLayer>(layers, theme.ClearBackground, out var screen);
        var title = UiBuild.Panel("title", o, new Vector2(680, 110), new Vector2(0, 475), theme.Plate, raycast: false).GameObject;
        UiBuild.Label("label", title, PrizeTexts.NumberLabel, theme.CaptionSize, new Vector2(60, 50), new Vector2(-295, 0), theme.Muted);
        UiBuild.Label("text_number", title, "", theme.TitleSize, new Vector2(90, 90), new Vector2(-225, 0), theme.Accent);
        UiBuild.Label("text_title", title, "", theme.TitleSize, new Vector2(480, 90), new Vector2(70, 0), theme.Ink);
        var stars = UiBuild.Node(Names.Stars, o, new Vector2(500, 80), new Vector2(0, 375));
        for (var i = 0; i < StarCount; i++)
        {
            // The offset centres the row: i = 0 gives -180, 2 gives 0 and 4 gives 180, leaving 14
            // between stars 76 wide.
            var star = UiBuild.Panel("star_" + i, stars, new Vector2(76, 76), new Vector2((i - 2) * 90, 0), Color.White, raycast: false);
            star.Sprite = offStar;
            // Order matters: Initialize lights the entries whose index is below the rarity, so
            // rarity 3 lights the first three.
            screen._stars.Add(star);
        }
        var image = UiBuild.Panel(Names.Image, o, new Vector2(440, 440), new Vector2(0, 110), Color.White, raycast: false);
        image.PreserveAspect = true;
        UiKit.Explanation(o, theme);
        UiKit.BottomButtons(o, theme,
            new UiKit.RowButton(Names.BtnShare, PrizeTexts.Share, theme.Muted),
            new UiKit.RowButton(Names.BtnList, PrizeTexts.List, theme.Muted),
            new UiKit.RowButton(Names.BtnNext, PrizeTexts.Next, theme.Accent));
        // Spans the whole screen, so it must not take raycasts, or it would come between taps and
        // the buttons.
        var fade = UiBuild.FullPanel(Names.Fade, o, Color.White, raycast: false);
        fade.Alpha = 0f;
        screen._fade = fade;
        screen._onStar = onStar;
        screen._offStar = offStar;
        return o;
    }
}
