using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Aha;

/// <summary>The change-spotting cushion after a right answer: its button switches to the clear screen at once, without a sound.</summary>
public sealed partial class AhaCushionLayer : AfterScreen
{
    protected override ModeRoad Road => AhaRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [nameof(AhaClearLayer)];

    public override void Create() => SetPointerClick(BtnNextName, OnPointerClickBtnNext);

    /// <summary>"btn_next": the clear screen without a fade and without the click sound.</summary>
    public void OnPointerClickBtnNext() => LayerManager.Instance.SetLayer(nameof(AhaClearLayer));
}
