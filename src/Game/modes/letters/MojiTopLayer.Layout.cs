using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Letters;

// The letter-input mode's title screen: the backdrop, the title card, the start button and a row of small buttons.
public sealed partial class MojiTopLayer
{
    /// <summary>The standard title buttons and the letter-input title screen's own children.</summary>
    public sealed class Names : TitleNames
    {
        public const string Backdrop = "backdrop";
        public const string Card = "card";
        public const string Title = "title";
        public const string Subtitle = "subtitle";

        private Names()
        {
        }
    }

    /// <summary>The title screen: the title card, the start button and the music, store and privacy buttons.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<MojiTopLayer>(layers, theme.Paper, out var top);
        top._bgmOnText = "サウンド ON";
        top._bgmOffText = "サウンド OFF";
        // The play screen takes a section past its stage back to the stage's first itself.
        top._pastStageEnd = PastStageEnd.AsItStands;
        var backdrop = UiBuild.FullPanel(Names.Backdrop, o, Color.White.WithAlpha(0.35f), raycast: false);
        backdrop.Sprite = o.Scene.Services.Resources.LoadSprite(BackdropPicture);
        var card = UiBuild.Panel(Names.Card, o, new Vector2(650, 420), new Vector2(0, 250), theme.Plate, raycast: false);
        UiBuild.Label(Names.Title, card.GameObject, LettersTexts.GameTitle, 96, new Vector2(560, 140), new Vector2(0, 50), theme.Accent);
        UiBuild.Label(Names.Subtitle, card.GameObject, LettersTexts.Subtitle, 34, new Vector2(560, 60), new Vector2(0, -70), theme.Muted);
        UiKit.Button(Names.BtnStart, o, theme, "スタート", new Vector2(440, 130), new Vector2(0, -150), theme.Accent, 52);
        UiKit.ButtonRow(o, theme, -470, new Vector2(200, 84), 220, 26,
            new UiKit.RowButton(Names.BtnMusic, top._bgmOnText, theme.Ink),
            new UiKit.RowButton(Names.BtnReview, "レビュー", theme.Ink),
            new UiKit.RowButton(Names.BtnPrivacy, "プライバシー", theme.Ink));
        return o;
    }
}
