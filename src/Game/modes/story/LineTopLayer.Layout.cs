using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Story;

// The chat-story title screen: the backdrop, the title card with a chat bubble, the start button and the small buttons.
public partial class LineTopLayer
{
    /// <summary>The standard title buttons and the chat title screen's own children.</summary>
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

    public static GameObject Build(GameObject layers, Theme theme) => Build<LineTopLayer>(layers, theme);

    /// <summary>The screen's layout under the component <typeparamref name="T"/> (a configuration of this screen with a name of its own).</summary>
    public static GameObject Build<T>(GameObject layers, Theme theme)
        where T : LineTopLayer, new()
    {
        var o = UiKit.Screen<T>(layers, new Color(0.55f, 0.68f, 0.80f), out var top);
        top._bgmOnText = "サウンド ON";
        top._bgmOffText = "サウンド OFF";
        var backdrop = UiBuild.FullPanel(Names.Backdrop, o, Color.White.WithAlpha(0.25f), raycast: false);
        backdrop.Sprite = o.Scene.Services.Resources.LoadSprite(BackdropPicture);
        var card = UiBuild.Panel(Names.Card, o, new Vector2(650, 440), new Vector2(0, 250), theme.Plate, raycast: false);
        UiBuild.Panel("bubble", card.GameObject, new Vector2(300, 90), new Vector2(-110, 130), new Color(0.55f, 0.88f, 0.45f), raycast: false);
        UiBuild.Label("bubble_text", card.GameObject, "…事件？", 36, new Vector2(280, 80), new Vector2(-110, 130), theme.Ink);
        UiBuild.Label(Names.Title, card.GameObject, StoryTexts.GameTitle, 80, new Vector2(600, 120), new Vector2(0, 10), theme.Accent);
        UiBuild.Label(Names.Subtitle, card.GameObject, StoryTexts.Subtitle, 32, new Vector2(600, 60), new Vector2(0, -120), theme.Muted);
        UiKit.Button(Names.BtnStart, o, theme, "スタート", new Vector2(440, 130), new Vector2(0, -150), theme.Accent, 52);
        UiKit.ButtonRow(o, theme, -470, new Vector2(200, 84), 220, 26,
            new UiKit.RowButton(Names.BtnMusic, top._bgmOnText, theme.Ink),
            new UiKit.RowButton(Names.BtnReview, "レビュー", theme.Ink),
            new UiKit.RowButton(Names.BtnPrivacy, "プライバシー", theme.Ink));
        return o;
    }
}
