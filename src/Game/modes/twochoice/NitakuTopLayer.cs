using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.TwoChoice;

/// <summary>
/// The two-choice title screen "NitakuTopLayer": the start button resumes play at the saved position (once the
/// content is loaded; a double tap starts one play); the list, music, privacy and store buttons; the banner at every
/// entry.
/// </summary>
public sealed class NitakuTopLayer : TopLayerBase
{
    public sealed class Names : TitleNames
    {
        public const string BtnList = "btn_list";
        public const string Title = "title";
        public const string Subtitle = "subtitle";

        private Names()
        {
        }
    }

    private static Kits.Road.ModeRoad Road => NitakuRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [.. base.SwitchTargets, Road.PlayScreen, Road.StageListScreen];

    /// <summary>Once: base creation (with the stored sound setting applied), the title buttons and the list button.</summary>
    public override void Create()
    {
        base.Create();
        BindTitleButtons(OnPointerUpBtnStart);
        SetPointerClick(Names.BtnList, OnPointerBtnList);
    }

    /// <summary>"btn_start": play at the resume position.</summary>
    public void OnPointerUpBtnStart() => StartAtResume(Road, _ => Road.PlayScreen);

    /// <summary>"btn_list": once the content is loaded, the click sound and the stage list at once.</summary>
    public void OnPointerBtnList()
    {
        if (!GameManager.Instance.LoadDone)
        {
            return;
        }
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        LayerManager.Instance.SetLayer(Road.StageListScreen);
    }

    /// <summary>The title screen: the title card, start and list, and the music, store and privacy buttons.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<NitakuTopLayer>(layers, theme.Paper, out var top);
        top._bgmOnText = "サウンド ON";
        top._bgmOffText = "サウンド OFF";
        var backdrop = UiBuild.FullPanel("backdrop", o, Color.White.WithAlpha(0.35f), raycast: false);
        backdrop.Sprite = o.Scene.Services.Resources.LoadSprite(BackdropPicture);
        var card = UiBuild.Panel("card", o, new Vector2(650, 420), new Vector2(0, 250), theme.Plate, raycast: false);
        UiBuild.Label(Names.Title, card.GameObject, NitakuTexts.GameTitle, 88, new Vector2(600, 140), new Vector2(0, 50), theme.Accent);
        UiBuild.Label(Names.Subtitle, card.GameObject, NitakuTexts.Subtitle, 34, new Vector2(600, 60), new Vector2(0, -70), theme.Muted);
        UiKit.Button(Names.BtnStart, o, theme, "スタート", new Vector2(440, 120), new Vector2(0, -110), theme.Accent, 52);
        UiKit.Button(Names.BtnList, o, theme, "ステージ一覧", new Vector2(440, 100), new Vector2(0, -250), theme.Ink, 40);
        UiKit.ButtonRow(o, theme, -470, new Vector2(200, 84), 220, 26,
            new UiKit.RowButton(Names.BtnMusic, top._bgmOnText, theme.Ink),
            new UiKit.RowButton(Names.BtnReview, "レビュー", theme.Ink),
            new UiKit.RowButton(Names.BtnPrivacy, "プライバシー", theme.Ink));
        return o;
    }
}
