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
public abstract partial class TopLayerBase : LayerBase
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

    /// <summary>Where the start button begins a play.</summary>
    public enum TitleStart
    {
        /// <summary>At the resume position: its stage and section.</summary>
        Resume = 0,

        /// <summary>At the resume stage's first section, whatever section the resume position holds.</summary>
        StageStart = 1,
    }

    /// <summary>What the start makes of a resume section past its stage's end.</summary>
    public enum PastStageEnd
    {
        /// <summary>The title-start rule: the next stage's first section (the first stage after the list's last).</summary>
        NextStage = 0,

        /// <summary>The position as it stands, for a play screen that takes a section past its stage back itself.</summary>
        AsItStands = 1,
    }

    /// <summary>When the title screen applies the stored sound setting ("SOUND_SETTING").</summary>
    public enum SoundCheck
    {
        /// <summary>Once, when the screen is created.</summary>
        AtCreation = 0,

        /// <summary>At every entry of the screen.</summary>
        OnEveryEntry = 1,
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

    /// <summary>Where the start button begins a play (<see cref="SelectTitleStart"/>).</summary>
    public TitleStart _startAt = TitleStart.Resume;

    /// <summary>What the start makes of a resume section past its stage's end (<see cref="TitleStartOf"/>).</summary>
    public PastStageEnd _pastStageEnd = PastStageEnd.NextStage;

    /// <summary>When the stored sound setting is applied.</summary>
    public SoundCheck _soundCheck = SoundCheck.AtCreation;

    /// <summary>The banner shows at every entry (off for a title screen that shows none).</summary>
    public bool _showBanner = true;

    /// <summary>Phase time of the cross-fade that leaves this screen, set at every entry; 0 keeps the screens' own.</summary>
    public float _leaveFadeTime;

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

    /// <summary>
    /// Once: base creation and the music button, which from now on follows every sound switch; with
    /// <see cref="SoundCheck.AtCreation"/> the stored sound setting applied, so music starts or stops as soon as the
    /// screen exists.
    /// </summary>
    public override void Create()
    {
        base.Create();
        _musicImage = GameObject.Find(TitleNames.BtnMusic)?.GetComponent<Image>();
        _musicText = GameObject.Find(TitleNames.BtnMusicText)?.GetComponent<Text>();
        // The settings dialog switches sound over this screen too: the button follows every switch.
        GameManager.Instance.SoundSwitched += ShowMusicState;
        if (_soundCheck == SoundCheck.AtCreation)
        {
            IsBGM = GameManager.Instance.LoadSoundSetting();
        }
    }

    /// <summary>
    /// Every entry, in this order: the base entry steps; start taps counting again; with
    /// <see cref="SoundCheck.OnEveryEntry"/> the stored sound setting applied (which plays or stops "bgk_music");
    /// the banner (with <see cref="_showBanner"/>); the screen's own entry (<see cref="EnterTitle"/>); the music button's state; with
    /// <see cref="IsOpening.Startup"/> the opening once the content is loaded; last, the next cross-fade's time when
    /// <see cref="_leaveFadeTime"/> is set.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        AllowStart();
        var gm = GameManager.Instance;
        if (_soundCheck == SoundCheck.OnEveryEntry)
        {
            IsBGM = gm.LoadSoundSetting();
        }
        if (_showBanner)
        {
            global::Game.Ads.AdvertisingManager.Instance.ShowBanner();
        }
        EnterTitle();
        ShowMusicState(gm.IsBGM);
        if (_isOpening == IsOpening.Startup)
        {
            StartRoutine(WaitLoadMethod(ShowOpening));
        }
        if (_leaveFadeTime > 0f)
        {
            LayerManager.Instance.FadeTime = _leaveFadeTime;
        }
    }

    /// <summary>A title screen's own entry steps, after the banner and before the music button's state.</summary>
    protected virtual void EnterTitle()
    {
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

    /// <summary>Start taps count again (the screen was entered again, or a start led nowhere).</summary>
    protected void AllowStart() => _starting = false;
}
