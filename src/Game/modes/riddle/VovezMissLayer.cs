using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Riddle;

/// <summary>
/// The hub's miss screen, shown without a fade after a wrong answer or when the play time runs out. Its entry plays
/// the miss sound, counts the miss, records the section's first answer of the run and takes a class point; its one
/// button leads to the retry screen (or, with <see cref="_nextNextLayer"/>, to the next screen).
/// </summary>
public sealed partial class VovezMissLayer : MissLayerBase
{
    /// <summary>The next button leads to "VovezNextLayer" (which then clears the section) instead of "VovezRetryLayer".</summary>
    public bool _nextNextLayer;

    protected override ModeRoad Road => HubRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Road.AfterMiss(_nextNextLayer)];

    /// <summary>Once, at registration: binds "btn_next" only, with the click sound first (no base creation step).</summary>
    public override void Create() => this.BindButton(Names.BtnNext, OnPointerClickBtnNext);

    /// <summary>On every entry, in order: miss-screen base entry, miss sound, miss count, first answer, class point.</summary>
    public override void Initialize()
    {
        base.Initialize();
        SoundManager.Instance.Play("stage_failure");
        var game = GameManager.Instance;
        game.StageMissCount += 1;
        CheckFirstCheck();
        VovezManager.Instance.AddClassPoint(-1);
    }

    /// <summary>Records a wrong first answer when the section has no entry yet (no log line).</summary>
    public void CheckFirstCheck() => Road.RecordFirstAnswer(right: false, logKey: false);

    /// <summary>"btn_next" (after the click sound): a cross-fade with the header shown to the retry or the next screen.</summary>
    public void OnPointerClickBtnNext() => LayerManager.Instance.ChangeLayer(Road.AfterMiss(_nextNextLayer), true);
}
