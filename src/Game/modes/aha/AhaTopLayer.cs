using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Aha;

/// <summary>
/// The change-spotting mode's title screen "AhaTopLayer": the start button plays at the resume position, switching
/// to the play screen at once (so it sees the title as the screen before it); every entry applies the stored sound
/// setting again and checks the network; no banner. Its music button is the one sound switch, as on every title.
/// </summary>
public sealed partial class AhaTopLayer : TopLayerBase
{
    private static ModeRoad Road => AhaRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Road.PlayScreen];

    /// <summary>The stored sound setting is applied at every entry; no banner.</summary>
    public AhaTopLayer()
    {
        _soundCheck = SoundCheck.OnEveryEntry;
        _showBanner = false;
    }

    public override void Create()
    {
        base.Create();
        BindTitleButtons(OnPointerUpBtnStart);
    }

    /// <summary>The title's own entry step: the network check.</summary>
    protected override void EnterTitle() => GameManager.Instance.CheckNetwork();

    /// <summary>Release on "btn_start": play at the resume position.</summary>
    public void OnPointerUpBtnStart() => StartAtResume(Road);
}
