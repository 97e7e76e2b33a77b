using Engine.Core;

namespace Game.Kits.List;

/// <summary>
/// Sits on a long stage list's content while the list is not complete and makes its next rows once a step
/// (<see cref="StageListRows.MakeMore"/>); disabled once every row is made. It makes nothing while the list is hidden.
/// </summary>
public sealed class StageRowMaker : Component
{
    internal StageListRows? Rows { get; set; }

    protected override void Update() => Rows?.MakeMore();
}
