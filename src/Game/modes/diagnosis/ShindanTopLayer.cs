/*
 * Builds and runs the diagnosis title screen. Build creates the object tree under fixed button
 * names, and Create later attaches handlers to those names, so a name changed on one side only
 * leaves a button dead. Both handlers ignore taps until GameManager reports the content loaded.
 * Start then passes the saved position to the road's selection and opens the stage list, while
 * profile switches layers directly and leaves the selection alone.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Diagnosis;

/// <summary>
/// The diagnosis title "ShindanTopLayer": once the content is loaded, start selects the resume position and opens
/// the list at once (a double tap once); the profile button opens the profile; music, privacy and store buttons.
/// </summary>
public sealed class ShindanTopLayer : TopLayerBase
{
    public const string Title = "ひらめき診断";
    public const string BtnProfile = "btn_profile";

    private static Kits.Road.ModeRoad Road => ShindanRoad.Road;

    /// <summary>
    /// Names the two screens the handlers below lead to; a handler with a new destination needs its
    /// entry here.
    /// </summary>
    public override IReadOnlyCollection<string> SwitchTargets => [Road.StageListScreen, nameof(ShindanProfileLayer)];

    public override void Create()
    {
        base.Create();
        BindTitleButtons(OnPointerUpBtnStart);
        SetPointerUp(BtnProfile, OnPointerUpBtnProfile);
    }

    public void OnPointerUpBtnStart()
    {
        var gm = GameManager.Instance;
        // Tested before the sound and the selection, so an ignored tap is silent and changes
        // nothing.
        if (!gm.LoadDone || IsStarting)
        {
            return;
        }
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        // Selected before StartPlay, so the position is already set when the list opens.
        Road.Selection.Select(gm.LastCompletedStage, gm.LastCompletedSection);
        Scene.Log.Info("Data Check");
        StartPlay(Road.StageListScreen, crossFade: false);
    }

    /// <summary>"btn_profile" (after loading): the click sound and the profile at once.</summary>
    public void OnPointerUpBtnProfile()
    {
        if (!GameManager.Instance.LoadDone)
        {
            return;
        }
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        LayerManager.Instance.SetLayer(nameof(ShindanProfileLayer));
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<ShindanTopLayer>(layers, theme.Paper, out var top);
        // Set before the button row below, which takes the ON text as the music button's first
        // label.
        top._bgmOnText = "サウンド ON";
        top._bgmOffText = "サウンド OFF";
        // At 0.35 alpha the paper colour shows through the picture; without raycast it takes no
        // pointer input.
        var backdrop = UiBuild.FullPanel("backdrop", o, Color.White.WithAlpha(0.35f), raycast: false);
        backdrop.Sprite = o.Scene.Services.Resources.LoadSprite(BackdropPicture);
        // Title and subtitle are children of the card, so their offsets count from it: the title's
        // 40 lands at 250 + 40 = 290 on the screen.
        var card = UiBuild.Panel("card", o, new Vector2(650, 380), new Vector2(0, 250), theme.Plate, raycast: false);
        UiBuild.Label("title", card.GameObject, Title, 80, new Vector2(600, 140), new Vector2(0, 40), theme.Accent);
        UiBuild.Label("subtitle", card.GameObject, "質問に答えてタイプを診断", 34, new Vector2(560, 60), new Vector2(0, -80), theme.Muted);
        UiKit.Button(TitleNames.BtnStart, o, theme, "スタート", new Vector2(440, 120), new Vector2(0, -110), theme.Accent, 52);
        UiKit.Button(BtnProfile, o, theme, "プロフィール", new Vector2(440, 100), new Vector2(0, -250), theme.Gold, 40);
        UiKit.ButtonRow(o, theme, -420, new Vector2(200, 84), 220, 26,
            new UiKit.RowButton(TitleNames.BtnMusic, top._bgmOnText, theme.Ink),
            new UiKit.RowButton(TitleNames.BtnReview, "レビュー", theme.Ink),
            new UiKit.RowButton(TitleNames.BtnPrivacy, "プライバシー", theme.Ink));
        return o;
    }
}
