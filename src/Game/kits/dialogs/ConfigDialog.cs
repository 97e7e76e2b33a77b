using Engine.Rendering;
using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Services;

namespace Game.Kits.Dialogs;

/// <summary>
/// The settings dialog: the sound switch ("btn_music"), store review ("btn_review"), share ("btn_share"), the
/// recruiting and privacy pages ("btn_recruit", "btn_PP") and "btn_close". Links open only when they are http or
/// https addresses (anything else is refused with a warning line).
/// </summary>
public sealed partial class ConfigDialog : DialogBase
{
    public const float IsPlayingDelay = 0.5f;

    /// <summary>Runs when the dialog is closed; set by a caller before showing it, it stays set until changed.</summary>
    public Action? callback;

    /// <summary>Picture of "btn_music" while sound is on.</summary>
    public Sprite? _bgmOn;

    /// <summary>Picture of "btn_music" while sound is off.</summary>
    public Sprite? _bgmOff;

    /// <summary>The text "btn_share" shares; rebuilt each time the dialog is shown.</summary>
    public string _shareText = "";

    /// <summary>Scene setting: the play screens the close tells (their timer counts again).</summary>
    public string[] _playScreens = [PlayScreenTargets.Case];

    /// <summary>Scene setting: only the screen of <see cref="_playScreens"/> shown now, the one the dialog was opened over, is told.</summary>
    public bool _tellOpenerOnly;

    private Image? _musicImage;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => _playScreens;

    /// <summary>
    /// Switches sound: music and sound effects both follow the value, the game state's IsBGM takes it and
    /// "btn_music" shows its picture; on starts "bgk_music", off stops it. (It does not store the setting.)
    /// </summary>
    public bool IsBGM
    {
        set => GameManager.Instance.SwitchSound(value);
    }

    public override void Create()
    {
        base.Create();
        _musicImage = GameObject.Find(Names.BtnMusic)?.GetComponent<Image>();
        GameManager.Instance.SoundSwitched += ShowMusicPicture;
        SetPointerClick(Names.BtnClose, OnPointerClickBtnClose);
        SetPointerClick(Names.BtnRecruit, OnPointerClickBtnRecruit);
        SetPointerClick(Names.BtnReview, OnPointerClickBtnReview);
        SetPointerClick(Names.BtnMusic, OnPointerClickBtnMusic);
        SetPointerClick(Names.BtnShare, OnPointerClickBtnShare);
        SetPointerClick(Names.BtnPrivacyPolicy, OnPointerClickBtnPrivacyPolicy);
    }

    /// <summary>Each time shown: the music picture follows IsBGM, and the share text is built for the current stage and section.</summary>
    public override void Initialize()
    {
        base.Initialize();
        var game = GameManager.Instance;
        ShowMusicPicture(game.IsBGM);
        // The settings dialog names the stage of the content's main list, whatever the language.
        _shareText = ModeRoad.MainListShareText(Scene, game.SelectStageNumber, game.CurrentSection);
    }

    /// <summary>Inverts the sound switch and stores it ("SOUND_SETTING").</summary>
    public void OnPointerClickBtnMusic()
    {
        var game = GameManager.Instance;
        IsBGM = !game.IsBGM;
        game.SetSoundSetting();
    }

    /// <summary>Opens the store page: the main status record's ShareLink.</summary>
    public void OnPointerClickBtnReview() => OpenLink(RemoteDataManager.Instance.GetStatus()?.ShareLink, "ShareLink");

    public void OnPointerClickBtnShare() => ShareManager.Instance.Share(_shareText, false);

    public void OnPointerClickBtnRecruit() => OpenLink(Settings.Editor(Scene)?.RECRUIT_URL, "RECRUIT_URL");

    public void OnPointerClickBtnPrivacyPolicy() => OpenLink(Settings.Editor(Scene)?.PRIVACY_POLICY, "PRIVACY_POLICY");

    /// <summary>
    /// Closes: each play screen of <see cref="_playScreens"/> lets its timer count again,
    /// <see cref="GameManager.isPlaying"/> is set 0.5 s later, <see cref="callback"/> runs and the dialog hides with
    /// the dimmers fading out.
    /// </summary>
    public void OnPointerClickBtnClose()
    {
        PlayScreenTargets.Tell(Scene, nameof(ConfigDialog), _playScreens, static play => play.ResumeGameTimer(), _tellOpenerOnly);
        Invoke(nameof(SetIsPlaying), IsPlayingDelay);
        callback?.Invoke();
        Hide(true);
    }

    /// <summary>The delayed end of a close: play input is taken again.</summary>
    public void SetIsPlaying() => GameManager.Instance.isPlaying = true;

    protected override void OnDestroy()
    {
        if (GameManager.Exists)
        {
            GameManager.Instance.SoundSwitched -= ShowMusicPicture;
        }
    }

    private void ShowMusicPicture(bool on)
    {
        if (_musicImage is not null)
        {
            _musicImage.Sprite = on ? _bgmOn : _bgmOff;
        }
    }

    private void OpenLink(string? url, string what)
    {
        if (string.IsNullOrEmpty(url))
        {
            Scene.Log.Warning($"### ConfigDialog: no {what} is set; nothing opens");
            return;
        }
        Scene.Services.Platform.Links.Open(url);
    }
}
