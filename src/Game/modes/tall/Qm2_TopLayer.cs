using Game.Kits.Screens;

namespace Game.Modes.Tall;

/// <summary>
/// The tall-picture title screen "Qm2_TopLayer": the start button plays at the resume position; the music button
/// switches all sound, the privacy and store buttons open their pages.
/// </summary>
public sealed partial class Qm2_TopLayer : TopLayerBase
{
    /// <summary>The cross-fade away from the title.</summary>
    public const float LeaveFadeTime = 0.75f;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [TallRoad.Road.PlayScreen, TallRoad.Road.StageListScreen];

    public Qm2_TopLayer() => _leaveFadeTime = LeaveFadeTime;

    /// <summary>Once: base creation and the four title buttons bound on release.</summary>
    public override void Create()
    {
        base.Create();
        BindTitleButtons(OnClickStart);
    }

    /// <summary>Release on "btn_start": play at the resume position.</summary>
    public void OnClickStart() => StartAtResume(TallRoad.Road);
}
