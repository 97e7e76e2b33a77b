using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;
using Kuv.LayerUtility;

namespace Game.Kits.Screens;

/// <summary>
/// What the title screens of the modes share: the opening setting and template, the one sound switch with the
/// music button that shows it, and the privacy, store and settings buttons. Every mode's title screen names its
/// opening setting by this enumeration (as <c>TopLayer.IsOpening</c>, the base mode's title screen deriving from
/// this class too).
/// </summary>
public abstract class TopLayerBase : LayerBase
{
    /// <summary>When a title screen shows its opening.</summary>
    public enum IsOpening
    {
        /// <summary>No opening.</summary>
        None = 0,

        /// <summary>The opening plays on every entry of the screen, once the content is loaded.</summary>
        Startup = 1,

        /// <summary>The opening replaces the first start tap of the first launch.</summary>
        Playtap = 2,
    }

    /// <summary>The title screens' backdrop picture.</summary>
    public const string BackdropPicture = "pictures/background_title";

    /// <summary>The standard title buttons (a title screen's own <c>Names</c> derives from it and adds its others).</summary>
    public class TitleNames
    {
        public const string BtnStart = "btn_start";
        public const string BtnPrivacy = "btn_i";
        public const string BtnMusic = "btn_music";
        public const string BtnMusicText = "btn_music/text";
        public const string BtnReview = "btn_review";

        protected TitleNames()
        {
        }
    }

    // Scene settings.

    /// <summary>The music button's picture while sound is on.</summary>
    public Sprite? _bgmOn;

    /// <summary>The music button's picture while sound is off.</summary>
    public Sprite? _bgmOff;

    /// <summary>Caption of "btn_music/text" while sound is on; null leaves the caption alone.</summary>
    public string? _bgmOnText;

    /// <summary>Caption of "btn_music/text" while sound is off; null leaves the caption alone.</summary>
    public string? _bgmOffText;

    public IsOpening _isOpening = IsOpening.None;

    /// <summary>Template of the opening overlay; it carries an <see cref="Screens.OpeningLayer"/>.</summary>
    public GameObject? OpeningLayer;

    /// <summary>Seconds between preparing the play screen and the switch to it.</summary>
    public const float PrepareTime = 0.1f;

    private Image? _musicImage;
    private Text? _musicText;
    private bool _starting;

    /// <summary>True from a start tap until its switch (or opening) has been made: further start taps are ignored.</summary>
    public bool IsStarting => _starting;

    /// <summary>
    /// Scene setting: the header is up on this title screen whichever road leads here (the first launch's splash
    /// shows it, the stage list's back key hides it). On for a title screen whose only settings button is the
    /// header's; a title screen with its own settings button may leave the header hidden.
    /// </summary>
    public bool _showHeader = true;

    /// <inheritdoc/>
    /// <remarks>DECIDED: a title screen has the same header on every road in, the one <see cref="_showHeader"/> says.</remarks>
    public override bool? HeaderOnEntry => _showHeader;

    /// <summary>
    /// The one sound switch (write only): music and sound effects both follow it, <see cref="GameManager.IsBGM"/>
    /// takes it, the music button shows <c>_bgmOn</c> or <c>_bgmOff</c>, and "bgk_music" plays or stops.
    /// </summary>
    public bool IsBGM
    {
        set => GameManager.Instance.SwitchSound(value);
    }

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [nameof(Dialogs.ConfigDialog)];

    /// <summary>Once: base creation and the music button, which from now on follows every sound switch.</summary>
    public override void Create()
    {
        base.Create();
        _musicImage = GameObject.Find(TitleNames.BtnMusic)?.GetComponent<Image>();
        _musicText = GameObject.Find(TitleNames.BtnMusicText)?.GetComponent<Text>();
        // The settings dialog switches sound over this screen too: the button follows every switch.
        GameManager.Instance.SoundSwitched += ShowMusicState;
    }

    protected override void OnDestroy()
    {
        if (GameManager.Exists)
        {
            GameManager.Instance.SoundSwitched -= ShowMusicState;
        }
    }

    /// <summary>The music button shows the sound state: its picture and, when set, its caption.</summary>
    protected void ShowMusicState(bool on)
    {
        if (_musicImage is not null)
        {
            _musicImage.Sprite = on ? _bgmOn : _bgmOff;
        }
        var caption = on ? _bgmOnText : _bgmOffText;
        if (_musicText is not null && caption is not null)
        {
            _musicText.Content = caption;
        }
    }

    /// <summary>
    /// The standard title buttons, bound on release: "btn_start" to <paramref name="start"/>, "btn_i" (privacy),
    /// "btn_music" (the sound switch) and "btn_review" (the store page).
    /// </summary>
    protected void BindTitleButtons(Action start)
    {
        SetPointerUp(TitleNames.BtnStart, start);
        SetPointerUp(TitleNames.BtnPrivacy, OnClickPrivacyPolicy);
        SetPointerUp(TitleNames.BtnMusic, OnClickMusic);
        SetPointerUp(TitleNames.BtnReview, OnClickReview);
    }

    /// <summary>Pointer up on "btn_music": the switch is turned over and "SOUND_SETTING" stored. No click sound.</summary>
    public void OnClickMusic()
    {
        var gm = GameManager.Instance;
        gm.IsBGM = !gm.IsBGM;
        IsBGM = gm.IsBGM;
        gm.SetSoundSetting();
    }

