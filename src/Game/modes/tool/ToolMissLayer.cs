using Engine.Core;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Tool;

/// <summary>
/// The tool mode's miss screen, shown without a fade after a wrong placement: the split and the analytics miss of
/// the section (its base), the first answer of the run, the stage's miss count, "stage_failure", a class point taken
/// when the stage's record is open (never below 0); its button leads to the retry screen (or, with
/// <see cref="_nextNextLayer"/>, to the answer screen).
/// </summary>
public sealed class ToolMissLayer : MissLayerBase
{
    /// <summary>The next button leads to the answer screen instead of the retry screen.</summary>
    public bool _nextNextLayer;

    protected override ModeRoad Road => ToolRoad.Road;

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
        ToolManager.Instance.TakeMissPoint();
    }

    public void OnPointerClickBtnNext() => LayerManager.Instance.ChangeLayer(Road.AfterMiss(_nextNextLayer), true);

    /// <summary>The miss screen: the headline, a comment and the button on to the retry screen.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<ToolMissLayer>(layers, theme.MissBackground, out _);
        VerdictScreenLayout.Build(o, theme, "ざんねん…", 110, theme.Ink, "その道具ではなかったみたい", theme.Accent);
        return o;
    }
}
