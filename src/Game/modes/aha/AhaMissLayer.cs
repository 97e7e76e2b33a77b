using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Aha;

/// <summary>The change-spotting miss screen: the miss sound; next plays the same section again (header hidden). No miss count, no class point.</summary>
public sealed partial class AhaMissLayer : AfterScreen
{
    /// <summary>Declared by the mode; nothing reads them.</summary>
    public bool _nextNextLayer;
    public bool _isTrap;

    protected override ModeRoad Road => AhaRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Road.PlayScreen];

    public override void Create() => this.BindButton(BtnNextName, OnPointerClickBtnNext);

    public override void Initialize()
    {
        base.Initialize();
        SoundManager.Instance.Play("stage_failure");
    }

    /// <summary>"btn_next" (after the click sound): the same section again, header hidden.</summary>
    public void OnPointerClickBtnNext()
    {
        GameManager.Instance.IsRetry = true;
        LayerManager.Instance.ChangeLayer(Road.PlayScreen, false);
    }
}
