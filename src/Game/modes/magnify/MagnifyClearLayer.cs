using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Magnify;

/// <summary>The magnifier clear screen: the clear sound and particle; next cross-fades to the answer screen. Nothing recorded.</summary>
public sealed partial class MagnifyClearLayer : ClearScreen
{
    protected override ModeRoad Road => MagnifyRoad.Road;

    public override void Initialize()
    {
        base.Initialize();
        PlayParticleWhenSet();
        SoundManager.Instance.Play("stage_clear");
    }
}
