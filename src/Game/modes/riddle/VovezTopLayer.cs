using Engine.Core;
using Engine.Platform;
using Engine.UI;
using Game.Ads;
using Game.Framework;
using Game.Kits.Screens;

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

    // Scene settings (the title screens' shared ones are the base's).

    /// <summary>Background pictures for Korean, Japanese and English only.</summary>
    public GameObject? _bgImages;

    /// <summary>The scripted prologue restarted on every entry.</summary>
    public NovelPrologue? NovelPrologue;

    /// <inheritdoc/>
    /// <remarks>
    /// The start leads to the play screen, or under the review flag to the add-on screen of the add-on setting; the
    /// opening of a first launch's start tap leads to the base mode's play screen.
    /// </remarks>
    public override IReadOnlyCollection<string> SwitchTargets =>
    [
        .. base.SwitchTargets, HubRoad.Road.PlayScreen, HubRoad.Road.StageListScreen,
        .. ScreenFor(GameManager.Instance.addMode) is { } addOn && addOn != HubRoad.Road.PlayScreen ? [addOn] : Array.Empty<string>(),
        .. _isOpening == IsOpening.Playtap ? [global::Game.Kits.Screens.PlayScreenTargets.Case] : Array.Empty<string>(),
    ];

    /// <summary>
    /// Once: binds the buttons (pointer up) and shows <c>_bgImages</c> exactly for Korean, Japanese and English.
    /// The stored sound setting is applied on every entry, not here.
    /// </summary>
    public override void Create()
    {
        base.Create();
        BindTitleButtons(OnClickStart);
        SetPointerUp(Names.BtnSetting, OnClickSetting);
        SetPointerUp(Names.BtnList, OnClickList);
        if (_bgImages is not null)
        {
            var language = Scene.Services.Platform.Device.Language;
            _bgImages.SetActive(language is DeviceLanguage.Korean or DeviceLanguage.Japanese or DeviceLanguage.English);
        }
    }

    /// <summary>
    /// This screen's part of every entry (<see cref="TopLayerBase.Initialize"/>: the base entry steps, the stored
    /// sound setting applied, the banner, then this, then the music button's picture, with <c>Startup</c> the
    /// opening once the content is loaded, last the next cross-fade set to 0.75 s): the notice hidden and the
    /// prologue restarted when there is one.
    /// </summary>
    protected override void EnterTitle()
    {
        HideNotice();
        if (NovelPrologue is { IsDestroyed: false } prologue)
        {
            prologue.SetStart();
        }
    }

    /// <summary>Pointer up on "btn_list": once loaded (and not while a start runs), click sound and a cross-fade to the hub's stage list.</summary>
    public void OnClickList()
    {
        if (!GameManager.Instance.LoadDone || IsStarting)
        {
            return;
        }
        SoundManager.Instance.Play("btn_click");
        LayerManager.Instance.ChangeLayer(HubRoad.Road.StageListScreen, true);
    }
}
