using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Letters;

/// <summary>
/// The letter-input mode's title screen "MojiTopLayer": the start button resumes play at the saved position in
/// "MojiireLayer" (once the content is loaded; a double tap starts one play), the music button switches music and
/// sound effects together, the privacy and store buttons open their pages, and the banner shows at every entry.
/// </summary>
public sealed class MojiTopLayer : TopLayerBase
{
    public const string ScreenName = LettersRoad.TopScreen;
    public const string BtnStart = "btn_start";
    public const string BtnPrivacy = "btn_i";
    public const string BtnReview = "btn_review";
    public const string BackdropPicture = "pictures/background_title";

    /// <summary>Nothing reads it.</summary>
    public bool _startToPlay;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [LettersRoad.PlayScreen, LettersRoad.StageListScreen];

    /// <summary>Once: the four buttons bound on release, then the stored sound setting applied.</summary>
    public override void Create()
    {
        base.Create();
        SetPointerUp(BtnStart, OnPointerUpBtnStart);
        SetPointerUp(BtnPrivacy, OnClickPrivacyPolicy);
        SetPointerUp(MusicButtonName, OnClickMusic);
        SetPointerUp(BtnReview, OnClickReview);
        IsBGM = GameManager.Instance.LoadSoundSetting();
    }

    /// <summary>Every entry: the base entry, start taps counting again, the banner, the music button's state.</summary>
    public override void Initialize()
    {
        base.Initialize();
        ShowEntryState();
    }

    /// <summary>Release on "btn_start": play at the resume position.</summary>
    public void OnPointerUpBtnStart() => StartAtResume(LettersRoad.Road);

    /// <summary>Not bound here (a scene may): the share sheet with the settings' share text as it stands, no screenshot.</summary>
    public void OnPointerBtnShare() => Services.ShareManager.Instance.Share(Settings.Editor(Scene)?.SHARE_TEXT ?? "", false);

    /// <summary>Not bound here (a scene may): once the content is loaded, the click sound and the stage list at once.</summary>
    public void OnPointerBtnList()
    {
        if (!GameManager.Instance.LoadDone)
        {
            return;
        }
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        Framework.LayerManager.Instance.SetLayer(LettersRoad.StageListScreen);
    }

    /// <summary>The title screen: the title card, the start button and the music, store and privacy buttons.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<MojiTopLayer>(layers, theme.Paper, out var top);
        top._bgmOnText = "サウンド ON";
        top._bgmOffText = "サウンド OFF";
        var backdrop = UiBuild.FullPanel("backdrop", o, Color.White.WithAlpha(0.35f), raycast: false);
        backdrop.Sprite = o.Scene.Services.Resources.LoadSprite(BackdropPicture);
        var card = UiBuild.Panel("card", o, new Vector2(650, 420), new Vector2(0, 250), theme.Plate, raycast: false);
        UiBuild.Label("title", card.GameObject, LettersTexts.GameTitle, 96, new Vector2(560, 140), new Vector2(0, 50), theme.Accent);
        UiBuild.Label("subtitle", card.GameObject, LettersTexts.Subtitle, 34, new Vector2(560, 60), new Vector2(0, -70), theme.Muted);
        UiKit.Button(BtnStart, o, theme, "スタート", new Vector2(440, 130), new Vector2(0, -150), theme.Accent, 52);
        UiKit.ButtonRow(o, theme, -470, new Vector2(200, 84), 220, 26,
            new UiKit.RowButton(MusicButtonName, top._bgmOnText, theme.Ink),
            new UiKit.RowButton(BtnReview, "レビュー", theme.Ink),
            new UiKit.RowButton(BtnPrivacy, "プライバシー", theme.Ink));
        return o;
    }
}
