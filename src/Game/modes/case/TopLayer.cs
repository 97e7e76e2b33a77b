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
    /// <inheritdoc/>
    /// <remarks>The play screen, and the stage list that a start falls back on.</remarks>
    public override IReadOnlyCollection<string> SwitchTargets => [CaseRoad.Road.PlayScreen, CaseRoad.Road.StageListScreen];

    /// <summary>
    /// Once: base creation (with the stored sound setting applied, so music starts or stops as soon as the screen
    /// exists) and the four buttons bound on release ("btn_start", "btn_i", "btn_music", "btn_review"). Every entry is
    /// the title screens' own (<see cref="TopLayerBase.Initialize"/>): start taps counting again, the banner, the
    /// music button's state and, with <c>Startup</c>, the opening once the content is loaded.
    /// </summary>
    public override void Create()
    {
        base.Create();
        BindTitleButtons(OnClickStart);
    }

    /// <summary>Release on "btn_start": play at the resume position (<see cref="TopLayerBase.StartAtResume"/>), or the opening of a first launch's first start.</summary>
    public void OnClickStart() => StartAtResume(CaseRoad.Road);
}
