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

    public override void Create()
    {
        base.Create();
        BindTitleButtons(OnPointerUpBtnStart);
    }

    /// <summary>Every entry: the base entry, start taps counting again, the stored sound setting applied again (the music button follows it), the network check.</summary>
    public override void Initialize()
    {
        base.Initialize();
        AllowStart();
        var gm = GameManager.Instance;
        IsBGM = gm.LoadSoundSetting();
        gm.CheckNetwork();
    }

    /// <summary>Release on "btn_start": play at the resume position.</summary>
    public void OnPointerUpBtnStart() => StartAtResume(Road);
}
