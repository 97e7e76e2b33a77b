/*
 * Builds the title screen's objects: the screen and its component come first, then the component's
 * sound captions, then the pieces under the names in Names. No click handler is attached here;
 * Create binds the title buttons, and the series button is left to the scene.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Novel;

// The novel's title screen: the backdrop, the title card, the start and series buttons and a row of small buttons.
public sealed partial class NovelTopLayer
{
    public sealed class Names : TitleNames
    {
        public const string Backdrop = "backdrop";
        public const string Card = "card";
        public const string Title = "title";
        public const string Subtitle = "subtitle";
        public const string BtnSeries = "btn_series";

        /// <summary>
        /// Private so that no instance is made from outside; a static class could not inherit the
        /// TitleNames constants.
        /// </summary>
        private Names()
        {
        }
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<NovelTopLayer>(layers, theme.Paper, out var top);
        // Set before the button row is built, because the music button takes its first caption
        // from _bgmOnText.
        top._bgmOnText = "サウンド ON";
        top._bgmOffText = "サウンド OFF";
        var backdrop = UiBuild.FullPanel(Names.Backdrop, o, Color.White.WithAlpha(0.35f), raycast: false);
        backdrop.Sprite = o.Scene.Services.Resources.LoadSprite(BackdropPicture);
        var card = UiBuild.Panel(Names.Card, o, new Vector2(650, 420), new Vector2(0, 250), theme.Plate, raycast: false);
        UiBuild.Label(Names.Title, card.GameObject, NovelTexts.GameTitle, 80, new Vector2(600, 140), new Vector2(0, 50), theme.Accent);
        UiBuild.Label(Names.Subtitle, card.GameObject, NovelTexts.Subtitle, 34, new Vector2(560, 60), new Vector2(0, -70), theme.Muted);
        // Measured from their centres, this button spans y -50 to -170 and the series button -205
        // to -315, a gap of 35; resizing one means moving the other.
        UiKit.Button(Names.BtnStart, o, theme, "つづきから", new Vector2(440, 120), new Vector2(0, -110), theme.Accent, 50);
        UiKit.Button(Names.BtnSeries, o, theme, "シリーズをえらぶ", new Vector2(440, 110), new Vector2(0, -260), theme.Ink, 40);
        UiKit.ButtonRow(o, theme, -470, new Vector2(200, 84), 220, 26,
            new UiKit.RowButton(Names.BtnMusic, top._bgmOnText, theme.Ink),
            new UiKit.RowButton(Names.BtnReview, "レビュー", theme.Ink),
            new UiKit.RowButton(Names.BtnPrivacy, "プライバシー", theme.Ink));
        return o;
    }
}
