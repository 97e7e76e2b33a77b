using Engine.Core;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Psych;

/// <summary>
/// The psychology test's miss screen, which no road of the mode reaches: the split and the analytics miss (its
/// base), the first answer of the run, the stage's miss count, "stage_failure", a class point taken while the
/// stage's record is open (never below 0, not saved here); next leads to the retry screen (or, with the manager's
/// switch, the result screen).
/// </summary>
public sealed class ItemShinriMissLayer : MissLayerBase
{
    protected override ModeRoad Road => PsychRoad.Road;

    private static bool NextToResult => ItemShinriManager.Exists && ItemShinriManager.Instance.useMoveNextLayer;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Road.AfterMiss(NextToResult)];

    public override void Create() => this.BindButton(BtnNextName, OnPointerClickBtnNext);

    public override void Initialize()
    {
        base.Initialize();
        Road.RecordFirstAnswer(right: false, logKey: false);
        GameManager.Instance.StageMissCount += 1;
        SoundManager.Instance.Play("stage_failure");
        ModeRoad.MoveClassPoint(-1);
    }

    public void OnPointerClickBtnNext() => LayerManager.Instance.ChangeLayer(Road.AfterMiss(NextToResult), true);

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<ItemShinriMissLayer>(layers, theme.MissBackground, out _);
        VerdictScreenLayout.Build(o, theme, "ざんねん…", 110, theme.Ink, "もう一度えらんでみよう", theme.Accent);
        return o;
    }
}
