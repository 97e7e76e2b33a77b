using Engine.Core;

namespace Game.Framework;

/// <summary>
/// An add-on part of a screen shown or hidden by stage: every entry of its screen (the screen's <c>_addParts</c>)
/// calls <see cref="Initialize"/>.
/// </summary>
public sealed class AddParts : Component
{
    /// <summary>The first stage index from which the part counts as reached.</summary>
    public int _stageid;

    /// <summary>True: shown from stage index <see cref="_stageid"/> on; false: shown only before it.</summary>
    public bool _appear;

    /// <summary>Takes effect at once: the part's object is active exactly when (<see cref="_stageid"/> ≤ the selected stage index) equals <see cref="_appear"/>.</summary>
    public void Initialize()
    {
        var state = ServiceRegistry.Find<IGameState>(Scene, "an add-on part");
        if (state is not null)
        {
            GameObject.SetActive((_stageid <= state.SelectStageNumber) == _appear);
        }
    }
}
