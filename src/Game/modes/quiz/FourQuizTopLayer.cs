using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Quiz;

/// <summary>
/// The exam quiz's title "FourQuizTopLayer", the first screen of its scene: once the content is loaded every start
/// begins at the first question of the first exam stage (a cross-fade with the fade time 0.75 s); the stored sound
/// setting is applied at every entry; the music, privacy and store buttons.
/// </summary>
public sealed class FourQuizTopLayer : TopLayerBase
{
    public const string Title = "事件ファイル検定";
    public const float LeaveFadeTime = 0.75f;

    private static Kits.Road.ModeRoad Road => ExamQuizRoad.Road;

    public override IReadOnlyCollection<string> SwitchTargets => [Road.PlayScreen];

    public FourQuizTopLayer()
    {
        _soundCheck = SoundCheck.OnEveryEntry;
        _leaveFadeTime = LeaveFadeTime;
    }

    public override void Create()
    {
        base.Create();
        BindTitleButtons(OnPointerUpBtnStart);
    }

    /// <summary>"btn_start" (after loading): the click sound, the first exam stage's first question, the question screen.</summary>
    public void OnPointerUpBtnStart()
    {
        var gm = GameManager.Instance;
        if (!gm.LoadDone || IsStarting)
        {
            return;
        }
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        Road.Selection.Select(0, 0);
        gm.SelectStageName = gm.LastCompletedStage.ToString(CultureInfo.InvariantCulture);
        StartPlay(Road.PlayScreen, crossFade: true);
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<FourQuizTopLayer>(layers, theme.Paper, out var top);
        top._bgmOnText = "サウンド ON";
        top._bgmOffText = "サウンド OFF";
        var backdrop = UiBuild.FullPanel("backdrop", o, Color.White.WithAlpha(0.35f), raycast: false);
        backdrop.Sprite = o.Scene.Services.Resources.LoadSprite(BackdropPicture);
        var card = UiBuild.Panel("card", o, new Vector2(650, 380), new Vector2(0, 250), theme.Plate, raycast: false);
        UiBuild.Label("title", card.GameObject, Title, 72, new Vector2(600, 140), new Vector2(0, 40), theme.Accent);
        UiBuild.Label("subtitle", card.GameObject, "四択で事件の手がかりを集めよう", 32, new Vector2(580, 60), new Vector2(0, -80), theme.Muted);
        UiKit.Button(TitleNames.BtnStart, o, theme, "スタート", new Vector2(440, 130), new Vector2(0, -130), theme.Accent, 52);
        UiKit.ButtonRow(o, theme, -420, new Vector2(200, 84), 220, 26,
            new UiKit.RowButton(TitleNames.BtnMusic, top._bgmOnText, theme.Ink),
            new UiKit.RowButton(TitleNames.BtnReview, "レビュー", theme.Ink),
            new UiKit.RowButton(TitleNames.BtnPrivacy, "プライバシー", theme.Ink));
        return o;
    }
}
