using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Riddle;

// The hub's title screen: backdrop, title, tagline, the start and list buttons and a row of small buttons.
public sealed partial class VovezTopLayer
{
    /// <summary>The standard title buttons and the hub title screen's own children.</summary>
    public sealed class Names : TitleNames
    {
        public const string Backdrop = "backdrop";
        public const string Title = "title";
        public const string BgImages = "bg_images";
        public const string Tagline = "bg_images/sub";
        public const string Notice = "notice";
        public const string BtnList = "btn_list";
        public const string BtnSetting = "btn_setting";

        private Names()
        {
        }
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<VovezTopLayer>(layers, theme.Paper, out var top);
        top._bgmOnText = "サウンド ON";
        top._bgmOffText = "サウンド OFF";
        // The stored sound setting is applied at every entry, and the cross-fade that leaves the screen takes 0.75 s.
        top._soundCheck = SoundCheck.OnEveryEntry;
        top._leaveFadeTime = LeaveFadeTime;

        // The backdrop and the title are there in every language.
        var backdrop = UiBuild.FullPanel(Names.Backdrop, o, Color.White.WithAlpha(0.35f), raycast: false);
        backdrop.Sprite = o.Scene.Services.Resources.LoadSprite(BackdropPicture);
        UiBuild.Label(Names.Title, o, HubTexts.GameTitle, 72, new Vector2(700, 120), new Vector2(0, 300), theme.Ink);
        // Art shown only for Korean, Japanese and English: the tagline.
        var art = UiBuild.Fill(Names.BgImages, o);
        UiBuild.Label("sub", art, "絵の中の答えをタップしよう", 34, new Vector2(700, 60), new Vector2(0, 210), theme.Ink);
        top._bgImages = art;

        // Why a start did not begin a play (a mode this game does not hold); hidden until then.
        var notice = UiBuild.Panel(Names.Notice, o, new Vector2(620, 96), new Vector2(0, 40), theme.Ink.WithAlpha(0.9f), raycast: false);
        UiBuild.Label("Text", notice.GameObject, "このモードはまだ遊べません", 32, new Vector2(600, 80), Vector2.Zero, theme.OnAccent);
        notice.GameObject.SetActive(false);
        top._notice = notice.GameObject;

        UiKit.Button(Names.BtnStart, o, theme, "スタート", new Vector2(440, 130), new Vector2(0, -120), theme.Accent, 52);
        UiKit.Button(Names.BtnList, o, theme, "ステージ一覧", new Vector2(440, 100), new Vector2(0, -280), theme.Ink, 38);
        UiKit.ButtonRow(o, theme, -470, new Vector2(170, 84), 180, 24,
            new UiKit.RowButton(Names.BtnMusic, top._bgmOnText, theme.Ink),
            new UiKit.RowButton(Names.BtnReview, "レビュー", theme.Ink),
            new UiKit.RowButton(Names.BtnPrivacy, "プライバシー", theme.Ink),
            new UiKit.RowButton(Names.BtnSetting, "設定", theme.Ink));
        // Over everything of the screen, inactive until the screen starts it (and gone once the content is there).
        top.NovelPrologue = NovelPrologue.Build(o, theme);
        return o;
    }
}