    /// <summary>Pointer up on "btn_i": click sound, then the settings record's <c>PRIVACY_POLICY</c> opens outside the game.</summary>
    public void OnClickPrivacyPolicy()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        Scene.Services.Platform.Links.Open(Settings.Editor(Scene)?.PRIVACY_POLICY);
    }

    /// <summary>Pointer up on "btn_review": click sound, then <c>ShareLink</c> of the StatusAndroid record opens (the store page).</summary>
    public void OnClickReview()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        Scene.Services.Platform.Links.Open(RemoteDataManager.Instance.GetStatus()?.ShareLink);
    }

    /// <summary>Pointer up on "btn_setting": click sound and the settings dialog ("ConfigDialog", slide time 0.5 s).</summary>
    public void OnClickSetting()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        UIManager.Instance.DialogDispTime = 0.5f;
        UIManager.Instance.ShowDialog(nameof(Dialogs.ConfigDialog));
    }

    /// <summary>The title screens' entry state: start taps count again, the banner shows, the music button shows the sound state.</summary>
    protected void ShowEntryState()
    {
        AllowStart();
        global::Game.Ads.AdvertisingManager.Instance.ShowBanner();
        ShowMusicState(GameManager.Instance.IsBGM);
    }

    /// <summary>Start taps count again (the screen was entered again, or a start led nowhere).</summary>
    protected void AllowStart() => _starting = false;

    /// <summary>
    /// The start of a play in <paramref name="target"/>: a tween sequence prepares it (<c>PreInitialize</c>), waits
    /// 0.1 s, clears <c>IsRetry</c> and then either shows the opening (with <c>Playtap</c> on the first launch, when
    /// the screen has an opening template) or switches to the target: a cross-fade with the header shown when
    /// <paramref name="crossFade"/>, else at once. Start taps are ignored from here until the screen is entered again
    /// (a double tap starts one play; a press that began before a cross-fade still gets its release while the panel
    /// fades in); when the opening is shown instead they count again from that last step.
    /// </summary>
    protected void StartPlay(string target, bool crossFade)
    {
        _starting = true;
        var seq = Scene.Tweens.Sequence();
        seq.AppendCallback(() => LayerManager.Instance.PreInitialize(target));
        seq.AppendInterval(PrepareTime);
        seq.AppendCallback(() =>
        {
            var gm = GameManager.Instance;
            gm.IsRetry = false;
            if (_isOpening == IsOpening.Playtap && gm.IsFirstOpen && OpeningLayer is not null)
            {
                ShowOpening();
                _starting = false;
            }
            else if (crossFade)
            {
                LayerManager.Instance.ChangeLayer(target, true);
            }
            else
            {
                LayerManager.Instance.SetLayer(target);
            }
        });
    }

    /// <summary>
    /// The start button of a mode's title screen: nothing before the content and progress are loaded, nor while an
    /// earlier start is on its way (a double tap starts one play). Otherwise the click sound; the selection becomes
    /// the resume position; "Data Check" is logged; the play screen is prepared and 0.1 s later switched to at once.
    /// DECIDED: a resume position in a stage that cannot be entered (no sections, or no stage at all) opens the stage
    /// list instead, with a warning.
    /// </summary>
    /// <remarks>
    /// <paramref name="playScreenOf"/>, when given, names the play screen for the resumed stage's index (a mode that
    /// plays later stages on another screen); otherwise the road's play screen.
    /// </remarks>
    protected void StartAtResume(Road.ModeRoad road, Func<int, string>? playScreenOf = null)
    {
        var gm = GameManager.Instance;
        if (!gm.LoadDone || IsStarting)
        {
            return;
        }
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        var selection = road.Selection;
        selection.Select(gm.LastCompletedStage, gm.LastCompletedSection);
        Scene.Log.Info("Data Check");
        if (!Game.Content.ContentChecks.CanEnter(selection.Stage))
        {
            Scene.Log.Warning($"### {GameObject.Name}: stage {selection.StageNumber} cannot be entered; the stage list opens instead");
            LayerManager.Instance.ChangeLayer(road.StageListScreen, true);
            return;
        }
        StartPlay(playScreenOf?.Invoke(selection.StageNumber) ?? road.PlayScreen, crossFade: false);
    }

    /// <summary>
    /// Shows the opening: on the first launch <c>IsFirstOpen</c> is cleared (and the game state's snapshot rebuilt);
    /// a copy of the <c>OpeningLayer</c> template is made under this screen and given this screen's
    /// <c>_isOpening</c> before it starts. Without a template an error line is logged.
    /// </summary>
    public void ShowOpening()
    {
        var gm = GameManager.Instance;
        if (gm.IsFirstOpen)
        {
            gm.IsFirstOpen = false;
            gm.Save();
        }
        if (OpeningLayer is null)
        {
            Scene.Log.Error("### " + GameObject.Name + " has no opening template");
            return;
        }
        var copy = Scene.Instantiate(OpeningLayer, GameObject);
        var opening = copy.GetComponent<Screens.OpeningLayer>();
        if (opening is null)
        {
            Scene.Log.Error("### the opening template carries no OpeningLayer");
            return;
        }
        opening._isOpening = _isOpening;
    }
}
