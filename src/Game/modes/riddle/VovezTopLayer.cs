using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;
using Game.Ads;
using Game.Content;
using Game.Framework;
using Game.Kits.Screens;
using Kuv.LayerUtility;

namespace Game.Modes.Riddle;

/// <summary>
/// The hub's title screen ("VovezTopLayer"): the start button begins play at the resume position in
/// "VovezPlayLayer" or, under the review flag, in the add-on screen <see cref="GameManager.addMode"/> names; the
/// music, store, privacy and settings buttons; the opening overlay and the scripted prologue. Stage list, add-on
/// screens, the exam opening and the prize draw come back here.
/// </summary>
/// <remarks>
/// Children bound by name: "btn_start", "btn_i", "btn_music", "btn_review" (pointer up), and this screen's own
/// "btn_setting" (settings dialog) and "btn_list" (the hub's stage list); a missing one is logged and skipped.
/// </remarks>
public sealed partial class VovezTopLayer : TopLayerBase
{
    /// <summary>Phase time of the cross-fade that leaves this screen, whatever <c>_fadeTime</c> says.</summary>
    public const float LeaveFadeTime = 0.75f;

    /// <summary>Seconds between preparing the play screen and the cross-fade to it.</summary>
    public const float PrepareTime = 0.1f;

    public const string PlayLayerName = "VovezPlayLayer";
    public const string StageListName = "VovezStageSelectLayer";

    // Scene settings.
    public Sprite? _bgmOn;
    public Sprite? _bgmOff;

    /// <summary>Caption of "btn_music/text" while sound is on; null leaves the caption alone.</summary>
    public string? _bgmOnText;

    /// <summary>Caption of "btn_music/text" while sound is off; null leaves the caption alone.</summary>
    public string? _bgmOffText;

    public IsOpening _isOpening = IsOpening.None;

    /// <summary>Template of the opening overlay; it carries an <see cref="global::Game.Kits.Screens.OpeningLayer"/>.</summary>
    public GameObject? OpeningLayer;

    /// <summary>Background pictures for Korean, Japanese and English only.</summary>
    public GameObject? _bgImages;

    /// <summary>The scripted prologue restarted on every entry.</summary>
    public NovelPrologue? NovelPrologue;

    private Image? _musicImage;
    private Text? _musicText;
    private bool _starting;

    /// <summary>True from a start tap until its switch (or opening) has been made: further start taps are ignored.</summary>
    public bool IsStarting => _starting;

    /// <summary>
    /// The one sound switch (write only): music and sound effects both follow it, <see cref="GameManager.IsBGM"/>
    /// takes it, the music button shows <c>_bgmOn</c> or <c>_bgmOff</c>, and "bgk_music" plays or stops.
    /// </summary>
    public bool IsBGM
    {
        set => GameManager.Instance.SwitchSound(value);
    }

    /// <summary>
    /// Once: binds the buttons (pointer up) and shows <c>_bgImages</c> exactly for Korean, Japanese and English.
    /// The stored sound setting is applied on every entry, not here.
    /// </summary>
    public override void Create()
    {
        base.Create();
        _musicImage = GameObject.Find(Names.BtnMusic)?.GetComponent<Image>();
        _musicText = GameObject.Find(Names.BtnMusicText)?.GetComponent<Text>();
        // The settings dialog switches sound over this screen too: the button follows every switch.
        GameManager.Instance.SoundSwitched += ShowMusicState;
        SetPointerUp(Names.BtnStart, OnClickStart);
        SetPointerUp(Names.BtnPrivacy, OnClickPrivacyPolicy);
        SetPointerUp(Names.BtnMusic, OnClickMusic);
        SetPointerUp(Names.BtnReview, OnClickReview);
        SetPointerUp(Names.BtnSetting, OnClickSetting);
        SetPointerUp(Names.BtnList, OnClickList);
        if (_bgImages is not null)
        {
            var language = Scene.Services.Platform.Device.Language;
            _bgImages.SetActive(language is DeviceLanguage.Korean or DeviceLanguage.Japanese or DeviceLanguage.English);
        }
    }

    /// <summary>
    /// Every entry, in this order: the base entry steps; the stored sound setting applied (which plays or stops
    /// "bgk_music"); the banner; the prologue restarted when there is one; the music button's picture; with
    /// <c>Startup</c> the opening once the content is loaded; last, the next cross-fade set to 0.75 s.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        _starting = false;
        HideNotice();
        var gm = GameManager.Instance;
        IsBGM = gm.LoadSoundSetting();
        AdvertisingManager.Instance.ShowBanner();
        if (NovelPrologue is { IsDestroyed: false } prologue)
        {
            prologue.SetStart();
        }
        ShowMusicState(gm.IsBGM);
        if (_isOpening == IsOpening.Startup)
        {
            StartRoutine(WaitLoadMethod(ShowOpening));
        }
        LayerManager.Instance.FadeTime = LeaveFadeTime;
    }

    protected override void OnDestroy()
    {
        if (GameManager.Exists)
        {
            GameManager.Instance.SoundSwitched -= ShowMusicState;
        }
    }

    private void ShowMusicState(bool on)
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
        SoundManager.Instance.Play("btn_click");
        Scene.Services.Platform.Links.Open(Settings.Editor(Scene)?.PRIVACY_POLICY);
    }

    /// <summary>Pointer up on "btn_review": click sound, then <c>ShareLink</c> of the StatusAndroid record opens (the store page).</summary>
    public void OnClickReview()
    {
        SoundManager.Instance.Play("btn_click");
        Scene.Services.Platform.Links.Open(RemoteDataManager.Instance.GetStatus()?.ShareLink);
    }

    /// <summary>Pointer up on "btn_setting": click sound and the settings dialog ("ConfigDialog", slide time 0.5 s).</summary>
    public void OnClickSetting()
    {
        SoundManager.Instance.Play("btn_click");
        UIManager.Instance.DialogDispTime = 0.5f;
        UIManager.Instance.ShowDialog("ConfigDialog");
    }

    /// <summary>Pointer up on "btn_list": once loaded (and not while a start runs), click sound and a cross-fade to the hub's stage list.</summary>
    public void OnClickList()
    {
        if (!GameManager.Instance.LoadDone || _starting)
        {
            return;
        }
        SoundManager.Instance.Play("btn_click");
        LayerManager.Instance.ChangeLayer(StageListName, true);
    }
}
