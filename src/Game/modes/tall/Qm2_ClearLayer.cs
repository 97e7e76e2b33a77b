using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Tall;

/// <summary>The tall-picture clear screen: the section's first answer of the run, the particle and the clear sound; its button leads to the answer screen.</summary>
public sealed partial class Qm2_ClearLayer : ClearScreen
{
    protected override ModeRoad Road => TallRoad.Road;

    public override void Initialize()
    {
        base.Initialize();
        RecordClear();
    }
}
