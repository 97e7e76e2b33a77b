using Engine.Core;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.TwoChoice;

/// <summary>
/// The two-choice miss screen, shown without a fade after a wrong pick: the split and the analytics miss of the
/// section (its base), the first answer of the run, the stage's miss count, "stage_failure"; its button leads to the
/// retry screen.
/// </summary>
public sealed class NitakuMissLayer : MissLayerBase
{
    /// <summary>The button leads to the explanation screen instead of the retry screen.</summary>
    public bool _nextNextLayer;

    protected override ModeRoad Road => NitakuRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Road.AfterMiss(_nextNextLayer)];

    /// <summary>Once: "btn_next" with the click sound first.</summary>
    public override void Create() => this.BindButton(BtnNextName, OnPointerClickBtnNext);

    public override void PreInitialize()
    {
    }

    public override void Initialize()
    {
        base.Initialize();
        Road.RecordFirstAnswer(right: false, logKey: true);
        GameManager.Instance.StageMissCount += 1;
        SoundManager.Instance.Play("stage_failure");
    }

    public void OnPointerClickBtnNext() => LayerManager.Instance.ChangeLayer(Road.AfterMiss(_nextNextLayer), true);

    /// <summary>The miss screen: the headline, a comment and the button on to the retry screen.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<NitakuMissLayer>(layers, theme.MissBackground, out _);
        VerdictScreenLayout.Build(o, theme, "ざんねん…", 110, theme.Ink, "もう一度よく見てみよう", theme.Accent);
        return o;
    }
}
