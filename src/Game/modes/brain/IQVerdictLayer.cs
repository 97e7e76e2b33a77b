using Engine.Core;
using Game.Framework;
using Game.Kits.Screens;
using Kuv.LayerUtility;

namespace Game.Modes.Brain;

/// <summary>
/// The IQ clear and miss screens' shared step: one next tap per showing leads, 0.2 s later, to the cushion while the
/// exam stage has a further section, else to the result.
/// </summary>
public abstract class IQVerdictLayer : LayerBase
{
    public const float NextDelay = 0.2f;

    private bool _leaving;

    public override IReadOnlyCollection<string> SwitchTargets => [BrainRoad.CushionScreen, BrainRoad.ResultScreen];

    public override void Create() => this.BindButton(AfterScreen.BtnNextName, OnPointerClickBtnNext);

    public override void Initialize()
    {
        base.Initialize();
        _leaving = false;
    }

    public void OnPointerClickBtnNext()
    {
        if (_leaving)
        {
            return;
        }
        _leaving = true;
        Invoke(nameof(GoToNext), NextDelay);
    }

    /// <summary>"GoToNext": the cushion before a further section, the result after the stage's last.</summary>
    public void GoToNext()
    {
        var selection = BrainRoad.Road.Selection;
        var count = selection.Stage?.Section?.Count ?? 0;
        LayerManager.Instance.ChangeLayer(GameManager.Instance.CurrentSection < count - 1 ? BrainRoad.CushionScreen : BrainRoad.ResultScreen, true);
    }
}
