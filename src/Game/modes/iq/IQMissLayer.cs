using Game.Framework;

namespace Game.Modes.IQ;

/// <summary>The brain-training miss screen: the miss sound; next leads on as the clear screen's does.</summary>
public sealed partial class IQMissLayer : IQStepScreen
{
    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [nameof(IQCushionLayer), nameof(IQResultLayer)];

    public override void Initialize()
    {
        base.Initialize();
        SoundManager.Instance.Play("stage_failure");
    }

    /// <summary>The cushion or the result, header shown.</summary>
    public override void GoOn() => LayerManager.Instance.ChangeLayer(IQRoad.AfterVerdict(), true);
}
