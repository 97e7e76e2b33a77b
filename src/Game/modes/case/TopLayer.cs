using Game.Ads;
using Game.Framework;
using Game.Kits.Screens;

namespace Game.Modes.Case;

/// <summary>
/// The base picture mode's title screen "TopLayer": the start button begins play at the resume position in
/// "PlayLayer" (a switch at once), the music button switches all sound, the privacy and store buttons open their
/// pages; the opening overlay shows on every entry or replaces the first start of the first launch, by its setting.
/// The stage list's back button leads here.
/// </summary>
public sealed partial class TopLayer : TopLayerBase
{
    public const string PlayLayerName = nameof(PlayLayer);
    public const string StageListName = nameof(StageSelectLayer);

    /// <inheritdoc/>
    /// <remarks>The play screen, and the stage list that a start falls back on.</remarks>
    public override IReadOnlyCollection<string> SwitchTargets => [PlayLayerName, StageListName];

    /// <summary>
    /// Once: base creation, the four buttons bound on release ("btn_start", "btn_i", "btn_music", "btn_review"), then
    /// the stored sound setting applied, so music starts or stops as soon as the screen exists.
    /// </summary>
    public override void Create()
    {
        base.Create();
        SetPointerUp(Names.BtnStart, OnClickStart);
        SetPointerUp(Names.BtnPrivacy, OnClickPrivacyPolicy);
        SetPointerUp(Names.BtnMusic, OnClickMusic);
        SetPointerUp(Names.BtnReview, OnClickReview);
        IsBGM = GameManager.Instance.LoadSoundSetting();
    }

    /// <summary>Every entry: the base entry steps, start taps counting again, the banner, the music button's state and, with <c>Startup</c>, the opening once the content is loaded.</summary>
    public override void Initialize()
    {
        base.Initialize();
        AllowStart();
        AdvertisingManager.Instance.ShowBanner();
        ShowMusicState(GameManager.Instance.IsBGM);
        if (_isOpening == IsOpening.Startup)
        {
            StartRoutine(WaitLoadMethod(ShowOpening));
        }
    }

    /// <summary>
    /// Release on "btn_start": nothing before the content and progress are loaded, nor while an earlier start is on
    /// its way (a double tap starts one play). Otherwise the click sound; the selection becomes the resume position;
    /// "Data Check" is logged; the play screen is prepared and 0.1 s later switched to at once (or the opening of a
    /// first launch's first start shows instead). DECIDED: a resume position in a stage that cannot be entered (no
    /// sections, or no stage at all) opens the stage list instead, with a warning.
    /// </summary>
    public void OnClickStart()
    {
        var gm = GameManager.Instance;
        if (!gm.LoadDone || IsStarting)
        {
            return;
        }
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        var selection = CaseRoad.Road.Selection;
        selection.Select(gm.LastCompletedStage, gm.LastCompletedSection);
        Scene.Log.Info("Data Check");
        if (!Game.Content.ContentChecks.CanEnter(selection.Stage))
        {
            Scene.Log.Warning($"### TopLayer: stage {selection.StageNumber} cannot be entered; the stage list opens instead");
            LayerManager.Instance.ChangeLayer(StageListName, true);
            return;
        }
        StartPlay(PlayLayerName, crossFade: false);
    }
}
