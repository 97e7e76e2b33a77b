using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Tall;

/// <summary>
/// The tall-picture miss screen: the miss base's entry (split pictures, the analytics miss check), the section's first
/// answer (wrong, when it has none yet) and the miss sound; its button leads to the retry screen.
/// </summary>
public sealed partial class Qm2_MissLayer : MissLayerBase
{
    protected override ModeRoad Road => TallRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Road.AfterMiss(false)];

    public override void Create() => this.BindButton(BtnNextName, OnPointerClickBtnNext);

    public override void Initialize()
    {
        base.Initialize();
        Road.RecordFirstAnswer(right: false, logKey: false);
        SoundManager.Instance.Play("stage_failure");
    }

    /// <summary>"btn_next": a cross-fade with the header shown to the retry screen.</summary>
    public void OnPointerClickBtnNext() => LayerManager.Instance.ChangeLayer(Road.AfterMiss(false), true);
}
