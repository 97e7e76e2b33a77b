/*
 * Builds the title screen's node tree and names its nodes. Build creates the TopLayer component
 * with its root, sets the two sound captions on it, then adds the pictures, texts and buttons. The
 * buttons carry the inherited names, and Create binds them later.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Case;

// The base mode's title screen: backdrop, the title with its case file, the start button and a row of small buttons.
public sealed partial class TopLayer
{
    /// <summary>The standard title buttons and the case title screen's own children.</summary>
    public sealed class Names : TitleNames
    {
        public const string Backdrop = "backdrop";
        public const string Card = "card";
        public const string Title = "title";
        public const string Subtitle = "subtitle";

        /// <summary>
        /// The class derives from TitleNames to inherit the button names, so it cannot be static;
        /// the private constructor prevents instances instead.
        /// </summary>
        private Names()
        {
        }
    }

    public const string CardPicture = "pictures/case_title_card";

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<TopLayer>(layers, theme.Paper, out var top);
        // Both captions must be set before the button row is built, because the music button takes
        // its first caption from _bgmOnText.
        top._bgmOnText = "サウンド ON";
        top._bgmOffText = "サウンド OFF";
        var resources = o.Scene.Services.Resources;
        var backdrop = UiBuild.FullPanel(Names.Backdrop, o, Color.White.WithAlpha(0.35f), raycast: false);
        backdrop.Sprite = resources.LoadSprite(BackdropPicture);
        var card = UiBuild.Panel(Names.Card, o, new Vector2(650, 420), new Vector2(0, 250), Color.White, raycast: false);
        card.Sprite = resources.LoadSprite(CardPicture);
        // Title and subtitle are children of the card, so their positions are relative to it and
        // moving the card carries both along.
        UiBuild.Label(Names.Title, card.GameObject, CaseTexts.GameTitle, 80, new Vector2(560, 120), new Vector2(0, 40), theme.Ink);
        UiBuild.Label(Names.Subtitle, card.GameObject, CaseTexts.SplashSubtitle, 34, new Vector2(560, 60), new Vector2(0, -60), theme.Muted);
        UiKit.Button(Names.BtnStart, o, theme, "捜査開始", new Vector2(440, 130), new Vector2(0, -150), theme.Accent, 52);
        UiKit.ButtonRow(o, theme, -470, new Vector2(200, 84), 220, 26,
            new UiKit.RowButton(Names.BtnMusic, top._bgmOnText, theme.Ink),
            new UiKit.RowButton(Names.BtnReview, "レビュー", theme.Ink),
            new UiKit.RowButton(Names.BtnPrivacy, "プライバシー", theme.Ink));
        return o;
    }
}
