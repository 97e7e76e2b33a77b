using Engine.Core;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Novel;

/// <summary>
/// The novel's miss screen, shown without a fade after a wrong answer or a time-out: the split and the analytics miss
/// of the section (its base), the first answer of the run, the stage's miss count, the miss sound, a class point less
/// while the stage is not cleared yet (not below 0); its button leads to the retry screen, or with the switch to the
/// next screen.
/// </summary>
public sealed partial class NovelMissLayer : MissLayerBase
{
    protected override ModeRoad Road => NovelRoad.Road;

    private static bool MoveNext => NovelManager.Switches is { useMoveNextLayer: true };

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Road.AfterMiss(MoveNext)];

    /// <summary>Once: "btn_next" with the click sound first (no base creation step).</summary>
    public override void Create() => this.BindButton(BtnNextName, OnPointerClickBtnNext);

    public override void Initialize()
    {
        base.Initialize();
        var gm = GameManager.Instance;
        Road.RecordFirstAnswer(right: false, logKey: false);
        gm.StageMissCount += 1;
        SoundManager.Instance.Play("stage_failure");
        var records = gm.LevelSaveDataList;
        if (gm.SelectStageNumber >= 0 && gm.SelectStageNumber < records.Count && records[gm.SelectStageNumber].Status == StageStatus.Open)
        {
            var rank = VovezManager.Instance;
            rank.ClassPoint = Math.Max(0, rank.ClassPoint - 1);
            gm.Save();
        }
    }

    public void OnPointerClickBtnNext() => LayerManager.Instance.ChangeLayer(Road.AfterMiss(MoveNext), true);
}
