using Engine.Core;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Letters;

/// <summary>
/// The letter-input mode's miss screen, shown without a fade after a wrong word: the split and the analytics miss of
/// the section (its base), the first answer of the run, the stage's miss count, the miss sound; its button leads to
/// the retry screen (or, with <see cref="_nextNextLayer"/>, to the answer screen, which then passes the section).
/// </summary>
public sealed partial class MojiMissLayer : MissLayerBase
{

    /// <summary>The next button leads to the answer screen instead of the retry screen.</summary>
    public bool _nextNextLayer;

    protected override ModeRoad Road => LettersRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Road.AfterMiss(_nextNextLayer)];

    /// <summary>Once: "btn_next" with the click sound first (no base creation step).</summary>
    public override void Create() => this.BindButton(BtnNextName, OnPointerClickBtnNext);

    public override void PreInitialize()
    {
    }

    public override void Initialize()
    {
        base.Initialize();
        Road.RecordFirstAnswer(right: false, logKey: false);
        GameManager.Instance.StageMissCount += 1;
        SoundManager.Instance.Play("stage_failure");
    }

    public void OnPointerClickBtnNext() => LayerManager.Instance.ChangeLayer(Road.AfterMiss(_nextNextLayer), true);
}
