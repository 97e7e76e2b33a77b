using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Dating;

// The dating title: the backdrop, the title card, the two start buttons and a row of small buttons.
public sealed partial class DateTopLayer
{
    /// <summary>The standard title buttons and the dating title's own.</summary>
    public sealed class Names : TitleNames
    {
        public const string Backdrop = "backdrop";
        public const string Card = "card";
        public const string Title = "title";
        public const string Subtitle = "subtitle";
        public const string BtnStartM = "btn_start_m";
        public const string BtnStartW = "btn_start_w";

        private Names()
        {
        }
    }

    /// <summary>The title screen: the title card, the two gender buttons and the music, store and privacy buttons.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<DateTopLayer>(layers, theme.Paper, out var top);
        top._bgmOnText = "サウンド ON";
        top._bgmOffText = "サウンド OFF";
        var backdrop = UiBuild.FullPanel(Names.Backdrop, o, Color.White.WithAlpha(0.35f), raycast: false);
        backdrop.Sprite = o.Scene.Services.Resources.LoadSprite(BackdropPicture);
        var card = UiBuild.Panel(Names.Card, o, new Vector2(650, 380), new Vector2(0, 280), theme.Plate, raycast: false);
        UiBuild.Label(Names.Title, card.GameObject, DatingTexts.GameTitle, 84, new Vector2(600, 140), new Vector2(0, 50), theme.Accent);
        UiBuild.Label(Names.Subtitle, card.GameObject, DatingTexts.Subtitle, 34, new Vector2(560, 60), new Vector2(0, -70), theme.Muted);
        UiKit.Button(Names.BtnStartM, o, theme, "女の子と恋をする", new Vector2(520, 120), new Vector2(0, -40), theme.Accent, 44);
        UiKit.Button(Names.BtnStartW, o, theme, "男の子と恋をする", new Vector2(520, 120), new Vector2(0, -200), new Color(0.25f, 0.45f, 0.8f), 44);
        UiKit.ButtonRow(o, theme, -470, new Vector2(200, 84), 220, 26,
            new UiKit.RowButton(Names.BtnMusic, top._bgmOnText, theme.Ink),
            new UiKit.RowButton(Names.BtnReview, "レビュー", theme.Ink),
            new UiKit.RowButton(Names.BtnPrivacy, "プライバシー", theme.Ink));
        return o;
    }
}
