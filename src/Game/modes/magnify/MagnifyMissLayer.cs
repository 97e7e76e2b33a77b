using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Magnify;

/// <summary>The magnifier miss screen: the miss sound; next cross-fades to the play screen, which plays the same section again.</summary>
public sealed partial class MagnifyMissLayer : AfterScreen
{
    protected override ModeRoad Road => MagnifyRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Road.PlayScreen];

    public override void Create() => this.BindButton(BtnNextName, OnPointerClickBtnNext);

    public override void Initialize()
    {
        base.Initialize();
        SoundManager.Instance.Play("stage_failure");
    }

    /// <summary>"btn_next" (after the click sound): the play screen, header shown; no retry flag.</summary>
    public void OnPointerClickBtnNext() => LayerManager.Instance.ChangeLayer(Road.PlayScreen, true);
}
