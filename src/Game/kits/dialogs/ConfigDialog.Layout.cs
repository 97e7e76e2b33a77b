/*
 * Builds the settings dialog and hands its component the two sound pictures that ShowMusicPicture
 * swaps on one button. Create finds each button by its Names constant to bind the click.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Ui;

namespace Game.Kits.Dialogs;

// The settings dialog: the sound switch button and a column of link and share buttons on a tall plate.
public sealed partial class ConfigDialog
{
    public static class Names
    {
        public const string Title = "title";
        public const string BtnMusic = "btn_music";
        public const string BtnReview = "btn_review";
        public const string BtnShare = "btn_share";
        public const string BtnRecruit = "btn_recruit";
        public const string BtnPrivacyPolicy = "btn_PP";
        public const string BtnClose = UIManager.CloseButtonName;
    }

    public static GameObject Build(GameObject dialogs, Theme theme)
    {
        var o = UiKit.Dialog<ConfigDialog>(dialogs, out var dialog);
        dialog._bgmOn = Pictures.MusicSwitch(true, theme.Accent);
        dialog._bgmOff = Pictures.MusicSwitch(false, theme.Accent);
        UiKit.Plate(o, theme, new Vector2(640, 1060));
        UiBuild.Label(Names.Title, o, "設定", 56, new Vector2(560, 90), new Vector2(0, 440), theme.Ink);

        var music = UiBuild.Panel(Names.BtnMusic, o, new Vector2(Pictures.MusicButtonWidth, Pictures.MusicButtonHeight), new Vector2(0, 290), theme.Plate);
        // A starting picture only; Initialize sets it from IsBGM at each showing.
        music.Sprite = dialog._bgmOn;
        // A child of the switch, so -70 counts from the button's centre.
        UiBuild.Label(UiKit.Names.Caption, music.GameObject, "サウンド", 36, new Vector2(300, 100), new Vector2(-70, 0), theme.OnAccent, TextAnchor.MiddleLeft);

        // Centres are 130 apart and buttons 100 high, leaving gaps of 30; a fifth at -360 would
        // run into the close button, whose top is at -375.
        var buttons = new (string Name, string Caption, float Y)[]
        {
            (Names.BtnReview, "レビューする", 160),
            (Names.BtnShare, "シェアする", 30),
            (Names.BtnRecruit, "スタッフ募集", -100),
            (Names.BtnPrivacyPolicy, "プライバシーポリシー", -230),
        };
        foreach (var (name, caption, y) in buttons)
        {
            UiKit.Button(name, o, theme, caption, new Vector2(480, 100), new Vector2(0, y), theme.Accent);
        }
        // TrapLayer copies this button's picture, colour, size and caption, so a change here also
        // alters the trap overlay's close button.
        UiKit.Button(Names.BtnClose, o, theme, "閉じる", new Vector2(300, 90), new Vector2(0, -420), theme.Muted);
        return o;
    }
}
