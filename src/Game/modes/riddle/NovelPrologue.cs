using Engine.Core;

namespace Game.Modes.Riddle;

/// <summary>The scripted prologue of the hub's top screen. (Its script comes with the prologue work; starting it does nothing yet.)</summary>
public sealed class NovelPrologue : Component
{
    public void SetStart()
    {
    }
}
