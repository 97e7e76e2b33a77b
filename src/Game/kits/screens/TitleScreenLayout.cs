using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Kits.Screens;

/// <summary>
/// The look the small modes' title screens share: the title backdrop, a card with the mode's name and a line under
/// it, the start button and the row of the music, store and privacy buttons (<see cref="TopLayerBase.TitleNames"/>).
/// Each mode gives its words and its theme.
/// </summary>
public static class TitleScreenLayout
{
    /// <summary>The children besides the standard title buttons.</summary>
    public static class Names
    {
        public const string Backdrop = "backdrop";
        public const string Card = "card";
        public const string Title = "title";
        public const string Subtitle = "subtitle";
    }

    public const string MusicOnCaption = "サウンド ON";
    public const string MusicOffCaption = "サウンド OFF";

    /// <summary>
    /// The title screen's children under <paramref name="screen"/>, with the music button's two captions set on
    /// <paramref name="top"/>. With <paramref name="listButton"/> a mode's list button "ステージ一覧" of that name stands
    /// under the start button, which moves up to make room.
    /// </summary>
    public static void Build(GameObject screen, TopLayerBase top, Theme theme, string title, string subtitle, string? listButton = null)
    {
        top._bgmOnText = MusicOnCaption;
        top._bgmOffText = MusicOffCaption;
        var backdrop = UiBuild.FullPanel(Names.Backdrop, screen, Color.White.WithAlpha(0.35f), raycast: false);
        backdrop.Sprite = screen.Scene.Services.Resources.LoadSprite(TopLayerBase.BackdropPicture);
        var card = UiBuild.Panel(Names.Card, screen, new Vector2(650, 420), new Vector2(0, 250), theme.Plate, raycast: false);
        UiBuild.Label(Names.Title, card.GameObject, title, 84, new Vector2(600, 140), new Vector2(0, 50), theme.Accent);
        UiBuild.Label(Names.Subtitle, card.GameObject, subtitle, 32, new Vector2(600, 60), new Vector2(0, -70), theme.Muted);
        if (listButton is null)
        {
            UiKit.Button(TopLayerBase.TitleNames.BtnStart, screen, theme, "スタート", new Vector2(440, 130), new Vector2(0, -150), theme.Accent, 52);
        }
        else
        {
            UiKit.Button(TopLayerBase.TitleNames.BtnStart, screen, theme, "スタート", new Vector2(440, 120), new Vector2(0, -110), theme.Accent, 52);
            UiKit.Button(listButton, screen, theme, "ステージ一覧", new Vector2(440, 100), new Vector2(0, -250), theme.Ink, 40);
        }
        UiKit.ButtonRow(screen, theme, -470, new Vector2(200, 84), 220, 26,
            new UiKit.RowButton(TopLayerBase.TitleNames.BtnMusic, MusicOnCaption, theme.Muted),
            new UiKit.RowButton(TopLayerBase.TitleNames.BtnReview, "レビュー", theme.Muted),
            new UiKit.RowButton(TopLayerBase.TitleNames.BtnPrivacy, "プライバシー", theme.Muted));
    }
}
