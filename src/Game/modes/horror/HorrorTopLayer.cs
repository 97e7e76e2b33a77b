using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Horror;

/// <summary>
/// The horror mode's title screen "HorrorTopLayer": the start button plays at the resume position (once the content is
/// loaded), switching to "HorrorPlayLayer" at once, so the play screen sees the title as the screen before it and
/// opens the stage's door; every entry applies the stored sound setting again (music on asks for "bgk_music"),
/// checks the network and shows the banner and the music button's state.
/// </summary>
public sealed partial class HorrorTopLayer : TopLayerBase
{
    /// <summary>Nothing reads it.</summary>
    public bool _startToPlay;

    private static ModeRoad Road => HorrorRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Road.PlayScreen];

    /// <summary>The stored sound setting is applied at every entry.</summary>
    public HorrorTopLayer() => _soundCheck = SoundCheck.OnEveryEntry;

    /// <summary>Once: the four buttons bound on release.</summary>
    public override void Create()
    {
        base.Create();
        BindTitleButtons(OnPointerUpBtnStart);
    }

    /// <summary>The title's own entry step: the network check (besides the title screens' entry: the stored sound setting, the banner, the music button).</summary>
    protected override void EnterTitle() => GameManager.Instance.CheckNetwork();

    /// <summary>Release on "btn_start": play at the resume position, whatever the add-on setting.</summary>
    public void OnPointerUpBtnStart() => StartAtResume(Road);
}
