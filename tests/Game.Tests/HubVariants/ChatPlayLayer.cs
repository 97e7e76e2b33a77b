using Game.Framework;
using Kuv.LayerUtility;

namespace Game.Tests.HubVariants;

/// <summary>
/// A stand-in for the review content's chat riddle, registered by tests only: it records the selection it was
/// entered with.
/// </summary>
public sealed class ChatPlayLayer : LayerBase
{
    public int Entries { get; private set; }

    public (int Stage, int Section) EnteredAt { get; private set; }

    public override void Initialize()
    {
        base.Initialize();
        Entries++;
        EnteredAt = (GameManager.Instance.SelectStageNumber, GameManager.Instance.CurrentSection);
    }
}
