using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Case;

/// <summary>
/// The base mode's miss screen, shown without a fade after a wrong answer or when the play time runs out: the
/// section's first answer of the run, the miss count, the miss sound and a class point less while the stage is
/// played for the first time; its one button leads to the retry screen (or, with <see cref="_nextNextLayer"/>, to
/// the answer screen, which then passes the section).
/// </summary>
public sealed partial class MissLayer : AfterScreen
{
    /// <summary>The next button leads to "NextLayer" instead of "RetryLayer".</summary>
    public bool _nextNextLayer;

    protected override ModeRoad Road => CaseRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Road.AfterMiss(_nextNextLayer)];

    /// <summary>Once, at registration: binds "btn_next" only, with the click sound first (no base creation step).</summary>
    public override void Create() => this.BindButton(BtnNextName, OnPointerClickBtnNext);

    /// <summary>On every entry, in order: base entry, the first answer (wrong, when the section has none yet), the miss count, "stage_failure", the class point.</summary>
    public override void Initialize()
    {
        base.Initialize();
        Road.RecordFirstAnswer(right: false, logKey: false);
        GameManager.Instance.StageMissCount += 1;
        SoundManager.Instance.Play("stage_failure");
        CaseRoad.MoveClassPoint(-1);
    }

    /// <summary>"btn_next" (after the click sound): a cross-fade with the header shown to the retry or the answer screen.</summary>
    public void OnPointerClickBtnNext() => LayerManager.Instance.ChangeLayer(Road.AfterMiss(_nextNextLayer), true);
}
