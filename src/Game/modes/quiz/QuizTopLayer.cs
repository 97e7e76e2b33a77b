using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Services;

namespace Game.Modes.Quiz;

/// <summary>
/// The quiz's title screen "QuizTopLayer": once the content is loaded, start selects the resume position and opens
/// the stage list (a double tap opens it once); the music button switches music and sound effects together; the
/// privacy, store and share buttons; the banner at every entry; the stored sound setting applied once at creation.
/// </summary>
public sealed partial class QuizTopLayer : TopLayerBase
{
    public const string Title = "なぞときクイズ";

    private static Kits.Road.ModeRoad Road => QuizRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Road.StageListScreen];

    public override void Create()
    {
        base.Create();
        BindTitleButtons(OnPointerUpBtnStart);
        SetPointerUp(Names.BtnShare, OnPointerBtnShare);
    }

    /// <summary>Release on "btn_start": after loading, the click sound, the resume position selected, "Data Check", then the list at once (0.1 s after preparing it).</summary>
    public void OnPointerUpBtnStart()
    {
        var gm = GameManager.Instance;
        if (!gm.LoadDone || IsStarting)
        {
            return;
        }
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        Road.Selection.Select(gm.LastCompletedStage, gm.LastCompletedSection);
        Scene.Log.Info("Data Check");
        StartPlay(Road.StageListScreen, crossFade: false);
    }

    /// <summary>Release on "btn_share": the click sound and the share sheet with the settings' share text as it stands.</summary>
    public void OnPointerBtnShare()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        Scene.Log.Info("シェアボタンが押された時の処理.");
        ShareManager.Instance.Share(Settings.Editor(Scene)?.SHARE_TEXT ?? "", false);
    }

    public sealed class Names : TitleNames
    {
        public const string Card = "card";
        public const string BtnShare = "btn_share";

        private Names()
        {
        }
    }

    /// <summary>The title screen: the title card, start, and the music, review, share and privacy buttons.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<QuizTopLayer>(layers, theme.Paper, out var top);
        top._bgmOnText = "サウンド ON";
        top._bgmOffText = "サウンド OFF";
        var backdrop = UiBuild.FullPanel("backdrop", o, Color.White.WithAlpha(0.35f), raycast: false);
        backdrop.Sprite = o.Scene.Services.Resources.LoadSprite(BackdropPicture);
        var card = UiBuild.Panel(Names.Card, o, new Vector2(650, 380), new Vector2(0, 250), theme.Plate, raycast: false);
        UiBuild.Label("title", card.GameObject, Title, 80, new Vector2(600, 140), new Vector2(0, 40), theme.Accent);
        UiBuild.Label("subtitle", card.GameObject, "絵をよく見て答えよう", 34, new Vector2(560, 60), new Vector2(0, -80), theme.Muted);
        UiKit.Button(Names.BtnStart, o, theme, "スタート", new Vector2(440, 130), new Vector2(0, -130), theme.Accent, 52);
        UiKit.ButtonRow(o, theme, -420, new Vector2(200, 84), 220, 26,
            new UiKit.RowButton(Names.BtnMusic, top._bgmOnText, theme.Ink),
            new UiKit.RowButton(Names.BtnReview, "レビュー", theme.Ink),
            new UiKit.RowButton(Names.BtnShare, "シェア", theme.Ink));
        UiKit.Button(Names.BtnPrivacy, o, theme, "プライバシー", new Vector2(260, 70), new Vector2(0, -520), theme.Muted, 24);
        return o;
    }
}
