using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Case;

/// <summary>
/// The base mode's clear screen, shown without a fade after a right answer (and after the retry screen's rewarded
/// answer video): the section's first answer of the run, the particle, the clear sound and a class point while the
/// stage is played for the first time; its one button leads to the answer screen.
/// </summary>
public sealed partial class ClearLayer : ClearScreen
{
    protected override ModeRoad Road => CaseRoad.Road;

    /// <summary>On every entry, in order: base entry, the first answer (right, when the section has none yet), the particle (delayed), "stage_clear", the class point.</summary>
    public override void Initialize()
    {
        base.Initialize();
        RecordClear();
        CaseRoad.MoveClassPoint(+1);
    }
}
