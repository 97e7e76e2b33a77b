/*
 * Builds the variant's title screen and hands the layer its two music captions and the start
 * button's image. The layer's other half finds and binds the buttons by name and blinks that
 * image.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Dating;

// The variant's title: the backdrop, the title card, the blinking start button and a row of small buttons.
public sealed partial class DateOTopLayer
{
    public sealed class Names : TitleNames
    {
        public const string Backdrop = "backdrop";
        public const string Card = "card";
        public const string Title = "title";
        public const string Subtitle = "subtitle";

        /// <summary>
        /// Prevents instances; the class cannot be static, because it derives from TitleNames to
        /// take over the shared names.
        /// </summary>
        private Names()
        {
        }
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<DateOTopLayer>(layers, new Color(1f, 0.9f, 0.93f), out var top);
        // Both captions are set before the button row is built, since the music button takes its
        // first caption from _bgmOnText.
        top._bgmOnText = "サウンド ON";
        top._bgmOffText = "サウンド OFF";
        var backdrop = UiBuild.FullPanel(Names.Backdrop, o, Color.White.WithAlpha(0.3f), raycast: false);
        backdrop.Sprite = o.Scene.Services.Resources.LoadSprite(BackdropPicture);
        var card = UiBuild.Panel(Names.Card, o, new Vector2(650, 380), new Vector2(0, 260), theme.Plate, raycast: false);
        UiBuild.Label(Names.Title, card.GameObject, DatingTexts.VariantTitle, 80, new Vector2(600, 140), new Vector2(0, 50), theme.Accent);
        UiBuild.Label(Names.Subtitle, card.GameObject, DatingTexts.VariantSubtitle, 34, new Vector2(560, 60), new Vector2(0, -70), theme.Muted);
        var start = UiKit.Button(Names.BtnStart, o, theme, "タップしてスタート", new Vector2(520, 130), new Vector2(0, -150), theme.Accent, 44);
        // EnterTitle and the start tap fade this image. Without it the start would still work,
        // only with no blink.
        top._startButtonImage = start.GetComponent<Image>();
        UiKit.ButtonRow(o, theme, -470, new Vector2(200, 84), 220, 26,
            new UiKit.RowButton(Names.BtnMusic, top._bgmOnText, theme.Ink),
            new UiKit.RowButton(Names.BtnReview, "レビュー", theme.Ink),
            new UiKit.RowButton(Names.BtnPrivacy, "プライバシー", theme.Ink));
        return o;
    }
}
