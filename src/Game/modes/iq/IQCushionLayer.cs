using Game.Framework;

namespace Game.Modes.IQ;

/// <summary>The brain-training cushion between two sections: its entry moves the selection to the next section; next starts the mode's game.</summary>
public sealed partial class IQCushionLayer : IQStepScreen
{
    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => IQManager.PlayScreens;

    public override void Initialize()
    {
        base.Initialize();
        GameManager.Instance.CurrentSection += 1;
    }

    /// <summary>The mode's game, whatever game was played, header shown.</summary>
    public override void GoOn() => LayerManager.Instance.ChangeLayer(IQManager.PlayScreen, true);
}
