using Engine.Core;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Novel;

/// <summary>
/// The novel's clear screen, shown without a fade after a right answer (and after the retry screen's answer
/// video): the particle with its switch, the clear sound, the section's first answer of the run, a class point while
/// the stage is not cleared yet (no cap until the rank is next recomputed), the store-review cadence; its button leads
/// to the next screen.
/// </summary>
public sealed partial class NovelClearLayer : ClearScreen
{
    protected override ModeRoad Road => NovelRoad.Road;

    public override void Initialize()
    {
        base.Initialize();
        useParticle = NovelManager.Switches is { useParticle: true };
        PlayParticleWhenSet();
        SoundManager.Instance.Play("stage_clear");
        Road.RecordFirstAnswer(right: true, logKey: true);
        AddClassPoint();
        ReviewCadence.Count(Scene, RemoteDataManager.Instance.GetStatus());
    }

    /// <summary>One class point while the stage's record at its list position is Open (saved by the next rank update).</summary>
    public static void AddClassPoint()
    {
        var gm = GameManager.Instance;
        var records = gm.LevelSaveDataList;
        if (gm.SelectStageNumber >= 0 && gm.SelectStageNumber < records.Count && records[gm.SelectStageNumber].Status == StageStatus.Open)
        {
            VovezManager.Instance.ClassPoint += 1;
        }
    }
}
